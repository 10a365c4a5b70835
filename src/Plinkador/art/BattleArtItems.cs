using System.Numerics;
using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Art;

// The items' own pictures beside the shared battle bits.
public static partial class BattleArt
{
    /// <summary>The strong chicken bomb: a golden bird with a crown of sparks, worth three plain ones.</summary>
    static Sprite GoldBomb(string name)
    {
        const int S = 112;
        var p = new Painter(S, S);
        var bird = Sdf.Circle(56, 62, 38);
        p.Glow(bird, 10, Color.Hex("#FFE45C").WithAlpha(0.55f));
        p.Shadow(bird, 0, 4, 4, Palette.Shadow);
        p.Outlined(Sdf.Union(Sdf.Star(40, 20, 11, 0.45f, 1), Sdf.Star(58, 13, 13, 0.45f, 1), Sdf.Star(75, 20, 11, 0.45f, 1)), 3, Ink, Color.Hex("#FF5FA2"));
        p.Outlined(bird, 5, Ink, Paints.Vertical(Color.Hex("#FFF3A0"), Color.Hex("#F2A81D"), 24, 100));
        p.Fill(Sdf.Ellipse(44, 78, 16, 10).Rotate(-0.4f, 44, 78), Color.Hex("#FFD23F"));
        p.Outlined(Sdf.Polygon(new(86, 60), new(104, 66), new(86, 72)), 3, Ink, Color.Hex("#FF7A3F"));
        p.Fill(Sdf.Ellipse(68, 54, 6, 8), Ink);
        p.Fill(Sdf.Circle(70, 51, 2.2f), Color.White);
        p.Fill(Sdf.Star(28, 44, 7, 0.35f), Color.White);
        return p.ToSprite(name);
    }
}
