/*
 * Paints two dialog pictures from signed-distance shapes, each call on a fresh Painter with no
 * shared state, layering back to front so later fills cover earlier ones.
 */
using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Art;

/// <summary>The dialog shell's extras: the round close button and a twinkle.</summary>
static class DialogSprites
{
    /// <summary>A round red button with a white cross.</summary>
    public static Sprite CloseCross(string name)
    {
        const int s = 128;
        var p = new Painter(s, s);
        // The centre sits 2 above the canvas middle, so the grown rim ends at 62 + 54 + 4 = 120,
        // leaving 8 below for the shadow.
        var disc = Sdf.Circle(64, 62, 54);
        p.Shadow(disc, 0, 5, 5, Palette.Shadow);
        p.Fill(disc.Grow(4), Palette.Red.Darken(0.5f));
        p.Fill(disc, Paints.Vertical(Palette.Red.Lighten(0.3f), Palette.Red.Darken(0.1f), 10, 116));
        var cross = Sdf.Union(Sdf.Capsule(44, 42, 84, 82, 9), Sdf.Capsule(84, 42, 44, 82, 9));
        // Must precede the white fill, which leaves just a 3-wide dark edge showing.
        p.Fill(cross.Grow(3), Palette.Red.Darken(0.45f));
        p.Fill(cross, Color.White);
        p.Fill(Sdf.Ellipse(44, 30, 16, 8).Rotate(-0.5f, 44, 30), Color.White.WithAlpha(0.45f));
        return p.ToSprite(name);
    }

    /// <summary>A four-pointed twinkle.</summary>
    public static Sprite Sparkle(string name)
    {
        const int s = 96;
        var p = new Painter(s, s);
        // The blend of 10 softens the inner corners where the two ellipses cross.
        var star = Sdf.SmoothUnion(Sdf.Ellipse(48, 48, 15, 42), Sdf.Ellipse(48, 48, 42, 15), 10);
        p.Glow(star, 10, Color.Hex("#FFF3A0").WithAlpha(0.6f));
        p.Fill(star, Paints.Radial(48, 48, 44, Color.White, Color.Hex("#FFD23F")));
        p.Fill(Sdf.Circle(48, 48, 14), Color.Hex("#FFF3B0"));
        return p.ToSprite(name);
    }
}
