using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;
using Plinkador.Core;
using Plinkador.Platform.Audio;

namespace Plinkador.Sound;

/// <summary>
/// Rendered clips kept on disk, so a later start reads them instead of synthesising them again.
/// Each entry is a <see cref="CacheFile"/> keyed by the build (<see cref="Version"/>) and the clip's
/// path; one that is torn, foreign or from another build is ignored and rendered again.
/// </summary>
public sealed class ClipCache(string folder, string version)
{
    const int FieldBytes = 4 + 1 + 4 + 4;

    public string Folder { get; } = folder;
    public string Version { get; } = version;

    public static string CodeVersion => CacheFile.CodeVersion;

    public static string DefaultFolder() => CacheFile.UserFolder("clips");

    /// <summary>The clip made by <paramref name="render"/>, read from the cache when a sound entry is there.</summary>
    public AudioClip GetOrRender(string path, Func<AudioClip> render)
    {
        if (TryRead(path) is { } cached) return cached;
        var clip = render();
        TryWrite(path, clip);
        return clip;
    }

    /// <summary>Removes the entries of older builds (see <see cref="CacheFile.PruneOtherBuilds"/>).</summary>
    public void Prune() => CacheFile.PruneOtherBuilds(Folder, Version);

    /// <summary>True when an entry for the path is on disk (whether it reads back whole is checked on reading).</summary>
    public bool Holds(string path) => CacheFile.Holds(Folder, Version, path, ".clip");

    public AudioClip? TryRead(string path) => CacheFile.ReadEntry(Folder, Version, path, ".clip", ReadClip);

    // the samples are read straight into the clip's own array
    static AudioClip? ReadClip(ref CacheFile.Entry entry)
    {
        Span<byte> fields = stackalloc byte[FieldBytes];
        if (!entry.Read(fields)) return null;
        int rate = BinaryPrimitives.ReadInt32LittleEndian(fields);
        bool loop = fields[4] != 0;
        int count = BinaryPrimitives.ReadInt32LittleEndian(fields[5..]);
        int nameBytes = BinaryPrimitives.ReadInt32LittleEndian(fields[9..]);
        if (rate <= 0 || count < 0 || nameBytes < 0 || entry.Left != count * 2L + nameBytes) return null;
        var name = new byte[nameBytes];
        var samples = new short[count];
        if (!entry.Read(name) || !entry.Read(MemoryMarshal.AsBytes(samples.AsSpan()))) return null;
        if (!BitConverter.IsLittleEndian) BinaryPrimitives.ReverseEndianness(samples, samples);
        return new AudioClip(Encoding.UTF8.GetString(name), samples, rate, loop);
    }

    public void TryWrite(string path, AudioClip clip)
    {
        var name = Encoding.UTF8.GetBytes(clip.Name);
        var payload = new byte[FieldBytes + name.Length + clip.Samples.Length * 2];
        var span = payload.AsSpan();
        BinaryPrimitives.WriteInt32LittleEndian(span, clip.SampleRate);
        span[4] = clip.Loop ? (byte)1 : (byte)0;
        BinaryPrimitives.WriteInt32LittleEndian(span[5..], clip.Samples.Length);
        BinaryPrimitives.WriteInt32LittleEndian(span[9..], name.Length);
        name.CopyTo(span[FieldBytes..]);
        var body = span[(FieldBytes + name.Length)..];
        if (BitConverter.IsLittleEndian) MemoryMarshal.AsBytes(clip.Samples.AsSpan()).CopyTo(body);
        else for (int i = 0; i < clip.Samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(body[(i * 2)..], clip.Samples[i]);
        CacheFile.WriteEntry(Folder, Version, path, ".clip", payload);
    }
}
