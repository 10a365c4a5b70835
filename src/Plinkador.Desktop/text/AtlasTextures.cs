/*
 * Mirrors the glyph atlas's pixel pages into GPU textures when a page is asked for. Texture first
 * creates any textures missing up to that page, then sends the rows marked dirty and clears the
 * mark. GlyphAtlas widens that mark as it packs glyphs, so packing has to come before the call
 * that draws them.
 */
using Raylib_cs;
using Plinkador.Platform.Typeset;

namespace Plinkador.Platform.Desktop.Text;

/// <summary>The glyph atlas's pages as textures: a page is uploaded whole once, then only its changed rows.</summary>
public sealed unsafe class AtlasTextures : IDisposable
{
    readonly GlyphAtlas _atlas;
    readonly List<Texture2D> _textures = new();

    public AtlasTextures(GlyphAtlas atlas) { _atlas = atlas; }

    public GlyphAtlas Atlas => _atlas;

    public Texture2D Texture(int pageIndex)
    {
        // Textures are added in page order, so a texture's index in the list is its page's index.
        while (_textures.Count <= pageIndex)
        {
            fixed (byte* p = _atlas.Pages[_textures.Count].Pixels)
            {
                var img = new Image { Data = p, Width = GlyphAtlas.PageSize, Height = GlyphAtlas.PageSize, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
                var tex = Raylib.LoadTextureFromImage(img);
                Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
                _textures.Add(tex);
            }
        }
        var page = _atlas.Pages[pageIndex];
        fixed (byte* p = page.Pixels)
        {
            if (page.DirtyBottom > page.DirtyTop)
            {
                // Rows are contiguous, so a full-width band uploads straight from the page.
                var rect = new Rectangle(0, page.DirtyTop, GlyphAtlas.PageSize, page.DirtyBottom - page.DirtyTop);
                Raylib.UpdateTextureRec(_textures[pageIndex], rect, p + page.DirtyTop * GlyphAtlas.PageSize);
            }
            // Resets to an empty band, so the next Min and Max in packing start afresh.
            page.DirtyTop = int.MaxValue;
            page.DirtyBottom = 0;
        }
        return _textures[pageIndex];
    }

    public void Dispose()
    {
        foreach (var t in _textures) Raylib.UnloadTexture(t);
        _textures.Clear();
    }
}
