/*
 * Draws the stage map's pictures, each method on a new Painter of fixed size that ends as a sprite
 * under the given name. Shapes are laid from back to front, usually shadow, dark outline, body,
 * then highlights, and each one covers what is below it, so the order of calls is part of the
 * drawing. Coordinates are pixels with y running down. MapArt.Make picks the method and the
 * colours; the one shared field, Groups, is only read, so calls on several threads don't touch
 * each other's pictures.
 */
using System.Numerics;
using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Art;

/// <summary>
/// The stage map's pictures: the node stones by level state, the seven groups' trees (young, grown,
/// in full bloom), the glow and light rings, the path, the park gates and the scenery of the three areas.
/// </summary>
static class MapSprites
{
    // ---- node stones -------------------------------------------------------------------------

    /// <summary>A round stone platform: locked (grey with a padlock), open (white) and won (bronze, silver, gold).</summary>
    public static Sprite Stone(string name, int state)
    {
        const int w = 200, h = 140;
        var p = new Painter(w, h);
        // States outside 0 to 3 take the grey locked look, which is how -1 from MapArt.Make
        // arrives here.
        var (face, rim) = state switch
        {
            0 => (Color.Hex("#FFFFFF"), Color.Hex("#E9587A")),
            1 => (Color.Hex("#F6C99A"), Color.Hex("#A8683A")),
            2 => (Color.Hex("#E4ECF7"), Color.Hex("#7C8BA6")),
            3 => (Color.Hex("#FFE680"), Color.Hex("#D08A00")),
            _ => (Color.Hex("#C9C4D6"), Color.Hex("#7D7691")),
        };
        // The same ellipse twice, 18 pixels apart: the lower one shows below the upper as the
        // platform's thickness. Move both together to keep the height.
        var side = Sdf.Ellipse(100, 82, 88, 46);
        var top = Sdf.Ellipse(100, 64, 88, 46);
        p.Shadow(side, 0, 8, 8, Palette.Shadow);
        // Filled whole and first; the side and top painted over it leave just a 5 pixel outline
        // around their joint shape.
        p.Fill(Sdf.Union(side, top).Grow(5), rim.Darken(0.35f));
        p.Fill(side, rim);
        // The gradient ends at 110, the lower edge of the top ellipse (64 + 46), so the face
        // reaches its full colour right at the rim.
        p.Fill(top, Paints.Vertical(face.Lighten(0.4f), face, 20, 110));
        p.Fill(Sdf.Ellipse(100, 64, 70, 32).InnerBand(4), rim.Lighten(0.45f).WithAlpha(0.8f));
        p.Fill(Sdf.Ellipse(66, 44, 22, 9).Rotate(-0.25f, 66, 44), Color.White.WithAlpha(0.7f));
        return p.ToSprite(name);
    }

    /// <summary>The padlock drawn over a locked node's number.</summary>
    public static Sprite Padlock(string name)
    {
        const int s = 96;
        var p = new Painter(s, s);
        // The hole is 10 pixels in from the left, right and top, but ends at the same y of 60 as
        // the outer shape, which leaves a bow with two open legs.
        var shackle = Sdf.Subtract(Sdf.RoundRect(26, 10, 44, 50, 22), Sdf.RoundRect(36, 20, 24, 40, 12));
        var body = Sdf.RoundRect(18, 40, 60, 46, 12);
        p.Shadow(body, 0, 4, 4, Palette.Shadow);
        p.Outlined(shackle, 4, Color.Hex("#5A5470"), Color.Hex("#B9B4C9"));
        // Painted after the shackle so that the body, which starts at y 40, hides the ends of the
        // legs that run down to 60.
        p.Outlined(body, 4, Color.Hex("#5A5470"), Paints.Vertical(Color.Hex("#FFD76A"), Color.Hex("#E39B1E"), 40, 86));
        p.Fill(Sdf.Union(Sdf.Circle(48, 58, 7), Sdf.Capsule(48, 60, 48, 74, 3.5f)), Color.Hex("#6B4A1A"));
        p.Fill(Sdf.Ellipse(32, 50, 7, 4), Color.White.WithAlpha(0.6f));
        return p.ToSprite(name);
    }

    // ---- trees -------------------------------------------------------------------------------

