using System.Globalization;

namespace Plinkador.Platform.Typeset;

/// <summary>
/// The part of the bidirectional algorithm that labels need: a paragraph takes the direction of its
/// first strong letter (digits are not strong, so an Arabic line that opens with a number stays right
/// to left); numbers keep their digits left to right inside either direction; spaces and punctuation
/// between two runs of one direction take it, otherwise the paragraph's. Levels are 0 (left to right),
/// 1 (right to left) and 2 (left to right inside right to left); lines are reordered by them.
/// </summary>
public static class Bidi
{
    enum Kind : byte { Neutral, L, R, Number, Mark }

    static Kind KindOf(int cp)
    {
        if (cp is >= '0' and <= '9' || cp is >= 0x0660 and <= 0x0669 || cp is >= 0x06F0 and <= 0x06F9) return Kind.Number;
        var cat = CharUnicodeInfo.GetUnicodeCategory(cp);
        if (cat is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark) return Kind.Mark;
        bool letter = cat is UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter or UnicodeCategory.TitlecaseLetter
            or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherLetter or UnicodeCategory.SpacingCombiningMark;
        if (!letter) return Kind.Neutral;
        return IsRtlScript(cp) ? Kind.R : Kind.L;
    }

    static bool IsRtlScript(int cp) =>
        (cp >= 0x0590 && cp <= 0x08FF) || (cp >= 0xFB1D && cp <= 0xFDFF) || (cp >= 0xFE70 && cp <= 0xFEFF);

    /// <summary>True when the text's first strong letter runs right to left.</summary>
    public static bool IsRtl(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            int cp = char.IsSurrogatePair(text, i) ? char.ConvertToUtf32(text[i], text[++i]) : text[i];
            var k = KindOf(cp);
            if (k == Kind.L) return false;
            if (k == Kind.R) return true;
        }
        return false;
    }

    /// <summary>True when the paragraph's first strong letter runs right to left.</summary>
    public static bool IsRtl(IReadOnlyList<StyledChar> p)
    {
        for (int i = 0; i < p.Count; i++)
        {
            var k = KindOf(p[i].Codepoint);
            if (k == Kind.L) return false;
            if (k == Kind.R) return true;
        }
        return false;
    }

    // the kinds of the paragraph being levelled, kept by each thread for the next
    [ThreadStatic] static Kind[]? t_kinds;

    /// <summary>The embedding level of every character of a paragraph, into the first <c>p.Count</c> of <paramref name="levels"/>.</summary>
    public static void Levels(IReadOnlyList<StyledChar> p, bool rtl, Span<byte> levels)
    {
        int n = p.Count;
        var k = t_kinds is { } kept && kept.Length >= n ? kept : t_kinds = new Kind[Math.Max(n, 64)];
        Kind baseKind = rtl ? Kind.R : Kind.L;
        for (int i = 0; i < n; i++)
        {
            k[i] = KindOf(p[i].Codepoint);
            if (k[i] == Kind.Mark) k[i] = i > 0 ? k[i - 1] : baseKind;
        }
        // "1,000", "2.5" and "50%" are one number
        for (int i = 1; i < n - 1; i++)
            if (p[i].Codepoint is '.' or ',' or ':' && k[i - 1] == Kind.Number && k[i + 1] == Kind.Number) k[i] = Kind.Number;
        for (int i = 0; i < n; i++)
            if (p[i].Codepoint is '%' or '+' or '-' && ((i > 0 && k[i - 1] == Kind.Number) || (i + 1 < n && k[i + 1] == Kind.Number)))
                k[i] = Kind.Number;
        // in a left-to-right context a number is just left to right
        Kind lastStrong = baseKind;
        for (int i = 0; i < n; i++)
        {
            if (k[i] is Kind.L or Kind.R) lastStrong = k[i];
            else if (k[i] == Kind.Number && lastStrong == Kind.L) k[i] = Kind.L;
        }
        // neutrals: numbers count as right to left here
        for (int i = 0; i < n; i++)
        {
            if (k[i] != Kind.Neutral) continue;
            int j = i;
            while (j < n && k[j] == Kind.Neutral) j++;
            Kind before = i > 0 ? Strong(k[i - 1]) : baseKind, after = j < n ? Strong(k[j]) : baseKind;
            Kind d = before == after ? before : baseKind;
            for (int m = i; m < j; m++) k[m] = d;
            i = j - 1;
        }
        for (int i = 0; i < n; i++)
            levels[i] = rtl ? (byte)(k[i] == Kind.R ? 1 : 2) : (byte)(k[i] switch { Kind.R => 1, Kind.Number => 2, _ => 0 });
    }

    static Kind Strong(Kind k) => k == Kind.Number ? Kind.R : k;

    /// <summary>
    /// The runs of one line, [start, end) of the paragraph, in the order they appear on screen. Spaces at
    /// the end of the line (from <paramref name="trail"/> on) take the paragraph's level, so they never
    /// land between two words. Into <paramref name="runs"/>, emptied first.
    /// </summary>
    public static void VisualRuns(byte[] levels, int start, int end, int trail, bool rtl, List<(int Start, int End, int Level)> runs)
    {
        int baseLevel = rtl ? 1 : 0;
        runs.Clear();
        for (int i = start; i < end;)
        {
            int lv = i >= trail ? baseLevel : levels[i];
            int j = i + 1;
            while (j < end && (j >= trail ? baseLevel : levels[j]) == lv) j++;
            runs.Add((i, j, lv));
            i = j;
        }
        int max = 0, minOdd = int.MaxValue;
        foreach (var r in runs) { max = Math.Max(max, r.Level); if (r.Level % 2 == 1) minOdd = Math.Min(minOdd, r.Level); }
        for (int lv = max; lv >= minOdd && lv > 0; lv--)
            for (int i = 0; i < runs.Count; i++)
            {
                if (runs[i].Level < lv) continue;
                int j = i;
                while (j < runs.Count && runs[j].Level >= lv) j++;
                runs.Reverse(i, j - i);
                i = j;
            }
    }
}

/// <summary>A codepoint and the index of the rich-text run it came from.</summary>
public readonly record struct StyledChar(int Codepoint, int Style);
