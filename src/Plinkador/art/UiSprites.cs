using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Art;

/// <summary>Panels, buttons, the dialog frame and the dim cover: the pieces every screen is built from.</summary>
static class UiSprites
{
    /// <summary>A white panel with a thick rim of the given colour and a soft shadow; nine-slice.</summary>
    public static Sprite Panel(string name, Color rim)
    {
        const int size = 192, pad = 10, r = 46, edge = 10;
        var p = new Painter(size, size);
        var body = Sdf.RoundRect(pad, pad - 2, size - 2 * pad, size - 2 * pad - 4, r);
        p.Shadow(body, 0, 6, 7, Palette.Shadow);
        p.Fill(body, rim);
        p.Fill(body.Grow(-edge), Paints.Vertical(Palette.Panel, Palette.PanelShade, pad + edge, size - pad - edge));
        // A light line just inside the rim reads as the panel's bevel.
        p.Fill(body.Grow(-edge - 2).InnerBand(3), Color.White.WithAlpha(0.9f));
        p.Fill(body.InnerBand(3), rim.Lighten(0.35f));
        return p.ToSprite(name, (64, 64, 64, 64));
    }

    /// <summary>A big rounded button: glossy face, darker lip underneath, dark rim; nine-slice.</summary>
    public static Sprite Button(string name, Color face)
    {
        const int w = 256, h = 144, r = 52;
        var p = new Painter(w, h);
        var rimColor = face.Darken(0.5f);
        var lip = Sdf.RoundRect(8, 18, w - 16, h - 26, r);
        var top = Sdf.RoundRect(8, 8, w - 16, h - 30, r);
        p.Shadow(lip, 0, 4, 6, Palette.Shadow);
        p.Fill(Sdf.Union(lip, top).Grow(5), rimColor);
        p.Fill(lip, face.Darken(0.28f));
        p.Fill(top, Paints.Vertical(face.Lighten(0.25f), face, 8, h - 22));
        // Gloss on the upper half and a small sparkle at the left.
        var gloss = Sdf.Intersect(Sdf.RoundRect(22, 15, w - 44, 42, 22), top.Grow(-5));
        p.Fill(gloss, Paints.Vertical(Color.White.WithAlpha(0.55f), Color.White.WithAlpha(0.12f), 15, 57));
        p.Fill(Sdf.Circle(40, 30, 6), Color.White.WithAlpha(0.85f));
        return p.ToSprite(name, (64, 64, 64, 64));
    }

    /// <summary>The dialog window: white body, thick pink rim, an inner line like a stitched edge; nine-slice.</summary>
    public static Sprite DialogFrame(string name, Color rim)
    {
        const int size = 256, pad = 12, r = 60, edge = 16;
        var p = new Painter(size, size);
        var body = Sdf.RoundRect(pad, pad - 2, size - 2 * pad, size - 2 * pad - 6, r);
        p.Shadow(body, 0, 9, 10, Palette.Shadow.WithAlpha(0.35f));
        p.Fill(body.Grow(3), rim.Darken(0.35f));
        p.Fill(body, Paints.Vertical(rim.Lighten(0.15f), rim, pad, size - pad));
        var inside = body.Grow(-edge);
        p.Fill(inside, Paints.Vertical(Palette.Panel, Palette.PanelShade, pad + edge, size - pad - edge));
        p.Fill(inside.Grow(-8).InnerBand(3), rim.Lighten(0.55f));
        p.Fill(Sdf.Intersect(body.InnerBand(4), Sdf.RoundRect(0, 0, size, size / 2, 0)), Color.White.WithAlpha(0.35f));
        return p.ToSprite(name, (88, 88, 88, 88));
    }

    /// <summary>A ribbon banner for dialog titles: a rounded band with folded tails; nine-slice across.</summary>
    public static Sprite Ribbon(string name, Color face)
    {
        const int w = 320, h = 128;
        var p = new Painter(w, h);
        var band = Sdf.RoundRect(36, 16, w - 72, 84, 26);
        var tailL = Sdf.Polygon(new(8, 46), new(56, 40), new(56, 112), new(8, 112), new(26, 80));
        var tailR = Sdf.Polygon(new(w - 8, 46), new(w - 26, 80), new(w - 8, 112), new(w - 56, 112), new(w - 56, 40));
        var rimColor = face.Darken(0.5f);
        p.Shadow(Sdf.Union(band, tailL, tailR), 0, 5, 6, Palette.Shadow);
        p.Outlined(Sdf.Union(tailL, tailR), 5, rimColor, face.Darken(0.3f));
        p.Outlined(band, 5, rimColor, Paints.Vertical(face.Lighten(0.2f), face, 16, 100));
        p.Fill(Sdf.Intersect(band.Grow(-6), Sdf.RoundRect(40, 20, w - 80, 28, 14)), Color.White.WithAlpha(0.3f));
        return p.ToSprite(name, (96, 0, 96, 0));
    }

