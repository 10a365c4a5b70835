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

    /// <summary>
    /// Set on a thread, every shape painted there is evaluated at every pixel, as before blocks were
    /// skipped: the reference the block path is checked against.
    /// </summary>
    [ThreadStatic] internal static bool EveryPixel;

    // Blocks are this wide at first and halved down to MinBlock where a shape's edge crosses them.
    const int Block = 32, MinBlock = 4;
    // A pixel more than the bound needs, for rounding in the distances.
    const float Slack = 1f;

    public void Fill(Shape shape, Color color) => Fill(shape, (_, _) => color);

    public void Fill(Shape shape, Paint paint) => Cover(shape, paint, d => Math.Clamp(0.5f - d, 0, 1), 0.5f, -0.5f);

    /// <summary>A blurred copy of the shape, offset, under what comes next.</summary>
    public void Shadow(Shape shape, float dx, float dy, float blur, Color color)
    {
        var moved = shape.Move(dx, dy);
        Cover(moved, (_, _) => color, d => 1 - SmoothStep(-blur, blur, d), blur >= 0 ? blur : float.NaN, -blur);
    }

    /// <summary>The shape with a soft edge <paramref name="feather"/> pixels wide inside its rim.</summary>
    public void Cover(Shape shape, Color color, float feather) =>
        Cover(shape, (_, _) => color, d => Math.Clamp(-d / feather, 0, 1), feather > 0 ? 0 : float.NaN, -feather);

    /// <summary>A soft glow that fades out over <paramref name="radius"/> pixels around the shape.</summary>
    public void Glow(Shape shape, float radius, Color color) =>
        Cover(shape, (_, _) => color, d => d <= 0 ? 1 : MathF.Max(0, 1 - d / radius) * MathF.Max(0, 1 - d / radius),
            radius > 0 ? radius : float.NaN, 0);

    /// <summary>The shape with an outline of the given width around it.</summary>
    public void Outlined(Shape shape, float width, Color outline, Paint fill)
    {
        Fill(shape.Grow(width), outline);
        Fill(shape, fill);
    }

    public void Outlined(Shape shape, float width, Color outline, Color fill) => Outlined(shape, width, outline, (_, _) => fill);

    /// <summary>
    /// Composites the paint where the coverage of the shape's distance is above zero. The coverage is
    /// 0 at distances from <paramref name="noneFrom"/> up and 1 up to <paramref name="fullTo"/>: a block
    /// whose centre lies far enough beyond either (the shape's distance changes by at most a pixel per
    /// pixel) is skipped or painted without its coverage. NaN bounds paint every pixel.
    /// </summary>
    void Cover(Shape shape, Paint paint, Func<float, float> coverage, float noneFrom, float fullTo)
    {
        var job = new Job(this, shape, paint, coverage, noneFrom, fullTo);
        if (EveryPixel || !(noneFrom >= fullTo) || !Sdf.IsDistance(shape)) job.Edge(0, 0, Width, Height);
        else ForBlocks(job);
    }

    /// <summary>Keeps only what lies inside the shape (anti-aliased edge): rounds a picture's corners.</summary>
    public void Mask(Shape shape)
    {
        var job = new Job(this, shape, null, null, 0.5f, -0.5f);
        if (EveryPixel || !Sdf.IsDistance(shape)) job.Edge(0, 0, Width, Height);
        else ForBlocks(job);
    }

    void ForBlocks(Job job)
    {
        for (int y = 0; y < Height; y += Block)
            for (int x = 0; x < Width; x += Block)
                job.Split(x, y, Math.Min(x + Block, Width), Math.Min(y + Block, Height));
    }

    /// <summary>One shape painted (paint set) or masked (paint null) over the picture, block by block.</summary>
    readonly struct Job(Painter painter, Shape shape, Paint? paint, Func<float, float>? coverage, float noneFrom, float fullTo)
    {
        public void Split(int x0, int y0, int x1, int y1)
        {
            int w = x1 - x0, h = y1 - y0;
            // the farthest pixel centre of the block lies this far from its centre
            float reach = MathF.Sqrt((w - 1) * (w - 1) + (h - 1) * (h - 1)) / 2 + Slack;
            float d = shape(x0 + w / 2f, y0 + h / 2f);
            if (d - reach >= noneFrom) { if (paint == null) Clear(x0, y0, x1, y1); return; }
            if (d + reach <= fullTo) { if (paint != null) Inside(x0, y0, x1, y1); return; }
            if (w <= MinBlock && h <= MinBlock) { Edge(x0, y0, x1, y1); return; }
            int mx = w > MinBlock ? x0 + w / 2 : x1, my = h > MinBlock ? y0 + h / 2 : y1;
            Split(x0, y0, mx, my);
            if (mx < x1) Split(mx, y0, x1, my);
            if (my < y1)
            {
                Split(x0, my, mx, y1);
                if (mx < x1) Split(mx, my, x1, y1);
            }
        }

        /// <summary>Every pixel with its own coverage.</summary>
        public void Edge(int x0, int y0, int x1, int y1)
        {
            var px = painter._px;
            int width = painter.Width;
            for (int y = y0; y < y1; y++)
            {
                float fy = y + 0.5f;
                for (int x = x0; x < x1; x++)
                {
                    float fx = x + 0.5f;
                    int i = (y * width + x) * 4;
                    if (paint == null)
                    {
                        float keepOf = Math.Clamp(0.5f - shape(fx, fy), 0, 1);
                        if (keepOf >= 1) continue;
                        for (int c = 0; c < 4; c++) px[i + c] *= keepOf;
                        continue;
                    }
                    float cov = coverage!(shape(fx, fy));
                    if (cov <= 0) continue;
                    var col = paint(fx, fy);
                    Blend(px, i, col, col.A * cov);
                }
            }
        }

        /// <summary>Every pixel wholly covered: the paint alone.</summary>
        void Inside(int x0, int y0, int x1, int y1)
        {
            var px = painter._px;
            int width = painter.Width;
            for (int y = y0; y < y1; y++)
            {
                float fy = y + 0.5f;
                for (int x = x0; x < x1; x++)
                {
                    var col = paint!(x + 0.5f, fy);
                    Blend(px, (y * width + x) * 4, col, col.A);
                }
            }
        }

        /// <summary>A mask's outside: nothing kept.</summary>
        void Clear(int x0, int y0, int x1, int y1)
        {
            var px = painter._px;
            int width = painter.Width;
            // multiplied, not zeroed, so what the mask leaves is the same to the bit
            for (int y = y0; y < y1; y++)
                for (int i = (y * width + x0) * 4, end = (y * width + x1) * 4; i < end; i++) px[i] *= 0f;
        }

        static void Blend(float[] px, int i, Color c, float a)
        {
            if (a <= 0) return;
            float keep = 1 - a;
            px[i] = c.R * a + px[i] * keep;
            px[i + 1] = c.G * a + px[i + 1] * keep;
            px[i + 2] = c.B * a + px[i + 2] * keep;
            px[i + 3] = a + px[i + 3] * keep;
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
