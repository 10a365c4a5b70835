using System.Numerics;
using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Art;

/// <summary>
/// The roulette pieces: a wheel of eight candy-coloured wedges with a studded gold rim, the pointer
/// that sits over its top, the glow that lights one wedge and the hub in its middle. Wedge s is
/// centred s × 45° clockwise from the top, so turning the wheel s × 45° brings it under the pointer.
/// </summary>
public static class WheelSprites
{
    const int Size = 512;
    const float C = Size / 2f, R = 236f, Rim = 26f;

    public static Sprite Wheel(string name, Color[] wedges)
    {
        var p = new Painter(Size, Size);
        var disc = Sdf.Circle(C, C, R);
        p.Shadow(disc, 0, 8, 10, Palette.Shadow);
        p.Fill(disc, Palette.GoldDeep.Darken(0.2f));
        p.Fill(disc.Grow(-4), Paints.Vertical(Palette.Gold.Lighten(0.3f), Palette.GoldDeep, C - R, C + R));
        var face = Sdf.Circle(C, C, R - Rim);
        p.Fill(face, (x, y) =>
        {
            int s = WedgeAt(x, y);
            var col = wedges[s % wedges.Length];
            float d = MathF.Sqrt((x - C) * (x - C) + (y - C) * (y - C)) / (R - Rim);
            return d > 0.82f ? col.Darken(0.12f) : col.Lighten(0.12f * (1 - d));
        });
        // white spokes between the wedges
        for (int k = 0; k < 8; k++)
        {
            float a = (k * 45f + 22.5f) * MathF.PI / 180f;
            var (ex, ey) = (C + MathF.Sin(a) * (R - Rim), C - MathF.Cos(a) * (R - Rim));
            p.Fill(Sdf.Capsule(C, C, ex, ey, 3.5f), Color.White.WithAlpha(0.95f));
        }
        p.Fill(face.InnerBand(5), Color.White.WithAlpha(0.7f));
        // rim studs, one on each spoke and one in each wedge's middle
        for (int k = 0; k < 16; k++)
        {
            float a = k * 22.5f * MathF.PI / 180f + 22.5f * MathF.PI / 180f;
            var (sx, sy) = (C + MathF.Sin(a) * (R - Rim / 2), C - MathF.Cos(a) * (R - Rim / 2));
            p.Fill(Sdf.Circle(sx, sy, 6.5f), k % 2 == 0 ? Color.White : Palette.Lemon);
        }
        return p.ToSprite(name);
    }

    /// <summary>The middle boss the wheel turns about.</summary>
    public static Sprite Hub(string name)
    {
        const int s = 128;
        var p = new Painter(s, s);
        var boss = Sdf.Circle(64, 64, 54);
        p.Shadow(boss, 0, 4, 5, Palette.Shadow);
        p.Fill(boss, Palette.GoldDeep.Darken(0.25f));
        p.Fill(boss.Grow(-6), Paints.Radial(54, 50, 52, Palette.Lemon, Palette.Gold));
        p.Fill(Sdf.Circle(48, 44, 10), Color.White.WithAlpha(0.8f));
        return p.ToSprite(name);
    }

    /// <summary>The pointer: a red drop pointing down onto the wheel's top.</summary>
    public static Sprite Pointer(string name)
    {
        const int w = 128, h = 160;
        var p = new Painter(w, h);
        var drop = Sdf.SmoothUnion(Sdf.Circle(64, 52, 42), Sdf.Polygon(new Vector2(30, 70), new Vector2(98, 70), new Vector2(64, 150)), 10);
        p.Shadow(drop, 0, 5, 6, Palette.Shadow);
        p.Fill(drop.Grow(4), Palette.Red.Darken(0.5f));
        p.Fill(drop, Paints.Vertical(Palette.Red.Lighten(0.25f), Palette.Red.Darken(0.1f), 10, 150));
        p.Fill(Sdf.Circle(64, 52, 16), Color.White);
        p.Fill(Sdf.Circle(50, 36, 7), Color.White.WithAlpha(0.7f));
        return p.ToSprite(name);
    }

    /// <summary>Size of the wedge light in wheel-sprite pixels; its tip is the wheel's centre at the bottom middle.</summary>
    public const int GlowWidth = 166, GlowHeight = 214;

    /// <summary>The light over one wedge (the top one; the scene turns it onto its wedge). Drawn opaque; the scene shows it see-through.</summary>
    public static Sprite WedgeGlow(string name)
    {
        var p = new Painter(GlowWidth, GlowHeight);
        float cx = GlowWidth / 2f, cy = GlowHeight;
        Shape inWedge = (x, y) => MathF.Abs(MathF.Atan2(x - cx, cy - y)) * 180f / MathF.PI - 22.5f;
        var disc = Sdf.Circle(cx, cy, R - Rim + 2);
        var wedge = Sdf.Intersect(disc, inWedge);
        p.Fill(wedge, Paints.Radial(cx, cy, R - Rim, Color.White, Palette.Lemon));
        p.Fill(Sdf.Intersect(wedge, disc.InnerBand(12)), Palette.Gold);
        return p.ToSprite(name);
    }

    /// <summary>The wedge under a pixel of the sprite (y grows downwards here).</summary>
    static int WedgeAt(float x, float y)
    {
        float a = MathF.Atan2(x - C, C - y) * 180f / MathF.PI; // clockwise from the top
        return ((int)MathF.Floor((a + 22.5f) / 45f) % 8 + 8) % 8;
    }

    public static readonly Color[] GiftColours =
    [
        Palette.Blue, Palette.Orange, Palette.Gold, Palette.Green, Palette.Pink, Palette.Teal, Palette.Purple, Palette.Coral,
    ];
    public static readonly Color[] ItemColours =
    [
        Palette.Pink, Palette.Sky.Darken(0.1f), Palette.Lemon.Darken(0.05f), Palette.Sky.Darken(0.1f), Palette.Lemon.Darken(0.05f), Palette.Pink, Palette.Sky.Darken(0.1f), Palette.Lemon.Darken(0.05f),
    ];
}
