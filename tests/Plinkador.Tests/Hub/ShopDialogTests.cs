using Plinkador.Core;

namespace Plinkador.Tests.Hub;

public class ShopDialogTests
{
    static HubFixture Hub(Action<CharaData> prepare)
    {
        var h = new HubFixture(c => { c.level0 = 1; c.ShotCounts[0] = 1; prepare(c); });
        h.SkipEntry();
        return h;
    }

    [Fact]
    public void TwoQuickTapsOnBuyStarBuyOnceAndShowTheResultAfterTheClose()
    {
        var h = Hub(c => { c.gold = 5000; c.buyCounter = 3; c.star = 9; });
        h.Stage.shop.openLevelDialog();
        h.Seconds(1);
        Assert.Equal("1300G", h.Stage.shop.levelVal.Value);
        h.Tap("buySTAR");
        h.Tap("buySTAR");
        h.Seconds(3);
        Assert.Equal((3700, 10, 4), (h.Chara.gold, h.Chara.star, h.Chara.buyCounter));
        Assert.False(h.Stage.shop.levelDialog.Root.ActiveSelf);
        Assert.True(h.Stage.general2Dialog.Root.ActiveSelf);
        Assert.Equal("BUY", h.Stage.general2Dialog.Title!.Value);
        Assert.True(h.Stage.generalItems[15].ActiveSelf);
        Assert.True(h.Stage.levelUp.kingBadge.ActiveSelf);
        Assert.Equal("1", h.Stage.levelUp.kingBadgeNum.Value);
    }

    [Fact]
    public void OneGoldShortOfAHeartChangesNothingAndGuidesToGold()
    {
        var h = Hub(c => { c.gold = 999; c.lastHeart = 5; });
        h.Stage.shop.openLifeDialog();
        h.Seconds(1);
        h.Tap("buyLife");
        h.Seconds(2);
        Assert.Equal((999, 5), (h.Chara.gold, h.Chara.lastHeart));
        Assert.True(h.Stage.guides.guideDialog.Root.ActiveSelf);
        Assert.Equal(h.Gm.GetText("lackgold"), h.Stage.guides.guideDialog.Text!.Value);
        Assert.False(h.Stage.general2Dialog.Root.ActiveSelf);
    }

    [Fact]
    public void OrangeGradesUpFromZeroToOneThroughTheDialog()
    {
        var h = Hub(c => { c.gold = 1000; c.Coins[1] = 3; });
        Assert.True(h.Stage.shots.shotBadge.ActiveSelf);
        h.Stage.shots.openShotDialog();
        h.Seconds(1);
        Assert.Equal("3 / 3", h.Stage.shots.shotGradeUpText[1].Value);
        Assert.Equal("GET SHOT 1000G", h.Stage.shots.shotGradeUpLabel[1].Value);
        Assert.Equal(360, h.Stage.shots.shotGradeUpGauge[1].Size.X);
        h.Tap("shotGradeUpBtn1");
        h.Tap("shotGradeUpBtn1");
        h.Seconds(3);
        Assert.Equal((0, 0, 1), (h.Chara.gold, h.Chara.Coins[1], h.Chara.ShotCounts[1]));
        Assert.Equal("ORANGE SHOT", h.Stage.general2Dialog.Text!.Value);
        Assert.True(h.Stage.generalItems[0].ActiveSelf);
        Assert.False(h.Stage.shots.shotBadge.ActiveSelf);
    }

    [Fact]
    public void BlueShortOfGoldShowsTheGuideAndStaysReady()
    {
        var h = Hub(c => { c.gold = 4000; c.ShotCounts[7] = 2; c.Coins[7] = 30; });
        h.Stage.shots.openShotDialog();
        h.Seconds(1);
        Assert.Equal("GET SHOT 5000G", h.Stage.shots.shotGradeUpLabel[7].Value);
        h.Tap("shotGradeUpBtn7");
        h.Seconds(2);
        Assert.Equal((4000, 30, 2), (h.Chara.gold, h.Chara.Coins[7], h.Chara.ShotCounts[7]));
        Assert.True(h.Stage.guides.guideDialog.Root.ActiveSelf);
        Assert.Equal("1", h.Stage.shots.shotBadgeNum.Value);
    }

    [Fact]
    public void TheDragonRowIsFreeOnceAndTheBadgeSaysOneUntilThen()
    {
        var h = Hub(c => c.ShotCounts[0] = 0);
        Assert.Equal("1", h.Stage.shots.shotBadgeNum.Value);
        h.Stage.shots.openShotDialog();
        h.Seconds(1);
        Assert.Equal("GET SHOT \n0G", h.Stage.shots.shotGradeUpLabel[0].Value);
        h.Tap("shotGradeUpBtn0");
        h.Seconds(3);
        Assert.Equal(1, h.Chara.ShotCounts[0]);
        Assert.Equal("DRAGON SHOT", h.Stage.general2Dialog.Text!.Value);
        Assert.False(h.Stage.shots.shotBadge.ActiveSelf);
    }

    [Fact]
    public void TheSkillSheetShowsLevelsValuesAndDimsMissingShots()
    {
        var h = Hub(c => { c.SkillLevels[10] = 3; c.SkillLevels[8] = 4; c.star = 25; });
        h.Stage.levelUp.openLevelupDialog();
        h.Seconds(1);
        Assert.Equal("LIFE\nMAX", h.Stage.levelUp.levelTexts[9].Value);
        Assert.Equal("5", h.Stage.levelUp.levelValues[9].Value);
        Assert.Equal("90", h.Stage.levelUp.levelValues[7].Value);
        Assert.Equal(0.4f, h.Stage.levelUp.prizeSelect[0].Alpha);
        Assert.Equal(1f, h.Stage.levelUp.prizeSelect[7].Alpha);
        Assert.Equal("2", h.Stage.levelUp.kingBadgeNum.Value);
        h.Tap("prizeSelect8");
        h.Seconds(2);
        Assert.Equal("SKILL", h.Stage.general2Dialog.Title!.Value);
        Assert.StartsWith("DRAGON SHOT", h.Stage.general2Dialog.Text!.Value);
    }
}
