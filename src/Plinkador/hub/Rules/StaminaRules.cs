using System.Globalization;

namespace Plinkador.Hub;

/// <summary>What one second of the refill shows and changes.</summary>
/// <param name="Shown">The hearts to show (already counting the hearts still to be caught up).</param>
/// <param name="Hearts">The hearts to store.</param>
/// <param name="AdvanceClock">Move the refill clock on by one interval (one heart caught up this second).</param>
/// <param name="Full">The maximum is reached: show "FULL".</param>
/// <param name="Save">The record changed.</param>
/// <param name="TimeText">"FULL" or the time to the next heart.</param>
public readonly record struct RefillStep(int Shown, int Hearts, bool AdvanceClock, bool Full, bool Save, string TimeText);

/// <summary>
/// Stamina hearts: one refills every 30 minutes up to a maximum the stamina skill raises. A long
/// absence is caught up one heart per second while the count already shows the projected total.
/// </summary>
public static class StaminaRules
{
    public const int RefillSeconds = 1800;
    public const string FullText = "FULL";

    public static int Max(int skillLevel14) => skillLevel14 + 2;

    /// <summary>One second of the refill, <paramref name="elapsed"/> seconds after the refill clock.</summary>
    public static RefillStep Refill(int hearts, int max, double elapsed)
    {
        if (hearts >= max) return new(hearts, hearts, false, true, false, FullText);
        float b = (float)(elapsed / 60 / 30);
        int whole = (int)MathF.Floor(b);
        int shown = b > 1 ? hearts + whole : hearts;
        if (shown >= max) return new(max, max, false, true, true, FullText);
        bool advance = whole >= 1;
        long s = (long)Math.Truncate(elapsed);
        int r = RefillSeconds - (int)(((s % RefillSeconds) + RefillSeconds) % RefillSeconds);
        return new(shown, advance ? hearts + 1 : hearts, advance, false, advance, MinutesSeconds(r));
    }

    /// <summary>Spends one heart; the refill clock restarts when the hearts were full before. Never below zero.</summary>
    public static (int Hearts, bool RestartClock) Spend(int hearts, int skillLevel14)
    {
        if (hearts <= 0) return (0, false);
        int left = hearts - 1;
        return (left, left >= skillLevel14 + 1);
    }

    /// <summary>"m:s" without leading zeros; minutes may pass 59 (179:59).</summary>
    public static string MinutesSeconds(long seconds) =>
        (seconds / 60).ToString(CultureInfo.InvariantCulture) + ":" + (seconds % 60).ToString(CultureInfo.InvariantCulture);

    /// <summary>"h:m:s" without leading zeros (5:59:59).</summary>
    public static string HoursMinutesSeconds(long seconds) =>
        (seconds / 3600).ToString(CultureInfo.InvariantCulture) + ":" + (seconds % 3600 / 60).ToString(CultureInfo.InvariantCulture) + ":"
        + (seconds % 60).ToString(CultureInfo.InvariantCulture);
}