    /// <summary>The dark cover behind dialogs; its alpha comes from the image colour.</summary>
    public static Sprite Dim(string name)
    {
        var p = new Painter(8, 8);
        p.Fill((_, _) => -1, Palette.Dim);
        return p.ToSprite(name);
    }

    /// <summary>A plain white square, for bars and flat fills tinted by colour.</summary>
    public static Sprite White(string name)
    {
        var p = new Painter(8, 8);
        p.Fill((_, _) => -1, Color.White);
        return p.ToSprite(name);
    }

    /// <summary>The frame of a reel window: a thick rim and shade falling in at the top and bottom edges,
    /// so faces seem to roll round a drum; clear inside; nine-slice.</summary>
    public static Sprite ReelWindow(string name, Color rim)
    {
        const int size = 128, pad = 4, r = 26, band = 12, shade = 30;
        var p = new Painter(size, size);
        var outer = Sdf.RoundRect(pad, pad, size - 2 * pad, size - 2 * pad, r);
        var inside = outer.Grow(-band);
        p.Fill(Sdf.Intersect(inside, Sdf.RoundRect(0, 0, size, pad + band + shade, 0)),
            Paints.Vertical(Palette.Shadow.WithAlpha(0.45f), Palette.Shadow.WithAlpha(0f), pad + band, pad + band + shade));
        p.Fill(Sdf.Intersect(inside, Sdf.RoundRect(0, size - pad - band - shade, size, pad + band + shade, 0)),
            Paints.Vertical(Palette.Shadow.WithAlpha(0f), Palette.Shadow.WithAlpha(0.45f), size - pad - band - shade, size - pad - band));
        p.Fill(outer.InnerBand(band), Paints.Vertical(rim.Lighten(0.2f), rim.Darken(0.2f), pad, size - pad));
        p.Fill(inside.InnerBand(3), rim.Darken(0.5f));
        p.Fill(outer.Grow(-2).InnerBand(3), Color.White.WithAlpha(0.5f));
        return p.ToSprite(name, (48, 48, 48, 48));
    }

    /// <summary>A rounded bar for gauges (life, progress); nine-slice across.</summary>
    public static Sprite Bar(string name, Color face)
    {
        const int w = 128, h = 48;
        var p = new Painter(w, h);
        var bar = Sdf.RoundRect(4, 4, w - 8, h - 8, 20);
        p.Fill(bar, face.Darken(0.45f));
        p.Fill(bar.Grow(-4), Paints.Vertical(face.Lighten(0.2f), face.Darken(0.05f), 8, h - 8));
        p.Fill(Sdf.Intersect(bar.Grow(-6), Sdf.RoundRect(10, 8, w - 20, 12, 6)), Color.White.WithAlpha(0.45f));
        return p.ToSprite(name, (24, 0, 24, 0));
    }

    /// <summary>The key focus around a button: a thick rounded white band edged in ink, a gold inner line and a soft gold halo; nine-slice.</summary>
    public static Sprite FocusRing(string name)
    {
        const int size = 128, pad = 10, r = 46, band = 22;
        var p = new Painter(size, size);
        var outer = Sdf.RoundRect(pad, pad, size - 2 * pad, size - 2 * pad, r);
        p.Glow(outer.InnerBand(band), 8, Palette.Gold.WithAlpha(0.6f));
        p.Fill(outer.InnerBand(band), Palette.Ink);
        p.Fill(outer.Grow(-4).InnerBand(band - 8), Paints.Vertical(Color.White, Palette.Lemon, pad, size - pad));
        p.Fill(outer.Grow(-band + 9).InnerBand(4), Palette.Gold);
        return p.ToSprite(name, (56, 56, 56, 56));
    }
}
