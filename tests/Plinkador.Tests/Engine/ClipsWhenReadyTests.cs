using Plinkador.Platform;
using Plinkador.Platform.Audio;

namespace Plinkador.Tests.Engine;

public class ClipsWhenReadyTests
{
    static AudioClip Clip(string name) => new(name, new short[100], 32000, loop: true);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASlowClipArrivesAfterTheFrameWhenDeferredAndInTheCallOtherwise(bool deferred)
    {
        var f = new EngineFixture();
        using var gate = new ManualResetEventSlim(false);
        f.Engine.Clips.Register("slow", () => { gate.Wait(TimeSpan.FromSeconds(10)); return Clip("slow"); });
        f.Engine.Clips.Deferred = deferred;
        var loader = new GameObject("root").AddComponent<ClipsWhenReady>();
        AudioClip? got = null;
        int calls = 0;
        if (!deferred) gate.Set();
        loader.Load("slow", c => { got = c; calls++; });
        if (!deferred) { Assert.Equal(("slow", 1), (got?.Name, calls)); return; }

        f.Frames(3);
        Assert.Equal(0, calls); // the frames ran while the clip was being made
        gate.Set();
        // the clip is made on the thread pool, which a loaded test run can keep busy for a while
        var until = DateTime.UtcNow.AddSeconds(60);
        while (calls == 0 && DateTime.UtcNow < until) { Thread.Sleep(5); f.Frames(1); }
        Assert.Equal(("slow", 1), (got?.Name, calls));
        f.Frames(3);
        Assert.Equal(1, calls);
        Assert.Equal(0, loader.Waiting);
    }

    [Fact]
    public void AReadyOrUnknownClipIsHandedOverAtOnce()
    {
        var f = new EngineFixture();
        f.Engine.Clips.Deferred = true;
        f.Engine.Clips.Register("fast", () => Clip("fast"));
        f.Engine.Clips.Load("fast");
        var loader = new GameObject("root").AddComponent<ClipsWhenReady>();
        var got = new List<string?>();
        loader.Load("fast", c => got.Add(c?.Name));
        loader.Load("missing", c => got.Add(c?.Name ?? "none"));
        Assert.Equal(["fast", "none"], got);
    }
}
