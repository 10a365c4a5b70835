using Raylib_cs;
using Plinkador.Platform.Audio;

namespace Plinkador.Platform.Desktop;

/// <summary>
/// Plays the engine's audio sources through raylib. An effect clip gets a few voices (one sound and its
/// aliases) so a volley of the same hit can overlap; a looping source gets a sound stream fed from the
/// clip's own samples, so a tune is held once, not again in native memory. Volume and pitch follow the
/// source every frame, so tweened fades are heard.
/// Only made when the device opened: raylib crashes on aliases without one.
/// </summary>
public sealed unsafe class DesktopAudio : IAudioOutput, IDisposable
{
    public const int VoicesPerClip = 4;

    /// <summary>
    /// Frames a tune's stream is handed at a time (two such halves are queued): a quarter of a second
    /// at the clips' rate, well over a frame and over the device's own period, so the stream never runs dry.
    /// </summary>
    public const int StreamFrames = 8192;

    sealed class Voices
    {
        public readonly Raylib_cs.Sound[] Sounds = new Raylib_cs.Sound[VoicesPerClip];
        public readonly AudioSource?[] Owner = new AudioSource?[VoicesPerClip];
        public int Next;
    }

    readonly Dictionary<AudioClip, Voices> _effects = new(ReferenceEqualityComparer.Instance);
    sealed class Tune(AudioStream stream, AudioClip clip)
    {
        public readonly AudioStream Stream = stream;
        public readonly AudioClip Clip = clip;
        public int Cursor;
    }

    readonly Dictionary<AudioSource, Tune> _music = new(ReferenceEqualityComparer.Instance);
    readonly short[] _chunk = new short[StreamFrames];
    readonly Dictionary<AudioSource, (Voices Voices, int Index)> _playing = new(ReferenceEqualityComparer.Instance);

    DesktopAudio() { }

    /// <summary>Opens the sound device; null (after one log line) when there is none.</summary>
    public static DesktopAudio? TryOpen()
    {
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return new DesktopAudio();
        Log.Write("audio: no sound device could be opened; the game runs silently");
        return null;
    }

    public void Play(AudioSource source)
    {
        var clip = source.Clip;
        if (clip is null || clip.Samples.Length == 0) return;
        Stop(source);
        if (source.Loops) { PlayMusic(source, clip); return; }

        var v = VoicesFor(clip);
        // Prefer a voice that is free; otherwise take over the one started longest ago.
        int pick = -1;
        for (int k = 0; k < VoicesPerClip; k++)
        {
            int i = (v.Next + k) % VoicesPerClip;
            if (!Raylib.IsSoundPlaying(v.Sounds[i])) { pick = i; break; }
        }
        if (pick < 0) pick = v.Next;
        v.Next = (pick + 1) % VoicesPerClip;
        if (v.Owner[pick] is { } previous) _playing.Remove(previous);
        v.Owner[pick] = source;
        var s = v.Sounds[pick];
        Raylib.SetSoundVolume(s, source.Volume);
        Raylib.SetSoundPitch(s, Pitch(source));
        Raylib.PlaySound(s);
        _playing[source] = (v, pick);
    }

    public void Stop(AudioSource source)
    {
        if (_music.Remove(source, out var m)) Unload(m.Stream);
        if (_playing.Remove(source, out var p))
        {
            Raylib.StopSound(p.Voices.Sounds[p.Index]);
            p.Voices.Owner[p.Index] = null;
        }
    }

    readonly List<AudioSource> _sweep = new();

    public void Update(Engine engine)
    {
        // Stop and Remove change the tables: walk a reused copy of the keys
        _sweep.Clear();
        _sweep.AddRange(_music.Keys);
        foreach (var source in _sweep)
        {
            var m = _music[source];
            if (source.IsDestroyed || !source.IsPlaying || source.Clip != m.Clip) { Stop(source); continue; }
            Raylib.SetAudioStreamVolume(m.Stream, source.Volume);
            Raylib.SetAudioStreamPitch(m.Stream, Pitch(source));
            while (Raylib.IsAudioStreamProcessed(m.Stream)) Feed(m);
        }
        _sweep.Clear();
        _sweep.AddRange(_playing.Keys);
        foreach (var source in _sweep)
        {
            if (!_playing.TryGetValue(source, out var p)) continue;
            var s = p.Voices.Sounds[p.Index];
            if (source.IsDestroyed || !source.IsPlaying) { Stop(source); continue; }
            if (!Raylib.IsSoundPlaying(s)) { _playing.Remove(source); p.Voices.Owner[p.Index] = null; continue; }
            Raylib.SetSoundVolume(s, source.Volume);
            Raylib.SetSoundPitch(s, Pitch(source));
        }
    }

    static float Pitch(AudioSource s) => Math.Clamp(float.IsFinite(s.Pitch) ? s.Pitch : 1f, 0.05f, 8f);

    void PlayMusic(AudioSource source, AudioClip clip)
    {
        Raylib.SetAudioStreamBufferSizeDefault(StreamFrames);
        var tune = new Tune(Raylib.LoadAudioStream((uint)clip.SampleRate, 16, 1), clip);
        // both halves queued before it starts, then topped up as each is played
        Feed(tune);
        Feed(tune);
        Raylib.SetAudioStreamVolume(tune.Stream, source.Volume);
        Raylib.SetAudioStreamPitch(tune.Stream, Pitch(source));
        Raylib.PlayAudioStream(tune.Stream);
        _music[source] = tune;
    }

    /// <summary>Hands the stream its next chunk of the clip; the copy is made inside the call, so the clip may move after it.</summary>
    void Feed(Tune tune)
    {
        LoopFeed.Fill(tune.Clip.Samples, ref tune.Cursor, _chunk);
        fixed (short* data = _chunk) Raylib.UpdateAudioStream(tune.Stream, data, StreamFrames);
    }

    static void Unload(AudioStream stream)
    {
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
    }

    Voices VoicesFor(AudioClip clip)
    {
        if (_effects.TryGetValue(clip, out var v)) return v;
        v = new Voices();
        fixed (short* data = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length, SampleRate = (uint)clip.SampleRate,
                SampleSize = 16, Channels = 1, Data = data,
            };
            v.Sounds[0] = Raylib.LoadSoundFromWave(wave);
        }
        for (int i = 1; i < VoicesPerClip; i++) v.Sounds[i] = Raylib.LoadSoundAlias(v.Sounds[0]);
        _effects[clip] = v;
        return v;
    }

    public void Dispose()
    {
        foreach (var m in _music.Values) Unload(m.Stream);
        _music.Clear();
        foreach (var v in _effects.Values)
        {
            for (int i = 1; i < VoicesPerClip; i++) Raylib.UnloadSoundAlias(v.Sounds[i]);
            Raylib.UnloadSound(v.Sounds[0]);
        }
        _effects.Clear();
        _playing.Clear();
        Raylib.CloseAudioDevice();
    }
}
