namespace Plinkador.Platform.Typeset;

/// <summary>Where a codepoint's glyph comes from: the face in the chain, its glyph index, its advance in em.</summary>
public readonly record struct GlyphRef(int Codepoint, int Face, int Glyph, float AdvanceEm)
{
    public bool Missing => Glyph == 0;
}

/// <summary>
/// Font files in order of preference; a codepoint is drawn with the first file that has it. Every file is
/// sized to the same em so mixed scripts sit on one baseline at one size. Lookups are cached per codepoint.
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
    static readonly Dictionary<string, float> Embolden = new()
    {
        ["MTLmr3m.ttf"] = 0.022f, ["DroidSansFallbackFull.ttf"] = 0.025f, ["NanumSquareRoundB.ttf"] = 0.014f,
    };

    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    readonly Dictionary<int, GlyphRef> _cache = new();

    public IReadOnlyList<TrueTypeFace> Faces { get; }

    public FontChain(IReadOnlyList<TrueTypeFace> faces)
    {
        if (faces.Count == 0) throw new ArgumentException("a font chain needs at least one file");
        Faces = faces;
        var first = faces[0];
        AscentEm = first.Ascender / (float)first.UnitsPerEm;
        DescentEm = -first.Descender / (float)first.UnitsPerEm;
        LineHeightEm = (first.Ascender - first.Descender + first.LineGap) / (float)first.UnitsPerEm;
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

    public static FontChain Load(string folder, IEnumerable<string> files) =>
        new(files.AsParallel().AsOrdered().Select(f => TrueTypeFace.Load(Path.Combine(folder, f), Embolden.GetValueOrDefault(f))).ToList());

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
        for (int i = 0; i < Faces.Count; i++)
        {
            int g = Faces[i].GlyphIndex(cp);
            if (g != 0) return new GlyphRef(cp, i, g, Faces[i].AdvanceUnits(g) / (float)Faces[i].UnitsPerEm);
        }
        // Nothing has it: the first file's missing-glyph box keeps the gap visible.
        var f0 = Faces[0];
        return new GlyphRef(cp, 0, 0, f0.AdvanceUnits(0) / (float)f0.UnitsPerEm);
    }
}
