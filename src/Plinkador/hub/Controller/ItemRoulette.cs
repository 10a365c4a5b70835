using Plinkador.Art;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Hub;

/// <summary>
/// The item dialog and the item roulette: three wheels that pay all three battle items at once,
/// reached by an ad once every six hours (the timers say when) or by a win-sheet panel.
/// </summary>
public sealed class ItemRoulette(Component owner, IRouletteHost host, HubTimers timers)
{
    public DialogShell itemDialog = null!;
    public Text itemNum1 = null!, itemNum2 = null!, itemNum3 = null!;
    public Text itemText1 = null!, itemText2 = null!, itemText3 = null!;
    public DialogShell spinItemDialog = null!;
    public GameObject SpinItemCircle1 = null!, SpinItemCircle2 = null!, SpinItemCircle3 = null!;
    public List<GameObject> SpinItem1Cover = new(), SpinItem2Cover = new(), SpinItem3Cover = new();

    WheelSpinner? _wheels;
    WheelSpinner Wheels => _wheels ??= new WheelSpinner(owner, spinItemDialog.Parts,
        [SpinItemCircle1.Transform, SpinItemCircle2.Transform, SpinItemCircle3.Transform],
        [SpinItem1Cover, SpinItem2Cover, SpinItem3Cover], Pay);

    static GameManager Gm => GameManager.Instance!;

    /// <summary>The wheels are busy or not open yet: no spin.</summary>
    public bool Spinning => Wheels.Locked;

    /// <summary>The segments the last item spin stopped on, or null before any.</summary>
    public int[]? LastSegments => Wheels.Last;

    public void openItemDialog()
    {
        timers.RecheckItem(host.ServerNow);
        ShowItemCounts();
        DialogPopIn.Open(itemDialog.Parts, DialogPopIn.HubOpacity);
    }

    void ShowItemCounts()
    {
        var c = Gm.gamedata.charaData;
        itemNum1.Value = "×" + c.item1;
        itemNum2.Value = "×" + c.item2;
        itemNum3.Value = "×" + c.item3;
        itemText1.Value = Gm.GetText("aboutitem1");
        itemText2.Value = Gm.GetText("aboutitem2");
        itemText3.Value = Gm.GetText("aboutitem3");
    }

    public void closeItemDialog() => DialogPopIn.Close(itemDialog.Parts);

    public void getItemSet()
    {
        var now = host.ServerNow;
        timers.RecheckItem(now);
        if (!timers.Itemable)
        {
            Gm.PlaySoundTap();
            host.Tell("ITEM", now is null ? "No connection to the server.\nThe item set needs the server's time." : "The next item set is not ready yet.\nCome back a little later!");
            return;
        }
        host.StartAd(StageScript.AdItemSet, ItemReward);
    }

    /// <summary>The item ad's reward: the clock restarts and the item roulette opens.</summary>
    public void ItemReward()
    {
        if (host.ServerNow is { } now) HubClock.WriteItem(Gm.gamedata.charaData, now);
        timers.ItemTaken();
        Gm.gamedata.SaveData();
        DialogPopIn.Close(itemDialog.Parts, () =>
        {
            host.PlayMusic(casino: true);
            OpenSpin();
        }, DialogSound.None);
    }

    /// <summary>The roulette itself, after the ad or from a win-sheet panel.</summary>
    public void OpenSpin()
    {
        Wheels.Locked = true;
        Wheels.Reset();
        DialogPopIn.Open(spinItemDialog.Parts, DialogPopIn.HubOpacity, dialogSound: false, onOpened: () => Wheels.Locked = false);
    }

    public void itemRoulette() => Wheels.Spin();

    void Pay(int[] s)
    {
        host.PlayMusic(casino: false);
        var text = RouletteRules.PayItems(Gm.gamedata.charaData, s[0], s[1], s[2]);
        Gm.gamedata.SaveData();
        Gm.PlaySoundLevelup();
        host.TellPrize("GET", text, 17);
    }
}
