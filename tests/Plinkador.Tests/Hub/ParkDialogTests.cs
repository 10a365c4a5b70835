using Plinkador.Core;
using Plinkador.Hub;
using Plinkador.Platform.Ads;
using Plinkador.Tests.Battle.Attacks;

namespace Plinkador.Tests.Hub;

public class ParkDialogTests
{
    /// <summary>The hub with all three gates open and the given bests and hearts.</summary>
    static HubFixture Parks(int best1, int best2, int best3 = 0, int hearts = 3, ScriptedAds? ads = null)
    {
        var h = new HubFixture(c =>
        {
            c.level0 = 1;
            c.ShotCounts[0] = 1;
            foreach (int n in new[] { 112, 224, 336 }) LevelStates.Set(c, n, 1);
            (c.ParkBest[1], c.ParkBest[2], c.ParkBest[3], c.lastHeart) = (best1, best2, best3, hearts);
            Plinkador.Hub.HubClock.WriteHeart(c, HubFixture.DefaultServerTime); // no refill during the test
        });
        if (ads != null) h.Engine.Services.Set<IRewardedAdService>(ads);
        h.SkipEntry();
        // the refill clock starts now, so the hearts stay as the test set them
        HubClock.WriteHeart(h.Chara, h.Stage.timeScript.Date);
        h.Chara.lastHeart = hearts;
        return h;
    }

    static void OpenGate(HubFixture h, int park)
    {
        h.Rig.ScrollTo("parkGate" + park);
        h.Tap("parkGate" + park);
        h.Seconds(1);
    }

    [Fact]
    public void EachGateRebuildsTheDialogForItsPark()
    {
        var h = Parks(12, 55);
        OpenGate(h, 1);
        var s = h.Stage.parks;
        Assert.True(s.parkDialog.Root.ActiveSelf);
        Assert.Equal("PARK.1", s.parkDialog.Title!.Value);
        Assert.Contains(">12</size>", s.parkDialog.Text!.Value);
        Assert.False(s.parkLoadBtn.ActiveSelf);
        Assert.True(s.parkDesc1.ActiveSelf);
        h.Tap("closeParkDialog");
        h.Seconds(1);
        Assert.False(s.parkDialog.Root.ActiveSelf);
        // the choice stays written after a close without a start
        Assert.Equal((1, 112), (h.Chara.parkLevel, h.Chara.currentGameID));

        OpenGate(h, 2);
        Assert.Equal("PARK.2", s.parkDialog.Title!.Value);
        Assert.True(s.parkLoadBtn.ActiveSelf);
        Assert.Equal("LOAD <size=\"30 %\">WAVE40-</size>", s.parkLoadBtnText.Value);
        Assert.False(s.parkDesc1.ActiveSelf);
        Assert.False(s.parkDesc2.ActiveSelf);
        Assert.Equal((2, 224), (h.Chara.parkLevel, h.Chara.currentGameID));
    }

    [Fact]
    public void ANewRunSpendsOneHeartAndLeavesForTheParkBattle()
    {
        var h = Parks(12, 30);
        h.Gm.parkLoadMode = true; // left over from an earlier resume: a new run starts from the first wave
        OpenGate(h, 2);
        h.Tap("parkStart");
        h.Seconds(0.1);
        h.Stage.parks.parkBattle(); // a second press while the frame flattens starts nothing more
        h.Rig.Until(() => h.Engine.Scenes.ActiveScene?.Name == "episode001", what: "the battle scene");
        Assert.Equal(2, h.Chara.lastHeart);
        Assert.True(h.Gm.parkMode);
        Assert.False(h.Gm.parkLoadMode);
        Assert.Equal((2, 224, 224), (h.Chara.parkLevel, h.Chara.currentGameID, h.Chara.currentGameLevel));
        var saved = new GameData(h.Rig.Store, h.Engine.Random);
        saved.Init();
        Assert.Equal((2, 224, 224), (saved.charaData.lastHeart, saved.charaData.currentGameID, saved.charaData.currentGameLevel));
    }

    [Theory]
    [InlineData("parkStart")]
    [InlineData("parkLoadBtn")]
    public void WithoutAHeartTheStaminaGuideOpensAndNoAdStarts(string button)
    {
        var ads = new ScriptedAds();
        var h = Parks(40, 0, hearts: 0, ads: ads);
        OpenGate(h, 1);
        h.Tap(button);
        h.Seconds(1.5);
        Assert.False(h.Stage.parks.parkDialog.Root.ActiveSelf);
        Assert.True(h.Stage.guides.guideDialog.Root.ActiveSelf);
        Assert.Equal(h.Gm.GetText("lack"), h.Stage.guides.guideDialog.Text!.Value);
        Assert.Empty(ads.Made);
        Assert.False(h.Gm.parkMode);
        Assert.Equal(0, h.Chara.lastHeart);
    }

    [Fact]
    public void TheResumeIsPaidOnlyByAnEarnedRewardThenSpendsItsHeart()
    {
        var ads = new ScriptedAds();
        var h = Parks(47, 0, ads: ads);
        OpenGate(h, 1);

        // closed before the reward: nothing is spent and the dialog stays for another try
        h.Tap("parkLoadBtn");
        h.Seconds(0.3);
        Assert.True(h.Stage.adRunning);
        ads.Last.Loads();
        h.Seconds(1.5);
        Assert.Equal(1, ads.Last.Shows);
        ads.Last.Closes();
        h.Seconds(1);
        Assert.False(h.Stage.adRunning);
        Assert.True(h.Stage.parks.parkDialog.Root.ActiveSelf);
        Assert.Equal(3, h.Chara.lastHeart);
        Assert.False(h.Gm.parkLoadMode);
        h.Rig.UntilShown("generalCloseBtn", budget: 10); // the hub says why nothing was paid
        h.Tap("generalCloseBtn");
        h.Seconds(1);

        h.Tap("parkLoadBtn");
        h.Seconds(0.3);
        ads.Last.Loads();
        h.Seconds(1.5);
        ads.Last.Pays();
        ads.Last.Closes();
        h.Rig.Until(() => h.Engine.Scenes.ActiveScene?.Name == "episode001", what: "the battle scene");
        Assert.Equal(2, ads.Made.Count);
        Assert.Equal(2, h.Chara.lastHeart);
        Assert.True(h.Gm.parkMode);
        Assert.Equal((1, 112), (h.Chara.parkLevel, h.Chara.currentGameLevel));
    }

    [Fact]
    public void AnAdThatNeverLoadsEndsInTheErrorDialogOverTheParkDialog()
    {
        var ads = new ScriptedAds();
        var h = Parks(0, 0, best3: 100, ads: ads);
        OpenGate(h, 3);
        h.Tap("parkLoadBtn");
        h.Seconds(7.5);
        Assert.False(h.Stage.generalDialog.Root.ActiveSelf);
        h.Seconds(1.5);
        Assert.True(h.Stage.generalDialog.Root.ActiveSelf);
        Assert.Equal("ERROR", h.Stage.generalDialog.Title!.Value);
        Assert.True(h.Stage.parks.parkDialog.Root.ActiveSelf);
        Assert.False(h.Stage.adRunning);
        Assert.Equal(3, h.Chara.lastHeart);
        ads.Last.Loads(); // too late: this flow is over
        ads.Last.Pays();
        ads.Last.Closes();
        h.Seconds(2);
        Assert.False(h.Gm.parkMode);
        Assert.Equal(3, h.Chara.lastHeart);
    }
}
