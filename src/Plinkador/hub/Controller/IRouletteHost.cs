namespace Plinkador.Hub;

/// <summary>What the hub's roulettes (the gift wheel, the item wheels, the prize slot) need of the hub.</summary>
public interface IRouletteHost
{
    /// <summary>The server's time now, or none while it is unknown.</summary>
    DateTime? ServerNow { get; }
    /// <summary>The general dialog, unlit: why nothing happens.</summary>
    void Tell(string title, string text);
    /// <summary>The second general dialog, lit, with a picture: what was won.</summary>
    void TellPrize(string title, string text, int picture);
    /// <summary>The casino tune while a roulette is open, the town's again after.</summary>
    void PlayMusic(bool casino);
    /// <summary>The hub's rewarded ad for <paramref name="mode"/>, paying <paramref name="reward"/>.</summary>
    void StartAd(int mode, Action reward);
    /// <summary>The header's counters and the prize's badge after a payout.</summary>
    void ShowHeader();
    void RefreshPrizable();
}
