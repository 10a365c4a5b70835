using System.Globalization;
using Plinkador.Core;

namespace Plinkador.Hub;

/// <summary>How a mission entry looks: claimed, claimable now, or still open (not yet earned).</summary>
public enum MissionState { Done, Claimable, Open }

/// <summary>One entry of the mission list: its state and its progress label.</summary>
public readonly record struct MissionEntry(MissionState State, string Label);

/// <summary>The five daily missions: what each needs, what it shows and what it pays before the slot.</summary>
public static class MissionRules
{
    public const int Count = 5;
    public const int BattlesNeeded = 5, WinsNeeded = 3;

    public static bool Claimed(CharaData c, int mission) => c.MissionsDone[mission];

    public static void MarkClaimed(CharaData c, int mission) => c.MissionsDone[mission] = true;

    /// <summary>How many of missions 1 to 4 are claimed (mission 5's progress).</summary>
    public static int FirstFourClaimed(CharaData c) => Enumerable.Range(1, 4).Count(m => Claimed(c, m));

    public static MissionEntry Entry(CharaData c, int mission)
    {
        if (Claimed(c, mission)) return new(MissionState.Done, "done");
        return mission switch
        {
            1 or 4 => new(MissionState.Claimable, "1/1"),
            2 => Counted(c.MissionBattle, BattlesNeeded),
            3 => Counted(c.MissionWin, WinsNeeded),
            _ => FirstFourClaimed(c) == 4 ? new(MissionState.Claimable, "4/4") : new(MissionState.Open, FirstFourClaimed(c) + "/4"),
        };
    }

    static MissionEntry Counted(int count, int needed) =>
        count >= needed ? new(MissionState.Claimable, needed + "/" + needed) : new(MissionState.Open, Math.Max(0, count).ToString(CultureInfo.InvariantCulture) + "/" + needed);

    /// <summary>The badge's count: entries that can be claimed now.</summary>
    public static int Claimable(CharaData c) => Enumerable.Range(1, Count).Count(m => Entry(c, m).State == MissionState.Claimable);

    /// <summary>The dialog's summary, claimed of five.</summary>
    public static string Info(CharaData c) => Enumerable.Range(1, Count).Count(m => Claimed(c, m)) + "/5";

    /// <summary>The base reward before the slot: mission 1 pays a card, 5 pays 500 gold, the others 200 gold.</summary>
    public static (int Amount, SlotKind Kind) Base(int mission) => mission switch
    {
        1 => (1, SlotKind.Card),
        5 => (500, SlotKind.Gold),
        >= 2 and <= 4 => (200, SlotKind.Gold),
        _ => throw new ArgumentOutOfRangeException(nameof(mission)),
    };

    /// <summary>The new day's missions: nothing claimed, no battles counted.</summary>
    public static void Reset(CharaData c)
    {
        for (int m = 1; m <= Count; m++) c.MissionsDone[m] = false;
        c.MissionBattle = 0;
        c.MissionWin = 0;
        c.MissionCM = false;
    }
}

/// <summary>What the mission slot pays in: gold (0) or cards (1), as the slot's type number.</summary>
public enum SlotKind { Gold = 0, Card = 1 }

/// <summary>The mission slot's faces: face j multiplies the base by j + 1.</summary>
public static class SlotFaces
{
    public const int Spins = 28;
    public const float StepSeconds = 0.1f;

    /// <summary>Faces the reel draws from: ×1 to ×5 for gold, ×1 to ×3 for cards.</summary>
    public static int Faces(SlotKind kind) => kind == SlotKind.Card ? 3 : 5;

    public static int Multiplier(int face) => face + 1;

    public static int Amount(int baseAmount, int face) => baseAmount * Multiplier(face);

    /// <summary>A face different from the one shown before it (none before: any face).</summary>
    public static int Next(SlotKind kind, int before, Func<int, int> draw)
    {
        int n = Faces(kind), target;
        do target = draw(n); while (target == before);
        return target;
    }

    /// <summary>The slot's closing message: the mission title, then the prize.</summary>
    public static string Message(string title, SlotKind kind, int amount) =>
        kind == SlotKind.Card ? title + " CLEAR!\nCARD : " + amount : title + " CLEAR!\n" + amount + "G";

    /// <summary>The second general dialog's picture for the prize.</summary>
    public static int Picture(SlotKind kind) => kind == SlotKind.Card ? 18 : 19;
}
