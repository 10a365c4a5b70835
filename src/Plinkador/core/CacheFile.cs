using System.Buffers.Binary;
using System.IO.Hashing;
using System.Text;
using Microsoft.Win32.SafeHandles;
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
    public static T? ReadEntry<T>(string folder, string version, string name, string extension, ReadPayload<T> read) where T : class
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
        Read(file, key, static (ref Entry entry) => { var payload = new byte[entry.Left]; return entry.Read(payload) ? payload : null; });

    /// <summary>Makes a thing from an entry's payload, read front to back; null when it cannot.</summary>
    public delegate T? ReadPayload<T>(ref Entry entry) where T : class;

    /// <summary>
    /// What <paramref name="read"/> makes of the payload stored under <paramref name="key"/>, or null when
    /// the file is missing or not sound. It reads the payload in pieces straight into what it keeps (a
    /// picture's pixels, a clip's samples), so a large entry is not held twice more as the file's bytes
    /// and a copy of them; what it returns counts only when it read the payload to its end and the
    /// checksum matches.
    /// </summary>
    public static T? Read<T>(string file, byte[] key, ReadPayload<T> read) where T : class
    {
        if (!TryOpen(file, key, out var entry)) return null;
        try { return read(ref entry) is { } made && entry.Whole ? made : null; }
        finally { entry.Dispose(); }
    }

    /// <summary>
    /// Opens the entry stored under <paramref name="key"/> for reading its payload front to back; false
    /// when the file is missing, foreign or of another length than its header says. Nothing read counts
    /// until <see cref="Entry.Whole"/> says the payload was read to its end and matches its checksum.
    /// Reading allocates nothing but the file's handle. Dispose the entry when done.
    /// </summary>
    public static bool TryOpen(string file, byte[] key, out Entry entry)
    {
        entry = default;
        SafeFileHandle? handle = null;
        try
        {
            handle = File.OpenHandle(file, FileMode.Open, FileAccess.Read, FileShare.Read);
            Span<byte> header = stackalloc byte[HeaderBytes];
            if (RandomAccess.GetLength(handle) < HeaderBytes || RandomAccess.Read(handle, header, 0) != HeaderBytes
                || BinaryPrimitives.ReadUInt32LittleEndian(header) != Magic || !header.Slice(4, KeyBytes).SequenceEqual(key))
            {
                handle.Dispose();
                return false;
            }
            int length = BinaryPrimitives.ReadInt32LittleEndian(header[LengthAt..]);
            if (length < 0 || RandomAccess.GetLength(handle) != HeaderBytes + (long)length)
            {
                handle.Dispose();
                return false;
            }
            entry = new Entry(handle, length, BinaryPrimitives.ReadUInt64LittleEndian(header[SumAt..]));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            handle?.Dispose();
            return false;
        }
    }

    // one entry is read at a time on a thread; a second one opened meanwhile would fail its checksum, not misread
    [ThreadStatic] static XxHash64? t_hash;

    /// <summary>An entry's payload as it is read, front to back; the checksum is worked out on the way.</summary>
    public ref struct Entry
    {
        readonly SafeFileHandle? _handle;
        readonly ulong _sum;
        readonly XxHash64? _hash;
        long _at;

        internal Entry(SafeFileHandle handle, int length, ulong sum)
        {
            _handle = handle;
            _sum = sum;
            _hash = t_hash ??= new XxHash64();
            _hash.Reset();
            _at = HeaderBytes;
            Left = length;
        }

        /// <summary>The payload's bytes not read yet.</summary>
        public int Left { get; private set; }

        /// <summary>True once the payload was read to its end and matches its checksum.</summary>
        public readonly bool Whole => _hash != null && Left == 0 && _hash.GetCurrentHashAsUInt64() == _sum;

        /// <summary>Fills <paramref name="into"/> with the next bytes; false when fewer are left or the file fails.</summary>
        public bool Read(scoped Span<byte> into)
        {
            if (_handle is null || into.Length > Left) return false;
            try
            {
                for (var rest = into; rest.Length > 0;)
                {
                    int n = RandomAccess.Read(_handle, rest, _at);
                    if (n <= 0) return false;
                    rest = rest[n..];
                    _at += n;
                }
            }
            catch (IOException) { return false; }
            _hash!.Append(into);
            Left -= into.Length;
            return true;
        }

        /// <summary>Reads past the next <paramref name="count"/> bytes (they still count for the checksum).</summary>
        public bool Skip(int count)
        {
            Span<byte> chunk = stackalloc byte[4096];
            while (count > 0)
            {
                var part = chunk[..Math.Min(chunk.Length, count)];
                if (!Read(part)) return false;
                count -= part.Length;
            }
            return true;
        }

        public readonly void Dispose() => _handle?.Dispose();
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