    /// <summary>The tree look of each group: crown shape and colours.</summary>
    static readonly (Color Crown, Color Bloom, int Shape)[] Groups =
    {
        (Color.Hex("#6CCB5F"), Color.Hex("#FF9EC4"), 0), // round blossom tree
        (Color.Hex("#3FA56B"), Color.Hex("#FFE36E"), 1), // pine with lanterns
        (Color.Hex("#8BD36A"), Color.Hex("#FF6F61"), 2), // apple bush
        (Color.Hex("#F29E4C"), Color.Hex("#FFD23F"), 0), // maple
        (Color.Hex("#57C4B8"), Color.Hex("#B58CFF"), 2), // berry bush
        (Color.Hex("#E86F9A"), Color.Hex("#FFFFFF"), 0), // sakura
        (Color.Hex("#7AA7FF"), Color.Hex("#FFF3A0"), 1), // frost pine with stars
    };

    /// <summary>A group's tree: stage 0 young, 2 grown with some fruit, 1 in full bloom with a golden sparkle.</summary>
    public static Sprite Tree(string name, int group, int stage)
    {
        const int w = 180, h = 220;
        var p = new Painter(w, h);
        // The group counts from 1 and is clamped, so 0 draws as group 1 and 9 as group 7 rather
        // than failing on the index.
        var (crown, bloom, shape) = Groups[Math.Clamp(group, 1, 7) - 1];
        // Stage 2 lies between 0 and 1 in size, so the numbers don't run in order of growth. Any
        // other stage gets full size.
        float grow = stage switch { 0 => 0.78f, 2 => 0.9f, _ => 1f };
        float cx = 90, baseY = 206;
        // The trunk keeps its size at every stage and its top stays at y 126; only the crown
        // scales. Crown heights are measured up from baseY, so a smaller tree shrinks towards its
        // foot and still covers the trunk's top.
        var trunk = Sdf.RoundRect(cx - 11, baseY - 80, 22, 80, 8);
        p.Shadow(Sdf.Ellipse(cx, baseY - 2, 44, 10), 0, 0, 6, Palette.Shadow);
        p.Outlined(trunk, 4, Color.Hex("#5B3A22"), Paints.Vertical(Color.Hex("#B07A4F"), Color.Hex("#8A5634"), baseY - 80, baseY));
        // Some heights leave out grow on purpose of the joint with the trunk: the pine's lower
        // edge stays at baseY - 70 (y 136) and the bush's side circles at baseY - 96 (y 110),
        // while their widths and radii shrink. Scaling those heights too would shift the crown
        // down over the trunk.
        Shape crownShape = shape switch
        {
            1 => Sdf.Union(
                Sdf.Polygon(new Vector2(cx, baseY - 200 * grow), new Vector2(cx + 52 * grow, baseY - 120 * grow), new Vector2(cx - 52 * grow, baseY - 120 * grow)),
                Sdf.Polygon(new Vector2(cx, baseY - 160 * grow), new Vector2(cx + 70 * grow, baseY - 70), new Vector2(cx - 70 * grow, baseY - 70))).Grow(6),
            2 => Sdf.SmoothUnion(Sdf.SmoothUnion(Sdf.Circle(cx - 40 * grow, baseY - 96, 42 * grow), Sdf.Circle(cx + 40 * grow, baseY - 96, 42 * grow), 16),
                Sdf.Circle(cx, baseY - 130 * grow, 50 * grow), 16),
            _ => Sdf.SmoothUnion(Sdf.Circle(cx, baseY - 140 * grow, 62 * grow),
                Sdf.SmoothUnion(Sdf.Circle(cx - 48 * grow, baseY - 100 * grow, 40 * grow), Sdf.Circle(cx + 48 * grow, baseY - 100 * grow, 40 * grow), 14), 18),
        };
        // A glow also fills the shape's inside at full strength, so it has to come before the
        // crown, which then leaves just the halo visible.
        if (stage == 1) p.Glow(crownShape, 16, Color.Hex("#FFF3A0").WithAlpha(0.75f));
        p.Fill(crownShape.Grow(5), crown.Darken(0.45f));
        p.Fill(crownShape, Paints.Vertical(crown.Lighten(0.3f), crown.Darken(0.1f), baseY - 200 * grow, baseY - 60));
        // The overlap with a copy moved right and down is bounded by the copy's edge at the upper
        // left and by the crown's own edge at the lower right. The shading band therefore reaches
        // the crown's rim on the lower right and stays off it on the lit side.
        p.Fill(Sdf.Intersect(crownShape.Move(10, 12), crownShape).InnerBand(10), crown.Darken(0.15f).WithAlpha(0.5f));
        p.Fill(Sdf.Ellipse(cx - 26, baseY - 150 * grow, 16, 9).Rotate(-0.5f, cx - 26, baseY - 150 * grow), Color.White.WithAlpha(0.45f));
        if (stage != 0)
        {
            // fruit or flowers: a few on the grown tree, many in full bloom
            var spots = new[] { (-30f, 120f), (28f, 136f), (-4f, 160f), (40f, 100f), (-44f, 94f), (12f, 112f), (-20f, 144f) };
            // The grown tree uses the first three spots and the others all seven, so the order of
            // the list decides where the first fruit hangs.
            int n = stage == 2 ? 3 : spots.Length;
            for (int i = 0; i < n; i++)
            {
                // Spots are offsets from the foot of the trunk, scaled with the crown so they stay
                // on it. For stage 2 the second spot lands at x 90 + 28 * 0.9 = 115.2 and y 206 -
                // 136 * 0.9 = 83.6.
                float x = cx + spots[i].Item1 * grow, y = baseY - spots[i].Item2 * grow;
                p.Fill(Sdf.Circle(x, y, 11), bloom.Darken(0.4f));
                // The smaller disc leaves a 3 pixel dark rim, and the gradient's centre is shifted
                // up and left to match the crown's highlight.
                p.Fill(Sdf.Circle(x, y, 8), Paints.Radial(x - 3, y - 3, 10, bloom.Lighten(0.5f), bloom));
            }
        }
        // Its height needs no grow, because stage 1 is drawn at scale 1. A stage other than 0, 1
        // or 2 would get all the blooms but neither this star nor the glow.
        if (stage == 1)
            p.Outlined(Sdf.Star(cx, baseY - 196, 20, 0.5f, 3), 3, Color.Hex("#B35A00"), Color.Hex("#FFD23F"));
        return p.ToSprite(name);
    }

