using Plinkador.Core;

namespace Plinkador.Hub;

// The park gates are a concern of their own (ParkGates); a start asks the hub for a server time, a
// heart to spend (stamina), the rewarded ad that pays for a resumed run and the messages of a refusal.
public sealed partial class StageScript : IParkHost
{
    public ParkGates parks = null!;

    bool IParkHost.HasServerTime => !TimeScriptState.IsMissing(timeScript.Date);
    bool IParkHost.AdRunning => adRunning;
    void IParkHost.SpendHeart() => SpendHeart();
    void IParkHost.WatchResumeAd(Action paid) => StartReward(AdParkResume, paid);
    void IParkHost.OpenGuideDialog(string ttl, string text, int mode) => guides.OpenGuide(ttl, text, mode);
}
