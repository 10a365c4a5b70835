using Plinkador.Core;

namespace Plinkador.Battle;

// Rewarded ads in the battle: the revival (rewardID 1) and the support hero (rewardID 2), through
// the flow the hub uses too.
public sealed partial class EpisodeScript
{
    RewardedAdFlow? _ads;
    RewardedAdFlow Ads => _ads ??= new RewardedAdFlow(this, new BattleAdScene(this),
        new AdFlowLook(AdSettings.BattleRewardedUnit, "AD error", WaitAfterLastCheck: false));

    /// <summary>The ads service reported the reward earned for the running ad.</summary>
    public bool rewardFlag => Ads.RewardEarned;

    /// <summary>The support hero was paid for (a card or a watched ad): the support dialog closes into its result.</summary>
    private partial void onSupportGranted();

    void runRewardedAd() => Ads.Start(PayReward);

    /// <summary>A rewarded ad paid: the revival or the support hero follows.</summary>
    void PayReward()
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

    sealed class BattleAdScene(EpisodeScript battle) : IAdScene
    {
        // the support hero brings its own tune
        public void RestoreMusic(bool paid)
        {
            if (!(battle.rewardID == 2 && paid)) battle.playBattleMusic();
        }

        public void Tell(string title, string text) => battle.showGeneral(title, text, light: false);
    }
}
