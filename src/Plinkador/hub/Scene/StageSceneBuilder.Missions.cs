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
        s.active = Palette.Gold;
        s.missionDisable = new Color(0.62f, 0.62f, 0.66f, 1f);

        var bar = c.Find("openMissionDialog")!;
        bar.GameObject.GetComponent<Button>()!.AddListener(s.openMissionDialog);
        var badge = Picture("missionBadge", bar, new Vector3(76, 64, 0), new Vector2(64, 64), Color.White, "button_red");
        s.missionBadge = badge.GameObject;
        s.missionBadgeNum = Label("missionBadgeNum", badge.Transform, Vector3.Zero, new Vector2(56, 50), 40, Color.White, "0", outline: 3, fit: true);

        var md = Shell(c, "mission", new Vector2(940, 1320), null, "closeMissionDialog", "missionTitle", titleText: "MISSION");
        md.CloseButton.AddListener(s.closeMissionDialog);
        (s.missionDialog, s.missionDialogBg, s.missionDialogFrame) = (md.Root, md.Background, md.Frame);
        var f = md.Frame.Transform;
        s.missionInfo = Label("missionInfo", f, new Vector3(0, 470, 0), new Vector2(600, 70), 48, Palette.Ink, "0/5", fit: true);
        Action[] claims = [s.getMission1, s.getMission2, s.getMission3, s.getMission4, s.getMission5];
        for (int m = 1; m <= 5; m++)
        {
            var entry = Picture("missionList" + m, f, new Vector3(0, 330 - (m - 1) * 180, 0), new Vector2(820, 160), OpenEntry, "panel", raycast: true, fill: ImageFill.Sliced, keepTint: true);
            entry.GameObject.AddComponent<Button>().AddListener(claims[m - 1]);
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
                case 1: (s.missionList1, s.missionTtl1, s.missionNum1) = (entry.GameObject, ttl, num); break;
                case 2: (s.missionList2, s.missionTtl2, s.missionNum2) = (entry.GameObject, ttl, num); break;
                case 3: (s.missionList3, s.missionTtl3, s.missionNum3) = (entry.GameObject, ttl, num); break;
                case 4: (s.missionList4, s.missionTtl4, s.missionNum4) = (entry.GameObject, ttl, num); break;
                default: (s.missionList5, s.missionTtl5, s.missionNum5) = (entry.GameObject, ttl, num); break;
            }
        }

        var sd = Shell(c, "slotMission", new Vector2(860, 900), null, null, "slotMissionTitle", titleText: "MISSION SLOT", lights: true);
        (s.slotMissionDialog, s.slotMissionDialogBg, s.slotMissionDialogFrame) = (sd.Root, sd.Background, sd.Frame);
        var sf = sd.Frame.Transform;
        s.slotMissionShine = Light("slotMissionShine", sf, 560, Palette.Gold.WithAlpha(0.6f), 30f, new Vector3(0, -20, 0));
        var window = Picture("slotMissionContainer", sf, new Vector3(0, -20, 0), new Vector2(360, 240), Palette.Ink, "panel", fill: ImageFill.Sliced, keepTint: true);
        s.slotMissionContainer = window.GameObject;
        for (int j = 0; j < 5; j++)
            s.missionRateSelect.Add(Label("missionRate" + (j + 1), window.Transform, Vector3.Zero, new Vector2(320, 200), 130, Palette.Gold, "×" + (j + 1),
                outline: 6, outlineColor: Color.White, fit: true).GameObject.Hidden());
        // the panel above and below the window hides the faces rolling in and out of it
        Picture("slotMissionCoverTop", sf, new Vector3(0, 230, 0), new Vector2(800, 220), Color.White, "white", keepTint: true);
        Picture("slotMissionCoverBottom", sf, new Vector3(0, -270, 0), new Vector2(800, 260), Color.White, "white", keepTint: true);
        s.slotMissionGold = Picture("slotMissionGold", sf, new Vector3(-200, 230, 0), new Vector2(130, 130), Color.White, "coin_gold").GameObject;
        s.slotMissionCard = Picture("slotMissionCard", sf, new Vector3(-200, 230, 0), new Vector2(130, 130), Color.White, "card").GameObject;
        s.slotMissionText = Label("slotMissionText", sf, new Vector3(40, 230, 0), new Vector2(300, 100), 80, Palette.Ink, "", fit: true);
        Button("missionSpin", sf, new Vector3(0, -300, 0), new Vector2(440, 140), "button_orange", "START", 64).AddListener(s.missionSpin);
    }
}
