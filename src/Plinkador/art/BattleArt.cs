using System.Numerics;
using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Art;

/// <summary>
/// The battle's own pictures, by the names the battle asks for ("battle/monster_red", ...): the
/// monsters in the seven stage colours and their strong, emergency and boss looks, the hero, the
/// drops, shots, wall pieces, effects and the five fields with their weather.
/// </summary>
public static partial class BattleArt
{
    static readonly Color Ink = Color.Hex("#2E2236");
    static readonly string[] Colours = { "orange", "green", "red", "brown", "black", "white", "blue" };
    static readonly Color[] Bodies =
    {
        Color.Hex("#FF9A2E"), Color.Hex("#5CCB5F"), Color.Hex("#F2525E"), Color.Hex("#B07A4F"),
        Color.Hex("#4A4458"), Color.Hex("#F4F1EA"), Color.Hex("#4A9DF2"),
    };

    /// <summary>Paints a battle picture, or null for a name it does not know.</summary>
    public static Sprite? Make(string name)
    {
        if (!name.StartsWith("battle/", StringComparison.Ordinal)) return null;
        var n = name["battle/".Length..];
        if (n.StartsWith("monster_", StringComparison.Ordinal))
        {
            var parts = n["monster_".Length..].Split('_');
            int c = Array.IndexOf(Colours, parts[0]);
            if (c < 0) return null;
            return Monster(name, Bodies[c], parts.Length > 1 ? parts[1] : "normal", c == 5);
        }
        if (n.StartsWith("coin_", StringComparison.Ordinal))
        {
            var which = n["coin_".Length..];
            if (which == "missile") return Coin(name, Color.Hex("#C9CED8"), missile: true);
            int c = Array.IndexOf(Colours, which);
            return c < 0 ? null : Coin(name, Bodies[c], missile: false);
        }
        if (n.StartsWith("shot_", StringComparison.Ordinal)) return Shot(name, n["shot_".Length..]);
        if (n.StartsWith("scenery_", StringComparison.Ordinal)) return Scenery(name, n["scenery_".Length..]);
        if (n.StartsWith("weather_", StringComparison.Ordinal)) return WeatherBit(name, n["weather_".Length..]);
        if (n.StartsWith("flower", StringComparison.Ordinal) && int.TryParse(n["flower".Length..], out var f) && f is >= 1 and <= 7) return Flower(name, f);
        if (n.StartsWith("box", StringComparison.Ordinal) && int.TryParse(n["box".Length..], out var b) && b is >= 1 and <= 4) return SpecialBox(name, b);
        return n switch
        {
            "hero" => Hero(name),
            "cat" => Cat(name),
            "itembox" => ItemBox(name),
            "explosion" => Explosion(name),
            "blast_burst" => BlastBurst(name),
            "blast_ring" => BlastRing(name, Color.Hex("#FF5FA2"), Color.Hex("#B47CFF")),
            "blast_ring_blue" => BlastRing(name, Color.Hex("#5FD3FF"), Color.Hex("#7C8CFF")),
            "smoke" => Smoke(name),
            "puff" => Puff(name),
            "spark" => Spark(name),
            "light_soft" => SoftLight(name),
            "hitflash" => HitFlash(name),
            "impact" => Impact(name),
            "mark" => Mark(name),
            "magic_circle" => MagicCircle(name),
            "bomb" => Bomb(name),
            "bomb2" => GoldBomb(name),
            // a copy: the disk cache points the reload of what a painter returns at this name, and the
            // kit's own star pointed back here would reload by painting, and so reloading, itself
            "progress" => Copy(ArtKit.Get("star")),
            _ => BattleResultArt.Make(name),
        };
    }

    static Sprite Copy(Sprite s) => new(s.Name, s.Width, s.Height, s.Rgba.ToArray()) { Border = s.Border };

