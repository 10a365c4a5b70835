using BenchmarkDotNet.Attributes;
using Plinkador.Platform.Audio;
using Plinkador.Sound;

namespace Plinkador.Bench;

/// <summary>What the synthesised sound costs: every clip at once (a full pre-warm), the hub tune
/// alone (what the first scene waits for at worst) and all effects.</summary>
[MemoryDiagnoser]
public class SoundBench
{
    [Benchmark]
    public int RenderAllClips()
    {
        var r = new ClipRegistry();
        SoundLibrary.RegisterAll(r);
        int n = 0;
        foreach (var p in r.Paths) n += r.Load(p)!.Samples.Length;
        return n;
    }

    [Benchmark]
    public int RenderHubTune()
    {
        var r = new ClipRegistry();
        SoundLibrary.RegisterAll(r);
        return r.Load("audio/anime/anime_04_loop")!.Samples.Length;
    }

    [Benchmark]
    public int RenderAllEffects()
    {
        var r = new ClipRegistry();
        SoundLibrary.RegisterAll(r);
        int n = 0;
        foreach (var (_, path) in EffectClips.Table) n += r.Load(path)!.Samples.Length;
        return n;
    }

    [Benchmark]
    public void RegisterOnly() => SoundLibrary.RegisterAll(new ClipRegistry());
}
