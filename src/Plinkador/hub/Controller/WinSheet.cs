using Plinkador.Art;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Hub;

/// <summary>What the win sheet asks of the hub: the header, the messages a prize opens, the item wheel and the prize badge.</summary>
public interface IWinSheetHost
{
    void ShowHeader();
    void ShowGeneral2(string ttl, string text, int mode, bool light);
    void ShowInfo(string text, bool light, int type);
    /// <summary>The item wheel a tenth panel pays, with its music.</summary>
    void OpenItemSpin();
    /// <summary>The stars changed: the prize slot's badge follows them.</summary>
    void RefreshPrizable();
}

/// <summary>The win dialog's sheet of ten panels, one reward every ten wins, and the badge on the WIN button.</summary>
public sealed class WinSheet(IWinSheetHost host)
{
    public DialogShell winDialog = null!;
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
    bool _collecting;

    static GameManager Gm => GameManager.Instance!;
    static CharaData Chara => Gm.gamedata.charaData;

    /// <summary>Shows the record's sheet: the panels, the tenth panel's prize, the badge and the collect button.</summary>
    public void Refresh()
    {
        var c = Chara;
        winNum.Value = "WIN : " + c.winNum;
        winInfo.Value = c.winNum.ToString(System.Globalization.CultureInfo.InvariantCulture);
        bool changed = WinSheetRules.Repair(c);
        changed |= WinSheetRules.AdvanceIfDone(c);
        if (changed) Gm.gamedata.SaveData();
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
        host.RefreshPrizable();
    }

    public void openWinDialog()
    {
        Refresh();
        DialogPopIn.Open(winDialog.Parts, StageScript.BG_OPACITY);
    }

    public void closeWinDialog()
    {
        if (_collecting) return;
        DialogPopIn.Close(winDialog.Parts);
    }

    /// <summary>The collect button: the first ready panel, one per press.</summary>
    public void winRewards()
    {
        int k = WinSheetRules.FirstReady(Chara);
        if (k == 0) return;
        winReward(k);
    }

    /// <summary>Collects panel k when it is ready; a panel that is not, or a press while a reward is on its way, does nothing.</summary>
    public void winReward(int k)
    {
        if (_collecting || !winDialog.Root.ActiveSelf || WinSheetRules.State(Chara, k) != PanelState.Ready) return;
        _collecting = true;
        var prize = WinSheetRules.Prize(Chara.winSheet, k);
        DialogPopIn.Close(winDialog.Parts, () =>
        {
            _collecting = false;
            WinSheetRules.SetCollected(Chara, k, true);
            PayPanel(prize);
            Refresh();
        }, DialogSound.None);
    }

    void PayPanel(WinPrize prize)
    {
        var gm = Gm;
        switch (prize)
        {
            case WinPrize.Stars:
                Chara.star += 2;
                gm.gamedata.SaveData();
                host.ShowHeader();
                gm.PlaySoundLevelup();
                host.ShowGeneral2("GET", "STAR × 2", 16, true);
                break;
            case WinPrize.ItemRoulette:
                gm.gamedata.SaveData();
                host.OpenItemSpin();
                break;
            case WinPrize.Minion:
                Chara.monster += 1;
                gm.gamedata.SaveData();
                gm.PlaySoundLevelup();
                host.ShowInfo("New minions join", true, Math.Clamp(Chara.monster, 1, 7));
                break;
        }
    }
}
