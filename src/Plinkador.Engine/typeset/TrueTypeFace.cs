using System.Buffers.Binary;
using System.IO.MemoryMappedFiles;
using System.Runtime.InteropServices;

namespace Plinkador.Platform.Typeset;

/// <summary>
/// The metrics of one TrueType file read straight from its tables: the character map, advances and
/// vertical metrics. Layout needs nothing else, so it measures exactly (raylib rounds advances to whole
/// pixels and cannot tell a blank glyph from a missing one) and runs without a window.
/// </summary>
public sealed unsafe class TrueTypeFace
{
    // The file's bytes, fixed in memory for the face's life because the shaper and the rasteriser keep
    // pointers into them: a read-only view of the mapped file (clean pages the system shares and may drop)
    // or, for a face made from bytes, a pinned copy.
    readonly MemoryMappedViewAccessor? _view;
    readonly byte[]? _pinned;
    readonly byte* _bytes;
    readonly int _length;
    readonly Dictionary<int, int> _cmap = new();
    readonly ushort[] _advances;

    public string Name { get; }
    public int UnitsPerEm { get; }
    public int Ascender { get; }
    public int Descender { get; }
    public int LineGap { get; }

    /// <summary>The file's bytes; they do not move while the face lives.</summary>
    public ReadOnlySpan<byte> Data => new(_bytes, _length);

    /// <summary>Where the file's bytes start; valid while the face is reachable.</summary>
    internal byte* Pointer => _bytes;
    public int Length => _length;

    /// <summary>How much the distance-field pictures thicken the strokes, in em (a bold stand-in for a file
    /// that has only one weight).</summary>
    public float EmboldenEm { get; init; }

    HarfBuzzSharp.Font? _shaper;
    readonly object _shaperGate = new();

    /// <summary>The HarfBuzz font for this file, scaled to font units.</summary>
    internal HarfBuzzSharp.Font Shaper
    {
        get
        {
            lock (_shaperGate)
            {
                if (_shaper != null) return _shaper;
                // the bytes stay put for the face's life, so the blob may point straight at them
                var blob = new HarfBuzzSharp.Blob((IntPtr)_bytes, _length, HarfBuzzSharp.MemoryMode.ReadOnly);
                var face = new HarfBuzzSharp.Face(blob, 0);
                var font = new HarfBuzzSharp.Font(face);
                font.SetScale(UnitsPerEm, UnitsPerEm);
                font.SetFunctionsOpenType();
                return _shaper = font;
            }
        }
    }

    /// <summary>A face from bytes in memory (kept as a pinned copy).</summary>
    public TrueTypeFace(string name, byte[] data) : this(name, Pin(data), null, data.Length) { }

    static byte[] Pin(byte[] data)
    {
        var pinned = GC.AllocateArray<byte>(data.Length, pinned: true);
        data.CopyTo(pinned, 0);
        return pinned;
    }

    TrueTypeFace(string name, byte[]? pinned, MemoryMappedViewAccessor? view, long length)
    {
        Name = name;
        _pinned = pinned;
        _view = view;
        if (pinned != null) _bytes = (byte*)Marshal.UnsafeAddrOfPinnedArrayElement(pinned, 0);
        else
        {
            var handle = view!.SafeMemoryMappedViewHandle;
            byte* p = null;
            handle.AcquirePointer(ref p);
            // the view stays mapped until the accessor goes, which is no sooner than the face
            handle.ReleasePointer();
            _bytes = p + view.PointerOffset;
        }
        if (length > int.MaxValue) throw new InvalidDataException($"{name}: too large for a font file");
        _length = (int)length;
        if (_length < 12) throw new InvalidDataException($"{name}: not a TrueType file");
        uint tag = U32(0);
        if (tag == 0x74746366) throw new InvalidDataException($"{name}: a font collection; use a single .ttf");
        int numTables = U16(4);
        var tables = new Dictionary<string, int>();
        for (int i = 0; i < numTables; i++)
        {
            int rec = 12 + i * 16;
            string t = System.Text.Encoding.ASCII.GetString(Data.Slice(rec, 4));
            tables[t] = (int)U32(rec + 8);
        }
        int Need(string t) => tables.TryGetValue(t, out var o) ? o : throw new InvalidDataException($"{name}: no {t} table");

        int head = Need("head");
        UnitsPerEm = U16(head + 18);
        int hhea = Need("hhea");
        Ascender = S16(hhea + 4);
        Descender = S16(hhea + 6);
        LineGap = S16(hhea + 8);
        int numHMetrics = U16(hhea + 34);
        int hmtx = Need("hmtx");
        _advances = new ushort[numHMetrics];
        for (int i = 0; i < numHMetrics; i++) _advances[i] = U16(hmtx + i * 4);
        ReadCmap(Need("cmap"));
    }

