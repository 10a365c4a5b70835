using System.Numerics;
using Plinkador.Battle;
using Plinkador.Platform;
using Plinkador.Platform.Physics;

namespace Plinkador.Tests.Battle.Shots;

public class AimingTests
{
    static int MarksShown(ShotsFixture s) => s.Ep.marklist.Count(m => m.ActiveSelf);

    [Fact]
    public void DraggingAboveTheHeroShowsTheGuideTurnsTheHeroAndSlidesTheBarsAway()
    {
        using var s = new ShotsFixture(column: 2);
        var monsters = s.FillRows(0, 2, 500);
        s.Pointer(PointerAction.Down, 700, 1100);
        s.B.F.Frames(1);
        s.Pointer(PointerAction.Move, 700, 1200);
        s.B.F.Frames(1);
        Assert.True(s.Ep.drag && s.Ep.leadFlag);
        Assert.False(s.Ep.yubi.ActiveSelf);
        int shown = MarksShown(s);
        Assert.InRange(shown, 5, 20);
        float r = AimRules.Angle(700, 1200, AimRules.MovePivotX(1080, 2), 312);
        Assert.Equal(r, s.Ep.rad);
        Assert.Equal(r * 57.29578f + 180f, s.Ep.chara.Transform.LocalEulerAngles.Y, 3);
        // the guide ball is parked again, the world steps by itself, and nobody was hurt by the guide
        Assert.Equal(new Vector3(100, 100, 100), s.Ep.sampler.Transform.Position);
        Assert.True(PhysicsWorld.Of(s.Engine).AutoSimulation);
        Assert.All(monsters, m => Assert.Equal(500, m.life));
        // the marks follow the path from the hero upward
        var first = s.Ep.marklist[0].Transform.Position;
        Assert.True(first.Y >= -4.51f && MathF.Abs(first.X - s.Ep.HeroX) < 1f);
        s.B.F.Seconds(0.7);
        Assert.Equal(new Vector3(0, 300, 0), s.Ep.head.Transform.LocalPosition);
        Assert.Equal(new Vector3(0, -300, 0), s.Ep.magic.Transform.LocalPosition);

        s.Pointer(PointerAction.Up, 700, 1200);
        s.B.F.Frames(1);
        Assert.Equal(0, MarksShown(s));
        Assert.True(s.Ep.cinema_3.ActiveSelf);
        Assert.True(s.Ep.is_shooting);
        s.B.F.Seconds(0.7);
        Assert.Equal(Vector3.Zero, s.Ep.head.Transform.LocalPosition);
        Assert.Equal(new Vector3(0, -300, 0), s.Ep.magic.Transform.LocalPosition); // back with the next turn
    }

    [Fact]
    public void AnAimClosedUnderTheFingerLaunchesNothingWhenItLetsGo()
    {
        using var s = new ShotsFixture(column: 2);
        s.FillRows(0, 2, 500);
        s.Pointer(PointerAction.Down, 700, 1100);
        s.B.F.Frames(1);
        s.Pointer(PointerAction.Move, 700, 1200);
        s.B.F.Frames(1);
        Assert.True(s.Ep.drag && s.Ep.leadFlag);

        // the turn moves on while the finger is still down (here the skip; a late blast clearing the field does the same)
        s.Ep.skipHandler();
        Assert.Equal(BattlePhase.TurnStep, s.Ep.Phase.Current);
        s.Pointer(PointerAction.Up, 700, 1200);
        s.B.F.Frames(1);

        Assert.False(s.Ep.is_shooting);
        Assert.False(s.Ep.drag || s.Ep.leadFlag);
        Assert.Equal(0, MarksShown(s));
        Assert.NotEqual(BattlePhase.Launching, s.Ep.Phase.Current);
        Assert.DoesNotContain(s.Engine.AllComponents, c => c is BallControlScript);
    }

    [Fact]
    public void TheGuideEndsItsPathAtTheFifthContact()
    {
        using var s = new ShotsFixture(column: 2);
        s.FillRows(0, 6, 500); // a low ceiling of monsters: the path bounces at once
        s.Ep.leadFlag = true;
        List<Vector2>? points = null;
        s.Ep.sampler.callBack = p => points = p;
        s.Ep.sampler.SetPosition(s.Ep.HeroX, s.Ep.BALL_START, -0.2f);
        s.Ep.sampler.SetForce(-2.9f);
        s.Ep.sampler.SetStart();
        Assert.NotNull(points);
        Assert.True(s.Ep.sampler.contacts >= 5 || s.Ep.sampler.collision);
        Assert.InRange(points!.Count, 2, 19);
        s.Ep.sampler.SetStart(); // a run goes once per setForce
        Assert.True(s.Ep.sampler.started);

        // an open field: the path stops at twenty points
        using var open = new ShotsFixture(column: 2);
        open.Ep.sampler.callBack = p => points = p;
        open.Ep.sampler.SetPosition(open.Ep.HeroX, open.Ep.BALL_START, -0.2f);
        open.Ep.sampler.SetForce(-2.9f);
        open.Ep.sampler.SetStart();
        Assert.Equal(20, points!.Count);
        Assert.Equal(new Vector2(-0.5f, -4.5f), points[0]);
    }

