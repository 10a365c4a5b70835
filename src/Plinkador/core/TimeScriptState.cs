using System.Globalization;

namespace Plinkador.Core;

/// <summary>
/// What the time service knows: the server's time when its reply arrived (<see cref="ntpDate"/>,
/// local time) and the monotonic time of that moment (<see cref="rcvAppDate"/>). The running
/// <see cref="Date"/> adds the monotonic seconds since then, so device clock changes cannot move it.
/// </summary>
public sealed class TimeScriptState
{
    /// <summary>Years before this mean no server time has been received.</summary>
    public const int FirstServerYear = 2019;

    static readonly DateTime UnixEpochUtc = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>The server's time at its reply, in the device's zone; year 1 until a reply was read.</summary>
    public DateTime ntpDate { get; private set; } = DateTime.MinValue;

    /// <summary>Monotonic seconds since launch when the reply arrived; 0 until then.</summary>
    public double rcvAppDate { get; private set; }

    /// <summary>
    /// Takes a successful reply body. Returns false when it is not a signed 32-bit decimal: the
    /// arrival is still recorded and <see cref="ntpDate"/> stays at the 1970 base, so the running
    /// date lies in 1970 and counts as missing.
    /// </summary>
    public bool Receive(string body, double secondsSinceLaunch, TimeZoneInfo zone)
    {
        rcvAppDate = secondsSinceLaunch;
        ntpDate = LocalEpoch(zone);
        if (!int.TryParse(body, NumberStyles.Integer, CultureInfo.InvariantCulture, out int seconds)) return false;
        ntpDate = ntpDate.AddSeconds(seconds);
        return true;
    }

    /// <summary>The running server date at the given monotonic time.</summary>
    public DateTime Date(double secondsSinceLaunch)
    {
        // A monotonic clock does not run backwards; never step in front of the reply either.
        double elapsed = Math.Max(0, secondsSinceLaunch - rcvAppDate);
        return ntpDate.AddSeconds(elapsed);
    }

    /// <summary>
    /// 1 January 1970 00:00 UTC in the zone, with the offset that applied then (not today's): the
    /// base every server date is counted from, so all timers share one consistent offset.
    /// </summary>
    public static DateTime LocalEpoch(TimeZoneInfo zone) => TimeZoneInfo.ConvertTimeFromUtc(UnixEpochUtc, zone);

    /// <summary>True when a date read from the service means "no server time yet".</summary>
    public static bool IsMissing(DateTime date) => date.Year < FirstServerYear;
}
