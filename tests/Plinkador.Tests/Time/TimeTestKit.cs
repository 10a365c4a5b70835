using System.Collections;
using System.Diagnostics;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Http;
using Plinkador.Rig;

namespace Plinkador.Tests.Time;

/// <summary>A device whose monotonic clock and zone the test moves by hand.</summary>
sealed class FakeDevice(TimeZoneInfo zone) : ITimeDevice
{
    public double SecondsSinceLaunch { get; set; } = 12.5;
    public TimeZoneInfo LocalZone { get; set; } = zone;
}

/// <summary>A rig (no scene started) with one object carrying the time service, its server and device set as services.</summary>
sealed class TimeRig
{
    public TimeRig(GameServerClient server, TimeZoneInfo zone)
    {
        Rig = new GameRig();
        Device = new FakeDevice(zone);
        Engine.Services.Set(server);
        Engine.Services.Set<ITimeDevice>(Device);
        Time = new GameObject("timeScript").AddComponent<TimeScript>();
    }

    public GameRig Rig { get; }
    public Platform.Engine Engine => Rig.Engine;
    public FakeDevice Device { get; }
    public TimeScript Time { get; }

    public void Frames(int n) => Rig.Frames(n);

    /// <summary>Steps frames (1 ms of real time apart, for real sockets) until the condition holds.</summary>
    public void Until(Func<bool> condition, double budgetSeconds = 10)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > budgetSeconds) Assert.Fail($"condition not met after {budgetSeconds} s");
            Frames(1);
            Thread.Sleep(1);
        }
    }
}

static class TimeTestKit
{
    public static readonly TimeZoneInfo Utc9 =
        TimeZoneInfo.CreateCustomTimeZone("Test/UTC+9", TimeSpan.FromHours(9), "UTC+9", "UTC+9");

    /// <summary>UTC+1, summer time UTC+2 from the last Sunday of March to the last Sunday of October, every year.</summary>
    public static readonly TimeZoneInfo SummerZone = TimeZoneInfo.CreateCustomTimeZone(
        "Test/Summer", TimeSpan.FromHours(1), "Summer test", "Winter", "Summer",
        [
            TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday)),
        ]);

    public static long Unix(int y, int mo, int d, int h, int mi, int s) =>
        new DateTimeOffset(y, mo, d, h, mi, s, TimeSpan.Zero).ToUnixTimeSeconds();

    /// <summary>Runs a timed sequence frame by frame (1 ms apart) until it ends; fails past the budget.</summary>
    public static void Drive(IEnumerator sequence, double budgetSeconds = 10)
    {
        var clock = Stopwatch.StartNew();
        while (sequence.MoveNext())
        {
            Assert.Null(sequence.Current); // these sequences wait by frames only
            if (clock.Elapsed.TotalSeconds > budgetSeconds) Assert.Fail($"sequence still running after {budgetSeconds} s");
            Thread.Sleep(1);
        }
    }

    /// <summary>Collects log lines while alive.</summary>
    public sealed class LogCapture : IDisposable
    {
        readonly List<string> _lines = new();
        readonly IDisposable _listener;
        public LogCapture() { _listener = Log.Listen(l => { lock (_lines) _lines.Add(l); }, allThreads: true); }
        public string[] Lines { get { lock (_lines) return _lines.ToArray(); } }
        public void Dispose() => _listener.Dispose();
    }
}
