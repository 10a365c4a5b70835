using System.Numerics;

namespace Plinkador.Platform.UI;

/// <summary>The virtual canvas every UI is laid out in: 1080 x 1920 pixels, origin bottom left.</summary>
public static class Screen
{
    public const int Width = 1080;
    public const int Height = 1920;
    public static Vector2 Center => new(Width / 2f, Height / 2f);
}

/// <summary>
/// Marks a UI root drawn over the field in canvas pixels. Canvases draw by <see cref="SortOrder"/>,
/// then scene order; inside a canvas, in tree order (later siblings on top).
/// </summary>
public sealed class Canvas : Component
{
    public int SortOrder { get; set; }
}

/// <summary>Something drawn in a rectangle (the transform's Size around its Pivot) that can receive pointer events.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Whether a point in root space (canvas pixels) falls inside this rectangle.</summary>
    public bool Contains(Vector2 point)
    {
        // the flat part of the transform: a zero depth scale (a popping button) must not hide it
        var m = Transform.LocalToWorld;
        var flat = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        if (!Matrix3x2.Invert(flat, out var inv)) return false;
        var local = Vector2.Transform(point, inv);
        var size = Transform.Size;
        var pivot = Transform.Pivot;
        float x0 = -pivot.X * size.X, y0 = -pivot.Y * size.Y;
        return local.X >= x0 && local.X <= x0 + size.X && local.Y >= y0 && local.Y <= y0 + size.Y;
    }
}

public enum ImageFill { Simple, Sliced, Horizontal, Vertical, Radial }

/// <summary>A sprite (or a camera's picture) tinted by a colour.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }
    /// <summary>When set, shows what this camera rendered instead of a sprite (the battle monitor).</summary>
    public Camera? Source { get; set; }
    public ImageFill Fill { get; set; } = ImageFill.Simple;
    /// <summary>0..1 for the Horizontal, Vertical and Radial fills.</summary>
    public float FillAmount { get; set; } = 1f;
    public bool PreserveAspect { get; set; }
    public bool FlipX { get; set; }
}

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>A text label with rich-text markup (colour and relative size tags).</summary>
public sealed class Text : Graphic
{
    public Text() { RaycastTarget = false; }

    public string Value { get; set; } = "";
    public float FontSize { get; set; } = 48f;
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;
    public bool RichText { get; set; } = true;
    /// <summary>Breaks lines at the rectangle's width.</summary>
    public bool Wrap { get; set; } = true;
    public float LineSpacing { get; set; } = 1f;
    /// <summary>An outline drawn around the glyphs (zero width: none).</summary>
    public Color OutlineColor { get; set; } = Color.Black;
    public float OutlineWidth { get; set; }
    /// <summary>Shrinks the text to fit its rectangle.</summary>
    public bool BestFit { get; set; }
    /// <summary>What the renderer last drew the label with (its layout), kept here so a new label costs
    /// it no table entry; the game never reads it.</summary>
    public object? DrawnWith { get; set; }
}

/// <summary>Multiplies the opacity of a whole subtree and can block its pointer events.</summary>
public sealed class FadeGroup : Component
{
    public float Alpha { get; set; } = 1f;
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;
}

/// <summary>A tap target: runs its handlers on a click while interactable, and dips while held.</summary>
public sealed class Button : Component, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
{
    Vector3 _restScale;
    bool _held;

    public event Action? OnClick;
    public bool Interactable { get; set; } = true;
    /// <summary>Scale while the finger is down (1: no dip).</summary>
    public float PressScale { get; set; } = 0.94f;

    public void AddListener(Action a) => OnClick += a;
    public void RemoveAllListeners() => OnClick = null;

    /// <summary>Calls the handlers as a click would (tests and scripts use the event system instead).</summary>
    public void Invoke() { if (Interactable) OnClick?.Invoke(); }

    public void OnPointerClick(PointerEventData e) { if (Interactable) OnClick?.Invoke(); }

    public void OnPointerDown(PointerEventData e)
    {
        if (!Interactable || _held) return;
        _held = true;
        _restScale = Transform.LocalScale;
        Transform.LocalScale = _restScale * PressScale;
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (!_held) return;
        _held = false;
        Transform.LocalScale = _restScale;
    }
}

/// <summary>Renders the field (world objects) into a picture shown by an <see cref="Image"/>.</summary>
public sealed class Camera : Component
{
    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;
    public Color Background { get; set; } = Color.Black;
    /// <summary>Picture size in pixels; the renderer uses half the window when zero.</summary>
    public Vector2 TargetSize { get; set; }
    /// <summary>High quality: supersampled anti-aliasing.</summary>
    public bool HighQuality { get; set; }
    /// <summary>Colour-aberration strength 0..36 (0: off).</summary>
    public float Aberration { get; set; }
    /// <summary>Offset added by the camera rig's shake, in world units.</summary>
    public Vector2 ShakeOffset { get; set; }
    /// <summary>Only world objects under this root are drawn (null: all world objects of the scene).</summary>
    public Transform? WorldRoot { get; set; }
}
