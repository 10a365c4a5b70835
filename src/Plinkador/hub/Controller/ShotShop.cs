using System.Globalization;
using System.Numerics;
using Plinkador.Art;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Hub;

/// <summary>
/// The shot dialog: one row per shot kind, each turning coins and gold into one more shot, the dragon
/// taken once for free; and the badge on the shot button counting the kinds that are ready.
/// </summary>
public sealed class ShotShop(IShopHost host)
{
    public DialogShell shotDialog = null!;
    public List<Text> shotCountText = new(), shotGradeUpText = new(), shotGradeUpLabel = new();
    public List<GameObject> shotGradeUpBtn = new(), shotGradeUpPrepare = new();
    public List<Transform> shotGradeUpGauge = new();
    public GameObject shotBadge = null!;
    public Text shotBadgeNum = null!;

    /// <summary>Set by the first grade-up tap until the dialog opens again, so a second quick tap buys nothing.</summary>
    bool _busy;

    static GameManager Gm => GameManager.Instance!;
    static CharaData Chara => Gm.gamedata.charaData;

    public void openShotDialog()
    {
        FillRows();
        _busy = false;
        // the frame stays switched off until it starts to grow, so the flat panel never flashes
        var frame = shotDialog.Frame;
        frame.SetActive(false);
        frame.Transform.LocalScale = new Vector3(1, 0.001f, 0);
        DialogPopIn.Open(shotDialog.Parts, StageScript.BG_OPACITY, onGrowStart: () => frame.SetActive(true));
    }

    public void closeShotDialog()
    {
        _busy = true;
        DialogPopIn.Close(shotDialog.Parts);
    }

    void FillRows()
    {
        var c = Chara;
        for (int k = 0; k < ShotUpgrades.Kinds; k++)
        {
            int count = c.ShotCounts[k];
            shotCountText[k].Value = count.ToString(CultureInfo.InvariantCulture);
            if (k == 0) { FillDragonRow(count); continue; }
            int coins = c.Coins[k];
            if (ShotUpgrades.CoinsNeeded(k, count) is not int need)
            {
                // past the last tier (or a count the tables do not know): nothing more to buy
                ShowButton(k, false, ShotUpgrades.GaugeFull);
                shotGradeUpText[k].Value = "SOLD";
                continue;
            }
            shotGradeUpText[k].Value = coins.ToString(CultureInfo.InvariantCulture) + " / " + need.ToString(CultureInfo.InvariantCulture);
            bool ready = coins >= need;
            if (ready) shotGradeUpLabel[k].Value = "GET SHOT " + ShotUpgrades.GoldPrice(count)!.Value.ToString(CultureInfo.InvariantCulture) + "G";
            ShowButton(k, ready, ShotUpgrades.GaugeWidth(coins, need));
        }
    }

    void FillDragonRow(int count)
    {
        bool taken = count > 0;
        shotGradeUpText[0].Value = taken ? "SOLD" : "READY";
        if (!taken) shotGradeUpLabel[0].Value = "GET SHOT \n0G";
        ShowButton(0, !taken, ShotUpgrades.GaugeFull);
    }

    void ShowButton(int k, bool button, int gauge)
    {
        shotGradeUpBtn[k].SetActive(button);
        shotGradeUpPrepare[k].SetActive(!button);
        shotGradeUpGauge[k].Size = new Vector2(gauge, 30);
    }

    /// <summary>A row's grade-up button; <paramref name="id"/> is -1 for the dragon, 0 to 7 for the coin kinds.</summary>
    public void openShotDoneDialog(int id)
    {
        if (_busy || id < -1 || id > 7) return;
        _busy = true;
        var c = Chara;
        int kind = id + 1;
        bool paid;
        if (id == -1)
        {
            paid = c.ShotCounts[0] < 1;
            if (paid) c.ShotCounts[0] = 1;
        }
        else
        {
            paid = ShotUpgrades.TryGradeUp(c, kind);
        }
        if (paid) Gm.PlaySoundLevelup();
        DialogPopIn.Close(shotDialog.Parts, () =>
        {
            if (paid)
            {
                Gm.gamedata.SaveData();
                host.ShowHeader();
                if (id == -1) host.ShowGeneral2("GET", "DRAGON SHOT", 8, true);
                else host.ShowGeneral2("GET", ShotUpgrades.shotNameList[id] + " SHOT", id == 7 ? 9 : id + 1, true);
            }
            else
            {
                host.OpenGuideDialog("CHECK", Gm.GetText("lackgold"), 2);
            }
            RefreshBadge();
        }, DialogSound.None);
    }

    /// <summary>The shot button's badge: the kinds ready to buy, or the free dragon not yet taken.</summary>
    public void RefreshBadge()
    {
        var c = Chara;
        if (c.ShotCounts[0] <= 0)
        {
            shotBadge.SetActive(true);
            shotBadgeNum.Value = "1";
            return;
        }
        var (ready, affordable) = ShotUpgrades.Count(c);
        if (affordable) host.ShotAffordable();
        shotBadge.SetActive(ready > 0);
        if (ready > 0) shotBadgeNum.Value = ready.ToString(CultureInfo.InvariantCulture);
    }
}
