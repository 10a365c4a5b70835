using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Art;

/// <summary>
/// Pictures of the shots' side of the battle: the guide dot (white with a dark rim, so it reads on
/// snow as well as on the dark field), the soft trail puff behind a flying shot and the launch flash
/// (a bright cone pointing along the launch).
/// </summary>
public static class BattleShotsArt
{
    static readonly Lazy<Sprite> GuideDotSprite = new(GuideDot);
    static readonly Lazy<Sprite> TrailSprite = new(Trail);
    static readonly Lazy<Sprite> ConeSprite = new(Cone);

    public static Sprite GuideDotPicture => GuideDotSprite.Value;
    public static Sprite TrailPicture => TrailSprite.Value;
    public static Sprite ConePicture => ConeSprite.Value;

    static Sprite GuideDot()
    {
        const int S = 48;
        var p = new Painter(S, S);
        p.Glow(Sdf.Circle(24, 24, 12), 10, Color.Hex("#2E2236").WithAlpha(0.45f));
        p.Outlined(Sdf.Circle(24, 24, 10), 4, Color.Hex("#2E2236"), Paints.Radial(21, 20, 12, Color.White, Color.Hex("#FFF3B0")));
        return p.ToSprite("battle/guide_dot");
    }

    static Sprite Trail()
    {
        const int S = 48;
        var p = new Painter(S, S);
        p.Glow(Sdf.Circle(24, 24, 8), 14, Color.White.WithAlpha(0.7f));
        p.Fill(Sdf.Circle(24, 24, 8), Color.White);
        return p.ToSprite("battle/shot_trail");
    }

    /// <summary>A flash cone: narrow at the hero's hand (bottom), opening upward.</summary>
    static Sprite Cone()
    {
        const int W = 96, H = 128;
        var p = new Painter(W, H);
        var cone = Sdf.Polygon(new(48, 124), new(6, 20), new(90, 20));
        p.Glow(cone, 14, Color.Hex("#FFE066").WithAlpha(0.55f));
        p.Fill(Sdf.Union(cone, Sdf.Ellipse(48, 22, 42, 18)), Paints.Vertical(Color.Hex("#FFD23F"), Color.White, 0, 120));
        p.Fill(Sdf.Ellipse(48, 40, 18, 26), Color.White);
        return p.ToSprite("battle/launch_cone");
    }
}
