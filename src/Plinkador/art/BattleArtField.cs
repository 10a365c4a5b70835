/*
 * Paints the five battle backdrops and the small weather sprites, both reached by name through
 * Make. Scenery works from far to near: sky, sun or moon with clouds or stars, hills, ground, then
 * the season's details, so it switches on the season twice. The helpers for clouds, trees and the
 * like paint straight onto the Painter they are given and return nothing, so they must be called
 * at the right depth. Positions are fixed or come from Scatter, which makes a backdrop identical
 * each time it is drawn.
 */
using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Art;

// The five fields and their weather.
public static partial class BattleArt
{
    /// <summary>A field's backdrop (portrait, 3 : 5): sky, far hills, the ground and the season's details.</summary>
    static Sprite? Scenery(string name, string season)
    {
        const int W = 360, H = 600;
        var p = new Painter(W, H);
        // Overshoots the canvas by 10 on all sides, so the edges of the fill stay out of sight.
        var all = Sdf.RoundRect(-10, -10, W + 20, H + 20, 0);
        var (skyTop, skyLow, hill, ground) = season switch
        {
            "spring" => ("#9ED8FF", "#E3F6FF", "#A8E29A", "#7CCB6B"),
            "summer" => ("#4FC3FF", "#C9F0FF", "#39B8E8", "#F7DFA0"),
            "autumn" => ("#FFB36B", "#FFE3B8", "#D98A4A", "#C9823F"),
            "winter" => ("#9CC4F2", "#E8F2FF", "#DDEBFB", "#F4F8FF"),
            "dark" => ("#140E26", "#3B2F55", "#2A2144", "#3B2F55"),
            _ => ("", "", "", ""),
        };
        // Empty colours mark an unknown season. Leaving here keeps them from reaching Color.Hex.
        if (skyTop.Length == 0) return null;
        // The gradient ends at y = 450, about where the hills begin, so the lower sky colour is
        // reached before they cover it.
        p.Fill(all, Paints.Vertical(Color.Hex(skyTop), Color.Hex(skyLow), 0, H * 0.75f));
        switch (season)
        {
            case "spring":
                p.Fill(Sdf.Circle(300, 70, 34), Color.Hex("#FFF4B0"));
                Clouds(p, 0.9f);
                break;
            case "summer":
                p.Glow(Sdf.Circle(290, 80, 36), 40, Color.Hex("#FFF4B0").WithAlpha(0.6f));
                p.Fill(Sdf.Circle(290, 80, 36), Color.Hex("#FFE45C"));
                Clouds(p, 1f);
                break;
            case "autumn":
                p.Fill(Sdf.Circle(70, 90, 30), Color.Hex("#FFF0C0").WithAlpha(0.9f));
                Clouds(p, 0.6f);
                break;
            case "winter":
                Clouds(p, 0.8f);
                break;
            case "dark":
                // a fixed sky: the same stars every time, scattered by a small hash
                for (int i = 0; i < 60; i++)
                    p.Fill(Sdf.Circle(Scatter(i, 1) * W, Scatter(i, 2) * H * 0.6f, 1 + Scatter(i, 3) * 1.8f), Color.White.WithAlpha(0.5f + 0.5f * Scatter(i, 4)));
                // Cutting a smaller disc, shifted up and right, out of the moon leaves a crescent.
                p.Fill(Sdf.Subtract(Sdf.Circle(290, 80, 30), Sdf.Circle(304, 70, 26)), Color.Hex("#FFF1B0"));
                break;
        }
        // far hills, then the near ground at the hero's feet
        p.Fill(Sdf.Union(Sdf.Ellipse(60, 470, 160, 90), Sdf.Ellipse(300, 460, 170, 100)), Color.Hex(hill).Lighten(0.25f));
        p.Fill(Sdf.Union(Sdf.Ellipse(180, 500, 260, 80), Sdf.Ellipse(-20, 510, 120, 60)), Color.Hex(hill));
        p.Fill(Sdf.RoundRect(-10, 520, W + 20, 100, 0), Paints.Vertical(Color.Hex(ground).Lighten(0.15f), Color.Hex(ground).Darken(0.1f), 520, H));
        // Second pass for what stands in front of the hills and ground; painted in the first pass,
        // it would be covered.
        switch (season)
        {
            case "spring":
                foreach (var (x, y) in new[] { (40f, 455f), (320f, 445f) }) Tree(p, x, y, Color.Hex("#FFB7D5"));
                // Nine tulips 40 apart from x = 20 to 340, in two staggered rows, with three
                // colours in turn.
                for (int i = 0; i < 9; i++) Tulip(p, 20 + i * 40, 548 + (i % 2) * 14, i % 3 == 0 ? "#FF6B8A" : i % 3 == 1 ? "#FFD23F" : "#FFFFFF");
                break;
            case "summer":
                // The sea runs from y = 500 to 526 and covers the first 6 pixels of sand, so no
                // hill shows between them.
                p.Fill(Sdf.RoundRect(-10, 500, W + 20, 26, 0), Color.Hex("#2AA9E0"));
                p.Fill(Sdf.RoundRect(-10, 500, W + 20, 5, 0), Color.White.WithAlpha(0.7f));
                Palm(p, 320, 470);
                BeachBall(p, 60, 560, 14);
                break;
            case "autumn":
                foreach (var (x, y, c) in new[] { (40f, 455f, "#E8572F"), (330f, 450f, "#FFB020"), (250f, 470f, "#D9452B") }) Tree(p, x, y, Color.Hex(c));
                break;
            case "winter":
                foreach (var (x, y) in new[] { (40f, 470f), (90f, 485f), (320f, 465f) }) Pine(p, x, y);
                break;
            case "dark":
                for (int i = 0; i < 6; i++)
                    p.Fill(Sdf.RoundRect(10 + i * 62, 470 - (i % 3) * 30, 40, 60 + (i % 3) * 30, 4), Color.Hex("#1E1433"));
                for (int i = 0; i < 10; i++)
                    p.Fill(Sdf.RoundRect(22 + i * 34, 490 - (i % 4) * 12, 6, 8, 1), Color.Hex("#FFE45C").WithAlpha(0.8f));
                break;
        }
        return p.ToSprite(name);
    }

