namespace Plinkador.Platform.Audio;

/// <summary>
/// Clips by resource path ("audio/anime/bgm1"). Producers register a factory; the clip is
/// made on first use and kept. An unknown path yields null, which leaves a source without a clip.
/// </summary>
public sealed class ClipRegistry
{
    readonly Dictionary<string, Lazy<AudioClip>> _clips = new(StringComparer.Ordinal);

    public void Register(string path, Func<AudioClip> factory) =>
        _clips[path] = new Lazy<AudioClip>(factory, LazyThreadSafetyMode.ExecutionAndPublication);

    public bool Has(string path) => _clips.ContainsKey(path);

    public AudioClip? Load(string path) => _clips.TryGetValue(path, out var c) ? c.Value : null;

    public IEnumerable<string> Paths => _clips.Keys;
}
