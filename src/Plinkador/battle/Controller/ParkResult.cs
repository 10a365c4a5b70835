using System.Collections;
using System.Globalization;
using System.Numerics;
using Plinkador.Art;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;
using Plinkador.Platform.UI;

namespace Plinkador.Battle;

/// <summary>What the park run's result asks of the battle.</summary>
public interface IParkResultHost
{
    /// <summary>The waves the run survived.</summary>
    int Waves { get; }
    /// <summary>The battle's titled message, here the bonus paid.</summary>
    void ShowMessage(string ttl, string text, bool light);
    Coroutine StartCoroutine(IEnumerator routine);
}

/// <summary>
/// The end of a park run, on the battle's one way out (<see cref="BattleEnd"/>): its own card with
/// the waves survived and the park's record, the wave bonuses paid one at a time, and the way home.
/// </summary>
public sealed class ParkResult : IEnding
{
    public DialogShell parkDialog = null!;
    public FadeGroup parkTextContainer = null!;
    public Text parkText = null!, parkAttentionText = null!, parkBtnText = null!;
    public GameObject parkBtn = null!, parkCloseBtn = null!;

    readonly IParkResultHost _host;
    readonly BattleEnd _end;
    // the result opens once a run: a second fall signal must not take the record twice
    bool _open;
    // a bonus dialog is up: its payment is made, the next one waits until it is closed
    bool _bonusShowing;
    bool _leaving;

    public ParkResult(IParkResultHost host, BattleEnd end)
    {
        _host = host;
        _end = end;
    }

    static GameManager Root => GameManager.Required;
    static CharaData Chara => Root.gamedata.charaData;
    static int Park => Chara.parkLevel;

    /// <summary>The hero fell in a park run: the result card with the waves survived and the record.</summary>
    public void Fall()
    {
        if (_open) return;
        _open = true;
        _end.Begin(this, 0.8f);
    }

    Image IEnding.Backdrop => parkDialog.Background;
    float IEnding.BackdropSeconds => 0.3f;
    string IEnding.AnimeTune => "audio/anime/victory";
    string IEnding.BitTune => "audio/bit/victory";

    void IEnding.Show()
    {
        var root = parkDialog.Root;
        DialogStack.Of(root)?.Raise(root);
        root.SetActive(true);
        parkDialog.Frame.Transform.LocalScale = new Vector3(1, 0, 0);
        parkTextContainer.Alpha = 0f;
        SetResult();
        _host.StartCoroutine(ShowTexts());
    }

    void IEnding.Present() => parkDialog.Frame.Transform.Scale(Vector3.One, 0.3f).SetEase(Ease.OutSine);

    /// <summary>The texts and the record for the waves reached; a new best is stored at once.</summary>
    void SetResult()
    {
        int park = Park;
        int waves = Math.Max(0, _host.Waves);
        parkDialog.Title!.Value = ParkRules.IsPark(park) ? "PARK." + park.ToString(CultureInfo.InvariantCulture) : "PARK";
        if (!ParkRules.IsPark(park))
        {
            // a park the record does not know keeps no record: show the run and let the player go home
            parkText.Value = ParkRules.ResultText(park, waves, newRecord: false);
            parkAttentionText.Value = "";
            ShowButtons(bonusDue: false, pop: false);
            return;
        }
        var data = Chara;
        int best = ParkRules.Best(data, park);
        bool newRecord = ParkRules.IsNewRecord(waves, best);
        if (newRecord)
        {
            best = waves;
            ParkRules.SetBest(data, park, best);
            // kept even if the game is closed on this card
            Root.gamedata.SaveData();
        }
        parkText.Value = ParkRules.ResultText(park, waves, newRecord);
        parkAttentionText.Value = ParkRules.AttentionText(park, waves, best);
        RefreshButtons(pop: false);
    }

    /// <summary>Reveals the result texts once the card is open.</summary>
    IEnumerator ShowTexts()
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
        int park = Park;
        if (!_open || _bonusShowing || _leaving || !ParkRules.IsPark(park)) return;
        var root = Root;
        var data = Chara;
        int box = ParkRules.Box(data, park);
        // the button is hidden then; a late press pays nothing
        if (!ParkRules.BonusDue(ParkRules.Best(data, park), box)) return;
        var bonus = ParkRules.Bonus(park, box);
        _bonusShowing = true;
        ParkRules.Pay(data, park, bonus);
        if (bonus.OpensSecretArea) root.showSecretStage = true;
        root.gamedata.SaveData();
        _host.ShowMessage("BONUS", bonus.Body, light: true);
    }

    /// <summary>The general dialog is being closed: the next bonus is offered while the best still reaches it.</summary>
    public void GeneralClosing()
    {
        if (!_bonusShowing) return;
        _bonusShowing = false;
        RefreshButtons(pop: true);
    }

    /// <summary>The bonus button while a bonus is due (the close button waits for it), else the close button.</summary>
    void RefreshButtons(bool pop)
    {
        int park = Park;
        var data = Chara;
        int box = ParkRules.Box(data, park);
        bool due = ParkRules.IsPark(park) && ParkRules.BonusDue(ParkRules.Best(data, park), box);
        if (due) parkBtnText.Value = ParkRules.BonusLabel(box);
        ShowButtons(due, pop);
    }

    void ShowButtons(bool bonusDue, bool pop)
    {
        var shown = bonusDue ? parkBtn : parkCloseBtn;
        (bonusDue ? parkCloseBtn : parkBtn).SetActive(false);
        if (pop) Typewriter.PopButton(shown);
        else shown.SetActive(true);
    }

    /// <summary>The close button: the card folds and the battle is left for the hub.</summary>
    public void closeParkDialog()
    {
        if (!_open || _leaving || _bonusShowing || parkBtn.ActiveSelf) return;
        _leaving = true;
        Root.PlaySoundTap();
        _end.LeaveBy(parkDialog.Frame.Transform.Scale(new Vector3(1, 0, 1), 0.3f).SetEase(Ease.OutSine), BattleEnd.StayOnMap);
    }
}
