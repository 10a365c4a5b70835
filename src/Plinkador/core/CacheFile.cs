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

    /// <summary>What <paramref name="read"/> makes of the entry's payload, read from the file piece by piece
    /// (see <see cref="Read{T}"/>), or null when it is missing, torn, foreign or stale.</summary>
    public static T? ReadEntry<T>(string folder, string version, string name, string extension, Func<Reader, T?> read) where T : class
    {
        var key = Key(version, name);
        return Read(PathOf(folder, version, key, extension), key, read);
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
    public static byte[]? Read(string file, byte[] key) =>
        Read(file, key, entry => { var payload = new byte[entry.Left]; return entry.Read(payload) ? payload : null; });

    /// <summary>
    /// What <paramref name="read"/> makes of the payload stored under <paramref name="key"/>, or null when
    /// the file is missing or not sound. It reads the payload in pieces straight into what it keeps (a
    /// picture's pixels, a clip's samples), so a large entry is not held twice more as the file's bytes
    /// and a copy of them; what it returns counts only when it read the payload to its end and the
    /// checksum matches.
    /// </summary>
    public static T? Read<T>(string file, byte[] key, Func<Reader, T?> read) where T : class
    {
        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
            Span<byte> header = stackalloc byte[HeaderBytes];
            if (stream.Length < HeaderBytes) return null;
            stream.ReadExactly(header);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header) != Magic) return null;
            if (!header.Slice(4, KeyBytes).SequenceEqual(key)) return null;
            int length = BinaryPrimitives.ReadInt32LittleEndian(header[LengthAt..]);
            if (length != stream.Length - HeaderBytes) return null;
            var entry = new Reader(stream, length);
            var made = read(entry);
            return made != null && entry.Left == 0 && entry.Sum == BinaryPrimitives.ReadUInt64LittleEndian(header[SumAt..]) ? made : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    /// <summary>An entry's payload as it is read, front to back; the checksum is worked out on the way.</summary>
    public sealed class Reader
    {
        readonly Stream _stream;
        readonly XxHash64 _hash = new();

        internal Reader(Stream stream, int length)
        {
            _stream = stream;
            Left = length;
        }

        /// <summary>The payload's bytes not read yet.</summary>
        public int Left { get; private set; }

        /// <summary>Fills <paramref name="into"/> with the next bytes; false when fewer are left.</summary>
        public bool Read(Span<byte> into)
        {
            if (into.Length > Left) return false;
            _stream.ReadExactly(into);
            _hash.Append(into);
            Left -= into.Length;
            return true;
        }

        internal ulong Sum => _hash.GetCurrentHashAsUInt64();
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
