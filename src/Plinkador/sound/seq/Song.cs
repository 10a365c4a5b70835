using Plinkador.Platform.Audio;
using Plinkador.Sound.Instruments;
using Plinkador.Sound.Synth;

namespace Plinkador.Sound.Seq;

/// <summary>
/// A tune on a 16-steps-a-bar grid: a chord line drives pads, bass, arpeggios and stabs;
/// melodies and drums are written out. <see cref="Render"/> mixes it to a clip; a loop's
/// ringing notes and room are wrapped round to its start, a one-shot ends in a clean fade.
/// </summary>
public sealed class Song(string name, double bpm, int bars, string key, bool loop)
{
    readonly record struct Hit(Instrument Inst, int Step, int Length, double[] Hz, double Vel, double Gain, double Send);

    readonly List<Hit> _hits = [];
    List<ChordSpan> _chords = [];
    double _swing;
    double _roomSize = 0.75, _roomWet = 0.0, _echoTime, _echoFeedback, _echoWet;
    double _rms = 0.16;
    double _mellow;
    double _tailSeconds = 1.5;
    int _formBars;

    public string Name => name;
    public double Bpm => bpm;
    public int Bars => bars;
    public string Key => key;
    public bool Loop => loop;
    public int Steps => bars * Score.StepsPerBar;

    /// <summary>Seconds the tune lasts (one turn of a loop).</summary>
    public double Seconds => bars * 4 * 60.0 / bpm;

    public Song Chords(string text)
    {
        _chords = Score.Chords(text);
        int end = _chords.Count == 0 ? 0 : _chords[^1].Step + _chords[^1].Length;
        if (end != Steps) throw new FormatException($"{name}: chords cover {end} steps, the tune has {Steps}");
        return this;
    }

    public Song Swing(double amount) { _swing = amount; return this; }

    public Song Room(double size, double wet) { _roomSize = size; _roomWet = wet; return this; }

    public Song Echo(double beats, double feedback, double wet)
    {
        _echoTime = beats * 60 / bpm; _echoFeedback = feedback; _echoWet = wet;
        return this;
    }

    /// <summary>A gentle low-pass on the whole mix: the warm set's rounded top end.</summary>
    public Song Mellow(double hz) { _mellow = hz; return this; }

    public Song Loudness(double rms) { _rms = rms; return this; }

    /// <summary>
    /// The tune is a form of <paramref name="formBars"/> bars played over (its length a whole number of
    /// them): what every pass plays alike is synthesised once and laid in at each pass, so the
    /// passes cost little more than one, and the notes keep their small variations from pass to pass.
    /// </summary>
    public Song Form(int formBars)
    {
        if (formBars <= 0 || bars % formBars != 0) throw new FormatException($"{name}: a form of {formBars} bars does not divide {bars}");
        _formBars = formBars;
        return this;
    }

    int FormSteps => (_formBars > 0 ? _formBars : bars) * Score.StepsPerBar;

    /// <summary>How long a one-shot may ring after its last bar.</summary>
    public Song Tail(double seconds) { _tailSeconds = seconds; return this; }

    /// <summary>A written line; <paramref name="fromBar"/> places it, <paramref name="transpose"/> shifts it.</summary>
    public Song Melody(Instrument inst, double gain, string notes, int unit = 2, double send = 0.25, int fromBar = 0, int transpose = 0)
    {
        var events = Score.Notes(notes, unit, out int total);
        foreach (var n in events)
        {
            int at = fromBar * Score.StepsPerBar + n.Step;
            var hz = n.Notes.Select(m => Pitch.Hz(m + transpose)).ToArray();
            Add(inst, at, n.Length, hz, n.Accent ? 1.0 : 0.82, gain, send);
        }
        if (fromBar * Score.StepsPerBar + total > Steps) throw new FormatException($"{name}: a melody runs past the end");
        return this;
    }

    /// <summary>
    /// A line's return in the second pass of a form played twice: the first half of the pass (the
    /// verse) on <paramref name="verse"/>, the second half (the chorus) on <paramref name="chorus"/>,
    /// doubled <paramref name="octaves"/> octaves away on <paramref name="doubling"/>. A line shorter
    /// than the form is played over to fill it, as in the first pass.
    /// </summary>
    public Song Reprise(string line, (Instrument Inst, double Gain) verse, (Instrument Inst, double Gain) chorus,
        (Instrument Inst, double Gain) doubling, int octaves, double send = 0.25)
    {
        if (_formBars == 0 || bars != 2 * _formBars) throw new FormatException($"{name}: a reprise needs a form played twice");
        int lineBars = line.Split('|').Length, half = _formBars / 2;
        string whole = Score.Repeat(line, Math.Max(1, _formBars / lineBars));
        string first = Score.Bars(whole, 0, half), second = Score.Bars(whole, half, half);
        return Melody(verse.Inst, verse.Gain, first, send: send, fromBar: _formBars)
            .Melody(chorus.Inst, chorus.Gain, second, send: send, fromBar: _formBars + half)
            .Melody(doubling.Inst, doubling.Gain, second, send: send, fromBar: _formBars + half, transpose: 12 * octaves);
    }

