using System.Globalization;
using System.Text;
using Plinkador.Platform.UI;

namespace Plinkador.Platform.Typeset;

public enum HAlign { Left, Center, Right }
public enum VAlign { Top, Middle, Bottom }

/// <summary>How a label lays out its text inside its rectangle (pixels, y down from the top left).</summary>
public readonly record struct TextSettings(
    float FontSize, float Width, float Height,
    HAlign H = HAlign.Center, VAlign V = VAlign.Middle, bool Wrap = true, float LineSpacing = 1f);

/// <summary>One glyph placed: pen position X, baseline Y, size in pixels, and its run's index.</summary>
public readonly record struct PlacedGlyph(GlyphRef Glyph, float X, float Baseline, float Size, int Style);

public sealed class TextLayoutResult
{
    public List<PlacedGlyph> Glyphs { get; } = new();
    public IReadOnlyList<RichRun> Runs { get; internal set; } = Array.Empty<RichRun>();
    /// <summary>Widest line, trailing spaces left out.</summary>
    public float Width { get; set; }
    public float Height { get; set; }
    public int Lines { get; set; }
    /// <summary>Left edge of each line, for tests and carets.</summary>
    public List<float> LineLefts { get; } = new();

    /// <summary>The runs of a label laid out into this result again (<see cref="LabelLayout"/>): kept with it.</summary>
    internal List<RichRun> OwnRuns { get; } = new();

    internal void Reset()
    {
        Glyphs.Clear();
        LineLefts.Clear();
        Width = Height = 0;
        Lines = 0;
    }
}

/// <summary>Rich text split into paragraphs and shaped; sizes are applied when it is laid out. Shaping
/// into one again keeps its paragraphs' lists for the new text.</summary>
public sealed class ShapedText
{
    readonly List<ShapedParagraph> _made = new();

    public FontChain Chain { get; internal set; } = null!;
    public IReadOnlyList<RichRun> Runs { get; internal set; } = Array.Empty<RichRun>();
    public List<ShapedParagraph> Paragraphs { get; } = new();

    internal void Reset(IReadOnlyList<RichRun> runs, FontChain chain)
    {
        Runs = runs;
        Chain = chain;
        Paragraphs.Clear();
    }

    /// <summary>The next paragraph, empty: one made for an earlier text when there is one.</summary>
    internal ShapedParagraph NextParagraph()
    {
        if (Paragraphs.Count == _made.Count) _made.Add(new ShapedParagraph());
        var p = _made[Paragraphs.Count];
        p.Reset();
        Paragraphs.Add(p);
        return p;
    }
}

/// <summary>
/// Lays out rich text with the font chain: NFC, shaping (HarfBuzz), wrapping (at spaces, at
/// zero-width spaces between Thai words, between CJK characters with the usual no-start/no-end
/// punctuation, and inside a word only when nothing else fits) balanced so a paragraph's lines come
/// out even, line breaks, alignment and visual
/// reordering of right-to-left runs. Pure: it needs no window.
/// </summary>
public static class TextLayout
{
    const string NoLineStart = "、。，．,.!?！？)）]］}｝」』】〉》〕ー～…‥々ゝゞぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ:;：；%％";
    const string NoLineEnd = "(（[［{｛「『【〈《〔";
    const int ZeroWidthSpace = 0x200B;

    public static TextLayoutResult Layout(string? markup, FontChain chain, TextSettings s) =>
        Layout(RichText.Parse(markup), chain, s);

    public static TextLayoutResult Layout(IReadOnlyList<RichRun> runs, FontChain chain, TextSettings s) =>
        Layout(Shape(runs, chain), s);

    /// <summary>Shapes once; a label that shrinks to fit lays the same shapes out at several sizes.</summary>
    public static ShapedText Shape(IReadOnlyList<RichRun> runs, FontChain chain)
    {
        var shaped = new ShapedText();
        Shape(runs, chain, shaped);
        return shaped;
    }

    /// <summary>Shapes into <paramref name="into"/>, which keeps its lists from the text shaped into it before.</summary>
    public static void Shape(IReadOnlyList<RichRun> runs, FontChain chain, ShapedText into)
    {
        into.Reset(runs, chain);
        var p = into.NextParagraph();
        for (int r = 0; r < runs.Count; r++)
        {
            string t = runs[r].Text.Normalize(NormalizationForm.FormC);
            for (int i = 0; i < t.Length; i++)
            {
                int cp = NextCodepoint(t, ref i);
                if (cp == '\r') continue;
                if (cp == '\n') { TextShaper.Shape(p, chain); p = into.NextParagraph(); continue; }
                p.Chars.Add(new StyledChar(cp, r));
            }
        }
        TextShaper.Shape(p, chain);
    }

