using Plinkador.Core;

namespace Plinkador.Hub;

public enum PanelState { Waiting, Ready, Collected }
public enum WinPrize { Stars, ItemRoulette, Minion }

/// <summary>The win sheet: ten panels, ready every ten wins above the sheet's start.</summary>
public static class WinSheetRules
{
    public const int Panels = 10, WinsPerPanel = 10, SheetWins = 100;
    /// <summary>From this sheet start on, the tenth panel pays an item roulette instead of a minion.</summary>
    public const int LastMinionSheet = 700;

    public static bool Collected(CharaData c, int k) => c.WinRewards[k];

    public static void SetCollected(CharaData c, int k, bool on) => c.WinRewards[k] = on;

    public static int Threshold(int winSheet, int k) => winSheet + WinsPerPanel * k;

    public static PanelState State(CharaData c, int k) =>
        Collected(c, k) ? PanelState.Collected : c.winNum >= Threshold(c.winSheet, k) ? PanelState.Ready : PanelState.Waiting;

    public static WinPrize Prize(int winSheet, int k) =>
        k % 2 == 1 ? WinPrize.Stars : k == Panels && winSheet < LastMinionSheet ? WinPrize.Minion : WinPrize.ItemRoulette;

    public static int ReadyCount(CharaData c) => Enumerable.Range(1, Panels).Count(k => State(c, k) == PanelState.Ready);

    /// <summary>The first ready panel from 1 to 10, or 0 when none is.</summary>
    public static int FirstReady(CharaData c) => Enumerable.Range(1, Panels).FirstOrDefault(k => State(c, k) == PanelState.Ready);

    /// <summary>
    /// A sheet start that is no multiple of 100, negative or beyond the wins would hide panels for good;
    /// it is put back on the last whole sheet the wins reach. True when the record changed.
    /// </summary>
    public static bool Repair(CharaData c)
    {
        int wins = Math.Max(c.winNum, 0);
        int fixedSheet = Math.Clamp(c.winSheet, 0, wins) / SheetWins * SheetWins;
        if (fixedSheet == c.winSheet) return false;
        c.winSheet = fixedSheet;
        return true;
    }

    /// <summary>When every panel is collected the next sheet starts 100 wins on, all panels open again. True when it did.</summary>
    public static bool AdvanceIfDone(CharaData c)
    {
        for (int k = 1; k <= Panels; k++) if (!Collected(c, k)) return false;
        c.winSheet += SheetWins;
        for (int k = 1; k <= Panels; k++) SetCollected(c, k, false);
        return true;
    }
}
