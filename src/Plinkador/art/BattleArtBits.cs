/*
 * Draws the battle's shots, special boxes, flowers, cat, item box, bomb and burst effects, reached
 * by name through Make. Each picture is built alone on a new Painter: shadow or glow usually
 * first, then the large shapes, then faces and highlights over them. Shapes that should read as
 * one body are joined before they are outlined, so no line runs through the overlap. Shots take
 * their tint from the colour tables the monsters use, while the other pictures carry their own
 * colours. The methods expect arguments that Make has already checked, above all the flower
 * number.
 */
using System.Numerics;
using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Art;

// Shots, drops, wall pieces and effects.
public static partial class BattleArt
{
    /// <summary>
    /// The three named kinds have their own tints. Other kinds are looked up in Colours, so "green"
    /// gives Bodies[1], and a kind found nowhere gets yellow instead of failing.
    /// </summary>
    static Color ShotColour(string kind) => kind switch
    {
        "dragon" => Color.Hex("#8E6BFF"),
        "missile" => Color.Hex("#DDE2EA"),
        "special" => Color.Hex("#3FB7FF"),
        _ => Array.IndexOf(Colours, kind) is var i and >= 0 ? Bodies[i] : Color.Hex("#FFD84A"),
    };

    /// <summary>A creature shot: a round buddy with eyes; the dragon has horns, the missile is a rocket.</summary>
    static Sprite Shot(string name, string kind)
    {
        const int S = 96;
        var p = new Painter(S, S);
        var face = ShotColour(kind);
        // White needs a fixed rim, as on the white monster, where the rule is passed in as a flag.
        var rim = kind == "white" ? Color.Hex("#8E86AA") : face.Darken(0.55f);
        // The rocket shares only the canvas and tint with the other shots and returns early, so it
        // gets no ball, gloss or eyes.
        if (kind == "missile")
        {
            var rocket = Sdf.Capsule(48, 30, 48, 70, 18);
            p.Outlined(Sdf.Polygon(new(26, 80), new(32, 56), new(44, 70)), 3, Ink, Color.Hex("#F2525E"));
            p.Outlined(Sdf.Polygon(new(70, 80), new(52, 70), new(64, 56)), 3, Ink, Color.Hex("#F2525E"));
            // Painted after the fins so that the hull hides their inner corners, and before the
            // nose, which caps its round top.
            p.Outlined(rocket, 4, Ink, Paints.Vertical(Color.White, face, 12, 88));
            p.Fill(Sdf.Polygon(new(48, 4), new(32, 26), new(64, 26)).Grow(2), Color.Hex("#F2525E"));
            p.Outlined(Sdf.Circle(48, 44, 8), 3, Ink, Color.Hex("#7FD3FF"));
            return p.ToSprite(name);
        }
        var ball = Sdf.Circle(48, 50, 36);
        // The horns' lower corners lie within the ball's radius of 36, so the ball painted next
        // covers them and only the tips stand out.
        if (kind == "dragon")
        {
            p.Outlined(Sdf.Polygon(new(22, 30), new(18, 4), new(40, 20)), 3, Ink, Color.Hex("#FFE45C"));
            p.Outlined(Sdf.Polygon(new(74, 30), new(56, 20), new(78, 4)), 3, Ink, Color.Hex("#FFE45C"));
        }
        // The gradient's centre (40, 38) is up and left of the ball's centre (48, 50), on the same
        // side as the gloss spot.
        p.Outlined(ball, 4, rim, Paints.Radial(40, 38, 46, face.Lighten(0.45f), face.Darken(0.1f)));
        p.Fill(Sdf.Ellipse(34, 32, 10, 6).Rotate(-0.6f, 34, 32), Color.White.WithAlpha(0.7f));
        foreach (var ex in new[] { 36f, 60f })
        {
            p.Fill(Sdf.Ellipse(ex, 52, 6, 8), Ink);
            p.Fill(Sdf.Circle(ex + 2, 49, 2.2f), Color.White);
        }
        return p.ToSprite(name);
    }

