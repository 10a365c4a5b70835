using Plinkador.Platform;

namespace Plinkador.Battle;

/// <summary>Monster rows: which columns hold a monster and with how much life.</summary>
public static class WaveRules
{
    public const int Columns = 6;

    /// <summary>
    /// Swaps every index with a fresh draw over the whole list. Not Fisher-Yates on purpose: the
    /// stage rows have always been dealt this way, and its slight bias is part of the feel.
    /// </summary>
    public static List<T> Shuffle<T>(GameRandom random, List<T> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            int j = random.Range(0, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
        return list;
    }

    /// <summary>Six columns: <paramref name="num"/> of them hold <paramref name="power"/>, the rest 0, in random order.</summary>
    public static List<int> EnemyList(GameRandom random, int num, int power)
    {
        var list = new List<int>(Columns);
        for (int i = 0; i < Columns; i++) list.Add(i < num ? power : 0);
        return Shuffle(random, list);
    }

    /// <summary>Twelve rows: six of the small size, then six of the big one, by star level.</summary>
    public static List<List<int>> Build(GameRandom random, int gameLevel, int baseHp)
    {
        var (first, second) = RowSizes(gameLevel);
        var rows = new List<List<int>>();
        for (int i = 0; i < 6; i++) rows.Add(EnemyList(random, first, baseHp));
        for (int i = 0; i < 6; i++) rows.Add(EnemyList(random, second, baseHp));
        return rows;
    }

    /// <summary>Monsters per row in waves 1 to 6 and 7 to 12.</summary>
    public static (int First, int Second) RowSizes(int gameLevel) => gameLevel switch
    {
        1 => (1, 2),
        2 => (2, 3),
        _ => (3, 4), // star level 3 and the emergency battle
    };
}
