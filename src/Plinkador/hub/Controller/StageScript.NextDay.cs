using Plinkador.Core;

namespace Plinkador.Hub;

// The day change at the end of the stored mission day: new markers on fully won nodes, the
// missions reset, and the "NEXT DAY" banner (DayBanner). It waits while an ad runs.
public sealed partial class StageScript
{
    /// <summary>The banner the day change shows.</summary>
    public DayBanner dayBanner = null!;

    void CheckDay(DateTime now)
    {
        var c = Chara;
        var day = ClockOrNow("mission day", HubClock.Read(c.MissionYear, c.MissionMonth, c.MissionDay, 0, 0, 0), now.Date,
            t => HubClock.WriteMissionDay(c, t));
        if (!HubClock.DayEnded(day, now) || adRunning) return;
        var gm = Gm!;
        if (!c.dayFirst) dayBanner.Show();
        c.dayFirst = false;

        collectBtn.SetActive(false);
        var table = gm.gamedata.GetStageData();
        if (MarkerRules.Roll(c.states, table, levelList.Count, () => gm.Engine.Random.Range(0, 5))) collectBtn.SetActive(true);
        for (int i = 0; i < _levels.Length; i++)
            if (StateOf(table, i + 1) > 2) _levels[i].SetCoin(c.states[i]);

        c.dayHint = true;
        HubClock.WriteMissionDay(c, now);
        missions.Reset(); // saves the record with the new day
    }
}
