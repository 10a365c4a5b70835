using System.Numerics;
using Plinkador.Art;
using Plinkador.Platform;
using Plinkador.Platform.UI;
using static Plinkador.Art.UiKit;
using static Plinkador.Scenes.FrontBuild;

namespace Plinkador.Scenes;

/// <summary>
/// The start scene: the candy-sky title with the logo, the framed slide show of the game's world,
/// the blinking tap-to-start prompt, the privacy link, the privacy and update dialogs, the quit question.
/// </summary>
public static class StartSceneBuilder
{
    public const int QuitSortOrder = 900;

    public static void Build(Scene scene)
    {
        var canvasGo = new GameObject("Canvas");
        canvasGo.AddComponent<Canvas>();
        var c = canvasGo.Transform;
        var s = canvasGo.AddComponent<StartScript>();

        s.imgList.AddRange(FrontArt.Slides);
        var first = s.imgList[s.imgCount % s.imgList.Count];
        // the first slide fades in once painted; the others come 15 s later at the earliest, the story page after the title
        FrontArt.WarmLater(new[] { first });
        FrontArt.WarmLater(s.imgList.Where(n => n != first).Append(FrontArt.TalkTown));
        FrontArt.Warm(new[] { FrontArt.Backdrop, FrontArt.SlideFrame });
        Picture("backdrop", c, Centre, Full, Color.White, FrontArt.Get(FrontArt.Backdrop));

        // the whole screen is the tap-to-start control
        var tap = Picture("Next", c, Centre, Full, Color.Clear, (Sprite?)null, raycast: true);
        tap.GameObject.AddComponent<Button>().AddListener(s.Next);

        BuildLogo(s, c);
        BuildSlides(s, c);

        var prompt = Label("next", c, new Vector3(540, 330, 0), new Vector2(900, 130), 84, Color.White, "TAP TO START",
            outline: 7, outlineColor: Palette.Pink.Darken(0.3f));
        prompt.GameObject.AddComponent<BlinkSpriteScript>();
        s.next = prompt.GameObject;

        s.link_ = PressButton("link_", c, new Vector3(540, 130, 0), new Vector2(460, 110), "button_blue", "PRIVACY POLICY", s.openPrivacy).GameObject;

        var notice = Picture("networkNotice", c, new Vector3(540, 1290, 0), new Vector2(900, 200), Color.White, "panel_pink", fill: ImageFill.Sliced);
        Label("networkNoticeText", notice.Transform, Vector3.Zero, new Vector2(820, 170), 38, Palette.Ink, GameManagerText("networkerror"));
        s.networkNotice = notice.GameObject;
        notice.GameObject.SetActive(false);

        BuildWelcomeDialog(s, c);
        BuildUpdateDialog(s, c);
        s.black = Cover("black", c, Color.Black.WithAlpha(0f));

        QuitQuestionBuilder.Build(QuitSortOrder);
    }

    static string GameManagerText(string key) => Plinkador.Core.GameManager.Instance?.GetText(key) ?? "";

    static void BuildLogo(StartScript s, Transform c)
    {
        var logo = Rect("logo", c, new Vector3(540, 1655, 0), new Vector2(1000, 300));
        s.logo = logo;
        var l = logo.Transform;
        Picture("logoShotLeft", l, new Vector3(-400, 150, 0), new Vector2(120, 120), Color.White, "battle/shot_dragon").Transform.LocalEulerAngles = new Vector3(0, 0, 14);
        Picture("logoShotRight", l, new Vector3(410, -140, 0), new Vector2(100, 100), Color.White, "battle/shot_red").Transform.LocalEulerAngles = new Vector3(0, 0, -10);
        foreach (var (name, at, colour, outline) in new[]
        {
            ("logoShadow", new Vector3(6, -14, 0), Palette.Ink.WithAlpha(0.35f), 0f),
            ("logoText", Vector3.Zero, Palette.Orange, 16f),
        })
        {
            var t = Label(name, l, at, new Vector2(980, 240), 150, colour, "PLINKADOR", outline: outline, outlineColor: Color.White);
            t.Wrap = false;
        }
        var ribbon = Picture("logoRibbon", l, new Vector3(0, -150, 0), new Vector2(620, 120), Color.White, "ribbon_blue", fill: ImageFill.Sliced);
        Label("logoRibbonText", ribbon.Transform, new Vector3(0, 10, 0), new Vector2(460, 70), 46, Color.White, "BOUNCE & BLAST!",
            outline: 4, outlineColor: Palette.Blue.Darken(0.5f));
    }

    static void BuildSlides(StartScript s, Transform c)
    {
        var holder = Node("slides", c, new Vector3(540, 870, 0));
        // the picture shown first is the one imgCount names
        var sub = Picture("sub", holder.Transform, Vector3.Zero, new Vector2(800, 933), Color.White.WithAlpha(0.5f), (Sprite?)null);
        sub.GameObject.AddComponent<PictureWhenReady>().picture = s.imgList[s.imgCount % s.imgList.Count];
        Picture("subFrame", sub.Transform, Vector3.Zero, new Vector2(856, 989), Color.White, FrontArt.Get(FrontArt.SlideFrame));
        s.sub = sub.GameObject;
    }

    static void BuildWelcomeDialog(StartScript s, Transform c)
    {
        var d = new DialogShell(c, new DialogLook
        {
            Name = "welcome", PanelSize = new Vector2(940, 980), At = new Vector3(540, 960, 0), TitleName = "welcomeDialogTitle", Title = "PRIVACY",
            TextName = "weicomeText", TextAt = new Vector3(0, 20, 0), TextSize = new Vector2(800, 300), TextFontSize = 44,
        });
        (s.welcomeDialog, s.welcomeDialogBg, s.welcomeDialogFrame, s.weicomeText) = (d.Root, d.Background, d.Frame.Transform, d.Text!);
        var f = d.Frame.Transform;
        Picture("welcomeIcon", f, new Vector3(0, 250, 0), new Vector2(170, 170), Color.White, "battle/hero");
        PressButton("openPrivacy", f, new Vector3(0, -210, 0), new Vector2(560, 120), "button_blue", "PRIVACY POLICY", s.openPrivacy);
        PressButton("closeWelcomeDialog", f, new Vector3(0, -370, 0), new Vector2(460, 160), "button_green", "OK", s.closeWelcomeDialog);
    }

    static void BuildUpdateDialog(StartScript s, Transform c)
    {
        var d = new DialogShell(c, new DialogLook
        {
            Name = "update", PanelSize = new Vector2(940, 900), At = new Vector3(540, 960, 0), TitleName = "updateDialogTitle", Title = "UPDATE",
            TextName = "updateText", TextAt = new Vector3(0, 10, 0), TextSize = new Vector2(800, 260), TextFontSize = 44,
        });
        (s.updateDialog, s.updateDialogBg, s.updateDialogFrame, s.updateText) = (d.Root, d.Background, d.Frame.Transform, d.Text!);
        var f = d.Frame.Transform;
        Picture("updateIcon", f, new Vector3(0, 220, 0), new Vector2(150, 150), Color.White, "star");
        PressButton("openNewRelease", f, new Vector3(0, -200, 0), new Vector2(520, 150), "button_orange", "GET IT", s.openNewRelease);
        PressButton("closeUpdateDialog", f, new Vector3(0, -350, 0), new Vector2(360, 110), "button_grey", "CLOSE", s.closeUpdateDialog)
            .GameObject.AddComponent<BackButton>();
    }
}
