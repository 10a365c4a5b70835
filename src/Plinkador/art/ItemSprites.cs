/*
 * Paints the battle item icons and the pointing hand, each on its own 160 by 160 Painter. Every
 * method builds its main shapes first, casts a shadow from them, then adds outlined parts and
 * details from back to front, so the order of calls decides what hides what. Merging shapes before
 * outlining gives one line around the whole figure, while intersecting keeps details inside it.
 * The extension at the end only makes such an intersection readable as a chained call.
 */
using System.Numerics;
using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Art;

/// <summary>The three battle items and the finger hint.</summary>
static class ItemSprites
{
    /// <summary>
    /// Also used as the width of the chicken's band, where it only has to be wider than the body.
    /// </summary>
    const int S = 160;
    static readonly Color Ink = Palette.Ink;

    /// <summary>A ginger cat peeking over a brick wall.</summary>
    public static Sprite CatWall(string name)
    {
        var p = new Painter(S, S);
        var head = Sdf.Ellipse(80, 70, 44, 38);
        // Growing the triangle by 4 rounds its corners. The right ear mirrors this one around x =
        // 80: 40 becomes 120, 44 becomes 116 and 72 becomes 88.
        var earL = Sdf.Polygon(new(40, 62), new(44, 18), new(72, 42)).Grow(4);
        var earR = Sdf.Polygon(new(120, 62), new(88, 42), new(116, 18)).Grow(4);
        // The smooth union melts the ears into the head, so the outline runs around both without a
        // seam.
        var cat = Sdf.SmoothUnion(head, Sdf.Union(earL, earR), 6);
        var wall = Sdf.RoundRect(12, 92, 136, 56, 12);
        p.Shadow(Sdf.Union(cat, wall), 0, 5, 5, Palette.Shadow);

        var fur = Color.Hex("#FFB04A");
        // Painted before the wall, whose top at 92 then hides the chin, which reaches 70 + 38 =
        // 108. That overlap makes the cat peek over.
        p.Outlined(cat, 5, Ink, Paints.Vertical(Color.Hex("#FFC978"), fur, 20, 100));
        p.Fill(Sdf.Polygon(new(48, 52), new(50, 28), new(66, 44)), Color.Hex("#FF9AA8"));
        p.Fill(Sdf.Polygon(new(112, 52), new(94, 44), new(110, 28)), Color.Hex("#FF9AA8"));
        // The factor 0.8 draws the lower ends together: the left stripe runs from x = 66 down to
        // 68.8.
        foreach (var dx in new[] { -14f, 0f, 14f })
            p.Fill(Sdf.Capsule(80 + dx, 34, 80 + dx * 0.8f, 46, 3.5f), Color.Hex("#E8862A"));
        foreach (var ex in new[] { 63f, 97f })
        {
            p.Fill(Sdf.Ellipse(ex, 70, 7, 9), Ink);
            // The glint sits to the right in both eyes rather than mirrored, as if from one light.
            p.Fill(Sdf.Circle(ex + 2, 66, 2.8f), Color.White);
        }
        p.Fill(Sdf.Polygon(new(74, 80), new(86, 80), new(80, 86)).Grow(1.5f), Color.Hex("#F0607A"));
        // Two rings touching at x = 80, cut off above y = 87, leave two small arcs side by side:
        // the cat's mouth.
        p.Fill(Sdf.Union(Sdf.Ring(75, 87, 5, 2.6f), Sdf.Ring(85, 87, 5, 2.6f)).Intersect(Sdf.RoundRect(60, 87, 40, 10, 0)), Ink);
        // y0 is the end at the cheek and y1 the outer tip, so the first pair rises outwards and
        // the second falls.
        foreach (var (y0, y1) in new[] { (78f, 74f), (84f, 86f) })
        {
            p.Fill(Sdf.Capsule(30, y1, 52, y0, 1.6f), Ink);
            p.Fill(Sdf.Capsule(108, y0, 130, y1, 1.6f), Ink);
        }
        p.Fill(Sdf.Ellipse(54, 82, 7, 4), Color.Hex("#FF8FA0").WithAlpha(0.7f));
        p.Fill(Sdf.Ellipse(106, 82, 7, 4), Color.Hex("#FF8FA0").WithAlpha(0.7f));

        // The wall: warm bricks with light mortar.
        p.Outlined(wall, 5, Ink, Paints.Vertical(Color.Hex("#F08A5D"), Color.Hex("#C9573A"), 92, 148));
        var mortar = Color.Hex("#FFD9C2");
        // The line runs nearly the full width of the wall, so it is clipped 3 inside the edge to
        // stay off the dark outline.
        p.Fill(Sdf.Intersect(Sdf.Capsule(14, 120, 146, 120, 2), wall.Grow(-3)), mortar);
        foreach (var x in new[] { 46f, 80f, 114f }) p.Fill(Sdf.Capsule(x, 96, x, 118, 2), mortar);
        // The lower joints fall between the upper ones, for example 63 midway between 46 and 80,
        // which gives the staggered pattern of brickwork.
        foreach (var x in new[] { 30f, 63f, 97f, 130f }) p.Fill(Sdf.Capsule(x, 122, x, 144, 2), mortar);
        p.Fill(Sdf.Intersect(wall.Grow(-5), Sdf.RoundRect(16, 96, 128, 8, 4)), Color.White.WithAlpha(0.3f));
        // The paws come after the wall because they hang over its top edge.
        foreach (var px in new[] { 56f, 104f })
        {
            p.Outlined(Sdf.Ellipse(px, 94, 13, 9), 4, Ink, fur.Lighten(0.2f));
            p.Fill(Sdf.Capsule(px, 92, px, 98, 1.3f), Ink.WithAlpha(0.6f));
        }
        return p.ToSprite(name);
    }

