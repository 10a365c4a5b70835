namespace Plinkador.Tests.Hub;

public class CoinTests
{
    static HubFixture WithCoins(params int[] levels) => new(c =>
    {
        c.level0 = 1;
        foreach (var n in levels) { Plinkador.Core.LevelStates.Set(c, n, 3); c.states[n - 1] = 1; }
        Plinkador.Core.LevelStates.Set(c, 1, 3);
    });

    [Fact]
    public void TwoQuickTapsOnACoinPayOnceAndClearTheMarker()
    {
        var h = WithCoins(1);
        int gold = h.Chara.gold;
        Assert.True(h.Stage.collectBtn.ActiveSelf);
        h.SkipEntry();
        h.Tap("coin1");
        h.Node(1).CoinGet();
        Assert.Equal(gold + 10, h.Chara.gold);
        Assert.Equal(0, h.Chara.states[0]);
        h.Seconds(0.2);
        Assert.False(h.Node(1).coin.ActiveSelf);
    }

    [Fact]
    public void CollectAllPaysEveryCoinAndSaysHowMuch()
    {
        var h = WithCoins(1, 2, 200);
        int gold = h.Chara.gold;
        h.Stage.getAllCoin();
        Assert.Equal(gold + 30, h.Chara.gold);
        Assert.False(h.Stage.collectBtn.ActiveSelf);
        h.Seconds(6);
        Assert.Equal("Collected 30G", h.Stage.general2Dialog.Text!.Value);
        Assert.Equal("GOLD", h.Stage.general2Dialog.Title!.Value);
        Assert.True(h.Stage.generalItems[18].ActiveSelf);
        Assert.Single(h.Stage.generalItems, g => g.ActiveSelf);
    }

    [Fact]
    public void CollectAllWithNoCoinsSaysZero()
    {
        var h = new HubFixture(c => c.level0 = 1);
        h.Stage.getAllCoin();
        h.Seconds(3);
        Assert.Equal("Collected 0G", h.Stage.general2Dialog.Text!.Value);
    }
}
