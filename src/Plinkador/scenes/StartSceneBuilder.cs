using System.Numerics;
using Plinkador.Art;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;
using Plinkador.Platform.UI;

namespace Plinkador.Scenes;

/// <summary>The start scene: the title, the server's time and a start button that leads to the stage.</summary>
public static class StartSceneBuilder
{
    public static void Build(Scene scene)
    {
        var canvasGo = new GameObject("Canvas");
        canvasGo.AddComponent<Canvas>();
        canvasGo.AddComponent<PlayMusicOnStart>().Path = "audio/anime/promotion_003";
        var bg = new GameObject("background", canvasGo.Transform);
        bg.Transform.Size = new Vector2(Screen.Width, Screen.Height);
        bg.Transform.Pivot = Vector2.Zero;
        bg.AddComponent<Image>().Color = Palette.Sky;

        var title = new GameObject("title", canvasGo.Transform);
        title.Transform.LocalPosition = new Vector3(540, 1250, 0);
        title.Transform.Size = new Vector2(1000, 220);
        var t = title.AddComponent<Text>();
        t.Value = "PLINKADOR";
        t.FontSize = 150;
        t.Color = Palette.Orange;
        t.OutlineColor = Color.White;
        t.OutlineWidth = 12;
        title.Transform.Scale(1.05f, 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        var button = new GameObject("startGame", canvasGo.Transform);
        button.Transform.LocalPosition = new Vector3(540, 600, 0);
        button.Transform.Size = new Vector2(600, 190);
        button.AddComponent<Image>().Sprite = ArtKit.Get("button_orange");
        var b = button.AddComponent<Button>();
        var caption = new GameObject("caption", button.Transform);
        caption.Transform.Size = button.Transform.Size;
        var c = caption.AddComponent<Text>();
        c.Value = "START";
        c.FontSize = 84;
        c.Color = Color.White;
        c.OutlineColor = Palette.Orange.Darken(0.35f);
        c.OutlineWidth = 6;
        var status = new GameObject("serverStatus", canvasGo.Transform);
        status.Transform.LocalPosition = new Vector3(540, 260, 0);
        status.Transform.Size = new Vector2(1000, 160);
        var statusText = status.AddComponent<Text>();
        statusText.FontSize = 40;
        statusText.Color = Palette.Ink;
        var notice = new GameObject("updateNotice", canvasGo.Transform);
        notice.Transform.LocalPosition = new Vector3(540, 900, 0);
        notice.Transform.Size = new Vector2(960, 200);
        var noticeText = notice.AddComponent<Text>();
        noticeText.FontSize = 44;
        noticeText.Color = Palette.Pink.Darken(0.2f);
        notice.SetActive(false);
        var shower = status.AddComponent<ServerStatusLabel>();
        shower.time = status.AddComponent<TimeScript>();
        shower.label = statusText;
        shower.notice = noticeText;

        b.AddListener(() =>
        {
            var gm = GameManager.Instance;
            if (gm is null) return;
            gm.playSoundTap();
            gm.fadeOutBGM();
            gm.showLoading();
            gm.nextStage();
        });
    }
}
