using Plinkador.Sound.Synth;

namespace Plinkador.Sound.Instruments;

/// <summary>A soft, breathy lead: a sine with a little second harmonic and a late vibrato.</summary>
public sealed class SoftLead(double brightness = 0.3, double attack = 0.03, double release = 0.18) : Instrument
{
    readonly Adsr _env = new(attack, 0.25, 0.75, release);
    public override double Tail => _env.Tail;

    public override void Play(Bus bus, int start, int gate, double hz, double vel, int rate)
    {
        int end = End(bus, start, gate, rate);
        double g = gate / (double)rate, p = 0;
        var lp = new OnePole(hz * 4, rate);
        var breath = new WhiteNoise((uint)(start * 7 + 3));
        for (int i = start; i < end; i++)
        {
            double t = (i - start) / (double)rate;
            p += hz * Vibrato(t, 5.4, 0.005, 0.22) / rate;
            double s = Wave.Sine(p) + brightness * 0.5 * Wave.Sine(2 * p) + brightness * 0.25 * Wave.Triangle(3 * p);
            s += 0.03 * lp.LowPass(breath.Next()) * (1 + 4 * Decay.Exp(t, 0.05));
            bus[i] += (float)(s * _env.Level(t, g) * vel);
        }
    }
}

/// <summary>Three slightly detuned saws through a low-pass: a warm, slow pad.</summary>
public sealed class Pad(double cutoff = 1300, double attack = 0.35, double release = 0.8) : Instrument
{
    readonly Adsr _env = new(attack, 0.6, 0.8, release);
    public override double Tail => _env.Tail;

    public override void Play(Bus bus, int start, int gate, double hz, double vel, int rate)
    {
        int end = End(bus, start, gate, rate);
        double g = gate / (double)rate;
        double p1 = 0.1, p2 = 0.4, p3 = 0.7;
        double d1 = hz / rate, d2 = hz * 1.0045 / rate, d3 = hz * 0.9955 / rate;
        var f = new Svf(cutoff, 0.6, rate);
        for (int i = start; i < end; i++)
        {
            double t = (i - start) / (double)rate;
            p1 += d1; p2 += d2; p3 += d3;
            double s = (Wave.Saw(p1, d1) + Wave.Saw(p2, d2) + Wave.Saw(p3, d3)) * 0.33;
            f.Process(s);
            bus[i] += (float)(f.Low * _env.Level(t, g) * vel);
        }
    }
}

/// <summary>A two-operator electric piano: the modulation fades, leaving a round tone.</summary>
public sealed class EPiano(double index = 1.4) : Instrument
{
    readonly Adsr _env = new(0.003, 1.6, 0.25, 0.25);
    public override double Tail => _env.Tail;

    public override void Play(Bus bus, int start, int gate, double hz, double vel, int rate)
    {
        int end = End(bus, start, gate, rate);
        double g = gate / (double)rate, p = 0, pm = 0, pt = 0;
        for (int i = start; i < end; i++)
        {
            double t = (i - start) / (double)rate;
            p += hz / rate; pm += hz / rate; pt += hz * 14 / rate;
            double idx = index * (0.15 + 0.85 * Decay.Exp(t, 0.35)) * (0.6 + 0.4 * vel);
            double s = Wave.Sine(p + idx * Wave.Sine(pm) / (2 * Math.PI))
                     + 0.08 * Wave.Sine(pt) * Decay.Exp(t, 0.03);
            bus[i] += (float)(s * _env.Level(t, g) * vel);
        }
    }
}

/// <summary>Bell or music box: an inharmonic modulator over a long fall. Rings regardless of gate.</summary>
public sealed class Bell(double ratio = 3.5, double index = 2.0, double ring = 0.5) : Instrument
{
    public override double Tail => ring * 3;

    public override void Play(Bus bus, int start, int gate, double hz, double vel, int rate)
    {
        int end = Math.Min(bus.Length, start + (int)(ring * 3 * rate));
        double p = 0, pm = 0;
        for (int i = start; i < end; i++)
        {
            double t = (i - start) / (double)rate;
            p += hz / rate; pm += hz * ratio / rate;
            double idx = index * Decay.Exp(t, ring * 0.4);
            double s = Wave.Sine(p + idx * Wave.Sine(pm) / (2 * Math.PI));
            double a = Decay.ToZero(t, ring * 3, 5) * Math.Min(1, t * 1000);
            bus[i] += (float)(s * a * vel);
        }
    }
}

