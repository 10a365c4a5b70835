using System.Numerics;
using Plinkador.Art;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.UI;
using static Plinkador.Art.UiKit;

namespace Plinkador.Hub;

// The general dialogs: info with its pictures, general, general2 with its 21 pictures, the guide,
// check, both hints, love, review and update; then the settings panel and the sound dialog over it.
public static partial class StageSceneBuilder
{
    /// <summary>The pictures of the second general dialog, numbered as the callers use them.</summary>
    public static readonly string[] General2Pictures =
    [
        "battle/shot_orange", "battle/shot_green", "battle/shot_red", "battle/shot_brown", "battle/shot_black", "battle/shot_white",
        "battle/shot_blue", "battle/shot_dragon", "battle/shot_missile", "heart", "item_catwall", "item_rapidfire", "item_chickenbomb",
        "heart", "battle/cat", "star", "battle/itembox", "card", "coin_gold", "medicine", "battle/magic_circle",
    ];

    static readonly Vector3 PictureAt = new(0, 170, 0);
    static readonly Vector3 TextBelow = new(0, -120, 0);
    static readonly Vector2 TextBelowSize = new(760, 240);

    static void BuildGeneralDialogs(StageScript s, Transform c)
    {
        var info = Shell(c, "info", new Vector2(900, 900), "infoText", "infoCloseBtn", "infoTitle", lights: true, titleText: "NEW!",
            textAt: TextBelow, textSize: TextBelowSize);
        var contents = new GameObject[7];
        for (int g = 1; g <= 7; g++)
            contents[g - 1] = Picture("infoContent" + g, info.Frame.Transform, PictureAt, new Vector2(210, 256), Color.White, MapArt.Tree(g, 1)).GameObject.Hidden();
        (s.infoContent1, s.infoContent2, s.infoContent3, s.infoContent4, s.infoContent5, s.infoContent6, s.infoContent7) =
            (contents[0], contents[1], contents[2], contents[3], contents[4], contents[5], contents[6]);
        s.infoContentPark = Picture("infoContentPark", info.Frame.Transform, PictureAt, new Vector2(320, 274), Color.White, MapArt.Gate(1)).GameObject.Hidden();
        info.CloseButton.AddListener(s.closeInfo);
        s.infoDialog = info;

        var gen = Shell(c, "general", new Vector2(880, 720), "generalText", "generalCloseBtn", "generalTTL", lights: true,
            textAt: new Vector3(0, -20, 0), textSize: new Vector2(740, 380));
        gen.CloseButton.AddListener(s.closeGeneral);
        s.generalDialog = gen;

        var gen2 = Shell(c, "general2", new Vector2(880, 860), "general2Text", "general2CloseBtn", "general2TTL", lights: true,
            textAt: TextBelow, textSize: TextBelowSize);
        for (int i = 0; i < General2Pictures.Length; i++)
            s.generalItems.Add(Picture("generalItem" + (i + 1), gen2.Frame.Transform, PictureAt, new Vector2(200, 200), Color.White, General2Pictures[i]).GameObject.Hidden());
        gen2.CloseButton.AddListener(s.closeGeneral2);
        s.general2Dialog = gen2;

        BuildGuides(s.guides, c);

        var love = Shell(c, "love", new Vector2(880, 820), "loveText", "closeLoveDialog", "loveTitle", titleText: "THANK YOU",
            textAt: new Vector3(0, -40, 0), textSize: new Vector2(740, 260));
        Picture("loveHeart", love.Frame.Transform, new Vector3(0, 210, 0), new Vector2(170, 170), Color.White, "heart");
        Button("nextLoveDialog", love.Frame.Transform, new Vector3(0, -290, 0), new Vector2(480, 140), "button_pink", "YES! ★5", 60).AddListener(s.nextLoveDialog);
        love.CloseButton.AddListener(s.closeLoveDialog);
        s.loveDialog = love;

        // the review's rays are a little wider than the panel's width would make them
        var review = new DialogShell(c, new DialogLook
        {
            Name = "review", PanelSize = new Vector2(880, 820), TextName = "reviewText", CloseName = "reviewCloseBtn", TitleName = "reviewTitle", Title = "REVIEW",
            TextAt = new Vector3(0, 20, 0), TextSize = new Vector2(740, 320), Light1Name = "reviewLight1", Light2Name = "reviewLight2", Light1Size = 1200, Light2Size = 940,
        });
        review.Light2!.Transform.SetAsFirstSibling(); // the white rays under the gold ones
        var reviewFrame = review.Frame.Transform;
        var reviewNext = Button("reviewNext", reviewFrame, new Vector3(0, -290, 0), new Vector2(480, 140), "button_orange", "REVIEW", 60);
        reviewNext.AddListener(s.setReview);
        review.CloseButton.AddListener(s.closeReviewDialog);
        (s.reviewDialog, s.reviewNext) = (review, reviewNext.GameObject);

        var update = Shell(c, "update", new Vector2(880, 760), "updateText", "closeUpdateDialog", "updateTitle", titleText: "UPDATE",
            textAt: new Vector3(0, 40, 0), textSize: new Vector2(740, 320));
        Button("openNewRelease", update.Frame.Transform, new Vector3(0, -260, 0), new Vector2(480, 140), "button_green", "UPDATE", 60).AddListener(s.openNewRelease);
        update.CloseButton.AddListener(s.closeUpdateDialog);
        s.updateDialog = update;
    }

