using Plinkador.Core;

namespace Plinkador.Hub;

/// <summary>
/// The record's clocks (six integer fields each) and the timed rewards measured from them. A clock
/// that is not a real date, lies before the first server year or after now cannot be trusted; the
/// hub replaces it with now rather than freeze a timer or refill a year's worth of hearts.
/// </summary>
public static class HubClock
{
    public const int GiftSeconds = 3 * 3600;
    public const int ItemSeconds = 6 * 3600;

    /// <summary>The clock as a date, or null when the fields are no real date and time.</summary>
    public static DateTime? Read(int year, int month, int day, int hour, int minute, int second)
    {
        if (year is < 1 or > 9999 || month is < 1 or > 12) return null;
        if (day < 1 || day > DateTime.DaysInMonth(year, month)) return null;
        if (hour is < 0 or > 23 || minute is < 0 or > 59 || second is < 0 or > 59) return null;
        return new DateTime(year, month, day, hour, minute, second);
    }

    /// <summary>The clock, or null when it must be replaced by now (unreadable, before the first server year, after now).</summary>
    public static DateTime? Trusted(DateTime? clock, DateTime now) =>
        clock is { } c && c.Year >= Core.TimeScriptState.FirstServerYear && c <= now ? c : null;

    /// <summary>Whole seconds left until a reward <paramref name="interval"/> seconds after the clock, or null when it is ready.</summary>
    public static long? Remaining(DateTime clock, int interval, DateTime now)
    {
        var due = clock.AddSeconds(interval);
        if (due < now) return null;
        return (long)Math.Truncate((due - now).TotalSeconds);
    }

    /// <summary>
    /// The stored day is over once its last second has passed, that is at midnight: a time within
    /// 23:59:59 still belongs to the day, or the new mission day would be the old one again.
    /// </summary>
    public static bool DayEnded(DateTime missionDay, DateTime now) => now >= missionDay.Date.AddDays(1);

    public static DateTime? Heart(CharaData c) => Read(c.lastHeartYear, c.lastHeartMonth, c.lastHeartDay, c.lastHeartHour, c.lastHeartMinute, c.lastHeartSecond);

    public static DateTime? Gift(CharaData c) => Read(c.lastGiftYear, c.lastGiftMonth, c.lastGiftDay, c.lastGiftHour, c.lastGiftMinute, c.lastGiftSecond);

    public static DateTime? Item(CharaData c) => Read(c.lastItemYear, c.lastItemMonth, c.lastItemDay, c.lastItemHour, c.lastItemMinute, c.lastItemSecond);

    public static void WriteHeart(CharaData c, DateTime t) =>
        (c.lastHeartYear, c.lastHeartMonth, c.lastHeartDay, c.lastHeartHour, c.lastHeartMinute, c.lastHeartSecond) = (t.Year, t.Month, t.Day, t.Hour, t.Minute, t.Second);

    public static void WriteGift(CharaData c, DateTime t) =>
        (c.lastGiftYear, c.lastGiftMonth, c.lastGiftDay, c.lastGiftHour, c.lastGiftMinute, c.lastGiftSecond) = (t.Year, t.Month, t.Day, t.Hour, t.Minute, t.Second);

    public static void WriteItem(CharaData c, DateTime t) =>
        (c.lastItemYear, c.lastItemMonth, c.lastItemDay, c.lastItemHour, c.lastItemMinute, c.lastItemSecond) = (t.Year, t.Month, t.Day, t.Hour, t.Minute, t.Second);

    public static void WriteMissionDay(CharaData c, DateTime t) => (c.MissionYear, c.MissionMonth, c.MissionDay) = (t.Year, t.Month, t.Day);
}
