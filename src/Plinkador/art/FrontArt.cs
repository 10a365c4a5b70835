using System.Numerics;
using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Art;

/// <summary>
/// The front scenes' pictures ("front/..."): the title backdrop, the slide show's scenes of the
/// game's world, the story page's town, the ending's evening sky and the sparks and confetti of the
/// particle effects. Each is painted once, on first use, and kept.
/// </summary>
public static partial class FrontArt
{
    public const string Prefix = "front/";
    public const string Backdrop = "front/backdrop";
    public const string SlideFrame = "front/slide_frame";
    public const string TalkTown = "front/talk_town";
    public const string EndingSky = "front/ending_sky";
    public const string Glow = "front/glow";
    public static readonly string[] Slides = { "front/slide_volley", "front/slide_boss", "front/slide_items", "front/slide_map" };
    public static readonly string[] Confetti = { "front/confetti_pink", "front/confetti_gold", "front/confetti_blue", "front/confetti_green" };
    public const string Spark = "front/spark";

    /// <summary>Slides are painted at this size and shown larger.</summary>
    public const int SlideW = 360, SlideH = 420;

    static readonly Dictionary<string, Lazy<Sprite>> Cache = new(StringComparer.Ordinal);
    static readonly object Gate = new();

    public static Sprite Get(string name) => Lookup(name).Value;

    static Lazy<Sprite> Lookup(string name)
    {
        Lazy<Sprite> lazy;
        lock (Gate)
        {
            if (!Cache.TryGetValue(name, out lazy!))
            {
                var make = Maker(name) ?? throw new KeyNotFoundException($"no front picture named \"{name}\"");
                lazy = new Lazy<Sprite>(() => ArtCache.Paint(name, () => make(name))!, LazyThreadSafetyMode.ExecutionAndPublication);
                Cache[name] = lazy;
            }
        }
        return lazy;
    }

    /// <summary>Paints a picture without keeping it.</summary>
    internal static Sprite PaintUncached(string name) =>
        (Maker(name) ?? throw new KeyNotFoundException($"no front picture named \"{name}\""))(name);

    /// <summary>Paints the given pictures now, side by side on all cores.</summary>
    public static void Warm(IEnumerable<string> names) => Parallel.ForEach(names, n => Get(n));

    /// <summary>True once the picture is painted (asking for it then costs nothing).</summary>
    public static bool IsReady(string name) => Lookup(name).IsValueCreated;

    /// <summary>Paints pictures a scene shows later on a worker thread; asking for one meanwhile waits for it.</summary>
    public static void WarmLater(IEnumerable<string> names)
    {
        var list = names.ToArray();
        foreach (var n in list) Lookup(n);
        ThreadPool.UnsafeQueueUserWorkItem(_ => { foreach (var n in list) Get(n); }, null);
    }

    static Func<string, Sprite>? Maker(string name) => name switch
    {
        Backdrop => TitleBackdrop,
        SlideFrame => Frame,
        TalkTown => Town,
        EndingSky => Evening,
        Glow => GlowDisc,
        Spark => SparkStar,
        "front/slide_volley" => SlideVolley,
        "front/slide_boss" => SlideBoss,
        "front/slide_items" => SlideItems,
        "front/slide_map" => SlideMap,
        "front/confetti_pink" => n => ConfettiPiece(n, Palette.Pink),
        "front/confetti_gold" => n => ConfettiPiece(n, Palette.Gold),
        "front/confetti_blue" => n => ConfettiPiece(n, Palette.Blue),
        "front/confetti_green" => n => ConfettiPiece(n, Palette.Green),
        _ => null,
    };

    static Sprite Battle(string n) => BattleArt.Make("battle/" + n) ?? throw new KeyNotFoundException(n);

    /// <summary>A fixed number in [0, 1) for an index and a channel (art only; not a game draw).</summary>
    static float Scatter(int i, int channel)
    {
        uint h = (uint)(i * 374761393 + channel * 668265263);
        h = (h ^ (h >> 13)) * 1274126177;
        return ((h ^ (h >> 16)) & 0xFFFFFF) / (float)0x1000000;
    }

    /// <summary>The title's ground: a candy sky from lavender to mint, a glow from above, floating bubbles and twinkles.</summary>
    static Sprite TitleBackdrop(string name)
    {
        // soft all over, so a small picture shown large is enough
        const int W = 180, H = 320;
        var p = new Painter(W, H);
        var all = Sdf.RoundRect(-4, -4, W + 8, H + 8, 0);
        p.Fill(all, Paints.Vertical(Color.Hex("#B9A8FF"), Color.Hex("#BFF0E0"), 0, H));
        p.Fill(all, Paints.Radial(W / 2f, 20, 200, Color.White.WithAlpha(0.45f), Color.White.WithAlpha(0f)));
        for (int i = 0; i < 22; i++)
        {
            float x = Scatter(i, 1) * W, y = Scatter(i, 2) * H, r = 3 + Scatter(i, 3) * 9;
            p.Fill(Sdf.Circle(x, y, r), Color.White.WithAlpha(0.12f + 0.14f * Scatter(i, 4)));
            p.Fill(Sdf.Circle(x - r * 0.35f, y - r * 0.35f, r * 0.25f), Color.White.WithAlpha(0.3f));
        }
        for (int i = 0; i < 5; i++) IconSprites.Sparkle(p, Scatter(i, 7) * W, Scatter(i, 8) * H * 0.8f, 3 + Scatter(i, 9) * 3);
        // rolling hills at the foot of the screen
        p.Fill(Sdf.Union(Sdf.Ellipse(27, 313, 100, 40), Sdf.Ellipse(153, 320, 93, 47)), Color.Hex("#8FDB8A"));
        p.Fill(Sdf.Ellipse(87, 333, 127, 33), Color.Hex("#6CC46A"));
        return p.ToSprite(name);
    }

    /// <summary>The slide's frame: a thick white rim with a golden line and a soft shadow; nine-slice.</summary>
    static Sprite Frame(string name)
    {
        const int S = 192, r = 40;
        var p = new Painter(S, S);
        var outer = Sdf.RoundRect(8, 6, S - 16, S - 16, r);
        var inner = Sdf.RoundRect(22, 20, S - 44, S - 44, r - 14);
        p.Shadow(Sdf.Subtract(outer, inner), 0, 6, 6, Palette.Shadow);
        p.Fill(Sdf.Subtract(outer, inner), Color.White);
        p.Fill(Sdf.Subtract(outer, inner).InnerBand(3), Palette.Pink.Lighten(0.2f));
        p.Fill(inner.Grow(2).InnerBand(2), Palette.GoldDeep);
        return p.ToSprite(name, (64, 64, 64, 64));
    }

    static Sprite GlowDisc(string name)
    {
        var p = new Painter(128, 128);
        p.Glow(Sdf.Circle(64, 64, 10), 54, Color.Hex("#FFF4C0"));
        return p.ToSprite(name);
    }

    static Sprite SparkStar(string name)
    {
        var p = new Painter(48, 48);
        p.Glow(Sdf.Star(24, 24, 14, 0.45f, 1), 8, Color.White.WithAlpha(0.6f));
        p.Fill(Sdf.Star(24, 24, 16, 0.45f, 1), Color.White);
        return p.ToSprite(name);
    }

    static Sprite ConfettiPiece(string name, Color c)
    {
        var p = new Painter(32, 20);
        p.Fill(Sdf.RoundRect(2, 2, 28, 16, 4), Paints.Vertical(c.Lighten(0.3f), c, 2, 18));
        return p.ToSprite(name);
    }
}
