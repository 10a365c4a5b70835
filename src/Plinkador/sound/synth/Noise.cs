namespace Plinkador.Sound.Synth;

/// <summary>
/// Noise from a shift register, the way sound chips made it. It is a fixed sequence, not a
/// random draw: every clip renders the same on every run and never touches the game's
/// random source. Short mode (a 93-step loop) gives the metallic chip hiss.
/// </summary>
public struct Lfsr
{
    ushort _state;
    readonly bool _short;

    public Lfsr(ushort seed = 1, bool shortMode = false)
    {
        _state = seed == 0 ? (ushort)1 : seed;
        _short = shortMode;
    }

    /// <summary>Advances one step and returns the output bit as -1 or +1.</summary>
    public double NextBit()
    {
        int tap = _short ? 6 : 1;
        int fb = (_state & 1) ^ ((_state >> tap) & 1);
        _state = (ushort)((_state >> 1) | (fb << 14));
        return (_state & 1) == 0 ? 1.0 : -1.0;
    }
}

/// <summary>White noise in [-1, 1) from a 32-bit xorshift; deterministic for a given seed.</summary>
public struct WhiteNoise(uint seed)
{
    uint _s = seed == 0 ? 0x9E3779B9u : seed;

    public double Next()
    {
        _s ^= _s << 13; _s ^= _s >> 17; _s ^= _s << 5;
        return (_s >> 8) * (2.0 / (1 << 24)) - 1.0;
    }
}

/// <summary>Chip noise held for a number of samples, as a clocked noise channel sounds.</summary>
public struct ChipNoise(double rate, double hz, bool shortMode, ushort seed = 1)
{
    Lfsr _reg = new(seed, shortMode);
    double _phase = 1;
    double _value;
    readonly double _inc = hz / rate;

    public double Next()
    {
        _phase += _inc;
        while (_phase >= 1) { _phase -= 1; _value = _reg.NextBit(); }
        return _value;
    }
}