    /// <summary>Three shots racing out of a round badge, with speed streaks.</summary>
    public static Sprite RapidFire(string name)
    {
        var p = new Painter(S, S);
        var badge = Sdf.Circle(80, 80, 66);
        p.Shadow(badge, 0, 5, 5, Palette.Shadow);
        p.Outlined(badge, 6, Ink, Paints.Radial(64, 56, 90, Color.Hex("#7CC8FF"), Color.Hex("#2F7BEA")));
        p.Fill(badge.Grow(-6).InnerBand(4), Color.White.WithAlpha(0.35f));
        // Up and to the right, since y grows downwards; normalized it is (0.8, -0.6), so the
        // lengths below are true distances.
        var dir = Vector2.Normalize(new Vector2(1, -0.75f));
        var shots = new[] { (new Vector2(70, 112), Color.Hex("#FF7A6B")), (new Vector2(86, 84), Color.Hex("#FFC933")), (new Vector2(102, 56), Color.Hex("#5FE08A")) };
        foreach (var (c, col) in shots)
        {
            // The first shot's tail ends at (70 - 36.8, 112 + 27.6) = (33.2, 139.6), outside the
            // badge, which is why the streaks are clipped to its inside.
            var tail = c - dir * 46;
            var inside = badge.Grow(-8);
            p.Fill(Sdf.Intersect(Sdf.Capsule(tail.X, tail.Y, c.X, c.Y, 10), inside), Color.White.WithAlpha(0.3f));
            var t2 = c - dir * 28;
            // A shorter, narrower and stronger streak over the first, so the trail brightens
            // towards the ball.
            p.Fill(Sdf.Intersect(Sdf.Capsule(t2.X, t2.Y, c.X, c.Y, 7), inside), Color.White.WithAlpha(0.5f));
            var ball = Sdf.Circle(c.X, c.Y, 14);
            p.Outlined(ball, 4, Ink, Paints.Radial(c.X - 4, c.Y - 5, 18, col.Lighten(0.45f), col));
            p.Fill(Sdf.Circle(c.X - 5, c.Y - 5, 3.5f), Color.White.WithAlpha(0.9f));
        }
        // A bolt says "fast".
        var bolt = Sdf.Polygon(new(44, 30), new(66, 30), new(56, 50), new(70, 50), new(40, 82), new(48, 58), new(36, 58));
        p.Outlined(bolt, 4, Ink, Paints.Vertical(Color.Hex("#FFF3A0"), Color.Hex("#FFC21A"), 30, 82));
        return p.ToSprite(name);
    }

