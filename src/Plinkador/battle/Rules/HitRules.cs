namespace Plinkador.Battle;

/// <summary>Damage and drop odds: plain arithmetic on skill levels and battle counters.</summary>
public static class HitRules
{
    /// <summary>
    /// Damage of one shot by its colour name. <paramref name="skillLevel"/> maps a skill number
    /// (1 to 16) to its level; <paramref name="superShotDamage"/> is the special shot's.
    /// </summary>
    public static int ShotDamage(string colorName, Func<int, int> skillLevel, int superShotDamage) => colorName switch
    {
        "orange" => skillLevel(1) * 10,
        "green" => skillLevel(2) * 10,
        "red" => skillLevel(3) * 10,
        "brown" => skillLevel(4) * 10,
        "black" => skillLevel(5) * 10,
        "white" => skillLevel(6) * 10,
        "blue" => skillLevel(7) * 10,
        "dragon" => skillLevel(8) == 1 ? 10 : skillLevel(8) * 30 - 30,
        "missile" => skillLevel(9) * 100,
        "special" => superShotDamage,
        _ => 10,
    };

    /// <summary>Shots that end at the first monster they hit.</summary>
    public static bool EndsOnMonster(string colorName) => colorName is "missile" or "special";

    /// <summary>Shots that end at the first wall piece they hit.</summary>
    public static bool EndsOnWall(string colorName) => colorName is "missile" or "super";

    public static int BombDamage(int power, int skill13) => power * skill13 * 70;

    public static int MinionDamage(int skill15) => skill15 * 50;

    /// <summary>
    /// The exclusive upper bound of the coin draw: a coin drops when the draw is 0. The first coin
    /// comes one time in nine, the second one in 72; late in an easy stage (level 7 or lower at
    /// star level 1, from wave 7 on) one in three and one in 24.
    /// </summary>
    public static int CoinDrawRange(int coinsSoFar, int gameId, int gameLevel, int turnNum)
    {
        bool easy = gameId <= 7 && gameLevel == 1 && turnNum >= 7;
        return easy ? 21 * coinsSoFar + 3 : 63 * coinsSoFar + 9;
    }

    /// <summary>At most two coins a battle, never in a park battle.</summary>
    public static bool CoinDrops(int draw, bool park, int coinsSoFar) => draw == 0 && !park && coinsSoFar <= 1;

    /// <summary>The hit counter's text for a shown count.</summary>
    public static string HitText(int count) => count + "<size=70%>HIT!</size>";
}