    /// <summary>Holds each chord of the chord line, voiced from <paramref name="low"/>.</summary>
    public Song Pad(Instrument inst, double gain, int low = 53, double send = 0.4, int fromBar = 0, int toBar = int.MaxValue)
    {
        foreach (var c in _chords)
        {
            if (!InBars(c.Step, fromBar, toBar)) continue;
            var hz = c.Chord.Voicing(low).Select(m => Pitch.Hz(m)).ToArray();
            Add(inst, c.Step, c.Length, hz, 0.8, gain, send);
        }
        return this;
    }

    /// <summary>
    /// A bar-long pattern repeated over the chord line: 'x' plays the voiced chord ('X' accented,
    /// 'o' soft), a digit the k-th chord tone up from <paramref name="low"/>, '-' holds, '.' rests.
    /// Several bars separated by '|' cycle.
    /// </summary>
    public Song Pattern(Instrument inst, double gain, string pattern, int low, int unit = 1, double send = 0.2,
        int fromBar = 0, int toBar = int.MaxValue)
    {
        ForEachStep("pattern", pattern, unit, fromBar, toBar, (ch, at, len, chord) =>
        {
            double vel = ch is 'X' ? 1.0 : ch is 'o' ? 0.5 : 0.8;
            double[] hz = ch switch
            {
                'x' or 'X' or 'o' => chord.Voicing(low).Select(m => Pitch.Hz(m)).ToArray(),
                >= '0' and <= '9' => [Pitch.Hz(chord.Tone(ch - '0', low))],
                _ => throw new FormatException($"{name}: unknown pattern mark '{ch}'"),
            };
            Add(inst, at, len, hz, vel, gain, send);
        });
        return this;
    }

    /// <summary>
    /// A bass line in degrees of the chord: 'R' the bass note, '3' '5' '7' above the root,
    /// '8' the octave, 'L' the fifth below; '-' holds, '.' rests ("R-R5 R-8-").
    /// In a bass line digits are degrees, not chord-tone indices.
    /// </summary>
    public Song Bass(Instrument inst, double gain, string pattern, int low = 36, int unit = 1, int fromBar = 0, int toBar = int.MaxValue)
    {
        ForEachStep("bass", pattern, unit, fromBar, toBar, (ch, at, len, chord) =>
            Add(inst, at, len, [Pitch.Hz(chord.Degree(ch, low))], 0.85, gain, 0.05));
        return this;
    }

    /// <summary>
    /// Walks a bar pattern ('|' between bars, which cycle): calls <paramref name="note"/> with each
    /// mark, its step, its length (held by '-') and the chord there; '.' rests.
    /// </summary>
    void ForEachStep(string what, string pattern, int unit, int fromBar, int toBar, Action<char, int, int, Chord> note)
    {
        var barsText = pattern.Split('|').Select(b => b.Replace(" ", "")).ToArray();
        foreach (var b in barsText)
            if (b.Length * unit != Score.StepsPerBar) throw new FormatException($"{name}: {what} bar \"{b}\" is not one bar long");
        for (int bar = Math.Max(0, fromBar); bar < Math.Min(bars, toBar); bar++)
        {
            string p = barsText[(bar - Math.Max(0, fromBar)) % barsText.Length];
            for (int k = 0; k < p.Length; k++)
            {
                char ch = p[k];
                if (ch is '.' or '-') continue;
                int len = unit;
                while (k + len / unit < p.Length && p[k + len / unit] == '-') len += unit;
                int at = bar * Score.StepsPerBar + k * unit;
                note(ch, at, len, ChordAt(at));
            }
        }
    }

