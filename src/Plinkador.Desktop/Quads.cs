using System.Numerics;
using Raylib_cs;
using Plinkador.Platform.UI;

namespace Plinkador.Platform.Desktop;

/// <summary>
/// Textured quads through rlgl with an arbitrary 2-D transform, so images rotate and scale with their
/// objects: plain, nine-slice and the horizontal, vertical and radial fills.
/// </summary>
static class Quads
{
    public static void Begin(uint textureId)
    {
        DrawCounters.Texture(textureId);
        Rlgl.SetTexture(textureId);
    }
    public static void End() => Rlgl.SetTexture(0);

    /// <summary>A quad from local rectangle (x0,y0)-(x1,y1) (y up) with texture coordinates (v down).</summary>
    public static void Rect(Matrix3x2 m, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1, Raylib_cs.Color c)
    {
        var a = Vector2.Transform(new Vector2(x0, y1), m);
        var b = Vector2.Transform(new Vector2(x0, y0), m);
        var d = Vector2.Transform(new Vector2(x1, y0), m);
        var e = Vector2.Transform(new Vector2(x1, y1), m);
        DrawCounters.Quad();
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(a.X, a.Y);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(b.X, b.Y);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(d.X, d.Y);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(e.X, e.Y);
        Rlgl.End();
    }

    /// <summary>Nine-slice: corners keep their size (shrunk together when the rectangle is smaller), edges stretch one way.</summary>
    public static void Sliced(Matrix3x2 m, float x0, float y0, float x1, float y1, Sprite s, Raylib_cs.Color c, bool flipX)
    {
        var (l, b, r, t) = s.Border;
        float w = x1 - x0, h = y1 - y0;
        float k = MathF.Min(1, MathF.Min(w / MathF.Max(1, l + r), h / MathF.Max(1, b + t)));
        Span<float> xs = [x0, x0 + l * k, x1 - r * k, x1];
        Span<float> ys = [y0, y0 + b * k, y1 - t * k, y1];
        Span<float> us = [0, l / (float)s.Width, 1 - r / (float)s.Width, 1];
        Span<float> vs = [1, 1 - b / (float)s.Height, t / (float)s.Height, 0];
        if (flipX) for (int i = 0; i < us.Length; i++) us[i] = 1 - us[i];
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                if (xs[i + 1] - xs[i] <= 0 || ys[j + 1] - ys[j] <= 0) continue;
                Rect(m, xs[i], ys[j], xs[i + 1], ys[j + 1], us[i], vs[j + 1], us[i + 1], vs[j], c);
            }
    }

    /// <summary>A pie of the rectangle from the top, clockwise, covering <paramref name="amount"/> of a turn.</summary>
    public static void Radial(Matrix3x2 m, float x0, float y0, float x1, float y1, float amount, bool flipX, Raylib_cs.Color c)
    {
        if (amount <= 0) return;
        const int segments = 72;
        float cx = (x0 + x1) / 2, cy = (y0 + y1) / 2, hw = (x1 - x0) / 2, hh = (y1 - y0) / 2;
        int n = Math.Max(1, (int)MathF.Ceiling(segments * Math.Clamp(amount, 0, 1)));
        Vector2 Edge(float turn)
        {
            float a = MathF.PI / 2 - turn * MathF.Tau;
            float dx = MathF.Cos(a), dy = MathF.Sin(a);
            float t = MathF.Min(MathF.Abs(dx) > 1e-6f ? 1 / MathF.Abs(dx) : float.MaxValue, MathF.Abs(dy) > 1e-6f ? 1 / MathF.Abs(dy) : float.MaxValue);
            return new Vector2(cx + dx * t * hw, cy + dy * t * hh);
        }
        Vector2 Uv(Vector2 p)
        {
            float u = (p.X - x0) / (x1 - x0), v = 1 - (p.Y - y0) / (y1 - y0);
            return new Vector2(flipX ? 1 - u : u, v);
        }
        var centre = new Vector2(cx, cy);
        var cuv = Uv(centre);
        var cs = Vector2.Transform(centre, m);
        for (int i = 0; i < n; i++)
        {
            float ta = Math.Clamp(amount, 0, 1) * i / n, tb = Math.Clamp(amount, 0, 1) * (i + 1) / n;
            var pa = Edge(ta);
            var pb = Edge(tb);
            var sa = Vector2.Transform(pa, m);
            var sb = Vector2.Transform(pb, m);
            var ua = Uv(pa);
            var ub = Uv(pb);
            DrawCounters.Quad();
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Rlgl.TexCoord2f(cuv.X, cuv.Y); Rlgl.Vertex2f(cs.X, cs.Y);
            Rlgl.TexCoord2f(ub.X, ub.Y); Rlgl.Vertex2f(sb.X, sb.Y);
            Rlgl.TexCoord2f(ua.X, ua.Y); Rlgl.Vertex2f(sa.X, sa.Y);
            Rlgl.TexCoord2f(ua.X, ua.Y); Rlgl.Vertex2f(sa.X, sa.Y);
            Rlgl.End();
        }
    }

    public static Raylib_cs.Color ToRay(Plinkador.Platform.Color c) => new(
        (byte)Math.Clamp((int)MathF.Round(c.R * 255), 0, 255), (byte)Math.Clamp((int)MathF.Round(c.G * 255), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.B * 255), 0, 255), (byte)Math.Clamp((int)MathF.Round(c.A * 255), 0, 255));
}
