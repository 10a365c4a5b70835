using System.Collections;
using System.Globalization;
using System.Numerics;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;
using Plinkador.Platform.UI;

namespace Plinkador.Battle;

// The revival offer: once per battle, when the last heart goes, the hero can come back with full
// hearts for one medicine or one rewarded ad, within a ten-second countdown from when REVIVE shows.
public sealed partial class EpisodeScript
{
    // recovery dialog objects, assigned by the scene builder
    public GameObject recoverDialog = null!, recoverDialogFrame = null!;
    public Image recoverDialogBg = null!;
    public Text recoveryTTL = null!, recoverText = null!, recoveryCountDown = null!;
    public Image recoveryMark = null!;
    public GameObject recoverIconPlay = null!, recoverIconMedicine = null!;
    public GameObject recoverMedicine = null!;
    public Text recoverMedicineText = null!;
    public GameObject recoveryNext = null!, recoveryCloseBtn = null!;
    public GameObject recoverIcon = null!;

    /// <summary>The countdown mark's colour before it starts turning red.</summary>
    public Color recoveryMarkColor = Color.White;

    public const int RecoverySeconds = 10;

    // The offer is open and not yet answered: guards the revive and decline buttons against a
    // second press while the dialog closes (which would spend a second medicine or lose twice).
    bool _offerOpen;
    // the card has popped in, so the buttons and the countdown may show
    bool _offerFramed;

    void stopMarkTween() => Engine.Tweens.KillSlot(recoveryMark, TweenSlots.Color);

    DialogParts RecoverParts => new(recoverDialog, recoverDialogBg, recoverDialogFrame.Transform);

    public void openRecoverDialog()
    {
        var root = Root;
        var data = Chara;
        _offerOpen = true;
        root.fadeOutBGM();
        FreezeField();

        recoverText.Value = "";
        recoveryCountDown.Value = RecoverySeconds.ToString(CultureInfo.InvariantCulture);
        recoverMedicineText.Value = data.medicine.ToString(CultureInfo.InvariantCulture);
        useMedicine = data.medicine > 0;
        recoverIconPlay.SetActive(!useMedicine);
        recoverIconMedicine.SetActive(useMedicine);

        recoverMedicine.SetActive(false);
        recoverDialog.SetActive(true);
        stopMarkTween();
        recoveryMark.Color = recoveryMarkColor;
        StartCoroutine(textRecovery(root.getText("liferecover")));
        _offerFramed = false;
        DialogPopIn.Open(RecoverParts, DialogPopIn.BattleOpacity, DialogSound.None, dialogSound: true, onOpened: () => _offerFramed = true);
    }

    public IEnumerator textRecovery(string text)
    {
        recoveryCloseBtn.SetActive(false);
        recoveryNext.SetActive(false);
        recoveryTTL.Value = "REVIVAL";
        yield return new WaitForSeconds(0.6f);
        yield return typeInto(recoverText, text, 0.1f);
        yield return new WaitForSeconds(0.4f);
        yield return new WaitUntil(() => _offerFramed);
        recoverMedicine.SetActive(true);
        Typewriter.PopButton(recoveryNext);
        // the ten seconds are the player's to choose in, however long the text took to type
        StartCoroutine(IERecovery());
        recoveryMark.TweenColor(new Color(1, 0, 0, recoveryMark.Color.A), RecoverySeconds).SetEase(Ease.InExpo);
        yield return new WaitForSeconds(1.2f);
        Typewriter.PopButton(recoveryCloseBtn);
    }

    /// <summary>The countdown: 9 to 0 one second apart; at its end the offer is declined.</summary>
    public IEnumerator IERecovery()
    {
        interruptRecoveryCountdown = false;
        yield return new WaitForSeconds(1f);
        int counter = RecoverySeconds;
        while (true)
        {
            if (interruptRecoveryCountdown) yield break;
            counter -= 1;
            recoveryCountDown.Value = counter.ToString(CultureInfo.InvariantCulture);
            Root.playSoundPi();
            yield return new WaitForSeconds(1f);
            if (counter <= 0)
            {
                if (!interruptRecoveryCountdown) closeRecoverDialog();
                yield break;
            }
        }
    }

    /// <summary>Declines the revival (the decline button, or the countdown's end): the battle is lost.</summary>
    public void closeRecoverDialog()
    {
        if (!_offerOpen) return;
        _offerOpen = false;
        interruptRecoveryCountdown = true;
        stopMarkTween();
        Root.playSoundTap();
        deadBehave0();
        closeRecoverFrame(() =>
        {
            recoverDialog.SetActive(false);
            Phase.To(BattlePhase.Lost);
        });
    }

    /// <summary>
    /// The revive button (1) and the support's call button (2): spends medicine or a card, or runs
    /// a rewarded ad.
    /// </summary>
    public void startReward(int id)
    {
        if (id == 1)
        {
            // only while the offer waits for an answer, and not twice over a running ad
            if (!_offerOpen || Ads.Running) return;
            rewardID = 1;
            interruptRecoveryCountdown = true;
            stopMarkTween();
            if (useMedicine) reviveWithMedicine();
            else runRewardedAd();
            return;
        }
        if (id == 2 && usecard)
        {
            var data = Chara;
            if (data.card <= 0) return;
            rewardID = 2;
            data.card -= 1;
            Root.gamedata.SaveData();
            onSupportGranted();
            return;
        }
        if (Ads.Running) return;
        rewardID = id;
        runRewardedAd();
    }

    void reviveWithMedicine()
    {
        _offerOpen = false;
        var data = Chara;
        data.medicine -= 1;
        Root.gamedata.SaveData();
        reviveHero(byAd: false);
    }

    /// <summary>Full hearts again; the "RECOVERY" message's closing ends the revival.</summary>
    void reviveHero(bool byAd)
    {
        Root.fadeInBGM();
        chara.SetActive(true);
        closeRecoverFrame(() => recoverDialog.SetActive(false), onFlat: () =>
        {
            if (byAd) recoverIcon.SetActive(false);
            currentHP = maxHP;
            // the picture and the bar come back with the hearts, whichever way the hero revived
            camera.Aberration = 0f;
            HP_Gauge.Transform.LocalMove(Vector3.Zero, 0.6f).SetEase(Ease.InOutQuint);
            for (int i = 0; i < heartList.Count; i++) heartList[i].SetActive(i < currentHP);
            resumeCamera = true;
            showGeneral("RECOVERY", Root.getText("liferecoverdone"), light: true);
        });
    }

    /// <summary>Flattens the card, then clears the backdrop; <paramref name="onFlat"/> runs when the card is flat.</summary>
    void closeRecoverFrame(Action onCleared, Action? onFlat = null)
    {
        recoverDialogFrame.Transform.Scale(new Vector3(1, 0, 1), 0.3f).SetEase(Ease.OutSine).OnComplete(() =>
        {
            recoverDialogBg.Fade(0f, 0.3f).OnComplete(onCleared);
            onFlat?.Invoke();
        });
    }
}
