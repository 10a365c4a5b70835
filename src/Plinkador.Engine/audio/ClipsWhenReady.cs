namespace Plinkador.Platform.Audio;

/// <summary>
/// Hands clips to the game on the main thread once they are made, so a frame never waits for a
/// sound to be synthesised: the caller's action runs at once when the clip is ready (or the
/// registry is not <see cref="ClipRegistry.Deferred"/>), otherwise in the first update after.
/// </summary>
public sealed class ClipsWhenReady : Component
{
    readonly List<(Task<AudioClip?> Clip, Action<AudioClip?> Then)> _waiting = new();

    public int Waiting => _waiting.Count;

    public void Load(string path, Action<AudioClip?> then)
    {
        var clips = Engine.Clips;
        if (!clips.Deferred || clips.IsReady(path)) { then(clips.Load(path)); return; }
        _waiting.Add((clips.LoadAsync(path), then));
    }

    protected override void Update()
    {
        for (int i = 0; i < _waiting.Count; i++)
        {
            var (clip, then) = _waiting[i];
            if (!clip.IsCompleted) continue;
            _waiting.RemoveAt(i--);
            then(clip.Result);
        }
    }
}
