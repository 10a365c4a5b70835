using Plinkador.Hub;

namespace Plinkador.Tests.Hub;

public class WinSheetTests
{
    [Fact]
    public void ThirtyFiveWinsShowThreeReadyAndThreePressesCollectThemInOrder()
    {
        var h = HubFixture.PastEntry(c => (c.winNum, c.star) = (35, 0));
        Assert.True(h.Stage.winSheet.winBadge.ActiveSelf);
        Assert.Equal("3", h.Stage.winSheet.winBadgeNum.Value);
        Assert.Equal("WIN 40", h.Stage.winSheet.winPanelTexts[3].Value);
        Assert.Equal("WIN : 35", h.Stage.winSheet.winNum.Value);

        h.Tap("openWinDialog");
        h.Seconds(1);
        h.Tap("winPanel4"); // not ready: nothing
        h.Seconds(1);
        Assert.True(h.Stage.winSheet.winDialog.Root.ActiveSelf);
        h.Tap("winAllButton");
        h.Stage.winSheet.winRewards(); // a second press while the frame flattens
        h.Seconds(1);
        Assert.Equal(2, h.Chara.star);
        Assert.True(h.Chara.WinRewards[1]);
        Assert.False(h.Chara.WinRewards[2]);
        Assert.Equal("ACQUIRED", h.Stage.winSheet.winPanelTexts[0].Value);
        Assert.Equal("2", h.Stage.winSheet.winBadgeNum.Value);
        h.Stage.general2Dialog.Root.SetActive(false);

        h.Tap("openWinDialog");
        h.Seconds(1);
        h.Tap("winAllButton");
        h.Seconds(1);
        Assert.True(h.Chara.WinRewards[2]);
        Assert.True(h.Stage.items.spinItemDialog.Root.ActiveSelf); // panel 2 pays an item roulette
        h.Tap("itemRoulette");
        h.Seconds(5);
        var (a, b, c) = (h.Stage.items.LastSegments![0], h.Stage.items.LastSegments[1], h.Stage.items.LastSegments[2]);
        Assert.Equal((2 + RouletteRules.ItemValues[a], 2 + RouletteRules.ItemValues[b], 2 + RouletteRules.ItemValues[c]), (h.Chara.item1, h.Chara.item2, h.Chara.item3));
        Assert.Equal("GET", h.Stage.general2Dialog.Title!.Value);
        h.Stage.general2Dialog.Root.SetActive(false);

        h.Tap("openWinDialog");
        h.Seconds(1);
        h.Tap("winAllButton");
        h.Seconds(1);
        Assert.True(h.Chara.WinRewards[3]);
        Assert.Equal(4, h.Chara.star);
        Assert.False(h.Stage.winSheet.winBadge.ActiveSelf);
    }

    [Fact]
    public void TheTenthPanelWith125WinsStartsTheNextSheetWithTwoReady()
    {
        var h = HubFixture.PastEntry(c =>
        {
            c.winNum = 125;
            (c.WinRewards[1], c.WinRewards[2], c.WinRewards[3], c.WinRewards[4], c.WinRewards[5]) = (true, true, true, true, true);
            (c.WinRewards[6], c.WinRewards[7], c.WinRewards[8], c.WinRewards[9]) = (true, true, true, true);
        });
        h.Tap("openWinDialog");
        h.Seconds(1);
        h.Tap("winPanel10");
        h.Seconds(1);
        Assert.Equal(1, h.Chara.monster);
        Assert.Equal(100, h.Chara.winSheet);
        Assert.False(h.Chara.WinRewards[10]);
        Assert.True(h.Stage.infoDialog.Root.ActiveSelf);
        Assert.True(h.Stage.infoContent1.ActiveSelf);
        Assert.Equal("2", h.Stage.winSheet.winBadgeNum.Value);
        Assert.Equal("WIN 110", h.Stage.winSheet.winPanelTexts[0].Value);
    }

    [Fact]
    public void FromSheet700TheTenthPanelShowsAndPaysAnItemRoulette()
    {
        var h = HubFixture.PastEntry(c => { (c.winNum, c.winSheet, c.monster) = (800, 700, 7); c.WinRewards[1] = true; });
        Assert.True(h.Stage.winSheet.winIconItem.ActiveSelf);
        Assert.False(h.Stage.winSheet.winIconMon.ActiveSelf);
        h.Tap("openWinDialog");
        h.Seconds(1);
        h.Tap("winPanel10");
        h.Seconds(1);
        Assert.Equal(7, h.Chara.monster);
        Assert.True(h.Stage.items.spinItemDialog.Root.ActiveSelf);
    }

    [Fact]
    public void ASheetStartBeyondTheWinsIsPutBackAndSaved()
    {
        var h = HubFixture.PastEntry(c => (c.winNum, c.winSheet) = (130, 250));
        Assert.Equal(100, h.Chara.winSheet);
        Assert.Contains("\"winSheet\":100", h.Rig.Store.Get(Plinkador.Core.GameData.CharaKey));
        Assert.Equal("3", h.Stage.winSheet.winBadgeNum.Value);
    }
}
