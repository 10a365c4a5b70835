/*
 * Checks tween curves, timing, loops and callbacks, and what happens when tweens compete. The
 * tests start tweens on fresh objects, advance the engine's clock by a set time and compare the
 * property with a value worked out by hand, mostly on a linear curve to keep the sums plain.
 * Competition is settled by slot, meaning one property of one target: the tween that began later
 * takes the slot, and the older one gives way.
 */
using System.Numerics;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;

namespace Plinkador.Tests.Engine;

public class TweenTests
{
    /// <summary>
    /// Samples by hand: OutQuad at 0.5 is 1 - 0.5² = 0.75, InOutQuint at 0.25 is 16 * 0.25⁵ =
    /// 0.015625, and InOutCubic at 0.75 is 1 - 0.5³ / 2 = 0.9375.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70710677f)]
    [InlineData(Ease.InOutQuint, 0.25f, 0.015625f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    public void CurvesGiveTheTextbookValues(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);
        // The ends are compared without a tolerance, so that a finished tween lands on its target.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
    }

    [Fact]
    public void DefaultCurveIsOutQuadAndValuesFollowTheClock()
    {
        var f = new EngineFixture();
        var go = new GameObject("o");
        var tw = go.Transform.LocalMove(new Vector3(100, 0, 0), 1f);
        Assert.Equal(Ease.OutQuad, tw.EaseType);
        f.Seconds(0.5);
        // Half the time on OutQuad is three quarters of the way; a linear default would give 50.
        Assert.Equal(75f, go.Transform.LocalPosition.X, 2);
        f.Seconds(0.5);
        Assert.Equal(100f, go.Transform.LocalPosition.X, 3);
        Assert.True(tw.IsComplete);
    }

    [Fact]
    public void DelayYoyoRestartAndIncrementalLoops()
    {
        var f = new EngineFixture();
        var a = new GameObject("a"); var b = new GameObject("b"); var c = new GameObject("c");
        a.Transform.LocalMoveX(10, 1f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);
        b.Transform.LocalMoveX(10, 1f).SetEase(Ease.Linear).SetLoops(3, LoopType.Restart).SetDelay(0.5f);
        c.Transform.LocalMoveX(10, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
        // At 1.25 s, a is 0.25 into its way back (10 - 2.5), b has run 0.75 s after its delay, and
        // c has one full loop of 10 plus 2.5.
        f.Seconds(1.25);
        Assert.Equal(7.5f, a.Transform.LocalPosition.X, 2);  // on its way back
        Assert.Equal(7.5f, b.Transform.LocalPosition.X, 2);  // 0.75 into the first loop
        Assert.Equal(12.5f, c.Transform.LocalPosition.X, 2); // second loop starts at 10
        // At 2.25 s, a ended at 2 s, b is 0.75 into its second loop from 0, and c has two loops
        // behind it: 20 + 2.5.
        f.Seconds(1.0);
        Assert.Equal(0f, a.Transform.LocalPosition.X, 3);    // yoyo twice ends where it began
        Assert.Equal(7.5f, b.Transform.LocalPosition.X, 2);  // restarted
        Assert.Equal(22.5f, c.Transform.LocalPosition.X, 2);
    }

    [Fact]
    public void KillStopsWhereItIsAndCompletionsRunInStartOrderInTheEndingFrame()
    {
        var f = new EngineFixture();
        var order = new List<string>();
        var go = new GameObject("o");
        var killed = go.Transform.LocalMoveY(100, 1f).SetEase(Ease.Linear).OnComplete(() => order.Add("killed"));
        // This call and the scale below both end at 0.5 s, so their order in the list can come
        // only from which was started first.
        Tweens.DelayedCall(go, 0.5f, () => order.Add("first"));
        go.Transform.Scale(2f, 0.5f).OnComplete(() => order.Add("second"));
        f.Seconds(0.25);
        killed.Kill();
        var y = go.Transform.LocalPosition.Y;
        Assert.Equal(25f, y, 1);
        f.Seconds(0.25);
        Assert.Equal(new[] { "first", "second" }, order);
        // Runs past the 1 s at which the killed tween would have ended: neither a move nor its
        // callback may follow.
        f.Seconds(1);
        Assert.Equal(y, go.Transform.LocalPosition.Y);
        Assert.DoesNotContain("killed", order);
    }

    [Fact]
    public void RotateShortestWayOrLiterallyBeyond360()
    {
        var f = new EngineFixture();
        var a = new GameObject("a"); var b = new GameObject("b");
        a.Transform.LocalEulerAngles = new(0, 0, 350);
        // From 350 to 10 the short way is +20, so the angle passes 360 and ends at 370; it is not
        // wrapped back to 10.
        a.Transform.LocalRotate(new Vector3(0, 0, 10), 1f).SetEase(Ease.Linear);
        // Taken literally, 720 is two full turns; the shortest way would be no turn at all.
        b.Transform.LocalRotate(new Vector3(0, 0, 720), 1f, RotateMode.FastBeyond360).SetEase(Ease.Linear);
        f.Seconds(0.5);
        Assert.Equal(360f, a.Transform.LocalEulerAngles.Z, 2);
        Assert.Equal(360f, b.Transform.LocalEulerAngles.Z, 2);
        f.Seconds(0.5);
        Assert.Equal(370f, a.Transform.LocalEulerAngles.Z, 2);
        Assert.Equal(720f, b.Transform.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void TweensDieWithTheirObjectAndTimeScaleSlowsThem()
    {
        var f = new EngineFixture();
        var go = new GameObject("o");
        bool done = false;
        go.Transform.LocalMoveX(10, 1f).OnComplete(() => done = true);
        var slow = new GameObject("s");
        slow.Transform.LocalMoveX(10, 1f).SetEase(Ease.Linear);
        var fast = new GameObject("u");
        fast.Transform.LocalMoveX(10, 1f).SetEase(Ease.Linear).SetUnscaled();
        f.Engine.Time.TimeScale = 0.5f;
        f.Seconds(1);
        // One second at half scale is 0.5 s of tween time, so 5 of 10; the unscaled tween is
        // already done.
        Assert.Equal(5f, slow.Transform.LocalPosition.X, 2);
        Assert.Equal(10f, fast.Transform.LocalPosition.X, 2);
        GameObject.Destroy(go);
        f.Seconds(2);
        Assert.False(done);
        // The slow tween needed one more second, so after two the list must be empty, the
        // destroyed object's tween included.
        Assert.Equal(0, f.Engine.Tweens.Count);
    }

    [Fact]
    public void ANewTweenOnTheSamePropertyKillsTheOlderEvenALongerOne()
    {
        var f = new EngineFixture();
        var a = new GameObject("a"); var b = new GameObject("b"); var c = new GameObject("c");
        var older = a.Transform.LocalMoveX(100, 2f).SetEase(Ease.Linear);
        var scale = a.Transform.Scale(2f, 2f).SetEase(Ease.Linear);   // another property of the same object
        var other = b.Transform.LocalMoveX(100, 2f).SetEase(Ease.Linear); // the same property of another object
        double? completedAt = null;
        var promised = c.Transform.LocalMoveX(100, 2f).SetEase(Ease.Linear).OnComplete(() => completedAt = f.Engine.Time.Time);
        f.Seconds(0.5);
        // The newer tween ends at 1 s while the older was due to run until 2 s; were the older
        // still alive, it would pull x to 100 before the check at 2.5 s.
        a.Transform.LocalMoveX(-10, 0.5f).SetEase(Ease.Linear);
        c.Transform.LocalMoveX(-10, 0.5f).SetEase(Ease.Linear);
        f.Seconds(2.0);
        Assert.Equal(-10f, a.Transform.LocalPosition.X, 3);
        Assert.True(older.IsKilled);
        Assert.True(scale.IsComplete);
        Assert.True(other.IsComplete);
        Assert.Equal(100f, b.Transform.LocalPosition.X, 3);
        // one with a completion callback gives up the value but still completes on time
        Assert.Equal(-10f, c.Transform.LocalPosition.X, 3);
        Assert.True(promised.IsComplete);
        // 2.0 is the end of the original duration, so the callback comes neither at the takeover
        // (0.5 s) nor at the newer tween's end (1 s).
        Assert.Equal(2.0, completedAt!.Value, 1);
    }

    [Fact]
    public void AnOlderTweenWhoseDelayEndsAfterANewerBeganGivesWay()
    {
        var f = new EngineFixture();
        var go = new GameObject("o");
        // Its delay ends at 0.5 s, in the middle of the newer move. It was created first, so it
        // must give way; otherwise x would be heading for 100.
        var stale = go.Transform.LocalMoveX(100, 0.5f).SetDelay(0.5f);
        go.Transform.LocalMoveX(-10, 1f).SetEase(Ease.Linear);
        f.Seconds(1.2);
        Assert.True(stale.IsKilled);
        Assert.Equal(-10f, go.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void ADelayedTweenTakesTheSlotWhenItBeginsAndStartsFromTheValueTheGameSet()
    {
        var f = new EngineFixture();
        var go = new GameObject("o");
        var older = go.Transform.LocalMoveX(100, 1f).SetEase(Ease.Linear);
        // Begins at 0.5 s, with x near 50, and reaches 0 at 0.75 s. The check at 1 s is when the
        // older tween would have arrived at 100.
        go.Transform.LocalMoveX(0, 0.25f).SetEase(Ease.Linear).SetDelay(0.5f);
        f.Seconds(0.4);
        Assert.Equal(40f, go.Transform.LocalPosition.X, 0); // the older still moves while the newer waits
        Assert.True(older.IsActive);
        f.Seconds(0.6);
        Assert.True(older.IsKilled);
        Assert.Equal(0f, go.Transform.LocalPosition.X, 3);

        // set a value, then tween from it: the older tween does not move it again first
        go.Transform.Scale(10f, 1f).SetEase(Ease.Linear);
        f.Seconds(0.5);
        // The older scale tween has reached about 5.5 by now. One more write from it would spoil
        // the new start value, and the range below would fail.
        go.Transform.LocalScale = Vector3.One;
        go.Transform.Scale(2f, 1f).SetEase(Ease.Linear);
        f.Frames(1);
        Assert.InRange(go.Transform.LocalScale.X, 1f, 1.05f);
    }

    [Fact]
    public void KillSlotStopsTheTweenOnThatPropertyOnly()
    {
        var f = new EngineFixture();
        var go = new GameObject("o");
        var img = go.AddComponent<Platform.UI.Image>();
        // Colour and fade act on the same image but in different slots, so starting the fade
        // leaves the colour tween running.
        var colour = img.TweenColor(Color.White with { R = 0 }, 1f);
        var fade = img.Fade(0f, 1f);
        f.Frames(2);
        Assert.True(f.Engine.Tweens.KillSlot(img, TweenSlots.Color));
        // The slot is already empty, so the second call reports that there was nothing to stop.
        Assert.False(f.Engine.Tweens.KillSlot(img, TweenSlots.Color));
        f.Seconds(1.1);
        Assert.True(colour.IsKilled);
        Assert.True(fade.IsComplete);
    }
}