/// <summary>A plucked string (Karplus-Strong): harp or nylon guitar depending on brightness.</summary>
public sealed class Pluck(double ring = 1.2, double brightness = 0.5) : Instrument
{
    public override double Tail => ring;

    public override void Play(Bus bus, int start, int gate, double hz, double vel, int rate)
    {
        int end = Math.Min(bus.Length, start + (int)(ring * rate));
        int n = Math.Max(2, (int)Math.Round(rate / hz));
        var line = new double[n];
        var noise = new WhiteNoise((uint)(n * 131 + start));
        var lp = new OnePole(600 + 6000 * brightness, rate);
        for (int k = 0; k < n; k++) line[k] = lp.LowPass(noise.Next());
        // Decay per period so every pitch fades over about the same time.
        double loss = Math.Pow(0.001, 1.0 / (ring * hz));
        int pos = 0;
        double prev = 0;
        for (int i = start; i < end; i++)
        {
            double y = line[pos];
            double avg = (y + prev) * 0.5;
            prev = y;
            line[pos] = avg * loss;
            if (++pos == n) pos = 0;
            double fade = Math.Min(1, (end - i) / (rate * 0.02));
            bus[i] += (float)(y * vel * 1.6 * fade);
        }
    }
}

/// <summary>Round bass: a sine body with a filtered saw for definition.</summary>
public sealed class WarmBass(double grit = 0.35, double decay = 0.3) : Instrument
{
    readonly Adsr _env = new(0.004, decay, 0.6, 0.07);
    public override double Tail => _env.Tail;

    public override void Play(Bus bus, int start, int gate, double hz, double vel, int rate)
    {
        int end = End(bus, start, gate, rate);
        double g = gate / (double)rate, p = 0, dt = hz / rate;
        var f = new Svf(hz * 3, 0.8, rate);
        for (int i = start; i < end; i++)
        {
            double t = (i - start) / (double)rate;
            p += dt;
            if ((i & 15) == 0) f.Set(hz * (2 + 6 * Decay.Exp(t, 0.06)), 0.8, rate);
            f.Process(Wave.Saw(p, dt));
            double s = Wave.Sine(p) + grit * f.Low;
            bus[i] += (float)(s * _env.Level(t, g) * vel);
        }
    }
}

/// <summary>Brass section: saws with a filter that opens as the note speaks.</summary>
public sealed class Brass(double bright = 2600, double attack = 0.04) : Instrument
{
    readonly Adsr _env = new(attack, 0.3, 0.75, 0.15);
    public override double Tail => _env.Tail;

    public override void Play(Bus bus, int start, int gate, double hz, double vel, int rate)
    {
        int end = End(bus, start, gate, rate);
        double g = gate / (double)rate, p1 = 0, p2 = 0.5;
        var f = new Svf(500, 0.9, rate);
        for (int i = start; i < end; i++)
        {
            double t = (i - start) / (double)rate;
            double vib = Vibrato(t, 5.2, 0.004, 0.25);
            double d1 = hz * vib / rate, d2 = hz * 1.003 * vib / rate;
            p1 += d1; p2 += d2;
            double e = _env.Level(t, g);
            if ((i & 15) == 0) f.Set(350 + bright * e * (0.5 + 0.5 * vel), 0.9, rate);
            f.Process((Wave.Saw(p1, d1) + Wave.Saw(p2, d2)) * 0.5);
            bus[i] += (float)(f.Low * e * vel);
        }
    }
}

/// <summary>Bowed strings: vibrato saws, brighter than the pad, with a bow attack.</summary>
public sealed class Strings(double attack = 0.08, double release = 0.3) : Instrument
{
    readonly Adsr _env = new(attack, 0.2, 0.85, release);
    public override double Tail => _env.Tail;

    public override void Play(Bus bus, int start, int gate, double hz, double vel, int rate)
    {
        int end = End(bus, start, gate, rate);
        double g = gate / (double)rate, p1 = 0, p2 = 0.33;
        var f = new Svf(2400, 0.7, rate);
        for (int i = start; i < end; i++)
        {
            double t = (i - start) / (double)rate;
            double vib = Vibrato(t, 5.8, 0.006, 0.12);
            double d1 = hz * vib / rate, d2 = hz * 0.997 / vib / rate;
            p1 += d1; p2 += d2;
            f.Process((Wave.Saw(p1, d1) + Wave.Saw(p2, d2)) * 0.5);
            bus[i] += (float)(f.Low * _env.Level(t, g) * vel);
        }
    }
}
