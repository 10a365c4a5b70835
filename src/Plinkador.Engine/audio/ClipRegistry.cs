namespace Plinkador.Platform.Audio;

/// <summary>
/// Clips by resource path ("audio/anime/bgm1"). Producers register a factory; the clip is made
/// on first use (once, however many threads ask) and kept, or, registered with keep false, held
/// only while something else holds it and made again after. An unknown path yields null, which
/// leaves a source without a clip.
/// </summary>
public sealed class ClipRegistry
{
    sealed class Entry(Func<AudioClip> factory, bool keep)
    {
        readonly object _gate = new();
        AudioClip? _kept;
        WeakReference<AudioClip>? _weak;

        public bool IsMade => TryGet(out _);

        bool TryGet(out AudioClip clip)
        {
            clip = Volatile.Read(ref _kept)!;
            if (clip != null) return true;
            var weak = Volatile.Read(ref _weak);
            return weak != null && weak.TryGetTarget(out clip!);
        }

        public AudioClip Get()
        {
            if (TryGet(out var clip)) return clip;
            lock (_gate)
            {
                if (TryGet(out clip)) return clip;
                clip = factory();
                if (keep) Volatile.Write(ref _kept, clip);
                else Volatile.Write(ref _weak, new WeakReference<AudioClip>(clip));
                return clip;
            }
        }
    }

    readonly Dictionary<string, Entry> _clips = new(StringComparer.Ordinal);

    /// <param name="keep">False for a long clip that is cheap to make again (a tune read back from
    /// disk): it then takes memory only while a source plays it.</param>
    public void Register(string path, Func<AudioClip> factory, bool keep = true) => _clips[path] = new Entry(factory, keep);

    public bool Has(string path) => _clips.ContainsKey(path);

    public AudioClip? Load(string path) => _clips.TryGetValue(path, out var c) ? c.Get() : null;

    public IEnumerable<string> Paths => _clips.Keys;

    /// <summary>
    /// When set, a <see cref="ClipsWhenReady"/> hands a clip over once it is made instead of waiting
    /// for it in the frame (the player's window). Unset, every clip is made where it is asked for,
    /// which keeps scripted and test runs frame-exact.
    /// </summary>
    public bool Deferred { get; set; }

    /// <summary>True once the clip is made (or the path is unknown): loading it will not wait.</summary>
    public bool IsReady(string path) => !_clips.TryGetValue(path, out var c) || c.IsMade;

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
