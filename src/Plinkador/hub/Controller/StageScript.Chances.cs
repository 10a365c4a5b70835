using Plinkador.Core;
using Plinkador.Platform;

namespace Plinkador.Hub;

// The roulettes (GiftWheel, ItemRoulette, PrizeSlot) and what they share: the server clock, the
// level-up badge that follows the star count, the casino tune and the start of their ads.
public sealed partial class StageScript : IRouletteHost
{
    public GiftWheel gift = null!;
    public ItemRoulette items = null!;
    public PrizeSlot prize = null!;

    TimeScript? _clock;
    /// <summary>The server clock of the hub; the timers share it.</summary>
    TimeScript Clock => _clock ??= GameObject.GetComponentInChildren<TimeScript>() ?? GameObject.AddComponent<TimeScript>();

    /// <summary>The server's time now, or none while it is unknown.</summary>
    DateTime? ServerNow => Clock.HasServerTime ? Clock.Date : null;

    /// <summary>At the hub's start: the server clock starts fetching, the win sheet and the badges show.</summary>
    void SetUpChances()
    {
        _ = Clock;
        winSheet.Refresh();
    }

    /// <summary>Stars of ten or more allow the prize slot; the level-up badge shows how many draws.</summary>
    void RefreshPrizable()
    {
        prizable = Chara.star > 9;
        levelUp.ShowBadge(prizable);
    }

    /// <summary>Starts the hub's rewarded ad; while another ad runs the player hears why nothing happens.</summary>
    void StartHubAd(int mode, Action reward)
    {
        if (StartReward(mode, reward)) return;
        Gm!.PlaySoundTap();
        ShowGeneral("AD", "Another video is still running.\nPlease try again in a moment.", false);
    }

    void PlayCasino() => Gm!.SetBGMBySet("audio/anime/casino", "audio/bit/casino");

    DateTime? IRouletteHost.ServerNow => ServerNow;
    void IRouletteHost.Tell(string title, string text) => ShowGeneral(title, text, false);
    void IRouletteHost.TellPrize(string title, string text, int picture) => ShowGeneral2(title, text, picture, true);
    void IRouletteHost.PlayMusic(bool casino) { if (casino) PlayCasino(); else PlayHubMusic(); }
    void IRouletteHost.StartAd(int mode, Action reward) => StartHubAd(mode, reward);
    void IRouletteHost.RefreshPrizable() => RefreshPrizable();
}
