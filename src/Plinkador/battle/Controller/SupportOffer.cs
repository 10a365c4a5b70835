using System.Collections;
using System.Globalization;
using System.Numerics;
using Plinkador.Art;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;
using Plinkador.Platform.UI;

namespace Plinkador.Battle;

/// <summary>What the support hero's offer needs of the battle; the battle keeps the phase and the field.</summary>
public interface ISupportHost
{
    /// <summary>The offer opens: the field stands still.</summary>
    void OfferOpening();
    /// <summary>The battle runs one rewarded ad at a time.</summary>
    bool AdRunning { get; }
    /// <summary>Runs a rewarded ad; <paramref name="pay"/> follows only an earned reward, and the battle's music then stays away.</summary>
    void RunAd(Action pay);
    /// <summary>One hero shot joins every volley from now on.</summary>
    void HeroJoins();
    /// <summary>A card has folded: the field moves again, seen from the battle's own view.</summary>
    void FieldBack();
    /// <summary>The offer is answered and gone: the boss fight begins.</summary>
    void Fight();
}

/// <summary>
/// The support hero offered at the boss: for a card, or a rewarded ad when no card is left; once
/// paid, its result says the helper has come.
/// </summary>
public sealed class SupportOffer(Component runner, ISupportHost host)
{
    // the offer's objects, assigned by the scene builder
    public DialogShell supportDialog = null!;
    public Text supportText = null!, supportCardNum = null!;
    public GameObject supportDialogIconCard = null!, supportDialogIconPlay = null!, supportDialogCard = null!;
    public GameObject supportNext = null!, supportCloseBtn = null!;

    // its result
    public DialogShell supportDoneDialog = null!;
    public GameObject supportDoneCloseBtn = null!;

    // The offer waits for an answer; the done dialog waits for its close. Both guard against a
    // second press while a frame folds (which would spend a second card or let the player aim twice).
    bool _supportOpen, _supportDoneOpen;
    bool _useCard = true;

    static GameManager Root => GameManager.Required;

    /// <summary>Opens the offer, at the boss intro's end.</summary>
    public void Open()
    {
        _supportOpen = true;
        host.OfferOpening();
        supportDialogCard.SetActive(false);
        supportText.Value = "";
        // on first, so the typing runs on a live object
        supportDialog.Root.SetActive(true);
        runner.StartCoroutine(TypeOffer(Root.GetText("support")));
        int cards = Root.gamedata.charaData.card;
        supportCardNum.Value = "×" + cards.ToString(CultureInfo.InvariantCulture);
        _useCard = cards > 0;
        supportDialogIconCard.SetActive(_useCard);
        supportDialogIconPlay.SetActive(!_useCard);
        DialogPopIn.Open(supportDialog.Parts, DialogPopIn.BattleOpacity, DialogSound.None, dialogSound: true);
    }

    IEnumerator TypeOffer(string str)
    {
        var title = supportDialog.Title!;
        supportCloseBtn.SetActive(false);
        supportNext.SetActive(false);
        title.Value = "";
        yield return new WaitForSeconds(0.6f);
        yield return TextPace.Type(title, "SUPER", 0.1f);
        yield return new WaitForSeconds(0.4f);
        yield return TextPace.Type(supportText, str, 0.1f);
        yield return new WaitForSeconds(0.4f);
        Typewriter.PopButton(supportNext);
        supportDialogCard.SetActive(true);
        yield return new WaitForSeconds(1.2f);
        Typewriter.PopButton(supportCloseBtn);
    }

    /// <summary>The call button: a card, or a rewarded ad when no card is left.</summary>
    public void callSupport()
    {
        if (!_supportOpen) return;
        if (_useCard)
        {
            var root = Root;
            var data = root.gamedata.charaData;
            if (data.card <= 0) return;
            data.card -= 1;
            root.gamedata.SaveData();
            Granted();
            return;
        }
        host.RunAd(Granted);
    }

    /// <summary>The support hero was paid for: the offer folds into its result.</summary>
    void Granted()
    {
        if (!_supportOpen) return;
        _supportOpen = false;
        supportDialog.Frame.Transform.Scale(new Vector3(1, 0, 1), 0.3f).SetEase(Ease.OutSine).OnComplete(() =>
        {
            supportDialog.Background.Fade(0f, 0.3f).OnComplete(() => supportDialog.Root.SetActive(false));
            OpenDone();
        });
    }

    /// <summary>The decline button: the boss fight starts without help.</summary>
    public void closeSupportDialog()
    {
        if (!_supportOpen || host.AdRunning) return;
        _supportOpen = false;
        Root.PlaySoundTap();
        supportDialog.Frame.Transform.Scale(new Vector3(1, 0, 1), 0.3f).SetEase(Ease.OutSine).OnComplete(() =>
        {
            host.FieldBack();
            supportDialog.Background.Fade(0f, 0.3f).OnComplete(() =>
            {
                supportDialog.Root.SetActive(false);
                host.Fight();
            });
        });
    }

    void OpenDone()
    {
        var done = supportDoneDialog;
        _supportDoneOpen = true;
        done.Text!.Value = "";
        done.Root.SetActive(true);
        runner.StartCoroutine(TypeDone(Root.GetText("supportdone")));
        host.HeroJoins();
        Root.SetBGMBySet("audio/anime/hero", "audio/bit/hero", 1f);
        DialogPopIn.Open(done.Parts, DialogPopIn.BattleOpacity, DialogSound.None, dialogSound: true, onGrowStart: () => ShowLights(true));
    }

    void ShowLights(bool on)
    {
        supportDoneDialog.Light1!.SetActive(on);
        supportDoneDialog.Light2!.SetActive(on);
        supportDoneDialog.Effect!.SetActive(on);
    }

    IEnumerator TypeDone(string str)
    {
        supportDoneCloseBtn.SetActive(false);
        supportDoneDialog.Title!.Value = "GREAT";
        yield return new WaitForSeconds(0.6f);
        yield return TextPace.Type(supportDoneDialog.Text!, str, 0.1f);
        yield return new WaitForSeconds(0.4f);
        Typewriter.PopButton(supportDoneCloseBtn);
    }

    /// <summary>The result's button: the boss fight starts with the helper.</summary>
    public void closeSupportDoneDialog()
    {
        if (!_supportDoneOpen) return;
        _supportDoneOpen = false;
        Root.PlaySoundTap();
        supportDoneDialog.Frame.Transform.Scale(new Vector3(1, 0, 1), 0.3f).SetEase(Ease.OutSine).OnComplete(() =>
        {
            host.FieldBack();
            ShowLights(false);
            supportDoneDialog.Background.Fade(0f, 0.3f).OnComplete(() =>
            {
                host.Fight();
                supportDoneDialog.Root.SetActive(false);
            });
        });
    }
}