    [Fact]
    public void TheGuideShowsThePathAShotWillFly()
    {
        using var s = new ShotsFixture(column: 1);
        s.Monster(3, 2, 100000);
        s.Monster(4, 1, 100000);
        float r = -2.7f;
        List<Vector2>? points = null;
        s.Ep.sampler.callBack = p => points = p;
        s.Ep.sampler.SetPosition(s.Ep.HeroX, s.Ep.BALL_START, -0.2f);
        s.Ep.sampler.SetForce(r);
        s.Ep.sampler.SetStart();
        var shot = s.Ep.Launch(s.Ep.dragonObject1, r)!;
        var path = new List<Vector2>();
        // a point every third physics step: follow the shot a little longer than the guide ran
        int frames = (int)(3 * points!.Count * 0.02 * 60) + 10;
        for (int i = 0; i < frames && shot; i++)
        {
            s.B.F.Frames(1);
            if (shot) path.Add(new Vector2(shot.Transform.Position.X, shot.Transform.Position.Y));
        }
        // every guide point lies on the shot's path
        foreach (var p in points!.Skip(1))
            Assert.True(path.Min(q => Vector2.Distance(p, q)) < 0.12f, $"guide point {p} is off the path");
    }

    [Fact]
    public void ADragBelowThePivotDoesNothingAndOneThatSinksBelowItCancels()
    {
        using var s = new ShotsFixture();
        s.Monster(2, 0, 1000);
        s.Pointer(PointerAction.Down, 500, 200);
        s.B.F.Frames(1);
        s.Pointer(PointerAction.Move, 500, 250); // begins under the pivot (312)
        s.B.F.Frames(1);
        Assert.False(s.Ep.drag);
        Assert.True(s.Ep.cinema_3.ActiveSelf);
        s.Pointer(PointerAction.Move, 500, 1000);
        s.B.F.Frames(1);
        Assert.False(s.Ep.drag); // the rest of that drag does nothing
        s.Pointer(PointerAction.Up, 500, 1000);
        s.B.F.Seconds(0.5);
        Assert.Empty(s.Ep.dragonList);
        Assert.True(s.Ep.prepare);

        s.Pointer(PointerAction.Down, 500, 900);
        s.B.F.Frames(1);
        s.Pointer(PointerAction.Move, 500, 1000);
        s.B.F.Frames(2);
        Assert.True(s.Ep.drag);
        s.Pointer(PointerAction.Move, 500, 312); // exactly at the pivot's height: not an aim
        s.B.F.Frames(1);
        Assert.False(s.Ep.drag || s.Ep.leadFlag);
        Assert.Equal(0, MarksShown(s));
        s.Pointer(PointerAction.Up, 500, 1000);
        s.B.F.Seconds(0.7);
        Assert.Empty(s.Ep.dragonList);
        Assert.True(s.Ep.prepare);
        Assert.Equal(Vector3.Zero, s.Ep.head.Transform.LocalPosition);
        Assert.Equal(Vector3.Zero, s.Ep.magic.Transform.LocalPosition);
    }

    [Fact]
    public void AReleaseWithinATenthOfTheLastMoveLaunchesWithAnEarlierAngle()
    {
        using var s = new ShotsFixture(edit: c => c.ShotCounts[0] = 1, column: 2);
        s.Monster(2, 0, 1000);
        s.Pointer(PointerAction.Down, 300, 1100);
        s.B.F.Frames(1);
        s.Pointer(PointerAction.Move, 300, 1200);
        s.B.F.Seconds(0.3);
        float held = s.Ep.rad;
        s.Pointer(PointerAction.Move, 900, 1200); // a flick at the last moment
        s.B.F.Frames(3);
        s.Pointer(PointerAction.Up, 900, 1200);
        s.B.F.Frames(1);
        var shot = Assert.Single(s.Ep.dragonList).GetComponent<BallControlScript>()!;
        Assert.Equal(held, shot.initRad);
        Assert.True(s.Ep.minus == held < 0);
    }

    [Fact]
    public void WhileAimingIsNotPossibleADragOnlyArmsTheRecall()
    {
        using var s = new ShotsFixture();
        s.Ep.Phase.Stage(BattlePhase.Volley);
        s.Pointer(PointerAction.Down, 500, 1500);
        s.B.F.Frames(1);
        s.Pointer(PointerAction.Move, 500, 1480);
        s.B.F.Frames(1);
        Assert.False(s.Ep.drag);
        Assert.True(s.Ep.returnFlag);
        Assert.Equal(1480f, s.Ep.returnY);

        s.Ep.returnFlag = false;
        s.Ep.settings.callSetting(); // the settings menu swallows drags
        s.Pointer(PointerAction.Up, 500, 1480);
        s.B.F.Frames(1);
        s.Pointer(PointerAction.Down, 500, 1500);
        s.B.F.Frames(1);
        s.Pointer(PointerAction.Move, 500, 1480);
        s.B.F.Frames(1);
        Assert.False(s.Ep.returnFlag);
    }
}