    /// <summary>The four special boxes: a gift box in the special's colours with its token on the lid.</summary>
    static Sprite SpecialBox(string name, int which)
    {
        const int S = 128;
        var p = new Painter(S, S);
        // Make lets only 1 to 4 through, so the last arm stands for 4, here and in the token
        // switch below.
        var (face, ribbon) = which switch
        {
            1 => (Color.Hex("#3FB7FF"), Color.Hex("#FFE45C")),   // beach ball
            2 => (Color.Hex("#FF8A2A"), Color.Hex("#5CB85C")),   // pumpkin
            3 => (Color.Hex("#E7F6FF"), Color.Hex("#3F6FD8")),   // penguin
            _ => (Color.Hex("#FF7FB6"), Color.Hex("#FFFFFF")),   // flower
        };
        // The pale penguin box takes a fixed slate rim rather than a darkened face.
        var rim = which == 3 ? Color.Hex("#5A6B8C") : face.Darken(0.5f);
        var box = Sdf.RoundRect(18, 48, 92, 66, 10);
        var lid = Sdf.RoundRect(10, 34, 108, 24, 8);
        p.Shadow(Sdf.Union(box, lid), 0, 5, 4, Palette.Shadow);
        p.Outlined(box, 5, rim, Paints.Vertical(face.Lighten(0.25f), face.Darken(0.1f), 48, 114));
        // The ribbon comes in two pieces because the lid, painted between them, overlaps the box
        // from y = 48 to 58 and would cut a single strip.
        p.Fill(Sdf.RoundRect(56, 48, 16, 66, 0), ribbon);
        p.Outlined(lid, 5, rim, Paints.Vertical(face.Lighten(0.4f), face, 34, 58));
        p.Fill(Sdf.RoundRect(56, 34, 16, 24, 0), ribbon);
        // the token: what the box holds
        switch (which)
        {
            // The tokens are centred near y = 20 and reach past the lid's top edge at 34, so they
            // must be painted after it.
            case 1:
                p.Outlined(Sdf.Circle(64, 20, 17), 3, Ink, Color.White);
                // The disc spans x = 47 to 81. Cutting it with two upright bands colours the parts
                // left of 58 and right of 70 and leaves a white strip between.
                p.Fill(Sdf.Intersect(Sdf.Circle(64, 20, 17), Sdf.RoundRect(44, 0, 14, 40, 0)), Color.Hex("#F2525E"));
                p.Fill(Sdf.Intersect(Sdf.Circle(64, 20, 17), Sdf.RoundRect(70, 0, 14, 40, 0)), Color.Hex("#3FB7FF"));
                break;
            case 2:
                // Three overlapping lobes joined first, so the ink runs round the whole pumpkin
                // and not between the lobes.
                p.Outlined(Sdf.Union(Sdf.Ellipse(54, 22, 12, 14), Sdf.Ellipse(74, 22, 12, 14), Sdf.Ellipse(64, 22, 12, 15)), 3, Ink, Color.Hex("#FF9A2E"));
                p.Fill(Sdf.Capsule(64, 8, 66, 2, 3), Color.Hex("#3C8A3C"));
                break;
            case 3:
                p.Outlined(Sdf.Ellipse(64, 22, 15, 17), 3, Ink, Color.Hex("#2E3A5A"));
                p.Fill(Sdf.Ellipse(64, 26, 9, 11), Color.White);
                p.Fill(Sdf.Polygon(new(60, 22), new(68, 22), new(64, 28)), Color.Hex("#FFB020"));
                break;
            default:
                for (int i = 0; i < 5; i++)
                {
                    // Five petals 72 degrees apart on a circle of radius 9, the first at (73, 20);
                    // the yellow centre then covers where they meet.
                    float a = i * MathF.Tau / 5f;
                    p.Fill(Sdf.Circle(64 + MathF.Cos(a) * 9, 20 + MathF.Sin(a) * 9, 8), Color.Hex("#FFD1E6"));
                }
                p.Fill(Sdf.Circle(64, 20, 6), Color.Hex("#FFD23F"));
                break;
        }
        return p.ToSprite(name);
    }

    /// <summary>
    /// One entry for each flower number, with flower 1 at index 0. The length must match the upper
    /// limit of 7 that Make accepts.
    /// </summary>
    static readonly string[] Petals = { "#FF8FB8", "#FFD23F", "#FFFFFF", "#B07CFF", "#FF6B5E", "#7FD3FF", "#FFA64D" };

