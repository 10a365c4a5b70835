using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Art;

/// <summary>A colour per pixel position, for gradients.</summary>
public delegate Color Paint(float x, float y);

/// <summary>
/// A small anti-aliased rasteriser: shapes given as signed distances are filled with colours or
/// gradients and composited over what is already there. Works in premultiplied floats and hands out a
/// <see cref="Sprite"/> in straight RGBA bytes.
/// </summary>
public sealed class Painter
{
    readonly float[] _px; // premultiplied r, g, b, a

    public int Width { get; }
    public int Height { get; }

    public Painter(int width, int height)
    {
        Width = width;
        Height = height;
        _px = new float[width * height * 4];
    }

    public void Fill(Shape shape, Color color) => Fill(shape, (_, _) => color);

    public void Fill(Shape shape, Paint paint) => Cover(shape, paint, d => Math.Clamp(0.5f - d, 0, 1));

    /// <summary>A blurred copy of the shape, offset, under what comes next.</summary>
    public void Shadow(Shape shape, float dx, float dy, float blur, Color color)
    {
        var moved = shape.Move(dx, dy);
        Cover(moved, (_, _) => color, d => 1 - SmoothStep(-blur, blur, d));
    }

    /// <summary>The shape with a soft edge <paramref name="feather"/> pixels wide inside its rim.</summary>
    public void Cover(Shape shape, Color color, float feather) =>
        Cover(shape, (_, _) => color, d => Math.Clamp(-d / feather, 0, 1));

    /// <summary>A soft glow that fades out over <paramref name="radius"/> pixels around the shape.</summary>
    public void Glow(Shape shape, float radius, Color color) =>
        Cover(shape, (_, _) => color, d => d <= 0 ? 1 : MathF.Max(0, 1 - d / radius) * MathF.Max(0, 1 - d / radius));

    /// <summary>The shape with an outline of the given width around it.</summary>
    public void Outlined(Shape shape, float width, Color outline, Paint fill)
    {
        Fill(shape.Grow(width), outline);
        Fill(shape, fill);
    }

    public void Outlined(Shape shape, float width, Color outline, Color fill) => Outlined(shape, width, outline, (_, _) => fill);

    void Cover(Shape shape, Paint paint, Func<float, float> coverage)
    {
        for (int y = 0; y < Height; y++)
        {
            float fy = y + 0.5f;
            for (int x = 0; x < Width; x++)
            {
                float fx = x + 0.5f;
                float cov = coverage(shape(fx, fy));
                if (cov <= 0) continue;
                var c = paint(fx, fy);
                float a = c.A * cov;
                if (a <= 0) continue;
                int i = (y * Width + x) * 4;
                float keep = 1 - a;
                _px[i] = c.R * a + _px[i] * keep;
                _px[i + 1] = c.G * a + _px[i + 1] * keep;
                _px[i + 2] = c.B * a + _px[i + 2] * keep;
                _px[i + 3] = a + _px[i + 3] * keep;
            }
        }
    }

