namespace Plinkador.Platform.Audio;

/// <summary>
/// A sound player on an object: a clip, volume (0..1), pitch, loop. <see cref="Play"/> restarts
/// the clip from the beginning. The engine's <see cref="IAudioOutput"/> makes it heard.
/// </summary>
public sealed class AudioSource : Component
{
    float _volume = 1f;

    public AudioClip? Clip { get; set; }
    public float Volume { get => _volume; set => _volume = Math.Clamp(value, 0f, 1f); }
    public float Pitch { get; set; } = 1f;
    /// <summary>Null: loop as the clip says (music loops, effects do not).</summary>
    public bool? Loop { get; set; }
    public bool Loops => Loop ?? Clip?.Loop ?? false;
    public bool IsPlaying { get; private set; }
    /// <summary>Counts calls to Play, so an output can tell a restart from a running sound.</summary>
    public int PlayCount { get; private set; }
    /// <summary>Game time at the last Play (unscaled).</summary>
    public double StartedAt { get; private set; }

    public void Play()
    {
        if (Clip is null) { IsPlaying = false; return; }
        IsPlaying = true;
        PlayCount++;
        StartedAt = Engine.Time.UnscaledTime;
        Engine.Audio.Play(this);
    }

    public void Stop()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        Engine.Audio.Stop(this);
    }

    /// <summary>Playback position in seconds (pitch taken into account), as the output reports it.</summary>
    public double Position => IsPlaying ? (Engine.Time.UnscaledTime - StartedAt) * Pitch : 0;

    internal void Ended() => IsPlaying = false;

    protected override void Update()
    {
        if (IsPlaying && !Loops && Clip != null && Position >= Clip.Length) Ended();
    }

    protected override void OnDestroy() { if (IsPlaying) { IsPlaying = false; Engine.Audio.Stop(this); } }
}

/// <summary>Where sources are heard: the desktop output, or silence.</summary>
public interface IAudioOutput
{
    void Play(AudioSource source);
    void Stop(AudioSource source);
    /// <summary>Once per frame: follow volume and pitch changes, feed streams.</summary>
    void Update(Engine engine);
}

/// <summary>No sound device, headless runs and tests: everything plays in silence.</summary>
public sealed class NullAudioOutput : IAudioOutput
{
    public void Play(AudioSource source) { }
    public void Stop(AudioSource source) { }
    public void Update(Engine engine) { }
}