    // ---- glow, rings, path, markers ----------------------------------------------------------

    /// <summary>The soft glow behind an open node that waits to be played.</summary>
    public static Sprite Shine(string name)
    {
        const int s = 256;
        var p = new Painter(s, s);
        // The gradient reaches alpha 0 exactly at the circle's radius, so no edge shows and the
        // light is gone 4 pixels before the picture's side. Change the two radii together.
        p.Fill(Sdf.Circle(128, 128, 124), Paints.Radial(128, 128, 124, Color.Hex("#FFF7B0").WithAlpha(0.95f), Color.Hex("#FFD23F").WithAlpha(0f)));
        p.Fill(Sdf.Star(128, 128, 118, 0.28f, 4), Paints.Radial(128, 128, 118, Color.White.WithAlpha(0.7f), Color.Hex("#FFE066").WithAlpha(0f)));
        return p.ToSprite(name);
    }

    /// <summary>A flat glowing ring round a node's foot (white for a coin node, purple for a wandering monster).</summary>
    public static Sprite Ring(string name, Color colour)
    {
        const int w = 256, h = 128;
        var p = new Painter(w, h);
        // The ellipse spans 16 to 240 across and 16 to 112 down. With the glow's 14 pixels that
        // leaves 2 to the picture's edge, so a wider glow would be cut off.
        var ring = Sdf.Ellipse(128, 64, 112, 48).InnerBand(12);
        p.Glow(ring, 14, colour.WithAlpha(0.55f));
        p.Fill(ring, Paints.Vertical(colour.Lighten(0.6f), colour, 16, 112));
        // Shrinking by the band's width of 12 tints just the area within the ring, faintly enough
        // for the ground to show through.
        p.Fill(Sdf.Ellipse(128, 64, 112, 48).Grow(-12), colour.WithAlpha(0.18f));
        return p.ToSprite(name);
    }

    /// <summary>One stepping stone of the path between two nodes.</summary>
    public static Sprite PathDot(string name, Color tint)
    {
        const int w = 64, h = 40;
        var p = new Painter(w, h);
        // Sits 2 pixels above the middle to leave room for the shadow: its lower edge at 32, plus
        // an offset of 4 and a blur of 3, ends at 39 of 40.
        var stone = Sdf.Ellipse(32, 18, 26, 14);
        p.Shadow(stone, 0, 4, 3, Palette.Shadow);
        p.Fill(stone.Grow(2), tint.Darken(0.4f));
        p.Fill(stone, Paints.Vertical(tint.Lighten(0.45f), tint, 4, 32));
        return p.ToSprite(name);
    }

