using System.Numerics;
using Plinkador.Art;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Scenes;

/// <summary>The root's save notice: a small dialog on its own canvas above every scene and the loading overlay.</summary>
public static class SaveNoticeBuilder
{
    public const int SortOrder = RootSceneBuilder.OverlaySortOrder + 1;

    public static SaveNotice Build(Transform parent)
    {
        var canvasGo = new GameObject("SaveNoticeCanvas", parent);
        canvasGo.AddComponent<Canvas>().SortOrder = SortOrder;
        var notice = canvasGo.AddComponent<SaveNotice>();

        var dialog = Add("saveNotice", canvasGo.Transform, new Vector2(Screen.Width / 2f, Screen.Height / 2f), new Vector2(Screen.Width, Screen.Height));
        var dim = dialog.AddComponent<Image>(); // also keeps taps off the scene below
        dim.Color = Palette.Dim.WithAlpha(0f);

        var frame = Add("saveNoticeFrame", dialog.Transform, new Vector2(0, 40), new Vector2(960, 1000));
        var frameImage = frame.AddComponent<Image>();
        frameImage.Sprite = ArtKit.Get("dialog_frame_blue");
        frameImage.Fill = ImageFill.Sliced;

        var ribbon = Add("saveNoticeRibbon", frame.Transform, new Vector2(0, 470), new Vector2(640, 140));
        ribbon.AddComponent<Image>().Sprite = ArtKit.Get("ribbon_blue");
        var title = Label("saveNoticeTitle", ribbon.Transform, new Vector2(0, 12), new Vector2(560, 100), 60);
        title.OutlineColor = Palette.Blue.Darken(0.3f);
        title.OutlineWidth = 5;
        title.Wrap = false;
        title.BestFit = true;

        var body = Label("saveNoticeText", frame.Transform, new Vector2(0, 70), new Vector2(860, 440), 40);
        body.Color = Palette.Ink;
        body.LineSpacing = 1.15f;
        body.BestFit = true;

        // a path is not markup, and a long one shrinks to one line rather than breaking anywhere
        var path = Label("saveNoticePath", frame.Transform, new Vector2(0, -200), new Vector2(860, 90), 32);
        path.Color = Palette.Blue.Darken(0.25f);
        path.RichText = false;
        path.Wrap = false;
        path.BestFit = true;

        var ok = Add("closeSaveNotice", frame.Transform, new Vector2(0, -380), new Vector2(420, 150));
        ok.AddComponent<Image>().Sprite = ArtKit.Get("button");
        ok.AddComponent<Button>().AddListener(notice.closeSaveNotice);
        var caption = Label("closeSaveNoticeText", ok.Transform, Vector2.Zero, new Vector2(380, 130), 64);
        caption.Value = "OK";
        caption.OutlineColor = Palette.Green.Darken(0.35f);
        caption.OutlineWidth = 5;

        notice.saveNoticeDialog = dialog;
        notice.saveNoticeBackground = dim;
        notice.saveNoticeFrame = frame.Transform;
        notice.saveNoticeTitle = title;
        notice.saveNoticeText = body;
        notice.saveNoticePath = path;
        dialog.SetActive(false);
        return notice;
    }

    static GameObject Add(string name, Transform parent, Vector2 pos, Vector2 size)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(pos, 0);
        go.Transform.Size = size;
        return go;
    }

    static Text Label(string name, Transform parent, Vector2 pos, Vector2 size, float fontSize)
    {
        var t = Add(name, parent, pos, size).AddComponent<Text>();
        t.FontSize = fontSize;
        t.Color = Color.White;
        return t;
    }
}
