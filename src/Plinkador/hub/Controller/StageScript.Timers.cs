using System.Collections;
using Plinkador.Core;
using Plinkador.Platform;

namespace Plinkador.Hub;

// The per-second refresh against the server time: the header, the hearts and countdowns (HubTimers),
// the day change (NextDay) and the mission list; the time service the hub's concerns share.
public sealed partial class StageScript : IHubTimersHost
{
    public TimeScript timeScript = null!;
    public HubTimers timers = null!;

    /// <summary>Starts the per-second refresh; it runs while the scene lives.</summary>
    void StartRefresh() => StartCoroutine(ShowSyncDate());

    public IEnumerator ShowSyncDate()
    {
        while (true)
        {
            SyncOnce();
            yield return new WaitForSeconds(1f);
        }
    }

    void SyncOnce()
    {
        var c = Chara;
        goldInfo.Value = c.gold + "G";
        starlInfo.Value = "★" + c.star;
        var now = timeScript.Date;
        if (TimeScriptState.IsMissing(now))
        {
            timers.ShowNoTime();
            return;
        }
        timers.Show(now);
        CheckMission(now);
        shots.RefreshBadge();
    }

    /// <summary>The mission refresh: the day change first, then the mission list.</summary>
    void CheckMission(DateTime now)
    {
        CheckDay(now);
        RefreshMissionList();
    }

    /// <summary>Spends one heart for a battle or park start.</summary>
    public void SpendHeart() => timers.SpendHeart(timeScript.Date);

    /// <summary>A stored clock, or now (written back and logged) when it is unreadable, too old or ahead of the server.</summary>
    DateTime ClockOrNow(string what, DateTime? stored, DateTime now, Action<DateTime> write)
    {
        if (HubClock.Trusted(stored, now) is { } clock) return clock;
        Log.Write($"hub: the {what} clock in the record ({(stored is { } d ? d.ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture) : "not a date")}) cannot be used; it starts now");
        write(now);
        Gm!.gamedata.SaveData();
        return now;
    }

    /// <summary>The network-error panel's button: asks the server for its time again.</summary>
    public void reConnect()
    {
        Gm?.PlaySoundTap();
        timeScript.LoadFromServer();
    }

    CharaData IHubTimersHost.Record => Chara;
    void IHubTimersHost.Save() => Gm!.gamedata.SaveData();
    DateTime IHubTimersHost.ClockOrNow(string what, DateTime? stored, DateTime now, Action<DateTime> write) => ClockOrNow(what, stored, now, write);
}
