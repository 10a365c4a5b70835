using Plinkador.Battle;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Hub;

// The park gates' dialog: the best wave of the park, a new run, and from a best of 30 a run that
// resumes near the best after a rewarded ad. Either start costs a heart and leaves for the battle.
public sealed partial class StageScript
{
    public GameObject parkDialog = null!, parkDialogFrame = null!;
    public Image parkDialogBg = null!;
    public Text parkTtl = null!, parkText = null!, parkLoadBtnText = null!;
    public GameObject parkLoadBtn = null!, parkDesc1 = null!, parkDesc2 = null!;

    /// <summary>Set once a park start has begun leaving for the battle, so a second tap cannot start another.</summary>
    bool _parkLeaving;

    DialogParts ParkParts => Parts(parkDialog, parkDialogBg, parkDialogFrame);

    public void openParkDialog(int i)
    {
        var c = Chara;
        if (ParkRules.IsPark(i))
        {
            var offer = ParkEntryRules.Offer(i, ParkRules.Best(c, i));
            parkText.Value = offer.BestText;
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
        parkTtl.Value = ParkEntryRules.Title(c.parkLevel);
        DialogPopIn.Open(ParkParts, BG_OPACITY);
    }

    public void closeParkDialog()
    {
        if (_parkLeaving) return;
        DialogPopIn.Close(ParkParts);
    }

    /// <summary>The start button: a new run from the first wave.</summary>
    public void parkBattle()
    {
        if (_parkLeaving) return;
        var gm = Gm!;
        gm.parkLoadMode = false;
        gm.playSoundTap();
        if (RefuseParkStart()) return;
        startParkBattle();
    }

    /// <summary>The resume button: the heart is checked before the ad and spent only when the run starts.</summary>
    public void parkReward()
    {
        if (_parkLeaving || adRunning) return;
        Gm!.playSoundTap();
        if (RefuseParkStart()) return;
        WatchParkResumeAd();
    }

    /// <summary>The resume ad paid: the run starts near the best wave.</summary>
    void OnParkResumePaid()
    {
        if (_parkLeaving) return;
        Gm!.parkLoadMode = true;
        startParkBattle();
    }

    public void startParkBattle()
    {
        if (_parkLeaving) return;
        var c = Chara;
        if (!ParkRules.IsPark(c.parkLevel))
        {
            // only a record edited by hand gets here: there is no park to run
            Log.Write($"hub: park {c.parkLevel} cannot start; the dialog closes");
            DialogPopIn.Close(ParkParts, closeSound: DialogSound.None);
            return;
        }
        _parkLeaving = true;
        var gm = Gm!;
        gm.fadeOutBGM();
        gm.showLoading();
        DialogPopIn.CloseToBlack(ParkParts, () =>
        {
            // the level is written before the save so the stored record names the run being played
            c.currentGameLevel = ParkEntryRules.GameLevel(c.parkLevel);
            SpendParkHeart();
            gm.gamedata.SaveData();
            gm.parkMode = true;
            gm.nextBattle();
        }, DialogSound.None);
    }

    /// <summary>
    /// No server time or no heart: the dialog closes and the message that explains it opens.
    /// Returns true when the start is refused.
    /// </summary>
    bool RefuseParkStart()
    {
        var gm = Gm!;
        Action? followUp = null;
        if (!ParkHasServerTime()) followUp = () => showGeneral("ERROR", gm.getText("networkerror"), false);
        else if (Chara.lastHeart <= 0) followUp = () => openGuideDialog("CHECK", gm.getText("lack"), 1);
        if (followUp is null) return false;
        DialogPopIn.Close(ParkParts, followUp, DialogSound.None);
        return true;
    }
}
