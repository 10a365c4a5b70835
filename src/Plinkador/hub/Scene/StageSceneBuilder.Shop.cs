using System.Numerics;
using Plinkador.Art;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.UI;
using static Plinkador.Art.UiKit;

namespace Plinkador.Hub;

// The shot dialog, the shop, the stamina dialog and the level-up sheet, with the badges of the menu
// bar's shot and skill buttons. Built before the general dialogs, which show results over them.
public static partial class StageSceneBuilder
{
    static readonly string[] ShotPictures =
        ["battle/shot_dragon", "battle/shot_orange", "battle/shot_green", "battle/shot_red", "battle/shot_brown",
         "battle/shot_black", "battle/shot_white", "battle/shot_blue", "battle/shot_missile"];

    static void BuildShop(StageScript s, Transform c)
    {
        (s.shop, s.shots, s.levelUp) = (new Shop(s), new ShotShop(s), new LevelUp(s));
        BuildShotDialog(s, c);
        BuildLevelDialog(s, c);
        BuildLifeDialog(s, c);
        BuildLevelupDialog(s, c);
        BindBar(s);
    }

    static void BindBar(StageScript s)
    {
        var (shots, levelUp, shop) = (s.shots, s.levelUp, s.shop);
        var bar = s.menu2.Transform;
        var shot = bar.Find("openShotDialog")!;
        shot.GameObject.GetComponent<Button>()!.AddListener(shots.openShotDialog);
        (shots.shotBadge, shots.shotBadgeNum) = Badge("shotBadge", shot);
        var skill = bar.Find("openLevelupDialog")!;
        skill.GameObject.GetComponent<Button>()!.AddListener(levelUp.openLevelupDialog);
        levelUp.levelupButton = skill.GameObject.GetComponent<Image>()!;
        (levelUp.kingBadge, levelUp.kingBadgeNum) = Badge("kingBadge", skill);
        bar.Find("openLevelDialog")!.GameObject.GetComponent<Button>()!.AddListener(shop.openLevelDialog);
        // the hearts in the header open the stamina shop
        var hearts = s.menu1.Transform.Find("lifeBox")!.GameObject;
        hearts.GetComponent<Image>()!.RaycastTarget = true;
        hearts.AddComponent<Button>().AddListener(shop.openLifeDialog);
    }

    static (GameObject, Text) Badge(string name, Transform button)
    {
        var badge = Picture(name, button, new Vector3(78, 64, 0), new Vector2(70, 70), Color.White, "button_red");
        var num = Label(name + "Num", badge.Transform, Vector3.Zero, new Vector2(56, 50), 40, Color.White, "", outline: 4, fit: true);
        return (badge.GameObject.Hidden(), num);
    }

    static void BuildShotDialog(StageScript hub, Transform c)
    {
        var s = hub.shots;
        var d = Shell(c, "shot", new Vector2(1020, 1600), close: "closeShotDialog", title: "shotTitle", titleText: "SHOT");
        var f = d.Frame.Transform;
        for (int k = 0; k < ShotUpgrades.Kinds; k++)
        {
            float y = 600 - k * 150;
            Picture("shotRow" + k, f, new Vector3(0, y, 0), new Vector2(940, 136), Color.White, k % 2 == 0 ? "panel" : "panel_green", fill: ImageFill.Sliced);
            Picture("shotPicture" + k, f, new Vector3(-400, y + 8, 0), new Vector2(100, 100), Color.White, ShotPictures[k]);
            s.shotCountText.Add(Label("shotCountText" + k, f, new Vector3(-330, y - 34, 0), new Vector2(70, 50), 40, Palette.Ink, "", outline: 4, outlineColor: Color.White, fit: true));
            Picture("shotGaugeBack" + k, f, new Vector3(-80, y, 0), new Vector2(370, 40), Color.White, "bar_back", fill: ImageFill.Sliced);
            var gauge = Picture("shotGradeUpGauge" + k, f, new Vector3(-260, y, 0), new Vector2(20, 30), Color.White, "bar_green", fill: ImageFill.Sliced);
            gauge.Transform.Pivot = new Vector2(0, 0.5f);
            s.shotGradeUpGauge.Add(gauge.Transform);
            s.shotGradeUpText.Add(Label("shotGradeUpText" + k, f, new Vector3(-80, y + 44, 0), new Vector2(360, 44), 34, Palette.Ink, "", fit: true));
            int id = k - 1;
            var btn = Button("shotGradeUpBtn" + k, f, new Vector3(310, y, 0), new Vector2(280, 116), "button_orange", "", 34);
            btn.AddListener(() => s.openShotDoneDialog(id));
            s.shotGradeUpBtn.Add(btn.GameObject);
            s.shotGradeUpLabel.Add(btn.Transform.Find("shotGradeUpBtn" + k + "Text")!.GameObject.GetComponent<Text>()!);
            s.shotGradeUpPrepare.Add(Button("shotGradeUpPrepare" + k, f, new Vector3(310, y, 0), new Vector2(280, 116), "button_grey", "GET SHOT", 36).GameObject.Hidden());
        }
        d.CloseButton.AddListener(s.closeShotDialog);
        s.shotDialog = d;
    }

