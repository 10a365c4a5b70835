/*
 * Fills a GlyphAtlas with a thousand ideographs and checks that every glyph gets a cell inside its
 * page, that no two cells on a page overlap and that each cell holds a drawn picture.
 */
using Plinkador.Platform.Typeset;

namespace Plinkador.Tests.Typeset;

public class GlyphAtlasTests
{
    [Fact]
    public void GlyphsFillPageAfterPageWithoutOverlapping()
    {
        var atlas = new GlyphAtlas(FontChain.Shared);
        // a thousand CJK ideographs: more than one page holds
        atlas.Prepare(Enumerable.Range(0x4E00, 1000));
        // OfType drops null results, so a count of 1000 proves that each ideograph was placed.
        var placed = Enumerable.Range(0x4E00, 1000).Select(FontChain.Shared.Resolve)
            .Select(r => atlas.Get(r.Face, r.Glyph)).OfType<AtlasGlyph>().ToList();
        Assert.Equal(1000, placed.Count);
        Assert.True(atlas.Pages.Count > 1, $"{atlas.Pages.Count} page");
        foreach (var page in placed.GroupBy(g => g.Page))
        {
            var cells = page.OrderBy(g => g.Y).ThenBy(g => g.X).ToList();
            foreach (var g in cells)
                Assert.True(g.X >= 0 && g.Y >= 0 && g.X + g.W <= GlyphAtlas.PageSize && g.Y + g.H <= GlyphAtlas.PageSize, $"{g} leaves its page");
            // Cells are sorted by Y, so the inner loop can stop at the first one starting at or
            // below the bottom of cell i; no later cell can overlap it. Those before it share
            // rows, leaving only the X ranges to compare.
            for (int i = 0; i < cells.Count; i++)
                for (int j = i + 1; j < cells.Count && cells[j].Y < cells[i].Y + cells[i].H; j++)
                    Assert.False(cells[i].X < cells[j].X + cells[j].W && cells[j].X < cells[i].X + cells[i].W, $"{cells[i]} overlaps {cells[j]}");
            // each picture is on its page: the distance field is brightest inside the strokes
            foreach (var g in cells)
            {
                var px = atlas.Pages[g.Page].Pixels;
                int max = 0;
                for (int y = g.Y; y < g.Y + g.H; y++)
                    for (int x = g.X; x < g.X + g.W; x++) max = Math.Max(max, px[y * GlyphAtlas.PageSize + x]);
                Assert.True(max > 128, $"{g} is blank on its page");
            }
        }
    }
}
