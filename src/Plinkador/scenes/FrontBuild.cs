using System.Numerics;
using Plinkador.Art;
using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Scenes;

/// <summary>What the front scenes add to the UI kit: full-screen sizes and buttons with the press-and-wobble look.</summary>
static class FrontBuild
{
    public static readonly Vector2 Full = new(Screen.Width, Screen.Height);
    public static readonly Vector3 Centre = new(Screen.Width / 2f, Screen.Height / 2f, 0);

    /// <summary>A kit button that shrinks while held and wobbles back (<see cref="Btn"/>), bound to its handler.</summary>
    public static Button PressButton(string name, Transform parent, Vector3 at, Vector2 size, string sprite, string caption, Action onClick)
    {
        var b = UiKit.Button(name, parent, at, size, sprite, caption);
        b.GameObject.AddComponent<Btn>();
        b.AddListener(onClick);
        return b;
    }

    /// <summary>A full-screen picture of one colour that fades (the covers before a scene change).</summary>
    public static Image Cover(string name, Transform parent, Color color) =>
        UiKit.Picture(name, parent, Centre, Full, color, "white", keepTint: true);
}
