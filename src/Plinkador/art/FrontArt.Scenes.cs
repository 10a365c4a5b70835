/*
 * Paints the scene pictures that Maker picks by name: four slides, the town and the evening sky.
 * The three battle slides begin with SlideOn, which lays down a season's scenery, and all four
 * slides end with Finish, which rounds the corners and makes the sprite; Town and Evening set
 * their own size and do both steps themselves. Depth comes from call order alone, so a later stamp
 * or fill covers an earlier one. Each picture has its own Painter, which matters because Warm
 * paints several at once, and scattered details take their places from Scatter, so they repeat
 * exactly.
 */
using System.Numerics;
using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Art;

// The pictures of the game's world: battles, the map, the town and the evening of the ending.
public static partial class FrontArt
{
    /// <summary>
    /// Positions in the slides are plain numbers made for 360 by 420: six columns of 60 fill the
    /// width, with centres at 30 + c * 60, from 30 to 330. A new slide size would need them
    /// reworked.
    /// </summary>
    const int W = SlideW, H = SlideH;

    /// <summary>
    /// Stamp places a picture by its centre. At H - 300 = 120 and 600 high, the scenery spans -180
    /// to 420, so its foot meets the slide's foot and the upper 180 fall outside.
    /// </summary>
    static Painter SlideOn(string season)
    {
        var p = new Painter(W, H);
        // the field's own backdrop, its ground at the foot of the slide
        p.Stamp(Battle("scenery_" + season), W / 2f, H - 300, W, 600);
        return p;
    }

    /// <summary>
    /// Has to be the last step: the mask trims what is already painted, so anything drawn after it
    /// could fill the cut corners again.
    /// </summary>
    static Sprite Finish(Painter p, string name)
    {
        p.Mask(Sdf.RoundRect(0, 0, W, H, 26));
        return p.ToSprite(name);
    }

    static void Monster(Painter p, string look, float x, float y, float size = 60, float turn = 0) =>
        p.Stamp(Battle("monster_" + look), x, y, size, size, 1f, turn);

    /// <summary>A volley on the summer field: the aim guide, the dragons bouncing off the wall, a hit.</summary>
    static Sprite SlideVolley(string name)
    {
        var p = SlideOn("summer");
        string[] row1 = { "orange", "green", "red", "orange", "blue", "green" };
        // Column 2 is left out, so row1[2] is not drawn. Its gap at x = 150 is where the volley
        // lands, and the flash and last dragon are stamped there.
        for (int c = 0; c < 6; c++) if (c != 2) Monster(p, row1[c], 30 + c * 60, 70);
        Monster(p, "red_strong", 150, 140);
        Monster(p, "green", 270, 140);
        Monster(p, "orange", 330, 200);
        var hero = new Vector2(200, 372);
        var wall = new Vector2(16, 210);
        var top = new Vector2(150, 60);
        var mark = Battle("mark");
        // Eleven marks, from t = 0.08 to 0.98, so neither the hero's centre nor the wall point
        // itself gets one.
        for (float t = 0.08f; t < 1; t += 0.09f)
        {
            var d = Vector2.Lerp(hero, wall, t);
            p.Stamp(mark, d.X, d.Y, 12, 12, 0.85f);
        }
        var dragon = Battle("shot_dragon");
        for (int i = 0; i < 4; i++)
        {
            // After the bounce: fractions 0.25, 0.47, 0.69 and 0.91 of the way up, with opacity
            // rising from 0.35 to 0.95, so the dragons nearest the hit are the clearest.
            var d = Vector2.Lerp(wall, top, 0.25f + i * 0.22f);
            p.Stamp(dragon, d.X, d.Y, 34, 34, 0.35f + i * 0.2f, -0.4f);
        }
        for (int i = 0; i < 3; i++)
        {
            var d = Vector2.Lerp(hero, wall, 0.35f + i * 0.25f);
            p.Stamp(dragon, d.X, d.Y, 34, 34, 1f, 0.3f);
        }
        p.Stamp(Battle("hitflash"), 150, 70, 80, 80, 0.9f);
        p.Stamp(Battle("shot_dragon"), 150, 88, 36, 36);
        p.Stamp(Battle("hero"), hero.X, hero.Y, 84, 84);
        return Finish(p, name);
    }

