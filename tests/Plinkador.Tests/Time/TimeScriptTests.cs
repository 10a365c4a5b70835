using Plinkador.Core;
using Plinkador.Platform.Http;
using static Plinkador.Tests.Time.TimeTestKit;

namespace Plinkador.Tests.Time;

[Collection(LogCollection.Name)]
public class TimeScriptTests
{
    static readonly long June8 = Unix(2019, 6, 8, 13, 20, 0);

    // The service fetches by itself when it starts; a few frames hand the reply over.
    static (TimeScript time, FakeDevice device, FakeHttpGet http) Fetch(FakeReply reply, TimeZoneInfo zone)
    {
        var http = new FakeHttpGet().Answer(GameServerClient.TimePath, reply);
        var rig = new TimeRig(new GameServerClient(http, new Uri("https://game.example/")), zone);
        rig.Frames(3);
        return (rig.Time, rig.Device, http);
    }

    [Fact]
    public void ZoneAtUtcPlus9GivesLocalServerTimePlusElapsed()
    {
        var (time, device, http) = Fetch(FakeReply.Text(June8.ToString()), Utc9);
        Assert.Equal(["https://game.example/program/timedata.php"], http.Requested);
        Assert.Equal(new DateTime(2019, 6, 8, 22, 20, 0), time.Date);
        Assert.Equal(device.SecondsSinceLaunch, time.rcvAppDate);

        device.SecondsSinceLaunch += 75.25;
        Assert.Equal(new DateTime(2019, 6, 8, 22, 21, 15, 250), time.Date);
        Assert.True(time.HasServerTime);
    }

    [Fact]
    public void SummerTimeUsesTheOffsetOf1970NotTodays()
    {
        var (time, _, _) = Fetch(FakeReply.Text(June8 + "\n"), SummerZone);
        // The wall clock in June shows 15:20 (UTC+2); the service counts from 1970's UTC+1.
        Assert.Equal(new DateTime(2019, 6, 8, 15, 20, 0),
            TimeZoneInfo.ConvertTimeFromUtc(DateTimeOffset.FromUnixTimeSeconds(June8).UtcDateTime, SummerZone));
        Assert.Equal(new DateTime(2019, 6, 8, 14, 20, 0), time.Date);
    }

    [Theory]
    [MemberData(nameof(Zones))]
    public void TenSecondsApartDespiteADeviceClockChange(TimeZoneInfo zone)
    {
        var (time, device, _) = Fetch(FakeReply.Text(June8.ToString()), zone);
        device.SecondsSinceLaunch += 100;
        var first = time.Date;
        // The player moves the device's clock and zone; the monotonic clock just runs on.
        device.LocalZone = zone == Utc9 ? SummerZone : Utc9;
        device.SecondsSinceLaunch += 10;
        Assert.Equal(TimeSpan.FromSeconds(10), time.Date - first);
    }

    public static TheoryData<TimeZoneInfo> Zones => new() { Utc9, SummerZone };

    public static TheoryData<FakeReply> RequestFailures => new()
    {
        FakeReply.NetworkError(), FakeReply.ErrorStatus(404), FakeReply.ErrorStatus(503), FakeReply.TimedOut(),
    };

    [Theory]
    [MemberData(nameof(RequestFailures))]
    public void FailedRequestLeavesNoServerTime(FakeReply reply)
    {
        var (time, device, _) = Fetch(reply, Utc9);
        Assert.Equal(DateTime.MinValue, time.ntpDate);
        Assert.Equal(0, time.rcvAppDate);
        device.SecondsSinceLaunch += 3600;
        Assert.Equal(1, time.Date.Year);
        Assert.False(time.HasServerTime);
    }

    [Theory]
    [InlineData("abc")]
    [InlineData("")]
    [InlineData("1560000000.5")]
    [InlineData("4294967296")]    // past a signed 32-bit integer
    [InlineData("0x5CFBB5D0")]
    public void BodyThatIsNotA32BitDecimalLeavesThe1970Base(string body)
    {
        var (time, device, _) = Fetch(FakeReply.Text(body), Utc9);
        Assert.Equal(new DateTime(1970, 1, 1, 9, 0, 0), time.ntpDate);
        Assert.Equal(device.SecondsSinceLaunch, time.rcvAppDate);
        Assert.Equal(1970, time.Date.Year);
        Assert.False(time.HasServerTime);
    }

    [Fact]
    public void ReconnectFetchesAgainAndTheLaterReplyReplacesTheEarlierOne()
    {
        var http = new FakeHttpGet().Hold(GameServerClient.TimePath);
        var rig = new TimeRig(new GameServerClient(http, new Uri("http://x/")), Utc9);
        rig.Frames(30);
        Assert.Single(http.Requested);
        Assert.False(rig.Time.HasServerTime); // still waiting, nothing known
        http.Release(FakeReply.Text(June8.ToString()));
        rig.Frames(1);
        Assert.Equal(new DateTime(2019, 6, 8, 22, 20, 0), rig.Time.Date);
        rig.Device.SecondsSinceLaunch += 500;

        // A reconnect while the server is silent: nothing changes until its reply arrives.
        rig.Time.LoadFromServer();
        rig.Frames(10);
        Assert.Equal(2, http.Requested.Count);
        Assert.Equal(new DateTime(2019, 6, 8, 22, 28, 20), rig.Time.Date);

        http.Release(FakeReply.Text((June8 + 86400).ToString()));
        rig.Frames(1);
        Assert.Equal(rig.Device.SecondsSinceLaunch, rig.Time.rcvAppDate);
        Assert.Equal(new DateTime(2019, 6, 9, 22, 20, 0), rig.Time.Date);
    }

    [Fact]
    public void WithoutARegisteredServerTheServiceHasNoTimeAndSaysWhy()
    {
        Platform.Log.EchoToConsole = false;
        var engine = new Platform.Engine(1);
        var lines = new List<string>();
        using (Platform.Log.Listen(l => { lock (lines) lines.Add(l); }))
        {
            var time = new Platform.GameObject("timeScript").AddComponent<TimeScript>();
            for (int i = 0; i < 3; i++) engine.Step(1.0 / 60);
            Assert.Equal(1, time.Date.Year);
            Assert.Equal(0, engine.ExceptionCount);
        }
        lock (lines) Assert.Contains(lines, l => l.Contains("no client registered"));
    }

    [Theory]
    [InlineData(2018, 12, 31, true)]
    [InlineData(1970, 1, 1, true)]
    [InlineData(1, 1, 1, true)]
    [InlineData(2019, 1, 1, false)]
    [InlineData(2030, 6, 1, false)]
    public void YearsBefore2019MeanNoServerTime(int y, int m, int d, bool missing) =>
        Assert.Equal(missing, TimeScriptState.IsMissing(new DateTime(y, m, d)));
}
