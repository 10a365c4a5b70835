using System.Numerics;
using System.Runtime.CompilerServices;

namespace Plinkador.Art;

/// <summary>A shape as a signed distance in pixels: negative inside, positive outside (y down).</summary>
/// <remarks>
/// The shapes <see cref="Sdf"/> makes change by at most one pixel per pixel moved, which lets the
/// painter skip or fill whole blocks by one sample; a hand-written one is painted pixel by pixel.
/// </remarks>
public delegate float Shape(float x, float y);

/// <summary>
/// Signed-distance shapes and the ways to combine them. Distances are exact or close to it, which keeps
/// edges anti-aliased to one pixel and makes outlines, glows and rounding a matter of adding a number.
/// </summary>
public static class Sdf
{
    // the shapes known to change by at most a pixel per pixel moved
    static readonly ConditionalWeakTable<Shape, object> Distances = new();
    static readonly object Known = new();

    /// <summary>True for a shape whose distance changes by at most a pixel per pixel moved (every one made here from such parts).</summary>
    public static bool IsDistance(Shape shape) => Distances.TryGetValue(shape, out _);

    static Shape Distance(Shape shape)
    {
        Distances.AddOrUpdate(shape, Known);
        return shape;
    }

    static Shape Distance(Shape shape, Shape part) => IsDistance(part) ? Distance(shape) : shape;

    static Shape Distance(Shape shape, Shape a, Shape b) => IsDistance(a) && IsDistance(b) ? Distance(shape) : shape;

    public static Shape Circle(float cx, float cy, float r) => Distance((x, y) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r);

    public static Shape Ellipse(float cx, float cy, float rx, float ry)
    {
        float m = MathF.Min(rx, ry);
        return Distance((x, y) =>
        {
            float px = (x - cx) / rx, py = (y - cy) / ry;
            float l = MathF.Sqrt(px * px + py * py);
            return (l - 1f) * m;
        });
    }

    /// <summary>A rectangle from its top-left corner and size with corner radius r.</summary>
    public static Shape RoundRect(float left, float top, float w, float h, float r)
    {
        float cx = left + w / 2, cy = top + h / 2, bx = w / 2, by = h / 2;
        r = MathF.Min(r, MathF.Min(bx, by));
        return Distance((x, y) =>
        {
            float qx = MathF.Abs(x - cx) - bx + r, qy = MathF.Abs(y - cy) - by + r;
            float ox = MathF.Max(qx, 0), oy = MathF.Max(qy, 0);
            return MathF.Min(MathF.Max(qx, qy), 0) + MathF.Sqrt(ox * ox + oy * oy) - r;
        });
    }

    public static Shape Ring(float cx, float cy, float r, float thickness)
    {
        var c = Circle(cx, cy, r);
        return Distance((x, y) => MathF.Abs(c(x, y)) - thickness / 2);
    }

    /// <summary>A line segment with round ends, radius r.</summary>
    public static Shape Capsule(float ax, float ay, float bx, float by, float r) => Distance((x, y) =>
    {
        float pax = x - ax, pay = y - ay, bax = bx - ax, bay = by - ay;
        float h = Math.Clamp((pax * bax + pay * bay) / (bax * bax + bay * bay), 0, 1);
        float dx = pax - bax * h, dy = pay - bay * h;
        return MathF.Sqrt(dx * dx + dy * dy) - r;
    });