    static void BuildLevelDialog(StageScript hub, Transform c)
    {
        var s = hub.shop;
        var d = Shell(c, "level", new Vector2(940, 1120), close: "closeLevelDialog", title: "levelTitle", titleText: "SHOP");
        var f = d.Frame.Transform;
        var rows = new (string Sprite, string Caption, Action Buy)[] { ("star", "STAR", s.buyStar), ("card", "CARD", s.buyCard), ("medicine", "MEDICINE", s.buyMedicine) };
        var held = new Text[3];
        for (int i = 0; i < rows.Length; i++)
        {
            float y = 300 - i * 280;
            Picture("levelRow" + i, f, new Vector3(0, y, 0), new Vector2(840, 240), Color.White, "panel", fill: ImageFill.Sliced);
            Picture("levelPicture" + i, f, new Vector3(-300, y + 20, 0), new Vector2(150, 150), Color.White, rows[i].Sprite);
            Label("levelCaption" + i, f, new Vector3(-300, y - 86, 0), new Vector2(240, 50), 38, Palette.Ink, rows[i].Caption, fit: true);
            held[i] = Label("levelHeld" + i, f, new Vector3(-60, y, 0), new Vector2(220, 80), 52, Palette.Ink, "", fit: true);
            var buy = Button("buy" + rows[i].Caption, f, new Vector3(230, y, 0), new Vector2(300, 140), "button_orange", i == 0 ? "" : "1000G", 54);
            buy.AddListener(rows[i].Buy);
            if (i == 0) s.levelVal = buy.Transform.Find("buySTARText")!.GameObject.GetComponent<Text>()!;
        }
        (s.levelText, s.levelCardText, s.levelMedicineText) = (held[0], held[1], held[2]);
        d.CloseButton.AddListener(s.closeLevelDialog);
        s.levelDialog = d;
    }

    static void BuildLifeDialog(StageScript hub, Transform c)
    {
        var s = hub.shop;
        var d = Shell(c, "life", new Vector2(880, 900), close: "closeLifeDialog", title: "lifeTitle", titleText: "STAMINA");
        var f = d.Frame.Transform;
        Picture("lifePicture", f, new Vector3(0, 200, 0), new Vector2(200, 200), Color.White, "heart");
        Label("lifeCaption", f, new Vector3(0, 40, 0), new Vector2(700, 70), 46, Palette.Ink, "STAMINA +1");
        Button("buyLife", f, new Vector3(0, -120, 0), new Vector2(440, 140), "button_orange", "1000G", 60).AddListener(s.buyLife);
        var lifeAd = Button("lifeAdBtn", f, new Vector3(0, -290, 0), new Vector2(440, 130), "button_green", "VIDEO", 56);
        lifeAd.AddListener(s.movLife);
        s.lifeAdBtn = lifeAd.GameObject;
        d.CloseButton.AddListener(s.closeLifeDialog);
        s.lifeDialog = d;
    }

    static void BuildLevelupDialog(StageScript hub, Transform c)
    {
        var s = hub.levelUp;
        var d = Shell(c, "levelup", new Vector2(1020, 1560), close: "closeLevelupDialog", title: "levelupTitle", titleText: "SKILL");
        var f = d.Frame.Transform;
        for (int id = 0; id < SkillTable.Count; id++)
        {
            int n = id + 1;
            var at = new Vector3(-345 + id % 4 * 230, 540 - id / 4 * 300, 0);
            var card = Picture("prizeSelect" + n, f, at, new Vector2(216, 284), Color.White, "panel", raycast: true, fill: ImageFill.Sliced);
            int skill = id;
            card.GameObject.AddComponent<Button>().AddListener(() => s.callSkill(skill));
            s.prizeSelect.Add(card.GameObject.AddComponent<FadeGroup>());
            Picture("skillPicture" + n, card.Transform, new Vector3(0, 62, 0), new Vector2(100, 100), Color.White, General2Pictures[SkillSheet.InfoPicture(id) - 1]);
            s.levelTexts.Add(Label("levelText" + n, card.Transform, new Vector3(0, -34, 0), new Vector2(200, 80), 30, Palette.Ink));
            s.levelValues.Add(Label("levelValue" + n, card.Transform, new Vector3(0, -106, 0), new Vector2(190, 44), 36, Palette.Pink, "", fit: true));
        }
        var spin = Button("SpinStart", f, new Vector3(0, -660, 0), new Vector2(520, 140), "button_pink", "PRIZE ★10", 60);
        spin.AddListener(s.spinStartFromLevelup);
        s.spinStartImage = spin.GameObject.GetComponent<Image>()!;
        d.CloseButton.AddListener(s.closeLevelupDialog);
        s.levelupDialog = d;
    }
}
