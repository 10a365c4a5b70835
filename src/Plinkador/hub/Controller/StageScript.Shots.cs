using System.Globalization;
using System.Numerics;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Hub;

// The shot dialog: one row per shot kind, each turning coins and gold into one more shot, the dragon
// taken once for free; and the badge on the shot button counting the kinds that are ready.
public sealed partial class StageScript
{
    public GameObject shotDialog = null!, shotDialogFrame = null!;
    public Image shotDialogBg = null!;
    public List<Text> shotCountText = new(), shotGradeUpText = new(), shotGradeUpLabel = new();
    public List<GameObject> shotGradeUpBtn = new(), shotGradeUpPrepare = new();
    public List<Transform> shotGradeUpGauge = new();
    public GameObject shotBadge = null!;
    public Text shotBadgeNum = null!;

    /// <summary>Set by the first grade-up tap until the dialog opens again, so a second quick tap buys nothing.</summary>
    bool _shotBusy;

    DialogParts ShotParts => Parts(shotDialog, shotDialogBg, shotDialogFrame);

    public void openShotDialog()
    {
        FillShotRows();
        _shotBusy = false;
        // the frame stays switched off until it starts to grow, so the flat panel never flashes
        shotDialogFrame.SetActive(false);
        shotDialogFrame.Transform.LocalScale = new Vector3(1, 0.001f, 0);
        DialogPopIn.Open(ShotParts, BG_OPACITY, onGrowStart: () => shotDialogFrame.SetActive(true));
    }

    public void closeShotDialog()
    {
        _shotBusy = true;
        DialogPopIn.Close(ShotParts);
    }

    void FillShotRows()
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
                ShowShotButton(k, false, ShotUpgrades.GaugeFull);
                shotGradeUpText[k].Value = "SOLD";
                continue;
            }
            shotGradeUpText[k].Value = coins.ToString(CultureInfo.InvariantCulture) + " / " + need.ToString(CultureInfo.InvariantCulture);
            bool ready = coins >= need;
            if (ready) shotGradeUpLabel[k].Value = "GET SHOT " + ShotUpgrades.GoldPrice(count)!.Value.ToString(CultureInfo.InvariantCulture) + "G";
            ShowShotButton(k, ready, ShotUpgrades.GaugeWidth(coins, need));
        }
    }

    void FillDragonRow(int count)
    {
        bool taken = count > 0;
        shotGradeUpText[0].Value = taken ? "SOLD" : "READY";
        if (!taken) shotGradeUpLabel[0].Value = "GET SHOT \n0G";
        ShowShotButton(0, !taken, ShotUpgrades.GaugeFull);
    }

    void ShowShotButton(int k, bool button, int gauge)
    {
        shotGradeUpBtn[k].SetActive(button);
        shotGradeUpPrepare[k].SetActive(!button);
        shotGradeUpGauge[k].Size = new Vector2(gauge, 30);
    }

    /// <summary>A row's grade-up button; <paramref name="id"/> is -1 for the dragon, 0 to 7 for the coin kinds.</summary>
    public void openShotDoneDialog(int id)
    {
        if (_shotBusy || id < -1 || id > 7) return;
        _shotBusy = true;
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
        if (paid) Gm!.playSoundLevelup();
        DialogPopIn.Close(ShotParts, () =>
        {
            if (paid)
            {
                Gm!.gamedata.SaveData();
                showHeader();
                if (id == -1) showGeneral2("GET", "DRAGON SHOT", 8, true);
                else showGeneral2("GET", ShotUpgrades.shotNameList[id] + " SHOT", id == 7 ? 9 : id + 1, true);
            }
            else
            {
                openGuideDialog("CHECK", Gm!.getText("lackgold"), 2);
            }
            checkShotBadge();
        }, DialogSound.None);
    }

    public void checkShotBadge()
    {
        var c = Chara;
        if (c.ShotCounts[0] <= 0)
        {
            shotBadge.SetActive(true);
            shotBadgeNum.Value = "1";
            return;
        }
        var (ready, affordable) = ShotUpgrades.Count(c);
        if (affordable) shotable = true;
        shotBadge.SetActive(ready > 0);
        if (ready > 0) shotBadgeNum.Value = ready.ToString(CultureInfo.InvariantCulture);
    }
}
