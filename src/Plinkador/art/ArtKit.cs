using Plinkador.Platform.UI;

namespace Plinkador.Art;

/// <summary>
/// Every sprite of the game by name. Each is drawn the first time it is asked for and kept, so a scene
/// pays only for what it shows. Unknown names throw: a typo in a scene builder should fail loudly.
/// </summary>
public static class ArtKit
{
    static readonly Dictionary<string, Func<string, Sprite>> Makers = Build();
    static readonly Dictionary<string, Lazy<Sprite>> Cache = new(StringComparer.Ordinal);
    static readonly object Gate = new();

    static Dictionary<string, Func<string, Sprite>> Build()
    {
        var m = new Dictionary<string, Func<string, Sprite>>(StringComparer.Ordinal)
        {
            ["panel"] = n => UiSprites.Panel(n, Palette.Blue.Lighten(0.35f)),
            ["panel_pink"] = n => UiSprites.Panel(n, Palette.Pink.Lighten(0.3f)),
            ["panel_orange"] = n => UiSprites.Panel(n, Palette.Orange.Lighten(0.3f)),
            ["panel_green"] = n => UiSprites.Panel(n, Palette.Green.Lighten(0.3f)),
            ["dialog_frame"] = n => UiSprites.DialogFrame(n, Palette.Pink),
            ["dialog_frame_blue"] = n => UiSprites.DialogFrame(n, Palette.Blue),
            ["ribbon"] = n => UiSprites.Ribbon(n, Palette.Pink),
            ["ribbon_blue"] = n => UiSprites.Ribbon(n, Palette.Blue),
            ["dim"] = UiSprites.Dim,
            ["white"] = UiSprites.White,
            ["reel_window"] = n => UiSprites.ReelWindow(n, Palette.Orange),
            ["focus_ring"] = UiSprites.FocusRing,
            ["bar_green"] = n => UiSprites.Bar(n, Palette.Green),
            ["bar_pink"] = n => UiSprites.Bar(n, Palette.Pink),
            ["bar_back"] = n => UiSprites.Bar(n, Palette.Grey.Lighten(0.3f)),
            ["star"] = n => IconSprites.Star(n, true),
            ["star_empty"] = n => IconSprites.Star(n, false),
            ["heart"] = n => IconSprites.Heart(n, true),
            ["heart_empty"] = n => IconSprites.Heart(n, false),
            ["coin_gold"] = IconSprites.Coin,
            ["card"] = IconSprites.Card,
            ["medicine"] = IconSprites.Medicine,
            ["item_catwall"] = ItemSprites.CatWall,
            ["item_rapidfire"] = ItemSprites.RapidFire,
            ["item_chickenbomb"] = ItemSprites.ChickenBomb,
            ["finger_hint"] = ItemSprites.FingerHint,
            ["close_cross"] = DialogSprites.CloseCross,
            ["sparkle"] = DialogSprites.Sparkle,
            ["wheel_gift"] = n => WheelSprites.Wheel(n, WheelSprites.GiftColours),
            ["wheel_item"] = n => WheelSprites.Wheel(n, WheelSprites.ItemColours),
            ["wheel_hub"] = WheelSprites.Hub,
            ["wheel_pointer"] = WheelSprites.Pointer,
            ["wheel_glow"] = WheelSprites.WedgeGlow,
        };
        foreach (var (colour, face) in Palette.ButtonColors)
            m["button_" + colour] = n => UiSprites.Button(n, face);
        m["button"] = n => UiSprites.Button(n, Palette.Green);
        return m;
    }

    /// <summary>The picture that stands for the game: the window's icon and the releases' icon files.</summary>
    public const string AppIcon = "battle/monster_red";

    /// <summary>Every name the kit can draw, in catalogue order.</summary>
    public static IReadOnlyCollection<string> Names => Makers.Keys;

    public static bool Has(string name) => Makers.ContainsKey(name);

    public static Sprite Get(string name)
    {
        Lazy<Sprite> lazy;
        lock (Gate)
        {
            if (!Cache.TryGetValue(name, out lazy!))
            {
                if (!Makers.TryGetValue(name, out var make)) throw new KeyNotFoundException($"no sprite named \"{name}\" in the art kit");
                lazy = new Lazy<Sprite>(() => ArtCache.Paint(name, () => make(name))!, LazyThreadSafetyMode.ExecutionAndPublication);
                Cache[name] = lazy;
            }
        }
        return lazy.Value;
    }

    static readonly Dictionary<string, Lazy<Sprite?>> Found = new(StringComparer.Ordinal);

    /// <summary>Paints what <see cref="Find"/> would give, without keeping it.</summary>
    internal static Sprite? PaintUncached(string name) =>
        name.StartsWith("battle/", StringComparison.Ordinal) ? BattleArt.Make(name)
        : name.StartsWith(MapArt.Prefix, StringComparison.Ordinal) ? MapArt.Make(name)
        : Makers.TryGetValue(name, out var make) ? make(name) : null;

    /// <summary>
    /// A picture by name, or none: the battle's own ("battle/..."), the map's ("map/...") and every kit sprite. A scene that
    /// names a picture nobody draws shows its tint instead, so every object keeps a readable colour.
    /// </summary>
    public static Sprite? Find(string name)
    {
        Lazy<Sprite?> lazy;
        lock (Gate)
        {
            if (!Found.TryGetValue(name, out lazy!))
            {
                lazy = new Lazy<Sprite?>(() => name.StartsWith("battle/", StringComparison.Ordinal) ? ArtCache.Paint(name, () => BattleArt.Make(name))
                    : name.StartsWith(MapArt.Prefix, StringComparison.Ordinal) ? ArtCache.Paint(name, () => MapArt.Make(name))
                    : Has(name) ? Get(name) : null, LazyThreadSafetyMode.ExecutionAndPublication);
                Found[name] = lazy;
            }
        }
        return lazy.Value;
    }

    /// <summary>Draws every sprite now, on all cores (for a scene that shows them all at once).</summary>
    public static void Warm(IEnumerable<string>? names = null) =>
        Parallel.ForEach(names ?? Names, n => Get(n));
}