    public static Shape Polygon(params Vector2[] v) => Distance((x, y) =>
    {
        var p = new Vector2(x, y);
        float d = Vector2.DistanceSquared(p, v[0]), s = 1;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0, 1);
            d = MathF.Min(d, b.LengthSquared());
            bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) s = -s;
        }
        return s * MathF.Sqrt(d);
    });

    /// <summary>A regular polygon with n corners, the first pointing up.</summary>
    public static Shape RegularPolygon(float cx, float cy, float r, int n, float turn = 0)
    {
        var v = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            float a = -MathF.PI / 2 + turn + MathF.Tau * i / n;
            v[i] = new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return Polygon(v);
    }

    /// <summary>A five-pointed star pointing up; inner is the ratio of the inner to the outer radius.</summary>
    public static Shape Star(float cx, float cy, float r, float inner = 0.5f, float rounding = 0)
    {
        var k1 = new Vector2(0.809016994f, -0.587785252f);
        var k2 = new Vector2(-k1.X, k1.Y);
        float rr = r - rounding;
        var ba = inner * new Vector2(-k1.Y, k1.X) - new Vector2(0, 1);
        return Distance((x, y) =>
        {
            var p = new Vector2(MathF.Abs(x - cx), cy - y) / rr;
            p -= 2 * MathF.Max(Vector2.Dot(k1, p), 0) * k1;
            p -= 2 * MathF.Max(Vector2.Dot(k2, p), 0) * k2;
            p.X = MathF.Abs(p.X);
            p.Y -= 1;
            float h = Math.Clamp(Vector2.Dot(p, ba) / Vector2.Dot(ba, ba), 0, 1);
            float d = (p - ba * h).Length() * MathF.Sign(p.Y * ba.X - p.X * ba.Y);
            return d * rr - rounding;
        });
    }

    /// <summary>A heart about 1.2 × size wide and 1.1 × size tall, centred at (cx, cy).</summary>
    public static Shape Heart(float cx, float cy, float size)
    {
        return Distance((x, y) =>
        {
            // The classic heart lies between y 0 (tip) and about 1 (lobes); centre it.
            float px = MathF.Abs(x - cx) / size, py = (cy - y) / size + 0.55f;
            float d;
            if (py + px > 1f)
                d = MathF.Sqrt((px - 0.25f) * (px - 0.25f) + (py - 0.75f) * (py - 0.75f)) - MathF.Sqrt(2f) / 4f;
            else
            {
                float a = px * px + (py - 1) * (py - 1);
                float m = 0.5f * MathF.Max(px + py, 0);
                float b = (px - m) * (px - m) + (py - m) * (py - m);
                d = MathF.Sqrt(MathF.Min(a, b)) * MathF.Sign(px - py);
            }
            return d * size;
        });
    }

    public static Shape Union(params Shape[] s)
    {
        Shape union = (x, y) =>
        {
            float d = float.MaxValue;
            foreach (var f in s) d = MathF.Min(d, f(x, y));
            return d;
        };
        return Array.TrueForAll(s, IsDistance) ? Distance(union) : union;
    }

    /// <summary>A union with a rounded seam of width k, so joined parts look moulded.</summary>
    public static Shape SmoothUnion(Shape a, Shape b, float k) => Distance((x, y) =>
    {
        float da = a(x, y), db = b(x, y);
        float h = Math.Clamp(0.5f + 0.5f * (db - da) / k, 0, 1);
        return db + (da - db) * h - k * h * (1 - h);
    }, a, b);

    public static Shape Subtract(Shape a, Shape b) => Distance((x, y) => MathF.Max(a(x, y), -b(x, y)), a, b);
    public static Shape Intersect(Shape a, Shape b) => Distance((x, y) => MathF.Max(a(x, y), b(x, y)), a, b);

    /// <summary>Grows (positive) or shrinks the shape; growing also rounds its corners.</summary>
    public static Shape Grow(this Shape s, float by) => Distance((x, y) => s(x, y) - by, s);

    public static Shape Move(this Shape s, float dx, float dy) => Distance((x, y) => s(x - dx, y - dy), s);

    /// <summary>Turns the shape by an angle in radians around (cx, cy).</summary>
    public static Shape Rotate(this Shape s, float angle, float cx, float cy)
    {
        float c = MathF.Cos(-angle), sn = MathF.Sin(-angle);
        return Distance((x, y) =>
        {
            float dx = x - cx, dy = y - cy;
            return s(cx + dx * c - dy * sn, cy + dx * sn + dy * c);
        }, s);
    }

    /// <summary>The band of the given width along the shape's edge, inside it.</summary>
    public static Shape InnerBand(this Shape s, float width) => Distance((x, y) => { float d = s(x, y); return MathF.Max(d, -d - width); }, s);
}
