using Plinkador.Platform.UI;

namespace Plinkador.Platform.Typeset;

/// <summary>A label's settings turned into a layout, exactly as the renderer draws it; needs no window.</summary>
public static class LabelLayout
{
    /// <summary>Lays a label out as the renderer will draw it (pure; tests call it).</summary>
    public static TextLayoutResult Layout(Text label, FontChain chain) => Layout(label, chain, new TextLayoutResult());

    // the shapes of the label being laid out, kept by each thread for the next
    [ThreadStatic] static ShapedText? t_shaped;

    /// <summary>The same into <paramref name="into"/>, emptied first: a renderer lays a new text out into a
    /// layout it no longer needs, and a plain text then makes nothing new.</summary>
    public static TextLayoutResult Layout(Text label, FontChain chain, TextLayoutResult into)
    {
        var size = label.Transform.Size;
        var runs = into.OwnRuns;
        runs.Clear();
        if (label.RichText) RichText.Parse(label.Value, runs);
        else runs.Add(new RichRun(label.Value, null));
        var (h, v) = Align(label.Alignment);
        var settings = new TextSettings(label.FontSize, size.X, size.Y, h, v, label.Wrap, label.LineSpacing);
        var shaped = t_shaped ??= new ShapedText();
        TextLayout.Shape(runs, chain, shaped);
        TextLayout.Layout(shaped, settings, into);
        if (!label.BestFit && !Overflows(into, size)) return into;
        // Shrink in small steps until it fits the rectangle (never below a readable 8 px).
        float fs = label.FontSize;
        while (fs > 8 && (label.BestFit ? into.Height > size.Y + 0.5f || into.Width > size.X + 0.5f : Overflows(into, size)))
        {
            fs = MathF.Max(8, fs * 0.92f);
            TextLayout.Layout(shaped, settings with { FontSize = fs }, into);
        }
        return into;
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
