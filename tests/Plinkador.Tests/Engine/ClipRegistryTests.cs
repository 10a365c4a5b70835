using System.Runtime.CompilerServices;
using Plinkador.Platform.Audio;

namespace Plinkador.Tests.Engine;

public class ClipRegistryTests
{
    static AudioClip Tone(string name) => new(name, new short[64], 32000, loop: true);

    // made in a frame of its own so no local of the test keeps the clip alive
    [MethodImpl(MethodImplOptions.NoInlining)]
    static void LoadAndDrop(ClipRegistry registry, string path) => Assert.NotNull(registry.Load(path));

    static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void AKeptClipIsMadeOnceAndAnUnkeptOneAgainOnceNothingHoldsIt(bool keep, int makesAfterCollect)
    {
        int makes = 0;
        var registry = new ClipRegistry();
        registry.Register("audio/tune", () => { makes++; return Tone("tune"); }, keep);

        Assert.False(registry.IsReady("audio/tune"));
        LoadAndDrop(registry, "audio/tune");
        Collect();
        Assert.Equal(keep, registry.IsReady("audio/tune"));
        var held = registry.Load("audio/tune");
        Assert.Equal(makesAfterCollect, makes);

        // while a source holds it, the same clip comes back however often it is asked for
        Collect();
        Assert.True(registry.IsReady("audio/tune"));
        Assert.Same(held, registry.Load("audio/tune"));
        Assert.Equal(makesAfterCollect, makes);
        GC.KeepAlive(held);
    }

    [Fact]
    public void ThreadsAskingTogetherMakeAClipOnce()
    {
        int makes = 0;
        var registry = new ClipRegistry();
        registry.Register("audio/tune", () => { Interlocked.Increment(ref makes); Thread.Sleep(20); return Tone("tune"); }, keep: false);
        var clips = Enumerable.Range(0, 8).AsParallel().WithDegreeOfParallelism(8).Select(_ => registry.Load("audio/tune")).ToArray();
        Assert.Equal(1, makes);
        Assert.All(clips, c => Assert.Same(clips[0], c));
    }
}