    // ---- park gates --------------------------------------------------------------------------

    /// <summary>The arch of a park gate with its sign; the gate colour follows the area.</summary>
    public static Sprite Gate(string name, Color colour)
    {
        const int w = 420, h = 360;
        var p = new Painter(w, h);
        // The cut-out runs down to y 370, past the picture's height of 360, so the arch stays open
        // at the foot instead of closing with a sill.
        var arch = Sdf.Subtract(Sdf.RoundRect(30, 40, 360, 320, 170), Sdf.RoundRect(90, 110, 240, 260, 120));
        var pillarL = Sdf.RoundRect(20, 170, 80, 188, 14);
        var pillarR = Sdf.RoundRect(320, 170, 80, 188, 14);
        var all = Sdf.Union(arch, pillarL, pillarR);
        p.Shadow(all, 0, 10, 10, Palette.Shadow);
        // The outline grows 6 pixels outwards and also 6 into the arch's opening; the view painted
        // later is inset by the same 6, so a dark edge remains around it.
        p.Fill(all.Grow(6), colour.Darken(0.5f));
        p.Fill(arch, Paints.Vertical(colour.Lighten(0.35f), colour, 40, 200));
        p.Fill(Sdf.Union(pillarL, pillarR), Paints.Vertical(Color.Hex("#FFF4E0"), Color.Hex("#E8D2B0"), 170, 358));
        // Caps 6 pixels wider than the pillars on either side, painted last of the frame so that
        // they cover the pillars' tops.
        p.Fill(Sdf.Union(Sdf.RoundRect(14, 160, 92, 22, 8), Sdf.RoundRect(314, 160, 92, 22, 8)), colour.Darken(0.25f));
        // the opening shows a glimpse of a bright fairground
        var inside = Sdf.RoundRect(96, 116, 228, 250, 114);
        p.Fill(inside, Paints.Vertical(Color.Hex("#FFF2B3"), Color.Hex("#FFB3C7"), 116, 360));
        // Cut to the opening so the wheel can't paint over the arch, however it is moved or sized.
        p.Fill(Sdf.Intersect(Sdf.Ring(210, 300, 80, 10), inside), Color.Hex("#9A6BFF").WithAlpha(0.6f));
        for (int i = 0; i < 7; i++)
        {
            // Seven bulbs on a half circle need six steps of 30 degrees, hence the division by 6.
            // The angle runs from pi to two pi, where the sine is negative and so points up: i = 0
            // gives (64, 200) on the left pillar, i = 3 the top at (210, 54), i = 6 gives (356,
            // 200) on the right.
            float a = MathF.PI + MathF.PI * i / 6f;
            float x = 210 + 146 * MathF.Cos(a), y = 200 + 146 * MathF.Sin(a);
            p.Fill(Sdf.Circle(x, y, 9), Paints.Radial(x - 2, y - 2, 9, Color.White, Color.Hex("#FFD23F")));
        }
        p.Fill(Sdf.Ellipse(120, 80, 40, 12).Rotate(-0.5f, 120, 80), Color.White.WithAlpha(0.4f));
        return p.ToSprite(name);
    }

    // ---- scenery -----------------------------------------------------------------------------

    /// <summary>A soft lighter patch of ground (grass, sand or snow), faded at its rim so it lies in the field.</summary>
    public static Sprite Patch(string name, Color patch)
    {
        const int w = 256, h = 128;
        var p = new Painter(w, h);
        var blob = Sdf.SmoothUnion(Sdf.Ellipse(100, 66, 92, 44), Sdf.Ellipse(170, 60, 70, 36), 24);
        // The 10 pixel feather fades inwards from the rim, so the blob never grows beyond its
        // outline and no hard edge shows against the ground.
        p.Cover(blob, patch.WithAlpha(0.6f), 10);
        for (int i = 0; i < 14; i++)
        {
            // The remainders scatter the specks without a random source, so the picture is the
            // same on every run. For i = 3, 201 % 180 = 21 and 87 % 50 = 37 give (61, 77); x stays
            // within 40 to 219 and y within 40 to 89.
            float x = 40 + (i * 67 % 180), y = 40 + (i * 29 % 50);
            p.Fill(Sdf.Ellipse(x, y, 3, 2), patch.Darken(0.25f).WithAlpha(0.5f));
        }
        return p.ToSprite(name);
    }

