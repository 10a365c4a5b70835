using System.Collections;
using Plinkador.Platform;
using Plinkador.Platform.Ads;

namespace Plinkador.Hub;

// What a park start needs from the rest of the hub: a server time, a heart to spend, and the
// rewarded ad that pays for a resumed run. Kept in one place so the hub's shared stamina and ad
// flows can take these over.
public sealed partial class StageScript
{
    /// <summary>How many times the loading overlay checks for the resume ad, a second apart.</summary>
    const int ParkAdChecks = 7;

    RewardedAd? _parkAd;
    bool _parkAdEarned;

    /// <summary>The hub has no clock of its own yet: a park start is not held back for the time, as a node's battle is not.</summary>
    static bool ParkHasServerTime() => true;

    /// <summary>One heart for the run, as a node's battle spends it.</summary>
    void SpendParkHeart()
    {
        if (Chara.lastHeart > 0) Chara.lastHeart--;
    }

    /// <summary>Loads and shows the hub's rewarded ad; the run is paid for only when the ad closes after an earned reward.</summary>
    void WatchParkResumeAd()
    {
        CMing = true;
        _parkAdEarned = false;
        var ad = Engine.Services.Find<IRewardedAdService>()?.CreateRewardedAd(AdSettings.HubRewardedUnit);
        _parkAd = ad;
        if (ad != null)
        {
            // an earlier ad's late notifications are not this one's
            ad.OnAdLoaded += () => { if (ad == _parkAd) Log.Write("HandleRewardedAdLoaded event received"); };
            ad.OnAdFailedToLoad += m => { if (ad == _parkAd) Log.Write("HandleRewardedAdFailedToLoad event received with message: " + m); };
            ad.OnAdOpening += () => { if (ad == _parkAd) Log.Write("HandleRewardedAdOpening event received"); };
            ad.OnAdFailedToShow += m => { if (ad == _parkAd) ParkAdFailedToShow(m); };
            ad.OnUserEarnedReward += _ => { if (ad == _parkAd) _parkAdEarned = true; };
            ad.OnAdClosed += () => { if (ad == _parkAd) ParkAdClosed(); };
            ad.LoadAd(AdRequest.Default);
        }
        StartCoroutine(WaitForParkAd(ad));
    }

    IEnumerator WaitForParkAd(RewardedAd? ad)
    {
        var gm = Gm!;
        gm.showLoading();
        yield return new WaitForSeconds(0.6f);
        for (int check = 1; check <= ParkAdChecks; check++)
        {
            if (ad != null && ad == _parkAd && ad.IsLoaded())
            {
                gm.stopBGM();
                yield return new WaitForSeconds(0.4f);
                ad.Show();
                yield break;
            }
            yield return new WaitForSeconds(1f);
        }
        yield return ParkAdError();
    }

    /// <summary>No ad: "ERROR" on the overlay, then the error dialog; the park dialog stays open and nothing is spent.</summary>
    IEnumerator ParkAdError()
    {
        var gm = Gm!;
        _parkAd = null;
        gm.failLoading();
        yield return new WaitForSeconds(0.4f);
        gm.hideLoading();
        yield return new WaitForSeconds(0.4f);
        CMing = false;
        showGeneral("ERROR", "ADs error", false);
    }

    void ParkAdFailedToShow(string message)
    {
        Log.Write("HandleRewardedAdFailedToShow event received with message: " + message);
        // no closed notification follows: end the flow here rather than leave the overlay up
        RestoreHubMusic();
        StartCoroutine(ParkAdError());
    }

    void ParkAdClosed()
    {
        Log.Write("HandleRewardedAdClosed event received");
        _parkAd = null;
        CMing = false;
        Gm!.hideLoading();
        if (_parkAdEarned) OnParkResumePaid();
        else RestoreHubMusic();
    }

    void RestoreHubMusic() => Gm!.setBGMBySet("audio/anime/anime_04_loop", "audio/bit/town");
}
