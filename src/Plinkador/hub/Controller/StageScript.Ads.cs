using Plinkador.Core;

namespace Plinkador.Hub;

// The hub's rewarded ads: one flow for five rewards. A feature names its mode and what to pay;
// the ad loads under the loading overlay and pays only once the service reported the reward
// earned and the ad has closed (RewardedAdFlow, shared with the battle). adRunning holds the day
// change back for the whole flow.
public sealed partial class StageScript
{
    /// <summary>The rewards an ad can pay: the fourth mission, the item set, a heart, the gift's extra spin, the park resume.</summary>
    public const int AdMission = 0, AdItemSet = 1, AdHeart = 2, AdGiftSpin = 3, AdParkResume = 4;

    public int RewardMode = -1;

    /// <summary>The ads service reported the reward earned for the running ad.</summary>
    public bool rewardFlag => Ads.RewardEarned;

    /// <summary>What the running flow pays (modes 1 to 4 are paid by the feature that asked).</summary>
    Action? _adReward;

    RewardedAdFlow? _ads;
    RewardedAdFlow Ads => _ads ??= new RewardedAdFlow(this, new HubAdScene(this),
        new AdFlowLook(AdSettings.HubRewardedUnit, "ADs error", WaitAfterLastCheck: true));

    /// <summary>
    /// Starts an ad for a reward; <paramref name="reward"/> runs once when the ad closes after an
    /// earned reward, never when it fails or is closed early. False when an ad is already running.
    /// </summary>
    public bool StartReward(int mode, Action? reward)
    {
        if (adRunning) return false;
        RewardMode = mode;
        _adReward = reward;
        StartReward();
        return true;
    }

    /// <summary>Starts the flow for the mode already stored in <see cref="RewardMode"/>.</summary>
    public void StartReward() => Ads.Start(PayReward);

    void PlayHubMusic() => Gm!.SetBGMBySet("audio/anime/anime_04_loop", "audio/bit/town");

    /// <summary>Pays the reward of the ad that has just closed.</summary>
    void PayReward()
    {
        var pay = _adReward;
        _adReward = null;
        if (RewardMode == AdMission) PayMissionAd();
        else if (RewardMode is >= AdItemSet and <= AdParkResume) pay?.Invoke();
        RewardMode = -1;
    }

    sealed class HubAdScene(StageScript hub) : IAdScene
    {
        public void RestoreMusic(bool paid) => hub.PlayHubMusic();
        public void Tell(string title, string text) => hub.ShowGeneral(title, text, light: false);
    }

    void PayMissionAd() => missions.PayAd();
}
