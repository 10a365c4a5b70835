using System.Numerics;
using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Art;

/// <summary>
/// Pictures of the battle's end and its dialogs: the celebration burst, the light rays, the
/// revival's countdown clock, ad and revive icons, and the treasure reel with its five prizes.
/// </summary>
public static class BattleResultArt
{
    static readonly Color Ink = Color.Hex("#2E2236");

    public const string Celebration = "battle/celebration";
    public const string LightRays = "battle/light_rays";
    public const string CountdownClock = "battle/countdown_clock";
    public const string AdPlay = "battle/ad_play";
    public const string Revive = "battle/revive";
    public const string ReelHousing = "battle/treasure_housing";
    public const string ReelBack = "battle/reel_back";
    public static string Treasure(int picture) => "battle/treasure" + (picture + 1);

    /// <summary>Paints one of these pictures, or null for a name it does not know.</summary>
    public static Sprite? Make(string name)
    {
        switch (name)
        {
            case Celebration: return CelebrationBurst(name);
            case LightRays: return Rays(name);
            case CountdownClock: return ClockIcon(name);
            case AdPlay: return PlayIcon(name);
            case Revive: return ReviveIcon(name);
            case ReelHousing: return Housing(name);
            case ReelBack: return Back(name);
        }
        for (int k = 0; k < 5; k++) if (name == Treasure(k)) return Prize(name, k);
        return null;
    }

    /// <summary>Rays fanning up from below the card's top, with confetti: the win's crown.</summary>
    static Sprite CelebrationBurst(string name)
    {
        const int W = 450, H = 250;
        var p = new Painter(W, H);
        var centre = new Vector2(W / 2f, H * 0.92f);
        for (int i = 0; i < 11; i++)
        {
            float a = MathF.PI * (0.08f + 0.84f * i / 10f);
            var tip1 = centre + new Vector2(-MathF.Cos(a - 0.07f), -MathF.Sin(a - 0.07f)) * 300;
            var tip2 = centre + new Vector2(-MathF.Cos(a + 0.07f), -MathF.Sin(a + 0.07f)) * 300;
            var colour = i % 2 == 0 ? Color.Hex("#FFE27A") : Color.Hex("#FFB3C6");
            p.Fill(Sdf.Polygon(centre, tip1, tip2), Paints.Radial(centre.X, centre.Y, 260, colour.WithAlpha(0.95f), colour.WithAlpha(0f)));
        }
        // confetti at fixed spots: a picture is the same every run
        static float Hash(int i)
        {
            float v = MathF.Sin(i * 12.9898f + 1f) * 43758.547f;
            return v - MathF.Floor(v);
        }
        string[] confetti = { "#E9587A", "#3F9CFF", "#4CC46A", "#FFC933", "#9A6BFF", "#FF9900" };
        for (int i = 0; i < 26; i++)
        {
            float x = 20 + Hash(2 * i) * (W - 40), y = 12 + Hash(2 * i + 1) * (H * 0.7f);
            var c = Color.Hex(confetti[i % confetti.Length]);
            if (i % 3 == 0) p.Fill(Sdf.Star(x, y, 9, 0.45f, 1), c);
            else p.Fill(Sdf.RoundRect(x - 6, y - 3, 12, 6, 2).Rotate(i * 0.7f, x, y), c);
        }
        return p.ToSprite(name);
    }

    /// <summary>Soft light rays all around a centre, for behind a dialog with good news.</summary>
    static Sprite Rays(string name)
    {
        const int S = 400;
        var p = new Painter(S, S);
        var c = new Vector2(S / 2f, S / 2f);
        for (int i = 0; i < 12; i++)
        {
            float a = MathF.Tau * i / 12f;
            var t1 = c + new Vector2(MathF.Cos(a - 0.12f), MathF.Sin(a - 0.12f)) * 280;
            var t2 = c + new Vector2(MathF.Cos(a + 0.12f), MathF.Sin(a + 0.12f)) * 280;
            p.Fill(Sdf.Polygon(c, t1, t2), Paints.Radial(c.X, c.Y, 200, Color.White.WithAlpha(0.85f), Color.White.WithAlpha(0f)));
        }
        p.Glow(Sdf.Circle(c.X, c.Y, 40), 80, Color.White.WithAlpha(0.6f));
        return p.ToSprite(name);
    }

