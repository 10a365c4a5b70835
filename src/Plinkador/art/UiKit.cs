using System.Numerics;
using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Art;

/// <summary>
/// The one set of layout helpers every scene builder uses: objects, pictures, labels and buttons in
/// canvas pixels (UI) or world units (the field). Each helper sets every property it takes once, so a
/// builder reads as the scene would: what it says is what is there.
/// </summary>
public static class UiKit
{
    static readonly Color Ink = Palette.Ink;

    public static GameObject Node(string name, Transform? parent, Vector3 at)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        return go;
    }

    public static GameObject Rect(string name, Transform? parent, Vector3 at, Vector2 size)
    {
        var go = Node(name, parent, at);
        go.Transform.Size = size;
        return go;
    }

    /// <summary>
    /// A picture. The tint colours it while no sprite is drawn for the name; a drawn sprite keeps
    /// its own colours and takes only the tint's alpha, unless <paramref name="keepTint"/>.
    /// </summary>
    public static Image Picture(string name, Transform? parent, Vector3 at, Vector2 size, Color tint, string? sprite = null,
        bool raycast = false, bool keepTint = false, ImageFill fill = ImageFill.Simple) =>
        Picture(name, parent, at, size, tint, sprite != null ? ArtKit.Find(sprite) : null, raycast, keepTint, fill);

    public static Image Picture(string name, Transform? parent, Vector3 at, Vector2 size, Color tint, Sprite? sprite,
        bool raycast = false, bool keepTint = false, ImageFill fill = ImageFill.Simple)
    {
        var go = Rect(name, parent, at, size);
        var img = go.AddComponent<Image>();
        img.RaycastTarget = raycast;
        img.Sprite = sprite;
        img.Fill = fill;
        img.Color = sprite != null && !keepTint ? Color.White.WithAlpha(tint.A) : tint;
        return img;
    }

    /// <summary>A label; <paramref name="fit"/> shrinks a long text into its rectangle on one line.</summary>
    public static Text Label(string name, Transform? parent, Vector3 at, Vector2 size, float fontSize, Color color,
        string value = "", TextAnchor align = TextAnchor.MiddleCenter, float outline = 0f, Color? outlineColor = null, bool fit = false)
    {
        var t = Rect(name, parent, at, size).AddComponent<Text>();
        t.FontSize = fontSize;
        t.Color = color;
        t.Value = value;
        t.Alignment = align;
        t.OutlineWidth = outline;
        t.OutlineColor = outlineColor ?? Ink;
        t.BestFit = fit;
        t.Wrap = !fit;
        return t;
    }

    /// <summary>
    /// A button drawn with an art-kit sprite and a white outlined caption that fits it. Its caption is
    /// the child <paramref name="name"/> + "Text". A font size of 0 sizes the caption by the button's height.
    /// </summary>
    public static Button Button(string name, Transform parent, Vector3 at, Vector2 size, string sprite, string caption,
        float fontSize = 0f, Color? tint = null, float outline = 0f)
    {
        var img = Picture(name, parent, at, size, tint ?? Color.White, sprite, raycast: true);
        var auto = fontSize <= 0;
        Label(name + "Text", img.Transform, Vector3.Zero, size - new Vector2(auto ? 24 : 30, auto ? 8 : 20), auto ? size.Y * 0.42f : fontSize,
            Color.White, caption, outline: outline > 0 ? outline : auto ? 3 : 5, outlineColor: Ink.WithAlpha(auto ? 0.6f : 1f), fit: auto);
        return img.GameObject.AddComponent<Button>();
    }

    /// <summary>Light rays that turn slowly behind a panel; built switched off, as dialogs show them on demand.</summary>
    public static GameObject Light(string name, Transform parent, float size, Color tint, float degreesPerSecond, Vector3? at = null)
    {
        var img = Picture(name, parent, at ?? new Vector3(0, 40, 0), new Vector2(size, size), tint, BattleResultArt.LightRays, keepTint: true);
        img.GameObject.AddComponent<SpinningLight>().degreesPerSecond = degreesPerSecond;
        return img.GameObject.Hidden();
    }

    /// <summary>Switches an object off as it is built (the scene's initial state).</summary>
    public static GameObject Hidden(this GameObject go) { go.SetActive(false); return go; }
}

/// <summary>Turns its object slowly while shown (light rays, a sparkle).</summary>
public sealed class SpinningLight : Component
{
    public float degreesPerSecond = 12f;

    protected override void Update()
    {
        if (Core.ReducedMotion.On) return;
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = e with { Z = (e.Z + degreesPerSecond * Engine.Time.DeltaTime) % 360f };
    }
}
