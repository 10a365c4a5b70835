namespace Plinkador.Sound.Synth;

/// <summary>Note names ("C4", "F#3", "Bb5") to MIDI numbers and frequencies; A4 = 69 = 440 Hz.</summary>
public static class Pitch
{
    static readonly int[] LetterSemis = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    public static double Hz(int midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    public static double Hz(double midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    /// <summary>Parses a note name; throws FormatException for anything else.</summary>
    public static int Midi(string name)
    {
        if (!TryMidi(name, out int m)) throw new FormatException($"not a note: '{name}'");
        return m;
    }

    public static bool TryMidi(string name, out int midi)
    {
        midi = 0;
        if (name.Length < 2) return false;
        if (!TryPitchClass(name, out int pc, out int used)) return false;
        string rest = name[used..];
        if (!int.TryParse(rest, System.Globalization.NumberStyles.AllowLeadingSign,
                System.Globalization.CultureInfo.InvariantCulture, out int octave)) return false;
        if (octave < -1 || octave > 9) return false;
        midi = (octave + 1) * 12 + pc;
        return midi is >= 0 and <= 127;
    }

    /// <summary>Reads a letter with an optional '#' or 'b' from the start of the text.</summary>
    public static bool TryPitchClass(string text, out int pc, out int used)
    {
        pc = 0; used = 0;
        if (text.Length == 0) return false;
        char l = text[0];
        if (l < 'A' || l > 'G') return false;
        pc = LetterSemis[l - 'A'];
        used = 1;
        if (text.Length > 1 && (text[1] == '#' || text[1] == 'b'))
        {
            pc += text[1] == '#' ? 1 : -1;
            used = 2;
        }
        pc = ((pc % 12) + 12) % 12;
        return true;
    }
}
