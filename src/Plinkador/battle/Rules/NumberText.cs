using System.Globalization;

namespace Plinkador.Battle;

/// <summary>
/// Whole numbers as label text, each small one made once: life labels and the hit counter change
/// on every hit of a volley.
/// </summary>
public static class NumberText
{
    const int Cached = 10_000;
    static readonly string?[] Small = new string?[Cached];

    public static string Of(int n)
    {
        if ((uint)n >= Cached) return n.ToString(CultureInfo.InvariantCulture);
        return Small[n] ??= n.ToString(CultureInfo.InvariantCulture);
    }
}
