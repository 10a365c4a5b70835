using Plinkador.Platform.Audio;
using Plinkador.Sound.Instruments;

namespace Plinkador.Sound.Effects;

/// <summary>Effects of the battle: hits, shots, attacks, explosions, items and the cat.</summary>
static class BattleEffects
{
    static readonly Instrument Chime = new Bell(3.5, 1.5, 0.3);
    static readonly Instrument Boom = new Kick(40, 90, 0.5);

    /// <summary>A hit: a tight knock with a crack on top. A volley plays many a second, so it is short and dry.</summary>
    public static AudioClip Attack(string path, int rate) => new Fx(rate, 0.11)
        .Sweep(0, 0.09, 420, 150, Shape.Sine, 0.9, attack: 0.0008, curve: 5)
        .Noise(0, 0.04, 2500, 1200, 0.7, q: 0.9)
        .Clip(path, 0.09, 0.45);

    /// <summary>The special shot launched: a charged zap falling into a rushing whoosh.</summary>
    public static AudioClip SuperShot(string path, int rate) => new Fx(rate, 0.55)
        .Sweep(0, 0.12, 400, 1600, Shape.Saw, 0.35, attack: 0.01, curve: 0)
        .Sweep(0.1, 0.4, 1600, 120, Shape.Square, 0.35, attack: 0.002, curve: 3)
        .Noise(0.08, 0.45, 6000, 500, 0.6, q: 0.7, attack: 0.01, curve: 3)
        .Note(Boom, 0.1, 0.1, 60, 0.5)
        .Clip(path, 0.2, 0.75);

    /// <summary>A special attack begins: a rising shimmer and a bright chord of bells.</summary>
    public static AudioClip Magic(string path, int rate)
    {
        var fx = new Fx(rate, 0.8)
            .Sweep(0, 0.5, 500, 2000, Shape.Sine, 0.35, attack: 0.1, curve: 2, vibratoHz: 14, vibratoDepth: 0.03)
            .Noise(0, 0.6, 3000, 8000, 0.25, q: 0.8, attack: 0.15, curve: 2);
        foreach (var (at, n) in new[] { (0.15, "E6"), (0.2, "G#6"), (0.25, "B6"), (0.3, "E7") })
            fx.Note(Chime, at, 0.05, n, 0.3);
        return fx.Clip(path, 0.15, 0.7);
    }

    /// <summary>A monster bites: a growling low saw that drops, with a snap of noise.</summary>
    public static AudioClip EAttack(string path, int rate) => new Fx(rate, 0.3)
        .Sweep(0, 0.26, 180, 70, Shape.Saw, 0.9, attack: 0.005, curve: 3, vibratoHz: 35, vibratoDepth: 0.12)
        .Noise(0, 0.06, 1800, 700, 0.8, q: 0.8)
        .Drive(2.5)
        .Clip(path, 0.2, 0.7);

    /// <summary>A throw: a short airy swish.</summary>
    public static AudioClip Throw(string path, int rate) => new Fx(rate, 0.18)
        .Noise(0, 0.17, 900, 3500, 0.9, q: 1.8, attack: 0.04, curve: 2.5)
        .Clip(path, 0.14, 0.6);

    /// <summary>The hero is hurt: a thump under a buzzing fall.</summary>
    public static AudioClip Damage(string path, int rate) => new Fx(rate, 0.4)
        .Note(Boom, 0, 0.1, 70, 0.8)
        .Sweep(0, 0.35, 600, 150, Shape.Square, 0.45, attack: 0.002, curve: 2.5, vibratoHz: 30, vibratoDepth: 0.08)
        .Noise(0, 0.08, 1500, 600, 0.5)
        .Clip(path, 0.2, 0.75);

    /// <summary>A missile hits: a rolling boom, low-passed noise closing down.</summary>
    public static AudioClip Rocket(string path, int rate) => new Fx(rate, 0.7)
        .Note(Boom, 0, 0.2, 50, 1.0)
        .Noise(0, 0.65, 2500, 150, 1.6, q: 0.7, attack: 0.002, curve: 3.5, lowPass: true, seed: 5)
        .Noise(0, 0.05, 4000, 2000, 0.5, q: 0.8, seed: 9)
        .Drive(1.8)
        .Clip(path, 0.22, 0.8);

    /// <summary>A monster pops: a bubbly upward blip and a puff.</summary>
    public static AudioClip Dead(string path, int rate) => new Fx(rate, 0.25)
        .Sweep(0, 0.08, 260, 1100, Shape.Sine, 0.8, attack: 0.002, curve: 1.5)
        .Sweep(0.06, 0.12, 900, 1500, Shape.Triangle, 0.35, attack: 0.002, curve: 4)
        .Noise(0.02, 0.15, 1800, 600, 0.35, q: 0.8, attack: 0.005, curve: 3)
        .Clip(path, 0.17, 0.7);

    /// <summary>An item used: a rising sweep pulsing faster as it climbs.</summary>
    public static AudioClip PowerUp(string path, int rate) => new Fx(rate, 0.6)
        .Sweep(0, 0.55, 300, 1400, Shape.Pulse25, 0.6, attack: 0.01, curve: 1.2)
        .Sweep(0, 0.55, 600, 2800, Shape.Sine, 0.2, attack: 0.01, curve: 1.2)
        .Tremolo(22, 0.6)
        .Clip(path, 0.17, 0.7);

    /// <summary>The cat: a short "mew", a reedy tone with a rising-then-falling voice.</summary>
    public static AudioClip Cat(string path, int rate) => new Fx(rate, 0.45)
        .Sweep(0, 0.12, 520, 780, Shape.Saw, 0.45, attack: 0.03, curve: 0)
        .Sweep(0.12, 0.3, 780, 480, Shape.Saw, 0.45, attack: 0.001, curve: 2.5)
        .Sweep(0, 0.12, 1560, 2340, Shape.Sine, 0.2, attack: 0.03, curve: 0)
        .Sweep(0.12, 0.3, 2340, 1440, Shape.Sine, 0.2, attack: 0.001, curve: 2.5)
        .Formant(1700, 900, 2.5, 0.7)
        .Clip(path, 0.15, 0.65);

    /// <summary>Boing: a low spring whose pitch wobbles and settles.</summary>
    public static AudioClip Boyon(string path, int rate) => new Fx(rate, 0.47)
        .Sweep(0, 0.46, 150, 230, Shape.Sine, 0.9, attack: 0.004, curve: 2.5, vibratoHz: 11, vibratoDepth: 0.35)
        .Sweep(0, 0.46, 300, 460, Shape.Triangle, 0.25, attack: 0.004, curve: 3, vibratoHz: 11, vibratoDepth: 0.35)
        .Clip(path, 0.2, 0.75);
}