    static Sprite Flower(string name, int n)
    {
        const int S = 96;
        var p = new Painter(S, S);
        // Throws if n is outside 1 to 7; the check is in Make.
        var petal = Color.Hex(Petals[n - 1]);
        // Flower 3 is the white one, so it gets a grey rim of its own.
        var rim = n == 3 ? Color.Hex("#B4B0C2") : petal.Darken(0.45f);
        // Gives 5, 6 or 7 petals: n = 3 and 6 have five, n = 1, 4 and 7 have six, n = 2 and 5 have
        // seven.
        int count = 5 + n % 3;
        var petals = new List<Shape>();
        for (int i = 0; i < count; i++)
        {
            // Subtracting a quarter turn puts the first petal straight up, since y grows
            // downwards.
            float a = i * MathF.Tau / count - MathF.PI / 2;
            // The petal is turned by its own angle about its own centre, so its long side points
            // away from the flower's middle.
            petals.Add(Sdf.Ellipse(48 + MathF.Cos(a) * 20, 46 + MathF.Sin(a) * 20, 14, 10).Rotate(a, 48 + MathF.Cos(a) * 20, 46 + MathF.Sin(a) * 20));
        }
        // One union means one shadow and one outline for the flower, however many petals it has.
        var all = Sdf.Union(petals.ToArray());
        p.Shadow(all, 0, 3, 3, Palette.Shadow);
        p.Outlined(all, 3, rim, petal);
        p.Outlined(Sdf.Circle(48, 46, 10), 3, Color.Hex("#B35A00"), Color.Hex("#FFD23F"));
        return p.ToSprite(name);
    }

    static Sprite Cat(string name)
    {
        const int W = 128, H = 100;
        var p = new Painter(W, H);
        var fur = Color.Hex("#FFB04A");
        var head = Sdf.Ellipse(64, 60, 46, 34);
        // The right ear mirrors the left about x = 64. The soft union below blends both into the
        // head before the outline is drawn.
        var ears = Sdf.Union(Sdf.Polygon(new(24, 50), new(28, 8), new(58, 32)).Grow(3), Sdf.Polygon(new(104, 50), new(70, 32), new(100, 8)).Grow(3));
        var cat = Sdf.SmoothUnion(head, ears, 6);
        p.Shadow(cat, 0, 4, 4, Palette.Shadow);
        p.Outlined(cat, 5, Palette.Ink, Paints.Vertical(Color.Hex("#FFD08A"), fur, 10, 94));
        p.Fill(Sdf.Polygon(new(32, 42), new(34, 20), new(50, 34)), Color.Hex("#FF9AA8"));
        p.Fill(Sdf.Polygon(new(96, 42), new(78, 34), new(94, 20)), Color.Hex("#FF9AA8"));
        p.Fill(Sdf.Ellipse(64, 74, 22, 14), Color.Hex("#FFF1DD"));
        foreach (var ex in new[] { 46f, 82f })
        {
            p.Fill(Sdf.Ellipse(ex, 56, 6, 8), Palette.Ink);
            p.Fill(Sdf.Circle(ex + 2, 53, 2.4f), Color.White);
        }
        p.Fill(Sdf.Polygon(new(59, 66), new(69, 66), new(64, 72)).Grow(1), Color.Hex("#F0607A"));
        return p.ToSprite(name);
    }

    /// <summary>The item box monster: a treasure chest with a star lock.</summary>
    static Sprite ItemBox(string name)
    {
        const int S = 128;
        var p = new Painter(S, S);
        var wood = Color.Hex("#C9823F");
        var body = Sdf.RoundRect(14, 52, 100, 64, 10);
        var lid = Sdf.RoundRect(10, 18, 108, 42, 18);
        p.Shadow(Sdf.Union(body, lid), 0, 5, 4, Palette.Shadow);
        p.Outlined(body, 5, Color.Hex("#5A3310"), Paints.Vertical(wood.Lighten(0.2f), wood.Darken(0.15f), 52, 116));
        p.Outlined(lid, 5, Color.Hex("#5A3310"), Paints.Vertical(wood.Lighten(0.35f), wood, 18, 60));
        // The straps run from y = 20 to 114 and are painted after both chest and lid, so they
        // cross the seam unbroken.
        foreach (var x in new[] { 28f, 100f }) p.Fill(Sdf.RoundRect(x - 5, 20, 10, 94, 2), Color.Hex("#FFC933"));
        // Centred at y = 62, the star lies across the lid's lower edge at 60 and looks like the
        // clasp.
        p.Outlined(Sdf.Star(64, 62, 16, 0.5f, 2), 3, Color.Hex("#8A5200"), Color.Hex("#FFE45C"));
        return p.ToSprite(name);
    }

    static Sprite Explosion(string name)
    {
        const int S = 160;
        var p = new Painter(S, S);
        p.Glow(Sdf.Circle(80, 80, 40), 36, Color.Hex("#FFB23F").WithAlpha(0.6f));
        // The gradient's radius equals the star's, so the orange is reached at the tips. This star
        // is turned and the inner one is not, which keeps their points from lining up.
        p.Fill(Sdf.Star(80, 80, 70, 0.55f, 6).Rotate(0.3f, 80, 80), Paints.Radial(80, 80, 70, Color.Hex("#FFF3A0"), Color.Hex("#FF6A2A")));
        p.Fill(Sdf.Star(80, 80, 42, 0.6f, 4), Paints.Radial(80, 80, 42, Color.White, Color.Hex("#FFE066")));
        return p.ToSprite(name);
    }

