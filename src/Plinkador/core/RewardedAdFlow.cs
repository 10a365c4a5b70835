using System.Collections;
using Plinkador.Platform;
using Plinkador.Platform.Ads;

namespace Plinkador.Core;

/// <summary>What a scene lends its ad flow: its music and its message dialog.</summary>
public interface IAdScene
{
    /// <summary>The ad has closed or could not be shown; <paramref name="paid"/> says whether a reward follows.</summary>
    void RestoreMusic(bool paid);

    void Tell(string title, string text);
}

/// <summary>How a scene's ad flow differs: its ad unit, its no-ad text, and whether it waits a second more after the last check.</summary>
public sealed record AdFlowLook(string Unit, string NoAdText, bool WaitAfterLastCheck);

/// <summary>
/// One rewarded ad at a time, the same in the hub and the battle: the ad loads under the loading
/// overlay, shows once it is ready, and pays only when it closes after the service reported the
/// reward earned. Closed early, or no ad to be had: nothing is paid and the player is told why.
/// </summary>
public sealed class RewardedAdFlow(Component owner, IAdScene scene, AdFlowLook look)
{
    /// <summary>How many times the loading overlay checks for the ad, a second apart.</summary>
    public const int Checks = 7;

    public const string ClosedEarlyText = "The video was closed before its end.\nNo reward this time.";

    RewardedAd? _ad;
    Action? _pay;
    bool _shown;

    /// <summary>From the start to the close, or to the error dialog.</summary>
    public bool Running { get; set; }

    /// <summary>The service reported the reward earned for the running ad; cleared when it is paid.</summary>
    public bool RewardEarned { get; private set; }

    static GameManager Root => GameManager.Required;

    /// <summary>
    /// Starts an ad; <paramref name="pay"/> runs once, when the ad closes after an earned reward.
    /// False, and nothing starts, while another ad runs.
    /// </summary>
    public bool Start(Action pay)
    {
        if (Running) return false;
        Running = true;
        RewardEarned = false;
        _shown = false;
        _pay = pay;
        var ad = owner.Engine.Services.Find<IRewardedAdService>()?.CreateRewardedAd(look.Unit);
        _ad = ad;
        if (ad != null)
        {
            ad.ForwardWhileCurrent(() => _ad, Loaded, FailedToLoad, Opening, FailedToShow, _ => RewardEarned = true, Closed);
            ad.LoadAd(AdRequest.Default);
        }
        owner.StartCoroutine(Wait(ad));
        return true;
    }

    IEnumerator Wait(RewardedAd? ad)
    {
        var root = Root;
        root.ShowLoading();
        yield return new WaitForSeconds(0.6f);
        for (int check = 1; check <= Checks; check++)
        {
            if (ad != _ad) yield break;
            if (ad != null && ad.IsLoaded() && !_shown)
            {
                _shown = true;
                root.ShowLoading();
                root.StopBGM();
                yield return new WaitForSeconds(0.4f);
                if (ad == _ad) ad.Show();
                yield break;
            }
            if (check < Checks || look.WaitAfterLastCheck) yield return new WaitForSeconds(1f);
        }
        yield return NoAd();
    }

    /// <summary>"ERROR" on the overlay, then the error dialog; nothing is paid and the offer stays.</summary>
    IEnumerator NoAd()
    {
        var root = Root;
        _ad = null;
        _pay = null;
        root.FailLoading();
        yield return new WaitForSeconds(0.4f);
        root.HideLoading();
        yield return new WaitForSeconds(0.4f);
        Running = false;
        scene.Tell("ERROR", look.NoAdText);
    }

    static void Loaded() => Log.Write("HandleRewardedAdLoaded event received");

    static void FailedToLoad(string message) =>
        Log.Write("HandleRewardedAdFailedToLoad event received with message: " + message);

    static void Opening() => Log.Write("HandleRewardedAdOpening event received");

    void FailedToShow(string message)
    {
        Log.Write("HandleRewardedAdFailedToShow event received with message: " + message);
        // no close follows: end the flow here rather than leave the overlay up
        if (!_shown) return;
        scene.RestoreMusic(paid: false);
        owner.StartCoroutine(NoAd());
    }

    void Closed()
    {
        Log.Write("HandleRewardedAdClosed event received");
        _ad = null; // a second close of the same ad pays nothing
        Running = false;
        Root.HideLoading();
        bool paid = RewardEarned;
        var pay = _pay;
        _pay = null;
        scene.RestoreMusic(paid);
        if (!paid)
        {
            scene.Tell("AD", ClosedEarlyText);
            return;
        }
        RewardEarned = false;
        pay?.Invoke();
    }
}