    public static TextLayoutResult Layout(ShapedText text, TextSettings s)
    {
        var result = new TextLayoutResult();
        Layout(text, s, result);
        return result;
    }

    // what a layout works with, kept by each thread for the next (a counter's new number makes no lists)
    [ThreadStatic] static List<(ShapedParagraph P, int Start, int End)>? t_lines;
    [ThreadStatic] static List<(float Width, float Box, float BaselineDown)>? t_metrics;
    [ThreadStatic] static List<(int Start, int End, int Level)>? t_visual;

    /// <summary>Lays the shaped text out into <paramref name="result"/>, emptied first.</summary>
    public static void Layout(ShapedText text, TextSettings s, TextLayoutResult result)
    {
        var runs = text.Runs;
        result.Reset();
        result.Runs = runs;
        var chain = text.Chain;

        // Break into lines in logical order.
        var lines = t_lines ??= new();
        lines.Clear();
        foreach (var p in text.Paragraphs)
        {
            bool wrap = s.Wrap && s.Width > 0;
            float width = wrap ? BalancedWidth(p, s.Width, runs, s.FontSize) : s.Width;
            int start = 0;
            while (true)
            {
                int end = wrap ? FitLine(p, start, width, runs, s.FontSize) : p.Chars.Count;
                lines.Add((p, start, end));
                start = end;
                start = SkipSpaces(p, start);
                if (start >= p.Chars.Count) break;
            }
        }

        // Measure and place.
        var metrics = t_metrics ??= new();
        metrics.Clear();
        float total = 0;
        for (int li = 0; li < lines.Count; li++)
        {
            var (p, a, b) = lines[li];
            float maxSize = 0;
            for (int i = a; i < b; i++) maxSize = Math.Max(maxSize, Size(runs, s.FontSize, p.Chars[i]));
            if (maxSize <= 0) maxSize = s.FontSize;
            int last = b;
            while (last > a && IsSpace(p.Chars[last - 1].Codepoint)) last--;
            float w = 0;
            for (int i = a; i < last; i++) w += p.AdvanceEm[i] * Size(runs, s.FontSize, p.Chars[i]);
            float box = maxSize * chain.LineHeightEm;
            float baseline = maxSize * (chain.AscentEm + (chain.LineHeightEm - chain.AscentEm - chain.DescentEm) / 2);
            metrics.Add((w, box, baseline));
            total += li < lines.Count - 1 ? box * s.LineSpacing : box;
        }

        float y = s.V switch
        {
            VAlign.Top => 0,
            VAlign.Bottom => s.Height - total,
            _ => (s.Height - total) / 2,
        };
        var visual = t_visual ??= new();
        for (int li = 0; li < lines.Count; li++)
        {
            var (p, a, b) = lines[li];
            var (w, box, baseline) = metrics[li];
            // a right-to-left paragraph starts at the right edge of a box that starts at the left
            var h = p.Rtl && s.H == HAlign.Left ? HAlign.Right : s.H;
            float x = h switch
            {
                HAlign.Left => 0,
                HAlign.Right => s.Width - w,
                _ => (s.Width - w) / 2,
            };
            result.LineLefts.Add(x);
            int trail = b;
            while (trail > a && IsSpace(p.Chars[trail - 1].Codepoint)) trail--;
            Bidi.VisualRuns(p.Levels, a, b, trail, p.Rtl, visual);
            foreach (var (rs, re, level) in visual)
            {
                bool backwards = level % 2 == 1;
                for (int k = 0; k < p.Runs.Count; k++)
                {
                    var run = p.Runs[backwards ? p.Runs.Count - 1 - k : k];
                    if (run.End <= rs || run.Start >= re) continue;
                    for (int gi = run.GlyphStart; gi < run.GlyphEnd; gi++)
                    {
                        var g = p.Glyphs[gi];
                        if (g.Cluster < rs || g.Cluster >= re) continue;
                        var c = p.Chars[g.Cluster];
                        float size = Size(runs, s.FontSize, c);
                        var glyph = new GlyphRef(c.Codepoint, run.Face, g.Glyph, g.AdvanceEm);
                        result.Glyphs.Add(new PlacedGlyph(glyph, x + g.OffsetXEm * size, y + baseline - g.OffsetYEm * size, size, c.Style));
                        x += g.AdvanceEm * size;
                    }
                }
            }
            result.Width = Math.Max(result.Width, w);
            y += box * s.LineSpacing;
        }
        result.Height = total;
        result.Lines = lines.Count;
    }

    /// <summary>A character's size in pixels: its run's, or the label's when there are no runs.</summary>
    static float Size(IReadOnlyList<RichRun> runs, float fontSize, StyledChar c) =>
        runs.Count == 0 ? fontSize : runs[c.Style].SizeFor(fontSize);

    static float Advance(ShapedParagraph p, int i, IReadOnlyList<RichRun> runs, float fontSize) =>
        p.AdvanceEm[i] * Size(runs, fontSize, p.Chars[i]);

