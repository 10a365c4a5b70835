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
    public IReadOnlyList<RichRun> Runs { get; init; } = Array.Empty<RichRun>();
    /// <summary>Widest line, trailing spaces left out.</summary>
    public float Width { get; set; }
    public float Height { get; set; }
    public int Lines { get; set; }
    /// <summary>Left edge of each line, for tests and carets.</summary>
    public List<float> LineLefts { get; } = new();
}

/// <summary>Rich text split into paragraphs and shaped; sizes are applied when it is laid out.</summary>
public sealed class ShapedText
{
    public required FontChain Chain { get; init; }
    public required IReadOnlyList<RichRun> Runs { get; init; }
    public required List<ShapedParagraph> Paragraphs { get; init; }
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
        var paragraphs = new List<ShapedParagraph>();
        var chars = new List<StyledChar>();
        for (int r = 0; r < runs.Count; r++)
        {
            string t = runs[r].Text.Normalize(NormalizationForm.FormC);
            for (int i = 0; i < t.Length; i++)
            {
                int cp = NextCodepoint(t, ref i);
                if (cp == '\r') continue;
                if (cp == '\n') { paragraphs.Add(TextShaper.Shape(chars, chain)); chars = new(); continue; }
                chars.Add(new StyledChar(cp, r));
            }
        }
        paragraphs.Add(TextShaper.Shape(chars, chain));
        return new ShapedText { Chain = chain, Runs = runs, Paragraphs = paragraphs };
    }

    public static TextLayoutResult Layout(ShapedText text, TextSettings s)
    {
        var runs = text.Runs;
        var result = new TextLayoutResult { Runs = runs };
        float Size(StyledChar c) => runs.Count == 0 ? s.FontSize : runs[c.Style].SizeFor(s.FontSize);
        var chain = text.Chain;

        // Break into lines in logical order.
        var lines = new List<(ShapedParagraph P, int Start, int End)>();
        foreach (var p in text.Paragraphs)
        {
            float Advance(int i) => p.AdvanceEm[i] * Size(p.Chars[i]);
            bool wrap = s.Wrap && s.Width > 0;
            float width = wrap ? BalancedWidth(p, s.Width, Advance) : s.Width;
            int start = 0;
            while (true)
            {
                int end = wrap ? FitLine(p, start, width, Advance) : p.Chars.Count;
                lines.Add((p, start, end));
                start = end;
                start = SkipSpaces(p, start);
                if (start >= p.Chars.Count) break;
            }
        }

        // Measure and place.
        var metrics = new List<(float Width, float Box, float BaselineDown)>();
        float total = 0;
        for (int li = 0; li < lines.Count; li++)
        {
            var (p, a, b) = lines[li];
            float maxSize = 0;
            for (int i = a; i < b; i++) maxSize = Math.Max(maxSize, Size(p.Chars[i]));
            if (maxSize <= 0) maxSize = s.FontSize;
            int last = b;
            while (last > a && IsSpace(p.Chars[last - 1].Codepoint)) last--;
            float w = 0;
            for (int i = a; i < last; i++) w += p.AdvanceEm[i] * Size(p.Chars[i]);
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
            foreach (var (rs, re, level) in Bidi.VisualRuns(p.Levels, a, b, p.Rtl, i => IsSpace(p.Chars[i].Codepoint)))
            {
                bool backwards = level % 2 == 1;
                for (int k = 0; k < p.Runs.Count; k++)
                {
                    var run = p.Runs[backwards ? p.Runs.Count - 1 - k : k];
                    if (run.End <= rs || run.Start >= re) continue;
                    foreach (var g in run.Glyphs)
                    {
                        if (g.Cluster < rs || g.Cluster >= re) continue;
                        var c = p.Chars[g.Cluster];
                        float size = Size(c);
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
        return result;
    }

    static int SkipSpaces(ShapedParagraph p, int i)
    {
        while (i < p.Chars.Count && IsSpace(p.Chars[i].Codepoint)) i++;
        return i;
    }

    /// <summary>How many lines the paragraph takes when wrapped at <paramref name="width"/>.</summary>
    static int LineCount(ShapedParagraph p, float width, Func<int, float> advance)
    {
        int n = 0;
        for (int start = 0; ; n++)
        {
            start = SkipSpaces(p, FitLine(p, start, width, advance));
            if (start >= p.Chars.Count) return n + 1;
        }
    }

    /// <summary>
    /// The narrowest width that wraps the paragraph into as few lines as the box allows: its lines come
    /// out of even length, so none ends with one short word alone. A paragraph on one line keeps the box.
    /// </summary>
    static float BalancedWidth(ShapedParagraph p, float maxWidth, Func<int, float> advance)
    {
        int lines = LineCount(p, maxWidth, advance);
        if (lines < 2) return maxWidth;
        float total = 0;
        for (int i = 0; i < p.Chars.Count; i++) total += advance(i);
        float lo = Math.Min(maxWidth, total / lines), hi = maxWidth;
        // a word wider than the box wraps inside itself at any width: balancing cannot help it
        if (LineCount(p, lo, advance) == lines) return lo;
        for (int step = 0; step < 12 && hi - lo > 1f; step++)
        {
            float mid = (lo + hi) / 2;
            if (LineCount(p, mid, advance) <= lines) hi = mid; else lo = mid;
        }
        return hi;
    }

    /// <summary>The end (exclusive) of the line that starts at <paramref name="start"/>.</summary>
    static int FitLine(ShapedParagraph p, int start, float maxWidth, Func<int, float> advance)
    {
        var chars = p.Chars;
        float w = 0;
        int lastBreak = -1;
        for (int k = start; k < chars.Count; k++)
        {
            if (k > start && p.ClusterStart[k] && CanBreakBefore(chars, k)) lastBreak = k;
            int cp = chars[k].Codepoint;
            float adv = advance(k);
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
