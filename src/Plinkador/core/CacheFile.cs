using System.Buffers.Binary;
using System.IO.Hashing;
using System.Text;
using Plinkador.Platform.Storage;

namespace Plinkador.Core;

/// <summary>
/// One entry of a disk cache of things the game makes itself (rendered clips, painted pictures):
/// a key made of the build and the entry's name, then a checksum of the payload, both XXH64 (the
/// cache guards against torn and stale files, not against an attacker). A file that is torn,
/// foreign, from another build or of an older layout reads as missing; writing goes through a
/// temporary file and a rename, and a failure to write only costs the next start the time to make
/// the entry again.
/// </summary>
public static class CacheFile
{
    // "PLKF"; "PLKE" marked the layout with SHA-256 key and checksum, which now reads as missing
    const uint Magic = 0x464B4C50;
    const int KeyBytes = 8;
    const int SumAt = 4 + KeyBytes, LengthAt = SumAt + 8, HeaderBytes = LengthAt + 4;

    /// <summary>The build of the game assembly: deterministic builds give the same sources the same id,
    /// so a change to a synthesiser, a tune or a painter always yields a new key.</summary>
    public static string CodeVersion => typeof(CacheFile).Assembly.ManifestModule.ModuleVersionId.ToString("N");

    /// <summary>The user's cache folder for this game (<see cref="UserFolders"/>, never the saves' folder) and <paramref name="kind"/>.</summary>
    public static string UserFolder(string kind) => Path.Combine(UserFolders.Current(DataFolder.AppFolderName).Cache, kind);

    public static byte[] Key(string version, string name)
    {
        var key = new byte[KeyBytes];
        BinaryPrimitives.WriteUInt64LittleEndian(key, XxHash64.HashToUInt64(Encoding.UTF8.GetBytes(version + "\n" + name)));
        return key;
    }

    /// <summary>The file of an entry: in a folder of its build, named by its key, so names need no escaping.</summary>
    public static string PathOf(string folder, string version, byte[] key, string extension) =>
        Path.Combine(folder, BuildFolder(version), Convert.ToHexString(key).ToLowerInvariant() + extension);

    static string BuildFolder(string version) => XxHash64.HashToUInt64(Encoding.UTF8.GetBytes(version)).ToString("x16");

    /// <summary>True when the entry for <paramref name="name"/> is on disk (whether it reads back whole is checked on reading).</summary>
    public static bool Holds(string folder, string version, string name, string extension) =>
        File.Exists(PathOf(folder, version, Key(version, name), extension));

    /// <summary>The payload of the entry for <paramref name="name"/>, or null when it is missing, torn, foreign or stale.</summary>
    public static byte[]? ReadEntry(string folder, string version, string name, string extension)
    {
        var key = Key(version, name);
        return Read(PathOf(folder, version, key, extension), key);
    }

    /// <summary>Stores the entry for <paramref name="name"/> (see <see cref="Write"/>).</summary>
    public static void WriteEntry(string folder, string version, string name, string extension, ReadOnlySpan<byte> payload)
    {
        var key = Key(version, name);
        Write(PathOf(folder, version, key, extension), key, payload);
    }

