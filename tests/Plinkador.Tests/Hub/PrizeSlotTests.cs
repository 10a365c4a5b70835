namespace Plinkador.Tests.Hub;

public class PrizeSlotTests
{
    [Fact]
    public void TwentyFiveStarsBuyOneDrawAndLeaveFifteenWithTheBadgeAtOne()
    {
        var h = new HubFixture(c => (c.level0, c.star) = (1, 25));
        h.SkipEntry();
        h.Stage.SpinStart();
        h.Seconds(1);
        Assert.True(h.Stage.slotDialog.ActiveSelf);
        Assert.True(h.Stage.slotIdle.ActiveInHierarchy); // the window asks before it rolls
        h.Tap("testSpin");
        Assert.False(h.Stage.slotIdle.ActiveSelf);
        h.Stage.testSpin(); // a second start pays nothing more
        h.Seconds(6);
        Assert.Equal(15, h.Chara.star);
        Assert.True(h.Stage.prizable);
        int id = h.Stage.lastPrizeSkill;
        Assert.InRange(id, 0, 15);
        h.Seconds(3);
        Assert.Contains("LEVEL UP", h.Stage.general2Text.Value);
        Assert.Equal("PRIZE", h.Stage.general2TTL.Value);
        Assert.Equal(2, Plinkador.Core.SkillTable.Level(h.Chara, id));
    }

    [Fact]
    public void BelowTenStarsThePrizeExplainsAndTakesNothing()
    {
        var h = new HubFixture(c => (c.level0, c.star) = (1, 9));
        h.SkipEntry();
        h.Stage.SpinStart();
        h.Seconds(1);
        Assert.False(h.Stage.slotDialog.ActiveSelf);
        Assert.True(h.Stage.generalDialog.ActiveSelf);
        Assert.Equal(9, h.Chara.star);
        Assert.False(h.Stage.prizable);
    }
}
