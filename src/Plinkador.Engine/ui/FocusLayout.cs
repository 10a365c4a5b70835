using System.Numerics;

namespace Plinkador.Platform.UI;

/// <summary>Where buttons are on the canvas, for walking them with keys: rectangles, directions, reading order.</summary>
public static class FocusLayout
{
    /// <summary>Sideways offset weighs this much more than distance along the arrow (keeps moves in line).</summary>
    const float SideWeight = 2f;

    /// <summary>The button's rectangle on the canvas (the box around its turned and scaled corners).</summary>
    public static Rect Bounds(GameObject go)
    {
        var t = go.Transform;
        var m = t.LocalToWorld;
        var flat = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        float x0 = -t.Pivot.X * t.Size.X, y0 = -t.Pivot.Y * t.Size.Y;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(x0, y0), new(x0 + t.Size.X, y0), new(x0, y0 + t.Size.Y), new(x0 + t.Size.X, y0 + t.Size.Y)])
        {
            var p = Vector2.Transform(corner, flat);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return new Rect(min, max);
    }

    /// <summary>The button whose centre lies that way and is closest, counting sideways offset double.</summary>
    public static GameObject? Nearest(IReadOnlyList<GameObject> all, GameObject from, Vector2 direction)
    {
        var at = Bounds(from).Center;
        var side = new Vector2(-direction.Y, direction.X);
        GameObject? best = null;
        float bestScore = float.MaxValue;
        foreach (var go in all)
        {
            if (go == from) continue;
            var d = Bounds(go).Center - at;
            float along = Vector2.Dot(d, direction);
            if (along < 1f) continue;
            float score = along + SideWeight * MathF.Abs(Vector2.Dot(d, side));
            if (score < bestScore) { best = go; bestScore = score; }
        }
        return best;
    }

    /// <summary>The next button top to bottom, left to right (rows share a band of half a button's height), wrapping.</summary>
    public static GameObject? NextInReadingOrder(IReadOnlyList<GameObject> all, GameObject? from)
    {
        if (all.Count == 0) return null;
        var order = all.OrderBy(g => g, ReadingOrder.Instance).ToList();
        int i = from is null ? -1 : order.IndexOf(from);
        return order[(i + 1) % order.Count];
    }

    sealed class ReadingOrder : IComparer<GameObject>
    {
        public static readonly ReadingOrder Instance = new();
        public int Compare(GameObject? a, GameObject? b)
        {
            var ba = Bounds(a!);
            var bb = Bounds(b!);
            float band = MathF.Min(ba.Size.Y, bb.Size.Y) / 2;
            if (MathF.Abs(ba.Center.Y - bb.Center.Y) > band) return bb.Center.Y.CompareTo(ba.Center.Y);
            return ba.Center.X.CompareTo(bb.Center.X);
        }
    }
}

/// <summary>An axis-aligned rectangle on the canvas.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public Vector2 Center => (Min + Max) / 2;
    public Vector2 Size => Max - Min;
}
