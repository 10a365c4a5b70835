using Raylib_cs;

namespace Plinkador.Platform.Desktop.Text;

/// <summary>A glyph's signed-distance picture: page, rectangle, offset from the pen and baseline, in em.</summary>
public readonly record struct AtlasGlyph(int Page, int X, int Y, int W, int H, float OffsetXEm, float OffsetYEm, float EmPixels);

/// <summary>
/// Signed-distance glyph pictures made on demand from the font chain and packed into grey pages that
/// the renderer samples with the SDF shader, so text stays sharp at any size. Only the codepoints a
/// text actually uses are rasterised (a whole CJK range would cost seconds at start).
/// </summary>
public sealed unsafe class GlyphAtlas : IDisposable
{
    public const int EmSize = 48;
    const int PageSize = 2048, Gap = 2;

    readonly FontChain _chain;
    readonly Dictionary<int, AtlasGlyph?> _glyphs = new();
    readonly List<Page> _pages = new();

    sealed class Page
    {
        public readonly byte[] Pixels = new byte[PageSize * PageSize];
        public int ShelfX, ShelfY, ShelfH;
        public int DirtyTop = int.MaxValue, DirtyBottom;
        public Texture2D Texture;
        public bool Uploaded;
    }

    public GlyphAtlas(FontChain chain) { _chain = chain; }

    public FontChain Chain => _chain;
    public int PageCount => _pages.Count;

    /// <summary>Makes sure every codepoint of the layout has a picture; call before drawing it.</summary>
    public void Prepare(TextLayoutResult layout)
    {
        List<GlyphRef>? missing = null;
        foreach (var g in layout.Glyphs)
            if (!_glyphs.ContainsKey(g.Glyph.Codepoint)) (missing ??= new()).Add(g.Glyph);
        if (missing != null) Add(missing);
    }

    /// <summary>Rasterises a batch of codepoints (for warming up with the texts a scene will show).</summary>
    public void Prepare(IEnumerable<int> codepoints) =>
        Add(codepoints.Where(c => !_glyphs.ContainsKey(c)).Select(_chain.Resolve).Where(g => g.Glyph >= 0).ToList());

    public AtlasGlyph? Get(int codepoint) => _glyphs.TryGetValue(codepoint, out var g) ? g : null;

    void Add(List<GlyphRef> refs)
    {
        var byFace = refs.DistinctBy(r => r.Codepoint).GroupBy(r => r.Face);
        var jobs = new List<(int Face, int[] Cps)>();
        foreach (var grp in byFace)
            foreach (var chunk in grp.Select(r => r.Codepoint).Chunk(48)) jobs.Add((grp.Key, chunk));

        var made = new (int Cp, byte[]? Pixels, int W, int H, float Ox, float Oy, float Em)[jobs.Count][];
        var level = Raylib_cs.TraceLogLevel.Warning;
        Raylib.SetTraceLogLevel(TraceLogLevel.Error); // tall CJK glyphs warn about their size; that is expected
        try
        {
            // On the window's thread, one batch after the other: raylib is not made to be called
            // from other threads, and pool threads calling it here crashed a test host.
            for (int j = 0; j < jobs.Count; j++) made[j] = Rasterise(_chain.Faces[jobs[j].Face], jobs[j].Cps);
        }
        finally { Raylib.SetTraceLogLevel(level); }

        foreach (var batch in made)
            foreach (var (cp, pixels, w, h, ox, oy, em) in batch)
                _glyphs[cp] = pixels == null ? null : Pack(pixels, w, h, ox, oy, em);
    }

    static (int, byte[]?, int, int, float, float, float)[] Rasterise(TrueTypeFace face, int[] cps)
    {
        int px = (int)MathF.Round(EmSize * (face.Ascender - face.Descender) / (float)face.UnitsPerEm);
        float scale = face.ScaleForPixelHeight(px);
        float em = scale * face.UnitsPerEm;
        int ascentPx = (int)(face.Ascender * scale);
        var output = new (int, byte[]?, int, int, float, float, float)[cps.Length];
        fixed (byte* data = face.Data)
        fixed (int* list = cps)
        {
            GlyphInfo* glyphs = Raylib.LoadFontData(data, face.Data.Length, px, list, cps.Length, FontType.Sdf);
            for (int i = 0; i < cps.Length; i++)
            {
                var g = glyphs[i];
                byte[]? pixels = null;
                // The space comes back as a blank picture; nothing to draw for it.
                if (g.Image.Data != null && cps[i] != ' ' && g.Image.Width > 0 && g.Image.Height > 0)
                {
                    pixels = new byte[g.Image.Width * g.Image.Height];
                    new ReadOnlySpan<byte>(g.Image.Data, pixels.Length).CopyTo(pixels);
                }
                output[i] = (cps[i], pixels, g.Image.Width, g.Image.Height, g.OffsetX / em, (g.OffsetY - ascentPx) / em, em);
            }
            if (glyphs != null) Raylib.UnloadFontData(glyphs, cps.Length);
        }
        return output;
    }

    AtlasGlyph Pack(byte[] pixels, int w, int h, float ox, float oy, float em)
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
        return new AtlasGlyph(_pages.Count - 1, x, y, w, h, ox, oy, em);
    }

    /// <summary>The page's texture with every packed glyph uploaded (needs the window).</summary>
    public Texture2D Texture(int pageIndex)
    {
        var page = _pages[pageIndex];
        fixed (byte* p = page.Pixels)
        {
            if (!page.Uploaded)
            {
                var img = new Image { Data = p, Width = PageSize, Height = PageSize, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
                page.Texture = Raylib.LoadTextureFromImage(img);
                Raylib.SetTextureFilter(page.Texture, TextureFilter.Bilinear);
                page.Uploaded = true;
            }
            else if (page.DirtyBottom > page.DirtyTop)
            {
                // Rows are contiguous, so a full-width band uploads straight from the page.
                var rect = new Rectangle(0, page.DirtyTop, PageSize, page.DirtyBottom - page.DirtyTop);
                Raylib.UpdateTextureRec(page.Texture, rect, p + page.DirtyTop * PageSize);
            }
            page.DirtyTop = int.MaxValue;
            page.DirtyBottom = 0;
        }
        return page.Texture;
    }

    public void Dispose()
    {
        foreach (var p in _pages) if (p.Uploaded) Raylib.UnloadTexture(p.Texture);
        _pages.Clear();
        _glyphs.Clear();
    }
}
