using Plinkador.Art;
using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Battle;

/// <summary>
/// The battle's pictures by name. A name nobody draws leaves the picture empty, and the image
/// then shows its tint, so every object keeps a readable colour either way.
/// </summary>
public static class BattleSprites
{
    /// <summary>A picture by name: the battle's own from <see cref="BattleArt"/>, the shared ones from the art kit.</summary>
    public static Sprite? Get(string name) => ArtKit.Find(name);

    /// <summary>Paints pictures ahead, on all cores, so building a scene does not wait for them one by one.</summary>
    public static void Warm(IEnumerable<string> names) => Parallel.ForEach(names, n => Get(n));

    /// <summary>What the battle scene shows from its first frame, whatever the stage.</summary>
    public static IEnumerable<string> SceneNames()
    {
        foreach (var s in new[] { "spring", "summer", "autumn", "winter", "dark" }) yield return Scenery(s);
        foreach (var w in new[] { "green", "red", "snow", "rain" }) yield return WeatherBit(w);
        for (int c = 1; c <= 7; c++) yield return Monster(c);
        yield return Hero;
        yield return Heart;
        yield return HeartSlot;
        yield return MagicCircle;
        yield return Finger;
        yield return Panel;
        yield return "dialog_frame";
        for (int n = 1; n <= 3; n++) yield return ItemIcon(n);
        foreach (var b in new[] { "button_orange", "button_blue", "button_pink", "button_yellow", "button_purple", "button_green" }) yield return b;
    }

    /// <summary>What a stage of a colour places during the battle.</summary>
    public static IEnumerable<string> StageNames(int type)
    {
        yield return StrongMonster(type);
        yield return EmergencyMonster(type);
        yield return BossMonster(type);
        yield return Coin(type);
        yield return MissileCoin;
        for (int n = 1; n <= 4; n++) yield return SpecialBox(n);
        for (int n = 1; n <= 7; n++) yield return Flower(n);
        foreach (var k in new[] { "dragon", "orange", "green", "red", "brown", "black", "white", "blue", "missile", "special" }) yield return Shot(k);
        foreach (var n in new[] { ItemBox, Cat, Explosion, "battle/blast_burst", "battle/blast_ring", Smoke, Puff, Spark, SoftLight, HitFlash, Impact, Mark, Bomb, Bomb2 }) yield return n;
    }

    /// <summary>The seven stage colours, 1 orange to 7 blue: body, and a darker rim for faces and outlines.</summary>
    public static readonly Color[] Body =
    {
        Color.Hex("#FF9A2E"), Color.Hex("#5CCB5F"), Color.Hex("#F2525E"), Color.Hex("#B07A4F"),
        Color.Hex("#4A4458"), Color.Hex("#F4F1EA"), Color.Hex("#4A9DF2"),
    };

    public static Color BodyOf(int type) => Body[Math.Clamp(type, 1, 7) - 1];

    static readonly string[] Colour = { "orange", "green", "red", "brown", "black", "white", "blue" };

    public static string ColourName(int type) => Colour[Math.Clamp(type, 1, 7) - 1];

    // names the art kit paints
    public static string Monster(int type) => "battle/monster_" + ColourName(type);
    public static string StrongMonster(int type) => "battle/monster_" + ColourName(type) + "_strong";
    public static string EmergencyMonster(int type) => "battle/monster_" + ColourName(type) + "_emergency";
    public static string BossMonster(int type) => "battle/monster_" + ColourName(type) + "_boss";
    public static string Coin(int type) => "battle/coin_" + ColourName(type);
    public const string MissileCoin = "battle/coin_missile";
    public static string SpecialBox(int n) => "battle/box" + n;
    public static string Shot(string colorName) => "battle/shot_" + colorName;
    public static string Scenery(string season) => "battle/scenery_" + season;
    public static string WeatherBit(string weather) => "battle/weather_" + weather;
    public static string Flower(int n) => "battle/flower" + n;
    public const string ItemBox = "battle/itembox";
    public const string Cat = "battle/cat";
    public const string Hero = "battle/hero";
    public const string Heart = "heart";
    public const string HeartSlot = "heart_empty";
    public const string Explosion = "battle/explosion";
    public const string Smoke = "battle/smoke";
    public const string Puff = "battle/puff";
    public const string Spark = "battle/spark";
    public const string SoftLight = "battle/light_soft";
    public const string HitFlash = "battle/hitflash";
    public const string Impact = "battle/impact";
    public const string Mark = "battle/mark";
    public const string MagicCircle = "battle/magic_circle";
    public const string Bomb = "battle/bomb";
    public const string Bomb2 = "battle/bomb2";
    public const string Finger = "finger_hint";
    public const string Panel = "panel_pink";
    public const string Bar = "dim";
    public const string Button = "button_green";
    public static string ItemIcon(int n) => n switch { 1 => "item_catwall", 2 => "item_rapidfire", _ => "item_chickenbomb" };
}