    /// <summary>The round puff at the heart of a kill burst: a soft white cloud ball.</summary>
    static Sprite Puff(string name)
    {
        const int S = 128;
        var p = new Painter(S, S);
        p.Glow(Sdf.Circle(64, 64, 34), 26, Color.White.WithAlpha(0.55f));
        // Shading is centred up and left of the ball, which keeps the disc from looking flat.
        p.Fill(Sdf.Circle(64, 64, 36), Paints.Radial(56, 54, 40, Color.White, Color.Hex("#FFF1C9")));
        return p.ToSprite(name);
    }

    /// <summary>A four-pointed twinkle thrown out by a kill burst.</summary>
    static Sprite Spark(string name)
    {
        const int S = 64;
        var p = new Painter(S, S);
        p.Glow(Sdf.Circle(32, 32, 6), 14, Color.Hex("#FFE066").WithAlpha(0.6f));
        p.Fill(Sdf.Star(32, 32, 30, 0.3f, 4), Color.Hex("#FFE066"));
        p.Fill(Sdf.Star(32, 32, 18, 0.35f, 4), Color.White);
        return p.ToSprite(name);
    }

    /// <summary>Daylight falling over the top of the field: strongest at the top, gone by the middle,
    /// soft at the sides, so it brightens the sky without a visible edge.</summary>
    static Sprite SoftLight(string name)
    {
        const int W = 64, H = 256;
        var p = new Painter(W, H);
        // The rectangle overshoots the canvas by 8 on every side, so its own edge cannot show; the
        // lambda then gives a colour for each position.
        p.Fill(Sdf.RoundRect(-8, -8, W + 16, H + 16, 0), (x, y) =>
        {
            float down = 1f - Painter.SmoothStep(0f, H, y);
            // Goes from 0 at the left and right edges to 1 in the middle. Clamping keeps samples
            // beyond the canvas in that range.
            float side = MathF.Sin(MathF.PI * Math.Clamp(x / (W - 1), 0f, 1f));
            // Squaring makes the light fall off faster: halfway down, down is 0.5 and the middle
            // column has alpha 0.25. The side columns keep 0.35 of the middle's strength.
            return Color.White.WithAlpha(down * down * (0.35f + 0.65f * side));
        });
        return p.ToSprite(name);
    }

    /// <summary>The special shot's first burst: a hot pink star in a violet glow.</summary>
    static Sprite BlastBurst(string name)
    {
        const int S = 192;
        var p = new Painter(S, S);
        p.Glow(Sdf.Circle(96, 96, 50), 44, Color.Hex("#B47CFF").WithAlpha(0.7f));
        p.Fill(Sdf.Star(96, 96, 88, 0.5f, 8).Rotate(0.2f, 96, 96), Paints.Radial(96, 96, 88, Color.Hex("#FFE3F1"), Color.Hex("#FF3F8E")));
        // Turned the opposite way from the outer star, so the points of the two do not coincide.
        p.Fill(Sdf.Star(96, 96, 54, 0.55f, 6).Rotate(-0.25f, 96, 96), Paints.Radial(96, 96, 54, Color.White, Color.Hex("#FF9AD0")));
        return p.ToSprite(name);
    }

    /// <summary>One ring of the growing blast: a bright band with a soft glow and sparks on it.</summary>
    static Sprite BlastRing(string name, Color band, Color glow)
    {
        const int S = 256;
        var p = new Painter(S, S);
        // Radius 100, half the ring's width of 8 and a spread of 22 come to 126, just inside the
        // 128 from centre to edge. A wider glow would be cut off at the border.
        p.Glow(Sdf.Ring(128, 128, 100, 8), 22, glow.WithAlpha(0.75f));
        // The gradient ends at 112, so the band around radius 100 lies near its coloured end; the
        // thin white ring on top restores a bright core.
        p.Fill(Sdf.Ring(128, 128, 100, 12), Paints.Radial(128, 128, 112, Color.White, band));
        p.Fill(Sdf.Ring(128, 128, 100, 4), Color.White.WithAlpha(0.85f));
        for (int i = 0; i < 8; i++)
        {
            // Eight sparks 45 degrees apart, with 0.2 radians added so that none sits exactly on
            // an axis.
            float a = i * MathF.PI / 4f + 0.2f;
            p.Fill(Sdf.Star(128 + MathF.Cos(a) * 100, 128 + MathF.Sin(a) * 100, 14, 0.4f, 1), Color.White);
        }
        return p.ToSprite(name);
    }

