using Plinkador.Platform.Audio;
using Plinkador.Sound.Tunes;

namespace Plinkador.Sound;

/// <summary>
/// Registers every tune and effect the game plays under its resource path. Nothing is rendered
/// here: each clip is made on first use and kept by the registry; <see cref="Prewarm"/> can
/// render them ahead of need on a worker thread.
/// </summary>
public static class SoundLibrary
{
    /// <summary>Sample rate of every clip.</summary>
    public const int Rate = 32000;

    public static IEnumerable<string> MusicPaths => TuneCatalog.All.Select(t => t.Path);

    public static void RegisterAll(ClipRegistry registry)
    {
        foreach (var (path, compose) in TuneCatalog.All)
            registry.Register(path, () => compose().Render(Rate));
        foreach (var (_, path) in EffectClips.Table)
        {
            var make = EffectClips.Makers[path];
            registry.Register(path, () => make(path, Rate));
        }
    }

    public static IEnumerable<string> EffectPaths => EffectClips.Table.Select(e => e.Path);

    /// <summary>
    /// Renders the given clips (default: every registered one, effects first, then the hub and
    /// battle tunes) on a worker thread. Cheap to start; a clip asked for meanwhile is rendered
    /// once either way.
    /// </summary>
    public static Task Prewarm(ClipRegistry registry, IEnumerable<string>? paths = null, CancellationToken cancel = default)
    {
        var order = (paths ?? WarmOrder(registry)).ToArray();
        return Task.Run(() =>
        {
            foreach (var p in order)
            {
                if (cancel.IsCancellationRequested) return;
                registry.Load(p);
            }
        }, cancel);
    }

    static IEnumerable<string> WarmOrder(ClipRegistry registry) =>
        registry.Paths.OrderBy(p => p.StartsWith("audio/", StringComparison.Ordinal) ? 1 : 0)
                      .ThenBy(p => p.Contains("anime_04_loop") || p.EndsWith("/town", StringComparison.Ordinal) ? 0 : 1)
                      .ToArray();
}
