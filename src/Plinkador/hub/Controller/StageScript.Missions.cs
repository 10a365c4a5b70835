using System.Numerics;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;
using Plinkador.Platform.UI;
using Plinkador.Scenes;

namespace Plinkador.Hub;

// The daily missions: the list with its progress labels and claim buttons, the badge on the
// mission button, and the claim that folds the dialog away into the mission slot.
public sealed partial class StageScript
{
    public GameObject missionDialog = null!, missionDialogFrame = null!;
    public Image missionDialogBg = null!;
    public GameObject missionList1 = null!, missionList2 = null!, missionList3 = null!, missionList4 = null!, missionList5 = null!;
    public Text missionNum1 = null!, missionNum2 = null!, missionNum3 = null!, missionNum4 = null!, missionNum5 = null!;
    public Text missionTtl1 = null!, missionTtl2 = null!, missionTtl3 = null!, missionTtl4 = null!, missionTtl5 = null!;
    public bool missionDone1, missionDone2, missionDone3, missionDone4, missionDone5;
    public int missionNum;
    public GameObject missionBadge = null!;
    public Text missionBadgeNum = null!, missionInfo = null!;
    /// <summary>Entry colours: claimed (greyed) and claimable.</summary>
    public Color missionDisable, active;

    /// <summary>A claim is folding the dialog away: a second tap must not claim again.</summary>
    bool _claiming;

    DialogParts MissionParts => Parts(missionDialog, missionDialogBg, missionDialogFrame);
    GameObject MissionList(int m) => m switch { 1 => missionList1, 2 => missionList2, 3 => missionList3, 4 => missionList4, _ => missionList5 };
    Text MissionLabel(int m) => m switch { 1 => missionNum1, 2 => missionNum2, 3 => missionNum3, 4 => missionNum4, _ => missionNum5 };

    bool ClaimFlag(int m) => m switch { 1 => missionDone1, 2 => missionDone2, 3 => missionDone3, 4 => missionDone4, _ => missionDone5 };

    void SetClaimFlag(int m, bool on)
    {
        switch (m)
        {
            case 1: missionDone1 = on; break;
            case 2: missionDone2 = on; break;
            case 3: missionDone3 = on; break;
            case 4: missionDone4 = on; break;
            default: missionDone5 = on; break;
        }
    }

    /// <summary>Titles from the text table, and a first look at the list before the per-second refresh runs.</summary>
    void SetUpMissions()
    {
        var gm = Gm!;
        var titles = new[] { missionTtl1, missionTtl2, missionTtl3, missionTtl4, missionTtl5 };
        for (int m = 1; m <= MissionRules.Count; m++) titles[m - 1].Value = gm.getText("mission" + m);
        refreshMissionList();
    }

    /// <summary>Saves, then rebuilds every entry, the badge and the summary from the record.</summary>
    public void refreshMissionList()
    {
        var c = Chara;
        Gm!.gamedata.SaveData();
        missionNum = 0;
        for (int m = 1; m <= MissionRules.Count; m++)
        {
            var e = MissionRules.Entry(c, m);
            var list = MissionList(m);
            var look = list.GetComponent<Image>()!;
            bool claimable = e.State == MissionState.Claimable;
            SetClaimFlag(m, claimable);
            if (claimable) missionNum++;
            list.GetComponent<Btn>()!.SetEnable(claimable);
            list.GetComponent<Button>()!.Interactable = claimable;
            if (e.State == MissionState.Done) look.Color = missionDisable;
            else if (claimable) look.Color = active;
            MissionLabel(m).Value = e.Label;
        }
        missionBadge.SetActive(missionNum > 0);
        missionBadgeNum.Value = missionNum.ToString(System.Globalization.CultureInfo.InvariantCulture);
        missionInfo.Value = MissionRules.Info(c);
    }

    /// <summary>The new day's missions: the record's flags and counters cleared, the list rebuilt. The day change calls it.</summary>
    public void resetMissions()
    {
        MissionRules.Reset(Chara);
        refreshMissionList();
    }

    public void openMissionDialog()
    {
        refreshMissionList();
        DialogPopIn.Open(MissionParts, BG_OPACITY);
    }

    public void closeMissionDialog() => DialogPopIn.Close(MissionParts);

    public void getMission1() => Claim(1);
    public void getMission2() => Claim(2);
    public void getMission3() => Claim(3);
    public void getMission5() => Claim(5);

    /// <summary>Mission 4 is claimed by watching a rewarded ad; the ad's reward completes the claim.</summary>
    public void getMission4()
    {
        if (!missionDone4 || _claiming || adRunning) return;
        startReward(AdMission, null);
    }

    void Claim(int m)
    {
        if (!ClaimFlag(m) || _claiming) return;
        SetClaimFlag(m, false);
        FoldIntoSlot(m);
    }

    /// <summary>Flattens the list, then marks the mission done and opens the slot with its base reward.</summary>
    void FoldIntoSlot(int m)
    {
        _claiming = true;
        var list = MissionList(m);
        list.GetComponent<Btn>()!.SetEnable(false);
        list.GetComponent<Button>()!.Interactable = false;
        missionDialogFrame.Transform.Scale(new Vector3(1, 0, 1), DialogPopIn.GrowSeconds).SetEase(Ease.OutSine).OnComplete(() =>
        {
            missionDialogBg.Fade(0f, DialogPopIn.FadeSeconds).OnComplete(() => missionDialog.SetActive(false));
            var c = Chara;
            list.GetComponent<Image>()!.Color = missionDisable;
            MissionLabel(m).Value = "done";
            MissionRules.MarkClaimed(c, m);
            Gm!.gamedata.SaveData();
            _claiming = false;
            var (amount, kind) = MissionRules.Base(m);
            openSlotMissionDialog(amount, (int)kind, Gm.getText("mission" + m));
            refreshMissionList();
        });
    }
}