    /// <summary>A fixed number in [0, 1) for an index and a channel (art only; not a game draw).</summary>
    static float Scatter(int i, int channel)
    {
        // From i = 6 the first product passes the int limit, so this relies on C#'s default
        // unchecked arithmetic, which wraps. In a checked build it would throw.
        uint h = (uint)(i * 374761393 + channel * 668265263);
        h = (h ^ (h >> 13)) * 1274126177;
        // Keeps 24 bits and divides by 2 to the 24th. A float holds 24 bits exactly, so the
        // largest result, 16777215 / 16777216, stays below 1.
        return ((h ^ (h >> 16)) & 0xFFFFFF) / (float)0x1000000;
    }

    /// <summary>
    /// Alpha scales a base of 0.85, so 0.6 gives 0.51. The lower clouds are drawn smaller.
    /// </summary>
    static void Clouds(Painter p, float alpha)
    {
        foreach (var (x, y, s) in new[] { (70f, 150f, 1f), (250f, 230f, 0.8f), (140f, 320f, 0.6f) })
            p.Fill(Sdf.Union(Sdf.Circle(x, y, 24 * s), Sdf.Circle(x + 26 * s, y + 6 * s, 18 * s), Sdf.Circle(x - 26 * s, y + 8 * s, 16 * s),
                Sdf.RoundRect(x - 40 * s, y + 4 * s, 84 * s, 20 * s, 10 * s)), Color.White.WithAlpha(0.85f * alpha));
    }

    /// <summary>
    /// The point (x, y) is the top of the trunk, which runs 60 down from there; the crown is
    /// painted over that end.
    /// </summary>
    static void Tree(Painter p, float x, float y, Color leaves)
    {
        p.Fill(Sdf.RoundRect(x - 7, y, 14, 60, 4), Color.Hex("#7A4A2A"));
        p.Fill(Sdf.Union(Sdf.Circle(x, y - 10, 34), Sdf.Circle(x - 26, y + 6, 24), Sdf.Circle(x + 26, y + 6, 24)), leaves);
        p.Fill(Sdf.Circle(x - 10, y - 22, 10), Color.White.WithAlpha(0.3f));
    }

    static void Pine(Painter p, float x, float y)
    {
        p.Fill(Sdf.RoundRect(x - 5, y + 30, 10, 26, 2), Color.Hex("#7A4A2A"));
        for (int i = 0; i < 3; i++)
        {
            // Tiers start 22 apart but are 34 tall, so each lower, wider one covers the foot of
            // the one above.
            float top = y - 40 + i * 22, half = 18 + i * 8;
            p.Fill(Sdf.Polygon(new(x, top), new(x + half, top + 34), new(x - half, top + 34)), Color.Hex("#3C8A5A"));
            // The snow is wider than the tier beneath it: on the top tier it reaches 9 to each
            // side at 12 down, where the green reaches about 6, so it overhangs.
            p.Fill(Sdf.Polygon(new(x, top), new(x + half * 0.5f, top + 12), new(x - half * 0.5f, top + 12)), Color.White);
        }
    }

