using System.Numerics;
using Plinkador.Battle;
using Plinkador.Platform;

namespace Plinkador.Tests.Battle.Shots;

public class KeyAimTests
{
    static int MarksShown(ShotsFixture s) => s.Ep.marklist.Count(m => m.ActiveSelf);

    static void Tap(ShotsFixture s, Key k)
    {
        s.Engine.Input.QueueKey(k);
        s.B.F.Frames(1);
    }

    static void Hold(ShotsFixture s, Key k, double seconds)
    {
        s.Engine.Input.QueueKey(new KeyInput(KeyAction.Down, k));
        s.B.F.Seconds(seconds);
        s.Engine.Input.QueueKey(new KeyInput(KeyAction.Up, k));
        s.B.F.Frames(1);
    }

    [Fact]
    public void ArrowsTurnTheAimFinelyThenFasterInsideTheLimitWithTheGuideUp()
    {
        using var s = new ShotsFixture(column: 2);
        s.FillRows(0, 2, 500);
        Tap(s, Key.Right);
        Assert.True(s.Ep.keyAiming && s.Ep.leadFlag && !s.Ep.drag);
        Assert.Equal(AimRules.KeyFineStep, s.Ep.keyTilt);
        Assert.Equal(AimRules.RadOfTilt(AimRules.KeyFineStep), s.Ep.rad);
        Assert.Equal(s.Ep.rad * AimRules.RadToDeg + 180f, s.Ep.chara.Transform.LocalEulerAngles.Y, 3);
        Assert.InRange(MarksShown(s), 5, 20);
        Assert.False(s.Ep.yubi.ActiveSelf);
        Assert.False(s.Engine.Events.Focus.Visible); // the arrows aim here, they do not walk the buttons

        Hold(s, Key.Right, AimRules.KeySpeedUpAfter);
        float slow = s.Ep.keyTilt - AimRules.KeyFineStep;
        Assert.InRange(slow, 0.9f * AimRules.KeySlowRate * AimRules.KeySpeedUpAfter, 1.1f * AimRules.KeySlowRate * AimRules.KeySpeedUpAfter);
        float before = s.Ep.keyTilt;
        s.Engine.Input.QueueKey(new KeyInput(KeyAction.Down, Key.Right));
        s.B.F.Seconds(1.5);
        Assert.True(s.Ep.keyTilt - before > AimRules.KeySlowRate * 1.5f * 1.4f, $"sped up: {s.Ep.keyTilt - before}");
        s.B.F.Seconds(3);
        Assert.Equal(AimRules.KeyTiltLimit, s.Ep.keyTilt);
        Assert.True(AimRules.IsValid(s.Ep.rad));
        s.Engine.Input.QueueKey(new KeyInput(KeyAction.Up, Key.Right));

        Tap(s, Key.Up); // straight up again
        Assert.Equal(MathF.PI, s.Ep.rad);
        Hold(s, Key.Left, 6);
        Assert.Equal(-AimRules.KeyTiltLimit, s.Ep.keyTilt);
        s.B.F.Seconds(0.7);
        Assert.Equal(new Vector3(0, 300, 0), s.Ep.head.Transform.LocalPosition);
        Assert.Equal(new Vector3(0, -300, 0), s.Ep.magic.Transform.LocalPosition);
        Assert.False(s.Ep.is_shooting);
    }

    [Fact]
    public void SpaceLaunchesTheVolleyADragReleaseAtThatAngleLaunches()
    {
        // a drag straight above the pivot, and the keys straight up, frame for frame: the guide runs
        // in the second and third frames (it steps the physics world too), the release comes 0.3 s later.
        // One battle after the other: two at once would share the game's root.
        string Volley(Action<ShotsFixture> aim)
        {
            using var s = new ShotsFixture(column: 2);
            var monsters = s.FillRows(0, 3, 30);
            aim(s);
            Assert.Equal(MathF.PI, s.Ep.rad);
            Assert.True(s.Ep.is_shooting && !s.Ep.keyAiming && !s.Ep.leadFlag);
            Assert.Equal(0, MarksShown(s));
            Assert.True(s.UntilVolleyEnds(60));
            Assert.True(s.Returned > 0);
            return $"returned {s.Returned}, lives " + string.Join(",", monsters.Select(m => m ? m.life : -1));
        }

        var byDrag = Volley(s => s.Aim(AimRules.MovePivotX(1080, 2), 1200));
        var byKeys = Volley(s =>
        {
            s.B.F.Frames(1);
            Tap(s, Key.Up);
            s.Engine.Input.QueueKey(Key.Up);
            s.B.F.Seconds(0.3);
            Tap(s, Key.Space);
        });
        Assert.Contains("-1", byDrag); // the volley did something to compare
        Assert.Equal(byDrag, byKeys);
    }

    [Fact]
    public void SwitchingBetweenKeysAndTheFingerMidAimLeavesNoGuideBehind()
    {
        // keys, then a drag that goes below the pivot: nothing launches and everything comes back
        using var s = new ShotsFixture(column: 2);
        Tap(s, Key.Right);
        s.Pointer(PointerAction.Down, 700, 1100);
        s.B.F.Frames(1);
        s.Pointer(PointerAction.Move, 700, 1200);
        s.B.F.Frames(1);
        Assert.True(s.Ep.drag && !s.Ep.keyAiming);
        Tap(s, Key.Left); // the finger holds the aim: keys wait
        Assert.Equal(AimRules.Angle(700, 1200, AimRules.MovePivotX(1080, 2), 312), s.Ep.rad);
        s.Pointer(PointerAction.Move, 700, 200);
        s.B.F.Frames(1);
        s.Pointer(PointerAction.Up, 700, 200);
        s.B.F.Seconds(0.7);
        Assert.Equal(0, MarksShown(s));
        Assert.False(s.Ep.is_shooting || s.Ep.leadFlag);
        Assert.Equal(Vector3.Zero, s.Ep.head.Transform.LocalPosition);
        Assert.Equal(Vector3.Zero, s.Ep.magic.Transform.LocalPosition);

        // the keys again, then a tap off the aim (a press and release on the spot) leaves the keys' guide as it was
        Tap(s, Key.Left);
        Assert.True(s.Ep.keyAiming && MarksShown(s) > 0);
        s.Pointer(PointerAction.Down, 700, 150);
        s.Pointer(PointerAction.Up, 700, 150);
        s.B.F.Frames(1);
        Assert.True(s.Ep.keyAiming && MarksShown(s) > 0);
        Tap(s, Key.Space);
        Assert.True(s.Ep.is_shooting);
        Assert.Equal(0, MarksShown(s));
    }

    [Fact]
    public void EscapeOpensTheMenuFromTheKeysAimAndClosesItAgain()
    {
        using var s = new ShotsFixture(column: 2);
        Tap(s, Key.Right);
        Tap(s, Key.Escape);
        Assert.True(s.Ep.settingBool);
        Assert.False(s.Ep.keyAiming || s.Ep.leadFlag);
        Assert.Equal(0, MarksShown(s));
        Tap(s, Key.Right); // behind the menu the arrows walk its buttons
        Assert.False(s.Ep.keyAiming);
        Assert.True(s.Engine.Events.Focus.Visible);
        s.B.F.Seconds(1);
        Tap(s, Key.Escape);
        s.B.F.Seconds(1);
        Assert.False(s.Ep.settingBool);
        s.B.F.Seconds(0.5);
        Tap(s, Key.Escape); // the menu button is back on screen: Escape presses it
        Assert.True(s.Ep.settingBool);
    }
}
