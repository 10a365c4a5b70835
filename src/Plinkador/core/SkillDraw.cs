using Plinkador.Platform;

namespace Plinkador.Core;

/// <summary>
/// The weighted level-up draw: each eligible skill enters the list once for every whole number i
/// with i below (1 - level) + average, so skills lagging behind the average come up more often.
/// </summary>
public static class SkillDraw
{
    /// <summary>What a draw returns when the list is empty: no skill is raised.</summary>
    public const int NoSkill = -1;

    // A guard against a hand-edited record with absurd levels; play cannot get near it.
    const int MaxEntriesPerSkill = 100_000;

    /// <summary>
    /// The average level of skills 1 to 15 in single precision; life and stamina at their highest
    /// level drop out of both the sum and the count.
    /// </summary>
    public static float Average(CharaData record)
    {
        long sum = 0;
        int count = 0;
        for (int n = 1; n <= 15; n++)
        {
            int level = record.SkillLevels[n];
            if ((n == 10 || n == 14) && level >= 3) continue;
            sum += level;
            count++;
        }
        return (float)sum / count;
    }

    /// <summary>The draw list: draw ids 0 to 15 in order, each repeated by its weight.</summary>
    public static List<int> DrawList(CharaData record)
    {
        float average = Average(record);
        var list = new List<int>();
        for (int id = 0; id < SkillTable.Count; id++)
        {
            if (!SkillTable.IsEligible(record, id)) continue;
            float limit = (1 - SkillTable.Level(record, id)) + average;
            for (int i = 0; i < MaxEntriesPerSkill && (float)i < limit; i++) list.Add(id);
        }
        return list;
    }

    /// <summary>A uniform pick over the list's entries, or <see cref="NoSkill"/> when it is empty.</summary>
    public static int Pick(IReadOnlyList<int> list, GameRandom random) =>
        list.Count == 0 ? NoSkill : list[random.Range(0, list.Count)];
}
