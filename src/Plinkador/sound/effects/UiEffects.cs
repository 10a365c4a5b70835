using Plinkador.Platform.Audio;
using Plinkador.Sound.Instruments;

namespace Plinkador.Sound.Effects;

/// <summary>Effects of buttons, dialogs, rewards and roulettes.</summary>
static class UiEffects
{
    static readonly Instrument Chime = new Bell(3.0, 0.8, 0.25);
    static readonly Instrument Glass = new Bell(5.4, 1.2, 0.3);
    static readonly Instrument Blip = new PulseVoice(0.25, 0.1, 0.5, 0.03);

    /// <summary>A soft, short wooden tick: frequent, so it must never tire the ear.</summary>
    public static AudioClip Tap(string path, int rate) => new Fx(rate, 0.08)
        .Sweep(0, 0.06, 1500, 900, Shape.Sine, 0.8, attack: 0.001, curve: 6)
        .Noise(0, 0.015, 3000, 2000, 0.4, q: 1.5)
        .Clip(path, 0.1, 0.5);

    /// <summary>The frame growing: a quick rising swish ending in a light pop.</summary>
    public static AudioClip Dialog(string path, int rate) => new Fx(rate, 0.3)
        .Noise(0, 0.16, 600, 3500, 0.5, q: 1.2, attack: 0.06, curve: 2)
        .Sweep(0.02, 0.14, 300, 900, Shape.Sine, 0.5, attack: 0.05, curve: 2)
        .Note(Chime, 0.13, 0.1, "E6", 0.4)
        .Clip(path, 0.13, 0.6);

    /// <summary>A reward: a bright major arpeggio climbing to a held sparkle.</summary>
    public static AudioClip Levelup(string path, int rate)
    {
        var fx = new Fx(rate, 0.9);
        string[] notes = ["C5", "E5", "G5", "C6", "E6"];
        for (int k = 0; k < notes.Length; k++)
        {
            fx.Note(Blip, k * 0.06, 0.05, notes[k], 0.5);
            fx.Note(Chime, k * 0.06, 0.05, notes[k], 0.4);
        }
        fx.Note(Glass, 0.3, 0.3, "G6", 0.35).Note(Glass, 0.34, 0.3, "C7", 0.3);
        return fx.Clip(path, 0.16, 0.75);
    }

    /// <summary>Coin: the classic two-step ding, up a fourth.</summary>
    public static AudioClip Coin(string path, int rate) => new Fx(rate, 0.4)
        .Sweep(0, 0.07, 1976, 1976, Shape.Square, 0.45, attack: 0.001, curve: 0)
        .Sweep(0.07, 0.3, 2637, 2637, Shape.Square, 0.45, attack: 0.001, curve: 3)
        .Note(Chime, 0.07, 0.1, "E7", 0.25)
        .Clip(path, 0.14, 0.65);

    /// <summary>A wheel set spinning: a ratchet that speeds up over a rising whirr.</summary>
    public static AudioClip Spin(string path, int rate)
    {
        var fx = new Fx(rate, 0.75);
        double t = 0, gap = 0.09;
        int k = 0;
        while (t < 0.62)
        {
            fx.Noise(t, 0.018, 4000, 2500, 0.6, q: 2, seed: (uint)k + 3);
            fx.Sweep(t, 0.02, 1800, 1400, Shape.Triangle, 0.25, attack: 0.0005, curve: 5);
            t += gap; gap = Math.Max(0.035, gap * 0.86); k++;
        }
        fx.Sweep(0, 0.7, 200, 700, Shape.Triangle, 0.2, attack: 0.1, curve: 1.5);
        return fx.Clip(path, 0.15, 0.65);
    }

    /// <summary>A slot or treasure opening: a shimmering run of glass bells up a pentatonic.</summary>
    public static AudioClip Hone(string path, int rate)
    {
        var fx = new Fx(rate, 0.9);
        string[] run = ["C6", "D6", "E6", "G6", "A6", "C7", "D7"];
        for (int k = 0; k < run.Length; k++) fx.Note(Glass, k * 0.035, 0.03, run[k], 0.35 + k * 0.03);
        fx.Noise(0, 0.5, 5000, 9000, 0.15, q: 0.8, attack: 0.05, curve: 3);
        return fx.Clip(path, 0.13, 0.7);
    }

    /// <summary>Countdown beep: a clean, narrow tone.</summary>
    public static AudioClip Pi(string path, int rate) => new Fx(rate, 0.14)
        .Sweep(0, 0.13, 1318.5, 1318.5, Shape.Sine, 0.8, attack: 0.003, curve: 0)
        .Sweep(0, 0.13, 2637, 2637, Shape.Sine, 0.15, attack: 0.003, curve: 0)
        .Clip(path, 0.2, 0.65);

    /// <summary>Boss alarm: a two-tone square siren, three rounds, then a clean stop.</summary>
    public static AudioClip Alert(string path, int rate)
    {
        var fx = new Fx(rate, 1.3);
        for (int k = 0; k < 3; k++)
        {
            fx.Sweep(k * 0.4, 0.2, 880, 880, Shape.Square, 0.5, attack: 0.004, curve: 0);
            fx.Sweep(k * 0.4 + 0.2, 0.2, 659, 659, Shape.Square, 0.5, attack: 0.004, curve: 0);
        }
        fx.Sweep(0, 1.2, 110, 110, Shape.Saw, 0.25, attack: 0.02, curve: 0);
        return fx.Clip(path, 0.18, 0.7);
    }
}
