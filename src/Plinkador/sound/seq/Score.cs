using Plinkador.Sound.Synth;

namespace Plinkador.Sound.Seq;

/// <summary>A note or chord on the step grid (16 steps a bar).</summary>
public readonly record struct NoteEvent(int Step, int Length, int[] Notes, bool Accent);

/// <summary>A chord holding from a step for a number of steps.</summary>
public readonly record struct ChordSpan(int Step, int Length, Chord Chord);

/// <summary>
/// The text forms tunes are written in. Tokens are separated by spaces; '|' marks a bar line
/// and, when present, every bar must be full, which catches a miscounted phrase.
/// Notes: "E5", "F#4", "C4+E4+G4" (a chord), "r" a rest; each token lasts one unit and each
/// '-' after it (or a lone '-') holds it one unit longer; a trailing '!' accents the note.
/// </summary>
public static class Score
{
    public const int StepsPerBar = 16;

    public static List<NoteEvent> Notes(string text, int unit = 2) => Notes(text, unit, out _);

    public static List<NoteEvent> Notes(string text, int unit, out int totalSteps)
    {
        var list = new List<NoteEvent>();
        int step = 0, barStart = 0;
        bool lastWasRest = true;
        foreach (var raw in text.Split([' ', '\n', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries))
        {
            if (raw == "|") { CheckBar(text, step, barStart); barStart = step; continue; }
            string tok = raw;
            int holds = 0;
            while (tok.EndsWith('-')) { holds++; tok = tok[..^1]; }
            if (tok.Length == 0)
            {
                if (lastWasRest || list.Count == 0) { step += unit * holds; continue; }
                var prev = list[^1];
                list[^1] = prev with { Length = prev.Length + unit * holds };
                step += unit * holds;
                continue;
            }
            bool accent = tok.EndsWith('!');
            if (accent) tok = tok[..^1];
            int len = unit * (1 + holds);
            if (tok == "r") { lastWasRest = true; step += len; continue; }
            var notes = tok.Split('+').Select(Pitch.Midi).ToArray();
            list.Add(new NoteEvent(step, len, notes, accent));
            lastWasRest = false;
            step += len;
        }
        if (text.Contains('|') && step != barStart) CheckBar(text, step, barStart);
        totalSteps = step;
        return list;
    }

    /// <summary>
    /// Chords, one bar between bar lines; several names in a bar share it evenly and "." holds
    /// the previous chord for its share ("F | C | Dm | Bb C").
    /// </summary>
    public static List<ChordSpan> Chords(string text)
    {
        var spans = new List<ChordSpan>();
        int bar = 0;
        foreach (var barText in text.Split('|'))
        {
            var names = barText.Split([' ', '\n', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries);
            if (names.Length == 0) continue;
            if (StepsPerBar % names.Length != 0) throw new FormatException($"bar {bar + 1}: {names.Length} chords do not divide the bar");
            int share = StepsPerBar / names.Length;
            for (int k = 0; k < names.Length; k++)
            {
                int at = bar * StepsPerBar + k * share;
                if (names[k] == ".")
                {
                    if (spans.Count == 0) throw new FormatException("a tune cannot open with '.'");
                    spans[^1] = spans[^1] with { Length = spans[^1].Length + share };
                }
                else spans.Add(new ChordSpan(at, share, Chord.Parse(names[k])));
            }
            bar++;
        }
        return spans;
    }

    /// <summary>A line of bars (chords or notes) played <paramref name="times"/> over: the sections of a longer form share it.</summary>
    public static string Repeat(string bars, int times) => string.Join(" | ", Enumerable.Repeat(bars.Trim(), times));

    /// <summary><paramref name="count"/> bars of a written line from bar <paramref name="from"/> on (bars split at '|').</summary>
    public static string Bars(string line, int from, int count) =>
        string.Join(" | ", line.Split('|').Skip(from).Take(count).Select(b => b.Trim()));

    static void CheckBar(string text, int step, int barStart)
    {
        if (step - barStart != StepsPerBar)
            throw new FormatException($"bar {step / StepsPerBar + 1} has {step - barStart} steps, not {StepsPerBar}: \"{Excerpt(text)}\"");
    }

    static string Excerpt(string text) => text.Length <= 40 ? text : text[..40] + "...";
}