    /// <summary>
    /// The countdown clock, drawn in light greys so the image colour can turn it red.
    /// The number sits on its face.
    /// </summary>
    static Sprite ClockIcon(string name)
    {
        const int S = 200;
        var p = new Painter(S, S);
        var body = Sdf.Circle(100, 112, 80);
        p.Shadow(body, 0, 6, 6, Palette.Shadow);
        p.Outlined(Sdf.RoundRect(82, 8, 36, 22, 8), 5, Color.Hex("#6E6680"), Color.Hex("#F4F2F8"));
        p.Outlined(Sdf.Capsule(150, 44, 168, 28, 9), 5, Color.Hex("#6E6680"), Color.Hex("#F4F2F8"));
        p.Fill(body.Grow(8), Color.Hex("#6E6680"));
        p.Fill(body, Paints.Vertical(Color.White, Color.Hex("#E4E0EE"), 32, 192));
        p.Fill(Sdf.Circle(100, 112, 64), Color.White);
        for (int i = 0; i < 12; i++)
        {
            float a = MathF.Tau * i / 12f;
            var o = new Vector2(100 + MathF.Cos(a) * 58, 112 + MathF.Sin(a) * 58);
            var n = new Vector2(100 + MathF.Cos(a) * (i % 3 == 0 ? 48 : 52), 112 + MathF.Sin(a) * (i % 3 == 0 ? 48 : 52));
            p.Fill(Sdf.Capsule(o.X, o.Y, n.X, n.Y, i % 3 == 0 ? 3.5f : 2f), Color.Hex("#B8B2C8"));
        }
        p.Fill(Sdf.Ellipse(62, 70, 16, 9).Rotate(-0.7f, 62, 70), Color.White.WithAlpha(0.9f));
        return p.ToSprite(name);
    }

    /// <summary>A play triangle on a film badge: the revival costs a video.</summary>
    static Sprite PlayIcon(string name)
    {
        const int S = 128;
        var p = new Painter(S, S);
        var badge = Sdf.RoundRect(10, 22, 108, 84, 20);
        p.Shadow(badge, 0, 4, 4, Palette.Shadow);
        p.Outlined(badge, 5, Ink, Paints.Vertical(Color.Hex("#FF8FA3"), Palette.Pink, 22, 106));
        p.Fill(Sdf.Polygon(new(50, 42), new(88, 64), new(50, 86)).Grow(3), Color.White);
        p.Fill(Sdf.Ellipse(34, 36, 12, 6).Rotate(-0.5f, 34, 36), Color.White.WithAlpha(0.6f));
        return p.ToSprite(name);
    }

    /// <summary>A heart with a plus: coming back to life.</summary>
    static Sprite ReviveIcon(string name)
    {
        const int S = 160;
        var p = new Painter(S, S);
        var heart = Sdf.Heart(80, 84, 78).Grow(2);
        p.Glow(heart, 18, Color.Hex("#FFE27A").WithAlpha(0.8f));
        p.Outlined(heart, 7, Color.Hex("#A31F3C"), Paints.Vertical(Color.Hex("#FF8FA3"), Color.Hex("#EC3556"), 25, 145));
        var plus = Sdf.Union(Sdf.RoundRect(70, 50, 20, 60, 6), Sdf.RoundRect(50, 70, 60, 20, 6));
        p.Outlined(plus, 4, Color.Hex("#A31F3C"), Color.White);
        p.Fill(Sdf.Ellipse(50, 56, 12, 8).Rotate(-0.7f, 50, 56), Color.White.WithAlpha(0.8f));
        return p.ToSprite(name);
    }

    /// <summary>The reel's window background: a deep, soft-lit slot.</summary>
    static Sprite Back(string name)
    {
        const int W = 380, H = 260;
        var p = new Painter(W, H);
        p.Fill(Sdf.RoundRect(0, 0, W, H, 28), Paints.Vertical(Color.Hex("#3B2A5A"), Color.Hex("#5A3F86"), 0, H));
        p.Glow(Sdf.Ellipse(W / 2f, H / 2f, 90, 60), 90, Color.Hex("#FFE27A").WithAlpha(0.35f));
        return p.ToSprite(name);
    }

