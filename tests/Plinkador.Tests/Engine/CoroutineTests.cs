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
}
