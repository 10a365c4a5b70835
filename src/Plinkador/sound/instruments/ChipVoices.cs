using Plinkador.Sound.Synth;

namespace Plinkador.Sound.Instruments;

/// <summary>
/// Old sound chips changed volume 60 times a second in 16 steps; quantising the envelope the
/// same way gives the voices their stepped, chip-like speech.
/// </summary>
static class ChipEnvelope
{
    public static double Level(Adsr env, double t, double gate)
    {
        // The level a chip frame holds is the one reached by its end, so a note speaks at once.
        double frame = (Math.Floor(t * 60) + 1) / 60;
        return Math.Round(env.Level(frame, gate) * 15) / 15;
    }
}

/// <summary>Square or narrow pulse lead with optional vibrato and a short slide up into the note.</summary>
public sealed class PulseVoice(double duty = 0.5, double decay = 0.3, double sustain = 0.6, double release = 0.05,
    double vibrato = 0, double slide = 0) : Instrument
{
    readonly Adsr _env = new(0.001, decay, sustain, release);
    public override double Tail => _env.Tail + 1 / 60.0;

    public override void Play(Bus bus, int start, int gate, double hz, double vel, int rate)
    {
        int end = End(bus, start, gate, rate);
        double g = gate / (double)rate, p = 0;
        for (int i = start; i < end; i++)
        {
            double t = (i - start) / (double)rate;
            double f = hz * (vibrato > 0 ? Vibrato(t, 6, vibrato, 0.2) : 1);
            if (slide > 0 && t < 0.04) f *= Math.Pow(2, -slide * (1 - t / 0.04) / 12);
            double dt = f / rate;
            p += dt;
            double e = ChipEnvelope.Level(_env, t, g);
            double edge = Math.Min(1, Math.Min(i - start, end - 1 - i) / 24.0);
            bus[i] += (float)(Wave.Pulse(p, duty, dt) * e * vel * 0.5 * edge);
        }
    }
}

/// <summary>The chip triangle: no volume control, just on and off, deep and round for bass.</summary>
public sealed class TriangleVoice : Instrument
{
    public override double Tail => 0.01;

    public override void Play(Bus bus, int start, int gate, double hz, double vel, int rate)
    {
        int end = End(bus, start, gate, rate);
        double p = 0;
        int ramp = Math.Max(1, rate / 500);
        for (int i = start; i < end; i++)
        {
            p += hz / rate;
            double edge = Math.Min(1, Math.Min(i - start, end - 1 - i) / (double)ramp);
            bus[i] += (float)(Wave.SteppedTriangle(p) * vel * edge);
        }
    }
}

/// <summary>Chords as a fast arpeggio on one pulse voice, switching note every chip frame.</summary>
public sealed class ArpPulse(double duty = 0.25, double framesPerNote = 2, double decay = 0.4, double sustain = 0.5) : Instrument
{
    readonly PulseVoice _single = new(duty, decay, sustain);
    readonly Adsr _env = new(0.001, decay, sustain, 0.04);
    public override double Tail => _env.Tail;

    public override void Play(Bus bus, int start, int gate, double hz, double vel, int rate) =>
        _single.Play(bus, start, gate, hz, vel, rate);

    public override void PlayChord(Bus bus, int start, int gate, IReadOnlyList<double> hz, double vel, int rate)
    {
        if (hz.Count == 0) return;
        int end = End(bus, start, gate, rate);
        double g = gate / (double)rate, p = 0;
        for (int i = start; i < end; i++)
        {
            double t = (i - start) / (double)rate;
            int k = (int)(t * 60 / framesPerNote) % hz.Count;
            double dt = hz[k] / rate;
            p += dt;
            double e = ChipEnvelope.Level(_env, t, g);
            double edge = Math.Min(1, Math.Min(i - start, end - 1 - i) / 24.0);
            bus[i] += (float)(Wave.Pulse(p, duty, dt) * e * vel * 0.5 * edge);
        }
    }
}

/// <summary>Chip drum kit voices on the noise and triangle channels.</summary>
public enum ChipDrumKind { Kick, Snare, Hat, OpenHat, Crash, Tom }

public sealed class ChipDrum(ChipDrumKind kind) : Instrument
{
    public override double Tail => kind switch
    {
        ChipDrumKind.Kick => 0.16,
        ChipDrumKind.Snare => 0.2,
        ChipDrumKind.Hat => 0.04,
        ChipDrumKind.OpenHat => 0.16,
        ChipDrumKind.Crash => 0.8,
        _ => 0.25,
    };

    public override void Play(Bus bus, int start, int gate, double hz, double vel, int rate)
    {
        int end = Math.Min(bus.Length, start + (int)(Tail * rate));
        var noise = kind switch
        {
            ChipDrumKind.Hat => new ChipNoise(rate, 16000, true, 3),
            ChipDrumKind.OpenHat => new ChipNoise(rate, 14000, false, 5),
            ChipDrumKind.Crash => new ChipNoise(rate, 11000, false, 9),
            ChipDrumKind.Snare => new ChipNoise(rate, 9000, false, 11),
            _ => new ChipNoise(rate, 3000, false, 13),
        };
        double p = 0;
        for (int i = start; i < end; i++)
        {
            double t = (i - start) / (double)rate;
            double frame = Math.Floor(t * 60) / 60;
            double vol = Math.Round(Decay.ToZero(frame, Tail, 2.5) * 15) / 15;
            double s = 0;
            switch (kind)
            {
                case ChipDrumKind.Kick:
                    p += (45 + 260 * Decay.Exp(t, 0.02)) / rate;
                    s = Wave.SteppedTriangle(p) * Decay.ToZero(t, Tail, 1.5) + (t < 0.012 ? 0.4 * noise.Next() : 0);
                    break;
                case ChipDrumKind.Tom:
                    p += (hz > 0 ? hz : 150) * (1 + 0.5 * Decay.Exp(t, 0.03)) / rate;
                    s = Wave.SteppedTriangle(p) * Decay.ToZero(t, Tail, 2);
                    break;
                case ChipDrumKind.Snare:
                    p += (220 - 80 * Math.Min(1, t / 0.05)) / rate;
                    s = 0.75 * noise.Next() * vol + (t < 0.05 ? 0.5 * Wave.SteppedTriangle(p) : 0);
                    break;
                default:
                    s = noise.Next() * vol * 0.45;
                    break;
            }
            double edge = Math.Min(1, (end - 1 - i) / 16.0);
            bus[i] += (float)(s * vel * edge * Onset(i - start, rate));
        }
    }
}
