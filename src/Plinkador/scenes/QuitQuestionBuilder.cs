using System.Numerics;
using Plinkador.Art;
using Plinkador.Platform;
using Plinkador.Platform.UI;
using static Plinkador.Scenes.FrontBuild;

namespace Plinkador.Scenes;

/// <summary>The quit question on its own canvas above the scene's dialogs, with the back-key handler that opens it.</summary>
public static class QuitQuestionBuilder
{
    public static AndroidEscape Build(int sortOrder)
    {
        var canvasGo = new GameObject("QuitCanvas");
        canvasGo.AddComponent<Canvas>().SortOrder = sortOrder;
        var esc = canvasGo.AddComponent<AndroidEscape>();
        var root = Node("quitDialog", canvasGo.Transform, Vector3.Zero);
        esc.quitDialog = root;
        esc.quitDialogBg = Picture("quitDialogBg", root.Transform, Centre, Full, ArtKit.Get("dim"), Color.White.WithAlpha(0f), raycast: true);
        var frame = Node("quitDialogFrame", root.Transform, Centre).Transform;
        esc.quitDialogFrame = frame;
        Picture("quitDialogPanel", frame, Vector3.Zero, new Vector2(860, 600), ArtKit.Get("dialog_frame_blue"));
        Label("quitDialogTitle", frame, new Vector3(0, 190, 0), new Vector2(760, 90), 50, Palette.Blue.Darken(0.35f), AndroidEscape.Title);
        Label("quitDialogText", frame, new Vector3(0, 50, 0), new Vector2(760, 130), 52, Palette.Ink, AndroidEscape.Message);
        Button("answerNo", frame, new Vector3(-190, -170, 0), new Vector2(320, 140), "button_grey", AndroidEscape.No, esc.answerNo);
        Button("answerYes", frame, new Vector3(190, -170, 0), new Vector2(320, 140), "button_pink", AndroidEscape.Yes, esc.answerYes);
        frame.LocalScale = new Vector3(1, 0, 0);
        root.SetActive(false);
        return esc;
    }
}