    /// <summary>A boss on the winter field behind its guard row, shots of every colour flying at it.</summary>
    static Sprite SlideBoss(string name)
    {
        var p = SlideOn("winter");
        // Painted before the boss so that it shows only around it.
        p.Glow(Sdf.Circle(180, 110, 60), 50, Color.Hex("#FF6B8A").WithAlpha(0.35f));
        Monster(p, "blue_boss", 180, 110, 170);
        for (int c = 0; c < 6; c++) Monster(p, c % 2 == 0 ? "white" : "white_strong", 30 + c * 60, 230, 56);
        string[] shots = { "orange", "green", "red", "blue", "black", "white" };
        // Shots step 44 to the right and climb 26 at a time, starting over after three: y runs
        // 320, 294, 268, 320, 294, 268.
        for (int i = 0; i < shots.Length; i++)
            p.Stamp(Battle("shot_" + shots[i]), 70 + i * 44, 320 - (i % 3) * 26, 30, 30);
        p.Stamp(Battle("explosion"), 240, 150, 90, 90, 0.9f);
        p.Stamp(Battle("shot_missile"), 110, 170, 36, 36, 1f, 0.5f);
        p.Stamp(Battle("hero"), 120, 372, 84, 84);
        return Finish(p, name);
    }

    /// <summary>Items at work on the spring field: the cat wall holds, chicken bombs tumble down, coins fly.</summary>
    static Sprite SlideItems(string name)
    {
        var p = SlideOn("spring");
        string[] looks = { "green", "orange", "red_emergency", "brown", "green", "blue" };
        for (int c = 0; c < 6; c++) Monster(p, looks[c], 30 + c * 60, 90);
        Monster(p, "black", 90, 160);
        Monster(p, "orange_strong", 270, 160);
        var bomb = ArtKit.Get("item_chickenbomb");
        p.Stamp(bomb, 70, 40, 60, 60, 1f, -0.5f);
        p.Stamp(bomb, 200, 30, 56, 56, 1f, 0.6f);
        p.Stamp(bomb, 310, 60, 50, 50, 1f, 0.2f);
        p.Stamp(Battle("explosion"), 210, 95, 70, 70, 0.8f);
        var cat = Battle("cat");
        for (int c = 0; c < 6; c++) p.Stamp(cat, 30 + c * 60, 300, 58, 58);
        p.Stamp(Battle("coin_orange"), 140, 220, 34, 34);
        p.Stamp(Battle("coin_green"), 180, 250, 30, 30);
        p.Stamp(Battle("box1"), 250, 225, 40, 40, 1f, 0.2f);
        p.Stamp(Battle("hero"), 180, 372, 84, 84);
        return Finish(p, name);
    }

