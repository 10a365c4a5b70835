using System.Globalization;
using HarfBuzzSharp;

namespace Plinkador.Platform.Typeset;

/// <summary>One glyph out of the shaper: which picture, the character its cluster starts at, and where
/// it goes relative to the pen, in em.</summary>
public readonly record struct ShapedGlyph(int Glyph, int Cluster, float AdvanceEm, float OffsetXEm, float OffsetYEm);

/// <summary>Characters of one face and one direction, shaped together: the paragraph's glyphs
/// [GlyphStart, GlyphEnd), in screen order.</summary>
public readonly record struct ShapedRun(int Start, int End, int Face, bool Rtl, int GlyphStart, int GlyphEnd);

/// <summary>A paragraph after shaping: what line breaking measures and what the lines are drawn from.
/// Its lists and arrays are kept for the next text shaped into it: only the first
/// <c>Chars.Count</c> entries of the arrays are this paragraph's.</summary>
public sealed class ShapedParagraph
{
    public List<StyledChar> Chars { get; } = new();
    /// <summary>Per character, the advance of the cluster it starts, in em (0 inside a cluster).</summary>
    public float[] AdvanceEm { get; private set; } = [];
    /// <summary>Only here may a line break: a character that starts a cluster.</summary>
    public bool[] ClusterStart { get; private set; } = [];
    public byte[] Levels { get; private set; } = [];
    public bool Rtl { get; internal set; }
    public List<ShapedRun> Runs { get; } = new();
    /// <summary>The runs' glyphs, run after run.</summary>
    public List<ShapedGlyph> Glyphs { get; } = new();

    /// <summary>Empties it for new characters.</summary>
    internal void Reset()
    {
        Chars.Clear();
        Runs.Clear();
        Glyphs.Clear();
    }

    /// <summary>Room for the characters' figures, the advances and cluster starts cleared.</summary>
    internal void Measure(int n)
    {
        if (AdvanceEm.Length < n)
        {
            int size = Math.Max(n, AdvanceEm.Length * 2);
            AdvanceEm = new float[size];
            ClusterStart = new bool[size];
            Levels = new byte[size];
        }
        Array.Clear(AdvanceEm, 0, n);
        Array.Clear(ClusterStart, 0, n);
    }
}

/// <summary>
/// Splits a paragraph into runs of one face and one direction and shapes each with HarfBuzz, so Thai
/// marks take their positioned (and alternate) glyphs, Arabic joins, brackets mirror right to left and
/// Latin kerns. Fallback between files stays ours: each letter goes to the first file that has it,
/// and a mark, a space or punctuation stays with the letter before it when that file has it too.
/// </summary>
public static class TextShaper
{
    // a label laid out again (a counter's new number) makes no arrays or buffers: each thread keeps its own
    [ThreadStatic] static int[]? t_faces;
    [ThreadStatic] static HarfBuzzSharp.Buffer? t_buffer;

    /// <summary>Shapes the characters already in <paramref name="p"/>.</summary>
    public static void Shape(ShapedParagraph p, FontChain chain)
    {
        var chars = p.Chars;
        int n = chars.Count;
        bool rtl = Bidi.IsRtl(chars);
        p.Measure(n);
        var levels = p.Levels;
        Bidi.Levels(chars, rtl, levels);
        var faces = t_faces is { } kept && kept.Length >= n ? kept : t_faces = new int[Math.Max(n, 64)];
        for (int i = 0; i < n; i++)
        {
            int cp = chars[i].Codepoint;
            var r = chain.Resolve(cp);
            faces[i] = r.Face;
            if (i > 0 && StaysWithPrevious(cp) && (FontChain.IsInvisible(cp) || chain.Faces[faces[i - 1]].Has(cp)))
                faces[i] = faces[i - 1];
        }

        var advance = p.AdvanceEm;
        var starts = p.ClusterStart;
        for (int a = 0; a < n;)
        {
            int b = a + 1;
            while (b < n && faces[b] == faces[a] && levels[b] % 2 == levels[a] % 2) b++;
            var run = ShapeRun(p, a, b, faces[a], levels[a] % 2 == 1, chain.Faces[faces[a]]);
            for (int g = run.GlyphStart; g < run.GlyphEnd; g++)
            {
                var glyph = p.Glyphs[g];
                advance[glyph.Cluster] += glyph.AdvanceEm;
                starts[glyph.Cluster] = true;
            }
            p.Runs.Add(run);
            a = b;
        }
        // a character that lost its glyph (a joiner, a zero-width space) still separates clusters
        for (int i = 0; i < n; i++)
            if (FontChain.IsInvisible(chars[i].Codepoint)) starts[i] = true;
        p.Rtl = rtl;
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

    static ShapedRun ShapeRun(ShapedParagraph p, int start, int end, int faceIndex, bool rtl, TrueTypeFace face)
    {
        var chars = p.Chars;
        // reset to a new buffer's state, its memory kept
        var buffer = t_buffer ??= new HarfBuzzSharp.Buffer();
        buffer.Reset();
        buffer.ContentType = ContentType.Unicode;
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
        int first = p.Glyphs.Count;
        for (int g = 0; g < infos.Length; g++)
        {
            int cluster = (int)infos[g].Cluster;
            float adv = pos[g].XAdvance / upem;
            if (chars[cluster].Codepoint == '\t') adv *= 4;
            p.Glyphs.Add(new ShapedGlyph((int)infos[g].Codepoint, cluster, adv, pos[g].XOffset / upem, pos[g].YOffset / upem));
        }
        return new ShapedRun(start, end, faceIndex, rtl, first, p.Glyphs.Count);
    }
}
