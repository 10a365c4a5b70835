using Plinkador.Sound.Synth;

namespace Plinkador.Sound.Seq;

/// <summary>
/// A chord by name: root, quality and an optional bass ("C", "Am", "G7", "Fmaj7", "Dsus4",
/// "C/E"). Tones are semitones above the root.
/// </summary>
public sealed record Chord(int Root, int[] Tones, int Bass)
{
    static readonly Dictionary<string, int[]> Qualities = new(StringComparer.Ordinal)
    {
        [""] = [0, 4, 7], ["m"] = [0, 3, 7], ["7"] = [0, 4, 7, 10], ["maj7"] = [0, 4, 7, 11],
        ["m7"] = [0, 3, 7, 10], ["sus4"] = [0, 5, 7], ["sus2"] = [0, 2, 7], ["dim"] = [0, 3, 6],
        ["dim7"] = [0, 3, 6, 9], ["aug"] = [0, 4, 8], ["add9"] = [0, 4, 7, 14], ["6"] = [0, 4, 7, 9],
        ["m6"] = [0, 3, 7, 9], ["9"] = [0, 4, 7, 10, 14], ["m9"] = [0, 3, 7, 10, 14], ["5"] = [0, 7],
        ["mmaj7"] = [0, 3, 7, 11], ["7sus4"] = [0, 5, 7, 10],
    };

    public static Chord Parse(string name)
    {
        string body = name, bassName = "";
        int slash = name.IndexOf('/');
        if (slash > 0) { body = name[..slash]; bassName = name[(slash + 1)..]; }
        if (!Pitch.TryPitchClass(body, out int root, out int used))
            throw new FormatException($"not a chord: '{name}'");
        if (!Qualities.TryGetValue(body[used..], out var tones))
            throw new FormatException($"unknown chord quality in '{name}'");
        int bass = root;
        if (bassName.Length > 0 && (!Pitch.TryPitchClass(bassName, out bass, out int bu) || bu != bassName.Length))
            throw new FormatException($"bad bass note in '{name}'");
        return new Chord(root, tones, bass);
    }

    /// <summary>The chord's notes, closely voiced, the lowest at or just above <paramref name="low"/>.</summary>
    public int[] Voicing(int low)
    {
        var notes = new int[Tones.Length];
        for (int i = 0; i < Tones.Length; i++)
        {
            int pc = (Root + Tones[i]) % 12;
            int m = low + ((pc - low % 12) + 12) % 12;
            notes[i] = m;
        }
        Array.Sort(notes);
        return notes;
    }

    /// <summary>The k-th chord tone counting up from <paramref name="low"/>, climbing an octave per round.</summary>
    public int Tone(int k, int low)
    {
        var v = Voicing(low);
        return v[k % v.Length] + 12 * (k / v.Length);
    }

    /// <summary>The bass note in the octave starting at <paramref name="low"/>.</summary>
    public int BassNote(int low) => low + ((Bass - low % 12) + 12) % 12;

    /// <summary>The root or the chord's third / fifth / seventh placed above the bass register.</summary>
    public int Degree(char d, int low)
    {
        int rootNote = low + ((Root - low % 12) + 12) % 12;
        return d switch
        {
            'R' => BassNote(low),
            '3' => rootNote + Tones[Math.Min(1, Tones.Length - 1)],
            '5' => rootNote + (Tones.Contains(7) ? 7 : Tones[^1] < 12 ? Tones[^1] : 7),
            '7' => rootNote + (Tones.FirstOrDefault(t => t is 10 or 11, 12)),
            '8' => BassNote(low) + 12,
            'L' => BassNote(low) - 5 < low - 7 ? BassNote(low) + 7 : BassNote(low) - 5,
            _ => throw new FormatException($"unknown bass degree '{d}'"),
        };
    }
}
