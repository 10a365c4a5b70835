using Plinkador.Core;

namespace Plinkador.Battle;

// Rewarded ads in the battle: the revival and the support hero each pay their own, through one
// flow (the hub's too), so only one ad runs at a time.
public sealed partial class EpisodeScript
{
    RewardedAdFlow? _ads;
    RewardedAdFlow Ads => _ads ??= new RewardedAdFlow(this, new BattleAdScene(this),
        new AdFlowLook(AdSettings.BattleRewardedUnit, "AD error", WaitAfterLastCheck: false));

    // the support hero brings its own tune: after its paid ad the battle's music stays away
    bool _paidAdBringsTune;

    /// <summary>The ads service reported the reward earned for the running ad.</summary>
    public bool rewardFlag => Ads.RewardEarned;

    void RunRewardedAd(Action pay, bool paidBringsOwnTune)
    {
        if (Ads.Running) return;
        _paidAdBringsTune = paidBringsOwnTune;
        Ads.Start(() =>
        {
            Root.PlaySoundTap();
            pay();
        });
    }

    sealed class BattleAdScene(EpisodeScript battle) : IAdScene
    {
        public void RestoreMusic(bool paid)
        {
            if (!(battle._paidAdBringsTune && paid)) battle.PlayBattleMusic();
        }

        public void Tell(string title, string text) => battle.ShowGeneral(title, text, light: false);
    }
}
