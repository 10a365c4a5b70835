using System.Collections;
using System.Numerics;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;
using Plinkador.Platform.UI;

namespace Plinkador.Hub;

// The gift wheel: once every three hours, and once more after an ad from the one-more-time offer.
public sealed partial class StageScript
{
    public GameObject spinDialog = null!, spinDialogFrame = null!;
    public Image spinDialogBg = null!;
    public GameObject SpinCircle = null!;
    public List<GameObject> SpinCover = new();
    /// <summary>The gift wheel is busy or not open yet: no spin.</summary>
    public bool m_spinning = true;
    public GameObject chanceDialog = null!, chanceDialogFrame = null!, chanceNextBtn = null!, chanceCloseBtn = null!;
    public Image chanceDialogBg = null!;
    public Text chanceText = null!;

    /// <summary>The segment the last gift spin stopped on (scripts and tests read it), -1 before any.</summary>
    public int lastGiftSegment = -1;

    DialogParts SpinParts => Parts(spinDialog, spinDialogBg, spinDialogFrame);
    DialogParts ChanceParts => Parts(chanceDialog, chanceDialogBg, chanceDialogFrame);

    TimeScript? _clock;
    /// <summary>The server clock of the hub; the timers share it.</summary>
    TimeScript Clock => _clock ??= GameObject.GetComponentInChildren<TimeScript>() ?? GameObject.AddComponent<TimeScript>();

    /// <summary>The server's time now, or none while it is unknown.</summary>
    DateTime? ServerNow => Clock.HasServerTime ? Clock.Date : null;

    void RefreshGiftable() => giftable = RouletteRules.Ready(HubClock.Gift(Chara), ServerNow, RouletteRules.GiftHours);

    public void openGiftDialog()
    {
        RefreshGiftable();
        if (!giftable)
        {
            Gm!.playSoundTap();
            showGeneral("GIFT", ServerNow is null ? "No connection to the server.\nThe gift needs the server's time." : "The next gift is not ready yet.\nCome back a little later!", false);
            return;
        }
        PlayCasino();
        SpinCircle.Transform.LocalEulerAngles = Vector3.Zero;
        foreach (var cover in SpinCover) cover.SetActive(false);
        DialogPopIn.Open(SpinParts, BG_OPCAITY, dialogSound: false, onOpened: () =>
        {
            chanceSpin = true;
            m_spinning = false;
        });
    }

    /// <summary>Closing before a spin keeps the gift for later; during a spin the button does nothing.</summary>
    public void closeGiftDialog()
    {
        if (m_spinning) return;
        m_spinning = true;
        chanceSpin = false;
        DialogPopIn.Close(SpinParts, PlayHubMusic);
    }

    public void giftRoulette()
    {
        if (m_spinning) return;
        m_spinning = true;
        Gm!.playSoundSpin();
        StartCoroutine(GiftSpin());
    }

    IEnumerator GiftSpin()
    {
        int s = Engine.Random.Range(0, RouletteRules.Segments);
        lastGiftSegment = s;
        yield return Turn([SpinCircle.Transform], [RouletteRules.EndAngle(s)]);
        yield return Blink([SpinCover[s]]);
        DialogPopIn.Close(SpinParts, () => PayGift(s), DialogSound.None);
    }

    void PayGift(int s)
    {
        if (ServerNow is { } now) HubClock.WriteGift(Chara, now);
        Gm!.gamedata.saveData();
        PlayHubMusic();
        var seg = RouletteRules.Gift[s];
        seg.Pay(Chara);
        Gm.gamedata.saveData();
        showHeader();
        giftable = false;
        showGeneral2("GIFT", seg.Text, seg.Picture, true);
        RefreshPrizable();
    }

    /// <summary>
    /// Turns the wheels together along the shared profile for the spin's three seconds, ticking as each
    /// wedge passes the pointer, and leaves each exactly on its end angle.
    /// </summary>
    IEnumerator Turn(Transform[] wheels, float[] ends)
    {
        int ticks = 0;
        float t = 0;
        while (t < RouletteRules.SpinSeconds)
        {
            for (int i = 0; i < wheels.Length; i++)
                wheels[i].LocalEulerAngles = new Vector3(0, 0, RouletteRules.AngleAt(t, ends[i]));
            int passed = RouletteRules.BordersPassed(RouletteRules.AngleAt(t, ends[0]));
            if (passed != ticks) { ticks = passed; Gm?.playSoundPi(); }
            yield return null;
            t += Engine.Time.DeltaTime;
        }
        for (int i = 0; i < wheels.Length; i++) wheels[i].LocalEulerAngles = new Vector3(0, 0, ends[i]);
        // the result pops: the wheel swells a little and settles
        foreach (var w in wheels)
        {
            var stand = w.Parent!;
            stand.LocalScale = Vector3.One;
            stand.Scale(new Vector3(1.08f, 1.08f, 1), 0.12f).SetEase(Ease.OutSine).OnComplete(() => stand.Scale(Vector3.One, 0.25f).SetEase(Ease.OutBack));
        }
    }

    /// <summary>The chosen wedges flash on, off, on, off, on and go off, a tenth of a second each.</summary>
    static IEnumerator Blink(GameObject[] covers)
    {
        for (int step = 0; step < 6; step++)
        {
            foreach (var c in covers) c.SetActive(step % 2 == 0);
            yield return new WaitForSeconds(0.1f);
        }
    }

    public void openChanceDialog()
    {
        chanceSpin = false;
        chanceText.Value = "";
        DialogPopIn.Open(ChanceParts, BG_OPCAITY, dialogSound: false);
        StartCoroutine(Typewriter.Type(chanceText, Gm!.getText("onemoretime"), chanceCloseBtn, chanceNextBtn));
    }

    public void closeChanceDialog() => DialogPopIn.Close(ChanceParts);

    /// <summary>The offer's next button: the rewarded ad in chance mode, which calls <see cref="chanceReward"/>.</summary>
    public void playChanceDialog() => StartHubAd(AdGiftSpin, chanceReward);

    /// <summary>The chance ad's reward: the offer closes and the gift wheel opens once more; no further offer follows.</summary>
    public void chanceReward()
    {
        DialogPopIn.Close(ChanceParts, () =>
        {
            SpinCircle.Transform.LocalEulerAngles = Vector3.Zero;
            foreach (var cover in SpinCover) cover.SetActive(false);
            // the casino music starts with the frame's growth, as the dialog sound plays
            DialogPopIn.Open(SpinParts, BG_OPCAITY, DialogSound.None, onGrowStart: PlayCasino, onOpened: () => m_spinning = false);
        }, DialogSound.None);
    }

    void PlayCasino() => Gm!.setBGMBySet("audio/anime/casino", "audio/bit/casino");
}
