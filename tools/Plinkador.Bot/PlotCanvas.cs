using System.Numerics;
using Plinkador.Platform;
using Plinkador.Platform.Typeset;

namespace Plinkador.Bot;

/// <summary>
/// A small software canvas for charts: RGBA pixels, y down from the top left, anti-aliased lines,
/// dots and rectangles, and text in the game's own fonts (laid out by the game's text layout and drawn
/// from its distance-field glyphs), so a chart needs no window and no new library.
/// </summary>
public sealed class PlotCanvas
{
    readonly float[] _rgb;
    readonly FontChain _fonts;
    readonly GlyphAtlas _atlas;

    public PlotCanvas(int width, int height, Color background, FontChain? fonts = null)
    {
        Width = width;
        Height = height;
        _rgb = new float[width * height * 3];
        for (int i = 0; i < width * height; i++) Put(i, background);
        _fonts = fonts ?? FontChain.Shared;
        _atlas = new GlyphAtlas(_fonts);
    }

    public int Width { get; }
    public int Height { get; }

    void Put(int i, Color c) { _rgb[i * 3] = c.R; _rgb[i * 3 + 1] = c.G; _rgb[i * 3 + 2] = c.B; }

    /// <summary>Blends the colour into one pixel with this coverage (0 to 1) times the colour's alpha.</summary>
    public void Blend(int x, int y, Color c, float coverage)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        float a = Math.Clamp(coverage, 0f, 1f) * c.A;
        if (a <= 0) return;
        int i = (y * Width + x) * 3;
        _rgb[i] += (c.R - _rgb[i]) * a;
        _rgb[i + 1] += (c.G - _rgb[i + 1]) * a;
        _rgb[i + 2] += (c.B - _rgb[i + 2]) * a;
    }

    public Color this[int x, int y] => new(_rgb[(y * Width + x) * 3], _rgb[(y * Width + x) * 3 + 1], _rgb[(y * Width + x) * 3 + 2]);

    public void FillRect(float x, float y, float w, float h, Color c)
    {
        for (int py = (int)MathF.Floor(y); py < MathF.Ceiling(y + h); py++)
            for (int px = (int)MathF.Floor(x); px < MathF.Ceiling(x + w); px++)
            {
                // partial pixels at the edges are covered in part
                float cx = MathF.Min(px + 1, x + w) - MathF.Max(px, x), cy = MathF.Min(py + 1, y + h) - MathF.Max(py, y);
                Blend(px, py, c, cx * cy);
            }
    }

    /// <summary>A line of the given width with round ends.</summary>
    public void Line(Vector2 a, Vector2 b, float width, Color c)
    {
        float r = width / 2;
        int x0 = (int)MathF.Floor(MathF.Min(a.X, b.X) - r - 1), x1 = (int)MathF.Ceiling(MathF.Max(a.X, b.X) + r + 1);
        int y0 = (int)MathF.Floor(MathF.Min(a.Y, b.Y) - r - 1), y1 = (int)MathF.Ceiling(MathF.Max(a.Y, b.Y) + r + 1);
        var ab = b - a;
        float len2 = MathF.Max(ab.LengthSquared(), 1e-6f);
        for (int y = Math.Max(0, y0); y <= Math.Min(Height - 1, y1); y++)
            for (int x = Math.Max(0, x0); x <= Math.Min(Width - 1, x1); x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float t = Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
                float d = Vector2.Distance(p, a + ab * t);
                Blend(x, y, c, r + 0.5f - d);
            }
    }

    /// <summary>A dashed line: dashes of <paramref name="dash"/> pixels with gaps as long.</summary>
    public void DashedLine(Vector2 a, Vector2 b, float width, float dash, Color c)
    {
        float len = Vector2.Distance(a, b);
        var dir = (b - a) / MathF.Max(len, 1e-6f);
        for (float s = 0; s < len; s += 2 * dash) Line(a + dir * s, a + dir * MathF.Min(len, s + dash), width, c);
    }

    public void Disc(Vector2 centre, float radius, Color c)
    {
        for (int y = (int)(centre.Y - radius - 1); y <= (int)(centre.Y + radius + 1); y++)
            for (int x = (int)(centre.X - radius - 1); x <= (int)(centre.X + radius + 1); x++)
                Blend(x, y, c, radius + 0.5f - Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre));
    }

    /// <summary>
    /// One line of text whose anchor is at <paramref name="at"/>: left, centre or right of the text
    /// horizontally and its middle vertically; <paramref name="upright"/> turns it a quarter left to read bottom to top.
    /// </summary>
    public void Text(string text, Vector2 at, float size, Color c, HAlign align = HAlign.Left, bool upright = false)
    {
        var box = new Vector2(4096, size * 2);
        var layout = TextLayout.Layout(text, _fonts, new TextSettings(size, box.X, box.Y, HAlign.Left, VAlign.Middle, Wrap: false));
        _atlas.Prepare(layout);
        float shift = align switch { HAlign.Center => layout.Width / 2, HAlign.Right => layout.Width, _ => 0 };
        // text space: x along the line from its anchor, y down from the middle of the box
        var origin = new Vector2(shift, box.Y / 2);
        Vector2 ToCanvas(Vector2 p) => upright ? at + new Vector2(p.Y - origin.Y, -(p.X - origin.X)) : at + p - origin;
        foreach (var pg in layout.Glyphs)
        {
            if (_atlas.Get(pg.Glyph.Face, pg.Glyph.Glyph) is not { } g) continue;
            float k = pg.Size / g.EmPixels;
            var page = _atlas.Pages[g.Page].Pixels;
            float gx = pg.X + g.OffsetXEm * pg.Size, gy = pg.Baseline + g.OffsetYEm * pg.Size;
            // a destination pixel spans 1/k source pixels; the edge is smoothed over about one of them
            float soft = MathF.Max(0.75f * 32f / 255f / k, 0.001f);
            var c0 = ToCanvas(new Vector2(gx, gy));
            var c1 = ToCanvas(new Vector2(gx + g.W * k, gy + g.H * k));
            int x0 = (int)MathF.Floor(MathF.Min(c0.X, c1.X)), x1 = (int)MathF.Ceiling(MathF.Max(c0.X, c1.X));
            int y0 = (int)MathF.Floor(MathF.Min(c0.Y, c1.Y)), y1 = (int)MathF.Ceiling(MathF.Max(c0.Y, c1.Y));
            for (int y = y0; y < y1; y++)
                for (int x = x0; x < x1; x++)
                {
                    // back from the canvas pixel's centre to the glyph's picture
                    var d = new Vector2(x + 0.5f, y + 0.5f) - at;
                    var tp = upright ? new Vector2(-d.Y, d.X) + origin : d + origin;
                    float u = (tp.X - gx) / k - 0.5f, v = (tp.Y - gy) / k - 0.5f;
                    float dist = Sample(page, g, u, v) - 0.5f;
                    float a = Math.Clamp((dist + soft) / (2 * soft), 0f, 1f);
                    Blend(x, y, c, a * a * (3 - 2 * a));
                }
        }
    }

    /// <summary>The width of a line of text at this size, in pixels.</summary>
    public float Measure(string text, float size) =>
        TextLayout.Layout(text, _fonts, new TextSettings(size, 4096, size * 2, HAlign.Left, VAlign.Middle, Wrap: false)).Width;

    static float Sample(byte[] page, AtlasGlyph g, float u, float v)
    {
        if (u < -1 || v < -1 || u > g.W || v > g.H) return 0;
        int iu = (int)MathF.Floor(u), iv = (int)MathF.Floor(v);
        float fu = u - iu, fv = v - iv;
        float At(int x, int y) => x < 0 || y < 0 || x >= g.W || y >= g.H ? 0 : page[(g.Y + y) * GlyphAtlas.PageSize + g.X + x] / 255f;
        float top = At(iu, iv) + (At(iu + 1, iv) - At(iu, iv)) * fu;
        float bottom = At(iu, iv + 1) + (At(iu + 1, iv + 1) - At(iu, iv + 1)) * fu;
        return top + (bottom - top) * fv;
    }

    /// <summary>The pixels as straight RGBA bytes, rows top first.</summary>
    public byte[] ToRgba()
    {
        var bytes = new byte[Width * Height * 4];
        for (int i = 0; i < Width * Height; i++)
        {
            for (int k = 0; k < 3; k++) bytes[i * 4 + k] = (byte)Math.Clamp((int)MathF.Round(_rgb[i * 3 + k] * 255f), 0, 255);
            bytes[i * 4 + 3] = 255;
        }
        return bytes;
    }

    public byte[] ToPng() => PngFile.Encode(Width, Height, ToRgba());
}
