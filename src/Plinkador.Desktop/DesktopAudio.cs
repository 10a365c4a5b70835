using System.Buffers.Binary;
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
        int length = WavLength(clip);
        var wav = (byte*)NativeMemory.Alloc((nuint)length);
        WriteWav(clip, new Span<byte>(wav, length));
        Music music;
        fixed (byte* type = ".wav\0"u8) music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, wav, length);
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
        var bytes = new byte[WavLength(clip)];
        WriteWav(clip, bytes);
        return bytes;
    }

    static int WavLength(AudioClip clip) => 44 + clip.Samples.Length * 2;

    /// <summary>A mono 16-bit wave file of the clip, into exactly <see cref="WavLength"/> bytes.</summary>
    static void WriteWav(AudioClip clip, Span<byte> into)
    {
        int dataBytes = clip.Samples.Length * 2;
        "RIFF"u8.CopyTo(into);
        BinaryPrimitives.WriteInt32LittleEndian(into[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(into[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(into[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(into[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(into[22..], 1); // mono
        BinaryPrimitives.WriteInt32LittleEndian(into[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(into[28..], clip.SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(into[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(into[34..], 16);
        "data"u8.CopyTo(into[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(into[40..], dataBytes);
        var body = into[44..];
        if (BitConverter.IsLittleEndian) MemoryMarshal.AsBytes(clip.Samples.AsSpan()).CopyTo(body);
        else for (int i = 0; i < clip.Samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(body[(i * 2)..], clip.Samples[i]);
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
