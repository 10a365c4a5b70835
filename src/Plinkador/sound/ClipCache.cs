using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Plinkador.Platform.Audio;

namespace Plinkador.Sound;

/// <summary>
/// Rendered clips kept on disk, so a later start reads them instead of synthesising them again.
/// Each file carries the key of the code that rendered it (<see cref="Version"/>), the clip's
/// path and a checksum of its samples; a file that is torn, foreign or from another build is
/// ignored and rendered again. Failing to write costs only the next start's time.
/// </summary>
public sealed class ClipCache(string folder, string version)
{
    const uint Magic = 0x434B4C50; // "PLKC"
    const int HeaderBytes = 4 + 32 + 4 + 1 + 4 + 32 + 4;

    public string Folder { get; } = folder;
    public string Version { get; } = version;

    /// <summary>The build of the game assembly: deterministic builds give the same sources the same id,
    /// so a change to the synthesiser or a tune always yields a new key.</summary>
    public static string CodeVersion => typeof(ClipCache).Assembly.ManifestModule.ModuleVersionId.ToString("N");

    /// <summary>The user's cache folder for this game (XDG cache on Linux, local app data elsewhere).</summary>
    public static string DefaultFolder()
    {
        string? root = null;
        if (OperatingSystem.IsLinux())
        {
            root = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
            if (string.IsNullOrEmpty(root) || !Path.IsPathRooted(root))
                root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
        }
        else if (OperatingSystem.IsMacOS())
            root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Library", "Caches");
        if (string.IsNullOrEmpty(root)) root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        if (string.IsNullOrEmpty(root)) root = Path.GetTempPath();
        return Path.Combine(root, "plinkador", "clips");
    }

    /// <summary>The clip made by <paramref name="render"/>, read from the cache when a sound entry is there.</summary>
    public AudioClip GetOrRender(string path, Func<AudioClip> render)
    {
        if (TryRead(path) is { } cached) return cached;
        var clip = render();
        TryWrite(path, clip);
        return clip;
    }

    string FileFor(string path) => Path.Combine(Folder, Convert.ToHexString(Key(path))[..24].ToLowerInvariant() + ".clip");

    byte[] Key(string path) => SHA256.HashData(Encoding.UTF8.GetBytes(Version + "\n" + path));

    public AudioClip? TryRead(string path)
    {
        byte[] bytes;
        try { bytes = File.ReadAllBytes(FileFor(path)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        if (bytes.Length < HeaderBytes) return null;
        var span = bytes.AsSpan();
        if (BinaryPrimitives.ReadUInt32LittleEndian(span) != Magic) return null;
        if (!span.Slice(4, 32).SequenceEqual(Key(path))) return null;
        int rate = BinaryPrimitives.ReadInt32LittleEndian(span[36..]);
        bool loop = span[40] != 0;
        int count = BinaryPrimitives.ReadInt32LittleEndian(span[41..]);
        int nameBytes = BinaryPrimitives.ReadInt32LittleEndian(span[77..]);
        var rest = span[HeaderBytes..];
        if (rate <= 0 || count < 0 || nameBytes < 0 || rest.Length != count * 2L + nameBytes) return null;
        if (!span.Slice(45, 32).SequenceEqual(SHA256.HashData(rest))) return null;
        var name = Encoding.UTF8.GetString(rest[..nameBytes]);
        var body = rest[nameBytes..];
        var samples = new short[count];
        if (BitConverter.IsLittleEndian) body.CopyTo(MemoryMarshal.AsBytes(samples.AsSpan()));
        else for (int i = 0; i < count; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(i * 2)..]);
        return new AudioClip(name, samples, rate, loop);
    }

    public void TryWrite(string path, AudioClip clip)
    {
        var name = Encoding.UTF8.GetBytes(clip.Name);
        var bytes = new byte[HeaderBytes + name.Length + clip.Samples.Length * 2];
        var span = bytes.AsSpan();
        BinaryPrimitives.WriteUInt32LittleEndian(span, Magic);
        Key(path).CopyTo(span[4..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[36..], clip.SampleRate);
        span[40] = clip.Loop ? (byte)1 : (byte)0;
        BinaryPrimitives.WriteInt32LittleEndian(span[41..], clip.Samples.Length);
        BinaryPrimitives.WriteInt32LittleEndian(span[77..], name.Length);
        name.CopyTo(span[HeaderBytes..]);
        var body = span[(HeaderBytes + name.Length)..];
        for (int i = 0; i < clip.Samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(body[(i * 2)..], clip.Samples[i]);
        SHA256.HashData(span[HeaderBytes..]).CopyTo(span[45..]);
        try
        {
            // no flush to the disk: a torn entry fails its checksum and is rendered again
            Directory.CreateDirectory(Folder);
            var file = FileFor(path);
            var tmp = file + "." + Guid.NewGuid().ToString("N") + ".tmp";
            File.WriteAllBytes(tmp, bytes);
            try { File.Move(tmp, file, overwrite: true); }
            catch { File.Delete(tmp); throw; }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
