using System.Collections;
using System.Globalization;
using System.Numerics;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;
using Plinkador.Platform.UI;

namespace Plinkador.Battle;

// The end of a park run: the waves survived, the park's record, its wave bonuses and the way home.
public sealed partial class EpisodeScript
{
    // park dialog objects, assigned by the scene builder
    public GameObject parkDialog = null!, parkDialogFrame = null!;
    public Image parkDialogBg = null!;
    public FadeGroup parkTextContainer = null!;
    public Text parkText = null!, parkAttentionText = null!, parkBtnText = null!;
    /// <summary>The card's ribbon: which park was played.</summary>
    public Text parkDialogTtl = null!;
    public GameObject parkBtn = null!, parkCloseBtn = null!;

    // The result opens once a run: a second fall signal must not take the record twice.
    bool _parkResultOpen;
    // A bonus dialog is up: its payment is made, the next one waits until it is closed.
    bool _parkBonusShowing;
    bool _parkLeaving;

    /// <summary>The hero fell in a park run: the result card with the waves survived and the record.</summary>
    public void openParkDialog()
    {
        if (_parkResultOpen) return;
        _parkResultOpen = true;
        DialogStack.Of(parkDialog)?.Raise(parkDialog);
        parkDialog.SetActive(true);
        parkDialogFrame.Transform.LocalScale = new Vector3(1, 0, 0);
        parkTextContainer.Alpha = 0f;
        parkDialogBg.Fade(1f, 0.3f).SetDelay(0.8f).OnComplete(() =>
        {
            QuietFieldForResult("audio/anime/victory", "audio/bit/victory");
            parkDialogFrame.Transform.Scale(Vector3.One, 0.3f).SetEase(Ease.OutSine);
        });
        setParkResult();
        StartCoroutine(parkTextShow());
    }

    /// <summary>The texts and the record for the waves reached; a new best is stored at once.</summary>
    void setParkResult()
    {
        int park = ParkLevel;
        int waves = Math.Max(0, turnNum);
        parkDialogTtl.Value = ParkRules.IsPark(park) ? "PARK." + park.ToString(CultureInfo.InvariantCulture) : "PARK";
        if (!ParkRules.IsPark(park))
        {
            // a park the record does not know keeps no record: show the run and let the player go home
            parkText.Value = ParkRules.ResultText(park, waves, newRecord: false);
            parkAttentionText.Value = "";
            showParkButtons(bonusDue: false, pop: false);
            return;
        }
        var root = Root;
        var data = Chara;
        int best = ParkRules.Best(data, park);
        bool newRecord = ParkRules.IsNewRecord(waves, best);
        if (newRecord)
        {
            best = waves;
            ParkRules.SetBest(data, park, best);
            // kept even if the game is closed on this card
            root.gamedata.SaveData();
        }
        parkText.Value = ParkRules.ResultText(park, waves, newRecord);
        parkAttentionText.Value = ParkRules.AttentionText(park, waves, best);
        refreshParkButtons(pop: false);
    }

    /// <summary>Reveals the result texts once the card is open.</summary>
    public IEnumerator parkTextShow()
    {
        yield return new WaitForSeconds(1.6f);
        parkTextContainer.Fade(1f, 0.5f);
        parkTextContainer.Transform.LocalScale = new Vector3(0.7f, 0.7f, 0f);
        parkTextContainer.Transform.Scale(Vector3.One, 0.5f).SetEase(Ease.OutBack);
    }

    /// <summary>
    /// The bonus button: pays the next step (a star, or the secret area at 50 waves in parks 1
    /// and 2) and says so in the general dialog.
    /// </summary>
    public void getParkBonus()
    {
        int park = ParkLevel;
        if (!_parkResultOpen || _parkBonusShowing || _parkLeaving || !ParkRules.IsPark(park)) return;
        var root = Root;
        var data = Chara;
        int box = ParkRules.Box(data, park);
        // the button is hidden then; a late press pays nothing
        if (!ParkRules.BonusDue(ParkRules.Best(data, park), box)) return;
        var bonus = ParkRules.Bonus(park, box);
        _parkBonusShowing = true;
        ParkRules.Pay(data, park, bonus);
        if (bonus.OpensSecretArea) root.showSecretStage = true;
        root.gamedata.SaveData();
        showGeneral("BONUS", bonus.Body, light: true);
    }

    /// <summary>The bonus dialog is being closed: the next bonus is offered while the best still reaches it.</summary>
    private partial void onGeneralClosing()
    {
        if (!_parkBonusShowing) return;
        _parkBonusShowing = false;
        refreshParkButtons(pop: true);
    }

    /// <summary>The bonus button while a bonus is due (the close button waits for it), else the close button.</summary>
    void refreshParkButtons(bool pop)
    {
        int park = ParkLevel;
        var data = Chara;
        int box = ParkRules.Box(data, park);
        bool due = ParkRules.IsPark(park) && ParkRules.BonusDue(ParkRules.Best(data, park), box);
        if (due) parkBtnText.Value = ParkRules.BonusLabel(box);
        showParkButtons(due, pop);
    }

    void showParkButtons(bool bonusDue, bool pop)
    {
        var shown = bonusDue ? parkBtn : parkCloseBtn;
        (bonusDue ? parkCloseBtn : parkBtn).SetActive(false);
        if (pop) Typewriter.PopButton(shown);
        else shown.SetActive(true);
    }

    /// <summary>The close button: the card folds and the battle is left for the hub.</summary>
    public void closeParkDialog()
    {
        if (!_parkResultOpen || _parkLeaving || _parkBonusShowing || parkBtn.ActiveSelf) return;
        _parkLeaving = true;
        Root.playSoundTap();
        parkDialogFrame.Transform.Scale(new Vector3(1, 0, 1), 0.3f).SetEase(Ease.OutSine).OnComplete(() =>
        {
            BattleEnd.StayOnMap();
            end.Leave();
        });
    }
}
