/*
 * Paints the reward and counter icons, each on its own 160 by 160 Painter and from back to front:
 * shadow, outlined body, inner details, then highlights, and last the sprite. Shapes are described
 * first and often reused, grown, shrunk or intersected, so that borders and glosses follow the
 * same outline. Star and Heart have a full and an empty look built on one silhouette. Sparkle
 * differs from the rest: it draws on a Painter its caller owns and makes no sprite, which lets
 * Coin and the title backdrop share it.
 */
using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Art;

/// <summary>Rewards and counters: stars, hearts, the gold coin, the card and the medicine.</summary>
static class IconSprites
{
    /// <summary>
    /// The shapes are written in coordinates for this size, so a new value would resize the canvas
    /// but not the drawings.
    /// </summary>
    const int S = 160;
    /// <summary>
    /// Star and Heart share these two colours, which keeps their empty states alike.
    /// </summary>
    static readonly Color EmptyRim = Color.Hex("#8E86AA");
    static readonly Color EmptyFace = Color.Hex("#DAD5EA");

    public static Sprite Star(string name, bool full)
    {
        var p = new Painter(S, S);
        // One shape and one outline width serve both states, so switching between full and empty
        // does not shift or resize the icon.
        var star = Sdf.Star(80, 86, 66, 0.52f, 10);
        p.Shadow(star, 0, 5, 5, Palette.Shadow);
        if (full)
        {
            p.Outlined(star, 7, Color.Hex("#B35A00"), Paints.Vertical(Color.Hex("#FFE680"), Color.Hex("#FFAE1A"), 20, 150));
            p.Fill(Sdf.Star(80, 90, 38, 0.52f, 6), Paints.Vertical(Color.Hex("#FFF2A8"), Color.Hex("#FFCB3D"), 55, 125));
            p.Fill(Sdf.Ellipse(56, 62, 12, 8).Rotate(-0.6f, 56, 62), Color.White.WithAlpha(0.85f));
            p.Fill(Sdf.Circle(44, 78, 4), Color.White.WithAlpha(0.7f));
        }
        else
        {
            p.Outlined(star, 7, EmptyRim, Paints.Vertical(EmptyFace, Color.Hex("#C6BFDB"), 20, 150));
            p.Fill(Sdf.Star(80, 90, 38, 0.52f, 6), Color.Hex("#C2BAD8"));
            p.Fill(Sdf.Ellipse(56, 62, 10, 6).Rotate(-0.6f, 56, 62), Color.White.WithAlpha(0.6f));
        }
        return p.ToSprite(name);
    }

    public static Sprite Heart(string name, bool full)
    {
        var p = new Painter(S, S);
        var heart = Sdf.Heart(80, 82, 80).Grow(2);
        p.Shadow(heart, 0, 5, 5, Palette.Shadow);
        if (full)
        {
            p.Outlined(heart, 7, Color.Hex("#A31F3C"), Paints.Vertical(Color.Hex("#FF8FA3"), Color.Hex("#EC3556"), 25, 145));
            p.Fill(Sdf.Heart(80, 92, 40), Color.Hex("#FF6F89").WithAlpha(0.55f));
            p.Fill(Sdf.Ellipse(52, 58, 14, 9).Rotate(-0.7f, 52, 58), Color.White.WithAlpha(0.85f));
            p.Fill(Sdf.Circle(40, 76, 4.5f), Color.White.WithAlpha(0.7f));
        }
        else
        {
            p.Outlined(heart, 7, EmptyRim, Paints.Vertical(EmptyFace, Color.Hex("#C6BFDB"), 25, 145));
            p.Fill(Sdf.Ellipse(52, 58, 12, 7).Rotate(-0.7f, 52, 58), Color.White.WithAlpha(0.55f));
        }
        return p.ToSprite(name);
    }

    public static Sprite Coin(string name)
    {
        var p = new Painter(S, S);
        var coin = Sdf.Circle(80, 78, 64);
        var rim = Color.Hex("#A85A00");
        p.Shadow(coin, 0, 6, 5, Palette.Shadow);
        // The edge: a darker disc peeking out below gives the coin its thickness.
        p.Fill(Sdf.Circle(80, 84, 64).Grow(6), rim);
        // The same disc 6 lower than the face. Its rim reaches 84 + 64 + 6 = 154 while the face's
        // rim ends at 148, and that strip is what shows as the edge.
        p.Fill(Sdf.Circle(80, 84, 64), Color.Hex("#E08A12"));
        p.Fill(coin.Grow(6), rim);
        p.Fill(coin, Paints.Vertical(Color.Hex("#FFE27A"), Color.Hex("#FFB020"), 14, 142));
        // The face runs from light to dark going down, the inner disc from dark to light, which
        // makes it look pressed in. Both gradients span their disc exactly: 78 - 46 = 32 to 78 +
        // 46 = 124 here.
        p.Fill(Sdf.Circle(80, 78, 46).Grow(3), Color.Hex("#E8951A"));
        p.Fill(Sdf.Circle(80, 78, 46), Paints.Vertical(Color.Hex("#FFC43D"), Color.Hex("#FFDD6B"), 32, 124));
        var mark = Sdf.Star(80, 80, 30, 0.5f, 4);
        // The dark copy, 3 lower, goes first so that only its lower edge shows under the star.
        p.Fill(mark.Move(0, 3), Color.Hex("#D17C0A"));
        p.Fill(mark, Color.Hex("#FFF0A6"));
        // The circle at the upper left keeps just that part of the ring, turning it into a curved
        // gloss.
        p.Fill(Sdf.Intersect(Sdf.Ring(80, 78, 56, 7), Sdf.Circle(40, 40, 56)), Color.White.WithAlpha(0.7f));
        Sparkle(p, 122, 34, 12);
        return p.ToSprite(name);
    }