    /// <summary>
    /// A drum line of 16 steps a bar: 'x' a hit, 'X' accented, 'o' a ghost note, '.' nothing;
    /// bars separated by '|' cycle. <paramref name="hz"/> tunes toms.
    /// </summary>
    public Song Drum(Instrument inst, double gain, string pattern, double hz = 0, double send = 0.1,
        int fromBar = 0, int toBar = int.MaxValue)
    {
        var barsText = pattern.Split('|').Select(b => b.Replace(" ", "")).ToArray();
        foreach (var b in barsText)
            if (b.Length != Score.StepsPerBar) throw new FormatException($"{name}: drum bar \"{b}\" is not 16 steps");
        for (int bar = Math.Max(0, fromBar); bar < Math.Min(bars, toBar); bar++)
        {
            string p = barsText[(bar - Math.Max(0, fromBar)) % barsText.Length];
            for (int k = 0; k < p.Length; k++)
            {
                double vel = p[k] switch { 'X' => 1.0, 'x' => 0.78, 'o' => 0.4, _ => 0 };
                if (vel > 0) Add(inst, bar * Score.StepsPerBar + k, 1, [hz], vel, gain, send);
            }
        }
        return this;
    }

    Chord ChordAt(int step)
    {
        if (_chords.Count == 0) throw new InvalidOperationException($"{name}: chord line needed before patterns");
        foreach (var c in _chords)
            if (step >= c.Step && step < c.Step + c.Length) return c.Chord;
        return _chords[^1].Chord;
    }

    static bool InBars(int step, int fromBar, int toBar) =>
        step >= fromBar * Score.StepsPerBar && step < (long)toBar * Score.StepsPerBar;

    void Add(Instrument inst, int step, int length, double[] hz, double vel, double gain, double send)
    {
        if (step >= Steps) throw new FormatException($"{name}: a note at step {step} lies past the end ({Steps} steps)");
        _hits.Add(new Hit(inst, step, length, hz, vel, gain, send));
    }

    /// <summary>A small fixed variation in velocity keeps repeated notes from sounding stamped; it goes by the place in the form.</summary>
    double Human(Hit hit)
    {
        uint h = (uint)(hit.Step % FormSteps * 2654435761u) ^ (uint)(hit.Hz.Length > 0 ? hit.Hz[0] * 13 : 0);
        return 1 - 0.07 * ((h >> 8) & 0xFF) / 255.0;
    }

    /// <summary>
    /// The hits of the first pass that every later pass plays alike (the same voice, notes, length and
    /// level at the same place), and the later ones they stand for, which are not synthesised again.
    /// </summary>
    (bool[] Common, bool[] Twin) Shared()
    {
        var common = new bool[_hits.Count];
        var twin = new bool[_hits.Count];
        int form = FormSteps, passes = Steps / form;
        if (passes < 2) return (common, twin);
        var later = new Dictionary<(Instrument, int, int, double, double, double, int), List<int>>();
        for (int i = 0; i < _hits.Count; i++)
            if (_hits[i].Step >= form) Bucket(later, TwinKey(_hits[i], _hits[i].Step)).Add(i);
        for (int i = 0; i < _hits.Count; i++)
        {
            var h = _hits[i];
            if (h.Step >= form) continue;
            var found = new List<int>(passes - 1);
            for (int p = 1; p < passes; p++)
            {
                if (!later.TryGetValue(TwinKey(h, h.Step + p * form), out var same)) break;
                int at = same.FindIndex(x => !twin[x] && Same(_hits[x], h));
                if (at < 0) break;
                found.Add(same[at]);
            }
            if (found.Count != passes - 1) continue;
            common[i] = true;
            foreach (int j in found) twin[j] = true;
        }
        return (common, twin);
    }

    static (Instrument, int, int, double, double, double, int) TwinKey(Hit h, int step) =>
        (h.Inst, step, h.Length, h.Vel, h.Gain, h.Send, h.Hz.Length);

    static List<int> Bucket(Dictionary<(Instrument, int, int, double, double, double, int), List<int>> d, (Instrument, int, int, double, double, double, int) k)
    {
        if (!d.TryGetValue(k, out var l)) d[k] = l = [];
        return l;
    }

    static bool Same(Hit a, Hit b) => a.Inst == b.Inst && a.Length == b.Length && a.Vel == b.Vel && a.Gain == b.Gain
        && a.Send == b.Send && a.Hz.AsSpan().SequenceEqual(b.Hz);

    /// <summary>Sample position of a step, with swing pushing the off-beat eighths late.</summary>
    double SampleAt(int step, double samplesPerStep)
    {
        int inBeat = step % 4;
        double shift = inBeat == 2 ? _swing : inBeat is 1 or 3 ? _swing * 0.5 : 0;
        return (step + shift) * samplesPerStep;
    }

