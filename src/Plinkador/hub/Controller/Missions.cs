using System.Numerics;
using Plinkador.Art;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;
using Plinkador.Platform.UI;
using Plinkador.Scenes;

namespace Plinkador.Hub;

/// <summary>What the mission list needs of the hub: the rewarded ad behind mission 4 and the slot a claim opens.</summary>
public interface IMissionsHost
{
    /// <summary>A rewarded ad is in progress.</summary>
    bool AdRunning { get; }
    /// <summary>Starts the ad whose reward claims mission 4 (<see cref="Missions.PayAd"/>).</summary>
    void StartMissionAd();
    /// <summary>Opens the mission slot on a claim's base reward.</summary>
    void OpenSlot(int amount, int type, string text);
}

/// <summary>
/// The daily missions: the list with its progress labels and claim buttons, the badge on the
/// mission button, and the claim that folds the dialog away into the mission slot.
/// </summary>
public sealed class Missions(IMissionsHost host)
{
    public DialogShell missionDialog = null!;
    public GameObject missionList1 = null!, missionList2 = null!, missionList3 = null!, missionList4 = null!, missionList5 = null!;
    public Text missionNum1 = null!, missionNum2 = null!, missionNum3 = null!, missionNum4 = null!, missionNum5 = null!;
    public Text missionTtl1 = null!, missionTtl2 = null!, missionTtl3 = null!, missionTtl4 = null!, missionTtl5 = null!;
    public GameObject missionBadge = null!;
    public Text missionBadgeNum = null!, missionInfo = null!;
    /// <summary>Entry colours: claimed (greyed) and claimable.</summary>
    public Color missionDisable, active;

    /// <summary>Which missions may be claimed now, by mission number (1 to 5).</summary>
    readonly bool[] _claimable = new bool[MissionRules.Count + 1];

    /// <summary>A claim is folding the dialog away: a second tap must not claim again.</summary>
    bool _claiming;

    static GameManager Gm => GameManager.Instance!;
    static CharaData Chara => Gm.gamedata.charaData;

    /// <summary>Missions that may be claimed now, as the badge counts them.</summary>
    public int ClaimableCount { get; private set; }

    /// <summary>Mission <paramref name="m"/> may be claimed now.</summary>
    public bool IsClaimable(int m) => _claimable[m];

    GameObject MissionList(int m) => m switch { 1 => missionList1, 2 => missionList2, 3 => missionList3, 4 => missionList4, _ => missionList5 };
    Text MissionLabel(int m) => m switch { 1 => missionNum1, 2 => missionNum2, 3 => missionNum3, 4 => missionNum4, _ => missionNum5 };

    /// <summary>Titles from the text table, and a first look at the list before the per-second refresh runs.</summary>
    public void SetUp()
    {
        var titles = new[] { missionTtl1, missionTtl2, missionTtl3, missionTtl4, missionTtl5 };
        for (int m = 1; m <= MissionRules.Count; m++) titles[m - 1].Value = Gm.GetText("mission" + m);
        Refresh();
    }

    /// <summary>Saves, then rebuilds every entry, the badge and the summary from the record.</summary>
    public void Refresh()
    {
        var c = Chara;
        Gm.gamedata.SaveData();
        int count = 0;
        for (int m = 1; m <= MissionRules.Count; m++)
        {
            var e = MissionRules.Entry(c, m);
            var list = MissionList(m);
            var look = list.GetComponent<Image>()!;
            bool claimable = e.State == MissionState.Claimable;
            _claimable[m] = claimable;
            if (claimable) count++;
            list.GetComponent<Btn>()!.SetEnable(claimable);
            list.GetComponent<Button>()!.Interactable = claimable;
            if (e.State == MissionState.Done) look.Color = missionDisable;
            else if (claimable) look.Color = active;
            MissionLabel(m).Value = e.Label;
        }
        ClaimableCount = count;
        missionBadge.SetActive(count > 0);
        missionBadgeNum.Value = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        missionInfo.Value = MissionRules.Info(c);
    }

    /// <summary>The new day's missions: the record's flags and counters cleared, the list rebuilt.</summary>
    public void Reset()
    {
        MissionRules.Reset(Chara);
        Refresh();
    }

    public void openMissionDialog()
    {
        Refresh();
        DialogPopIn.Open(missionDialog.Parts, DialogPopIn.HubOpacity);
    }

    public void closeMissionDialog() => DialogPopIn.Close(missionDialog.Parts);

    public void getMission1() => Claim(1);
    public void getMission2() => Claim(2);
    public void getMission3() => Claim(3);
    public void getMission5() => Claim(5);

    /// <summary>Mission 4 is claimed by watching a rewarded ad; the ad's reward completes the claim.</summary>
    public void getMission4()
    {
        if (!_claimable[4] || _claiming || host.AdRunning) return;
        host.StartMissionAd();
    }

    /// <summary>The mission ad's reward: mission 4 folds into the slot unless it was claimed meanwhile.</summary>
    public void PayAd()
    {
        _claimable[4] = false;
        if (MissionRules.Claimed(Chara, 4) || _claiming) return;
        FoldIntoSlot(4);
    }

    void Claim(int m)
    {
        if (!_claimable[m] || _claiming) return;
        _claimable[m] = false;
        FoldIntoSlot(m);
    }

    /// <summary>Flattens the list, then marks the mission done and opens the slot with its base reward.</summary>
    void FoldIntoSlot(int m)
    {
        _claiming = true;
        var list = MissionList(m);
        list.GetComponent<Btn>()!.SetEnable(false);
        list.GetComponent<Button>()!.Interactable = false;
        missionDialog.Frame.Transform.Scale(new Vector3(1, 0, 1), DialogPopIn.GrowSeconds).SetEase(Ease.OutSine).OnComplete(() =>
        {
            missionDialog.Background.Fade(0f, DialogPopIn.FadeSeconds).OnComplete(() => missionDialog.Root.SetActive(false));
            var c = Chara;
            list.GetComponent<Image>()!.Color = missionDisable;
            MissionLabel(m).Value = "done";
            MissionRules.MarkClaimed(c, m);
            Gm.gamedata.SaveData();
            _claiming = false;
            var (amount, kind) = MissionRules.Base(m);
            host.OpenSlot(amount, (int)kind, Gm.GetText("mission" + m));
            Refresh();
        });
    }
}
