using System.Numerics;
using Plinkador.Art;
using Plinkador.Platform;
using Plinkador.Platform.UI;
using static Plinkador.Art.UiKit;
using static Plinkador.Scenes.FrontBuild;

namespace Plinkador.Scenes;

/// <summary>The quit question on its own canvas above the scene's dialogs, with the back-key handler that opens it.</summary>
public static class QuitQuestionBuilder
{
    /// <param name="scene">When set, the question waits until no dialog covers this.</param>
    public static AndroidEscape Build(int sortOrder, GameObject? scene = null)
    {
        var canvasGo = new GameObject("QuitCanvas");
        canvasGo.AddComponent<Canvas>().SortOrder = sortOrder;
        var esc = canvasGo.AddComponent<AndroidEscape>();
        esc.scene = scene;
        var d = new DialogShell(canvasGo.Transform, new DialogLook
        {
            Name = "quit", PanelSize = new Vector2(860, 600), At = Centre, FrameSprite = "dialog_frame_blue",
            TextName = "quitDialogText", TextAt = new Vector3(0, 50, 0), TextSize = new Vector2(760, 130), TextFontSize = 52,
        });
        (esc.quitDialog, esc.quitDialogBg, esc.quitDialogFrame) = (d.Root, d.Background, d.Frame.Transform);
        d.Text!.Value = AndroidEscape.Message;
        var frame = d.Frame.Transform;
        Label("quitDialogTitle", frame, new Vector3(0, 190, 0), new Vector2(760, 90), 50, Palette.Blue.Darken(0.35f), AndroidEscape.Title);
        PressButton("answerNo", frame, new Vector3(-190, -170, 0), new Vector2(320, 140), "button_grey", AndroidEscape.No, esc.answerNo)
            .GameObject.AddComponent<BackButton>();
        PressButton("answerYes", frame, new Vector3(190, -170, 0), new Vector2(320, 140), "button_pink", AndroidEscape.Yes, esc.answerYes);
        return esc;
    }
}
