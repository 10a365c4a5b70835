namespace Plinkador.Platform.Ads;

/// <summary>What a rewarded ad pays, as the ads network reports it.</summary>
public readonly record struct AdReward(string Type, double Amount);

/// <summary>Options of an ad request; the game always sends the default.</summary>
public sealed class AdRequest
{
    public static AdRequest Default { get; } = new();
}

/// <summary>
/// One rewarded ad for an ad unit: load it, ask whether it is loaded, show it. Its six
/// notifications arrive on the main thread, from the frame loop.
/// </summary>
public abstract class RewardedAd
{
    protected RewardedAd(string adUnitId) { AdUnitId = adUnitId; }

    public string AdUnitId { get; }

    public event Action? OnAdLoaded;
    public event Action<string>? OnAdFailedToLoad;
    public event Action? OnAdOpening;
    public event Action<string>? OnAdFailedToShow;
    public event Action<AdReward>? OnUserEarnedReward;
    public event Action? OnAdClosed;

    public abstract void LoadAd(AdRequest request);
    public abstract bool IsLoaded();
    public abstract void Show();

    /// <summary>
    /// Passes this ad's notifications on while it is still the ad the caller waits on
    /// (<paramref name="current"/>): a flow that has moved on to a newer ad never hears the old one's.
    /// </summary>
    public void ForwardWhileCurrent(Func<RewardedAd?> current, Action loaded, Action<string> failedToLoad,
        Action opening, Action<string> failedToShow, Action<AdReward> earned, Action closed)
    {
        OnAdLoaded += () => { if (current() == this) loaded(); };
        OnAdFailedToLoad += m => { if (current() == this) failedToLoad(m); };
        OnAdOpening += () => { if (current() == this) opening(); };
        OnAdFailedToShow += m => { if (current() == this) failedToShow(m); };
        OnUserEarnedReward += r => { if (current() == this) earned(r); };
        OnAdClosed += () => { if (current() == this) closed(); };
    }

    protected void RaiseLoaded() => OnAdLoaded?.Invoke();
    protected void RaiseFailedToLoad(string message) => OnAdFailedToLoad?.Invoke(message);
    protected void RaiseOpening() => OnAdOpening?.Invoke();
    protected void RaiseFailedToShow(string message) => OnAdFailedToShow?.Invoke(message);
    protected void RaiseEarnedReward(AdReward reward) => OnUserEarnedReward?.Invoke(reward);
    protected void RaiseClosed() => OnAdClosed?.Invoke();
}

/// <summary>The rewarded-ads service: initialised once, then makes ads for ad units.</summary>
public interface IRewardedAdService
{
    void Initialize(Action onDone);
    RewardedAd CreateRewardedAd(string adUnitId);
}
