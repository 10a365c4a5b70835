using System.Numerics;
using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Art;

/// <summary>Small builders for scene layout: a rectangle, a label, a sprite button with its caption.</summary>
public static class Ui
{
    public static GameObject Rect(string name, Transform parent, Vector2 pos, Vector2 size)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(pos, 0);
        go.Transform.Size = size;
        return go;
    }

    public static Text Label(string name, Transform parent, Vector2 pos, Vector2 size, string text, float fontSize, Color? colour = null)
    {
        var t = Rect(name, parent, pos, size).AddComponent<Text>();
        t.Value = text;
        t.FontSize = fontSize;
        t.Color = colour ?? Color.White;
        return t;
    }

    /// <summary>A button drawn with an art-kit sprite and a white outlined caption that fits it.</summary>
    public static Button Button(string name, Transform parent, Vector2 pos, Vector2 size, string sprite, string caption)
    {
        var go = Rect(name, parent, pos, size);
        go.AddComponent<Image>().Sprite = ArtKit.Get(sprite);
        var t = Label(name + "Label", go.Transform, Vector2.Zero, size - new Vector2(24, 8), caption, size.Y * 0.42f);
        t.BestFit = true;
        t.Wrap = false;
        t.OutlineColor = Palette.Ink.WithAlpha(0.6f);
        t.OutlineWidth = 3;
        return go.AddComponent<Button>();
    }
}
