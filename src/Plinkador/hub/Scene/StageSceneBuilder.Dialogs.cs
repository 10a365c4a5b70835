using System.Numerics;
using Plinkador.Art;
using Plinkador.Platform;
using Plinkador.Platform.UI;
using static Plinkador.Art.UiKit;

namespace Plinkador.Hub;

// The dialogs a node tap opens: lock, battle, peace and boss.
public static partial class StageSceneBuilder
{
    static DialogShell Shell(Transform c, string name, Vector2 size, string? text = null, string? close = null, string? title = null,
        bool lights = false, Vector3? textAt = null, Vector2? textSize = null, string? titleText = null, string frame = "dialog_frame") =>
        new(c, new DialogLook
        {
            Name = name, PanelSize = size, TextName = text, CloseName = close, TitleName = title, Title = titleText ?? "",
            TextAt = textAt, TextSize = textSize, FrameSprite = frame,
            Light1Name = lights ? name + "Light1" : null, Light2Name = lights ? name + "Light2" : null, EffectName = lights ? name + "Effect" : null,
        });

    static void BuildNodeDialogs(StageScript s, Transform c)
    {
        var lk = Shell(c, "lock", new Vector2(860, 700), "lockedText", "closeLockDialog", "lockTitle", titleText: "LOCKED", frame: "dialog_frame_blue",
            textAt: new Vector3(0, -60, 0), textSize: new Vector2(720, 300));
        Picture("lockIcon", lk.Frame.Transform, new Vector3(0, 170, 0), new Vector2(150, 150), Color.White, MapArt.Padlock);
        lk.CloseButton.AddListener(s.closeLockDialog);
        s.lockDialog = lk;

        var pc = Shell(c, "peace", new Vector2(860, 720), "peaceText", "closePeaceDialog", "peaceTitle", titleText: "COMPLETE",
            textAt: new Vector3(0, -80, 0), textSize: new Vector2(720, 300));
        for (int k = 0; k < 3; k++)
            Picture("peaceStar" + (k + 1), pc.Frame.Transform, new Vector3(-150 + k * 150, k == 1 ? 190 : 160, 0), new Vector2(140, 140), Color.White, "star");
        pc.CloseButton.AddListener(s.closePeaceDialog);
        s.peaceDialog = pc;

        var bt = Shell(c, "battle", new Vector2(900, 980), "battleDialogText", "closeBattleDialog", "battleDialogNo",
            textAt: new Vector3(0, -110, 0), textSize: new Vector2(760, 200));
        var bf = bt.Frame.Transform;
        s.startOn = ArtKit.Find("star");
        s.startOff = ArtKit.Find("star_empty");
        s.battleDialogStar1 = Picture("battleDialogStar1", bf, new Vector3(-170, 230, 0), new Vector2(150, 150), Color.White, s.startOff);
        s.battleDialogStar2 = Picture("battleDialogStar2", bf, new Vector3(0, 270, 0), new Vector2(170, 170), Color.White, s.startOff);
        s.battleDialogStar3 = Picture("battleDialogStar3", bf, new Vector3(170, 230, 0), new Vector2(150, 150), Color.White, s.startOff);
        s.battleDialogLevel = Label("battleDialogLevel", bf, new Vector3(0, 100, 0), new Vector2(700, 80), 44, Palette.Pink);
        Button("startBattle", bf, new Vector3(0, -370, 0), new Vector2(480, 150), "button_orange", "START", 70).AddListener(s.startBattle);
        bt.CloseButton.AddListener(s.closeBattleDialog);
        s.battleDialog = bt;

        var bs = Shell(c, "boss", new Vector2(900, 980), "bossDialogText", "closeBossDialog", "bossDialogTitle", titleText: "MONSTER",
            textAt: new Vector3(0, -110, 0), textSize: new Vector2(760, 200), frame: "dialog_frame_blue");
        var bossFrame = bs.Frame.Transform;
        Light("bossLight", bossFrame, 700, Palette.Purple.WithAlpha(0.45f), 16f, new Vector3(0, 200, 0)).SetActive(true);
        Picture("bossPicture", bossFrame, new Vector3(0, 200, 0), new Vector2(260, 260), Color.White, Plinkador.Battle.BattleSprites.BossMonster(5));
        Button("startBoss", bossFrame, new Vector3(0, -370, 0), new Vector2(480, 150), "button_red", "BATTLE", 70).AddListener(s.startBoss);
        bs.CloseButton.AddListener(s.closeBossDialog);
        s.bossDialog = bs;
    }
}
