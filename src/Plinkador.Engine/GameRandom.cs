namespace Plinkador.Platform;

/// <summary>
/// The one random source of the game. Every draw goes through it so that a run can be
/// replayed with --seed. Integer ranges exclude the upper bound ("from 0 to n - 1").
/// </summary>
public sealed class GameRandom
{
    Random _rng;

    public GameRandom(int? seed = null) { _rng = seed is { } s ? new Random(s) : new Random(); Seed = seed; }

    public int? Seed { get; private set; }

    /// <summary>Draws made so far (a replay compares them: one extra draw changes everything after it).</summary>
    public long Draws { get; private set; }

    public void Reseed(int seed) { _rng = new Random(seed); Seed = seed; }

    /// <summary>An integer in [min, maxExclusive); returns min when the range is empty.</summary>
    public int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min) return min;
        Draws++;
        return _rng.Next(min, maxExclusive);
    }

    /// <summary>A real number in [min, max].</summary>
    public float Range(float min, float max) => min + (float)NextDouble() * (max - min);

    /// <summary>A real number in [0, 1).</summary>
    public double NextDouble() { Draws++; return _rng.NextDouble(); }
}
