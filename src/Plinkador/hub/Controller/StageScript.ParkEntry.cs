using Plinkador.Core;

namespace Plinkador.Hub;

// What a park start needs from the rest of the hub: a server time, a heart to spend (stamina) and
// the rewarded ad that pays for a resumed run (the hub's ad flow).
public sealed partial class StageScript
{
    bool ParkHasServerTime() => !TimeScriptState.IsMissing(timeScript.Date);

    /// <summary>One heart for the run; when the hearts were full the refill starts now.</summary>
    void SpendParkHeart() => SpendHeart();

    /// <summary>The run is paid for only when the ad closes after an earned reward.</summary>
    void WatchParkResumeAd() => startReward(AdParkResume, OnParkResumePaid);
}
