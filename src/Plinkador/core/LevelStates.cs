namespace Plinkador.Core;

/// <summary>
/// Level states of the map nodes, kept in the record's <c>Levels</c> (level1..level336), with the
/// start-dialog flag level0 as number 0. Node numbers out of range are not errors: reads give
/// <see cref="OutOfRange"/> and writes are ignored.
/// </summary>
public static class LevelStates
{
    public const int Locked = -1;
    public const int Open = 0;
    public const int Complete = 3;

    /// <summary>The star level that marks a node marker's monster battle; never stored as a state.</summary>
    public const int MonsterBattle = 4;

    public const int OutOfRange = 999;

    public static int Get(CharaData record, int level) =>
        Has(level) ? Field(record, level) : OutOfRange;

    /// <summary>Replace the state (no best-of rule); a state of 4 is ignored. The caller saves.</summary>
    public static void Set(CharaData record, int level, int state)
    {
        if (state == MonsterBattle || !Has(level)) return;
        Field(record, level) = state;
    }

    /// <summary>Entry i is the field level{i}, for i 0 to 336.</summary>
    public static int[] StageData(CharaData record)
    {
        var data = new int[CharaData.NodeCount + 1];
        for (int i = 0; i < data.Length; i++) data[i] = Field(record, i);
        return data;
    }

    // level0, the start-dialog flag, answers to number 0 beside the nodes' states.
    static bool Has(int level) => level >= 0 && level <= CharaData.NodeCount;

    static ref int Field(CharaData record, int level) => ref level == 0 ? ref record.level0 : ref record.Levels[level];

    /// <summary>True for 112, 224 and 336: the last node of an area, which opens a park.</summary>
    public static bool IsAreaEnd(int level) =>
        level >= 1 && level <= CharaData.NodeCount && level % CharaData.AreaSize == 0;

    /// <summary>
    /// A battle at node <paramref name="level"/> was won at <paramref name="starLevel"/> (1 to 3,
    /// or 4 for a monster battle, which leaves the node's state alone). Sets the node's state,
    /// opens the next node within the area, and rewrites nextOpen, endingOpen and parkOpen.
    /// The record is not saved here; the victory saves it with the rest of its rewards.
    /// </summary>
    public static void ApplyWin(CharaData record, int level, int starLevel)
    {
        Set(record, level, starLevel);

        if (Get(record, level + 1) == Locked && level % CharaData.AreaSize != 0)
        {
            Set(record, level + 1, Open);
            record.nextOpen = true;
        }
        else
        {
            record.nextOpen = false;
        }

        if (level == CharaData.AreaSize && starLevel == 1)
        {
            record.endingOpen = true;
            record.nextOpen = false;
        }

        record.parkOpen = IsAreaEnd(level) && starLevel == 1;
    }
}
