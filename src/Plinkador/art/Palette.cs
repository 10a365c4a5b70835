using Plinkador.Platform;

namespace Plinkador.Art;

/// <summary>
/// The game's colours: soft pastel grounds, white panels with thick coloured rims, saturated candy
/// accents for buttons and rewards, and one warm dark ink for outlines and text instead of black.
/// </summary>
public static class Palette
{
    // Grounds
    public static readonly Color Cream = Color.Hex("#FFF4E0");
    public static readonly Color Mint = Color.Hex("#D4F5E6");
    public static readonly Color Sky = Color.Hex("#D3ECFF");
    public static readonly Color Blush = Color.Hex("#FFE0E8");
    public static readonly Color Lavender = Color.Hex("#E8E0FF");
    public static readonly Color Lemon = Color.Hex("#FFF5BF");

    // Ink and panels
    public static readonly Color Ink = Color.Hex("#4B3A5A");
    public static readonly Color InkSoft = Color.Hex("#8A7A99");
    public static readonly Color Panel = Color.Hex("#FFFFFF");
    public static readonly Color PanelShade = Color.Hex("#EEF1FA");
    public static readonly Color Shadow = Color.Hex("#3A2A4A").WithAlpha(0.28f);
    public static readonly Color Dim = Color.Hex("#1E1433");

    // Accents
    public static readonly Color Pink = Color.Hex("#E9587A");
    public static readonly Color Coral = Color.Hex("#FF7A6B");
    public static readonly Color Orange = Color.Hex("#FF9900");
    public static readonly Color Gold = Color.Hex("#FFC933");
    public static readonly Color GoldDeep = Color.Hex("#E8901A");
    public static readonly Color Green = Color.Hex("#4CC46A");
    public static readonly Color Teal = Color.Hex("#2CC5B8");
    public static readonly Color Blue = Color.Hex("#3F9CFF");
    public static readonly Color Purple = Color.Hex("#9A6BFF");
    public static readonly Color Red = Color.Hex("#F24B5B");
    public static readonly Color Grey = Color.Hex("#B4B0C2");
    public static readonly Color Brown = Color.Hex("#A8683A");

    /// <summary>Button faces by name, for "button_green" and its kin.</summary>
    public static readonly IReadOnlyDictionary<string, Color> ButtonColors = new Dictionary<string, Color>
    {
        ["green"] = Green, ["blue"] = Blue, ["orange"] = Orange, ["pink"] = Pink,
        ["yellow"] = Gold, ["purple"] = Purple, ["red"] = Red, ["grey"] = Grey,
    };

    public static Color Lighten(this Color c, float t) => Color.Lerp(c, Color.White with { A = c.A }, t);
    public static Color Darken(this Color c, float t) => Color.Lerp(c, Color.Hex("#2A1838") with { A = c.A }, t);
}
