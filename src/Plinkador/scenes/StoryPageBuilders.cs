using System.Numerics;
using Plinkador.Art;
using Plinkador.Platform;
using Plinkador.Platform.UI;
using static Plinkador.Art.UiKit;
using static Plinkador.Scenes.FrontBuild;

namespace Plinkador.Scenes;

/// <summary>The story talk page ("talk") and the ending ("ending").</summary>
public static class StoryPageBuilders
{
    public const string TalkScene = "talk";
    public const string EndingScene = "ending";

    public static void BuildTalk(Scene scene)
    {
        var canvasGo = new GameObject("Canvas");
        canvasGo.AddComponent<Canvas>();
        var c = canvasGo.Transform;
        var s = canvasGo.AddComponent<TalkScript>();
        FrontArt.Warm(new[] { FrontArt.Backdrop, FrontArt.TalkTown });
        Picture("background", c, Centre, Full, Color.White, FrontArt.Get(FrontArt.Backdrop));
        var picture = Picture("talkPicture", c, new Vector3(540, 1440, 0), new Vector2(960, 800), Color.White, FrontArt.Get(FrontArt.TalkTown));
        Picture("talkPictureFrame", picture.Transform, Vector3.Zero, new Vector2(1010, 850), Color.White, FrontArt.Get(FrontArt.SlideFrame));
        var page = Picture("talkPage", c, new Vector3(540, 640, 0), new Vector2(980, 700), Color.White, "panel", fill: ImageFill.Sliced);
        s.txt = Label("txt", page.Transform, new Vector3(0, 10, 0), new Vector2(880, 600), 48, Palette.Ink);
        s.txt.LineSpacing = 1.15f;
        s.nextBtn = PressButton("nextBtn", c, new Vector3(540, 170, 0), new Vector2(480, 170), "button_orange", "NEXT", s.nextScene).GameObject;
        s.nextBtn.SetActive(false);
        s.cover = Cover("cover", c, Color.Black.WithAlpha(0f));
    }

    public static void BuildEnding(Scene scene)
    {
        var canvasGo = new GameObject("Canvas");
        canvasGo.AddComponent<Canvas>();
        var c = canvasGo.Transform;
        var s = canvasGo.AddComponent<EndingScript>();
        FrontArt.Warm(FrontArt.Confetti.Append(FrontArt.EndingSky).Append(FrontArt.Spark).Append(FrontArt.Glow));
        Picture("background", c, Centre, Full, Color.White, FrontArt.Get(FrontArt.EndingSky));
        Node("fireworks", c, Vector3.Zero).AddComponent<EndingFireworks>();
        FrontEffects.ConfettiRain(c, new Vector3(540, 1960, 0), 1080);
        Picture("creditsGlow", c, new Vector3(540, 1230, 0), new Vector2(1000, 1000), Color.White.WithAlpha(0.35f), FrontArt.Get(FrontArt.Glow));
        // the credits type downwards from the top line, so what is shown never moves
        s.txt = Label("txt", c, new Vector3(540, 1230, 0), new Vector2(1000, 1000), 62, Color.White, outline: 7, outlineColor: Color.Hex("#2D2160"));
        s.txt.Alignment = TextAnchor.UpperCenter;
        s.nextBtn = PressButton("nextBtn", c, new Vector3(540, 640, 0), new Vector2(480, 170), "button_pink", "BACK", s.nextScene).GameObject;
        s.nextBtn.SetActive(false);
        s.cover = Cover("cover", c, Color.Black.WithAlpha(0f));
    }
}
