using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using Plinkador.Core;

namespace Plinkador.Tests.Core;

public sealed class CacheFileTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "plk-cachefile-" + Guid.NewGuid().ToString("N"));

    public void Dispose() { try { Directory.Delete(_dir, true); } catch (IOException) { } }

    static readonly byte[] Payload = Enumerable.Range(0, 1000).Select(i => (byte)(i * 31 + 7)).ToArray();

    string FileOf(string version, string name) => CacheFile.PathOf(_dir, version, CacheFile.Key(version, name), ".bin");

    [Theory]
    [InlineData(0)]
    [InlineData(1000)]
    public void AnEntryReadsBackAsWrittenUnderItsOwnKeyOnly(int length)
    {
        var file = FileOf("v1", "a");
        CacheFile.Write(file, CacheFile.Key("v1", "a"), Payload.AsSpan(0, length));
        Assert.Equal(Payload[..length], CacheFile.Read(file, CacheFile.Key("v1", "a")));
        Assert.Null(CacheFile.Read(file, CacheFile.Key("v1", "b")));
        Assert.Null(CacheFile.Read(file, CacheFile.Key("v2", "a")));
        Assert.Null(CacheFile.Read(FileOf("v1", "missing"), CacheFile.Key("v1", "missing")));
    }

    [Theory]
    [InlineData(new[] { 10, 990 }, true)]
    [InlineData(new[] { 0, 1000 }, true)]
    [InlineData(new[] { 999 }, false)] // stopped short: the checksum has not seen every byte
    [InlineData(new[] { 500, 501 }, false)] // asked for more than is left
    public void AnEntryReadInPiecesCountsOnlyWhenReadToItsEnd(int[] pieces, bool counts)
    {
        var file = FileOf("v1", "a");
        CacheFile.Write(file, CacheFile.Key("v1", "a"), Payload);
        var read = CacheFile.Read(file, CacheFile.Key("v1", "a"), (ref CacheFile.Entry entry) =>
        {
            var got = new List<byte>();
            foreach (var n in pieces)
            {
                var piece = new byte[n];
                if (!entry.Read(piece)) return null;
                got.AddRange(piece);
            }
            return got.ToArray();
        });
        if (counts) Assert.Equal(Payload, read);
        else Assert.Null(read);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)] // a byte only skipped still fails the checksum
    public void AnEntryReadAtItsEndsWithTheMiddleSkippedIsStillCheckedWhole(bool flipInTheMiddle, bool whole)
    {
        var file = FileOf("v1", "a");
        var key = CacheFile.Key("v1", "a");
        CacheFile.Write(file, key, Payload);
        if (flipInTheMiddle)
        {
            var bytes = File.ReadAllBytes(file);
            bytes[^500] ^= 1;
            File.WriteAllBytes(file, bytes);
        }
        Assert.True(CacheFile.TryOpen(file, key, out var entry));
        try
        {
            Span<byte> head = stackalloc byte[10], tail = stackalloc byte[10];
            Assert.True(entry.Read(head) && entry.Skip(980) && entry.Read(tail));
            Assert.Equal(Payload[..10], head.ToArray());
            Assert.Equal(Payload[^10..], tail.ToArray());
            Assert.Equal(whole, entry.Whole);
        }
        finally { entry.Dispose(); }
    }

    [Fact]
    public void FoldersAndFilesAreNamedByLowerCaseHexOfTheirHashes()
    {
        var file = FileOf("v1", "a");
        Assert.Matches("^[0-9a-f]{16}$", Path.GetFileName(Path.GetDirectoryName(file)));
        Assert.Matches("^[0-9a-f]{16}\\.bin$", Path.GetFileName(file));
        Assert.Equal(Path.GetDirectoryName(file), Path.GetDirectoryName(FileOf("v1", "b")));
        Assert.NotEqual(Path.GetDirectoryName(file), Path.GetDirectoryName(FileOf("v2", "a")));
        Assert.NotEqual(file, FileOf("v1", "b"));
        // the name is split from the build by a line break, so the two cannot trade characters
        Assert.NotEqual(CacheFile.Key("v1", "2a"), CacheFile.Key("v12", "a"));
    }

    public static TheoryData<string> Damage => new()
    {
        "layout with SHA-256 key and checksum", "old magic on this layout", "checksum flipped", "payload flipped",
        "length one more", "byte appended", "cut inside the header",
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void ABadTornOrOlderLayoutFileReadsAsMissing(string damage)
    {
        var file = FileOf("v1", "a");
        var key = CacheFile.Key("v1", "a");
        CacheFile.Write(file, key, Payload);
        var bytes = File.ReadAllBytes(file);
        Assert.Equal(4 + 8 + 8 + 4 + Payload.Length, bytes.Length);
        switch (damage)
        {
            case "layout with SHA-256 key and checksum":
                bytes = new byte[4 + 32 + 32 + 4 + Payload.Length];
                BinaryPrimitives.WriteUInt32LittleEndian(bytes, 0x454B4C50);
                SHA256.HashData(Encoding.UTF8.GetBytes("v1\na")).CopyTo(bytes, 4);
                SHA256.HashData(Payload).CopyTo(bytes, 36);
                BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(68), Payload.Length);
                Payload.CopyTo(bytes, 72);
                break;
            case "old magic on this layout": BinaryPrimitives.WriteUInt32LittleEndian(bytes, 0x454B4C50); break;
            case "checksum flipped": bytes[12] ^= 1; break;
            case "payload flipped": bytes[^1] ^= 0x80; break;
            case "length one more": BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(20), Payload.Length + 1); break;
            case "byte appended": bytes = [.. bytes, 0]; break;
            case "cut inside the header": bytes = bytes[..23]; break;
        }
        File.WriteAllBytes(file, bytes);
        Assert.Null(CacheFile.Read(file, key));
    }
}
