using System.Numerics;
using Plinkador.Platform.Audio;
using Plinkador.Platform.UI;

namespace Plinkador.Platform.Tweening;

public enum RotateMode
{
    /// <summary>Turns the shortest way to the end angle.</summary>
    Fast,
    /// <summary>Turns literally from the start angle to the end angle, past 360 if asked.</summary>
    FastBeyond360,
}

/// <summary>The animated properties, for <see cref="TweenRunner.KillSlot"/>.</summary>
public static class TweenSlots
{
    public const string Position = "position", PositionX = "position.x", PositionY = "position.y";
    public const string Scale = "scale", Rotation = "rotation", Alpha = "alpha", Color = "color", Volume = "volume";
}

/// <summary>
/// Tween factories for the things the game animates. Each tween belongs to its target's object
/// and holds the slot of the property it animates (see <see cref="TweenRunner"/>).
/// </summary>
public static class Tweens
{
    static Engine E(GameObject? go) => go?.Engine ?? Engine.Current ?? throw new InvalidOperationException("no engine");

    static T In<T>(this T tween, object target, string property) where T : Tween
    {
        tween.Slot = (target, property);
        return E(tween.Owner).Tweens.Add(tween);
    }

    static readonly Func<Vector3, Vector3, float, Vector3> V3 = (a, b, t) => a + (b - a) * t;
    static readonly Func<Vector3, Vector3, Vector3> V3Add = (a, b) => a + b;
    static readonly Func<float, float, float, float> F = (a, b, t) => a + (b - a) * t;
    static readonly Func<float, float, float> FAdd = (a, b) => a + b;
    static readonly Func<Color, Color, float, Color> C = Color.Lerp;
    static readonly Func<Color, Color, Color> CAdd = (a, b) => new Color(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    public static Tween<Vector3> LocalMove(this Transform t, Vector3 to, float duration) =>
        new Tween<Vector3>(t.GameObject, t, static o => ((Transform)o!).LocalPosition, static (o, v) => ((Transform)o!).LocalPosition = v,
            to, duration, V3, V3Add).In(t, TweenSlots.Position);

    public static Tween<Vector3> LocalMove(this Transform t, Vector2 to, float duration) =>
        t.LocalMove(new Vector3(to.X, to.Y, t.LocalPosition.Z), duration);

    public static Tween<float> LocalMoveX(this Transform t, float to, float duration) =>
        new Tween<float>(t.GameObject, t, static o => ((Transform)o!).LocalPosition.X,
            static (o, v) => ((Transform)o!).LocalPosition = ((Transform)o).LocalPosition with { X = v }, to, duration, F, FAdd).In(t, TweenSlots.PositionX);

    public static Tween<float> LocalMoveY(this Transform t, float to, float duration) =>
        new Tween<float>(t.GameObject, t, static o => ((Transform)o!).LocalPosition.Y,
            static (o, v) => ((Transform)o!).LocalPosition = ((Transform)o).LocalPosition with { Y = v }, to, duration, F, FAdd).In(t, TweenSlots.PositionY);

    /// <summary>Moves in world space (the root's space).</summary>
    public static Tween<Vector3> Move(this Transform t, Vector3 to, float duration) =>
        new Tween<Vector3>(t.GameObject, t, static o => ((Transform)o!).Position, static (o, v) => ((Transform)o!).Position = v,
            to, duration, V3, V3Add).In(t, TweenSlots.Position);

    public static Tween<Vector3> Scale(this Transform t, Vector3 to, float duration) =>
        new Tween<Vector3>(t.GameObject, t, static o => ((Transform)o!).LocalScale, static (o, v) => ((Transform)o!).LocalScale = v,
            to, duration, V3, V3Add).In(t, TweenSlots.Scale);

    public static Tween<Vector3> Scale(this Transform t, float to, float duration) => t.Scale(new Vector3(to, to, to), duration);

    public static Tween<Vector3> LocalRotate(this Transform t, Vector3 to, float duration, RotateMode mode = RotateMode.Fast) =>
        new Tween<Vector3>(t.GameObject, t, static o => ((Transform)o!).LocalEulerAngles, static (o, v) => ((Transform)o!).LocalEulerAngles = v,
            to, duration, V3, V3Add, mode == RotateMode.Fast ? Shortest : null).In(t, TweenSlots.Rotation);

    /// <summary>Shortest turn: each axis ends within 180 degrees of where it starts.</summary>
    static Vector3 Shortest(Vector3 from, Vector3 to) => new(from.X + Wrap(to.X - from.X), from.Y + Wrap(to.Y - from.Y), from.Z + Wrap(to.Z - from.Z));

    static float Wrap(float d)
    {
        d %= 360f;
        if (d > 180f) d -= 360f;
        if (d < -180f) d += 360f;
        return d;
    }

    public static Tween<float> Fade(this Image img, float to, float duration) =>
        new Tween<float>(img.GameObject, img, static o => ((Image)o!).Color.A, static (o, v) => ((Image)o!).Color = ((Image)o).Color with { A = v },
            to, duration, F, FAdd).In(img, TweenSlots.Alpha);

    public static Tween<Color> TweenColor(this Image img, Color to, float duration) =>
        new Tween<Color>(img.GameObject, img, static o => ((Image)o!).Color, static (o, v) => ((Image)o!).Color = v,
            to, duration, C, CAdd).In(img, TweenSlots.Color);

    public static Tween<float> Fade(this Text txt, float to, float duration) =>
        new Tween<float>(txt.GameObject, txt, static o => ((Text)o!).Color.A, static (o, v) => ((Text)o!).Color = ((Text)o).Color with { A = v },
            to, duration, F, FAdd).In(txt, TweenSlots.Alpha);

    public static Tween<Color> TweenColor(this Text txt, Color to, float duration) =>
        new Tween<Color>(txt.GameObject, txt, static o => ((Text)o!).Color, static (o, v) => ((Text)o!).Color = v,
            to, duration, C, CAdd).In(txt, TweenSlots.Color);

    public static Tween<float> Fade(this FadeGroup g, float to, float duration) =>
        new Tween<float>(g.GameObject, g, static o => ((FadeGroup)o!).Alpha, static (o, v) => ((FadeGroup)o!).Alpha = v,
            to, duration, F, FAdd).In(g, TweenSlots.Alpha);

    public static Tween<float> TweenVolume(this AudioSource s, float to, float duration) =>
        new Tween<float>(s.GameObject, s, static o => ((AudioSource)o!).Volume, static (o, v) => ((AudioSource)o!).Volume = v,
            to, duration, F, FAdd).In(s, TweenSlots.Volume);

    /// <summary>Any float, e.g. a counter shown in a label. The owner ties its life to an object.</summary>
    public static Tween<float> To(GameObject? owner, Func<float> get, Action<float> set, float to, float duration) =>
        E(owner).Tweens.Add(new Tween<float>(owner, get, set, to, duration, F, FAdd));

    /// <summary>A pure delay with a callback, owned by an object (DOTween's DOVirtual.DelayedCall).</summary>
    public static Tween DelayedCall(GameObject? owner, float seconds, Action action) =>
        // it moves nothing: the value read is 0 and the one written is let go
        E(owner).Tweens.Add(new Tween<float>(owner, null, static _ => 0f, static (_, _) => { }, 1f, seconds, F, FAdd)).OnComplete(action);
}
