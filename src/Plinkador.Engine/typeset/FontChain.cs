namespace Plinkador.Platform.Typeset;

/// <summary>Where a codepoint's glyph comes from: the face in the chain, its glyph index, its advance in em.</summary>
public readonly record struct GlyphRef(int Codepoint, int Face, int Glyph, float AdvanceEm)
{
    public bool Missing => Glyph == 0;
}

/// <summary>
/// Font files in order of preference; a codepoint is drawn with the first file that has it. Every file is
/// sized to the same em so mixed scripts sit on one baseline at one size. Lookups are cached per codepoint.
/// A file after the first is opened only when a codepoint gets past the files before it, so Latin text
/// never pays for the large fallbacks; the order of the walk, and so every result, is as if all were open.
/// </summary>
public sealed class FontChain
{
    /// <summary>The game's chain: Latin first, then rounded Japanese, Hangul, Chinese, Thai, Arabic.</summary>
    public static readonly string[] DefaultFiles =
    {
        "NotoSans-Bold.ttf", "MTLmr3m.ttf", "NanumSquareRoundB.ttf",
        "DroidSansFallbackFull.ttf", "NotoSansThai-Bold.ttf", "NotoSansArabic-Bold.ttf",
    };

    /// <summary>Files lighter than the bold Latin and with no bolder weight shipped: thickened to match (em).</summary>
    internal static readonly IReadOnlyDictionary<string, float> Embolden = new Dictionary<string, float>
    {
        ["MTLmr3m.ttf"] = 0.022f, ["DroidSansFallbackFull.ttf"] = 0.025f, ["NanumSquareRoundB.ttf"] = 0.014f,
    };

    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    readonly Dictionary<int, GlyphRef> _cache = new();
    readonly TrueTypeFace?[] _faces;
    readonly Func<int, TrueTypeFace>? _open;

    /// <summary>The files in chain order; reading one that is not open yet opens it.</summary>
    public IReadOnlyList<TrueTypeFace> Faces { get; }

    public FontChain(IReadOnlyList<TrueTypeFace> faces) : this(faces.Count, i => faces[i]) { }

    /// <summary>A chain of <paramref name="count"/> files, the first opened now and the others by
    /// <paramref name="open"/> when first needed.</summary>
    public FontChain(int count, Func<int, TrueTypeFace> open)
    {
        if (count == 0) throw new ArgumentException("a font chain needs at least one file");
        _faces = new TrueTypeFace?[count];
        _open = open;
        Faces = new FaceList(this);
        var first = Face(0);
        AscentEm = first.Ascender / (float)first.UnitsPerEm;
        DescentEm = -first.Descender / (float)first.UnitsPerEm;
        LineHeightEm = (first.Ascender - first.Descender + first.LineGap) / (float)first.UnitsPerEm;
    }

    /// <summary>Whether a file of the chain has been opened yet.</summary>
    public bool IsOpen(int face) => Volatile.Read(ref _faces[face]) != null;

    TrueTypeFace Face(int i)
    {
        // the shaper and the atlas's rasterising threads read faces outside the cache's lock
        var known = Volatile.Read(ref _faces[i]);
        if (known != null) return known;
        lock (_faces)
        {
            if (_faces[i] is { } opened) return opened;
            var face = _open!(i);
            Volatile.Write(ref _faces[i], face);
            return face;
        }
    }

    sealed class FaceList(FontChain chain) : IReadOnlyList<TrueTypeFace>
    {
        public TrueTypeFace this[int index] => chain.Face(index);
        public int Count => chain._faces.Length;

        public IEnumerator<TrueTypeFace> GetEnumerator()
        {
            for (int i = 0; i < Count; i++) yield return this[i];
        }

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }

    static FontChain? _shared;
    static readonly object SharedGate = new();

    /// <summary>The game's chain, read once from the shipped files.</summary>
    public static FontChain Shared
    {
        get
        {
            lock (SharedGate) return _shared ??= Load(DefaultFolder, DefaultFiles);
        }
    }

    /// <summary>The files of a folder as a chain: the first is read now, the others when a codepoint needs
    /// them. A missing file fails here, not in the middle of drawing some text.</summary>
    public static FontChain Load(string folder, IEnumerable<string> files)
    {
        var names = files.ToArray();
        foreach (var f in names)
            if (!File.Exists(Path.Combine(folder, f))) throw new FileNotFoundException($"no font file {f} in {folder}", Path.Combine(folder, f));
        return new FontChain(names.Length, i => TrueTypeFace.Load(Path.Combine(folder, names[i]), Embolden.GetValueOrDefault(names[i])));
    }

    /// <summary>Height above the baseline, in em, of the first file.</summary>
    public float AscentEm { get; }
    public float DescentEm { get; }
    /// <summary>Baseline-to-baseline distance in em.</summary>
    public float LineHeightEm { get; }

    /// <summary>Format and joiner characters that take no room and have no picture.</summary>
    public static bool IsInvisible(int cp) =>
        cp is 0x200B or 0x200C or 0x200D or 0x200E or 0x200F or 0x2060 or 0xFEFF
        || (cp >= 0xFE00 && cp <= 0xFE0F) || cp < 0x20 || (cp >= 0x7F && cp < 0xA0);

    public GlyphRef Resolve(int cp)
    {
        lock (_cache)
        {
            if (_cache.TryGetValue(cp, out var known)) return known;
            var r = Find(cp);
            _cache[cp] = r;
            return r;
        }
    }

    GlyphRef Find(int cp)
    {
        if (IsInvisible(cp)) return new GlyphRef(cp, 0, -1, 0);
        for (int i = 0; i < _faces.Length; i++)
        {
            var face = Face(i);
            int g = face.GlyphIndex(cp);
            if (g != 0) return new GlyphRef(cp, i, g, face.AdvanceUnits(g) / (float)face.UnitsPerEm);
        }
        // Nothing has it: the first file's missing-glyph box keeps the gap visible.
        var f0 = Face(0);
        return new GlyphRef(cp, 0, 0, f0.AdvanceUnits(0) / (float)f0.UnitsPerEm);
    }
}
