using System.Collections.Concurrent;
using System.Numerics;
using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Art;

/// <summary>The shapes that stand beside the colours for players who tell some of them apart poorly.</summary>
public enum CueGlyph { Triangle, Square, Diamond, Cross, Star, Moon, Drop, Sparkle, Bolt }

/// <summary>
/// Pictures of the colour cues: a round pin with its shape in the colour it stands for, the bold aim
/// dot (a bright core in a thick dark ring with a white rim, so it reads on snow, sky and the dark
/// field alike), and the on/off switch of the settings panels.
/// </summary>
public static class CueArt
{
    static readonly Color Ink = Color.Hex("#2E2236");
    static readonly ConcurrentDictionary<(CueGlyph, Color), Lazy<Sprite>> Badges = new();
    static readonly Lazy<Sprite> BoldDotSprite = new(BoldDot);
    static readonly Lazy<Sprite> SwitchOnSprite = new(() => Switch(true));
    static readonly Lazy<Sprite> SwitchOffSprite = new(() => Switch(false));

    public static Sprite BoldGuideDot => BoldDotSprite.Value;
    public static Sprite SwitchPicture(bool on) => (on ? SwitchOnSprite : SwitchOffSprite).Value;

    /// <summary>The pin of a shape in a colour; painted once per pair.</summary>
    public static Sprite Badge(CueGlyph glyph, Color colour) =>
        Badges.GetOrAdd((glyph, colour), k => new Lazy<Sprite>(() => PaintBadge(k.Item1, k.Item2))).Value;

    /// <summary>
    /// A shape centred at (cx, cy) that fits a circle of radius <paramref name="r"/>. Each one differs
    /// in outline, not just in size or turn, so it reads when small.
    /// </summary>
    public static Shape Glyph(CueGlyph glyph, float cx, float cy, float r)
    {
        Vector2 P(float x, float y) => new(cx + x * r, cy + y * r);
        float k = r * 0.12f; // corner rounding
        return glyph switch
        {
            CueGlyph.Triangle => Sdf.RegularPolygon(cx, cy + r * 0.14f, r * 1.02f - 2 * k, 3).Grow(k),
            CueGlyph.Square => Sdf.RoundRect(cx - r * 0.74f, cy - r * 0.74f, r * 1.48f, r * 1.48f, k * 1.5f),
            CueGlyph.Diamond => Sdf.Polygon(P(0, -0.86f), P(0.54f, 0), P(0, 0.86f), P(-0.54f, 0)).Grow(k),
            CueGlyph.Cross => Sdf.Union(
                Sdf.RoundRect(cx - r * 0.3f, cy - r * 0.92f, r * 0.6f, r * 1.84f, k),
                Sdf.RoundRect(cx - r * 0.92f, cy - r * 0.3f, r * 1.84f, r * 0.6f, k)),
            CueGlyph.Star => Sdf.Star(cx, cy + r * 0.08f, r * 1.05f, 0.48f, k * 0.5f),
            CueGlyph.Moon => Sdf.Subtract(Sdf.Circle(cx - r * 0.08f, cy, r * 0.9f), Sdf.Circle(cx + r * 0.42f, cy - r * 0.28f, r * 0.7f)),
            CueGlyph.Drop => Sdf.SmoothUnion(Sdf.Circle(cx, cy + r * 0.3f, r * 0.62f),
                Sdf.Polygon(P(0, -1.0f), P(-0.5f, 0.05f), P(0.5f, 0.05f)), k),
            CueGlyph.Sparkle => Sdf.Polygon(P(0, -1.05f), P(0.3f, -0.3f), P(1.05f, 0), P(0.3f, 0.3f),
                P(0, 1.05f), P(-0.3f, 0.3f), P(-1.05f, 0), P(-0.3f, -0.3f)),
            _ => Sdf.Polygon(P(0.3f, -0.92f), P(-0.56f, 0.14f), P(-0.1f, 0.14f), P(-0.3f, 0.92f),
                P(0.56f, -0.14f), P(0.1f, -0.14f)).Grow(k * 0.8f),
        };
    }

    static Sprite PaintBadge(CueGlyph glyph, Color colour)
    {
        const int S = 96;
        var p = new Painter(S, S);
        var disc = Sdf.Circle(48, 47, 40);
        p.Shadow(disc, 0, 4, 4, Palette.Shadow);
        p.Fill(disc.Grow(5), Ink);
        p.Fill(disc, Paints.Radial(40, 36, 48, Color.White, Color.Hex("#ECE6F2")));
        // a ring of the colour ties the pin to what it stands for
        p.Fill(Sdf.Ring(48, 47, 34, 5), colour);
        var shape = Glyph(glyph, 48, 48, 24);
        p.Outlined(shape, 4, Ink, Paints.Vertical(colour.Lighten(0.25f), colour.Darken(0.08f), 24, 72));
        p.Fill(Sdf.Ellipse(34, 26, 11, 5).Rotate(-0.6f, 34, 26), Color.White.WithAlpha(0.7f));
        // named by shape and colour, so two pins never share a name
        var hex = $"{(int)MathF.Round(colour.R * 255):x2}{(int)MathF.Round(colour.G * 255):x2}{(int)MathF.Round(colour.B * 255):x2}";
        return p.ToSprite("cue/badge_" + glyph.ToString().ToLowerInvariant() + "_" + hex);
    }

    static Sprite BoldDot()
    {
        const int S = 64;
        var p = new Painter(S, S);
        p.Glow(Sdf.Circle(32, 32, 24), 7, Ink.WithAlpha(0.4f));
        p.Fill(Sdf.Circle(32, 32, 25), Color.White);
        p.Fill(Sdf.Circle(32, 32, 21), Ink);
        p.Fill(Sdf.Circle(32, 32, 13), Paints.Radial(29, 28, 15, Color.White, Color.Hex("#FFD23F")));
        return p.ToSprite("cue/guide_dot");
    }

    /// <summary>A pill switch: off a grey track with the knob left, on a green track with a ticked knob right.</summary>
    static Sprite Switch(bool on)
    {
        const int W = 176, H = 96;
        var p = new Painter(W, H);
        var track = Sdf.RoundRect(8, 14, 160, 68, 34);
        var face = on ? Palette.Green : Palette.Grey;
        p.Shadow(track, 0, 4, 4, Palette.Shadow);
        p.Fill(track.Grow(4), face.Darken(0.5f));
        p.Fill(track, Paints.Vertical(face.Darken(0.15f), face.Lighten(0.2f), 14, 82));
        float kx = on ? 134 : 42;
        var knob = Sdf.Circle(kx, 47, 28);
        p.Shadow(knob, 0, 3, 3, Palette.Shadow);
        p.Fill(knob, Paints.Vertical(Color.White, Palette.PanelShade, 19, 75));
        if (on) p.Fill(Sdf.Union(Sdf.Capsule(kx - 13, 48, kx - 4, 58, 5), Sdf.Capsule(kx - 4, 58, kx + 13, 36, 5)), face.Darken(0.2f));
        else p.Fill(Sdf.Ring(kx, 47, 11, 6), face.Darken(0.25f));
        return p.ToSprite(on ? "cue/switch_on" : "cue/switch_off");
    }
}
