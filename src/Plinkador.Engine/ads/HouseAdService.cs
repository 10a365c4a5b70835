using System.Collections;

namespace Plinkador.Platform.Ads;

/// <summary>
/// The desktop ads service: ads "load" after a short random delay and play a rewarded video of
/// the game's own (an animated promo with a countdown). With fill off every load fails.
/// </summary>
public sealed class HouseAdService : IRewardedAdService
{
    public const float MinLoadSeconds = 0.5f, MaxLoadSeconds = 2.0f;
    public const float VideoSeconds = 5f;

    readonly Engine _engine;
    AdRunner? _runner;

    public HouseAdService(Engine engine, bool fill)
    {
        _engine = engine;
        Fill = fill;
    }

    public bool Fill { get; }
    public bool Initialized { get; private set; }

    public void Initialize(Action onDone)
    {
        Initialized = true;
        onDone();
    }

    public RewardedAd CreateRewardedAd(string adUnitId) => new HouseAd(this, adUnitId);

    /// <summary>Runs the ads' timed sequences on a persistent object of the engine.</summary>
    internal AdRunner Runner
    {
        get
        {
            if (_runner) return _runner!;
            var previous = Engine.Current;
            _engine.MakeCurrent();
            var go = new GameObject("AdsService");
            _engine.Scenes.DontDestroyOnLoad(go);
            _runner = go.AddComponent<AdRunner>();
            previous?.MakeCurrent();
            return _runner;
        }
    }

    internal Engine Engine => _engine;

    internal sealed class AdRunner : Component { }

    sealed class HouseAd(HouseAdService service, string unit) : RewardedAd(unit)
    {
        bool _loaded, _loading, _showing;

        public override void LoadAd(AdRequest request)
        {
            if (_loading || _loaded) return;
            _loading = true;
            service.Runner.StartCoroutine(LoadSequence());
        }

        IEnumerator LoadSequence()
        {
            var delay = service.Engine.Random.Range(MinLoadSeconds, MaxLoadSeconds);
            yield return new WaitForSecondsRealtime(delay);
            _loading = false;
            if (!service.Fill) { RaiseFailedToLoad("No fill"); yield break; }
            _loaded = true;
            RaiseLoaded();
        }

        public override bool IsLoaded() => _loaded && !_showing;

        public override void Show()
        {
            if (!_loaded || _showing) { RaiseFailedToShow(_showing ? "Ad is already showing" : "Ad is not ready"); return; }
            _showing = true;
            _loaded = false;
            RaiseOpening();
            AdVideo.Play(service.Runner, VideoSeconds,
                onReward: () => RaiseEarnedReward(new AdReward("reward", 1)),
                onClosed: () => { _showing = false; RaiseClosed(); });
        }
    }
}
