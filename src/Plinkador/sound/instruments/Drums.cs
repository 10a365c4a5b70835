using Plinkador.Sound.Synth;

namespace Plinkador.Sound.Instruments;

/// <summary>Soft kick: a sine that drops from a click to a low thump.</summary>
public sealed class Kick(double low = 50, double punch = 140, double length = 0.35) : Instrument
{
    public override double Tail => length;

    public override void Play(Bus bus, int start, int gate, double hz, double vel, int rate)
    {
        int end = Math.Min(bus.Length, start + (int)(length * rate));
        double p = 0;
        for (int i = start; i < end; i++)
        {
            double t = (i - start) / (double)rate;
            double f = low + punch * Decay.Exp(t, 0.025);
            p += f / rate;
            double s = Wave.Sine(p) * Decay.ToZero(t, length, 3);
            bus[i] += (float)(s * vel * Onset(i - start, rate));
        }
    }
}

/// <summary>Snare: a short tone for the shell and band-passed noise for the wires.</summary>
public sealed class Snare(double tone = 190, double wires = 0.18, double brightness = 3200) : Instrument
{
    public override double Tail => wires * 1.6;

    public override void Play(Bus bus, int start, int gate, double hz, double vel, int rate)
    {
        int end = Math.Min(bus.Length, start + (int)(Tail * rate));
        var n = new WhiteNoise((uint)(start + 17));
        var f = new Svf(brightness, 0.7, rate);
        double p = 0;
        for (int i = start; i < end; i++)
        {
            double t = (i - start) / (double)rate;
            p += tone * (1 + 0.4 * Decay.Exp(t, 0.01)) / rate;
            f.Process(n.Next());
            double s = 0.55 * Wave.Sine(p) * Decay.Exp(t, 0.035) + f.Band * 1.4 * Decay.ToZero(t, Tail, 4);
            bus[i] += (float)(s * vel * Onset(i - start, rate));
        }
    }
}

/// <summary>Hi-hat (or shaker when soft and long): high-passed noise with a quick fall.</summary>
public sealed class HiHat(double length = 0.05, double cutoff = 7000) : Instrument
{
    public override double Tail => length;

    public override void Play(Bus bus, int start, int gate, double hz, double vel, int rate)
    {
        int end = Math.Min(bus.Length, start + (int)(length * rate));
        var n = new WhiteNoise((uint)(start * 3 + 5));
        var f = new Svf(cutoff, 0.9, rate);
        for (int i = start; i < end; i++)
        {
            double t = (i - start) / (double)rate;
            f.Process(n.Next());
            bus[i] += (float)(f.High * Decay.ToZero(t, length, 4) * vel * 0.6 * Onset(i - start, rate));
        }
    }
}

/// <summary>Hand clap: three quick noise bursts then a short tail.</summary>
public sealed class Clap : Instrument
{
    public override double Tail => 0.25;

    public override void Play(Bus bus, int start, int gate, double hz, double vel, int rate)
    {
        int end = Math.Min(bus.Length, start + (int)(Tail * rate));
        var n = new WhiteNoise((uint)(start + 99));
        var f = new Svf(1500, 1.2, rate);
        for (int i = start; i < end; i++)
        {
            double t = (i - start) / (double)rate;
            f.Process(n.Next());
            double burst = t < 0.03 ? Decay.Exp(t % 0.01, 0.003) : 0;
            double tail = t >= 0.02 ? Decay.ToZero(t - 0.02, Tail - 0.02, 5) : 0;
            bus[i] += (float)(f.Band * 2 * (burst + tail) * vel * Onset(i - start, rate));
        }
    }
}

/// <summary>Tom or timpani: a tuned sine that sags in pitch, with a soft stick noise.</summary>
public sealed class Tom(double length = 0.45, double sag = 0.3) : Instrument
{
    public override double Tail => length;

    public override void Play(Bus bus, int start, int gate, double hz, double vel, int rate)
    {
        int end = Math.Min(bus.Length, start + (int)(length * rate));
        var n = new WhiteNoise((uint)(start + 5));
        double p = 0;
        for (int i = start; i < end; i++)
        {
            double t = (i - start) / (double)rate;
            p += hz * (1 + sag * Decay.Exp(t, 0.05)) / rate;
            double s = (Wave.Sine(p) + 0.3 * Wave.Sine(1.5 * p)) * Decay.ToZero(t, length, 3)
                     + 0.2 * n.Next() * Decay.Exp(t, 0.006);
            bus[i] += (float)(s * vel * Onset(i - start, rate));
        }
    }
}

/// <summary>Crash cymbal: bright noise ringing for a second.</summary>
public sealed class Crash(double length = 1.4) : Instrument
{
    public override double Tail => length;

    public override void Play(Bus bus, int start, int gate, double hz, double vel, int rate)
    {
        int end = Math.Min(bus.Length, start + (int)(length * rate));
        var n = new WhiteNoise((uint)(start + 1234));
        var f = new Svf(5000, 0.5, rate);
        for (int i = start; i < end; i++)
        {
            double t = (i - start) / (double)rate;
            f.Process(n.Next());
            bus[i] += (float)((f.High * 0.5 + f.Band * 0.3) * Decay.ToZero(t, length, 4) * vel * Onset(i - start, rate));
        }
    }
}
