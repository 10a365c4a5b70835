using System.Numerics;
using Plinkador.Platform.UI;

namespace Plinkador.Platform.Desktop;

/// <summary>
/// Fits the 1080 x 1920 canvas into the window keeping its shape, with bars on the long side, and maps
/// between window pixels (y down) and canvas pixels (origin bottom left).
/// </summary>
public readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY, int WindowWidth, int WindowHeight)
{
    public static Letterbox For(int windowWidth, int windowHeight)
    {
        float scale = MathF.Min(windowWidth / (float)Screen.Width, windowHeight / (float)Screen.Height);
        if (scale <= 0 || float.IsNaN(scale)) scale = 1e-3f;
        return new Letterbox(scale, (windowWidth - Screen.Width * scale) / 2, (windowHeight - Screen.Height * scale) / 2,
            windowWidth, windowHeight);
    }

    public Vector2 ToCanvas(Vector2 window) =>
        new((window.X - OffsetX) / Scale, Screen.Height - (window.Y - OffsetY) / Scale);

    public Vector2 ToWindow(Vector2 canvas) =>
        new(OffsetX + canvas.X * Scale, OffsetY + (Screen.Height - canvas.Y) * Scale);

    public bool Inside(Vector2 window)
    {
        var c = ToCanvas(window);
        return c.X >= 0 && c.Y >= 0 && c.X <= Screen.Width && c.Y <= Screen.Height;
    }

    /// <summary>Canvas space (y up) to window pixels (y down), for the renderer.</summary>
    public Matrix3x2 CanvasToWindow =>
        new(Scale, 0, 0, -Scale, OffsetX, OffsetY + Screen.Height * Scale);
}
