using System.Numerics;
using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Battle;

/// <summary>Small helpers the battle's builders share: pictures and labels in world or canvas units.</summary>
internal static class BattleBuild
{
    public static GameObject Node(string name, Transform? parent, Vector3 at)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        return go;
    }

    /// <summary>
    /// A picture. The tint colours it while no sprite is drawn for the name; a drawn sprite keeps
    /// its own colours and takes only the tint's alpha, unless <paramref name="keepTint"/>.
    /// </summary>
    public static Image Picture(string name, Transform? parent, Vector3 at, Vector2 size, Color tint, string? sprite = null,
        bool raycast = false, bool keepTint = false)
    {
        var go = Node(name, parent, at);
        go.Transform.Size = size;
        var img = go.AddComponent<Image>();
        img.RaycastTarget = raycast;
        if (sprite != null) img.Sprite = BattleSprites.Get(sprite);
        img.Color = img.Sprite != null && !keepTint ? Color.White.WithAlpha(tint.A) : tint;
        return img;
    }

    public static Text Label(string name, Transform? parent, Vector3 at, Vector2 size, float fontSize, Color color,
        string value = "", TextAnchor align = TextAnchor.MiddleCenter, float outline = 0f, Color? outlineColor = null)
    {
        var go = Node(name, parent, at);
        go.Transform.Size = size;
        var t = go.AddComponent<Text>();
        t.FontSize = fontSize;
        t.Color = color;
        t.Value = value;
        t.Alignment = align;
        t.OutlineWidth = outline;
        t.OutlineColor = outlineColor ?? Color.Hex("#4B3A5A");
        return t;
    }

    public static GameObject Hidden(this GameObject go) { go.SetActive(false); return go; }
}
