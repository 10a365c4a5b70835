using Plinkador.Platform;
using Plinkador.Platform.Ads;
using Plinkador.Platform.UI;
using Plinkador.Tests.Engine;

namespace Plinkador.Tests.Ads;

public class HouseAdServiceTests
{
    static (EngineFixture F, RewardedAd Ad, List<string> Events) Setup(bool fill)
    {
        var f = new EngineFixture(seed: 3);
        var service = new HouseAdService(f.Engine, fill);
        var ad = service.CreateRewardedAd(AdSettings.BattleRewardedUnit);
        var events = new List<string>();
        ad.OnAdLoaded += () => events.Add("loaded");
        ad.OnAdFailedToLoad += m => events.Add("failed:" + m);
        ad.OnAdOpening += () => events.Add("opening");
        ad.OnAdFailedToShow += m => events.Add("failedshow:" + m);
        ad.OnUserEarnedReward += _ => events.Add("reward");
        ad.OnAdClosed += () => events.Add("closed");
        ad.LoadAd(AdRequest.Default);
        return (f, ad, events);
    }

    static void Tap(EngineFixture f, string name)
    {
        var go = f.Engine.Scenes.LiveScenes().SelectMany(s => s.AllObjects()).First(o => o.Name == name && o.ActiveInHierarchy);
        var p = new System.Numerics.Vector2(go.Transform.Position.X, go.Transform.Position.Y);
        f.Engine.Input.QueuePointer(new PointerInput(PointerAction.Down, p));
        f.Engine.Input.QueuePointer(new PointerInput(PointerAction.Up, p));
        f.Frames(1);
    }

    [Fact]
    public void AnAdThatNeverLoadsReportsTheFailureAndCannotBeShown()
    {
        var (f, ad, events) = Setup(fill: false);
        f.Seconds(HouseAdService.MaxLoadSeconds + 0.1);
        Assert.False(ad.IsLoaded());
        Assert.Equal(new[] { "failed:No fill" }, events);
        ad.Show();
        Assert.StartsWith("failedshow:", events[^1]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWatchedAdPaysThenClosesOnTheCloseButtonOrTheBackKey(bool backKey)
    {
        var (f, ad, events) = Setup(fill: true);
        f.Seconds(HouseAdService.MaxLoadSeconds + 0.1);
        Assert.True(ad.IsLoaded());
        ad.Show();
        Assert.False(ad.IsLoaded());
        f.Seconds(HouseAdService.VideoSeconds - 0.5);
        Assert.Equal(new[] { "loaded", "opening" }, events);
        f.Seconds(0.6);
        Assert.Equal("reward", events[^1]);
        if (backKey) { f.Seconds(0.6); f.Engine.Input.QueueKey(Key.Escape); f.Frames(1); }
        else Tap(f, "adClose");
        Assert.Equal(new[] { "loaded", "opening", "reward", "closed" }, events);
        f.Frames(1);
        Assert.DoesNotContain(f.Engine.Scenes.Persistent.AllObjects(), o => o.Name == "adVideo");
    }

    [Fact]
    public void ClosingEarlyPaysNothing()
    {
        var (f, ad, events) = Setup(fill: true);
        f.Seconds(HouseAdService.MaxLoadSeconds + 0.1);
        ad.Show();
        f.Seconds(2);
        f.Engine.Input.QueueKey(Key.Escape); // the back key never gives up a reward on the way
        f.Frames(1);
        Assert.Equal(new[] { "loaded", "opening" }, events);
        Tap(f, "adSkip");
        f.Seconds(5);
        Assert.Equal(new[] { "loaded", "opening", "closed" }, events);
    }
}
