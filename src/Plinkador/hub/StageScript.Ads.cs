using System.Collections;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Ads;

namespace Plinkador.Hub;

// The hub's rewarded ads: one flow for five rewards. A feature names its mode and what to pay;
// the ad loads under the loading overlay and pays only once the service reported the reward
// earned and the ad has closed. CMing holds the day change back for the whole flow.
public sealed partial class StageScript
{
    /// <summary>The rewards an ad can pay: the fourth mission, the item set, a heart, the gift's extra spin, the park resume.</summary>
    public const int AdMission = 0, AdItemSet = 1, AdHeart = 2, AdGiftSpin = 3, AdParkResume = 4;
    public const int AdChecks = 7;

    public int RewardMode = -1;
    public bool rewardFlag;
    public RewardedAd? rewardedAd;

    /// <summary>What the running flow pays (modes 1 to 4 are paid by the feature that asked).</summary>
    Action? _adReward;
    bool _adShown;

    /// <summary>
    /// Starts an ad for a reward; <paramref name="reward"/> runs once when the ad closes after an
    /// earned reward, never when it fails or is closed early. False when an ad is already running.
    /// </summary>
    public bool startReward(int mode, Action? reward)
    {
        if (CMing) return false;
        RewardMode = mode;
        _adReward = reward;
        startReward();
        return true;
    }

    /// <summary>Starts the flow for the mode already stored in <see cref="RewardMode"/>.</summary>
    public void startReward()
    {
        CMing = true;
        rewardFlag = false;
        _adShown = false;
        var ad = Engine.Services.Find<IRewardedAdService>()?.CreateRewardedAd(AdSettings.HubRewardedUnit);
        rewardedAd = ad;
        if (ad != null)
        {
            ad.ForwardWhileCurrent(() => rewardedAd, HandleRewardedAdLoaded, HandleRewardedAdFailedToLoad,
                HandleRewardedAdOpening, HandleRewardedAdFailedToShow, _ => HandleUserEarnedReward(), HandleRewardedAdClosed);
            ad.LoadAd(AdRequest.Default);
        }
        StartCoroutine(startRewardIE());
    }

    /// <summary>Waits on the loading overlay for the ad, checking a second apart, and shows it.</summary>
    public IEnumerator startRewardIE()
    {
        var gm = Gm!;
        var ad = rewardedAd;
        gm.showLoading();
        yield return new WaitForSeconds(0.6f);
        for (int check = 1; check <= AdChecks; check++)
        {
            if (ad != rewardedAd) yield break;
            if (ad != null && ad.IsLoaded() && !_adShown)
            {
                _adShown = true;
                gm.stopBGM();
                yield return new WaitForSeconds(0.4f);
                if (ad == rewardedAd) ad.Show();
                yield break;
            }
            yield return new WaitForSeconds(1f);
        }
        yield return AdError();
    }

    /// <summary>No ad: "ERROR" on the overlay, then the error dialog; nothing is paid and the offer stays.</summary>
    IEnumerator AdError()
    {
        var gm = Gm!;
        rewardedAd = null;
        gm.failLoading();
        yield return new WaitForSeconds(0.4f);
        gm.hideLoading();
        yield return new WaitForSeconds(0.4f);
        showGeneral("ERROR", "ADs error", light: false);
        CMing = false;
    }

    void HandleRewardedAdLoaded() => Log.Write("HandleRewardedAdLoaded event received");

    void HandleRewardedAdFailedToLoad(string message) =>
        Log.Write("HandleRewardedAdFailedToLoad event received with message: " + message);

    void HandleRewardedAdOpening() => Log.Write("HandleRewardedAdOpening event received");

    void HandleRewardedAdFailedToShow(string message)
    {
        Log.Write("HandleRewardedAdFailedToShow event received with message: " + message);
        // after it was reported loaded no close follows: end the flow here rather than leave the overlay up
        if (!_adShown) return;
        PlayHubMusic();
        StartCoroutine(AdError());
    }

    void HandleUserEarnedReward() => rewardFlag = true;

    void HandleRewardedAdClosed()
    {
        Log.Write("HandleRewardedAdClosed event received");
        rewardedAd = null; // a second close of the same ad pays nothing
        Gm!.hideLoading();
        CMing = false;
        PlayHubMusic();
        if (rewardFlag) CloaseAdHandler();
        else showGeneral("AD", "The video was closed before its end.\nNo reward this time.", light: false);
    }

    void PlayHubMusic() => Gm!.setBGMBySet("audio/anime/anime_04_loop", "audio/bit/town");

    /// <summary>Pays the reward of the ad that has just closed.</summary>
    public void CloaseAdHandler()
    {
        rewardFlag = false;
        var pay = _adReward;
        _adReward = null;
        if (RewardMode == AdMission) PayMissionAd();
        else if (RewardMode is >= AdItemSet and <= AdParkResume) pay?.Invoke();
        RewardMode = -1;
    }

    void PayMissionAd()
    {
        missionDone4 = false;
        if (MissionRules.Claimed(Chara, 4) || _claiming) return;
        FoldIntoSlot(4);
    }
}
