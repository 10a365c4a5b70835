using System.Globalization;
using HarfBuzzSharp;

namespace Plinkador.Platform.Typeset;

/// <summary>One glyph out of the shaper: which picture, the character its cluster starts at, and where
/// it goes relative to the pen, in em.</summary>
public readonly record struct ShapedGlyph(int Glyph, int Cluster, float AdvanceEm, float OffsetXEm, float OffsetYEm);

/// <summary>Characters of one face and one direction, shaped together; glyphs in screen order.</summary>
public sealed record ShapedRun(int Start, int End, int Face, bool Rtl, ShapedGlyph[] Glyphs);

/// <summary>A paragraph after shaping: what line breaking measures and what the lines are drawn from.</summary>
public sealed class ShapedParagraph
{
    public required List<StyledChar> Chars { get; init; }
    /// <summary>Per character, the advance of the cluster it starts, in em (0 inside a cluster).</summary>
    public required float[] AdvanceEm { get; init; }
    /// <summary>Only here may a line break: a character that starts a cluster.</summary>
    public required bool[] ClusterStart { get; init; }
    public required byte[] Levels { get; init; }
    public required bool Rtl { get; init; }
    public required List<ShapedRun> Runs { get; init; }
}

/// <summary>
/// Splits a paragraph into runs of one face and one direction and shapes each with HarfBuzz, so Thai
/// marks take their positioned (and alternate) glyphs, Arabic joins, brackets mirror right to left and
/// Latin kerns. Fallback between files stays ours: each letter goes to the first file that has it,
/// and a mark, a space or punctuation stays with the letter before it when that file has it too.
/// </summary>
public static class TextShaper
{
    public static ShapedParagraph Shape(List<StyledChar> chars, FontChain chain)
    {
        int n = chars.Count;
        bool rtl = Bidi.IsRtl(chars);
        var levels = Bidi.Levels(chars, rtl);
        var faces = new int[n];
        for (int i = 0; i < n; i++)
        {
            int cp = chars[i].Codepoint;
            var r = chain.Resolve(cp);
            faces[i] = r.Face;
            if (i > 0 && StaysWithPrevious(cp) && (FontChain.IsInvisible(cp) || chain.Faces[faces[i - 1]].Has(cp)))
                faces[i] = faces[i - 1];
        }

        var advance = new float[n];
        var starts = new bool[n];
        var runs = new List<ShapedRun>();
        for (int a = 0; a < n;)
        {
            int b = a + 1;
            while (b < n && faces[b] == faces[a] && levels[b] % 2 == levels[a] % 2) b++;
            var run = ShapeRun(chars, a, b, faces[a], levels[a] % 2 == 1, chain.Faces[faces[a]]);
            foreach (var g in run.Glyphs)
            {
                advance[g.Cluster] += g.AdvanceEm;
                starts[g.Cluster] = true;
            }
            runs.Add(run);
            a = b;
        }
        // a character that lost its glyph (a joiner, a zero-width space) still separates clusters
        for (int i = 0; i < n; i++)
            if (FontChain.IsInvisible(chars[i].Codepoint)) starts[i] = true;
        return new ShapedParagraph { Chars = chars, AdvanceEm = advance, ClusterStart = starts, Levels = levels, Rtl = rtl, Runs = runs };
    }

    static bool StaysWithPrevious(int cp)
    {
        if (FontChain.IsInvisible(cp)) return true;
        var cat = CharUnicodeInfo.GetUnicodeCategory(cp);
        return cat is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark
            or UnicodeCategory.SpaceSeparator or UnicodeCategory.OtherPunctuation or UnicodeCategory.OpenPunctuation
            or UnicodeCategory.ClosePunctuation or UnicodeCategory.DashPunctuation or UnicodeCategory.InitialQuotePunctuation
            or UnicodeCategory.FinalQuotePunctuation;
    }

    static ShapedRun ShapeRun(List<StyledChar> chars, int start, int end, int faceIndex, bool rtl, TrueTypeFace face)
    {
        using var buffer = new HarfBuzzSharp.Buffer { ContentType = ContentType.Unicode };
        for (int i = start; i < end; i++)
        {
            int cp = chars[i].Codepoint;
            buffer.Add(cp == '\t' ? ' ' : cp, i);
        }
        buffer.Direction = rtl ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.Flags = BufferFlags.RemoveDefaultIgnorables;
        buffer.GuessSegmentProperties();
        face.Shaper.Shape(buffer);
        GC.KeepAlive(face); // the shaper reads the face's bytes through a pointer

        var infos = buffer.GetGlyphInfoSpan();
        var pos = buffer.GetGlyphPositionSpan();
        float upem = face.UnitsPerEm;
        var glyphs = new ShapedGlyph[infos.Length];
        for (int g = 0; g < infos.Length; g++)
        {
            int cluster = (int)infos[g].Cluster;
            float adv = pos[g].XAdvance / upem;
            if (chars[cluster].Codepoint == '\t') adv *= 4;
            glyphs[g] = new ShapedGlyph((int)infos[g].Codepoint, cluster, adv, pos[g].XOffset / upem, pos[g].YOffset / upem);
        }
        return new ShapedRun(start, end, faceIndex, rtl, glyphs);
    }
}