    /// <summary>A note's first sample and how long its gate is held.</summary>
    (int Start, int Gate) Place(Hit h, double samplesPerStep, int rate)
    {
        int start = (int)Math.Round(SampleAt(h.Step, samplesPerStep));
        int end = (int)Math.Round(SampleAt(h.Step + h.Length, samplesPerStep));
        return (start, Math.Max(1, end - start - (int)(0.004 * rate)));
    }

    // samples from a note's start past the last one it may touch, its tail included
    int NoteSpan(Hit h, double samplesPerStep, int rate) => Place(h, samplesPerStep, rate).Gate + (int)Math.Ceiling(h.Inst.Tail * rate) + 1;

    /// <summary>A one-shot's last notes die away over this time rather than stop at full level.</summary>
    const double EndFadeSeconds = 0.6;

    public AudioClip Render(int rate)
    {
        double sps = rate * 60.0 / bpm / 4;
        int length = (int)Math.Round(Steps * sps);
        double maxTail = _hits.Count == 0 ? 0 : _hits.Max(h => h.Inst.Tail);
        int extra = (int)Math.Ceiling((maxTail + (loop ? 0.1 : _tailSeconds)) * rate);
        // the send bus only feeds the room and the echo: without either it is not made
        bool wet = _roomWet > 0 || _echoWet > 0;
        var dry = new float[length + extra];
        var send = wet ? new float[length + extra] : [];
        int busLength = length + extra;
        // one note at a time, held from its start: as long as the longest note can ring
        var scratch = new float[_hits.Count == 0 ? 0 : Math.Min(busLength, _hits.Max(h => NoteSpan(h, sps, rate)))];
        var (common, twin) = Shared();
        int passes = Steps / FormSteps, pass = (int)Math.Round(FormSteps * sps);
        bool anyCommon = Array.IndexOf(common, true) >= 0;
        // what every pass plays alike is mixed once here, then laid in at each pass
        var commonDry = anyCommon ? new float[pass + extra] : dry;
        var commonSend = anyCommon && wet ? new float[pass + extra] : send;

        for (int k = 0; k < _hits.Count; k++)
        {
            if (twin[k]) continue;
            var h = _hits[k];
            var (toDry, toSend) = common[k] ? (commonDry, commonSend) : (dry, send);
            var (start, gate) = Place(h, sps, rate);
            double v = h.Vel * Human(h) * h.Gain;
            int reach = Math.Min(busLength, start + gate + (int)Math.Ceiling(h.Inst.Tail * rate) + 1);
            Array.Clear(scratch, 0, reach - start);
            var note = new Bus(scratch, start, busLength);
            if (h.Hz.Length == 1) h.Inst.Play(note, start, gate, h.Hz[0], v, rate);
            else h.Inst.PlayChord(note, start, gate, h.Hz, v, rate);
            int stop = Math.Min(reach, toDry.Length);
            for (int i = start; i < stop; i++) toDry[i] += scratch[i - start];
            if (wet)
                for (int i = start; i < stop; i++) toSend[i] += (float)(scratch[i - start] * h.Send);
        }
        if (anyCommon)
            for (int p = 0; p < passes; p++)
            {
                int at = p * pass, n = Math.Min(commonDry.Length, dry.Length - at);
                for (int i = 0; i < n; i++) dry[at + i] += commonDry[i];
                if (wet)
                    for (int i = 0; i < n; i++) send[at + i] += commonSend[i];
            }

        Span<float> mix = loop ? Mixdown.Fold(dry, length) : dry;
        Span<float> wetIn = !wet ? default : loop ? Mixdown.Fold(send, length) : send;
        if (_roomWet > 0) Space.Reverb(wetIn, mix, rate, loop, _roomSize, 0.35, _roomWet);
        if (_echoWet > 0) Space.Echo(wetIn, mix, rate, loop, _echoTime, _echoFeedback, _echoWet);
        if (_mellow > 0) LowPass(mix, rate, _mellow, loop);
        return Mixdown.ToClip(name, mix, rate, loop, _rms, fadeOut: loop ? 0 : EndFadeSeconds);
    }

    static void LowPass(Span<float> x, int rate, double hz, bool loop)
    {
        var f = new Svf(hz, 0.6, rate);
        // A loop runs one turn first so the filter enters the seam already settled.
        if (loop) foreach (var v in x) f.Process(v);
        for (int i = 0; i < x.Length; i++) { f.Process(x[i]); x[i] = (float)f.Low; }
    }
}