    /// <summary>A round white chicken that is also a bomb: comb, beak, fuse and spark.</summary>
    public static Sprite ChickenBomb(string name)
    {
        var p = new Painter(S, S);
        var body = Sdf.Circle(78, 92, 52);
        var comb = Sdf.Union(Sdf.Circle(66, 40, 11), Sdf.Circle(80, 34, 12), Sdf.Circle(94, 42, 10));
        p.Shadow(body, 0, 5, 5, Palette.Shadow);
        // The fuse curls from the back of the head to a spark.
        p.Fill(Sdf.Capsule(108, 50, 122, 30, 6), Ink);
        p.Fill(Sdf.Capsule(108, 50, 122, 30, 3), Color.Hex("#C9A27A"));
        p.Outlined(comb, 4, Ink, Paints.Vertical(Color.Hex("#FF6B6B"), Color.Hex("#E0303E"), 24, 52));
        p.Outlined(body, 5, Ink, Paints.Radial(62, 74, 70, Color.White, Color.Hex("#E4E0F0")));
        var wing = Sdf.Ellipse(100, 104, 20, 14).Rotate(-0.5f, 100, 104);
        p.Outlined(wing, 3.5f, Ink, Paints.Vertical(Color.White, Color.Hex("#DCD6EC"), 90, 118));
        var beak = Sdf.Polygon(new(26, 88), new(44, 78), new(46, 98)).Grow(2);
        p.Outlined(beak, 3.5f, Ink, Paints.Vertical(Color.Hex("#FFD34D"), Color.Hex("#FF9F1C"), 78, 98));
        p.Fill(Sdf.Ellipse(48, 106, 6, 9), Color.Hex("#FF6B6B"));
        p.Fill(Sdf.Ellipse(62, 78, 6.5f, 8.5f), Ink);
        p.Fill(Sdf.Circle(64, 75, 2.5f), Color.White);
        p.Fill(Sdf.Ellipse(72, 96, 8, 5), Color.Hex("#FF9FB0").WithAlpha(0.7f));
        // A bomb band round the belly.
        var band = Sdf.Intersect(body.Grow(-1), Sdf.RoundRect(0, 122, S, 12, 0));
        // The rectangle sets only the band's height, 122 to 134; its curved ends come from the
        // body, shrunk by 1.
        p.Fill(band, Color.Hex("#5B4A72"));
        p.Fill(Sdf.Intersect(body.Grow(-1), Sdf.RoundRect(0, 122, S, 3, 0)), Color.White.WithAlpha(0.3f));
        var spark = Sdf.Star(126, 26, 17, 0.42f, 2);
        // The spark comes last to cover the fuse's tip: glow, then orange star, then pale core,
        // around one centre.
        p.Glow(spark, 14, Color.Hex("#FFD24D").WithAlpha(0.6f));
        p.Fill(spark, Color.Hex("#FF9F1C"));
        p.Fill(Sdf.Star(126, 26, 9, 0.45f, 1), Color.Hex("#FFF6B0"));
        return p.ToSprite(name);
    }

    /// <summary>A white-gloved hand pointing up, for "tap here" hints.</summary>
    public static Sprite FingerHint(string name)
    {
        var p = new Painter(S, S);
        // The fingertip is at about (70, 24 - 13) = (70, 11), away from the picture's centre,
        // which matters when placing the hint on a target.
        var index = Sdf.Capsule(70, 24, 70, 84, 13);
        var palm = Sdf.RoundRect(50, 72, 70, 58, 22);
        var f2 = Sdf.Capsule(86, 80, 100, 80, 11);
        var f3 = Sdf.Capsule(92, 96, 108, 96, 10.5f);
        var f4 = Sdf.Capsule(92, 112, 106, 112, 9.5f);
        var thumb = Sdf.Capsule(52, 98, 36, 80, 11);
        // The folded fingers and thumb join each other by a plain union, which keeps the creases
        // between them sharp, and only then blend softly into the palm.
        var hand = Sdf.SmoothUnion(Sdf.SmoothUnion(index, palm, 6), Sdf.Union(f2, f3, f4, thumb), 4);
        var cuff = Sdf.RoundRect(52, 124, 66, 26, 8);
        p.Shadow(Sdf.Union(hand, cuff), 4, 5, 6, Palette.Shadow);
        var glove = Paints.Vertical(Color.White, Color.Hex("#E6E2F2"), 20, 130);
        p.Outlined(hand, 5, Ink, glove);
        // Knuckle lines between the folded fingers.
        var line = Color.Hex("#B9B2CF");
        // Neighbouring fingers overlap, so the outline does not part them; these lines do, the
        // first at 89 between fingers centred on 80 and 96.
        p.Fill(Sdf.Capsule(90, 89, 104, 89, 1.6f), line);
        p.Fill(Sdf.Capsule(92, 105, 104, 105, 1.6f), line);
        p.Fill(Sdf.Capsule(58, 98, 66, 108, 1.6f), line);
        p.Fill(Sdf.Capsule(64, 30, 64, 64, 3.5f), Color.White.WithAlpha(0.9f));
        // Painted over the hand to hide the palm's end: the palm reaches 130 and the cuff starts
        // at 124.
        p.Outlined(cuff, 5, Ink, Paints.Vertical(Color.Hex("#7CC8FF"), Palette.Blue, 124, 150));
        p.Fill(Sdf.Capsule(60, 131, 110, 131, 2.5f), Color.White.WithAlpha(0.5f));
        return p.ToSprite(name);
    }
}

static class ShapeExtensions
{
    /// <summary>
    /// Gives exactly what Sdf.Intersect gives, so the cat's mouth can be written as a union
    /// followed by its clip.
    /// </summary>
    public static Shape Intersect(this Shape a, Shape b) => Sdf.Intersect(a, b);
}