    /// <summary>The ground where one area meets the next: the lower area's colour fading into the upper's.</summary>
    public static Sprite Blend(string name, Color bottom, Color top)
    {
        // The colour depends on y alone, so a few columns are enough.
        const int w = 8, h = 128;
        var p = new Painter(w, h);
        // A constant distance of -1 counts as inside everywhere, so every pixel is fully covered.
        // SmoothStep is 0 at the top edge, 0.5 at y 64 and 1 at the bottom, and it flattens out at
        // both ends, so the strip meets the plain grounds without a visible line.
        p.Fill((_, _) => -1, (_, y) => Color.Lerp(top, bottom, Painter.SmoothStep(0, h, y)));
        return p.ToSprite(name);
    }

    public static Sprite Bush(string name, Color leaf, Color flower)
    {
        const int w = 160, h = 110;
        var p = new Painter(w, h);
        var bush = Sdf.SmoothUnion(Sdf.SmoothUnion(Sdf.Circle(50, 66, 36), Sdf.Circle(110, 66, 36), 12), Sdf.Circle(80, 46, 40), 12);
        // The side circles reach down to y 102; cutting at 100 gives the bush a flat foot. It is
        // done before the shadow and outline, as both are made from this shape.
        bush = Sdf.Intersect(bush, Sdf.RoundRect(0, 0, w, 100, 0));
        p.Shadow(bush, 0, 6, 5, Palette.Shadow);
        p.Fill(bush.Grow(4), leaf.Darken(0.45f));
        p.Fill(bush, Paints.Vertical(leaf.Lighten(0.3f), leaf.Darken(0.05f), 6, 100));
        foreach (var (x, y) in new[] { (48f, 56f), (84f, 36f), (112f, 62f), (70f, 72f) })
        {
            // A disc of radius 7 under one of 5 gives each flower a 2 pixel rim. The spots are
            // fixed to the bush's shape and have to move with it.
            p.Fill(Sdf.Circle(x, y, 7), flower.Darken(0.3f));
            p.Fill(Sdf.Circle(x, y, 5), flower);
        }
        return p.ToSprite(name);
    }

    public static Sprite Rock(string name, Color stone)
    {
        const int w = 140, h = 100;
        var p = new Painter(w, h);
        // Both ellipses end at y 92 (62 + 30 and 70 + 22), so the two boulders stand on one ground
        // line, which is also where the gradient ends.
        var rock = Sdf.SmoothUnion(Sdf.Ellipse(60, 62, 50, 30), Sdf.Ellipse(96, 70, 32, 22), 10);
        p.Shadow(rock, 0, 6, 5, Palette.Shadow);
        p.Fill(rock.Grow(4), stone.Darken(0.5f));
        p.Fill(rock, Paints.Vertical(stone.Lighten(0.3f), stone.Darken(0.1f), 30, 92));
        p.Fill(Sdf.Ellipse(46, 48, 18, 7).Rotate(-0.3f, 46, 48), Color.White.WithAlpha(0.45f));
        return p.ToSprite(name);
    }