    /// <summary>
    /// The slot housing drawn over the reel: solid above and below a clear window, so prizes
    /// sliding in and out are hidden until they reach the window.
    /// </summary>
    static Sprite Housing(string name)
    {
        const int W = 480, H = 720;
        var p = new Painter(W, H);
        var body = Sdf.RoundRect(6, 6, W - 12, H - 12, 56);
        var window = Sdf.RoundRect((W - 380) / 2f, (H - 260) / 2f, 380, 260, 28);
        // the shadow falls around the housing, never into its window
        p.Shadow(Sdf.Subtract(body, window.Move(0, -8).Grow(10)), 0, 8, 8, Palette.Shadow);
        var shell = Sdf.Subtract(body, window);
        p.Fill(shell, Color.Hex("#8A3B12"));
        p.Fill(Sdf.Subtract(body.Grow(-6), window.Grow(6)), Paints.Vertical(Color.Hex("#FFE27A"), Color.Hex("#F0A21A"), 6, H - 6));
        p.Fill(Sdf.Subtract(window.Grow(14), window).InnerBand(0), Color.Hex("#E9587A"));
        p.Fill(Sdf.Subtract(window.Grow(6), window), Color.Hex("#8A3B12"));
        // lamps along the top and bottom
        for (int i = 0; i < 5; i++)
        {
            float x = 80 + i * 80;
            foreach (var y in new[] { 120f, H - 120f })
            {
                p.Fill(Sdf.Circle(x, y, 17), Color.Hex("#8A3B12"));
                p.Fill(Sdf.Circle(x, y, 13), Paints.Radial(x - 4, y - 4, 16, Color.White, i % 2 == 0 ? Palette.Pink : Color.Hex("#3F9CFF")));
            }
        }
        p.Fill(Sdf.Intersect(body.Grow(-10).InnerBand(6), Sdf.RoundRect(0, 0, W, 90, 0)), Color.White.WithAlpha(0.45f));
        return p.ToSprite(name);
    }

    /// <summary>A prize: a pile of gold that grows with its worth (100 to 300 gold), a gem on the richest.</summary>
    static Sprite Prize(string name, int k)
    {
        const int S = 220;
        var p = new Painter(S, S);
        var rim = Color.Hex("#A85A00");
        int[] stacksOf = { 1, 2, 2, 3, 3 };
        int stacks = stacksOf[k];
        float width = stacks == 1 ? 96 : stacks == 2 ? 84 : 66, gap = 4;
        float total = stacks * width + (stacks - 1) * gap;
        float x0 = (S - total) / 2f;
        float top = 150;
        for (int s = 0; s < stacks; s++)
        {
            // the middle stack is the tallest
            int coins = 3 + k + (stacks == 1 || s == stacks / 2 ? 1 : 0);
            float cx = x0 + s * (width + gap) + width / 2;
            for (int c = 0; c < coins; c++)
            {
                float cy = 162 - c * 13;
                var coin = Sdf.Ellipse(cx, cy, width / 2, 13);
                p.Fill(coin.Move(0, 6), rim);
                p.Outlined(coin, 3, rim, Paints.Vertical(Color.Hex("#FFE27A"), Color.Hex("#FFB020"), cy - 12, cy + 12));
                p.Fill(Sdf.Ellipse(cx - 8, cy - 3, 10, 3), Color.White.WithAlpha(0.55f));
                top = MathF.Min(top, cy - 12);
            }
        }
        if (k >= 3)
        {
            float gy = top - 4;
            var gem = Sdf.Polygon(new(110, gy - 44), new(134, gy - 24), new(110, gy + 4), new(86, gy - 24));
            p.Glow(gem, 16, Color.White.WithAlpha(0.7f));
            p.Outlined(gem, 4, Color.Hex("#1F4F99"), Paints.Vertical(Color.Hex("#9FD8FF"), Color.Hex("#3F9CFF"), gy - 44, gy + 4));
        }
        p.Fill(Sdf.Star(34, 40, 12, 0.4f, 1), Color.White.WithAlpha(0.9f));
        p.Fill(Sdf.Star(188, 70, 9, 0.4f, 1), Color.White.WithAlpha(0.8f));
        return p.ToSprite(name);
    }
}
