using System.Numerics;
using Plinkador.Platform;
using Plinkador.Platform.UI;
using static Plinkador.Art.UiKit;

namespace Plinkador.Battle;

// The screen around the field, in canvas pixels (1080 x 1920, origin bottom left).
public static partial class EpisodeSceneBuilder
{
    static readonly Color Ink = Color.Hex("#4B3A5A");
    static readonly Color Pink = Color.Hex("#E9587A");
    static readonly Color Gold = Color.Hex("#FFC933");
    static readonly Color PanelWhite = Color.Hex("#FFFFFF");
    static readonly Color BarTint = Color.Hex("#2B2140").WithAlpha(0.82f);

    static void BuildScreen(EpisodeScript ep)
    {
        var canvasGo = new GameObject("Canvas");
        canvasGo.AddComponent<Canvas>();
        // the dialog opened last is drawn on top and takes the taps and the back key
        canvasGo.AddComponent<DialogStack>();
        var c = canvasGo.Transform;

        // the field picture fills the screen and takes the aiming drags
        var monitor = Picture("monitor_", c, new Vector3(540, 960, 0), new Vector2(Screen.Width, Screen.Height), Color.White, raycast: true);
        monitor.Source = ep.camera;
        ep.monitor_ = monitor;

        BuildHead(ep, c);
        BuildGauge(ep, c);
        BuildHitCounter(ep, c);
        BuildToast(ep, c);
        BuildMessageBox(ep, c);
        BuildItemBar(ep, c);

        ep.skip1 = SkipButton(c, "skip1", Color.Hex("#FFB020"), "button_yellow").Hidden();
        ep.skip2 = SkipButton(c, "skip2", Color.Hex("#6B4FA0"), "button_purple").Hidden();
        BuildFastForward(ep, c);
        var yubiHolder = Node("yubiHolder", c, new Vector3(390, 640, 0));
        ep.yubi = Picture("yubi", yubiHolder.Transform, Vector3.Zero, new Vector2(130, 150), Color.White, BattleSprites.Finger).GameObject.Hidden();
        var nextMark = Label("next", c, new Vector3(540, 300, 0), new Vector2(600, 90), 56, Color.White, "TAP!", outline: 6, outlineColor: Pink);
        ep.next = nextMark.GameObject.Hidden();

        var alert = Picture("bossAlert", c, new Vector3(540, 960, 0), new Vector2(Screen.Width, Screen.Height), Color.Hex("#FF2D55").WithAlpha(0.35f));
        Label("bossAlertText", alert.Transform, Vector3.Zero, new Vector2(1000, 200), 130, Color.White, "WARNING", outline: 10, outlineColor: Color.Hex("#B0002A"));
        ep.bossAlert = alert.GameObject.Hidden();
        BuildBoss(ep, c);

        BuildResultPanel(ep, c);
        BuildSettings(ep, c);
        // under the general dialog, which shows its bonuses
        BuildParkDialog(ep, c);
        BuildAttacks(ep, c);
    }

    static void BuildHead(EpisodeScript ep, Transform c)
    {
        var head = Node("head", c, Vector3.Zero);
        ep.head = head;
        var h = head.Transform;
        Picture("headBar", h, new Vector3(540, 1835, 0), new Vector2(1080, 170), BarTint);

        // the life bar: a 640 px fill that slides left as life goes, under a cover at its left end
        Picture("HP_Frame", h, new Vector3(460, 1875, 0), new Vector2(656, 40), Color.Hex("#170F26"));
        var gauge = Node("HP_Gauge", Node("HP_Holder", h, new Vector3(460, 1875, 0)).Transform, Vector3.Zero);
        ep.HP_Gauge = gauge;
        Picture("HP_Fill", gauge.Transform, Vector3.Zero, new Vector2(640, 28), Color.Hex("#5BE07A"));
        Picture("HP_Shine", gauge.Transform, new Vector3(0, 7, 0), new Vector2(630, 8), Color.White.WithAlpha(0.45f));
        Picture("HP_Cover", h, new Vector3(132 - 330, 1875, 0), new Vector2(660, 60), Color.Hex("#2B2140"));
        Label("lifeCaption", h, new Vector3(70, 1875, 0), new Vector2(110, 50), 34, Gold, "LIFE", outline: 3, outlineColor: Ink);

        // up to twelve hearts; those beyond the hero's life are hidden at set-up
        var slots = Node("heartListContainer", h, Vector3.Zero);
        ep.heartListContainer = slots;
        for (int i = 0; i < 12; i++)
        {
            var slot = Picture("heartSlot" + (i + 1), slots.Transform, new Vector3(60 + i * 64, 1800, 0), new Vector2(56, 50), Color.Hex("#170F26").WithAlpha(0.7f), BattleSprites.HeartSlot);
            var heart = Picture("heart" + (i + 1), slot.Transform, Vector3.Zero, new Vector2(48, 42), Color.Hex("#FF4D6D"), BattleSprites.Heart);
            ep.heartList.Add(heart.GameObject);
        }
        ep.headLevel = Label("headLevel", h, new Vector3(930, 1875, 0), new Vector2(260, 56), 40, Color.White, "", TextAnchor.MiddleRight, outline: 4, outlineColor: Ink);
    }

