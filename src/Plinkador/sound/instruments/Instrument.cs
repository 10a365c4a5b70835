namespace Plinkador.Sound.Instruments;

/// <summary>
/// A sound source that adds notes into a bus. A note is a start and a held length in samples,
/// a frequency and a velocity (0..1); the instrument may ring for <see cref="Tail"/> seconds
/// after the gate. Drums ignore the frequency or use it as their tuning.
/// </summary>
public abstract class Instrument
{
    /// <summary>Seconds the instrument can sound after its gate closes.</summary>
    public abstract double Tail { get; }

    public abstract void Play(Bus bus, int start, int gate, double hz, double vel, int rate);

    /// <summary>Several pitches at once; plain instruments play each one a little softer.</summary>
    public virtual void PlayChord(Bus bus, int start, int gate, IReadOnlyList<double> hz, double vel, int rate)
    {
        double v = vel / Math.Sqrt(Math.Max(1, hz.Count));
        foreach (var f in hz) Play(bus, start, gate, f, v, rate);
    }

    /// <summary>The last sample index (exclusive) this note may touch.</summary>
    protected int End(Bus bus, int start, int gate, int rate) =>
        Math.Min(bus.Length, start + gate + (int)Math.Ceiling(Tail * rate));

    /// <summary>
    /// Gain for the k-th sample of a hit: a ramp under a millisecond, too short to soften the
    /// attack but enough that no voice starts with a jump.
    /// </summary>
    protected static double Onset(int k, int rate) => Math.Min(1, k / (rate * 0.0008));

    /// <summary>A slow vibrato that fades in after <paramref name="delay"/> seconds.</summary>
    protected static double Vibrato(double t, double rateHz, double depth, double delay)
    {
        if (t <= delay) return 1;
        double fade = Math.Min(1, (t - delay) / 0.3);
        return 1 + depth * fade * Math.Sin(2 * Math.PI * rateHz * t);
    }
}