    /// <summary>
    /// Removes the entries of other builds but the <paramref name="keepOthers"/> written last (a
    /// developer switching between two builds keeps both), and files left by the older flat layout,
    /// so the cache does not grow with every update. What cannot be removed now is let be.
    /// </summary>
    public static void PruneOtherBuilds(string folder, string version, int keepOthers = 2)
    {
        try
        {
            var dir = new DirectoryInfo(folder);
            if (!dir.Exists) return;
            foreach (var file in dir.EnumerateFiles()) file.Delete();
            var mine = BuildFolder(version);
            foreach (var other in dir.EnumerateDirectories().Where(d => d.Name != mine)
                         .OrderByDescending(d => d.LastWriteTimeUtc).Skip(keepOthers).ToArray())
                other.Delete(recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>The payload stored under <paramref name="key"/>, or null when the file is missing or not sound.</summary>
    public static byte[]? Read(string file, byte[] key)
    {
        byte[] bytes;
        try { bytes = File.ReadAllBytes(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        if (bytes.Length < HeaderBytes) return null;
        var span = bytes.AsSpan();
        if (BinaryPrimitives.ReadUInt32LittleEndian(span) != Magic) return null;
        if (!span.Slice(4, KeyBytes).SequenceEqual(key)) return null;
        int length = BinaryPrimitives.ReadInt32LittleEndian(span[LengthAt..]);
        var payload = span[HeaderBytes..];
        if (length != payload.Length) return null;
        if (BinaryPrimitives.ReadUInt64LittleEndian(span[SumAt..]) != XxHash64.HashToUInt64(payload)) return null;
        return payload.ToArray();
    }

    /// <summary>
    /// Reads the first <paramref name="head"/>.Length and the last <paramref name="tail"/>.Length bytes of
    /// the payload stored under <paramref name="key"/>, checked as <see cref="Read"/> checks it, without
    /// making an array (a picture read back straight into its upload); false when the file is missing or
    /// not sound, or its payload is shorter than the two. <paramref name="length"/> is the payload's.
    /// </summary>
    public static bool ReadEnds(string file, byte[] key, Span<byte> head, Span<byte> tail, out int length)
    {
        length = 0;
        try
        {
            using var handle = File.OpenHandle(file, FileMode.Open, FileAccess.Read, FileShare.Read);
            Span<byte> header = stackalloc byte[HeaderBytes];
            if (!ReadAt(handle, header, 0)) return false;
            if (BinaryPrimitives.ReadUInt32LittleEndian(header) != Magic || !header.Slice(4, KeyBytes).SequenceEqual(key)) return false;
            length = BinaryPrimitives.ReadInt32LittleEndian(header[LengthAt..]);
            if (RandomAccess.GetLength(handle) != HeaderBytes + (long)length || length < head.Length + tail.Length) return false;
            var hash = t_hash ??= new XxHash64();
            hash.Reset();
            if (!ReadAt(handle, head, HeaderBytes)) return false;
            hash.Append(head);
            Span<byte> chunk = stackalloc byte[4096];
            long at = HeaderBytes + head.Length, middleEnd = HeaderBytes + (long)length - tail.Length;
            while (at < middleEnd)
            {
                var part = chunk[..(int)Math.Min(chunk.Length, middleEnd - at)];
                if (!ReadAt(handle, part, at)) return false;
                hash.Append(part);
                at += part.Length;
            }
            if (!ReadAt(handle, tail, middleEnd)) return false;
            hash.Append(tail);
            return BinaryPrimitives.ReadUInt64LittleEndian(header[SumAt..]) == hash.GetCurrentHashAsUInt64();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    // the read-backs come from the window's thread, one at a time
    [ThreadStatic] static XxHash64? t_hash;

    static bool ReadAt(Microsoft.Win32.SafeHandles.SafeFileHandle handle, Span<byte> into, long offset)
    {
        while (into.Length > 0)
        {
            int n = RandomAccess.Read(handle, into, offset);
            if (n <= 0) return false;
            into = into[n..];
            offset += n;
        }
        return true;
    }

    /// <summary>Stores <paramref name="payload"/> under <paramref name="key"/>; a folder that cannot be written is let be.</summary>
    public static void Write(string file, byte[] key, ReadOnlySpan<byte> payload)
    {
        if (key.Length != KeyBytes) throw new ArgumentException("not a key made by CacheFile.Key", nameof(key));
        var bytes = new byte[HeaderBytes + payload.Length];
        var span = bytes.AsSpan();
        BinaryPrimitives.WriteUInt32LittleEndian(span, Magic);
        key.CopyTo(span[4..]);
        BinaryPrimitives.WriteUInt64LittleEndian(span[SumAt..], XxHash64.HashToUInt64(payload));
        BinaryPrimitives.WriteInt32LittleEndian(span[LengthAt..], payload.Length);
        payload.CopyTo(span[HeaderBytes..]);
        try
        {
            // no flush to the disk: a torn entry fails its checksum and is made again
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            var tmp = file + "." + Guid.NewGuid().ToString("N") + ".tmp";
            File.WriteAllBytes(tmp, bytes);
            try { File.Move(tmp, file, overwrite: true); }
            catch { File.Delete(tmp); throw; }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