    static void BuildGuides(Guides s, Transform c)
    {
        var guide = Shell(c, "guide", new Vector2(880, 760), "guideText", "closeGuideDialog", "guideTtl",
            textAt: new Vector3(0, 40, 0), textSize: new Vector2(740, 320));
        var next = Button("nextGuideDialog", guide.Frame.Transform, new Vector3(0, -260, 0), new Vector2(480, 140), "button_green", "", 60);
        next.AddListener(s.nextGuideDialog);
        s.guideBtnText = next.Transform.Find("nextGuideDialogText")!.GameObject.GetComponent<Text>()!;
        guide.CloseButton.AddListener(s.closeGuideDialog);
        s.guideDialog = guide;

        var check = Shell(c, "check", new Vector2(880, 760), "checkText", "checkCloseBtn", "checkTitle", titleText: "CHECK",
            textAt: new Vector3(0, 40, 0), textSize: new Vector2(740, 320));
        var checkNext = Button("checkNext", check.Frame.Transform, new Vector3(0, -260, 0), new Vector2(480, 140), "button_green", "SHOT", 60);
        check.CloseButton.AddListener(s.closeCheckDialog);
        (s.checkDialog, s.checkNext) = (check, checkNext.GameObject);
        checkNext.AddListener(s.closeCheckOpenShotDialog);

        var hint = Shell(c, "hint", new Vector2(880, 860), "hintDialogText", "hintCloseBtn", "hintTitle", titleText: "HINT",
            textAt: TextBelow, textSize: TextBelowSize);
        Picture("hintPicture", hint.Frame.Transform, PictureAt, new Vector2(200, 200), Color.White, "finger_hint");
        hint.CloseButton.AddListener(s.closeHintDialog);
        s.hintDialog = hint;

        var hint2 = Shell(c, "hint2", new Vector2(880, 860), "hint2DialogText", "hint2CloseBtn", "hint2Title", titleText: "HINT",
            textAt: TextBelow, textSize: TextBelowSize);
        Picture("hint2Picture", hint2.Frame.Transform, PictureAt, new Vector2(200, 200), Color.White, "item_catwall");
        hint2.CloseButton.AddListener(s.closeHint2Dialog);
        s.hint2Dialog = hint2;
    }