    /// <summary>The map: a winding road of level nodes over meadows, won ones golden, the hero on the next one.</summary>
    static Sprite SlideMap(string name)
    {
        var p = new Painter(W, H);
        p.Fill(Sdf.RoundRect(-4, -4, W + 8, H + 8, 0), Paints.Vertical(Color.Hex("#A9E6A0"), Color.Hex("#7CCB6B"), 0, H));
        p.Fill(Sdf.Ellipse(300, 60, 120, 70), Color.Hex("#8FD6F5"));
        p.Fill(Sdf.Ellipse(300, 60, 110, 60), Color.Hex("#5EC1EE"));
        Vector2[] road =
        {
            new(60, 400), new(150, 370), new(260, 350), new(300, 290), new(220, 250),
            new(110, 230), new(70, 170), new(130, 120), new(230, 110), new(300, 60),
        };
        // The wide, darker road is finished along its whole length before the narrow, light one
        // starts. In a single loop, each segment's dark edge would cut across the light middle of
        // the one before it at the bends.
        for (int i = 0; i + 1 < road.Length; i++)
            p.Fill(Sdf.Capsule(road[i].X, road[i].Y, road[i + 1].X, road[i + 1].Y, 15), Color.Hex("#F4E2B0"));
        for (int i = 0; i + 1 < road.Length; i++)
            p.Fill(Sdf.Capsule(road[i].X, road[i].Y, road[i + 1].X, road[i + 1].Y, 10), Color.Hex("#FFF3CF"));
        for (int i = 0; i < 14; i++)
        {
            float x = Scatter(i, 11) * W, y = 40 + Scatter(i, 12) * (H - 60);
            // Skips a bush whose centre is within 40 of a level node, so fewer than 14 may appear.
            // Scatter is fixed, so the same ones drop out on each painting.
            if (road.Any(r => Vector2.Distance(r, new(x, y)) < 40)) continue;
            p.Fill(Sdf.Ellipse(x, y + 14, 14, 4), Palette.Shadow);
            p.Fill(Sdf.Union(Sdf.Circle(x, y, 13), Sdf.Circle(x - 9, y + 5, 9), Sdf.Circle(x + 9, y + 5, 9)), Color.Hex(i % 3 == 0 ? "#FFB7D5" : "#3FA34D"));
        }
        var star = ArtKit.Get("star");
        for (int i = 0; i < road.Length; i++)
        {
            var at = road[i];
            // Nodes 0 to 5 are won, 6 is next and 7 to 9 are grey. The hero is stamped at road[6]
            // below, so that index must move together with these two tests.
            bool won = i < 6, next = i == 6;
            var face = won ? Palette.Gold : next ? Palette.Pink : Palette.Grey;
            p.Fill(Sdf.Ellipse(at.X, at.Y + 12, 20, 6), Palette.Shadow);
            p.Outlined(Sdf.Circle(at.X, at.Y, 17), 4, face.Darken(0.45f), Paints.Vertical(face.Lighten(0.35f), face, at.Y - 17, at.Y + 17));
            if (won) for (int s = 0; s < 3; s++) p.Stamp(star, at.X - 13 + s * 13, at.Y - 24 - (s == 1 ? 4 : 0), 14, 14);
            if (next) p.Glow(Sdf.Ring(at.X, at.Y, 24, 3), 6, Color.White.WithAlpha(0.8f));
        }
        p.Stamp(Battle("hero"), road[6].X, road[6].Y - 32, 60, 60);
        p.Stamp(Battle("monster_red_boss"), road[^1].X, road[^1].Y - 26, 58, 58);
        p.Stamp(Battle("coin_orange"), road[2].X + 26, road[2].Y - 18, 24, 24);
        return Finish(p, name);
    }

