using Plinkador.Core;
using Plinkador.Hub;
using Plinkador.Platform.Ads;
using Plinkador.Tests.Battle.Attacks;

namespace Plinkador.Tests.Hub;

public class HubAdFlowTests
{
    static (HubFixture H, ScriptedAds Ads) Hub()
    {
        var h = new HubFixture();
        var ads = new ScriptedAds();
        h.Engine.Services.Set<IRewardedAdService>(ads);
        h.SkipEntry();
        h.Stage.missions.openMissionDialog();
        h.Seconds(1);
        return (h, ads);
    }

    [Fact]
    public void A_watched_video_claims_mission_four_once_through_the_slot()
    {
        var (h, ads) = Hub();
        int gold = h.Chara.gold;
        h.Stage.missions.getMission4();
        h.Stage.missions.getMission4(); // a second tap while the ad loads starts nothing
        Assert.Single(ads.Made);
        Assert.True(h.Stage.adRunning);
        ads.Last.Loads();
        h.Seconds(1.2);
        Assert.Equal(1, ads.Last.Shows);
        ads.Last.Pays();
        ads.Last.Closes();
        ads.Last.Closes(); // a late second close pays nothing more
        Assert.False(h.Stage.adRunning);
        h.Seconds(1.5);
        Assert.True(h.Chara.MissionsDone[4]);
        Assert.True(h.Stage.missionSlot.slotMissionDialog.Root.ActiveSelf);
        h.Stage.missionSlot.missionSpin();
        h.Stage.missionSlot.missionSpin();
        h.Seconds(6);
        int paid = h.Chara.gold - gold;
        Assert.Contains(paid, new[] { 200, 400, 600, 800, 1000 });
        h.Seconds(5); // the message types itself out
        Assert.EndsWith(" CLEAR!\n" + paid + "G", h.Stage.general2Dialog.Text!.Value);
    }

    [Fact]
    public void A_video_closed_early_pays_nothing_and_the_mission_stays_open()
    {
        var (h, ads) = Hub();
        h.Stage.missions.getMission4();
        ads.Last.Loads();
        h.Seconds(1.2);
        ads.Last.Closes();
        h.Seconds(2);
        Assert.False(h.Chara.MissionsDone[4]);
        Assert.False(h.Stage.adRunning);
        Assert.False(h.Stage.missionSlot.slotMissionDialog.Root.ActiveSelf);
        Assert.True(h.Stage.missions.IsClaimable(4));
        h.Seconds(5); // the message types itself out
        Assert.Equal(("AD", RewardedAdFlow.ClosedEarlyText), (h.Stage.generalDialog.Title!.Value, h.Stage.generalDialog.Text!.Value));
    }

    [Fact]
    public void No_ad_within_the_checks_ends_in_the_error_dialog_and_a_later_try_works()
    {
        var (h, ads) = Hub();
        bool paid = false;
        Assert.True(h.Stage.StartReward(StageScript.AdHeart, () => paid = true));
        ads.Last.FailsToLoad("No fill");
        h.Seconds(7.5);
        Assert.True(h.Stage.adRunning); // the seventh check has failed, the error is on its way
        h.Seconds(1.5);
        Assert.False(h.Stage.adRunning);
        Assert.True(h.Stage.generalDialog.Root.ActiveSelf);
        Assert.Equal("ERROR", h.Stage.generalDialog.Title!.Value);
        ads.Made[0].Pays(); ads.Made[0].Closes(); // the dead ad's notifications are ignored
        Assert.False(paid);
        Assert.True(h.Stage.StartReward(StageScript.AdHeart, () => paid = true));
        ads.Last.Loads();
        h.Seconds(1.2);
        ads.Last.Pays();
        ads.Last.Closes();
        Assert.True(paid);
    }

    [Fact]
    public void The_stamina_video_adds_one_heart_past_the_maximum_and_says_so()
    {
        var h = new HubFixture(c => c.level0 = 1);
        var ads = new ScriptedAds();
        h.Engine.Services.Set<IRewardedAdService>(ads);
        h.SkipEntry();
        h.Stage.shop.openLifeDialog();
        h.Seconds(1);
        int hearts = h.Chara.lastHeart;
        h.Tap("lifeAdBtn");
        ads.Last.Loads();
        h.Seconds(1.2);
        ads.Last.Pays();
        ads.Last.Closes();
        h.Seconds(1);
        Assert.Equal(hearts + 1, h.Chara.lastHeart);
        Assert.False(h.Stage.shop.lifeDialog.Root.ActiveSelf);
        Assert.True(h.Stage.general2Dialog.Root.ActiveSelf);
        Assert.Equal("STAMINA", h.Stage.general2Dialog.Title!.Value);
    }
}
