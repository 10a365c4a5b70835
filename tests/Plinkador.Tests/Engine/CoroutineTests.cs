using System.Collections;
using Plinkador.Platform;

namespace Plinkador.Tests.Engine;

public class CoroutineTests
{
    sealed class Host : Component { }

    static IEnumerator Steps(List<string> log, Func<double> now)
    {
        log.Add($"a@{now():0.00}");
        yield return new WaitForSeconds(0.5f);
        log.Add($"b@{now():0.00}");
        yield return Inner(log, now);
        log.Add($"d@{now():0.00}");
        yield return null;
        log.Add($"e@{now():0.00}");
    }

    static IEnumerator Inner(List<string> log, Func<double> now)
    {
        yield return new WaitForSecondsRealtime(0.25f);
        log.Add($"c@{now():0.00}");
    }

    [Fact]
    public void RunsAtOnceToTheFirstWaitThenOnTheClockWithNestingAndTimeScale()
    {
        var f = new EngineFixture();
        var host = f.Make<Host>();
        var log = new List<string>();
        f.Engine.Time.TimeScale = 0.5f; // 0.5 s of scaled time takes a real second
        host.StartCoroutine(Steps(log, () => f.Engine.Time.UnscaledTime));
        Assert.Equal(new[] { "a@0.00" }, log);
        f.Seconds(0.9);
        Assert.Single(log);
        f.Seconds(0.2);
        Assert.Equal("b@1.00", log[1]);
        f.Seconds(0.5);
        Assert.Equal(new[] { "a@0.00", "b@1.00", "c@1.25", "d@1.25", "e@1.27" }, log);
    }

    [Fact]
    public void WaitUntilAndStopOnDeactivationOrDestroy()
    {
        var f = new EngineFixture();
        var host = f.Make<Host>();
        bool flag = false; int ticks = 0;
        IEnumerator Waiter() { yield return new WaitUntil(() => flag); ticks++; }
        IEnumerator Ticker() { while (true) { ticks += 100; yield return null; } }
        var w = host.StartCoroutine(Waiter());
        f.Frames(5);
        Assert.Equal(0, ticks);
        flag = true;
        f.Frames(1);
        Assert.Equal(1, ticks);
        Assert.True(w.IsDone);

        host.StartCoroutine(Ticker()); // +100 at once
        host.GameObject.SetActive(false);
        f.Frames(3);
        Assert.Equal(101, ticks);
        Assert.Equal(0, f.Engine.Coroutines.Count);
    }

    [Fact]
    public void ASequenceKnowsWhetherItCompletedOrWasStopped()
    {
        var f = new EngineFixture();
        var host = f.Make<Host>();
        IEnumerator Short() { yield return null; }
        IEnumerator Long() { while (true) yield return null; }
        var done = host.StartCoroutine(Short());
        var cut = host.StartCoroutine(Long());
        Assert.Equal(CoroutineState.Running, done.State);
        f.Frames(2);
        host.StopCoroutine(cut);
        host.StopCoroutine(done); // stopping a finished one changes nothing
        Assert.Equal(CoroutineState.Completed, done.State);
        Assert.Equal(CoroutineState.Stopped, cut.State);
        host.GameObject.SetActive(false);
        Assert.Equal(CoroutineState.Stopped, host.StartCoroutine(Short()).State); // could not start
    }

    [Theory]
    [InlineData(false, "inner done;outer goes on", CoroutineState.Completed)]
    [InlineData(true, "", CoroutineState.Stopped)]
    public void AWaiterGoesOnOnlyWhenTheSequenceItWaitsOnCompleted(bool stopInner, string expected, CoroutineState outerState)
    {
        var f = new EngineFixture();
        var host = f.Make<Host>();
        var other = f.Make<Host>("other");
        var log = new List<string>();
        IEnumerator Inner() { yield return new WaitForSeconds(0.5f); log.Add("inner done"); }
        var inner = other.StartCoroutine(Inner());
        IEnumerator Outer() { yield return inner; log.Add("outer goes on"); }
        var outer = host.StartCoroutine(Outer());
        f.Seconds(0.2);
        if (stopInner) other.StopCoroutine(inner);
        f.Seconds(1.0);
        Assert.Equal(expected, string.Join(";", log));
        Assert.Equal(outerState, outer.State);
        Assert.Equal(0, f.Engine.Coroutines.Count);
        // yielding one that was already stopped stops the waiter at once
        var late = host.StartCoroutine(Outer());
        Assert.Equal(stopInner ? CoroutineState.Stopped : CoroutineState.Completed, late.State);
    }
}
