namespace Plinkador.Sound.Synth;

/// <summary>
/// A linear attack-decay-sustain-release envelope. The gate is the note's held length; the
/// release starts from whatever level the envelope had when the gate closed, so a note cut
/// short in its attack fades from there instead of jumping.
/// </summary>
public readonly record struct Adsr(double Attack, double Decay, double Sustain, double Release)
{
    public static Adsr Pluck(double decay, double release = 0.05) => new(0.002, decay, 0, release);

    /// <summary>Level while the gate is open, t seconds after the note began.</summary>
    public double Held(double t)
    {
        if (t <= 0) return 0;
        if (t < Attack) return t / Attack;
        double d = t - Attack;
        if (d < Decay) return 1 - (1 - Sustain) * (d / Decay);
        return Sustain;
    }

    /// <summary>Level t seconds after the note began, the gate having closed at <paramref name="gate"/>.</summary>
    public double Level(double t, double gate)
    {
        if (t < gate) return Held(t);
        double r = t - gate;
        if (Release <= 0 || r >= Release) return 0;
        return Held(gate) * (1 - r / Release);
    }

    /// <summary>Seconds after the gate until silence.</summary>
    public double Tail => Release;
}

/// <summary>Exponential falls for percussive sounds.</summary>
public static class Decay
{
    /// <summary>exp(-t / tau): 1 at t = 0, about 1/e after tau seconds.</summary>
    public static double Exp(double t, double tau) => t <= 0 ? 1 : Math.Exp(-t / tau);

    /// <summary>A fall to zero in exactly <paramref name="length"/> seconds, steep at first.</summary>
    public static double ToZero(double t, double length, double curve = 4)
    {
        if (t >= length) return 0;
        if (t <= 0) return 1;
        double k = Math.Exp(-curve);
        return (Math.Exp(-curve * t / length) - k) / (1 - k);
    }
}