    static void BuildSoundAndSettings(StageScript s, Transform c)
    {
        // the panel grows by the switch rows past the first and the text-speed row; the rows above move up, the rest down
        float more = SwitchRows.Height(SettingSwitch.All.Count), up = more / 2;
        var set = new DialogShell(c, new DialogLook { Name = "setting", PanelSize = new Vector2(880, 980 + more), TitleName = "settingTitle", Title = "SETTING", CloseName = "closeSettingDialog" });
        var sf = set.Frame.Transform;
        s.settingBGM = Label("settingBGM", sf, new Vector3(0, 260 + up, 0), new Vector2(360, 90), 56, Palette.Ink);
        Button("bgmMinus", sf, new Vector3(-290, 260 + up, 0), new Vector2(140, 120), "button_blue", "-", 72).AddListener(s.bgmMinus);
        Button("bgmPlus", sf, new Vector3(290, 260 + up, 0), new Vector2(140, 120), "button_pink", "+", 72).AddListener(s.bgmPlus);
        s.settingSE = Label("settingSE", sf, new Vector3(0, 110 + up, 0), new Vector2(360, 90), 56, Palette.Ink);
        Button("seMinus", sf, new Vector3(-290, 110 + up, 0), new Vector2(140, 120), "button_blue", "-", 72).AddListener(s.seMinus);
        Button("sePlus", sf, new Vector3(290, 110 + up, 0), new Vector2(140, 120), "button_pink", "+", 72).AddListener(s.sePlus);
        s.settingSwitches = SwitchRows.Build(sf, new Vector3(0, -55 + up, 0), SettingSwitch.All, (parent, name, at, size, press) =>
        {
            var b = Button(name, parent, at, size, "button_purple", "");
            b.AddListener(press);
            return b.GameObject.GetComponent<Image>()!;
        }, s.switchSetting);
        // under the switches, the text speed: its caption names the pace, a press moves to the next
        var pace = Button("textSpeedChange", sf, new Vector3(0, -55 + up - SwitchRows.Height(SettingSwitch.All.Count), 0), SwitchRows.RowSize, "button_purple", "");
        pace.AddListener(s.textSpeedChange);
        s.settingTextSpeed = Label("settingTextSpeed", pace.Transform, Vector3.Zero, new Vector2(660, 100), 50, Color.White, "", outline: 5, outlineColor: Palette.Ink, fit: true);
        Button("openSoundDialogFromSetting", sf, new Vector3(0, -240 - up, 0), new Vector2(440, 130), "button_green", "MUSIC", 56).AddListener(s.openSoundDialog);
        set.CloseButton.AddListener(s.closeSettingDialog);
        // the panel's root and frame have their own names; the frame starts switched off
        set.Root.Name = "settingObject";
        set.Background.GameObject.Name = "settingObjectBackground";
        set.Frame.Name = "settingObjectFrame";
        set.Frame.SetActive(false);
        s.settingObject = set;

        // the sound dialog draws over the settings panel, whose MUSIC button opens it
        var snd = Shell(c, "sound", new Vector2(880, 900), null, "closeSoundDialog", "soundTitle", titleText: "SOUND");
        var f = snd.Frame.Transform;
        s.soundDialogBGM = Label("soundDialogBGM", f, new Vector3(0, 240, 0), new Vector2(600, 80), 52, Palette.Ink);
        s.soundDialogSE = Label("soundDialogSE", f, new Vector3(0, 150, 0), new Vector2(600, 80), 52, Palette.Ink);
        Label("soundSetCaption", f, new Vector3(0, 40, 0), new Vector2(700, 70), 40, Palette.InkSoft, "MUSIC");
        var anime = Button("selectSong1", f, new Vector3(-190, -120, 0), new Vector2(320, 150), "button_grey", "POP", 56);
        anime.AddListener(() => s.selectSong(1));
        var bit = Button("selectSong2", f, new Vector3(190, -120, 0), new Vector2(320, 150), "button_grey", "8-BIT", 56);
        bit.AddListener(() => s.selectSong(2));
        // the lit face of the chosen set lies over its button and lets the tap through to it
        s.soundButton1 = Picture("soundButton1", anime.Transform, Vector3.Zero, new Vector2(320, 150), Color.White, "button_pink").GameObject;
        Label("soundButton1Text", s.soundButton1.Transform, Vector3.Zero, new Vector2(290, 130), 56, Color.White, "POP", outline: 5);
        s.soundButton2 = Picture("soundButton2", bit.Transform, Vector3.Zero, new Vector2(320, 150), Color.White, "button_pink").GameObject;
        Label("soundButton2Text", s.soundButton2.Transform, Vector3.Zero, new Vector2(290, 130), 56, Color.White, "8-BIT", outline: 5);
        snd.CloseButton.AddListener(s.closeSoundDialog);
        s.soundDialog = snd;
    }
}