    /// <summary>A tall background tree (leafy, palm or snowy pine) to frame the path.</summary>
    public static Sprite BigTree(string name, int kind)
    {
        const int w = 200, h = 280;
        var p = new Painter(w, h);
        // Ends at y 274 near the shadow's centre; its top at 170 lies behind the foliage, which is
        // painted later.
        var trunk = Sdf.RoundRect(88, 170, 24, 104, 8);
        p.Shadow(Sdf.Ellipse(100, 272, 60, 10), 0, 0, 6, Palette.Shadow);
        p.Outlined(trunk, 4, Color.Hex("#5B3A22"), Color.Hex("#9A6640"));
        // The kind is MapArt's zero-based area index: 0 falls to the default, 1 is the second area
        // and 2 the third.
        switch (kind)
        {
            case 1: // palm
                for (int i = 0; i < 5; i++)
                {
                    // Fans the leaves around straight up, 0.55 radians apart: i = 2 points up, and
                    // i = 0 at about -2.67 radians puts its centre near (54, 132).
                    float a = -MathF.PI / 2 + (i - 2) * 0.55f;
                    // The turn is about the leaf's own centre and by the same angle that placed
                    // it, so its long axis points away from the trunk. All three uses of the
                    // centre must agree.
                    var leaf = Sdf.Ellipse(100 + 52 * MathF.Cos(a), 150 + 40 * MathF.Sin(a), 56, 16).Rotate(a, 100 + 52 * MathF.Cos(a), 150 + 40 * MathF.Sin(a));
                    p.Fill(leaf.Grow(4), Color.Hex("#1E6B3A"));
                    // Outline and fill are painted leaf by leaf, so each later leaf's dark edge
                    // still separates it from the one below; painting all outlines first would
                    // lose that.
                    p.Fill(leaf, Paints.Vertical(Color.Hex("#7FD86A"), Color.Hex("#35A35A"), 90, 180));
                }
                p.Fill(Sdf.Union(Sdf.Circle(92, 160, 10), Sdf.Circle(110, 164, 10)), Color.Hex("#8A5634"));
                break;
            case 2: // snowy pine
            {
                var pine = Sdf.Union(Sdf.Polygon(new Vector2(100, 10), new Vector2(160, 110), new Vector2(40, 110)),
                    Sdf.Polygon(new Vector2(100, 60), new Vector2(180, 190), new Vector2(20, 190)));
                p.Fill(pine.Grow(5), Color.Hex("#1F4D5C"));
                p.Fill(pine, Paints.Vertical(Color.Hex("#4DA3A8"), Color.Hex("#2A7383"), 10, 190));
                // Intersecting with the pine keeps the snow within the tree's edges, so the
                // ellipses may be drawn wider than the branches they lie on.
                var snow = Sdf.Intersect(pine, Sdf.Union(Sdf.Ellipse(100, 30, 40, 30), Sdf.Ellipse(70, 110, 40, 14), Sdf.Ellipse(130, 112, 40, 14), Sdf.Ellipse(100, 186, 90, 14)));
                p.Fill(snow, Color.Hex("#FFFFFF"));
                break;
            }
            default: // leafy round tree
            {
                var crown = Sdf.SmoothUnion(Sdf.SmoothUnion(Sdf.Circle(100, 80, 64), Sdf.Circle(56, 130, 48), 16), Sdf.Circle(144, 130, 48), 16);
                p.Fill(crown.Grow(5), Color.Hex("#1E6B3A"));
                p.Fill(crown, Paints.Vertical(Color.Hex("#8BDB6A"), Color.Hex("#3FA55A"), 16, 180));
                p.Fill(Sdf.Ellipse(80, 56, 22, 12).Rotate(-0.5f, 80, 56), Color.White.WithAlpha(0.35f));
                break;
            }
        }
        return p.ToSprite(name);
    }

    /// <summary>A fluffy cloud.</summary>
    public static Sprite Cloud(string name)
    {
        const int w = 240, h = 120;
        var p = new Painter(w, h);
        // The outer circles and the rounded bar all end at y 110, which gives the cloud its level
        // base, while the middle circle stops at 104 and the bar fills in below it.
        var c = Sdf.SmoothUnion(Sdf.SmoothUnion(Sdf.Circle(70, 70, 40), Sdf.Circle(130, 54, 50), 16), Sdf.SmoothUnion(Sdf.Circle(180, 74, 36), Sdf.RoundRect(40, 70, 170, 40, 20), 12), 12);
        p.Fill(c.Grow(3), Color.Hex("#C9DDF2").WithAlpha(0.8f));
        p.Fill(c, Paints.Vertical(Color.White, Color.Hex("#EAF3FF"), 10, 110));
        return p.ToSprite(name);
    }

    /// <summary>A small pond, a dune or a frozen pool: a flat ellipse of water, sand or ice.</summary>
    public static Sprite Pond(string name, Color water)
    {
        const int w = 260, h = 140;
        var p = new Painter(w, h);
        var pond = Sdf.SmoothUnion(Sdf.Ellipse(110, 70, 100, 50), Sdf.Ellipse(180, 80, 60, 40), 20);
        // The rim is 8 pixels wide and the pond has no shadow, so it looks sunk into the ground
        // rather than standing on it.
        p.Fill(pond.Grow(8), water.Darken(0.2f).Lighten(0.1f));
        p.Fill(pond, Paints.Vertical(water.Lighten(0.35f), water, 20, 120));
        p.Fill(Sdf.Ellipse(90, 56, 40, 8), Color.White.WithAlpha(0.5f));
        p.Fill(Sdf.Ellipse(160, 90, 26, 5), Color.White.WithAlpha(0.35f));
        return p.ToSprite(name);
    }
}
