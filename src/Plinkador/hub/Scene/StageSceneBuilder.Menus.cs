using System.Numerics;
using Plinkador.Art;
using Plinkador.Platform;
using Plinkador.Platform.UI;
using static Plinkador.Art.UiKit;

namespace Plinkador.Hub;

// The header with gold, stars and hearts (menu1, slides up), the main menu bar (menu2) and the round
// side buttons above it (menu3), both sliding down while the player scrolls toward the top; the
// cover and the welcome dialog over everything.
public static partial class StageSceneBuilder
{
    /// <summary>Menu buttons by the handler they call; the concerns that own the handlers bind them.</summary>
    public static readonly string[] BarButtons = ["openShotDialog", "openLevelupDialog", "openLevelDialog", "openMissionDialog", "openWinDialog"];
    public static readonly string[] SideButtons = ["openGiftDialog", "openItemDialog", "getAllCoin", "openSoundDialog"];

    static void BuildMenus(StageScript s, Transform c)
    {
        // header
        s.menu1 = Node("menu1", c, Vector3.Zero);
        var m1 = s.menu1.Transform;
        Picture("headerBar", m1, new Vector3(540, 1840, 0), new Vector2(1100, 170), Color.White, "panel", fill: ImageFill.Sliced);
        var hearts = Picture("lifeBox", m1, new Vector3(190, 1840, 0), new Vector2(320, 110), Color.White, "panel_pink", fill: ImageFill.Sliced);
        Picture("lifeIcon", hearts.Transform, new Vector3(-112, 4, 0), new Vector2(100, 100), Color.White, "heart");
        s.timers.lifeNum = Label("lifeNum", hearts.Transform, new Vector3(-112, 0, 0), new Vector2(80, 60), 46, Color.White, "", outline: 4, outlineColor: Palette.Pink.Darken(0.4f));
        s.timers.lifeTime = Label("lifeTime", hearts.Transform, new Vector3(50, 0, 0), new Vector2(190, 70), 44, Palette.Ink, "", fit: true);
        var gold = Picture("goldBox", m1, new Vector3(520, 1840, 0), new Vector2(300, 110), Color.White, "panel_orange", fill: ImageFill.Sliced);
        Picture("goldIcon", gold.Transform, new Vector3(-112, 4, 0), new Vector2(92, 92), Color.White, "coin_gold");
        s.goldInfo = Label("goldInfo", gold.Transform, new Vector3(36, 0, 0), new Vector2(200, 70), 46, Palette.Ink, "", fit: true);
        var icon = Picture("coinIcon", gold.Transform, new Vector3(0, -100, 0), new Vector2(80, 80), Color.White, "coin_gold");
        s.coinIcon = icon.GameObject;
        s.coinIconGroup = icon.GameObject.AddComponent<FadeGroup>();
        s.coinIconGroup.Alpha = 0f;
        s.coinIcon.Transform.LocalPosition = new Vector3(1, 1, 1);
        var stars = Picture("starBox", m1, new Vector3(810, 1840, 0), new Vector2(250, 110), Color.White, "panel", fill: ImageFill.Sliced);
        Picture("starIcon", stars.Transform, new Vector3(-92, 4, 0), new Vector2(92, 92), Color.White, "star");
        s.starlInfo = Label("starlInfo", stars.Transform, new Vector3(30, 0, 0), new Vector2(160, 70), 46, Palette.Ink, "", fit: true);
        var gear = Button("openSettingDialog", m1, new Vector3(1010, 1840, 0), new Vector2(110, 110), "button_purple", "≡", 64);
        gear.AddListener(s.openSettingDialog);

        // main bar
        s.menu2 = Node("menu2", c, Vector3.Zero);
        var m2 = s.menu2.Transform;
        Picture("menuBar", m2, new Vector3(540, 100, 0), new Vector2(1100, 210), Color.White, "panel", fill: ImageFill.Sliced);
        var bar = new (string Caption, string Sprite, string Icon)[]
        {
            ("SHOT", "button_green", "battle/shot_orange"), ("SKILL", "button_purple", "star"), ("SHOP", "button_orange", "card"),
            ("MISSION", "button_blue", "medicine"), ("WIN", "button_pink", "heart"),
        };
        for (int i = 0; i < bar.Length; i++)
        {
            var b = Button(BarButtons[i], m2, new Vector3(118 + i * 211, 96, 0), new Vector2(196, 166), bar[i].Sprite, "", 0);
            Picture(BarButtons[i] + "Icon", b.Transform, new Vector3(0, 22, 0), new Vector2(84, 84), Color.White, bar[i].Icon);
            Label(BarButtons[i] + "Caption", b.Transform, new Vector3(0, -46, 0), new Vector2(180, 48), 38, Color.White, bar[i].Caption, outline: 4, fit: true);
        }

        // side buttons
        s.menu3 = Node("menu3", c, Vector3.Zero);
        var m3 = s.menu3.Transform;
        var side = new (string Caption, string Sprite, string Icon, float X)[]
        {
            ("GIFT", "button_red", "item_catwall", 90), ("ITEM", "button_yellow", "item_chickenbomb", 240),
            ("GET ALL", "button_orange", "coin_gold", 840), ("SOUND", "button_blue", "item_rapidfire", 990),
        };
        for (int i = 0; i < side.Length; i++)
        {
            var b = Button(SideButtons[i], m3, new Vector3(side[i].X, 300, 0), new Vector2(140, 140), side[i].Sprite, "", 0);
            Picture(SideButtons[i] + "Icon", b.Transform, new Vector3(0, 16, 0), new Vector2(80, 80), Color.White, side[i].Icon);
            Label(SideButtons[i] + "Caption", b.Transform, new Vector3(0, -44, 0), new Vector2(130, 40), 30, Color.White, side[i].Caption, outline: 4, fit: true);
            if (SideButtons[i] == "getAllCoin") { b.AddListener(s.getAllCoin); s.collectBtn = b.GameObject; }
            if (SideButtons[i] == "openSoundDialog") b.AddListener(s.openSoundDialog);
        }
    }

    static void BuildCoverAndWelcome(StageScript hub, Transform c)
    {
        var s = hub.entry;
        s.cover = Picture("cover", c, new Vector3(540, 960, 0), new Vector2(Screen.Width, Screen.Height), Palette.Dim, raycast: true, keepTint: true);

        // the welcome dims the map with the cover, so its own backdrop stays clear; it stands open at the start
        var start = new DialogShell(c, new DialogLook
        {
            Name = "start", PanelSize = new Vector2(900, 900), TitleName = "startTitle", Title = "WELCOME", TextName = "startDialogText",
            TextAt = new Vector3(0, -80, 0), TextSize = new Vector2(780, 300), TextFontSize = 44,
        });
        var f = start.Frame.Transform;
        var light = Light("startLight", f, 1200, Palette.Gold.WithAlpha(0.5f), 12f);
        light.SetActive(true);
        light.Transform.SetAsFirstSibling();
        Picture("startHero", f, new Vector3(0, 200, 0), new Vector2(230, 230), Color.White, "battle/hero");
        start.Root.SetActive(true);
        s.startDialog = start;
        Button("startClick", f, new Vector3(0, -340, 0), new Vector2(440, 140), "button_orange", "START", 64).AddListener(s.startClick);
    }
}
