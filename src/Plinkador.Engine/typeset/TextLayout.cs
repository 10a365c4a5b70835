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

/// <summary>
/// Lays out rich text with the font chain: NFC, Arabic forms, greedy wrapping (at spaces, between CJK
/// characters with the usual no-start/no-end punctuation, and inside a word only when nothing else fits),
/// line breaks, alignment and visual reordering of right-to-left runs. Pure: it needs no window.
/// </summary>
public static class TextLayout
{
    const string NoLineStart = "、。，．,.!?！？)）]］}｝」』】〉》〕ー～…‥々ゝゞぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ:;：；%％";
    const string NoLineEnd = "(（[［{｛「『【〈《〔";

    public static TextLayoutResult Layout(string? markup, FontChain chain, TextSettings s) =>
        Layout(RichText.Parse(markup), chain, s);

    public static TextLayoutResult Layout(IReadOnlyList<RichRun> runs, FontChain chain, TextSettings s)
    {
        var result = new TextLayoutResult { Runs = runs };
        var chars = new List<StyledChar>();
        for (int r = 0; r < runs.Count; r++)
        {
            string t = runs[r].Text.Normalize(NormalizationForm.FormC);
            for (int i = 0; i < t.Length; i++)
            {
                int cp = NextCodepoint(t, ref i);
                if (cp == '\r') continue;
                chars.Add(new StyledChar(cp, r));
            }
        }
        chars = ArabicShaper.Shape(chars);

        float Size(StyledChar c) => runs.Count == 0 ? s.FontSize : runs[c.Style].SizeFor(s.FontSize);
        float Advance(StyledChar c) => c.Codepoint == '\t'
            ? chain.Resolve(' ').AdvanceEm * Size(c) * 4
            : chain.Resolve(c.Codepoint).AdvanceEm * Size(c);

        // Break into lines in logical order.
        var lines = new List<List<StyledChar>>();
        var paragraph = new List<StyledChar>();
        void EndParagraph()
        {
            int start = 0;
            while (true)
            {
                int end = s.Wrap && s.Width > 0 ? FitLine(paragraph, start, s.Width, Advance) : paragraph.Count;
                lines.Add(paragraph.GetRange(start, end - start));
                start = end;
                while (start < paragraph.Count && IsSpace(paragraph[start].Codepoint)) start++;
                if (start >= paragraph.Count) break;
            }
            paragraph.Clear();
        }
        foreach (var c in chars)
        {
            if (c.Codepoint == '\n') { EndParagraph(); continue; }
            paragraph.Add(c);
        }
        EndParagraph();

        // Measure and place.
        var metrics = new List<(float Width, float Box, float BaselineDown)>();
        float total = 0;
        for (int li = 0; li < lines.Count; li++)
        {
            var line = lines[li];
            float maxSize = 0;
            foreach (var c in line) maxSize = Math.Max(maxSize, Size(c));
            if (maxSize <= 0) maxSize = s.FontSize;
            int last = line.Count;
            while (last > 0 && IsSpace(line[last - 1].Codepoint)) last--;
            float w = 0;
            for (int i = 0; i < last; i++) w += Advance(line[i]);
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
            var (w, box, baseline) = metrics[li];
            float x = s.H switch
            {
                HAlign.Left => 0,
                HAlign.Right => s.Width - w,
                _ => (s.Width - w) / 2,
            };
            result.LineLefts.Add(x);
            foreach (var c in Bidi.Visual(lines[li]))
            {
                var g = chain.Resolve(c.Codepoint);
                float adv = Advance(c);
                if (g.Glyph > 0 || g.Missing) result.Glyphs.Add(new PlacedGlyph(g, x, y + baseline, Size(c), c.Style));
                x += adv;
            }
            result.Width = Math.Max(result.Width, w);
            y += box * s.LineSpacing;
        }
        result.Height = total;
        result.Lines = lines.Count;
        return result;
    }

    /// <summary>The end (exclusive) of the line that starts at <paramref name="start"/>.</summary>
    static int FitLine(List<StyledChar> p, int start, float maxWidth, Func<StyledChar, float> advance)
    {
        float w = 0;
        int lastBreak = -1;
        for (int k = start; k < p.Count; k++)
        {
            if (k > start && CanBreakBefore(p, k)) lastBreak = k;
            int cp = p[k].Codepoint;
            float adv = advance(p[k]);
            if (k > start && !IsSpace(cp) && w + adv > maxWidth + 0.01f)
            {
                if (lastBreak > start) return lastBreak;
                // No opportunity: cut inside the word, keeping marks on their letter.
                int cut = k;
                while (cut > start + 1 && IsMark(p[cut].Codepoint)) cut--;
                return cut;
            }
            w += adv;
        }
        return p.Count;
    }

    static bool CanBreakBefore(List<StyledChar> p, int k)
    {
        int prev = p[k - 1].Codepoint, cur = p[k].Codepoint;
        if (IsSpace(cur)) return false;
        if (IsSpace(prev)) return true;
        if (IsMark(cur)) return false;
        if (NoLineStart.Contains((char)Math.Min(cur, 0xFFFF)) && cur <= 0xFFFF) return false;
        if (NoLineEnd.Contains((char)Math.Min(prev, 0xFFFF)) && prev <= 0xFFFF) return false;
        return IsCjk(cur) || IsCjk(prev);
    }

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
