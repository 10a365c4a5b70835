using System.Collections;
using System.Globalization;
using System.Numerics;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;
using Plinkador.Platform.UI;

namespace Plinkador.Battle;

// The support hero offered at the boss (for a card or a rewarded ad), and the skip button.
public sealed partial class EpisodeScript
{
    // support dialog objects, assigned by the scene builder
    public GameObject supportDialog = null!, supportDialogFrame = null!;
    public Image supportDialogBg = null!;
    public Text supportTTL = null!, supportText = null!, supportCardNum = null!;
    public GameObject supportDialogIconCard = null!, supportDialogIconPlay = null!, supportDialogCard = null!;
    public GameObject supportNext = null!, supportCloseBtn = null!;

    // support-done dialog objects
    public GameObject supportDoneDialog = null!, supportDoneDialogFrame = null!;
    public Image supportDoneDialogBg = null!;
    public Text supportDoneTTL = null!, supportDoneText = null!;
    public GameObject supportDoneLight1 = null!, supportDoneLight2 = null!, supportDoneEffect = null!;
    public GameObject supportDoneCloseBtn = null!;

    // The offer waits for an answer; the done dialog waits for its close. Both guard against a
    // second press while a frame folds (which would spend a second card or let the player aim twice).
    bool _supportOpen, _supportDoneOpen;

    DialogParts SupportParts => new(supportDialog, supportDialogBg, supportDialogFrame.Transform);
    DialogParts SupportDoneParts => new(supportDoneDialog, supportDoneDialogBg, supportDoneDialogFrame.Transform);

    public void openSupportDialog()
    {
        _supportOpen = true;
        // 1
        FreezeField();
        supportDialogCard.SetActive(false);
        supportText.Value = "";
        // 2: on first, so the typing runs on a live object
        supportDialog.SetActive(true);
        StartCoroutine(textSupport(Root.getText("support")));
        int cards = Chara.card;
        supportCardNum.Value = "×" + cards.ToString(CultureInfo.InvariantCulture);
        usecard = cards > 0;
        supportDialogIconCard.SetActive(usecard);
        supportDialogIconPlay.SetActive(!usecard);
        // 3
        DialogPopIn.Open(SupportParts, DialogPopIn.BattleOpacity, DialogSound.None, dialogSound: true);
    }

    public IEnumerator textSupport(string str)
    {
        supportCloseBtn.SetActive(false);
        supportNext.SetActive(false);
        supportTTL.Value = "";
        yield return new WaitForSeconds(0.6f);
        yield return typeInto(supportTTL, "SUPER", 0.1f);
        yield return new WaitForSeconds(0.4f);
        yield return typeInto(supportText, str, 0.1f);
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
        if (usecard)
        {
            var data = Chara;
            if (data.card <= 0) return;
            data.card -= 1;
            Root.gamedata.SaveData();
            onSupportGranted();
            return;
        }
        RunRewardedAd(onSupportGranted, paidBringsOwnTune: true);
    }

    /// <summary>The support hero was paid for: the offer folds into its result.</summary>
    void onSupportGranted()
    {
        if (!_supportOpen) return;
        _supportOpen = false;
        supportDialogFrame.Transform.Scale(new Vector3(1, 0, 1), 0.3f).SetEase(Ease.OutSine).OnComplete(() =>
        {
            supportDialogBg.Fade(0f, 0.3f).OnComplete(() => supportDialog.SetActive(false));
            openSupportDoneDialog();
        });
    }

    /// <summary>The decline button: the boss fight starts without help.</summary>
    public void closeSupportDialog()
    {
        if (!_supportOpen || Ads.Running) return;
        _supportOpen = false;
        Root.playSoundTap();
        supportDialogFrame.Transform.Scale(new Vector3(1, 0, 1), 0.3f).SetEase(Ease.OutSine).OnComplete(() =>
        {
            ThawField();
            cinema_magic.SetActive(false);
            cinema_boss.SetActive(false);
            supportDialogBg.Fade(0f, 0.3f).OnComplete(() =>
            {
                supportDialog.SetActive(false);
                Phase.To(BattlePhase.Aiming);
            });
        });
    }

    public void openSupportDoneDialog()
    {
        _supportDoneOpen = true;
        // 1
        supportDoneText.Value = "";
        supportDoneDialog.SetActive(true);
        StartCoroutine(textSupportDone(Root.getText("supportdone")));
        // 2: one hero shot joins every volley from now on
        hero = 1;
        // 3
        Root.setBGMBySet("audio/anime/hero", "audio/bit/hero", 1f);
        // 4
        DialogPopIn.Open(SupportDoneParts, DialogPopIn.BattleOpacity, DialogSound.None, dialogSound: true, onGrowStart: () =>
        {
            supportDoneLight1.SetActive(true);
            supportDoneLight2.SetActive(true);
            supportDoneEffect.SetActive(true);
        });
    }

    public IEnumerator textSupportDone(string str)
    {
        supportDoneCloseBtn.SetActive(false);
        supportDoneTTL.Value = "GREAT";
        yield return new WaitForSeconds(0.6f);
        yield return typeInto(supportDoneText, str, 0.1f);
        yield return new WaitForSeconds(0.4f);
        Typewriter.PopButton(supportDoneCloseBtn);
    }

    public void closeSupportDoneDialog()
    {
        if (!_supportDoneOpen) return;
        _supportDoneOpen = false;
        Root.playSoundTap();
        supportDoneDialogFrame.Transform.Scale(new Vector3(1, 0, 1), 0.3f).SetEase(Ease.OutSine).OnComplete(() =>
        {
            ThawField();
            cinema_magic.SetActive(false);
            cinema_boss.SetActive(false);
            supportDoneLight1.SetActive(false);
            supportDoneLight2.SetActive(false);
            supportDoneEffect.SetActive(false);
            supportDoneDialogBg.Fade(0f, 0.3f).OnComplete(() =>
            {
                Phase.To(BattlePhase.Aiming);
                supportDoneDialog.SetActive(false);
            });
        });
    }

    /// <summary>The skip button: while the player may aim, the monsters act without a volley.</summary>
    public void skipHandler()
    {
        if (!prepare) return;
        Phase.To(BattlePhase.TurnStep);
        Root.playSoundTap();
        nextTurn2();
    }
}
