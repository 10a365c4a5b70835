using Plinkador.Art;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Hub;

// The win dialog's sheet of ten panels, one reward every ten wins, and the badge on the WIN button.
public sealed partial class StageScript
{
    public GameObject winDialog = null!, winDialogFrame = null!;
    public Image winDialogBg = null!;
    /// <summary>Panel k is entry k - 1 in each list.</summary>
    public List<FadeGroup> winPanels = new();
    public List<GameObject> winPanelOns = new();
    public List<Text> winPanelTexts = new();
    public Text winNum = null!, winInfo = null!, winBadgeNum = null!;
    public GameObject winIconMon = null!, winIconItem = null!, winBadge = null!;
    public Image winAllButton = null!;

    public static readonly Color ActiveTint = Color.White;
    public static readonly Color DisabledTint = Palette.Grey;

    /// <summary>A panel's reward is on its way: further presses wait for it.</summary>
    bool _winCollecting;

    DialogParts WinParts => Parts(winDialog, winDialogBg, winDialogFrame);

    public void setWinData()
    {
        var c = Chara;
        winNum.Value = "WIN : " + c.winNum;
        winInfo.Value = c.winNum.ToString(System.Globalization.CultureInfo.InvariantCulture);
        bool changed = WinSheetRules.Repair(c);
        changed |= WinSheetRules.AdvanceIfDone(c);
        if (changed) Gm!.gamedata.SaveData();
        for (int k = 1; k <= WinSheetRules.Panels; k++)
        {
            var state = WinSheetRules.State(c, k);
            winPanels[k - 1].Alpha = state == PanelState.Collected ? 0.3f : 1f;
            winPanelOns[k - 1].SetActive(state == PanelState.Ready);
            winPanelTexts[k - 1].Value = state == PanelState.Collected ? "ACQUIRED" : "WIN " + WinSheetRules.Threshold(c.winSheet, k);
        }
        bool itemTenth = WinSheetRules.Prize(c.winSheet, 10) == WinPrize.ItemRoulette;
        winIconMon.SetActive(!itemTenth);
        winIconItem.SetActive(itemTenth);
        int ready = WinSheetRules.ReadyCount(c);
        winBadge.SetActive(ready > 0);
        winBadgeNum.Value = ready.ToString(System.Globalization.CultureInfo.InvariantCulture);
        winAllButton.Color = ready > 0 ? ActiveTint : DisabledTint;
        RefreshPrizable();
    }

    public void openWinDialog()
    {
        setWinData();
        DialogPopIn.Open(WinParts, BG_OPACITY);
    }

    public void closeWinDialog()
    {
        if (_winCollecting) return;
        DialogPopIn.Close(WinParts);
    }

    /// <summary>The collect button: the first ready panel, one per press.</summary>
    public void winRewards()
    {
        int k = WinSheetRules.FirstReady(Chara);
        if (k == 0) return;
        winReward(k);
    }

    public void winReward1() => winReward(1);
    public void winReward2() => winReward(2);
    public void winReward3() => winReward(3);
    public void winReward4() => winReward(4);
    public void winReward5() => winReward(5);
    public void winReward6() => winReward(6);
    public void winReward7() => winReward(7);
    public void winReward8() => winReward(8);
    public void winReward9() => winReward(9);
    public void winReward10() => winReward(10);

    /// <summary>Collects panel k when it is ready; a panel that is not, or a press while a reward is on its way, does nothing.</summary>
    public void winReward(int k)
    {
        if (_winCollecting || !winDialog.ActiveSelf || WinSheetRules.State(Chara, k) != PanelState.Ready) return;
        _winCollecting = true;
        var prize = WinSheetRules.Prize(Chara.winSheet, k);
        DialogPopIn.Close(WinParts, () =>
        {
            _winCollecting = false;
            WinSheetRules.SetCollected(Chara, k, true);
            PayPanel(prize);
            setWinData();
        }, DialogSound.None);
    }

    void PayPanel(WinPrize prize)
    {
        var gm = Gm!;
        switch (prize)
        {
            case WinPrize.Stars:
                Chara.star += 2;
                gm.gamedata.SaveData();
                showHeader();
                gm.playSoundLevelup();
                showGeneral2("GET", "STAR × 2", 16, true);
                break;
            case WinPrize.ItemRoulette:
                gm.gamedata.SaveData();
                PlayCasino();
                openItemSpinDialog();
                break;
            case WinPrize.Minion:
                Chara.monster += 1;
                gm.gamedata.SaveData();
                gm.playSoundLevelup();
                showInfo("New minions join", true, Math.Clamp(Chara.monster, 1, 7));
                break;
        }
    }
}