    public static Sprite Card(string name)
    {
        var p = new Painter(S, S);
        var back = Sdf.RoundRect(34, 16, 92, 128, 14).Rotate(0.12f, 80, 80);
        var card = Sdf.RoundRect(34, 16, 92, 128, 14).Rotate(-0.08f, 80, 80);
        // One shadow for both cards together, so it does not darken twice where they overlap.
        p.Shadow(Sdf.Union(back, card), 0, 5, 5, Palette.Shadow);
        // A second card behind says "cards", not "a card".
        p.Outlined(back, 5, Palette.Ink, Color.Hex("#C7B8FF"));
        p.Outlined(card, 5, Palette.Ink, Paints.Vertical(Color.Hex("#7FA2FF"), Color.Hex("#8E5CF0"), 16, 144));
        // Derived from the tilted card, so the white frame follows its angle.
        p.Fill(card.Grow(-8).InnerBand(3), Color.White.WithAlpha(0.85f));
        var badge = Sdf.Circle(80, 80, 26);
        p.Fill(badge.Grow(3), Color.Hex("#5A3BB5"));
        p.Fill(badge, Color.White);
        p.Fill(Sdf.Star(80, 82, 19, 0.5f, 3), Paints.Vertical(Palette.Gold, Palette.GoldDeep, 62, 100));
        // The two corner marks lie opposite each other around (80, 80) and turn about that point
        // by the card's own -0.08, so they keep their places on it. A new tilt has to be set here
        // too.
        foreach (var (x, y) in new[] { (52f, 34f), (108f, 126f) })
            p.Fill(Sdf.RegularPolygon(x, y, 7, 4).Rotate(-0.08f, 80, 80), Color.White.WithAlpha(0.9f));
        p.Fill(Sdf.Intersect(card.Grow(-6), Sdf.Capsule(40, 70, 76, 18, 5)), Color.White.WithAlpha(0.3f));
        return p.ToSprite(name);
    }

    public static Sprite Medicine(string name)
    {
        var p = new Painter(S, S);
        var body = Sdf.RoundRect(34, 54, 92, 94, 30);
        var neck = Sdf.RoundRect(60, 30, 40, 34, 8);
        var bottle = Sdf.SmoothUnion(body, neck, 8);
        var cork = Sdf.RoundRect(54, 10, 52, 26, 9);
        p.Shadow(Sdf.Union(bottle, cork), 0, 5, 5, Palette.Shadow);
        // The cork goes before the bottle: it ends at 36 and the neck starts at 30, so the glass
        // covers its lower end and the cork looks pushed in.
        p.Outlined(cork, 5, Palette.Ink, Paints.Vertical(Color.Hex("#D9A066"), Color.Hex("#A8683A"), 10, 36));
        p.Outlined(bottle, 5, Palette.Ink, Color.Hex("#EAF7FF"));
        // The bottle shrunk by 5 gives the liquid its sides, and the rectangle sets its level at y
        // = 80. The gradient's start and the surface ellipse below use the same 80 and must move
        // with it.
        var liquid = Sdf.Intersect(bottle.Grow(-5), Sdf.RoundRect(0, 80, S, 80, 0));
        p.Fill(liquid, Paints.Vertical(Color.Hex("#FF8FB0"), Color.Hex("#E83F76"), 80, 145));
        // Clipping to the liquid leaves the lower half of the ellipse, from 80 to 86, as a lighter
        // surface.
        p.Fill(Sdf.Intersect(liquid, Sdf.Ellipse(80, 80, 60, 6)), Color.Hex("#FFC2D6"));
        // Label with a white heart: this bottle brings a hero back.
        p.Fill(Sdf.Heart(80, 110, 17).Grow(4), Color.Hex("#B0204E"));
        p.Fill(Sdf.Heart(80, 110, 17), Color.White);
        p.Fill(Sdf.Capsule(48, 70, 48, 126, 5), Color.White.WithAlpha(0.75f));
        p.Fill(Sdf.Circle(48, 136, 3.5f), Color.White.WithAlpha(0.6f));
        p.Fill(Sdf.Capsule(66, 38, 66, 56, 3), Color.White.WithAlpha(0.7f));
        p.Fill(Sdf.Circle(104, 86, 5), Color.White.WithAlpha(0.5f));
        p.Fill(Sdf.Circle(96, 126, 3.5f), Color.White.WithAlpha(0.45f));
        return p.ToSprite(name);
    }

    /// <summary>A four-pointed twinkle.</summary>
    public static void Sparkle(Painter p, float x, float y, float r)
    {
        // Two thin diamonds crossed, each 0.22 r wide to either side of its axis: r = 12 gives
        // arms 12 long and 2.64 to a side. The glow also scales with r, so small twinkles keep
        // their look.
        var arms = Sdf.Union(
            Sdf.Polygon(new(x, y - r), new(x + r * 0.22f, y), new(x, y + r), new(x - r * 0.22f, y)),
            Sdf.Polygon(new(x - r, y), new(x, y - r * 0.22f), new(x + r, y), new(x, y + r * 0.22f)));
        p.Glow(arms, r * 0.6f, Color.White.WithAlpha(0.5f));
        p.Fill(arms, Color.White);
    }
}
