using System.Collections;
using System.Numerics;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;
using Plinkador.Platform.UI;

namespace Plinkador.Hub;

// The day change at the end of the stored mission day: new markers on fully won nodes, the
// missions reset, and the "NEXT DAY" banner with its night music. It waits while an ad runs.
public sealed partial class StageScript
{
    public GameObject dayDialog = null!, dayIcon = null!;
    public Text dayText = null!;

    void CheckDay(DateTime now)
    {
        var c = Chara;
        var day = ClockOrNow("mission day", HubClock.Read(c.MissionYear, c.MissionMonth, c.MissionDay, 0, 0, 0), now.Date,
            t => HubClock.WriteMissionDay(c, t));
        if (!HubClock.DayEnded(day, now) || adRunning) return;
        var gm = Gm!;
        if (!c.dayFirst) showNextDay();
        c.dayFirst = false;

        collectBtn.SetActive(false);
        var table = gm.gamedata.GetStageData();
        if (MarkerRules.Roll(c.states, table, levelList.Count, () => gm.Engine.Random.Range(0, 5))) collectBtn.SetActive(true);
        for (int i = 0; i < _levels.Length; i++)
            if (StateOf(table, i + 1) > 2) _levels[i].SetCoin(c.states[i]);

        c.dayHint = true;
        HubClock.WriteMissionDay(c, now);
        resetMissions(); // saves the record with the new day
    }

    /// <summary>The day-change banner: 5.2 s from the dim fading in to the town music returning.</summary>
    public void showNextDay()
    {
        var gm = Gm!;
        gm.setBGMBySet("audio/anime/bedtime", "audio/bit/bedtime");
        var dim = dayDialog.GetComponent<Image>()!;
        var icon = dayIcon.GetComponent<Image>()!;
        var it = dayIcon.Transform;
        dayDialog.SetActive(true);
        dayText.Value = "";
        dayIcon.SetActive(false);
        it.LocalScale = Vector3.Zero;
        it.LocalEulerAngles = Vector3.Zero;
        icon.Color = icon.Color.WithAlpha(0f);
        dim.Fade(1f, 0.3f).OnComplete(() =>
        {
            dayIcon.SetActive(true);
            icon.Fade(1f, 0.3f);
            it.Scale(Vector3.One, 0.3f).SetEase(Ease.OutSine).OnComplete(() =>
            {
                StartCoroutine(nextText("NEXT DAY"));
                it.LocalRotate(new Vector3(0, 0, -360), 2.4f, RotateMode.FastBeyond360).SetEase(Ease.InOutCubic).SetDelay(0.8f).OnComplete(() =>
                {
                    it.Scale(new Vector3(1.2f, 1.2f, 1.2f), 0.3f).SetEase(Ease.OutSine).SetDelay(0.8f);
                    icon.Fade(0f, 0.3f).SetDelay(0.8f).OnComplete(() =>
                    {
                        dayIcon.SetActive(false);
                        dayText.Value = "";
                        dim.Fade(0f, 0.3f).OnComplete(() =>
                        {
                            dayDialog.SetActive(false);
                            gm.setBGMBySet("audio/anime/anime_04_loop", "audio/bit/town");
                        });
                    });
                });
            });
        });
    }

    /// <summary>Types the banner's caption slowly, one character every 0.3 s at the normal text speed.</summary>
    public IEnumerator nextText(string str) => TextPace.Type(dayText, str, 0.3f);
}
