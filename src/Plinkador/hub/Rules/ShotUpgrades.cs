using Plinkador.Core;

namespace Plinkador.Hub;

/// <summary>
/// What one more shot of a kind costs. Kind 0 is the dragon (free, once); kinds 1 to 7 are the colour
/// shots and 8 the missile, each paid with its own coins plus gold. Tables are indexed by the count
/// before the grade-up; a count outside them (corrupt or past the last tier) cannot be graded up.
/// </summary>
public static class ShotUpgrades
{
    public const int Kinds = 9;
    public const int GaugeFull = 360;
    const int GaugeMin = 20, GaugeSpan = 340;

    public static readonly int[] shotLevelLimen = [3, 16, 24, 36, 48, 64, 96, 1000, 100000];
    public static readonly int[] shotLevelLimen_m = [10, 32, 42, 42, 42, 42, 42, 100, 100];
    public static readonly int[] shotLevelGold = [1000, 3000, 5000, 10000, 10000, 10000, 10000, 10000, 100000000];
    /// <summary>By grade-up id 0 to 7 (kind - 1).</summary>
    public static readonly string[] shotNameList = ["ORANGE", "GREEN", "RED", "BROWN", "BLACK", "WHITE", "BLUE", "MISSILE"];

    public static bool HasTier(int count) => count >= 0 && count < shotLevelGold.Length;

    /// <summary>Coins needed at this count, or null past the table.</summary>
    public static int? CoinsNeeded(int kind, int count)
    {
        if (kind < 1 || kind > 8 || !HasTier(count)) return null;
        return kind == 8 ? shotLevelLimen_m[count] : shotLevelLimen[count];
    }

    public static int? GoldPrice(int count) => HasTier(count) ? shotLevelGold[count] : null;

    public static bool IsReady(int kind, int count, int coins) => CoinsNeeded(kind, count) is int t && coins >= t;

    public static bool IsAffordable(int count, int gold) => GoldPrice(count) is int p && gold >= p;

    /// <summary>The coin gauge: full once ready, else 20 + coins × 340 ÷ needed, never outside its bar.</summary>
    public static int GaugeWidth(int coins, int needed)
    {
        if (needed <= 0 || coins >= needed) return GaugeFull;
        long c = Math.Max(0, coins);
        return (int)(GaugeMin + c * GaugeSpan / needed);
    }

    /// <summary>How many coin kinds are ready, and whether one of them is also affordable.</summary>
    public static (int Ready, bool Affordable) Count(CharaData c)
    {
        int ready = 0;
        bool affordable = false;
        for (int kind = 1; kind <= 8; kind++)
        {
            int count = c.ShotCounts[kind];
            if (!IsReady(kind, count, c.Coins[kind])) continue;
            ready++;
            affordable |= IsAffordable(count, c.gold);
        }
        return (ready, affordable);
    }

    /// <summary>
    /// Pays for one more shot of a coin kind: false, with nothing changed, when the gold, the coins or
    /// the table do not allow it.
    /// </summary>
    public static bool TryGradeUp(CharaData c, int kind)
    {
        ref int count = ref c.ShotCounts[kind];
        ref int coins = ref c.Coins[kind];
        if (CoinsNeeded(kind, count) is not int need || GoldPrice(count) is not int price) return false;
        if (coins < need || c.gold < price) return false;
        c.gold -= price;
        coins -= need;
        count++;
        return true;
    }
}
