using Plinkador.Platform.Audio;
using Plinkador.Sound.Instruments;
using Plinkador.Sound.Synth;

namespace Plinkador.Sound.Effects;

/// <summary>Waveshapes an effect layer can use.</summary>
public enum Shape { Sine, Triangle, Square, Pulse25, Saw }

/// <summary>
/// A scratch buffer for one effect and the few gestures effects are made of: pitch sweeps,
/// filtered noise bursts and instrument notes, each with its own fall.
/// </summary>
public sealed class Fx(int rate, double seconds)
{
    public int Rate { get; } = rate;
    public float[] Buffer { get; } = new float[(int)Math.Ceiling(seconds * rate)];

    int Index(double t) => Math.Clamp((int)Math.Round(t * Rate), 0, Buffer.Length);

    /// <summary>
    /// A tone gliding from <paramref name="f0"/> to <paramref name="f1"/> (exponentially) over
    /// <paramref name="dur"/> seconds, with a short attack and a fall shaped by <paramref name="curve"/>
    /// (0 holds the level to the end, higher falls faster).
    /// </summary>
    public Fx Sweep(double at, double dur, double f0, double f1, Shape shape, double vol,
        double attack = 0.003, double curve = 4, double vibratoHz = 0, double vibratoDepth = 0)
    {
        int s = Index(at), e = Index(at + dur);
        double p = 0;
        for (int i = s; i < e; i++)
        {
            double t = (i - s) / (double)Rate, u = t / dur;
            double f = f0 * Math.Pow(f1 / f0, u);
            if (vibratoHz > 0) f *= 1 + vibratoDepth * Math.Sin(2 * Math.PI * vibratoHz * t);
            double dt = f / Rate;
            p += dt;
            double w = shape switch
            {
                Shape.Sine => Wave.Sine(p),
                Shape.Triangle => Wave.Triangle(p),
                Shape.Square => Wave.Pulse(p, 0.5, dt) * 0.6,
                Shape.Pulse25 => Wave.Pulse(p, 0.25, dt) * 0.6,
                _ => Wave.Saw(p, dt) * 0.6,
            };
            double env = Math.Min(1, t / attack) * (curve <= 0 ? 1 : Decay.ToZero(t, dur, curve));
            double tailFade = Math.Min(1, (e - 1 - i) / (Rate * 0.003));
            Buffer[i] += (float)(w * env * vol * tailFade);
        }
        return this;
    }

    /// <summary>Band-passed noise whose centre glides from <paramref name="c0"/> to <paramref name="c1"/>.</summary>
    public Fx Noise(double at, double dur, double c0, double c1, double vol, double q = 1.0,
        double attack = 0.002, double curve = 4, bool lowPass = false, uint seed = 1)
    {
        int s = Index(at), e = Index(at + dur);
        var n = new WhiteNoise(seed * 7919 + 1);
        var f = new Svf(c0, q, Rate);
        for (int i = s; i < e; i++)
        {
            double t = (i - s) / (double)Rate, u = t / dur;
            if ((i & 7) == 0) f.Set(c0 * Math.Pow(c1 / c0, u), q, Rate);
            f.Process(n.Next());
            double env = Math.Min(1, t / attack) * Decay.ToZero(t, dur, curve);
            double tailFade = Math.Min(1, (e - 1 - i) / (Rate * 0.003));
            Buffer[i] += (float)((lowPass ? f.Low : f.Band) * env * vol * tailFade);
        }
        return this;
    }

    /// <summary>One note of an instrument, <paramref name="gate"/> seconds long.</summary>
    public Fx Note(Instrument inst, double at, double gate, string note, double vol) =>
        Note(inst, at, gate, Pitch.Hz(Pitch.Midi(note)), vol);

    public Fx Note(Instrument inst, double at, double gate, double hz, double vol)
    {
        inst.Play(Buffer, Index(at), Math.Max(1, (int)(gate * Rate)), hz, vol, Rate);
        return this;
    }

    /// <summary>A soft drive that thickens growls and booms.</summary>
    public Fx Drive(double amount)
    {
        for (int i = 0; i < Buffer.Length; i++) Buffer[i] = (float)(Math.Tanh(Buffer[i] * amount) / Math.Tanh(amount));
        return this;
    }

    /// <summary>A vowel-like resonance over the whole buffer, its centre gliding from c0 to c1.</summary>
    public Fx Formant(double c0, double c1, double q, double mix)
    {
        var f = new Svf(c0, q, Rate);
        for (int i = 0; i < Buffer.Length; i++)
        {
            if ((i & 7) == 0) f.Set(c0 * Math.Pow(c1 / c0, i / (double)Buffer.Length), q, Rate);
            f.Process(Buffer[i]);
            Buffer[i] = (float)(Buffer[i] * (1 - mix) + f.Band * mix * 2);
        }
        return this;
    }

    /// <summary>Tremolo: the level pulses at <paramref name="hz"/>.</summary>
    public Fx Tremolo(double hz, double depth)
    {
        for (int i = 0; i < Buffer.Length; i++)
            Buffer[i] *= (float)(1 - depth * 0.5 * (1 - Math.Cos(2 * Math.PI * hz * i / Rate)));
        return this;
    }

    public AudioClip Clip(string path, double loudness = 0.2, double peak = 0.8) =>
        Mixdown.ToClip(path, Buffer, Rate, loop: false, loudness, peak);
}
