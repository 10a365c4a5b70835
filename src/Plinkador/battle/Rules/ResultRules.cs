using System.Globalization;
using Plinkador.Core;
using Plinkador.Platform;

namespace Plinkador.Battle;

/// <summary>What a won battle pays and how the result panel words it.</summary>
public static class ResultRules
{
    /// <summary>The orange marker of the result typewriters: everything after it is orange.</summary>
    public const string Orange = "橙";

    /// <summary>The star level of an emergency battle.</summary>
    public const int Emergency = 4;

    /// <summary>Gold for clearing a stage at a star level 1 to 3: 100, 150, 200.</summary>
    public static int ClearGold(int starLevel) => 50 * starLevel + 50;

    /// <summary>Gold of the treasure prize picture 0 to 4: 100 to 300.</summary>
    public static int TreasureGold(int picture) => 50 * picture + 100;

    static readonly string[] CoinNames = { "ORANGE", "GREEN", "RED", "BROWN", "BLACK", "WHITE", "BLUE" };

    /// <summary>The coin lines: the stage colour's coins first, then the missile coins; none for a count of 0.</summary>
    /// <param name="shown">How far the amounts have counted up, 0 to 1 (the lines themselves always show).</param>
    public static string CoinLines(int enemyType, int coins, int missileCoins, float shown = 1f)
    {
        var s = "";
        if (coins > 0 && enemyType >= 1 && enemyType <= 7)
            s += "\n" + CoinNames[enemyType - 1] + " COIN ×" + Num(Part(coins, shown));
        if (missileCoins > 0) s += "\nMISSILE COIN ×" + Num(Part(missileCoins, shown));
        return s;
    }

    /// <summary>The body of the "CLEAR!!" result; <paramref name="shown"/> counts the rewards up from 0.</summary>
    public static string ClearText(int starLevel, string saveCity, string treasure, int enemyType, int coins, int missileCoins, float shown = 1f)
    {
        var head = starLevel == Emergency ? treasure + Orange : saveCity + "\n" + Orange + Num(Part(ClearGold(starLevel), shown)) + "G";
        return head + CoinLines(enemyType, coins, missileCoins, shown);
    }

    static int Part(int amount, float shown) => shown >= 1f ? amount : (int)(amount * Math.Clamp(shown, 0f, 1f));

    /// <summary>The body once the treasure is won.</summary>
    public static string TreasureText(int gold, int enemyType, int coins, int missileCoins) =>
        "GET " + Num(gold) + "G" + Orange + CoinLines(enemyType, coins, missileCoins);

    /// <summary>
    /// The pictures the treasure reel shows, 29 in all: picture 0, 27 random ones, then the prize;
    /// each differs from the one before it.
    /// </summary>
    public static List<int> TreasureReel(GameRandom random)
    {
        var reel = new List<int> { 0 };
        for (int i = 1; i < 29; i++)
        {
            int next;
            do next = random.Range(0, 5); while (next == reel[^1]);
            reel.Add(next);
        }
        return reel;
    }

    /// <summary>Adds picked-up coins to the record field of their colour (1 orange to 7 blue).</summary>
    public static void AddColourCoins(CharaData c, int enemyType, int count)
    {
        if (enemyType is >= 1 and <= 7) c.Coins[enemyType] = RecordLimits.Add(c.Coins[enemyType], count);
    }

    static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
