using System.Numerics;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.UI;
using static Plinkador.Art.UiKit;

namespace Plinkador.Art;

/// <summary>
/// What a dialog is made of. Names follow the controller's fields: <see cref="Name"/> "info" gives
/// infoDialog, infoDialogBg and infoDialogFrame; the other parts are built only when named.
/// </summary>
public sealed record DialogLook
{
    public required string Name { get; init; }
    /// <summary>Names that do not follow the pattern of <see cref="Name"/> (the battle's settings panel).</summary>
    public string? RootName { get; init; }
    public string? BackgroundName { get; init; }
    public string? FrameName { get; init; }
    public Vector2 PanelSize { get; init; } = new(900, 860);
    /// <summary>The frame's centre on the canvas.</summary>
    public Vector3 At { get; init; } = new(540, 980, 0);
    public string FrameSprite { get; init; } = "dialog_frame";
    public string? TitleName { get; init; }
    public string Title { get; init; } = "";
    public string? TextName { get; init; }
    /// <summary>The text's centre and size inside the panel; by default the panel's middle.</summary>
    public Vector3? TextAt { get; init; }
    public Vector2? TextSize { get; init; }
    public float TextFontSize { get; init; } = 46;
    /// <summary>The round close button at the panel's top right; the back key presses it too.</summary>
    public string? CloseName { get; init; }
    /// <summary>The two light rays behind the panel and the twinkles over it.</summary>
    public string? Light1Name { get; init; }
    public string? Light2Name { get; init; }
    public string? EffectName { get; init; }
    /// <summary>The rays' sizes where a dialog keeps its own; by default they follow the panel's width.</summary>
    public float? Light1Size { get; init; }
    public float? Light2Size { get; init; }
    public Color Dim { get; init; } = Palette.Dim;
}

/// <summary>
/// A dialog built from a <see cref="DialogLook"/>: the root (switched off), the full-screen dim that
/// catches taps (alpha 0), the frame (flat, as the pop-in expects) with the panel and its parts.
/// Builders add their own controls under <see cref="Frame"/>.
/// </summary>
public sealed class DialogShell
{
    public GameObject Root { get; }
    public Image Background { get; }
    public GameObject Frame { get; }
    public Image Panel { get; }
    public Text? Title { get; }
    public Text? Text { get; }
    public GameObject? Close { get; }
    public GameObject? Light1 { get; }
    public GameObject? Light2 { get; }
    public GameObject? Effect { get; }
    public DialogParts Parts => new(Root, Background, Frame.Transform);

    public DialogShell(Transform parent, DialogLook look)
    {
        var size = look.PanelSize;
        Root = Node(look.RootName ?? look.Name + "Dialog", parent, Vector3.Zero);
        Background = Picture(look.BackgroundName ?? look.Name + "DialogBg", Root.Transform, new Vector3(540, 960, 0), new Vector2(Screen.Width, Screen.Height),
            look.Dim.WithAlpha(0f), raycast: true, keepTint: true);
        Frame = Node(look.FrameName ?? look.Name + "DialogFrame", Root.Transform, look.At);
        Frame.Transform.LocalScale = new Vector3(1, 0, 0);
        var f = Frame.Transform;
        if (look.Light1Name != null) Light1 = Light(look.Light1Name, f, look.Light1Size ?? size.X * 1.35f, Palette.Gold.WithAlpha(0.55f), 14f);
        if (look.Light2Name != null) Light2 = Light(look.Light2Name, f, look.Light2Size ?? size.X * 1.05f, Color.White.WithAlpha(0.5f), -20f);
        Panel = Picture(look.Name + "Panel", f, Vector3.Zero, size, Color.White, look.FrameSprite, raycast: true, fill: ImageFill.Sliced);
        if (look.TitleName != null)
        {
            var ribbon = Picture(look.Name + "Ribbon", f, new Vector3(0, size.Y / 2 - 10, 0), new Vector2(MathF.Min(size.X - 60, 680), 150), Color.White, "ribbon", fill: ImageFill.Sliced);
            Title = Label(look.TitleName, ribbon.Transform, new Vector3(0, 12, 0), new Vector2(ribbon.Transform.Size.X - 200, 96), 68, Color.White,
                look.Title, outline: 5, outlineColor: Palette.Pink.Darken(0.5f), fit: true);
        }
        if (look.TextName != null)
            Text = Label(look.TextName, f, look.TextAt ?? new Vector3(0, 20, 0), look.TextSize ?? new Vector2(size.X - 120, size.Y * 0.45f),
                look.TextFontSize, Palette.Ink);
        if (look.CloseName != null)
        {
            var close = Picture(look.CloseName, f, new Vector3(size.X / 2 - 40, size.Y / 2 - 40, 0), new Vector2(120, 120), Color.White, "close_cross", raycast: true);
            close.GameObject.AddComponent<Button>();
            close.GameObject.AddComponent<BackButton>();
            Close = close.GameObject;
        }
        if (look.EffectName != null) Effect = Twinkles(look.EffectName, f, size);
        Root.SetActive(false);
    }

    /// <summary>The button behind <see cref="Close"/>; the shell must have been given a close name.</summary>
    public Button CloseButton => Close?.GetComponent<Button>() ?? throw new InvalidOperationException("this dialog has no close button");

    static GameObject Twinkles(string name, Transform f, Vector2 size)
    {
        var group = Node(name, f, Vector3.Zero);
        var spots = new[] { (-0.46f, 0.36f, 90f), (0.44f, 0.2f, 70f), (-0.38f, -0.34f, 60f), (0.4f, -0.4f, 84f), (0.05f, 0.56f, 56f) };
        for (int i = 0; i < spots.Length; i++)
        {
            var (x, y, s) = spots[i];
            var img = Picture(name + "Spark" + (i + 1), group.Transform, new Vector3(x * size.X, y * size.Y, 0), new Vector2(s, s), Color.White, "sparkle");
            img.GameObject.AddComponent<SpinningLight>().degreesPerSecond = i % 2 == 0 ? 40f : -50f;
        }
        return group.Hidden();
    }
}
