namespace Plinkador.Battle;

/// <summary>The special shot's blast: its rings and the splash it deals around the monster it hit.</summary>
public static class BlastRules
{
    /// <summary>The first burst's scale, and each ring's step.</summary>
    public const float RingStep = 0.3f;
    public const float RingSeconds = 0.1f;

    /// <summary>The scales of the rings after the first burst: 0.3 × i for i = 2 up to size - 1.</summary>
    public static IReadOnlyList<float> RingScales(int blastSize)
    {
        var rings = new List<float>();
        for (int i = 2; i <= blastSize - 1; i++) rings.Add(RingStep * i);
        return rings;
    }

    /// <summary>A bigger blast opens with the large burst, the smallest with a plain explosion.</summary>
    public static bool LargeBurst(int blastSize) => blastSize > 1;

    /// <summary>
    /// The splash: a quarter of the special shot's damage, to tens, a half going to the even
    /// ten (25 becomes 20, 75 becomes 80).
    /// </summary>
    public static int SplashDamage(int superShotDamage) =>
        10 * (int)Math.Round(superShotDamage * 0.25 / 10, MidpointRounding.ToEven);

    /// <summary>Steps between two field places, a boss standing between columns counting halves.</summary>
    public static float Distance(float col, int row, float column, int level) => MathF.Abs(col - column) + Math.Abs(row - level);

    /// <summary>A neighbour the splash reaches: not the monster hit, and closer than the blast's size.</summary>
    public static bool Reaches(float distance, int blastSize) => distance > 0 && distance < blastSize;
}
