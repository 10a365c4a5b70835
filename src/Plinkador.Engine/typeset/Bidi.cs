namespace Plinkador.Platform.Typeset;

/// <summary>
/// A small part of the bidirectional algorithm, enough for labels: right-to-left runs (Arabic, Hebrew)
/// are reversed, and in a line whose first strong character is right-to-left the runs themselves run
/// from the right. Spaces and punctuation between two runs of one direction take that direction,
/// otherwise the line's. Digits stay left to right inside either.
/// </summary>
public static class Bidi
{
    enum Dir { Neutral, Ltr, Rtl }

    static Dir Of(int cp)
    {
        if ((cp >= 0x0590 && cp <= 0x08FF) || (cp >= 0xFB1D && cp <= 0xFDFF) || (cp >= 0xFE70 && cp <= 0xFEFF))
            return (cp >= 0x0660 && cp <= 0x0669) || (cp >= 0x06F0 && cp <= 0x06F9) ? Dir.Ltr : Dir.Rtl;
        if (ArabicShaper.IsTransparent(cp)) return Dir.Rtl;
        if (char.IsLetterOrDigit((char)Math.Min(cp, 0xFFFF)) || cp > 0xFFFF) return Dir.Ltr;
        return Dir.Neutral;
    }

    public static bool HasRtl(IReadOnlyList<StyledChar> line)
    {
        foreach (var c in line) if (Of(c.Codepoint) == Dir.Rtl) return true;
        return false;
    }

    /// <summary>Returns the line in visual order (left to right on screen).</summary>
    public static List<StyledChar> Visual(IReadOnlyList<StyledChar> line)
    {
        var result = new List<StyledChar>(line);
        if (!HasRtl(line)) return result;

        var dirs = new Dir[line.Count];
        Dir baseDir = Dir.Ltr;
        bool seenStrong = false;
        for (int i = 0; i < line.Count; i++)
        {
            dirs[i] = Of(line[i].Codepoint);
            if (!seenStrong && dirs[i] != Dir.Neutral) { baseDir = dirs[i]; seenStrong = true; }
        }
        for (int i = 0; i < dirs.Length; i++)
        {
            if (dirs[i] != Dir.Neutral) continue;
            int j = i;
            while (j < dirs.Length && dirs[j] == Dir.Neutral) j++;
            Dir before = i > 0 ? dirs[i - 1] : baseDir, after = j < dirs.Length ? dirs[j] : baseDir;
            Dir d = before == after ? before : baseDir;
            for (int k = i; k < j; k++) dirs[k] = d;
            i = j - 1;
        }

        var runs = new List<List<StyledChar>>();
        var runDirs = new List<Dir>();
        for (int i = 0; i < line.Count; i++)
        {
            if (runs.Count == 0 || runDirs[^1] != dirs[i]) { runs.Add(new List<StyledChar>()); runDirs.Add(dirs[i]); }
            runs[^1].Add(line[i]);
        }
        for (int r = 0; r < runs.Count; r++)
            if (runDirs[r] == Dir.Rtl) runs[r] = ReverseClusters(runs[r]);
        if (baseDir == Dir.Rtl) runs.Reverse();

        result.Clear();
        foreach (var r in runs) result.AddRange(r);
        return result;
    }

    // Marks stay after their letter: their zero advance and negative offset expect that.
    static List<StyledChar> ReverseClusters(List<StyledChar> run)
    {
        var clusters = new List<List<StyledChar>>();
        foreach (var c in run)
        {
            if (clusters.Count > 0 && ArabicShaper.IsTransparent(c.Codepoint)) clusters[^1].Add(c);
            else clusters.Add(new List<StyledChar> { c });
        }
        clusters.Reverse();
        return clusters.SelectMany(c => c).ToList();
    }
}
