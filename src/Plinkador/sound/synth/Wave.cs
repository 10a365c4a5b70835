namespace Plinkador.Sound.Synth;

/// <summary>
/// Waveforms as functions of the phase p in [0, 1). The band-limited forms take the phase
/// increment dt (frequency / sample rate) and smooth the jumps with a polynomial step, which
/// keeps high notes from turning into a fizz of aliases.
/// </summary>
public static class Wave
{
    const double TwoPi = Math.PI * 2;

    public static double Sine(double p) => Math.Sin(TwoPi * p);

    /// <summary>Symmetric triangle: 0 at p = 0, +1 at 0.25, -1 at 0.75.</summary>
    public static double Triangle(double p)
    {
        double x = p - Math.Floor(p);
        return x < 0.25 ? 4 * x : x < 0.75 ? 2 - 4 * x : 4 * x - 4;
    }

    /// <summary>The stepped 32-level triangle of old sound chips.</summary>
    public static double SteppedTriangle(double p)
    {
        double x = p - Math.Floor(p);
        int step = (int)(x * 32);                       // 0..31
        int level = step < 16 ? 15 - step : step - 16;  // 15..0..15
        return (level - 7.5) / 7.5;
    }

    public static double Saw(double p, double dt)
    {
        double x = p - Math.Floor(p);
        return 2 * x - 1 - Blep(x, dt);
    }

    /// <summary>Pulse wave high for the first <paramref name="duty"/> of the period.</summary>
    public static double Pulse(double p, double duty, double dt)
    {
        double x = p - Math.Floor(p);
        double y = x < duty ? 1.0 : -1.0;
        y += Blep(x, dt);
        double x2 = x - duty; if (x2 < 0) x2 += 1;
        y -= Blep(x2, dt);
        // Remove the duty's own offset so a narrow pulse has no DC.
        return y - (2 * duty - 1);
    }

    /// <summary>Raw pulse without smoothing, for exact tests and for the crunchiest tones.</summary>
    public static double RawPulse(double p, double duty)
    {
        double x = p - Math.Floor(p);
        return x < duty ? 1.0 : -1.0;
    }

    static double Blep(double x, double dt)
    {
        if (dt <= 0) return 0;
        if (x < dt) { double t = x / dt; return t + t - t * t - 1; }
        if (x > 1 - dt) { double t = (x - 1) / dt; return t * t + t + t + 1; }
        return 0;
    }
}
