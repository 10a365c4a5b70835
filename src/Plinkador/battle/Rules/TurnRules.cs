using System.Globalization;
using Plinkador.Platform;

namespace Plinkador.Battle;

/// <summary>What a wave's monster turns out to be: the template to use and its life.</summary>
public readonly record struct MonsterPick(bool Strong, int Life);

/// <summary>The turn loop's arithmetic: monster and box draws, park waves, the attack line, the wave counter.</summary>
public static class TurnRules
{
    /// <summary>From this level on a wave may hold a strong monster or an item box.</summary>
    public const int StrongFromLevel = 29;

    /// <summary>
    /// One monster of a stage row. From level 29 on one in ten is strong with double life; in an
    /// emergency battle one in three is strong with triple life; below 29 all are normal.
    /// </summary>
    public static MonsterPick DrawMonster(GameRandom random, int gameId, bool emergency, int hp)
    {
        int d10 = random.Range(0, 10);
        if (d10 != 0 || gameId < StrongFromLevel || emergency)
        {
            if (!emergency || random.Range(0, 3) != 0) return new MonsterPick(false, hp);
            return new MonsterPick(true, 3 * hp);
        }
        return new MonsterPick(true, 2 * hp);
    }

    /// <summary>An empty column of a stage row: a box one time in twelve, from level 29 on, one per wave.</summary>
    public static bool DrawBox(GameRandom random, int gameId, bool boxPlaced)
    {
        int d12 = random.Range(0, 12);
        return d12 == 0 && !boxPlaced && gameId >= StrongFromLevel;
    }

    /// <summary>The park monster template for the wave placed at <paramref name="turnNum"/>: a cycle of seven colours.</summary>
    public static string ParkTemplate(int turnNum) => (turnNum % 7) switch
    {
        0 => "enemy/Enemy2",
        1 => "enemy/Enemy3",
        2 => "enemy/Enemy4",
        3 => "enemy/Enemy5",
        4 => "enemy/Enemy6",
        5 => "enemy/Enemy7",
        _ => "enemy/Enemy1",
    };

    /// <summary>Park monsters grow stronger with every wave.</summary>
    public static int ParkLife(int turnNum) => turnNum * 50 + 100;

    /// <summary>The columns the two opening monsters stand in, as the park's "previous wave".</summary>
    public static List<int> OpeningColumns() => new() { 0, 0, 1, 1, 0, 0 };

    /// <summary>True when the two column sets put a monster in the same column.</summary>
    public static bool SharesColumn(IReadOnlyList<int> a, IReadOnlyList<int> b)
    {
        for (int i = 0; i < Math.Min(a.Count, b.Count); i++)
            if (a[i] != 0 && b[i] != 0) return true;
        return false;
    }

    /// <summary>
    /// The columns of a park wave: four anywhere in park 3; two elsewhere, never in a column the
    /// wave before used.
    /// </summary>
    public static List<int> ParkColumns(Func<int, List<int>> enemyList, int parkLevel, IReadOnlyList<int>? previous)
    {
        if (parkLevel == 3) return enemyList(4);
        var set = enemyList(2);
        if (previous == null) return set;
        while (SharesColumn(set, previous)) set = enemyList(2);
        return set;
    }

    /// <summary>
    /// Where a resumed park run starts: ten waves below the best's last ten. Never below the
    /// first step, so a short best cannot give monsters a negative life.
    /// </summary>
    public static int ResumeTurn(int best) => Math.Max(-1, best - best % 10 - 10);

    /// <summary>Parks 2 and 3 move their monsters two rows a step and attack one row sooner.</summary>
    public static bool FastPark(bool park, int parkLevel) => park && (parkLevel == 2 || parkLevel == 3);

    /// <summary>A monster this far down attacks at the next step instead of moving.</summary>
    public static bool AttackDue(int row, bool park, int parkLevel) => row > (FastPark(park, parkLevel) ? 6 : 7);

    /// <summary>The row a monster steps to from <paramref name="row"/> in a normal step.</summary>
    public static int StepRow(int row, bool park, int parkLevel)
    {
        int next = row + 1;
        if (FastPark(park, parkLevel) && row != 0) next += 1;
        return next;
    }

    /// <summary>A box that steps below row 8 leaves the field.</summary>
    public static bool BoxLeaves(int row) => row >= 9;

    /// <summary>The wave counter's text after a step.</summary>
    public static string WaveText(int turnNum, int turnMax, bool park)
    {
        string n = turnNum.ToString(CultureInfo.InvariantCulture);
        if (park) return n + " wave";
        if (turnNum < turnMax) return n + " / " + turnMax.ToString(CultureInfo.InvariantCulture) + " wave";
        return "END";
    }

    /// <summary>The gauge marker's local y and how long it takes to get there.</summary>
    public static (float Y, float Seconds) GaugeMark(int turnNum, int turnMax, bool park)
    {
        if (park) return (-15f, 1.6f);
        if (turnNum < turnMax) return (turnNum / (float)turnMax * 785f - 800f, 0.6f);
        return (-15f, 0.6f);
    }

    /// <summary>A new column for the hero, never the one it stands in (any from -1).</summary>
    public static int NextHeroColumn(GameRandom random, int current)
    {
        int c;
        do c = random.Range(0, 6); while (c == current);
        return c;
    }
}
