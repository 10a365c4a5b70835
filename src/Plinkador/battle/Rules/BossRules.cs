namespace Plinkador.Battle;

/// <summary>The boss phase in numbers: which stages end with a boss, its guard rows and its life.</summary>
public static class BossRules
{
    /// <summary>Guards stand four to a row.</summary>
    public const int GuardsPerRow = 4;

    /// <summary>The first guard row's y and row index; each further row is one lower.</summary>
    public const float FirstRowY = 0.5f;
    public const int FirstRowLevel = 4;

    /// <summary>Where the boss stands once it has come down, its column (between the middle two) and row.</summary>
    public const float BossY = 2f, BossColumn = 2.5f, BossScale = 0.4f;
    public const int BossLevel = 2;

    /// <summary>Every fourth stage ends with a boss, except the emergency battle.</summary>
    public static bool EndsWithBoss(int gameId, int gameLevel) => gameId % 4 == 0 && gameLevel != ResultRules.Emergency;

    /// <summary>Two guard rows at star level 1, one more per star level (at most four).</summary>
    public static int GuardRows(int gameLevel) => Math.Clamp(gameLevel + 1, 2, 4);

    /// <summary>The boss's life: (4 × star level + 2) × the stage's base life.</summary>
    public static int BossLife(int gameLevel, int baseHp) => (4 * gameLevel + 2) * baseHp;

    /// <summary>True when every column holds a monster in at least one of the two rows.</summary>
    public static bool Covers(IReadOnlyList<int> previous, IReadOnlyList<int> row)
    {
        for (int c = 0; c < WaveRules.Columns; c++)
            if (previous[c] == 0 && row[c] == 0) return false;
        return true;
    }

    /// <summary>
    /// The guard rows, top first: the first as drawn, each next one redrawn until it and the row
    /// above leave no column empty. Four in six columns pass two times in five, so this ends fast.
    /// </summary>
    public static List<List<int>> GuardRowSet(Func<List<int>> draw, int rows)
    {
        var set = new List<List<int>> { draw() };
        while (set.Count < rows)
        {
            var row = draw();
            while (!Covers(set[^1], row)) row = draw();
            set.Add(row);
        }
        return set;
    }
}
