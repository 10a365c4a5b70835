using System.Numerics;
using Plinkador.Art;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Scenes;

/// <summary>Layout helpers of the front scenes: pictures, labels, pressable buttons and the dialog shell.</summary>
static class FrontBuild
{
    public static readonly Vector2 Full = new(Screen.Width, Screen.Height);
    public static readonly Vector3 Centre = new(Screen.Width / 2f, Screen.Height / 2f, 0);

    public static GameObject Node(string name, Transform parent, Vector3 at, Vector2 size = default)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        go.Transform.Size = size;
        return go;
    }

    public static Image Picture(string name, Transform parent, Vector3 at, Vector2 size, Sprite? sprite, Color? tint = null, bool raycast = false)
    {
        var img = Node(name, parent, at, size).AddComponent<Image>();
        img.Sprite = sprite;
        img.Color = tint ?? Color.White;
        img.RaycastTarget = raycast;
        return img;
    }

    public static Text Label(string name, Transform parent, Vector3 at, Vector2 size, float fontSize, Color color, string value = "",
        float outline = 0, Color? outlineColor = null)
    {
        var t = Node(name, parent, at, size).AddComponent<Text>();
        t.FontSize = fontSize;
        t.Color = color;
        t.Value = value;
        t.OutlineWidth = outline;
        t.OutlineColor = outlineColor ?? Palette.Ink;
        return t;
    }

    /// <summary>A kit-sprite button with a white caption that fits, the press-and-wobble look, and its handler.</summary>
    public static Button Button(string name, Transform parent, Vector3 at, Vector2 size, string sprite, string caption, Action onClick)
    {
        var img = Picture(name, parent, at, size, ArtKit.Get(sprite), raycast: true);
        var t = Label(name + "Text", img.Transform, new Vector3(0, 4, 0), size - new Vector2(40, 24), size.Y * 0.42f, Color.White, caption,
            outline: 4, outlineColor: Palette.Ink.WithAlpha(0.7f));
        t.BestFit = true;
        t.Wrap = false;
        var b = img.GameObject.AddComponent<Button>();
        img.GameObject.AddComponent<Btn>();
        b.AddListener(onClick);
        return b;
    }

    /// <summary>
    /// A dialog as the shared pop-in animates it: a root, a full-screen dim that blocks taps, and a
    /// frame with the panel and a ribbon title. Starts closed.
    /// </summary>
    public static DialogParts Dialog(string name, Transform parent, Vector2 panelSize, string title, out Transform frame, float y = 960)
    {
        var root = Node(name, parent, Vector3.Zero);
        var bg = Picture(name + "Bg", root.Transform, Centre, Full, ArtKit.Get("dim"), Color.White.WithAlpha(0f), raycast: true);
        frame = Node(name + "Frame", root.Transform, new Vector3(Screen.Width / 2f, y, 0)).Transform;
        Picture(name + "Panel", frame, Vector3.Zero, panelSize, ArtKit.Get("dialog_frame"));
        var ribbon = Picture(name + "Ribbon", frame, new Vector3(0, panelSize.Y / 2 - 10, 0), new Vector2(640, 150), ArtKit.Get("ribbon"));
        var caption = Label(name + "Title", ribbon.Transform, new Vector3(0, 12, 0), new Vector2(480, 90), 64, Color.White, title,
            outline: 5, outlineColor: Palette.Pink.Darken(0.5f));
        caption.BestFit = true;
        caption.Wrap = false;
        frame.LocalScale = new Vector3(1, 0, 0);
        root.SetActive(false);
        return new DialogParts(root, bg, frame);
    }
}