    static int SkipSpaces(ShapedParagraph p, int i)
    {
        while (i < p.Chars.Count && IsSpace(p.Chars[i].Codepoint)) i++;
        return i;
    }

    /// <summary>How many lines the paragraph takes when wrapped at <paramref name="width"/>.</summary>
    static int LineCount(ShapedParagraph p, float width, IReadOnlyList<RichRun> runs, float fontSize)
    {
        int n = 0;
        for (int start = 0; ; n++)
        {
            start = SkipSpaces(p, FitLine(p, start, width, runs, fontSize));
            if (start >= p.Chars.Count) return n + 1;
        }
    }

    /// <summary>
    /// The narrowest width that wraps the paragraph into as few lines as the box allows: its lines come
    /// out of even length, so none ends with one short word alone. A paragraph on one line keeps the box.
    /// </summary>
    static float BalancedWidth(ShapedParagraph p, float maxWidth, IReadOnlyList<RichRun> runs, float fontSize)
    {
        int lines = LineCount(p, maxWidth, runs, fontSize);
        if (lines < 2) return maxWidth;
        float total = 0;
        for (int i = 0; i < p.Chars.Count; i++) total += Advance(p, i, runs, fontSize);
        float lo = Math.Min(maxWidth, total / lines), hi = maxWidth;
        // a word wider than the box wraps inside itself at any width: balancing cannot help it
        if (LineCount(p, lo, runs, fontSize) == lines) return lo;
        for (int step = 0; step < 12 && hi - lo > 1f; step++)
        {
            float mid = (lo + hi) / 2;
            if (LineCount(p, mid, runs, fontSize) <= lines) hi = mid; else lo = mid;
        }
        return hi;
    }

    /// <summary>The end (exclusive) of the line that starts at <paramref name="start"/>.</summary>
    static int FitLine(ShapedParagraph p, int start, float maxWidth, IReadOnlyList<RichRun> runs, float fontSize)
    {
        var chars = p.Chars;
        float w = 0;
        int lastBreak = -1;
        for (int k = start; k < chars.Count; k++)
        {
            if (k > start && p.ClusterStart[k] && CanBreakBefore(chars, k)) lastBreak = k;
            int cp = chars[k].Codepoint;
            float adv = Advance(p, k, runs, fontSize);
            if (k > start && !IsSpace(cp) && w + adv > maxWidth + 0.01f)
            {
                if (lastBreak > start) return lastBreak;
                // No opportunity: cut inside the word, between clusters, never after a Thai leading vowel.
                int cut = k;
                while (cut > start + 1 && (!p.ClusterStart[cut] || IsLeadingVowel(chars[cut - 1].Codepoint))) cut--;
                return cut;
            }
            w += adv;
        }
        return chars.Count;
    }

    static bool CanBreakBefore(List<StyledChar> p, int k)
    {
        int prev = p[k - 1].Codepoint, cur = p[k].Codepoint;
        if (IsSpace(cur)) return false;
        if (IsSpace(prev) || prev == ZeroWidthSpace) return true;
        if (IsMark(cur) || IsLeadingVowel(prev)) return false;
        if (NoLineStart.Contains((char)Math.Min(cur, 0xFFFF)) && cur <= 0xFFFF) return false;
        if (NoLineEnd.Contains((char)Math.Min(prev, 0xFFFF)) && prev <= 0xFFFF) return false;
        return IsCjk(cur) || IsCjk(prev);
    }

    /// <summary>Thai and Lao vowels written before their consonant: a line never ends on one.</summary>
    static bool IsLeadingVowel(int cp) => cp is >= 0x0E40 and <= 0x0E44 or >= 0x0EC0 and <= 0x0EC4;

    public static bool IsSpace(int cp) => cp is ' ' or '\t' or 0x3000;

    static bool IsMark(int cp) =>
        CharUnicodeInfo.GetUnicodeCategory(cp) is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark
            or UnicodeCategory.EnclosingMark;

    static bool IsCjk(int cp) =>
        (cp >= 0x2E80 && cp <= 0x9FFF) || (cp >= 0xF900 && cp <= 0xFAFF) || (cp >= 0xFF00 && cp <= 0xFFEF)
        || (cp >= 0x20000 && cp <= 0x2FFFF);

    /// <summary>The codepoint at i, advancing i past a surrogate pair; a lone surrogate stands for itself.</summary>
    static int NextCodepoint(string t, ref int i)
    {
        if (char.IsHighSurrogate(t[i]) && i + 1 < t.Length && char.IsLowSurrogate(t[i + 1]))
        {
            int cp = char.ConvertToUtf32(t[i], t[i + 1]);
            i++;
            return cp;
        }
        return t[i];
    }
}
