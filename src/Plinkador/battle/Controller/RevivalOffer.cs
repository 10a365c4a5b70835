using System.Collections;
using System.Globalization;
using System.Numerics;
using Plinkador.Art;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;
using Plinkador.Platform.UI;

namespace Plinkador.Battle;

/// <summary>What the revival offer needs of the battle; the battle keeps the phase and the hero.</summary>
public interface IRevivalHost
{
    /// <summary>The offer opens: the music fades and the field stands still.</summary>
    void OfferOpening();
    /// <summary>The battle runs one rewarded ad at a time.</summary>
    bool AdRunning { get; }
    /// <summary>Runs a rewarded ad; <paramref name="pay"/> follows only an earned reward.</summary>
    void RunAd(Action pay);
    /// <summary>Declined: the defeat begins while the card folds; <see cref="Lose"/> follows once it has.</summary>
    void Declined();
    void Lose();
    /// <summary>Revived: the music and the hero come back as the card starts to fold.</summary>
    void Reviving();
    /// <summary>The card is flat: full hearts again, and the "RECOVERY" message.</summary>
    void Revived();
}

/// <summary>
/// The revival offer: once per battle, when the last heart goes, the hero can come back with full
/// hearts for one medicine or one rewarded ad, within a ten-second countdown from when REVIVE shows.
/// </summary>
public sealed class RevivalOffer(Component runner, IRevivalHost host)
{
    // the offer's objects, assigned by the scene builder
    public DialogShell recoverDialog = null!;
    public Text recoverText = null!, recoveryCountDown = null!;
    public Image recoveryMark = null!;
    public GameObject recoverIconPlay = null!, recoverIconMedicine = null!;
    public GameObject recoverMedicine = null!;
    public Text recoverMedicineText = null!;
    public GameObject recoveryNext = null!, recoveryCloseBtn = null!;
    public GameObject recoverIcon = null!;

    /// <summary>The countdown mark's colour before it starts turning red.</summary>
    public Color recoveryMarkColor = Color.White;

    public const int RecoverySeconds = 10;

    // once a battle: spent when the revived hero's "RECOVERY" message closes
    bool _available = true;
    // The offer is open and not yet answered: guards the revive and decline buttons against a
    // second press while the dialog closes (which would spend a second medicine or lose twice).
    bool _offerOpen;
    // the card has popped in, so the buttons and the countdown may show
    bool _offerFramed;
    bool _useMedicine;
    bool _countdownStopped;

    static GameManager Root => GameManager.Required;

    /// <summary>A revival is left in this battle.</summary>
    public bool Available => _available;

    /// <summary>The revival is spent (or, in a test, withheld): the next last heart loses the battle.</summary>
    public void UseUp() => _available = false;

    void StopMarkTween() => recoveryMark.Engine.Tweens.KillSlot(recoveryMark, TweenSlots.Color);

    /// <summary>Opens the offer over the frozen field.</summary>
    public void Open()
    {
        var root = Root;
        var data = root.gamedata.charaData;
        _offerOpen = true;
        host.OfferOpening();

        recoverText.Value = "";
        recoveryCountDown.Value = RecoverySeconds.ToString(CultureInfo.InvariantCulture);
        recoverMedicineText.Value = data.medicine.ToString(CultureInfo.InvariantCulture);
        _useMedicine = data.medicine > 0;
        recoverIconPlay.SetActive(!_useMedicine);
        recoverIconMedicine.SetActive(_useMedicine);

        recoverMedicine.SetActive(false);
        recoverDialog.Root.SetActive(true);
        StopMarkTween();
        recoveryMark.Color = recoveryMarkColor;
        runner.StartCoroutine(TypeOffer(root.GetText("liferecover")));
        _offerFramed = false;
        DialogPopIn.Open(recoverDialog.Parts, DialogPopIn.BattleOpacity, DialogSound.None, dialogSound: true, onOpened: () => _offerFramed = true);
    }

    IEnumerator TypeOffer(string text)
    {
        recoveryCloseBtn.SetActive(false);
        recoveryNext.SetActive(false);
        recoverDialog.Title!.Value = "REVIVAL";
        yield return new WaitForSeconds(0.6f);
        yield return TextPace.Type(recoverText, text, 0.1f);
        yield return new WaitForSeconds(0.4f);
        yield return new WaitUntil(() => _offerFramed);
        recoverMedicine.SetActive(true);
        Typewriter.PopButton(recoveryNext);
        // the ten seconds are the player's to choose in, however long the text took to type
        runner.StartCoroutine(Countdown());
        recoveryMark.TweenColor(new Color(1, 0, 0, recoveryMark.Color.A), RecoverySeconds).SetEase(Ease.InExpo);
        yield return new WaitForSeconds(1.2f);
        Typewriter.PopButton(recoveryCloseBtn);
    }

    /// <summary>The countdown: 9 to 0 one second apart; at its end the offer is declined.</summary>
    IEnumerator Countdown()
    {
        _countdownStopped = false;
        yield return new WaitForSeconds(1f);
        int counter = RecoverySeconds;
        while (true)
        {
            if (_countdownStopped) yield break;
            counter -= 1;
            recoveryCountDown.Value = counter.ToString(CultureInfo.InvariantCulture);
            Root.PlaySoundPi();
            yield return new WaitForSeconds(1f);
            if (counter <= 0)
            {
                if (!_countdownStopped) closeRecoverDialog();
                yield break;
            }
        }
    }

    /// <summary>Declines the revival (the decline button, or the countdown's end): the battle is lost.</summary>
    public void closeRecoverDialog()
    {
        if (!_offerOpen) return;
        _offerOpen = false;
        _countdownStopped = true;
        StopMarkTween();
        Root.PlaySoundTap();
        host.Declined();
        CloseCard(() =>
        {
            recoverDialog.Root.SetActive(false);
            host.Lose();
        });
    }

    /// <summary>The revive button: spends a medicine, or runs a rewarded ad when none is left.</summary>
    public void revive()
    {
        // only while the offer waits for an answer, and not twice over a running ad
        if (!_offerOpen || host.AdRunning) return;
        _countdownStopped = true;
        StopMarkTween();
        if (_useMedicine) ReviveWithMedicine();
        else host.RunAd(RevivedByAd);
    }

    void ReviveWithMedicine()
    {
        _offerOpen = false;
        var root = Root;
        root.gamedata.charaData.medicine -= 1;
        root.gamedata.SaveData();
        ReviveHero(byAd: false);
    }

    void RevivedByAd()
    {
        if (!_offerOpen) return;
        _offerOpen = false;
        ReviveHero(byAd: true);
    }

    void ReviveHero(bool byAd)
    {
        host.Reviving();
        CloseCard(() => recoverDialog.Root.SetActive(false), onFlat: () =>
        {
            if (byAd) recoverIcon.SetActive(false);
            host.Revived();
        });
    }

    /// <summary>Flattens the card, then clears the backdrop; <paramref name="onFlat"/> runs when the card is flat.</summary>
    void CloseCard(Action onCleared, Action? onFlat = null)
    {
        recoverDialog.Frame.Transform.Scale(new Vector3(1, 0, 1), 0.3f).SetEase(Ease.OutSine).OnComplete(() =>
        {
            recoverDialog.Background.Fade(0f, 0.3f).OnComplete(onCleared);
            onFlat?.Invoke();
        });
    }
}
