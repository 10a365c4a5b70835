namespace Plinkador.Hub;

// The daily missions (Missions) and the mission slot a claim opens (MissionSlot); the refresh, the
// day change and the mission ad reach them from here.
public sealed partial class StageScript : IMissionsHost, IMissionSlotHost
{
    public Missions missions = null!;
    public MissionSlot missionSlot = null!;

    void SetUpMissions() => missions.SetUp();
    void RefreshMissionList() => missions.Refresh();

    bool IMissionsHost.AdRunning => adRunning;
    void IMissionsHost.StartMissionAd() => StartReward(AdMission, null);
    void IMissionsHost.OpenSlot(int amount, int type, string text) => missionSlot.Open(amount, type, text);
    void IMissionSlotHost.TellPrize(string title, string text, int picture) => ShowGeneral2(title, text, picture, light: true);
}