    static void BuildGauge(EpisodeScript ep, Transform c)
    {
        var anchor = Node("topAnchor", c, new Vector3(540, 1920, 0));
        var gauge = Node("gauge", anchor.Transform, new Vector3(600, -350, 0));
        ep.gauge = gauge;
        var g = gauge.Transform;
        Picture("gaugeBar", g, new Vector3(0, -400, 0), new Vector2(26, 800), Color.Hex("#170F26").WithAlpha(0.6f));
        var progress = Node("progress", g, new Vector3(0, -800, 0));
        ep.progress = progress;
        Picture("progressMark", progress.Transform, Vector3.Zero, new Vector2(54, 54), Gold, "battle/progress");
        // four shadow copies under the wave text, then the text itself on top
        var offsets = new[] { new Vector2(-3, -3), new Vector2(3, -3), new Vector2(-3, 3), new Vector2(3, 3) };
        var texts = new List<Text>();
        for (int i = 0; i < 4; i++)
            texts.Add(Label("turn" + (i + 2), g, new Vector3(-150 + offsets[i].X, 30 + offsets[i].Y, 0), new Vector2(300, 50), 38, Ink, "", TextAnchor.MiddleRight));
        // an ink rim as well, so the count reads on the pale moon of the night park
        ep.turn1 = Label("turn1", g, new Vector3(-150, 30, 0), new Vector2(300, 50), 38, Color.White, "", TextAnchor.MiddleRight, outline: 6, outlineColor: Ink);
        ep.turn2 = texts[0]; ep.turn3 = texts[1]; ep.turn4 = texts[2]; ep.turn5 = texts[3];
    }