    // A striped ball resting in the sand: a plain disc here read as a button.
    static void BeachBall(Painter p, float cx, float cy, float r)
    {
        var ball = Sdf.Circle(cx, cy, r);
        p.Fill(Sdf.Ellipse(cx + 2, cy + r - 1, r * 1.1f, r * 0.3f), Palette.Ink.WithAlpha(0.18f));
        p.Outlined(ball, 2.5f, Palette.Ink, Color.White);
        var stripes = new[] { ("#F2525E", -0.55f), ("#3F9CFF", 0f), ("#FFD23F", 0.55f) };
        foreach (var (colour, turn) in stripes)
            p.Fill(Sdf.Intersect(ball.Grow(-2.5f), Sdf.Ellipse(cx, cy, r * 0.34f, r * 1.2f).Rotate(turn, cx, cy)), Color.Hex(colour));
        p.Fill(Sdf.Circle(cx, cy - r * 0.05f, r * 0.16f), Color.White);
        p.Fill(Sdf.Ellipse(cx - r * 0.4f, cy - r * 0.45f, r * 0.26f, r * 0.14f).Rotate(-0.6f, cx - r * 0.4f, cy - r * 0.45f), Color.White.WithAlpha(0.7f));
    }

    static void Palm(Painter p, float x, float y)
    {
        p.Fill(Sdf.Capsule(x, y + 60, x - 10, y - 20, 6), Color.Hex("#A8683A"));
        for (int i = 0; i < 5; i++)
        {
            // Five leaves fan out around straight up in steps of 0.55 radians. The middle one has
            // a = -π/2, so its turn of a + π/2 is zero and it lies flat.
            float a = -MathF.PI / 2 + (i - 2) * 0.55f;
            p.Fill(Sdf.Ellipse(x - 10 + MathF.Cos(a) * 30, y - 20 + MathF.Sin(a) * 12 + 10, 34, 9).Rotate(a + MathF.PI / 2, x - 10 + MathF.Cos(a) * 30, y - 10 + MathF.Sin(a) * 12), Color.Hex("#3FA34D"));
        }
    }

    static void Tulip(Painter p, float x, float y, string colour)
    {
        p.Fill(Sdf.Capsule(x, y, x, y + 22, 2), Color.Hex("#3C8A3C"));
        // The zigzag's two tips at y - 12 rise above the oval, whose top is at y - 9, and form the
        // petals.
        p.Fill(Sdf.Union(Sdf.Ellipse(x, y, 8, 9), Sdf.Polygon(new(x - 8, y - 2), new(x - 4, y - 12), new(x, y - 4), new(x + 4, y - 12), new(x + 8, y - 2))), Color.Hex(colour));
    }

    /// <summary>One piece of weather: a leaf, a maple leaf, a snowflake or a raindrop streak.</summary>
    static Sprite? WeatherBit(string name, string kind)
    {
        // Canvas size differs by kind, from 8 by 64 for rain to 48 by 48 for the red leaf, so
        // callers cannot assume a common one.
        switch (kind)
        {
            case "green":
            {
                var p = new Painter(48, 40);
                var leaf = Sdf.Ellipse(24, 20, 20, 11).Rotate(0.5f, 24, 20);
                p.Fill(leaf, Color.Hex("#7BD66E"));
                p.Fill(Sdf.Capsule(10, 28, 38, 12, 1.2f), Color.Hex("#3C8A3C"));
                return p.ToSprite(name);
            }
            case "red":
            {
                var p = new Painter(48, 48);
                p.Fill(Sdf.Star(24, 24, 21, 0.55f, 3), Color.Hex("#E8572F"));
                p.Fill(Sdf.Capsule(24, 24, 24, 44, 1.5f), Color.Hex("#9A2E1A"));
                return p.ToSprite(name);
            }
            case "snow":
            {
                var p = new Painter(32, 32);
                p.Glow(Sdf.Circle(16, 16, 7), 8, Color.White.WithAlpha(0.6f));
                p.Fill(Sdf.Circle(16, 16, 8), Color.White);
                return p.ToSprite(name);
            }
            case "rain":
            {
                var p = new Painter(8, 64);
                // Nearly clear at the top and solid white at the bottom, which reads as a falling
                // streak.
                p.Fill(Sdf.Capsule(4, 4, 4, 60, 2.5f), Paints.Vertical(Color.White.WithAlpha(0.1f), Color.White, 0, 64));
                return p.ToSprite(name);
            }
            default: return null;
        }
    }
}
