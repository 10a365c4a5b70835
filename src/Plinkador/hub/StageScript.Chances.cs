using Plinkador.Core;

namespace Plinkador.Hub;

// What the roulettes share: the level-up badge that follows the star count, and the seam to the hub's
// rewarded-ad flow (item mode 1, chance mode 3).
public sealed partial class StageScript
{
    public const int AdItem = 1, AdChance = 3;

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
        ShowKingBadge(prizable ? Chara.star / 10 : 0);
    }

    /// <summary>The level-up badge and button tint (level-up dialog); 0 hides it.</summary>
    partial void ShowKingBadge(int draws);

    /// <summary>The hub's rewarded-ad flow sets <paramref name="started"/> when it takes the request; its reward calls back here.</summary>
    partial void PlayHubAd(int mode, ref bool started);

    void StartHubAd(int mode, string what)
    {
        bool started = false;
        PlayHubAd(mode, ref started);
        if (started) return;
        Gm!.playSoundTap();
        Platform.Log.Write("ads: no rewarded-ad flow for " + what);
        showGeneral("AD", "The video cannot be shown right now.\nPlease try again later.", false);
    }
}
