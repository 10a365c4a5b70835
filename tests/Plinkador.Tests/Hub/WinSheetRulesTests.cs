using Plinkador.Core;
using Plinkador.Hub;

namespace Plinkador.Tests.Hub;

public class WinSheetRulesTests
{
    [Fact]
    public void ThirtyFiveWinsMakeThreePanelsReady()
    {
        var c = new CharaData { winNum = 35 };
        Assert.Equal(3, WinSheetRules.ReadyCount(c));
        Assert.Equal(PanelState.Ready, WinSheetRules.State(c, 3));
        Assert.Equal(PanelState.Waiting, WinSheetRules.State(c, 4));
        Assert.Equal(40, WinSheetRules.Threshold(c.winSheet, 4));
        c.WinRewards[1] = true;
        Assert.Equal(PanelState.Collected, WinSheetRules.State(c, 1));
        Assert.Equal(2, WinSheetRules.FirstReady(c));
    }

    [Theory]
    [InlineData(0, 1, WinPrize.Stars)]
    [InlineData(0, 2, WinPrize.ItemRoulette)]
    [InlineData(0, 9, WinPrize.Stars)]
    [InlineData(600, 10, WinPrize.Minion)]
    [InlineData(700, 10, WinPrize.ItemRoulette)]
    [InlineData(700, 8, WinPrize.ItemRoulette)]
    public void PanelPrizes(int sheet, int k, WinPrize prize) => Assert.Equal(prize, WinSheetRules.Prize(sheet, k));

    [Fact]
    public void ACompletedSheetStartsAHundredWinsOnWithEveryPanelOpen()
    {
        var c = new CharaData { winNum = 125 };
        for (int k = 1; k <= 9; k++) WinSheetRules.SetCollected(c, k, true);
        Assert.False(WinSheetRules.AdvanceIfDone(c));
        WinSheetRules.SetCollected(c, 10, true);
        Assert.True(WinSheetRules.AdvanceIfDone(c));
        Assert.Equal(100, c.winSheet);
        Assert.Equal(0, Enumerable.Range(1, 10).Count(k => WinSheetRules.Collected(c, k)));
        Assert.Equal(2, WinSheetRules.ReadyCount(c));
    }

    [Theory]
    [InlineData(0, 35, 0, false)]
    [InlineData(150, 300, 100, true)]   // not a whole sheet
    [InlineData(500, 230, 200, true)]   // beyond the wins
    [InlineData(-100, 40, 0, true)]
    [InlineData(200, 200, 200, false)]
    public void ASheetStartThatCannotBeIsPutBack(int sheet, int wins, int fixedSheet, bool changed)
    {
        var c = new CharaData { winSheet = sheet, winNum = wins };
        Assert.Equal(changed, WinSheetRules.Repair(c));
        Assert.Equal(fixedSheet, c.winSheet);
    }
}
