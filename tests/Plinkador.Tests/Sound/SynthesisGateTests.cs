using Plinkador.Platform.Audio;
using Plinkador.Sound;

namespace Plinkador.Tests.Sound;

public class SynthesisGateTests
{
    // The frame, the clip workers and the cache fill ask at once; only one clip may be in the making.
    [Fact]
    public void ClipsAskedForTogetherAreMadeOneAtATime()
    {
        int making = 0, most = 0;
        AudioClip Render(int k)
        {
            int now = Interlocked.Increment(ref making);
            InterlockedMax(ref most, now);
            Thread.Sleep(15);
            Interlocked.Decrement(ref making);
            return new AudioClip("clip" + k, new short[k + 1], 32000, false);
        }
        var clips = new AudioClip[6];
        Parallel.For(0, clips.Length, new ParallelOptions { MaxDegreeOfParallelism = 6 },
            k => clips[k] = SynthesisGate.Make(() => Render(k), tune: k == 0));
        Assert.Equal(1, most);
        for (int k = 0; k < clips.Length; k++) Assert.Equal("clip" + k, clips[k].Name);
    }

    static void InterlockedMax(ref int target, int value)
    {
        int seen;
        while ((seen = Volatile.Read(ref target)) < value && Interlocked.CompareExchange(ref target, value, seen) != seen) { }
    }
}
