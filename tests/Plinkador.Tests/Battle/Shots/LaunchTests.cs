using System.Numerics;
using Plinkador.Battle;
using Plinkador.Platform;

namespace Plinkador.Tests.Battle.Shots;

public class LaunchTests
{
    /// <summary>Aims, then releases on a fine clock and notes when each shot of which kind leaves.</summary>
    static List<(double T, string Kind)> Release(ShotsFixture s, double seconds, float x = 540, float y = 1400)
    {
        s.Pointer(PointerAction.Down, x, y - 60);
        s.B.F.Frames(1);
        s.Pointer(PointerAction.Move, x, y);
        s.B.F.Seconds(0.3);
        s.Pointer(PointerAction.Up, x, y);
        var seen = new HashSet<GameObject>();
        var log = new List<(double, string)>();
        double start = -1;
        for (int i = 0; i < seconds * 1000; i++)
        {
            s.Engine.Step(0.001);
            if (start < 0) start = s.Engine.Time.Time;
            foreach (var go in s.Ep.dragonList)
                if (seen.Add(go)) log.Add((s.Engine.Time.Time - start, go.GetComponent<BallControlScript>()!.colorname));
        }
        return log;
    }

    static void Times(double[] want, List<(double T, string Kind)> got)
    {
        Assert.Equal(want.Length, got.Count);
        for (int i = 0; i < want.Length; i++) Assert.True(Math.Abs(want[i] - got[i].T) < 0.004, $"shot {i}: {got[i].T:0.000} s, wanted {want[i]:0.000}");
    }

    [Fact]
    public void APlainVolleyLeavesATenthOfASecondApartFromTheRelease()
    {
        using var s = new ShotsFixture(edit: c => c.ShotCounts[0] = 3);
        s.Monster(2, 0, 1000);
        var got = Release(s, 0.5);
        Times(new[] { 0.0, 0.1, 0.2 }, got);
        Assert.All(got, g => Assert.Equal("dragon", g.Kind));
        Assert.Equal(0, s.Returned);
        Assert.False(s.Ep.prepare);
        Assert.True(s.Ep.throwFlag); // all regular shots are out: a recall swipe may follow
    }

    [Fact]
    public void RapidFireLaunchesEachShotThriceInARowBlueFirst()
    {
        using var s = new ShotsFixture(edit: c => { c.ShotCounts[0] = 1; c.ShotCounts[7] = 1; });
        s.Ep.shotNum = 2;
        s.Ep.timesDragon = 3;
        s.Monster(2, 0, 1000);
        var got = Release(s, 0.5);
        Times(new[] { 0.0, 0.03, 0.06, 0.16, 0.19, 0.22 }, got);
        Assert.Equal(new[] { "blue", "blue", "blue", "dragon", "dragon", "dragon" }, got.Select(g => g.Kind));
    }

    [Fact]
    public void MissilesLeaveFirstAndAreNeverMultiplied()
    {
        using var s = new ShotsFixture(edit: c => { c.ShotCounts[0] = 0; c.ShotCounts[1] = 1; c.ShotCounts[8] = 2; });
        s.Ep.shotNum = 1;
        s.Ep.timesDragon = 3;
        s.Monster(2, 0, 1000);
        var got = Release(s, 0.7);
        Times(new[] { 0.0, 0.2, 0.4, 0.43, 0.46 }, got);
        Assert.Equal(new[] { "missile", "missile", "orange", "orange", "orange" }, got.Select(g => g.Kind));
    }

    [Fact]
    public void TheHeroShotLeadsTheVolleyAfterATenthWithItsOwnFlash()
    {
        using var s = new ShotsFixture(edit: c => c.ShotCounts[0] = 1);
        s.Ep.hero = 1;
        s.Monster(2, 0, 1000);
        var got = Release(s, 0.6);
        Times(new[] { 0.1, 0.4 }, got);
        Assert.Equal("dragon", got[0].Kind);
    }

    [Fact]
    public void ALaunchFlashSitsOneUnitAheadPointingAlongTheLaunch()
    {
        using var s = new ShotsFixture(column: 4);
        float r = -2.5f; // up and to the right
        var flash = s.Ep.Flash(s.Ep.ImpactObject, r, 90f)!;
        var (dx, dy) = AimRules.Direction(r);
        Assert.Equal(new Vector3(1.5f + dx, -4.5f + dy, -0.8f), flash.Transform.Position);
        Assert.Equal(new Vector3(r * 57.29578f + 90f, 90f, 0), flash.Transform.LocalEulerAngles);
        Assert.Equal(new Vector3(0.4f), flash.Transform.LocalScale);
        s.B.F.Frames(1);
        // its picture is not squashed by the turn and points the way the shot goes
        foreach (var child in flash.Transform.Children)
        {
            var m = child.LocalToWorld;
            var up = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, m));
            Assert.Equal(dx, up.X, 3);
            Assert.Equal(dy, up.Y, 3);
            Assert.Equal(0f, up.Z, 3);
            var side = Vector3.TransformNormal(Vector3.UnitX, m);
            var upLength = Vector3.TransformNormal(Vector3.UnitY, m).Length();
            Assert.Equal(upLength, new Vector2(side.X, side.Y).Length(), 3); // as wide as it is tall: not squashed
        }
        Assert.NotEmpty(flash.Transform.Children);
    }

    [Fact]
    public void AVolleyCutShortLaunchesNoMoreAndEndsTheTurnAtOnce()
    {
        using var s = new ShotsFixture(edit: c => c.ShotCounts[0] = 10);
        s.Monster(2, 0, 1000);
        s.Aim(540, 1400, 0.3);
        s.B.F.Seconds(0.25);
        int out1 = s.Ep.dragonList.Count;
        s.Ep.interruptDragon = true; // the field was cleared meanwhile
        s.B.F.Seconds(0.5);
        Assert.InRange(out1, 2, 4);
        Assert.Empty(s.Ep.dragonList);
        Assert.Equal(1, s.VolleyEnds);
        Assert.Equal(1, s.TurnSteps);
        Assert.Equal(0, s.Returned); // the shots went up in smoke and the turn step was forced: no return counted
        Assert.False(s.Ep.interruptDragon);
        Assert.False(s.Ep.is_shooting);
        Assert.Empty(s.Engine.AllComponents.OfType<BallControlScript>());
    }
}
