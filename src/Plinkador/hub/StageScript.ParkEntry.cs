namespace Plinkador.Hub;

// What a park start needs from the rest of the hub: a server time, a heart to spend, and the
// rewarded ad that pays for a resumed run. Kept in one place so the hub's stamina can take the
// first two over.
public sealed partial class StageScript
{
    /// <summary>The hub has no clock of its own yet: a park start is not held back for the time, as a node's battle is not.</summary>
    static bool ParkHasServerTime() => true;

    /// <summary>One heart for the run, as a node's battle spends it.</summary>
    void SpendParkHeart()
    {
        if (Chara.lastHeart > 0) Chara.lastHeart--;
    }

    /// <summary>The hub's ad flow; the run is paid for only when the ad closes after an earned reward.</summary>
    void WatchParkResumeAd() => startReward(AdParkResume, OnParkResumePaid);
}
