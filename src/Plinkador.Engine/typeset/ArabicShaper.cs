namespace Plinkador.Platform.Typeset;

/// <summary>
/// Picks the contextual form of each Arabic letter (isolated, final, initial, medial) from the
/// presentation-form blocks, and joins lam + alef into their ligatures, so a font without a shaping
/// engine still shows connected script. Works on logical order; reordering comes later.
/// </summary>
public static class ArabicShaper
{
    // Letter -> first presentation form (isolated), and whether it joins on both sides (dual) or only to
    // the letter before it (right-joining: isolated and final forms only).
    static readonly Dictionary<int, (int Iso, bool Dual)> Forms = Build();

    static Dictionary<int, (int, bool)> Build()
    {
        var d = new Dictionary<int, (int, bool)>
        {
            [0x0621] = (0xFE80, false),
        };
        // 0622..064A in order: forms start at FE81 and run 2 (right-joining) or 4 (dual) per letter.
        var kinds = new (int Cp, bool Dual)[]
        {
            (0x0622, false), (0x0623, false), (0x0624, false), (0x0625, false), (0x0626, true), (0x0627, false),
            (0x0628, true), (0x0629, false), (0x062A, true), (0x062B, true), (0x062C, true), (0x062D, true),
            (0x062E, true), (0x062F, false), (0x0630, false), (0x0631, false), (0x0632, false), (0x0633, true),
            (0x0634, true), (0x0635, true), (0x0636, true), (0x0637, true), (0x0638, true), (0x0639, true),
            (0x063A, true), (0x0641, true), (0x0642, true), (0x0643, true), (0x0644, true), (0x0645, true),
            (0x0646, true), (0x0647, true), (0x0648, false), (0x0649, false), (0x064A, true),
        };
        int at = 0xFE81;
        foreach (var (cp, dual) in kinds) { d[cp] = (at, dual); at += dual ? 4 : 2; }
        // Persian and Urdu letters from Presentation Forms-A.
        d[0x067E] = (0xFB56, true); d[0x0686] = (0xFB7A, true); d[0x0698] = (0xFB8A, false);
        d[0x06A9] = (0xFB8E, true); d[0x06AF] = (0xFB92, true); d[0x06CC] = (0xFBFC, true);
        return d;
    }

    const int Lam = 0x0644, Tatweel = 0x0640;

    static readonly Dictionary<int, int> LamAlef = new()
    {
        [0x0622] = 0xFEF5, [0x0623] = 0xFEF7, [0x0625] = 0xFEF9, [0x0627] = 0xFEFB,
    };

    /// <summary>Marks that sit on a letter without breaking the joining.</summary>
    public static bool IsTransparent(int cp) =>
        (cp >= 0x064B && cp <= 0x065F) || cp == 0x0670 || (cp >= 0x06D6 && cp <= 0x06ED);

    public static bool IsArabic(int cp) =>
        (cp >= 0x0600 && cp <= 0x06FF) || (cp >= 0x0750 && cp <= 0x077F) ||
        (cp >= 0xFB50 && cp <= 0xFDFF) || (cp >= 0xFE70 && cp <= 0xFEFF);

    static bool JoinsForward(int cp) => cp == Tatweel || (Forms.TryGetValue(cp, out var f) && f.Dual);
    static bool JoinsBackward(int cp) => cp == Tatweel || (Forms.TryGetValue(cp, out var f) && f.Iso != 0xFE80);

    /// <summary>Shapes a sequence of characters that carry a style index along.</summary>
    public static List<StyledChar> Shape(IReadOnlyList<StyledChar> input)
    {
        var output = new List<StyledChar>(input.Count);
        bool any = false;
        foreach (var c in input) if (Forms.ContainsKey(c.Codepoint)) { any = true; break; }
        if (!any) { output.AddRange(input); return output; }

        for (int i = 0; i < input.Count; i++)
        {
            int cp = input[i].Codepoint;
            if (!Forms.TryGetValue(cp, out var form)) { output.Add(input[i]); continue; }

            int prev = Neighbour(input, i, -1);
            int next = Neighbour(input, i, +1);
            bool joinPrev = prev >= 0 && JoinsForward(input[prev].Codepoint) && JoinsBackward(cp);

            if (cp == Lam && next >= 0 && LamAlef.TryGetValue(input[next].Codepoint, out var lig))
            {
                output.Add(input[i] with { Codepoint = lig + (joinPrev ? 1 : 0) });
                // Marks between lam and alef stay; the alef itself is absorbed.
                for (int k = i + 1; k < next; k++) output.Add(input[k]);
                i = next;
                continue;
            }

            bool joinNext = form.Dual && next >= 0 && JoinsBackward(input[next].Codepoint);
            int offset = !form.Dual ? (joinPrev ? 1 : 0)
                : joinPrev && joinNext ? 3 : joinPrev ? 1 : joinNext ? 2 : 0;
            output.Add(input[i] with { Codepoint = form.Iso + offset });
        }
        return output;
    }

    static int Neighbour(IReadOnlyList<StyledChar> s, int i, int step)
    {
        for (int k = i + step; k >= 0 && k < s.Count; k += step)
            if (!IsTransparent(s[k].Codepoint)) return k;
        return -1;
    }
}

/// <summary>A codepoint and the index of the rich-text run it came from.</summary>
public readonly record struct StyledChar(int Codepoint, int Style);