    /// <summary>The story's town at dusk, monsters on its rooftops, the hero and a friend looking on.</summary>
    static Sprite Town(string name)
    {
        const int TW = 360, TH = 300;
        var p = new Painter(TW, TH);
        p.Fill(Sdf.RoundRect(-4, -4, TW + 8, TH + 8, 0), Paints.Vertical(Color.Hex("#FF9F8A"), Color.Hex("#FFE1B0"), 0, TH * 0.8f));
        p.Fill(Sdf.Circle(290, 70, 30), Color.Hex("#FFF1B0"));
        (float X, float Top, float Wd, string Col)[] houses =
        {
            (10, 150, 60, "#B79CFF"), (64, 110, 56, "#7FC8FF"), (118, 160, 60, "#FFB7D5"), (176, 90, 64, "#9ADFC0"),
            (238, 140, 56, "#FFD27F"), (292, 120, 62, "#B79CFF"),
        };
        foreach (var (x, top, w, col) in houses)
        {
            var c = Color.Hex(col);
            p.Outlined(Sdf.RoundRect(x, top, w, TH - top, 6), 3, c.Darken(0.5f), Paints.Vertical(c.Lighten(0.15f), c.Darken(0.1f), top, TH));
            // Windows start 18 below the roof and stop before y = 240, since the grass painted
            // later covers everything from 250 down. The first house, with its top at 150, gets
            // rows at 168, 198 and 228, and two columns at x = 20 and 40.
            for (float wy = top + 18; wy < TH - 60; wy += 30)
                for (float wx = x + 10; wx < x + w - 16; wx += 20)
                    p.Fill(Sdf.RoundRect(wx, wy, 10, 14, 3), Color.Hex("#FFF4B0").WithAlpha(0.9f));
        }
        // The three monsters are placed by hand to sit on roofs: this one's foot is at 84 + 28 =
        // 112, just over the roof at 110, and x = 92 is the middle of the second house. Moving a
        // house means moving its monster.
        Monster(p, "red_strong", 92, 84, 56, -0.2f);
        Monster(p, "blue", 208, 62, 56, 0.15f);
        Monster(p, "orange", 322, 94, 50, -0.1f);
        p.Fill(Sdf.RoundRect(-4, 250, TW + 8, 60, 0), Paints.Vertical(Color.Hex("#8FDB8A"), Color.Hex("#5FB45D"), 250, TH));
        p.Stamp(Battle("hero"), 120, 246, 90, 90);
        p.Stamp(Battle("shot_dragon"), 185, 254, 46, 46);
        p.Stamp(Battle("shot_green"), 60, 262, 36, 36);
        p.Mask(Sdf.RoundRect(0, 0, TW, TH, 26));
        return p.ToSprite(name);
    }

    /// <summary>The ending's evening: a violet sky turning gold, the first stars, the freed town and its friends.</summary>
    static Sprite Evening(string name)
    {
        const int EW = 270, EH = 480;
        var p = new Painter(EW, EH);
        p.Fill(Sdf.RoundRect(-4, -4, EW + 8, EH + 8, 0), Paints.Vertical(Color.Hex("#2D2160"), Color.Hex("#FFB36B"), 0, EH * 0.85f));
        // Channels 21 to 24 give x, y, radius and brightness separate numbers; sharing one would
        // tie them together and line the stars up. They stay in the upper 45 percent of the sky,
        // with radii from 0.6 to 1.8.
        for (int i = 0; i < 40; i++)
            p.Fill(Sdf.Circle(Scatter(i, 21) * EW, Scatter(i, 22) * EH * 0.45f, 0.6f + Scatter(i, 23) * 1.2f), Color.White.WithAlpha(0.4f + 0.6f * Scatter(i, 24)));
        // Cutting a second disc, shifted up and to the right, out of the first leaves a crescent.
        p.Fill(Sdf.Subtract(Sdf.Circle(210, 60, 20), Sdf.Circle(220, 52, 17)), Color.Hex("#FFF1B0"));
        for (int i = 0; i < 7; i++)
        {
            float x = i * 40 - 6, top = 360 - (i % 3) * 22;
            p.Fill(Sdf.RoundRect(x, top, 34, EH - top, 4), Color.Hex("#4A3A78"));
            // Windows end above y = 420, where the hills painted next begin to cover the houses. A
            // top of 338 gives four, at 348, 366, 384 and 402.
            for (float wy = top + 10; wy < 420; wy += 18)
                p.Fill(Sdf.RoundRect(x + 8, wy, 6, 8, 1), Color.Hex("#FFE45C").WithAlpha(0.85f));
        }
        p.Fill(Sdf.Union(Sdf.Ellipse(60, 470, 150, 50), Sdf.Ellipse(230, 470, 120, 45)), Color.Hex("#3E8E5A"));
        p.Stamp(Battle("hero"), 135, 425, 70, 70);
        p.Stamp(Battle("monster_orange"), 70, 435, 50, 50, 1f, -0.15f);
        p.Stamp(Battle("monster_blue"), 200, 435, 50, 50, 1f, 0.15f);
        p.Stamp(Battle("shot_dragon"), 100, 398, 30, 30);
        p.Stamp(Battle("shot_red"), 170, 398, 28, 28);
        return p.ToSprite(name);
    }
}
