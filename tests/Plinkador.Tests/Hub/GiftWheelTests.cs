using Plinkador.Hub;

namespace Plinkador.Tests.Hub;

[RunsLong]
public class GiftWheelTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void ASpinStopsOnItsSegmentAndPaysItOnce(int seed)
    {
        var h = HubFixture.PastEntry(c => c.star = 8, seed);
        h.Tap("openGiftDialog");
        h.Seconds(1);
        var c0 = h.Chara;
        var expected = new Plinkador.Core.CharaData { item1 = c0.item1, item2 = c0.item2, item3 = c0.item3, star = c0.star, card = c0.card, medicine = c0.medicine };
        h.Tap("giftRoulette");
        h.Stage.gift.giftRoulette(); // a second press while it turns
        h.Tap("closeGiftDialog"); // closing during the spin does nothing
        h.Seconds(1);
        Assert.True(h.Stage.gift.spinDialog.Root.ActiveSelf);
        h.Seconds(3.5);
        int s = h.Stage.gift.LastSegment;
        var seg = RouletteRules.Gift[s];
        float z = h.Stage.gift.SpinCircle.Transform.LocalEulerAngles.Z;
        Assert.Equal(RouletteRules.EndAngle(s), z);
        Assert.False(h.Stage.gift.spinDialog.Root.ActiveSelf);
        Assert.True(h.Stage.general2Dialog.Root.ActiveSelf);
        Assert.Equal("GIFT", h.Stage.general2Dialog.Title!.Value);
        Assert.True(h.Stage.generalItems[seg.Picture - 1].ActiveSelf);
        seg.Pay(expected);
        Assert.Equal((expected.item1, expected.item2, expected.item3, expected.star, expected.card, expected.medicine),
            (h.Chara.item1, h.Chara.item2, h.Chara.item3, h.Chara.star, h.Chara.card, h.Chara.medicine));
        Assert.Equal(h.Chara.star > 9, h.Stage.prizable);
        Assert.Equal((HubFixture.DefaultServerTime.Year, HubFixture.DefaultServerTime.Month), (h.Chara.lastGiftYear, h.Chara.lastGiftMonth));
        // the clock now runs: the gift button only explains
        h.Stage.general2Dialog.Root.SetActive(false);
        h.Stage.chanceSpin = false;
        h.Tap("openGiftDialog");
        h.Seconds(1);
        Assert.False(h.Stage.gift.spinDialog.Root.ActiveSelf);
    }

    [Fact]
    public void TheResultOffersOneMoreSpinAndTheExtraSpinNoThird()
    {
        var h = HubFixture.PastEntry();
        h.Tap("openGiftDialog");
        h.Seconds(1);
        h.Tap("giftRoulette");
        h.Seconds(4.5);
        h.Rig.UntilShown("general2CloseBtn");
        h.Tap("general2CloseBtn");
        h.Seconds(1);
        Assert.True(h.Stage.gift.chanceDialog.Root.ActiveSelf);
        h.Stage.gift.ChanceReward(); // what the chance ad's reward does
        h.Seconds(1.5);
        Assert.True(h.Stage.gift.spinDialog.Root.ActiveSelf);
        Assert.False(h.Stage.gift.Spinning);
        h.Tap("giftRoulette");
        h.Seconds(4.5);
        Assert.True(h.Stage.general2Dialog.Root.ActiveSelf);
        h.Rig.UntilShown("general2CloseBtn");
        h.Tap("general2CloseBtn");
        h.Seconds(1);
        Assert.False(h.Stage.gift.chanceDialog.Root.ActiveSelf);
        Assert.False(h.Stage.chanceSpin);
    }

    [Fact]
    public void WithoutServerTimeTheGiftExplainsInsteadOfOpening()
    {
        var h = new HubFixture(c => c.level0 = 1, noServer: true);
        h.SkipEntry();
        h.Tap("openGiftDialog");
        h.Seconds(1);
        Assert.False(h.Stage.gift.spinDialog.Root.ActiveSelf);
        Assert.True(h.Stage.generalDialog.Root.ActiveSelf);
    }
}