    /// <summary>
    /// A round little robot monster: gumdrop body, antenna, big friendly eyes and cheeks, a plain
    /// belly where its life number sits. Strong ones get golden horns and a bolder brow, the
    /// emergency ones red horns and spikes, the boss a crown.
    /// </summary>
    static Sprite Monster(string name, Color body, string kind, bool light)
    {
        const int S = 192;
        var p = new Painter(S, S);
        var rim = light ? Color.Hex("#8E86AA") : body.Darken(0.55f);
        var shape = Sdf.SmoothUnion(Sdf.Circle(96, 92, 64), Sdf.Ellipse(96, 136, 78, 42), 18);
        var feetL = Sdf.Ellipse(62, 170, 22, 13);
        var feetR = Sdf.Ellipse(130, 170, 22, 13);
        bool strong = kind is "strong" or "emergency";
        var hornColour = kind == "emergency" ? Color.Hex("#FF3B5C") : Color.Hex("#FFC933");
        var hornL = Sdf.Polygon(new(44, 58), new(30, 8), new(70, 40)).Grow(3);
        var hornR = Sdf.Polygon(new(148, 58), new(122, 40), new(162, 8)).Grow(3);

        p.Shadow(Sdf.Union(shape, feetL, feetR), 0, 6, 6, Palette.Shadow);
        if (strong) p.Outlined(Sdf.Union(hornL, hornR), 5, hornColour.Darken(0.5f), Paints.Vertical(hornColour.Lighten(0.4f), hornColour, 8, 60));
        if (kind == "emergency")
            for (int i = 0; i < 5; i++)
            {
                float x = 40 + i * 28;
                p.Outlined(Sdf.Polygon(new(x - 10, 40), new(x, 14 + (i % 2) * 8), new(x + 10, 40)), 4, Ink, Color.Hex("#FF3B5C"));
            }
        if (!strong)
        {
            // the antenna of a friendly robot
            p.Fill(Sdf.Capsule(96, 34, 96, 10, 4), rim);
            p.Outlined(Sdf.Circle(96, 10, 8), 4, rim, Color.Hex("#FFE45C"));
        }
        p.Outlined(Sdf.Union(feetL, feetR), 5, rim, body.Darken(0.2f));
        p.Outlined(shape, 6, rim, Paints.Vertical(body.Lighten(0.3f), body.Darken(0.08f), 28, 178));
        // belly for the life number
        p.Fill(Sdf.Ellipse(96, 142, 54, 28), body.Lighten(light ? 0f : 0.45f).WithAlpha(light ? 0.5f : 0.55f));
        // gloss
        p.Fill(Sdf.Ellipse(60, 56, 20, 11).Rotate(-0.6f, 60, 56), Color.White.WithAlpha(0.6f));

        // eyes: big and round, with a sparkle; strong ones frown a little
        foreach (var ex in new[] { 70f, 122f })
        {
            p.Fill(Sdf.Ellipse(ex, 92, 17, 20), Color.White);
            p.Fill(Sdf.Ellipse(ex + 2, 95, 10, 13), Ink);
            p.Fill(Sdf.Circle(ex + 5, 89, 4), Color.White);
            if (strong)
            {
                float dir = ex < 96 ? 1 : -1;
                p.Fill(Sdf.Capsule(ex - 16 * dir, 66, ex + 14 * dir, 74, 4.5f), rim);
            }
        }
        // cheeks and a smile
        p.Fill(Sdf.Ellipse(46, 114, 11, 7), Color.Hex("#FF8FA3").WithAlpha(0.8f));
        p.Fill(Sdf.Ellipse(146, 114, 11, 7), Color.Hex("#FF8FA3").WithAlpha(0.8f));
        var smile = Sdf.Intersect(Sdf.Ring(96, 104, 13, 3.5f), Sdf.RoundRect(78, 106, 36, 20, 0));
        p.Fill(smile, Ink);

        if (kind == "boss")
        {
            foreach (var ex in new[] { 70f, 122f })
            {
                float dir = ex < 96 ? 1 : -1;
                p.Fill(Sdf.Capsule(ex - 20 * dir, 62, ex + 16 * dir, 76, 6f), rim);
            }
            p.Fill(Sdf.Polygon(new(84, 108), new(90, 124), new(95, 108)), Color.White);
            p.Fill(Sdf.Polygon(new(97, 108), new(102, 124), new(108, 108)), Color.White);
            var crown = Sdf.Polygon(new(58, 40), new(62, 6), new(80, 24), new(96, 2), new(112, 24), new(130, 6), new(134, 40));
            p.Outlined(crown, 5, Color.Hex("#8A5200"), Paints.Vertical(Color.Hex("#FFF0A0"), Color.Hex("#FFB51A"), 4, 40));
            p.Fill(Sdf.Circle(96, 28, 6), Color.Hex("#E9587A"));
        }
        return p.ToSprite(name);
    }

