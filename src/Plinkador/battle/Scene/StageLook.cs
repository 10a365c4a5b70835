namespace Plinkador.Battle;

public enum Season { Spring, Summer, Autumn, Winter }

/// <summary>What a season shows and what a broken box grants in it.</summary>
public sealed record SeasonLook(
    Season Season,
    string Scenery,
    string? Weather,
    string SpecialTemplate,
    int SpecialBox,
    string SpecialToast);

/// <summary>
/// The field's look by level: the season from the level within its area of 112, the stage colour
/// from the level within a run of 28, and the templates of that colour.
/// </summary>
public static class StageLook
{
    static readonly SeasonLook Spring = new(Season.Spring, "sceneSpring", "green", "add/add4", 4, "SPECIAL : FLOWER");
    static readonly SeasonLook Summer = new(Season.Summer, "sceneSummer", null, "add/add1", 1, "SPECIAL : BEACH BALL");
    static readonly SeasonLook Autumn = new(Season.Autumn, "sceneAutumn", "red", "add/add2", 2, "SPECIAL : PUMPKIN");
    static readonly SeasonLook Winter = new(Season.Winter, "sceneWinter", "snow", "add/add3", 3, "SPECIAL : PENGUIN");

    public static SeasonLook SeasonOf(int gameId)
    {
        int r = Mod(gameId, 112);
        if (r >= 1 && r <= 28) return Spring;
        if (r >= 29 && r <= 56) return Summer;
        if (r >= 57 && r <= 84) return Autumn;
        return Winter; // 85 to 111 and 0
    }

    /// <summary>Stage colour 1 (orange) to 7 (blue); a park battle is always orange.</summary>
    public static int EnemyType(int gameId, bool park)
    {
        if (park) return 1;
        int q = Mod(gameId, 28);
        return q == 0 ? 7 : (q - 1) / 4 + 1;
    }

    public static readonly string[] ColourNames = { "ORANGE", "GREEN", "RED", "BROWN", "BLACK", "WHITE", "BLUE" };

    static readonly string[] CoinNames = { "OrangeCoin", "GreenCoin", "RedCoin", "BrownCoin", "BlackCoin", "WhiteCoin", "BlueCoin" };

    public static string EnemyTemplate(int type) => "enemy/Enemy" + type;

    /// <summary>The strong monster: "enemy3/" in an emergency battle, "enemy2/" otherwise.</summary>
    public static string StrongTemplate(int type, bool emergency) => (emergency ? "enemy3/Enemy" : "enemy2/Enemy") + type;

    public static string CoinTemplate(int type) => "coin/" + CoinNames[type - 1];

    public static string BossBombTemplate(int type) => "enemy0/Bomb" + type;

    public const string MissileCoinTemplate = "coin/MissileCoin";

    /// <summary>The toast of a picked-up coin of a stage colour.</summary>
    public static string CoinToast(int type) => "GET : " + ColourNames[type - 1] + " COIN";

    /// <summary>Battle tune 1 to 4: the star level, 4 for an emergency or park battle.</summary>
    public static int TuneNumber(int gameLevel, bool park) => park ? 4 : gameLevel switch { 1 => 1, 2 => 2, 3 => 3, _ => 4 };

    /// <summary>The opening panel's subtitle.</summary>
    public static string Subtitle(int gameLevel, bool park) => park ? "MONSTER IN" : gameLevel switch
    {
        1 => "★☆☆",
        2 => "★★☆",
        3 => "★★★",
        4 => "EMERGENCY",
        _ => "",
    };

    static int Mod(int a, int m) => ((a % m) + m) % m;
}
