using Plinkador.Platform.UI;

namespace Plinkador.Platform.Typeset;

/// <summary>A label's settings turned into a layout, exactly as the renderer draws it; needs no window.</summary>
public static class LabelLayout
{
    /// <summary>Lays a label out as the renderer will draw it (pure; tests call it).</summary>
    public static TextLayoutResult Layout(Text label, FontChain chain)
    {
        var size = label.Transform.Size;
        var runs = label.RichText ? RichText.Parse(label.Value) : new[] { new RichRun(label.Value, null) };
        var (h, v) = Align(label.Alignment);
        var settings = new TextSettings(label.FontSize, size.X, size.Y, h, v, label.Wrap, label.LineSpacing);
        var shaped = TextLayout.Shape(runs, chain);
        var result = TextLayout.Layout(shaped, settings);
        if (!label.BestFit && !Overflows(result, size)) return result;
        // Shrink in small steps until it fits the rectangle (never below a readable 8 px).
        float fs = label.FontSize;
        while (fs > 8 && (label.BestFit ? result.Height > size.Y + 0.5f || result.Width > size.X + 0.5f : Overflows(result, size)))
        {
            fs = MathF.Max(8, fs * 0.92f);
            result = TextLayout.Layout(shaped, settings with { FontSize = fs });
        }
        return result;
    }

    /// <summary>
    /// Wrapped lines run past the bottom of the rectangle (a longer translation): such a label shrinks
    /// until they fit. One line taller than a tight box is no overflow; its glyphs still fit.
    /// </summary>
    public static bool Overflows(TextLayoutResult result, System.Numerics.Vector2 size) =>
        size.Y > 0 && result.Lines > 1 && result.Height > size.Y + 0.5f;

    public static (HAlign, VAlign) Align(TextAnchor a) => a switch
    {
        TextAnchor.UpperLeft => (HAlign.Left, VAlign.Top),
        TextAnchor.UpperCenter => (HAlign.Center, VAlign.Top),
        TextAnchor.UpperRight => (HAlign.Right, VAlign.Top),
        TextAnchor.MiddleLeft => (HAlign.Left, VAlign.Middle),
        TextAnchor.MiddleRight => (HAlign.Right, VAlign.Middle),
        TextAnchor.LowerLeft => (HAlign.Left, VAlign.Bottom),
        TextAnchor.LowerCenter => (HAlign.Center, VAlign.Bottom),
        TextAnchor.LowerRight => (HAlign.Right, VAlign.Bottom),
        _ => (HAlign.Center, VAlign.Middle),
    };
}