    static Sprite Hero(string name)
    {
        const int S = 192;
        var p = new Painter(S, S);
        var lime = Color.Hex("#B6E34A");
        var body = Sdf.SmoothUnion(Sdf.Circle(96, 100, 60), Sdf.Ellipse(96, 146, 72, 34), 16);
        var leaf = Sdf.Ellipse(118, 30, 26, 12).Rotate(-0.5f, 118, 30);
        p.Shadow(body, 0, 6, 6, Palette.Shadow);
        p.Outlined(Sdf.Capsule(96, 46, 104, 22, 4), 0, Ink, Color.Hex("#6B4A2A"));
        p.Outlined(leaf, 4, Color.Hex("#2F7A2F"), Color.Hex("#5CCB5F"));
        // a little red cape behind
        p.Outlined(Sdf.Polygon(new(40, 120), new(152, 120), new(170, 176), new(22, 176)), 5, Color.Hex("#8A1C2C"), Color.Hex("#F2525E"));
        p.Outlined(body, 6, Color.Hex("#4E7A12"), Paints.Vertical(lime.Lighten(0.35f), lime.Darken(0.1f), 40, 180));
        p.Fill(Sdf.Ellipse(66, 64, 18, 10).Rotate(-0.6f, 66, 64), Color.White.WithAlpha(0.6f));
        foreach (var ex in new[] { 74f, 118f })
        {
            p.Fill(Sdf.Ellipse(ex, 104, 12, 15), Ink);
            p.Fill(Sdf.Circle(ex + 3, 99, 4.5f), Color.White);
        }
        p.Fill(Sdf.Ellipse(54, 124, 10, 6), Color.Hex("#FF8FA3").WithAlpha(0.85f));
        p.Fill(Sdf.Ellipse(138, 124, 10, 6), Color.Hex("#FF8FA3").WithAlpha(0.85f));
        p.Fill(Sdf.Intersect(Sdf.Ring(96, 116, 11, 3.5f), Sdf.RoundRect(80, 118, 32, 16, 0)), Ink);
        return p.ToSprite(name);
    }

    static Sprite Coin(string name, Color face, bool missile)
    {
        const int S = 128;
        var p = new Painter(S, S);
        var coin = Sdf.Circle(64, 62, 52);
        var rim = face.Darken(0.5f);
        p.Shadow(coin, 0, 5, 4, Palette.Shadow);
        p.Fill(Sdf.Circle(64, 68, 52), rim);
        p.Outlined(coin, 5, rim, Paints.Vertical(face.Lighten(0.45f), face, 12, 112));
        p.Fill(Sdf.Ring(64, 62, 38, 4), face.Darken(0.2f).WithAlpha(0.7f));
        if (missile)
        {
            p.Outlined(Sdf.Capsule(64, 36, 64, 82, 11), 3, Ink, Color.White);
            p.Fill(Sdf.Polygon(new(64, 18), new(54, 36), new(74, 36)), Color.Hex("#F2525E"));
            p.Fill(Sdf.Polygon(new(50, 90), new(53, 72), new(60, 82)), Color.Hex("#F2525E"));
            p.Fill(Sdf.Polygon(new(78, 90), new(68, 82), new(75, 72)), Color.Hex("#F2525E"));
        }
        else p.Outlined(Sdf.Star(64, 64, 26, 0.5f, 3), 3, rim, face.Lighten(0.6f));
        p.Fill(Sdf.Ellipse(42, 36, 12, 7).Rotate(-0.6f, 42, 36), Color.White.WithAlpha(0.75f));
        return p.ToSprite(name);
    }
}