    static void BuildHitCounter(EpisodeScript ep, Transform c)
    {
        // eight coloured copies around the number make a bold rim; hit1 is the face on top
        var holder = Node("hitCounter", c, new Vector3(800, 1250, 0));
        var copies = new List<Text>();
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            copies.Add(Label("hit" + (i + 2), holder.Transform, new Vector3(MathF.Cos(a) * 5, MathF.Sin(a) * 5, 0), new Vector2(520, 150), 112, Pink));
        }
        ep.hit1 = Label("hit1", holder.Transform, Vector3.Zero, new Vector2(520, 150), 112, Color.White);
        ep.hit2 = copies[0]; ep.hit3 = copies[1]; ep.hit4 = copies[2]; ep.hit5 = copies[3];
        ep.hit6 = copies[4]; ep.hit7 = copies[5]; ep.hit8 = copies[6]; ep.hit9 = copies[7];
    }

    static void BuildToast(EpisodeScript ep, Transform c)
    {
        var toast = Picture("ToastObject", c, new Vector3(540, 1680, 0), new Vector2(820, 96), Color.Hex("#FFFFFF").WithAlpha(0.95f), BattleSprites.Panel);
        toast.Transform.LocalScale = new Vector3(1, 0, 1);
        ep.ToastObject = toast.GameObject;
        ep.ToastText = Label("ToastText", toast.Transform, Vector3.Zero, new Vector2(780, 80), 44, Pink);
    }

    static void BuildMessageBox(EpisodeScript ep, Transform c)
    {
        var box = Node("txtBox", c, new Vector3(0, -600, 0));
        ep.txtBox = box;
        Picture("txtBoxPanel", box.Transform, new Vector3(540, 400, 0), new Vector2(1010, 250), PanelWhite.WithAlpha(0.94f), BattleSprites.Panel);
        ep.txt = Label("txt", box.Transform, new Vector3(540, 400, 0), new Vector2(940, 210), 40, Ink, "", TextAnchor.UpperLeft);
    }

    static void BuildItemBar(EpisodeScript ep, Transform c)
    {
        var bar = Node("magic", c, Vector3.Zero);
        ep.magic = bar;
        var items = new BattleItems(ep, ep, bar.Engine, ep.bombObject, ep.explosionObject);
        var b = bar.Transform;
        Picture("magicBar", b, new Vector3(540, 95, 0), new Vector2(1080, 190), BarTint);
        var faces = new[] { Color.Hex("#FFB020"), Color.Hex("#3F9CFF"), Color.Hex("#FF7A6B") };
        var buttons = new[] { "button_orange", "button_blue", "button_pink" };
        for (int n = 1; n <= 3; n++)
        {
            var btn = Picture("fireSkill_" + n, b, new Vector3(190 + (n - 1) * 350, 100, 0), new Vector2(320, 160), faces[n - 1], buttons[n - 1], raycast: true);
            btn.GameObject.AddComponent<Button>();
            Picture("magicIcon" + n, btn.Transform, new Vector3(-95, 8, 0), new Vector2(96, 96), Color.White, BattleSprites.ItemIcon(n));
            var label = Label("magicText" + n + "_on", btn.Transform, new Vector3(45, 30, 0), new Vector2(210, 60), 30, Color.White, "", outline: 3, outlineColor: Ink);
            var count = Label("magic" + n, btn.Transform, new Vector3(45, -30, 0), new Vector2(210, 60), 46, Color.White, "", outline: 4, outlineColor: Ink);
            switch (n)
            {
                case 1: items.magicText1_on = label; items.magic1 = count; break;
                case 2: items.magicText2_on = label; items.magic2 = count; break;
                default: items.magicText3_on = label; items.magic3 = count; break;
            }
        }
        ep.items = items;
    }

    static GameObject SkipButton(Transform c, string name, Color face, string sprite) =>
        Button(name, c, new Vector3(975, 300, 0), new Vector2(170, 84), sprite, "SKIP", 36, face, outline: 3).GameObject;

    static void BuildResultPanel(EpisodeScript ep, Transform c)
    {
        var card = new ResultCard();
        var fin = Node("gamefin", c, Vector3.Zero);
        card.gamefin = fin;
        var f = fin.Transform;
        // the backdrop lets the field show through dimly behind the opening card
        card.gamefinBackground = Picture("gamefinBackground", f, new Vector3(540, 960, 0), new Vector2(Screen.Width, Screen.Height), Color.Hex("#1E1433").WithAlpha(0.55f), raycast: true);
        var frame = Node("gamefinFrame", f, new Vector3(540, 1010, 0));
        card.gamefinFrame = frame;
        var fr = frame.Transform;
        // turning rays larger than the card, so they fan out around it, and the celebration over its top
        var effect = Node("gamefinEffect", fr, Vector3.Zero);
        var rays = Picture("gamefinRays", effect.Transform, new Vector3(0, 120, 0), new Vector2(1500, 1500), Gold.WithAlpha(0.6f), Art.BattleResultArt.LightRays, keepTint: true);
        rays.GameObject.AddComponent<Art.SpinningLight>().degreesPerSecond = 12f;
        Picture("gamefinCelebration", effect.Transform, new Vector3(0, 300, 0), new Vector2(900, 500), Gold.WithAlpha(0.5f), "battle/celebration");
        card.gamefinEffect = effect.Hidden();
        // the defeat's own light: cool, faint and slow, so its card does not stand on a bare backdrop
        var gloom = Picture("gamefinGloom", fr, new Vector3(0, 120, 0), new Vector2(1500, 1500), Color.Hex("#8C9CFF").WithAlpha(0.6f), Art.BattleResultArt.LightRays, keepTint: true);
        gloom.GameObject.AddComponent<Art.SpinningLight>().degreesPerSecond = -5f;
        card.gamefinGloom = gloom.GameObject.Hidden();
        Picture("gamefinCard", fr, Vector3.Zero, new Vector2(900, 940), PanelWhite, "dialog_frame");
        card.gamefinTtl = Label("gamefinTtl", fr, new Vector3(0, 320, 0), new Vector2(840, 130), 100, Pink, "", outline: 5, outlineColor: Ink);
        card.gamefinSubTtl = Label("gamefinSubTtl", fr, new Vector3(0, 190, 0), new Vector2(840, 120), 96, Gold, "", outline: 5, outlineColor: Ink);
        // this stage's monster, so the card says what is coming
        var portrait = Node("gamefinMonsterHolder", fr, new Vector3(0, 20, 0));
        card.gamefinMonster = Picture("gamefinMonster", portrait.Transform, Vector3.Zero, new Vector2(190, 190), Color.White);
        card.gamefinText = Label("gamefinText", fr, new Vector3(0, -150, 0), new Vector2(820, 180), 44, Ink);
        card.gamefinText2 = Label("gamefinText2", fr, new Vector3(0, -240, 0), new Vector2(820, 100), 40, Ink);
        card.gamefinNext = ResultButton(fr, "gamefinNext", "NEXT", Color.Hex("#4CC46A"), "button_green", new Vector3(0, -340, 0)).Hidden();
        card.gamefinHome = ResultButton(fr, "gamefinHome", "AGAIN", Color.Hex("#3F9CFF"), "button_blue", new Vector3(0, -520, 0)).Hidden();
        frame.SetActive(false);
        fin.SetActive(false);
        var end = new BattleEnd(ep, card, fin.Engine);
        card.gamefinHome.GetComponent<Button>()!.AddListener(end.finishGame0);
        ep.resultCard = card;
        ep.end = end;
    }

    static GameObject ResultButton(Transform parent, string name, string caption, Color face, string sprite, Vector3 at) =>
        Button(name, parent, at, new Vector2(440, 140), sprite, caption, 60, face).GameObject;
}
