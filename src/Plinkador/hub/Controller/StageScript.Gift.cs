using Plinkador.Core;
using Plinkador.Platform;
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
    public bool m_spinning { get => GiftWheel.Locked; set => GiftWheel.Locked = value; }
    public GameObject chanceDialog = null!, chanceDialogFrame = null!, chanceNextBtn = null!, chanceCloseBtn = null!;
    public Image chanceDialogBg = null!;
    public Text chanceText = null!;

    /// <summary>The segment the last gift spin stopped on (scripts and tests read it), -1 before any.</summary>
    public int lastGiftSegment => GiftWheel.Last?[0] ?? -1;

    WheelSpinner? _giftWheel;
    WheelSpinner GiftWheel => _giftWheel ??= new WheelSpinner(this, SpinParts, [SpinCircle.Transform], [SpinCover], s => PayGift(s[0]));

    DialogParts SpinParts => Parts(spinDialog, spinDialogBg, spinDialogFrame);
    DialogParts ChanceParts => Parts(chanceDialog, chanceDialogBg, chanceDialogFrame);

    TimeScript? _clock;
    /// <summary>The server clock of the hub; the timers share it.</summary>
    TimeScript Clock => _clock ??= GameObject.GetComponentInChildren<TimeScript>() ?? GameObject.AddComponent<TimeScript>();

    /// <summary>The server's time now, or none while it is unknown.</summary>
    DateTime? ServerNow => Clock.HasServerTime ? Clock.Date : null;

    /// <summary>The gift's countdown has run out (the timers keep it).</summary>
    bool giftable => timers.Giftable;

    void RefreshGiftable() => timers.RecheckGift(ServerNow);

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
        GiftWheel.Reset();
        DialogPopIn.Open(SpinParts, BG_OPACITY, dialogSound: false, onOpened: () =>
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

    public void giftRoulette() => GiftWheel.Spin();

    void PayGift(int s)
    {
        if (ServerNow is { } now) HubClock.WriteGift(Chara, now);
        Gm!.gamedata.SaveData();
        PlayHubMusic();
        var seg = RouletteRules.Gift[s];
        seg.Pay(Chara);
        Gm.gamedata.SaveData();
        showHeader();
        timers.GiftTaken();
        showGeneral2("GIFT", seg.Text, seg.Picture, true);
        RefreshPrizable();
    }

    public void openChanceDialog()
    {
        chanceSpin = false;
        chanceText.Value = "";
        DialogPopIn.Open(ChanceParts, BG_OPACITY, dialogSound: false);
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
            GiftWheel.Reset();
            // the casino music starts with the frame's growth, as the dialog sound plays
            DialogPopIn.Open(SpinParts, BG_OPACITY, DialogSound.None, onGrowStart: PlayCasino, onOpened: () => m_spinning = false);
        }, DialogSound.None);
    }

    void PlayCasino() => Gm!.setBGMBySet("audio/anime/casino", "audio/bit/casino");
}