    static Sprite Smoke(string name)
    {
        const int S = 128;
        var p = new Painter(S, S);
        var cloud = Sdf.Union(Sdf.Circle(64, 70, 30), Sdf.Circle(40, 72, 22), Sdf.Circle(88, 72, 22), Sdf.Circle(52, 50, 22), Sdf.Circle(78, 50, 20));
        // The same cloud grown by 4 and painted underneath serves as a soft border in place of an
        // ink outline.
        p.Fill(cloud.Grow(4), Color.Hex("#D8D2E6"));
        p.Fill(cloud, Paints.Vertical(Color.White, Color.Hex("#E9E5F2"), 28, 100));
        return p.ToSprite(name);
    }

    static Sprite HitFlash(string name)
    {
        const int S = 128;
        var p = new Painter(S, S);
        p.Glow(Sdf.Circle(64, 64, 14), 30, Color.Hex("#FFE066").WithAlpha(0.7f));
        p.Fill(Sdf.Star(64, 64, 56, 0.28f, 2), Color.Hex("#FFF7C2"));
        p.Fill(Sdf.Circle(64, 64, 12), Color.White);
        return p.ToSprite(name);
    }

    static Sprite Impact(string name)
    {
        const int S = 128;
        var p = new Painter(S, S);
        p.Fill(Sdf.Ring(64, 64, 44, 10), Color.White);
        p.Glow(Sdf.Ring(64, 64, 44, 6), 14, Color.White.WithAlpha(0.6f));
        return p.ToSprite(name);
    }

    static Sprite Mark(string name)
    {
        const int S = 48;
        var p = new Painter(S, S);
        p.Glow(Sdf.Circle(24, 24, 10), 12, Color.White.WithAlpha(0.5f));
        p.Fill(Sdf.Circle(24, 24, 11), Color.White);
        return p.ToSprite(name);
    }

    static Sprite MagicCircle(string name)
    {
        const int W = 256, H = 112;
        var p = new Painter(W, H);
        var gold = Color.Hex("#FFE45C");
        p.Glow(Sdf.Ellipse(128, 56, 118, 48), 10, gold.WithAlpha(0.35f));
        // A hoop made of two ellipses: 10 wide at the sides but only 6 at top and bottom, so it
        // looks like a circle lying on the ground.
        p.Fill(Sdf.Subtract(Sdf.Ellipse(128, 56, 120, 50), Sdf.Ellipse(128, 56, 110, 44)), gold);
        p.Fill(Sdf.Subtract(Sdf.Ellipse(128, 56, 90, 36), Sdf.Ellipse(128, 56, 84, 32)), gold.WithAlpha(0.8f));
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8f;
            // The dots follow an ellipse of 100 by 40, midway between the two hoops; the first is
            // at (228, 56).
            p.Fill(Sdf.Circle(128 + MathF.Cos(a) * 100, 56 + MathF.Sin(a) * 40, 5), Color.White);
        }
        return p.ToSprite(name);
    }

    /// <summary>The chicken bomb: a round white bird with a red comb and a lit fuse.</summary>
    static Sprite Bomb(string name)
    {
        const int S = 112;
        var p = new Painter(S, S);
        var bird = Sdf.Circle(56, 62, 38);
        p.Shadow(bird, 0, 4, 4, Palette.Shadow);
        // The comb is painted before the bird, whose top edge at y = 24 hides its lower part.
        p.Outlined(Sdf.Union(Sdf.Circle(48, 22, 9), Sdf.Circle(60, 18, 10), Sdf.Circle(70, 24, 8)), 3, Ink, Color.Hex("#F2525E"));
        p.Outlined(bird, 5, Ink, Paints.Vertical(Color.White, Color.Hex("#E9E5F2"), 24, 100));
        // The beak starts inside the body's right edge at x = 94, so it has to come after the
        // body. With the single eye it makes a side view facing right.
        p.Outlined(Sdf.Polygon(new(86, 60), new(104, 66), new(86, 72)), 3, Ink, Color.Hex("#FFB020"));
        p.Fill(Sdf.Ellipse(68, 54, 6, 8), Ink);
        p.Fill(Sdf.Circle(70, 51, 2.2f), Color.White);
        return p.ToSprite(name);
    }
}
