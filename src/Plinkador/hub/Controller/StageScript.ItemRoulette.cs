using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Hub;

// The item dialog and the item roulette: three wheels that pay all three battle items at once,
// reached by an ad once every six hours or by a win-sheet panel.
public sealed partial class StageScript
{
    public GameObject itemDialog = null!, itemDialogFrame = null!;
    public Image itemDialogBg = null!;
    public Text itemNum1 = null!, itemNum2 = null!, itemNum3 = null!;
    public Text itemText1 = null!, itemText2 = null!, itemText3 = null!;
    public GameObject spinItemDialog = null!, spinItemDialogFrame = null!;
    public Image spinItemDialogBg = null!;
    public GameObject SpinItemCircle1 = null!, SpinItemCircle2 = null!, SpinItemCircle3 = null!;
    public List<GameObject> SpinItem1Cover = new(), SpinItem2Cover = new(), SpinItem3Cover = new();
    /// <summary>The item wheels are busy or not open yet: no spin.</summary>
    public bool itemspinning { get => ItemWheels.Locked; set => ItemWheels.Locked = value; }
    public readonly int[] valList = RouletteRules.ItemValues;

    /// <summary>The segments the last item spin stopped on, or null before any.</summary>
    public int[]? lastItemSegments => ItemWheels.Last;

    WheelSpinner? _itemWheels;
    WheelSpinner ItemWheels => _itemWheels ??= new WheelSpinner(this, SpinItemParts,
        [SpinItemCircle1.Transform, SpinItemCircle2.Transform, SpinItemCircle3.Transform],
        [SpinItem1Cover, SpinItem2Cover, SpinItem3Cover], PayItems);

    DialogParts ItemParts => Parts(itemDialog, itemDialogBg, itemDialogFrame);
    DialogParts SpinItemParts => Parts(spinItemDialog, spinItemDialogBg, spinItemDialogFrame);

    void RefreshItemable() => timers.RecheckItem(ServerNow);

    public void openItemDialog()
    {
        RefreshItemable();
        ShowItemCounts();
        DialogPopIn.Open(ItemParts, BG_OPACITY);
    }

    void ShowItemCounts()
    {
        itemNum1.Value = "×" + Chara.item1;
        itemNum2.Value = "×" + Chara.item2;
        itemNum3.Value = "×" + Chara.item3;
        itemText1.Value = Gm!.getText("aboutitem1");
        itemText2.Value = Gm.getText("aboutitem2");
        itemText3.Value = Gm.getText("aboutitem3");
    }

    public void closeItemDialog() => DialogPopIn.Close(ItemParts);

    public void getItemSet()
    {
        RefreshItemable();
        if (!timers.Itemable)
        {
            Gm!.playSoundTap();
            showGeneral("ITEM", ServerNow is null ? "No connection to the server.\nThe item set needs the server's time." : "The next item set is not ready yet.\nCome back a little later!", false);
            return;
        }
        StartHubAd(AdItemSet, itemReward);
    }

    /// <summary>The item ad's reward: the clock restarts and the item roulette opens.</summary>
    public void itemReward()
    {
        if (ServerNow is { } now) HubClock.WriteItem(Chara, now);
        timers.ItemTaken();
        Gm!.gamedata.SaveData();
        DialogPopIn.Close(ItemParts, () =>
        {
            PlayCasino();
            openItemSpinDialog();
        }, DialogSound.None);
    }

    public void openItemSpinDialog()
    {
        itemspinning = true;
        ItemWheels.Reset();
        DialogPopIn.Open(SpinItemParts, BG_OPACITY, dialogSound: false, onOpened: () => itemspinning = false);
    }

    public void itemRoulette() => ItemWheels.Spin();

    void PayItems(int[] s)
    {
        PlayHubMusic();
        var text = RouletteRules.PayItems(Chara, s[0], s[1], s[2]);
        Gm!.gamedata.SaveData();
        Gm.playSoundLevelup();
        showGeneral2("GET", text, 17, true);
    }
}
