using System.Numerics;
using Plinkador.Platform;
using Plinkador.Platform.UI;
using static Plinkador.Art.UiKit;

namespace Plinkador.Art;

/// <summary>
/// The colour-cue switch as both settings panels show it: on a wide button, the caption at the
/// left and a pill that says on or off at the right. The button itself takes the tap.
/// </summary>
public static class CueSwitch
{
    /// <summary>Builds the caption <paramref name="name"/> and the pill <paramref name="name"/> + "Switch" on the button.</summary>
    public static (Text Caption, Image Pill) Build(string name, Transform button, Vector2 size)
    {
        float pillW = size.Y * 1.3f;
        var caption = Label(name, button, new Vector3(-pillW / 2 - 6, 0, 0), new Vector2(size.X - pillW - 70, size.Y - 30), 46,
            Color.White, "", outline: 5, outlineColor: Palette.Ink, fit: true);
        var pill = Picture(name + "Switch", button, new Vector3(size.X / 2 - pillW / 2 - 22, 0, 0), new Vector2(pillW, pillW * 96f / 176f),
            Color.White, CueArt.SwitchPicture(false));
        return (caption, pill);
    }

    public static void Show(Text caption, Image pill, string text, bool on)
    {
        caption.Value = text;
        pill.Sprite = CueArt.SwitchPicture(on);
    }
}
