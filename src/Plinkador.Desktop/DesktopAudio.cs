using System.Runtime.InteropServices;
using Raylib_cs;
using Plinkador.Platform.Audio;

namespace Plinkador.Platform.Desktop;

/// <summary>
/// Plays the engine's audio sources through raylib. An effect clip gets a few voices (one sound and its
/// aliases) so a volley of the same hit can overlap; a looping source gets a music stream. Volume and
/// pitch follow the source every frame, so tweened fades are heard.
/// Only made when the device opened: raylib crashes on aliases without one.
/// </summary>
public sealed unsafe class DesktopAudio : IAudioOutput, IDisposable
{
    public const int VoicesPerClip = 4;

    sealed class Voices
    {
        public readonly Raylib_cs.Sound[] Sounds = new Raylib_cs.Sound[VoicesPerClip];
        public readonly AudioSource?[] Owner = new AudioSource?[VoicesPerClip];
        public int Next;
    }

    readonly Dictionary<AudioClip, Voices> _effects = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<AudioSource, (Music Music, AudioClip Clip, nint Wav)> _music = new(ReferenceEqualityComparer.Instance);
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
        if (_music.Remove(source, out var m)) Unload(m.Music, m.Wav);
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
            Raylib.SetMusicVolume(m.Music, source.Volume);
            Raylib.SetMusicPitch(m.Music, Pitch(source));
            Raylib.UpdateMusicStream(m.Music);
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
        // A music stream decodes from the caller's bytes as it plays, without a copy of its own: they
        // go to native memory, which no collection moves or frees, until the stream is unloaded.
        byte[] bytes = WavBytes(clip);
        var wav = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
        bytes.CopyTo(new Span<byte>(wav, bytes.Length));
        Music music;
        fixed (byte* type = ".wav\0"u8) music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, wav, bytes.Length);
        music.Looping = true;
        Raylib.SetMusicVolume(music, source.Volume);
        Raylib.SetMusicPitch(music, Pitch(source));
        Raylib.PlayMusicStream(music);
        _music[source] = (music, clip, (nint)wav);
    }

    static void Unload(Music music, nint wav)
    {
        Raylib.StopMusicStream(music);
        Raylib.UnloadMusicStream(music);
        NativeMemory.Free((void*)wav);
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

    /// <summary>A mono 16-bit PCM clip as a WAV file in memory, for the music stream loader.</summary>
    public static byte[] WavBytes(AudioClip clip)
    {
        int dataBytes = clip.Samples.Length * 2;
        var bytes = new byte[44 + dataBytes];
        using var w = new BinaryWriter(new MemoryStream(bytes));
        w.Write("RIFF"u8); w.Write(36 + dataBytes); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1);
        w.Write(clip.SampleRate); w.Write(clip.SampleRate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(dataBytes);
        foreach (var s in clip.Samples) w.Write(s);
        return bytes;
    }

    public void Dispose()
    {
        foreach (var m in _music.Values) Unload(m.Music, m.Wav);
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
