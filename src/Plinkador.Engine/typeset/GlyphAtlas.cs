using StbTrueTypeSharp;

namespace Plinkador.Platform.Typeset;

/// <summary>A glyph's signed-distance picture: page, rectangle, offset from the pen and baseline, in em.</summary>
public readonly record struct AtlasGlyph(int Page, int X, int Y, int W, int H, float OffsetXEm, float OffsetYEm, float EmPixels);

/// <summary>
/// Signed-distance glyph pictures made on demand, by glyph index, and packed into grey pages that the
/// renderer uploads and samples with its SDF shader, so text stays sharp at any size and shaped glyphs
/// (Thai mark forms, Arabic joining forms) that no codepoint names can be drawn. Only the glyphs a text
/// actually uses are rasterised (a whole CJK range would cost seconds at start). Needs no window.
/// </summary>
public sealed unsafe class GlyphAtlas
{
    public const int EmSize = 48;
    // A page costs its size twice, here and as a texture: a 1024 page holds all a Latin screen needs
    // and some three hundred CJK glyphs, and the next page comes when one is full.
    public const int PageSize = 1024;
    const int Gap = 2, Padding = 5;
    const float DistanceScale = 32; // grey levels per pixel of distance
    const int OnEdge = 128;

    readonly FontChain _chain;
    readonly Dictionary<(int Face, int Glyph), AtlasGlyph?> _glyphs = new();
    readonly List<Page> _pages = new();

    public sealed class Page
    {
        public readonly byte[] Pixels = new byte[PageSize * PageSize];
        internal int ShelfX, ShelfY, ShelfH;
        /// <summary>Rows changed since the renderer last took them.</summary>
        public int DirtyTop = int.MaxValue, DirtyBottom;
    }

    public GlyphAtlas(FontChain chain) { _chain = chain; }

    public FontChain Chain => _chain;
    public IReadOnlyList<Page> Pages => _pages;

    /// <summary>Makes sure every glyph of the layout has a picture; call before drawing it.</summary>
    public void Prepare(TextLayoutResult layout)
    {
        List<(int, int)>? missing = null;
        foreach (var g in layout.Glyphs)
            if (!_glyphs.ContainsKey((g.Glyph.Face, g.Glyph.Glyph))) (missing ??= new()).Add((g.Glyph.Face, g.Glyph.Glyph));
        if (missing != null) Add(missing);
    }

    /// <summary>Rasterises the plain glyphs of some codepoints (warming up with the texts a scene will show).</summary>
    public void Prepare(IEnumerable<int> codepoints) =>
        Add(codepoints.Select(_chain.Resolve).Where(g => g.Glyph >= 0).Select(g => (g.Face, g.Glyph))
            .Where(k => !_glyphs.ContainsKey(k)).ToList());

    public AtlasGlyph? Get(int face, int glyph) => _glyphs.TryGetValue((face, glyph), out var g) ? g : null;

    void Add(List<(int Face, int Glyph)> keys)
    {
        var jobs = new List<(int Face, int[] Glyphs)>();
        foreach (var grp in keys.Distinct().GroupBy(k => k.Face))
            foreach (var chunk in grp.Select(k => k.Glyph).Chunk(48)) jobs.Add((grp.Key, chunk));
        var made = new (byte[]? Pixels, int W, int H, float Ox, float Oy)[jobs.Count][];
        Parallel.For(0, jobs.Count, j => made[j] = Rasterise(_chain.Faces[jobs[j].Face], jobs[j].Glyphs));
        for (int j = 0; j < jobs.Count; j++)
            for (int i = 0; i < jobs[j].Glyphs.Length; i++)
            {
                var (pixels, w, h, ox, oy) = made[j][i];
                _glyphs[(jobs[j].Face, jobs[j].Glyphs[i])] = pixels == null ? null : Pack(pixels, w, h, ox, oy);
            }
    }

    static (byte[]?, int, int, float, float)[] Rasterise(TrueTypeFace face, int[] glyphs)
    {
        var output = new (byte[]?, int, int, float, float)[glyphs.Length];
        // a file with one weight is thickened by moving the edge outwards in the distance field
        byte onEdge = (byte)Math.Clamp(OnEdge + face.EmboldenEm * EmSize * DistanceScale, OnEdge, 230);
        var info = new StbTrueType.stbtt_fontinfo();
        if (StbTrueType.stbtt_InitFont(info, face.Pointer, 0) == 0) return output;
        float scale = StbTrueType.stbtt_ScaleForMappingEmToPixels(info, EmSize);
        for (int i = 0; i < glyphs.Length; i++)
        {
            int w, h, xoff, yoff;
            byte* sdf = StbTrueType.stbtt_GetGlyphSDF(info, scale, glyphs[i], Padding, onEdge, DistanceScale, &w, &h, &xoff, &yoff);
            if (sdf == null) continue; // a blank glyph (the space): nothing to draw
            var pixels = new byte[w * h];
            new ReadOnlySpan<byte>(sdf, pixels.Length).CopyTo(pixels);
            StbTrueType.stbtt_FreeSDF(sdf, null);
            output[i] = (pixels, w, h, xoff / (float)EmSize, yoff / (float)EmSize);
        }
        // the rasteriser read through the face's pointer: the face (and its mapped file) must outlive that
        GC.KeepAlive(face);
        return output;
    }

    AtlasGlyph Pack(byte[] pixels, int w, int h, float ox, float oy)
    {
        if (_pages.Count == 0) _pages.Add(new Page());
        var page = _pages[^1];
        if (page.ShelfX + w + Gap > PageSize) { page.ShelfY += page.ShelfH + Gap; page.ShelfX = 0; page.ShelfH = 0; }
        if (page.ShelfY + h + Gap > PageSize) { page = new Page(); _pages.Add(page); }
        int x = page.ShelfX, y = page.ShelfY;
        for (int row = 0; row < h; row++)
            Array.Copy(pixels, row * w, page.Pixels, (y + row) * PageSize + x, w);
        page.ShelfX += w + Gap;
        page.ShelfH = Math.Max(page.ShelfH, h);
        page.DirtyTop = Math.Min(page.DirtyTop, y);
        page.DirtyBottom = Math.Max(page.DirtyBottom, y + h);
        return new AtlasGlyph(_pages.Count - 1, x, y, w, h, ox, oy, EmSize);
    }
}