    /// <summary>
    /// Draws a finished sprite into the picture, scaled into the box centred at (cx, cy), sampled
    /// bilinearly; <paramref name="turn"/> (radians) turns it about its centre, <paramref name="flipX"/> mirrors it.
    /// </summary>
    public void Stamp(Sprite sprite, float cx, float cy, float w, float h, float alpha = 1f, float turn = 0f, bool flipX = false)
    {
        float reach = MathF.Sqrt(w * w + h * h) / 2 + 1;
        int x0 = Math.Max(0, (int)(cx - reach)), x1 = Math.Min(Width, (int)MathF.Ceiling(cx + reach));
        int y0 = Math.Max(0, (int)(cy - reach)), y1 = Math.Min(Height, (int)MathF.Ceiling(cy + reach));
        float cos = MathF.Cos(-turn), sin = MathF.Sin(-turn);
        var src = sprite.Rgba;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                float dx = x + 0.5f - cx, dy = y + 0.5f - cy;
                float u = (dx * cos - dy * sin) / w + 0.5f, v = (dx * sin + dy * cos) / h + 0.5f;
                if (u < 0 || u >= 1 || v < 0 || v >= 1) continue;
                if (flipX) u = 1 - u;
                var (r, g, b, a) = Sample(src, sprite.Width, sprite.Height, u * sprite.Width - 0.5f, v * sprite.Height - 0.5f);
                a *= alpha;
                if (a <= 0) continue;
                int i = (y * Width + x) * 4;
                float keep = 1 - a;
                _px[i] = r * a + _px[i] * keep;
                _px[i + 1] = g * a + _px[i + 1] * keep;
                _px[i + 2] = b * a + _px[i + 2] * keep;
                _px[i + 3] = a + _px[i + 3] * keep;
            }
    }

    // premultiplied bilinear sample of straight RGBA bytes, returned straight
    static (float R, float G, float B, float A) Sample(byte[] src, int sw, int sh, float fx, float fy)
    {
        int ix = (int)MathF.Floor(fx), iy = (int)MathF.Floor(fy);
        float tx = fx - ix, ty = fy - iy;
        float r = 0, g = 0, b = 0, a = 0;
        for (int k = 0; k < 4; k++)
        {
            int sx = Math.Clamp(ix + (k & 1), 0, sw - 1), sy = Math.Clamp(iy + (k >> 1), 0, sh - 1);
            float wgt = ((k & 1) == 1 ? tx : 1 - tx) * ((k >> 1) == 1 ? ty : 1 - ty);
            int j = (sy * sw + sx) * 4;
            float sa = src[j + 3] / 255f * wgt;
            r += src[j] / 255f * sa; g += src[j + 1] / 255f * sa; b += src[j + 2] / 255f * sa; a += sa;
        }
        return a <= 0 ? (0, 0, 0, 0) : (r / a, g / a, b / a, a);
    }

    /// <summary>Keeps only what lies inside the shape (anti-aliased edge): rounds a picture's corners.</summary>
    public void Mask(Shape shape)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                float cov = Math.Clamp(0.5f - shape(x + 0.5f, y + 0.5f), 0, 1);
                if (cov >= 1) continue;
                int i = (y * Width + x) * 4;
                for (int c = 0; c < 4; c++) _px[i + c] *= cov;
            }
    }

    /// <summary>The colour at a pixel, straight alpha (for tests and checks).</summary>
    public Color At(int x, int y)
    {
        int i = (y * Width + x) * 4;
        float a = _px[i + 3];
        return a <= 0 ? Color.Clear : new Color(_px[i] / a, _px[i + 1] / a, _px[i + 2] / a, a);
    }

    public Sprite ToSprite(string name, (int Left, int Bottom, int Right, int Top) border = default)
    {
        var bytes = new byte[Width * Height * 4];
        for (int i = 0; i < Width * Height; i++)
        {
            float a = _px[i * 4 + 3];
            if (a <= 0) continue;
            bytes[i * 4] = Byte(_px[i * 4] / a);
            bytes[i * 4 + 1] = Byte(_px[i * 4 + 1] / a);
            bytes[i * 4 + 2] = Byte(_px[i * 4 + 2] / a);
            bytes[i * 4 + 3] = Byte(a);
        }
        return new Sprite(name, Width, Height, bytes) { Border = border };
    }

    static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public static float SmoothStep(float a, float b, float x)
    {
        float t = Math.Clamp((x - a) / (b - a), 0, 1);
        return t * t * (3 - 2 * t);
    }
}

/// <summary>Gradients for <see cref="Painter.Fill(Shape, Paint)"/>.</summary>
public static class Paints
{
    public static Paint Vertical(Color top, Color bottom, float y0, float y1) =>
        (_, y) => Color.Lerp(top, bottom, Math.Clamp((y - y0) / (y1 - y0), 0, 1));

    public static Paint Radial(float cx, float cy, float r, Color inner, Color outer) =>
        (x, y) => Color.Lerp(inner, outer, Math.Clamp(MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) / r, 0, 1));

    public static Paint Solid(Color c) => (_, _) => c;
}
