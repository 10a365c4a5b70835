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

    /// <summary>
    /// When set, a <see cref="ClipsWhenReady"/> hands a clip over once it is made instead of waiting
    /// for it in the frame (the player's window). Unset, every clip is made where it is asked for,
    /// which keeps scripted and test runs frame-exact.
    /// </summary>
    public bool Deferred { get; set; }

    /// <summary>True once the clip is made (or the path is unknown): loading it will not wait.</summary>
    public bool IsReady(string path) => !_clips.TryGetValue(path, out var c) || c.IsValueCreated;

    // two workers at most: clips asked for together must not take every core from the frame
    static readonly TaskScheduler Workers = new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, 2).ConcurrentScheduler;

    /// <summary>Clips asked for on a worker are begun once this is done (the window holds them until its
    /// first frame is drawn, which synthesis would otherwise slow down).</summary>
    public Task WorkersStartAfter { get; set; } = Task.CompletedTask;

    /// <summary>Makes the clip on a worker thread; a clip already made completes at once.</summary>
    public Task<AudioClip?> LoadAsync(string path) =>
        IsReady(path) ? Task.FromResult(Load(path))
        : WorkersStartAfter.ContinueWith(_ => Load(path), CancellationToken.None, TaskContinuationOptions.DenyChildAttach, Workers);
}
