using System.Numerics;
using Plinkador.Art;
using Plinkador.Platform;
using Plinkador.Platform.UI;
using Plinkador.Scenes;
using static Plinkador.Art.UiKit;

namespace Plinkador.Hub;

// The mission dialog with its five entries, the badge on the mission button, and the mission slot.
public static partial class StageSceneBuilder
{
    /// <summary>An entry that is neither claimable nor claimed yet.</summary>
    static readonly Color OpenEntry = new(0.86f, 0.9f, 0.97f, 1f);

    static void BuildMissions(StageScript s, Transform c)
    {
        var ms = s.missions = new Missions(s);
        ms.active = Palette.Gold;
        ms.missionDisable = new Color(0.62f, 0.62f, 0.66f, 1f);

        var bar = c.Find("openMissionDialog")!;
        bar.GameObject.GetComponent<Button>()!.AddListener(ms.openMissionDialog);
        var badge = Picture("missionBadge", bar, new Vector3(76, 64, 0), new Vector2(64, 64), Color.White, "button_red");
        ms.missionBadge = badge.GameObject;
        ms.missionBadgeNum = Label("missionBadgeNum", badge.Transform, Vector3.Zero, new Vector2(56, 50), 40, Color.White, "0", outline: 3, fit: true);

        var md = Shell(c, "mission", new Vector2(940, 1320), null, "closeMissionDialog", "missionTitle", titleText: "MISSION");
        md.CloseButton.AddListener(ms.closeMissionDialog);
        ms.missionDialog = md;
        var f = md.Frame.Transform;
        ms.missionInfo = Label("missionInfo", f, new Vector3(0, 470, 0), new Vector2(600, 70), 48, Palette.Ink, "0/5", fit: true);
        for (int m = 1; m <= 5; m++)
        {
            var entry = Picture("missionList" + m, f, new Vector3(0, 330 - (m - 1) * 180, 0), new Vector2(820, 160), OpenEntry, "panel", raycast: true, fill: ImageFill.Sliced, keepTint: true);
            entry.GameObject.AddComponent<Button>();
            entry.GameObject.AddComponent<Btn>();
            var (amount, kind) = MissionRules.Base(m);
            Picture("missionIcon" + m, entry.Transform, new Vector3(-330, 0, 0), new Vector2(110, 110), Color.White, kind == SlotKind.Card ? "card" : "coin_gold");
            var ttl = Label("missionTtl" + m, entry.Transform, new Vector3(-20, 24, 0), new Vector2(480, 64), 40, Palette.Ink, "", fit: true);
            Label("missionReward" + m, entry.Transform, new Vector3(-20, -36, 0), new Vector2(480, 50), 34, Palette.Ink.WithAlpha(0.7f),
                kind == SlotKind.Card ? "CARD ×" + amount : amount + "G", fit: true);
            var num = Label("missionNum" + m, entry.Transform, new Vector3(310, 0, 0), new Vector2(170, 70), 46, Color.White, "", outline: 4, fit: true);
            if (m == 4) Label("missionAdMark" + m, entry.Transform, new Vector3(310, 54, 0), new Vector2(90, 40), 30, Palette.Pink, "AD", outline: 3, outlineColor: Color.White, fit: true);
            switch (m)
            {
                case 1: (ms.missionList1, ms.missionTtl1, ms.missionNum1) = (entry.GameObject, ttl, num); break;
                case 2: (ms.missionList2, ms.missionTtl2, ms.missionNum2) = (entry.GameObject, ttl, num); break;
                case 3: (ms.missionList3, ms.missionTtl3, ms.missionNum3) = (entry.GameObject, ttl, num); break;
                case 4: (ms.missionList4, ms.missionTtl4, ms.missionNum4) = (entry.GameObject, ttl, num); break;
                default: (ms.missionList5, ms.missionTtl5, ms.missionNum5) = (entry.GameObject, ttl, num); break;
            }
        }
        Claims(ms.missionList1).AddListener(ms.getMission1);
        Claims(ms.missionList2).AddListener(ms.getMission2);
        Claims(ms.missionList3).AddListener(ms.getMission3);
        Claims(ms.missionList4).AddListener(ms.getMission4);
        Claims(ms.missionList5).AddListener(ms.getMission5);

        var sd = Shell(c, "slotMission", new Vector2(860, 900), null, null, "slotMissionTitle", titleText: "MISSION SLOT", lights: true);
        var slot = s.missionSlot = new MissionSlot(s, s);
        slot.slotMissionDialog = sd;
        var sf = sd.Frame.Transform;
        slot.slotMissionShine = Light("slotMissionShine", sf, 560, Palette.Gold.WithAlpha(0.6f), 30f, new Vector3(0, -20, 0));
        var window = Picture("slotMissionContainer", sf, new Vector3(0, -20, 0), new Vector2(360, 240), Palette.Ink, "panel", fill: ImageFill.Sliced, keepTint: true);
        slot.slotMissionContainer = window.GameObject;
        for (int j = 0; j < 5; j++)
            slot.missionRateSelect.Add(Label("missionRate" + (j + 1), window.Transform, Vector3.Zero, new Vector2(320, 200), 130, Palette.Gold, "×" + (j + 1),
                outline: 6, outlineColor: Color.White, fit: true).GameObject.Hidden());
        // the panel above and below the window hides the faces rolling in and out of it
        Picture("slotMissionCoverTop", sf, new Vector3(0, 230, 0), new Vector2(800, 220), Color.White, "white", keepTint: true);
        Picture("slotMissionCoverBottom", sf, new Vector3(0, -270, 0), new Vector2(800, 260), Color.White, "white", keepTint: true);
        slot.slotMissionGold = Picture("slotMissionGold", sf, new Vector3(-200, 230, 0), new Vector2(130, 130), Color.White, "coin_gold").GameObject;
        slot.slotMissionCard = Picture("slotMissionCard", sf, new Vector3(-200, 230, 0), new Vector2(130, 130), Color.White, "card").GameObject;
        slot.slotMissionText = Label("slotMissionText", sf, new Vector3(40, 230, 0), new Vector2(300, 100), 80, Palette.Ink, "", fit: true);
        Button("missionSpin", sf, new Vector3(0, -300, 0), new Vector2(440, 140), "button_orange", "START", 64).AddListener(slot.missionSpin);
    }

    static Button Claims(GameObject entry) => entry.GetComponent<Button>()!;
}
