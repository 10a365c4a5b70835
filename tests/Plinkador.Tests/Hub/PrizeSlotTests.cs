namespace Plinkador.Tests.Hub;

public class PrizeSlotTests
{
    [Fact]
    public void TwentyFiveStarsBuyOneDrawAndLeaveFifteenWithTheBadgeAtOne()
    {
        var h = new HubFixture(c => (c.level0, c.star) = (1, 25));
        h.SkipEntry();
        h.Stage.prize.SpinStart(null);
        h.Seconds(1);
        Assert.True(h.Stage.prize.slotDialog.Root.ActiveSelf);
        Assert.True(h.Stage.prize.slotIdle.ActiveInHierarchy); // the window asks before it rolls
        h.Tap("testSpin");
        Assert.False(h.Stage.prize.slotIdle.ActiveSelf);
        h.Stage.prize.testSpin(); // a second start pays nothing more
        h.Seconds(6);
        Assert.Equal(15, h.Chara.star);
        Assert.True(h.Stage.prizable);
        int id = h.Stage.prize.LastSkill;
        Assert.InRange(id, 0, 15);
        h.Seconds(3);
        Assert.Contains("LEVEL UP", h.Stage.general2Dialog.Text!.Value);
        Assert.Equal("PRIZE", h.Stage.general2Dialog.Title!.Value);
        Assert.Equal(2, Plinkador.Core.SkillTable.Level(h.Chara, id));
    }

    [Fact]
    public void BelowTenStarsThePrizeExplainsAndTakesNothing()
    {
        var h = new HubFixture(c => (c.level0, c.star) = (1, 9));
        h.SkipEntry();
        h.Stage.prize.SpinStart(null);
        h.Seconds(1);
        Assert.False(h.Stage.prize.slotDialog.Root.ActiveSelf);
        Assert.True(h.Stage.generalDialog.Root.ActiveSelf);
        Assert.Equal(9, h.Chara.star);
        Assert.False(h.Stage.prizable);
    }
}

public class SkillBadgeTests
{
    [Theory]
    [InlineData(25, 15, "1")]
    [InlineData(10, 0, null)]
    public void ThePrizeSlotsPayoutLeavesTheBadgeAtTheDrawsTheStarsStillPayFor(int stars, int left, string? badge)
    {
        var h = new HubFixture(c => (c.level0, c.star) = (1, stars));
        h.SkipEntry();
        Assert.True(h.Stage.levelUp.kingBadge.ActiveSelf);
        h.Stage.prize.SpinStart(null);
        h.Seconds(1);
        h.Tap("testSpin");
        h.Seconds(6);
        Assert.Equal(left, h.Chara.star);
        Assert.Equal(badge != null, h.Stage.levelUp.kingBadge.ActiveSelf);
        if (badge != null) Assert.Equal(badge, h.Stage.levelUp.kingBadgeNum.Value);
        Assert.Equal(badge != null, h.Stage.prizable);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(7)]
    public void AGiftThatLiftsTheStarsToTenShowsTheBadge(int seed)
    {
        var h = HubFixture.PastEntry(c => c.star = 9, seed);
        Assert.False(h.Stage.levelUp.kingBadge.ActiveSelf);
        h.Tap("openGiftDialog");
        h.Seconds(1);
        h.Tap("giftRoulette");
        h.Seconds(4.5);
        Assert.Contains(h.Stage.gift.LastSegment, new[] { 2, 6 }); // a star segment
        Assert.True(h.Stage.levelUp.kingBadge.ActiveSelf);
        Assert.Equal("1", h.Stage.levelUp.kingBadgeNum.Value);
        Assert.True(h.Stage.prizable);
    }
}
