using Plinkador.Art;
using Plinkador.Battle;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Hub;

/// <summary>What a park start needs from the rest of the hub: a server time, a heart, the resume ad and the messages of a refusal.</summary>
public interface IParkHost
{
    bool HasServerTime { get; }
    /// <summary>A rewarded ad is running: the resume button waits for it.</summary>
    bool AdRunning { get; }
    /// <summary>One heart for the run; when the hearts were full the refill starts now.</summary>
    void SpendHeart();
    /// <summary>The run is paid for only when the ad closes after an earned reward.</summary>
    void WatchResumeAd(Action paid);
    void ShowGeneral(string ttl, string text, bool light);
    void OpenGuideDialog(string ttl, string text, int mode);
}

/// <summary>
/// The park gates on the map and their dialog: the best wave of the park, a new run, and from a best
/// of 30 a run that resumes near the best after a rewarded ad. Either start costs a heart and leaves for the battle.
/// </summary>
public sealed class ParkGates(IParkHost host)
{
    public GameObject park1 = null!, park2 = null!, park3 = null!;
    public DialogShell parkDialog = null!;
    public Text parkLoadBtnText = null!;
    public GameObject parkLoadBtn = null!, parkDesc1 = null!, parkDesc2 = null!;

    /// <summary>Set once a park start has begun leaving for the battle, so a second tap cannot start another.</summary>
    bool _leaving;

    static GameManager Gm => GameManager.Instance!;
    static CharaData Chara => Gm.gamedata.charaData;

    /// <summary>A gate stands on the map once the last node of its area has been reached.</summary>
    public void ShowGates(int[] table)
    {
        park1.SetActive(StateOf(table, 112) > 0);
        park2.SetActive(StateOf(table, 224) > 0);
        park3.SetActive(StateOf(table, 336) > 0);
    }

    static int StateOf(int[] table, int level) => level < table.Length ? table[level] : -1;

    public void openParkDialog(int i)
    {
        var c = Chara;
        if (ParkRules.IsPark(i))
        {
            var offer = ParkEntryRules.Offer(i, ParkRules.Best(c, i));
            parkDialog.Text!.Value = offer.BestText;
            c.parkLevel = i;
            parkLoadBtn.SetActive(offer.Resume);
            if (offer.Resume) parkLoadBtnText.Value = offer.ResumeCaption;
            parkDesc1.SetActive(offer.Desc1);
            parkDesc2.SetActive(offer.Desc2);
            c.currentGameID = ParkEntryRules.GameId(i);
        }
        else
        {
            Log.Write($"hub: no park {i}; the dialog keeps park {c.parkLevel}");
        }
        parkDialog.Title!.Value = ParkEntryRules.Title(c.parkLevel);
        DialogPopIn.Open(parkDialog.Parts, StageScript.BG_OPACITY);
    }

    public void closeParkDialog()
    {
        if (_leaving) return;
        DialogPopIn.Close(parkDialog.Parts);
    }

    /// <summary>The start button: a new run from the first wave.</summary>
    public void parkBattle()
    {
        if (_leaving) return;
        var gm = Gm;
        gm.parkLoadMode = false;
        gm.PlaySoundTap();
        if (RefuseStart()) return;
        StartRun();
    }

    /// <summary>The resume button: the heart is checked before the ad and spent only when the run starts.</summary>
    public void parkReward()
    {
        if (_leaving || host.AdRunning) return;
        Gm.PlaySoundTap();
        if (RefuseStart()) return;
        host.WatchResumeAd(OnResumePaid);
    }

    /// <summary>The resume ad paid: the run starts near the best wave.</summary>
    void OnResumePaid()
    {
        if (_leaving) return;
        Gm.parkLoadMode = true;
        StartRun();
    }

    void StartRun()
    {
        if (_leaving) return;
        var c = Chara;
        if (!ParkRules.IsPark(c.parkLevel))
        {
            // only a record edited by hand gets here: there is no park to run
            Log.Write($"hub: park {c.parkLevel} cannot start; the dialog closes");
            DialogPopIn.Close(parkDialog.Parts, closeSound: DialogSound.None);
            return;
        }
        _leaving = true;
        var gm = Gm;
        gm.FadeOutBGM();
        gm.ShowLoading();
        DialogPopIn.CloseToBlack(parkDialog.Parts, () =>
        {
            // the level is written before the save so the stored record names the run being played
            c.currentGameLevel = ParkEntryRules.GameLevel(c.parkLevel);
            host.SpendHeart();
            gm.gamedata.SaveData();
            gm.parkMode = true;
            gm.NextBattle();
        }, DialogSound.None);
    }

    /// <summary>
    /// No server time or no heart: the dialog closes and the message that explains it opens.
    /// Returns true when the start is refused.
    /// </summary>
    bool RefuseStart()
    {
        var gm = Gm;
        Action? followUp = null;
        if (!host.HasServerTime) followUp = () => host.ShowGeneral("ERROR", gm.GetText("networkerror"), false);
        else if (Chara.lastHeart <= 0) followUp = () => host.OpenGuideDialog("CHECK", gm.GetText("lack"), 1);
        if (followUp is null) return false;
        DialogPopIn.Close(parkDialog.Parts, followUp, DialogSound.None);
        return true;
    }
}
