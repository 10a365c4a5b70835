using Plinkador.Platform.Audio;
using Plinkador.Sound.Tunes;

namespace Plinkador.Sound;

/// <summary>
/// Registers every tune and effect the game plays under its resource path. Nothing is rendered
/// here: each clip is made on first use and kept by the registry; <see cref="Prewarm"/> can
/// render them ahead of need on a worker thread, <see cref="FillCache"/> into the disk cache.
/// </summary>
public static class SoundLibrary
{
    /// <summary>Sample rate of every clip.</summary>
    public const int Rate = 32000;

    public static IEnumerable<string> MusicPaths => TuneCatalog.All.Select(t => t.Path);

    /// <summary>Registers every clip; with a <paramref name="cache"/>, a clip rendered by an earlier
    /// run of the same build is read from the disk instead. <paramref name="oneAtATime"/> (the window)
    /// makes the clips through the <see cref="SynthesisGate"/>.</summary>
    public static void RegisterAll(ClipRegistry registry, ClipCache? cache = null, bool oneAtATime = false)
    {
        foreach (var (path, render, tune) in Renderers(oneAtATime))
            Register(registry, cache, path, render, tune);
    }

    static IEnumerable<(string Path, Func<AudioClip> Render, bool Tune)> Renderers(bool oneAtATime)
    {
        foreach (var (path, compose) in TuneCatalog.All)
            yield return (path, Gated(() => compose().Render(Rate), true, oneAtATime), true);
        foreach (var (_, path) in EffectClips.Table)
        {
            var make = EffectClips.Makers[path];
            yield return (path, Gated(() => make(path, Rate), false, oneAtATime), false);
        }
    }

    static Func<AudioClip> Gated(Func<AudioClip> render, bool tune, bool oneAtATime) =>
        oneAtATime ? () => SynthesisGate.Make(render, tune) : render;

    /// <summary>
    /// Renders every clip the cache does not hold yet into it, one after another on a worker thread,
    /// without keeping them: a clip is read back (in milliseconds) when it is first played, so only the
    /// clips a run plays stay in memory.
    /// </summary>
    /// <remarks>Through the <see cref="SynthesisGate"/>: a clip a script's frame or a clip worker makes
    /// meanwhile waits its turn, and each tune's buffers are freed before the next one's come.</remarks>
    public static Task FillCache(ClipCache cache, CancellationToken cancel = default) => Task.Run(() =>
    {
        foreach (var (path, render, _) in Renderers(oneAtATime: true).Where(r => !cache.Holds(r.Path)).OrderBy(r => WarmRank(r.Path)).ToArray())
        {
            if (cancel.IsCancellationRequested) return;
            if (cache.Holds(path)) continue; // made meanwhile where it was played (the start's tune)
            cache.TryWrite(path, render());
        }
    }, CancellationToken.None);

    static int Workers => Math.Clamp(Environment.ProcessorCount / 2, 1, 4);

    // A tune is a megabyte and read back from the cache in milliseconds: one no source plays may go.
    // Effects are small and played all the time, so they stay.
    static void Register(ClipRegistry registry, ClipCache? cache, string path, Func<AudioClip> render, bool tune) =>
        registry.Register(path, cache is null ? render : () => cache.GetOrRender(path, render), keep: cache is null || !tune);

    public static IEnumerable<string> EffectPaths => EffectClips.Table.Select(e => e.Path);

    /// <summary>
    /// Renders the given clips (default: every registered one, the start scene's tune first,
    /// then the effects, the hub tunes and the rest) on a few worker threads, so the game's own
    /// start keeps most cores (read from the cache, a clip costs little). Cheap to start; a clip
    /// asked for meanwhile is rendered once either way.
    /// </summary>
    public static Task Prewarm(ClipRegistry registry, IEnumerable<string>? paths = null, CancellationToken cancel = default)
    {
        var order = (paths ?? WarmOrder(registry)).ToArray();
        var options = new ParallelOptions
        {
            MaxDegreeOfParallelism = Workers,
            CancellationToken = cancel,
        };
        return Task.Run(() =>
        {
            try { Parallel.ForEach(order, options, p => registry.Load(p)); }
            catch (OperationCanceledException) { }
        }, CancellationToken.None);
    }

    static int WarmRank(string p) =>
        p.EndsWith("/promotion_003", StringComparison.Ordinal) ? 0
        : !p.StartsWith("audio/", StringComparison.Ordinal) ? 1
        : p.EndsWith("/anime_04_loop", StringComparison.Ordinal) || p.EndsWith("/town", StringComparison.Ordinal) ? 2
        : 3;

    static IEnumerable<string> WarmOrder(ClipRegistry registry) =>
        registry.Paths.OrderBy(WarmRank).ThenBy(p => p, StringComparer.Ordinal).ToArray();
}
