using Plinkador.Core;

namespace Plinkador.Hub;

// What the roulettes share: the level-up badge that follows the star count and the start of their ads.
public sealed partial class StageScript
{
    /// <summary>At the hub's start: the server clock starts fetching, the win sheet and the badges show.</summary>
    void SetUpChances()
    {
        _ = Clock;
        setWinData();
    }

    /// <summary>Stars of ten or more allow the prize slot; the level-up badge shows how many draws.</summary>
    void RefreshPrizable()
    {
        prizable = Chara.star > 9;
        ShowKingBadge(prizable);
    }

    /// <summary>Starts the hub's rewarded ad; while another ad runs the player hears why nothing happens.</summary>
    void StartHubAd(int mode, Action reward)
    {
        if (startReward(mode, reward)) return;
        Gm!.playSoundTap();
        showGeneral("AD", "Another video is still running.\nPlease try again in a moment.", false);
    }
}
