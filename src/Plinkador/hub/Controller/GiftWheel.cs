using Plinkador.Art;
using Plinkador.Core;
using Plinkador.Platform;

namespace Plinkador.Hub;

/// <summary>
/// The gift wheel: once every three hours (the timers say when), and once more after an ad from the
/// one-more-time offer, which the lit message after a gift opens.
/// </summary>
public sealed class GiftWheel(Component owner, IRouletteHost host, HubTimers timers, Action<bool> offerChance)
{
    public DialogShell spinDialog = null!;
    public GameObject SpinCircle = null!;
    public List<GameObject> SpinCover = new();
    public DialogShell chanceDialog = null!;
    public GameObject chanceNextBtn = null!;

    WheelSpinner? _wheel;
    WheelSpinner Wheel => _wheel ??= new WheelSpinner(owner, spinDialog.Parts, [SpinCircle.Transform], [SpinCover], s => Pay(s[0]));

    static GameManager Gm => GameManager.Instance!;

    /// <summary>The wheel is busy or not open yet: no spin.</summary>
    public bool Spinning => Wheel.Locked;

    /// <summary>The segment the last gift spin stopped on (scripts and tests read it), -1 before any.</summary>
    public int LastSegment => Wheel.Last?[0] ?? -1;

    public void openGiftDialog()
    {
        var now = host.ServerNow;
        timers.RecheckGift(now);
        if (!timers.Giftable)
        {
            Gm.PlaySoundTap();
            host.Tell("GIFT", now is null ? "No connection to the server.\nThe gift needs the server's time." : "The next gift is not ready yet.\nCome back a little later!");
            return;
        }
        host.PlayMusic(casino: true);
        Wheel.Reset();
        DialogPopIn.Open(spinDialog.Parts, DialogPopIn.HubOpacity, dialogSound: false, onOpened: () =>
        {
            offerChance(true);
            Wheel.Locked = false;
        });
    }

    /// <summary>Closing before a spin keeps the gift for later; during a spin the button does nothing.</summary>
    public void closeGiftDialog()
    {
        if (Wheel.Locked) return;
        Wheel.Locked = true;
        offerChance(false);
        DialogPopIn.Close(spinDialog.Parts, () => host.PlayMusic(casino: false));
    }

    public void giftRoulette() => Wheel.Spin();

    void Pay(int s)
    {
        var c = Gm.gamedata.charaData;
        if (host.ServerNow is { } now) HubClock.WriteGift(c, now);
        Gm.gamedata.SaveData();
        host.PlayMusic(casino: false);
        var seg = RouletteRules.Gift[s];
        seg.Pay(c);
        Gm.gamedata.SaveData();
        host.ShowHeader();
        timers.GiftTaken();
        host.TellPrize("GIFT", seg.Text, seg.Picture);
        host.RefreshPrizable();
    }

    /// <summary>The one-more-time offer, after the gift's message.</summary>
    public void OpenChance()
    {
        offerChance(false);
        var text = chanceDialog.Text!;
        text.Value = "";
        DialogPopIn.Open(chanceDialog.Parts, DialogPopIn.HubOpacity, dialogSound: false);
        owner.StartCoroutine(Typewriter.Type(text, Gm.GetText("onemoretime"), chanceDialog.Close!, chanceNextBtn));
    }

    public void closeChanceDialog() => DialogPopIn.Close(chanceDialog.Parts);

    /// <summary>The offer's next button: the rewarded ad in chance mode, which calls <see cref="ChanceReward"/>.</summary>
    public void playChanceDialog() => host.StartAd(StageScript.AdGiftSpin, ChanceReward);

    /// <summary>The chance ad's reward: the offer closes and the gift wheel opens once more; no further offer follows.</summary>
    public void ChanceReward()
    {
        DialogPopIn.Close(chanceDialog.Parts, () =>
        {
            Wheel.Reset();
            // the casino music starts with the frame's growth, as the dialog sound plays
            DialogPopIn.Open(spinDialog.Parts, DialogPopIn.HubOpacity, DialogSound.None, onGrowStart: () => host.PlayMusic(casino: true), onOpened: () => Wheel.Locked = false);
        }, DialogSound.None);
    }
}