    /// <summary>A face on a font file, mapped read-only rather than copied into memory.</summary>
    public static TrueTypeFace Load(string path, float emboldenEm = 0)
    {
        string name = Path.GetFileName(path);
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        long length = stream.Length;
        // an empty file cannot be mapped
        if (length < 12) throw new InvalidDataException($"{name}: not a TrueType file");
        using var file = MemoryMappedFile.CreateFromFile(stream, null, 0, MemoryMappedFileAccess.Read, HandleInheritability.None, leaveOpen: false);
        var view = file.CreateViewAccessor(0, length, MemoryMappedFileAccess.Read);
        try
        {
            return new TrueTypeFace(name, null, view, length) { EmboldenEm = emboldenEm };
        }
        catch
        {
            view.Dispose();
            throw;
        }
    }

    /// <summary>The glyph index for a codepoint, 0 when the file has none.</summary>
    public int GlyphIndex(int codepoint) => _cmap.TryGetValue(codepoint, out var g) ? g : 0;

    public bool Has(int codepoint) => _cmap.ContainsKey(codepoint);

    /// <summary>Advance width in font units.</summary>
    public int AdvanceUnits(int glyph) =>
        _advances.Length == 0 ? 0 : _advances[Math.Min(glyph, _advances.Length - 1)];

    /// <summary>stb_truetype's scale for a given pixel height (ascender to descender).</summary>
    public float ScaleForPixelHeight(float px) => px / (Ascender - Descender);

    void ReadCmap(int cmap)
    {
        int count = U16(cmap + 2);
        int best = -1, bestRank = 0;
        for (int i = 0; i < count; i++)
        {
            int rec = cmap + 4 + i * 8;
            int platform = U16(rec), encoding = U16(rec + 2);
            int sub = cmap + (int)U32(rec + 4);
            int format = U16(sub);
            int rank = (platform, encoding, format) switch
            {
                (3, 10, 12) => 4,
                (0, _, 12) => 3,
                (3, 1, 4) => 2,
                (0, _, 4) => 1,
                _ => 0,
            };
            if (rank > bestRank) { bestRank = rank; best = sub; }
        }
        if (best < 0) throw new InvalidDataException($"{Name}: no Unicode character map");
        if (U16(best) == 12) ReadFormat12(best); else ReadFormat4(best);
    }

    void ReadFormat4(int sub)
    {
        int segX2 = U16(sub + 6);
        int ends = sub + 14, starts = ends + segX2 + 2, deltas = starts + segX2, ranges = deltas + segX2;
        for (int s = 0; s < segX2 / 2; s++)
        {
            int end = U16(ends + s * 2), start = U16(starts + s * 2);
            int delta = S16(deltas + s * 2), rangeOffset = U16(ranges + s * 2);
            if (start == 0xFFFF) continue;
            for (int c = start; c <= end; c++)
            {
                int g;
                if (rangeOffset == 0) g = (c + delta) & 0xFFFF;
                else
                {
                    int at = ranges + s * 2 + rangeOffset + (c - start) * 2;
                    if (at + 1 >= _length) continue;
                    g = U16(at);
                    if (g != 0) g = (g + delta) & 0xFFFF;
                }
                if (g != 0) _cmap[c] = g;
            }
        }
    }

    void ReadFormat12(int sub)
    {
        uint groups = U32(sub + 12);
        for (uint i = 0; i < groups; i++)
        {
            int rec = sub + 16 + (int)i * 12;
            uint start = U32(rec), end = U32(rec + 4), glyph = U32(rec + 8);
            if (end > 0x10FFFF || end < start) continue;
            for (uint c = start; c <= end; c++)
                if (glyph + (c - start) != 0) _cmap[(int)c] = (int)(glyph + (c - start));
        }
    }

    ushort U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(Data.Slice(at, 2));
    short S16(int at) => BinaryPrimitives.ReadInt16BigEndian(Data.Slice(at, 2));
    uint U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(Data.Slice(at, 4));
}
