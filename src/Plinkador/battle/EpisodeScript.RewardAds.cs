using System.Collections;
using Plinkador.Platform;
using Plinkador.Platform.Ads;

namespace Plinkador.Battle;

// Rewarded ads in the battle: the revival (rewardID 1) and the support hero (rewardID 2).
public sealed partial class EpisodeScript
{
    /// <summary>How many times the loading overlay checks for the ad, a second apart.</summary>
    public const int AdChecks = 7;

    RewardedAd? rewardedAd;
    bool _adFlowRunning;

    /// <summary>The support hero was paid for (a card or a watched ad): the support dialog closes into its result.</summary>
    private partial void onSupportGranted();

    void runRewardedAd()
    {
        _adFlowRunning = true;
        rewardFlag = false;
        var ad = Engine.Services.Find<IRewardedAdService>()?.CreateRewardedAd(AdSettings.BattleRewardedUnit);
        rewardedAd = ad;
        if (ad != null)
        {
            ad.ForwardWhileCurrent(() => rewardedAd, HandleRewardedAdLoaded, HandleRewardedAdFailedToLoad,
                HandleRewardedAdOpening, HandleRewardedAdFailedToShow, HandleUserEarnedReward, HandleRewardedAdClosed);
            ad.LoadAd(AdRequest.Default);
        }
        StartCoroutine(startRewardIE());
    }

    /// <summary>Waits on the loading overlay for the ad (up to seven checks a second apart) and shows it.</summary>
    public IEnumerator startRewardIE()
    {
        var root = Root;
        var ad = rewardedAd;
        root.showLoading();
        yield return new WaitForSeconds(0.6f);
        for (int check = 1; check <= AdChecks; check++)
        {
            if (ad != null && ad.IsLoaded())
            {
                root.showLoading();
                root.stopBGM();
                yield return new WaitForSeconds(0.4f);
                ad.Show();
                yield break;
            }
            if (check < AdChecks) yield return new WaitForSeconds(1f);
        }
        yield return adError();
    }

    /// <summary>No ad: "ERROR" on the overlay, then the error dialog; nothing is spent, the offer stays.</summary>
    IEnumerator adError()
    {
        var root = Root;
        root.failLoading();
        yield return new WaitForSeconds(0.4f);
        root.hideLoading();
        yield return new WaitForSeconds(0.4f);
        _adFlowRunning = false;
        showGeneral("ERROR", "AD error", light: false);
    }

    void HandleRewardedAdLoaded() => Log.Write("HandleRewardedAdLoaded event received");

    void HandleRewardedAdFailedToLoad(string message) =>
        Log.Write("HandleRewardedAdFailedToLoad event received with message: " + message);

    void HandleRewardedAdOpening() => Log.Write("HandleRewardedAdOpening event received");

    void HandleRewardedAdFailedToShow(string message)
    {
        Log.Write("HandleRewardedAdFailedToShow event received with message: " + message);
        // the overlay would otherwise stay up over a battle that waits for an answer
        playBattleMusic();
        StartCoroutine(adError());
    }

    void HandleUserEarnedReward(AdReward reward) => rewardFlag = true;

    void HandleRewardedAdClosed()
    {
        Log.Write("HandleRewardedAdClosed event received");
        _adFlowRunning = false;
        Root.hideLoading();
        if (rewardFlag) CloaseAdHandler();
        if (!(rewardID == 2 && rewardFlag)) playBattleMusic();
    }

    /// <summary>A rewarded ad paid: the revival or the support hero follows.</summary>
    public void CloaseAdHandler()
    {
        Root.playSoundTap();
        if (rewardID == 2) onSupportGranted();
        else if (rewardID == 1)
        {
            if (!_offerOpen) return;
            _offerOpen = false;
            reviveHero(byAd: true);
        }
    }
}
