using Plinkador.Core;
using Plinkador.Platform.Http;
using Plinkador.Server;
using static Plinkador.Tests.Time.TimeTestKit;

namespace Plinkador.Tests.Time;

public class VersionRuleTests
{
    [Theory]
    [InlineData("1.0.5", "1.1.0", true)]
    [InlineData("1.10.0", "1.9.9", false)]   // numbers, not text
    [InlineData("2.0.0", "1.9.9", false)]
    [InlineData("1.2.3.9", "1.2.3", false)]  // only the minimum's parts count
    [InlineData("1.2", "1.2", false)]
    [InlineData("1.0.0", "1.0.0", false)]
    [InlineData("1.0.0", "1.0.1", true)]
    [InlineData("1.9.9", "1.10.0", true)]
    [InlineData("0.9.9", "1", true)]
    [InlineData("1.0.0", "1.0.5\n", true)]   // a reply's line feed is white space
    [InlineData("1.0.5", "1.0.5\n", false)]
    [InlineData("1.0.0", "01.0.0", false)]   // leading zeros are still numbers
    [InlineData("1.0", "1.0.1", false)]      // more parts than the app: cannot compare
    [InlineData("1.0", "2.0.0", false)]
    [InlineData("1.0.0", "1.a.0", false)]    // not numbers
    [InlineData("1.0.0", "", false)]
    [InlineData("1.0.0", "1..0", false)]
    [InlineData("1.0.0", "99999999999", false)]
    [InlineData("1.0.0", "<html>", false)]
    [InlineData("x.y", "1.0", false)]
    public void NeedUpdateTable(string current, string minimum, bool expected) =>
        Assert.Equal(expected, VersionRule.NeedUpdate(current, minimum));

    [Fact]
    public void AppVersionIsTheBuildVersionAndMeetsItself()
    {
        Assert.Equal("1.0.0", VersionRule.AppVersion);
        Assert.True(VersionText.IsValid(VersionRule.AppVersion));
        Assert.False(VersionRule.NeedUpdate(VersionRule.AppVersion, VersionRule.AppVersion));
    }
}

[Collection(LogCollection.Name)]
public class VersionCheckTests
{
    static (int dialogs, string[] log) Check(FakeReply reply, VersionCheckCaller caller, string app = "1.0.5")
    {
        var http = new FakeHttpGet().Answer(GameServerClient.VersionPath, reply);
        var server = new GameServerClient(http, new Uri("https://game.example/"));
        int dialogs = 0;
        using var log = new LogCapture();
        Drive(VersionCheck.CheckVer(server, caller, () => dialogs++, app));
        Assert.Equal(["https://game.example/program/ver_android"], http.Requested);
        return (dialogs, log.Lines.Where(IsCheckLine).ToArray());
    }

    static bool IsCheckLine(string l) =>
        l is "START LOAD" or "GET DATA" || l.StartsWith("need to update:") || l.StartsWith("Error::LOAD VER NUM") || l.StartsWith("version check:");

    [Fact]
    public void StartSceneAsksForUpdateWhenOlder()
    {
        var (dialogs, log) = Check(FakeReply.Text("1.1.0\n"), VersionCheckCaller.StartScene);
        Assert.Equal(1, dialogs);
        Assert.Equal(["START LOAD", "GET DATA", "need to update:1.1.0"], log);
    }

    [Fact]
    public void HubLogsOnlyTheOutcome()
    {
        var (dialogs, log) = Check(FakeReply.Text("1.1.0"), VersionCheckCaller.Hub);
        Assert.Equal(1, dialogs);
        Assert.Equal(["need to update:1.1.0"], log);
    }

    [Theory]
    [InlineData("1.0.5")]
    [InlineData("1.0.4")]
    [InlineData("1.0.5.1.2")]  // more parts than the app
    [InlineData("one.two")]
    [InlineData("")]
    public void UpToDateOrUnreadableReplyOpensNothing(string body)
    {
        var (dialogs, log) = Check(FakeReply.Text(body), VersionCheckCaller.StartScene);
        Assert.Equal(0, dialogs);
        Assert.Equal(["START LOAD", "GET DATA"], log.Take(2));
        Assert.DoesNotContain(log, l => l.StartsWith("need to update:"));
    }

    public static TheoryData<FakeReply> Failures => new() { FakeReply.ErrorStatus(404), FakeReply.ErrorStatus(500), FakeReply.NetworkError(), FakeReply.TimedOut() };

    [Theory]
    [MemberData(nameof(Failures))]
    public void FailedRequestLogsTheErrorAndOpensNothing(FakeReply reply)
    {
        foreach (var caller in new[] { VersionCheckCaller.StartScene, VersionCheckCaller.Hub })
        {
            var (dialogs, log) = Check(reply, caller, app: "0.0.1");
            Assert.Equal(0, dialogs);
            var error = Assert.Single(log, l => l.StartsWith("Error::LOAD VER NUM"));
            Assert.True(error.Length > "Error::LOAD VER NUM ".Length, "the error text follows");
            Assert.DoesNotContain("GET DATA", log);
        }
    }

    [Fact]
    public void WaitsFrameByFrameUntilTheReplyArrives()
    {
        var http = new FakeHttpGet().Hold(GameServerClient.VersionPath);
        int dialogs = 0;
        var check = VersionCheck.CheckVer(new GameServerClient(http, new Uri("http://x/")), VersionCheckCaller.Hub, () => dialogs++, "1.0.0");
        for (int frame = 0; frame < 5; frame++) Assert.True(check.MoveNext());
        Assert.Equal(0, dialogs);
        http.Release(FakeReply.Text("2.0.0"));
        Assert.False(check.MoveNext());
        Assert.Equal(1, dialogs);
    }
}

/// <summary>
/// Tests that write to or read the global platform log (some of it from server threads) run
/// alone, so they neither see other tests' lines nor disturb other tests' listeners.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public class LogCollection
{
    public const string Name = "platform log";
}
