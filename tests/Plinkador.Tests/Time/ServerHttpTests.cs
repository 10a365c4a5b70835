using System.Diagnostics;
using Plinkador.Core;
using Plinkador.Platform.Http;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Plinkador.Server;
using Plinkador.Web;
using static Plinkador.Tests.Time.TimeTestKit;

namespace Plinkador.Tests.Time;

/// <summary>The web server and the client layer over real HTTP on loopback.</summary>
[Collection(LogCollection.Name)]
public class ServerHttpTests
{
    static GetRequest Await(GetRequest request, double budgetSeconds = 10)
    {
        var clock = Stopwatch.StartNew();
        while (!request.IsDone)
        {
            if (clock.Elapsed.TotalSeconds > budgetSeconds) Assert.Fail($"{request} still pending after {budgetSeconds} s");
            Thread.Sleep(1);
        }
        return request;
    }

    [Fact]
    public async Task StandaloneServerAnswersBothPathsAnd404WithOneLogLineEach()
    {
        var lines = new List<string>();
        await using var app = ServerApp.Build(["--urls", "http://127.0.0.1:0", "--min-version", "1.2.3", "--log-requests", "true"], l => { lock (lines) lines.Add(l); });
        await app.StartAsync();
        var baseUrl = new Uri(app.Urls.Single().TrimEnd('/') + "/");
        Assert.Equal("127.0.0.1", baseUrl.Host);
        using var http = new HttpGetClient();

        long before = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        var time = Await(http.Get(new Uri(baseUrl, GameEndpoints.TimePath).AbsoluteUri));
        long after = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        Assert.True(time.Succeeded, time.ToString());
        Assert.Matches("^[0-9]+$", time.Text);
        Assert.InRange(long.Parse(time.Text!), before, after);

        var version = Await(http.Get(new Uri(baseUrl, GameEndpoints.VersionPath).AbsoluteUri));
        Assert.Equal("1.2.3", version.Text);

        var missing = Await(http.Get(new Uri(baseUrl, "program/other.php").AbsoluteUri));
        Assert.Equal(HttpError.Status, missing.ErrorKind);
        Assert.Equal(404, missing.StatusCode);
        Assert.Null(missing.Text);
        Assert.Contains("404", missing.Error);

        await app.StopAsync();
        lock (lines)
        {
            Assert.Equal(3, lines.Count);
            Assert.StartsWith("GET /program/timedata.php 200", lines[0]);
            Assert.StartsWith("GET /program/ver_android 200", lines[1]);
            Assert.StartsWith("GET /program/other.php 404", lines[2]);
        }
    }

    [Fact]
    public async Task StandaloneServerListensOnThePortsSettingOfItsContainerImage()
    {
        // the image sets ASPNETCORE_HTTP_PORTS: every interface at that port, not the loopback default
        var probe = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        probe.Start();
        int port = ((System.Net.IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        await using var app = ServerApp.Build(["--http_ports", port.ToString(), "--min-version", "1.2.3"]);
        await app.StartAsync();
        var bound = new Uri(app.Urls.First().Replace("*", "any", StringComparison.Ordinal));
        Assert.Equal(port, bound.Port);
        Assert.NotEqual("127.0.0.1", bound.Host);
        using var http = new HttpGetClient();
        Assert.Equal("1.2.3", Await(http.Get($"http://127.0.0.1:{port}/{GameEndpoints.VersionPath}")).Text);
        await app.StopAsync();
    }

    [Theory]
    [InlineData("")]
    [InlineData("--log-requests=false")]
    public async Task StandaloneServerLogsNoRequestLinesUnlessAsked(string extra)
    {
        var lines = new List<string>();
        string[] args = extra.Length == 0 ? ["--urls", "http://127.0.0.1:0"] : ["--urls", "http://127.0.0.1:0", extra];
        await using var app = ServerApp.Build(args, l => { lock (lines) lines.Add(l); });
        await app.StartAsync();
        var baseUrl = new Uri(app.Urls.Single().TrimEnd('/') + "/");
        using var http = new HttpGetClient();
        for (int i = 0; i < 3; i++) Assert.True(Await(http.Get(new Uri(baseUrl, GameEndpoints.TimePath).AbsoluteUri)).Succeeded);
        await app.StopAsync();
        lock (lines) Assert.Empty(lines);
    }

    [Theory]
    [InlineData("1.x")]
    [InlineData("")]
    [InlineData("1..2")]
    public void StandaloneServerRefusesAMinimumVersionThatIsNotNumbers(string version) =>
        Assert.Throws<ArgumentException>(() => ServerApp.Build(["--urls", "http://127.0.0.1:0", "--min-version", version]));

    [Fact]
    public void EmbeddedServerClockStartsAtTheGivenInstantAndRunsWithGameTime()
    {
        double gameSeconds = 40;
        using var log = new LogCapture();
        using var server = GameServer.Start("embedded", "2019-06-08T22:20:00+09:00", () => Volatile.Read(ref gameSeconds));
        Assert.Equal(ServerMode.Embedded, server.Setting.Mode);
        Assert.Equal("127.0.0.1", server.BaseUrl!.Host);
        Assert.NotEqual(0, server.BaseUrl.Port);

        using var http = new HttpGetClient();
        var client = new GameServerClient(http, server.BaseUrl);
        Assert.Equal(Unix(2019, 6, 8, 13, 20, 0).ToString(), Await(client.GetTime()).Text);

        Volatile.Write(ref gameSeconds, 40 + 3 * 86400 + 0.75);
        Assert.Equal((Unix(2019, 6, 8, 13, 20, 0) + 3 * 86400).ToString(), Await(client.GetTime()).Text);
        Assert.Equal(VersionRule.AppVersion, Await(client.GetMinimumVersion()).Text);

        // The whole time service over real HTTP, replies handed over frame by frame.
        var rig = new TimeRig(client, Utc9);
        rig.Until(() => rig.Time.HasServerTime);
        Assert.Equal(new DateTime(2019, 6, 11, 22, 20, 0), rig.Time.Date);

        int dialogs = 0;
        Drive(VersionCheck.CheckVer(client, VersionCheckCaller.Hub, () => dialogs++));
        Assert.Equal(0, dialogs);
        Drive(VersionCheck.CheckVer(client, VersionCheckCaller.Hub, () => dialogs++, appVersion: "0.9.0"));
        Assert.Equal(1, dialogs);

        Assert.Contains(log.Lines, l => l.StartsWith("server: embedded at " + server.BaseUrl));
        Assert.Contains(log.Lines, l => l.StartsWith("server: GET /program/timedata.php 200"));
        Assert.Contains(log.Lines, l => l.StartsWith("time: server time 2019-06-11 22:20:00"));
    }

    sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }

    /// <summary>What a reply says that the game or a cache could act on: status, the headers that matter, the body.</summary>
    static async Task<string> Ask(HttpClient http, Uri baseUrl, string method, string path)
    {
        using var reply = await http.SendAsync(new HttpRequestMessage(new HttpMethod(method), new Uri(baseUrl, path)));
        var body = await reply.Content.ReadAsByteArrayAsync();
        return $"{(int)reply.StatusCode} {reply.ReasonPhrase} | allow {string.Join(",", reply.Content.Headers.Allow)} | type {reply.Content.Headers.ContentType}"
               + $" | cache {reply.Headers.CacheControl} | body {Convert.ToHexString(body)}";
    }

    [Fact]
    public async Task EmbeddedServerAnswersByteForByteAsTheStandaloneOne()
    {
        var clock = new FixedClock(new DateTimeOffset(2019, 6, 8, 13, 20, 0, TimeSpan.Zero));
        var builder = WebApplication.CreateSlimBuilder();
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        await using var standalone = builder.Build();
        standalone.MapGameEndpoints(clock, "1.2.3", null);
        await standalone.StartAsync();
        var standaloneUrl = new Uri(standalone.Urls.Single().TrimEnd('/') + "/");
        using var embedded = LoopbackServer.Start(clock, "1.2.3", null);
        using var http = new HttpClient();

        (string Method, string Path)[] requests =
        [
            ("GET", GameServerClient.TimePath), ("GET", GameServerClient.VersionPath), ("GET", "program/TimeData.PHP"),
            ("GET", "PROGRAM/ver_android"), ("GET", "program/timedata.php?x=1"), ("GET", "program/timedata%2Ephp"), ("GET", "program%2Ftimedata.php"), ("GET", "program%2ftimedata.php"),
            ("POST", GameServerClient.TimePath), ("HEAD", GameServerClient.VersionPath), ("PUT", "program/other.php"),
            ("GET", "program/timedata.php/more"), ("GET", ""), ("GET", "program/"),
        ];
        foreach (var (method, path) in requests)
            Assert.Equal($"{method} {path}: " + await Ask(http, standaloneUrl, method, path),
                         $"{method} {path}: " + await Ask(http, embedded.BaseUrl, method, path));
        Assert.Contains("200 OK | allow  | type text/plain; charset=utf-8 | cache no-store | body 31353630303030303030",
            await Ask(http, embedded.BaseUrl, "GET", GameServerClient.TimePath)); // "1560000000"
    }

    [Fact]
    public async Task EmbeddedServerDropsBadRequestsAndAnswersTheNext()
    {
        using var server = LoopbackServer.Start(TimeProvider.System, "1.0.0", null);
        var port = server.BaseUrl.Port;

        async Task<string> Raw(byte[] request)
        {
            using var socket = new System.Net.Sockets.TcpClient();
            await socket.ConnectAsync("127.0.0.1", port);
            var stream = socket.GetStream();
            try { await stream.WriteAsync(request); }
            catch (IOException) { } // the server may hang up before an oversized request is all sent
            using var reader = new StreamReader(stream);
            try { return (await reader.ReadToEndAsync()).Split("\r\n")[0]; }
            catch (IOException) { return "reset"; }
        }

        Assert.Equal("HTTP/1.1 400 Bad Request", await Raw("NONSENSE\r\n\r\n"u8.ToArray()));
        Assert.Equal("HTTP/1.1 400 Bad Request", await Raw("GET program/ver_android HTTP/1.1\r\n\r\n"u8.ToArray()));
        // a head past the limit is not read to its end
        Assert.Contains(await Raw([.. "GET /"u8, .. new byte[LoopbackServer.MaxHead], .. " HTTP/1.1\r\n\r\n"u8]), new[] { "", "reset" });
        // a client that connects and says nothing does not hold the server up
        using var silent = new System.Net.Sockets.TcpClient();
        await silent.ConnectAsync("127.0.0.1", port);
        Assert.Equal("HTTP/1.1 200 OK", await Raw("GET /program/ver_android HTTP/1.1\r\nHost: x\r\n\r\n"u8.ToArray()));
    }

    [Fact]
    public void EmbeddedServerStopsWhenDisposed()
    {
        Uri baseUrl;
        using (var server = GameServer.Start(ServerSetting.Default, () => 0))
            baseUrl = server.BaseUrl!;
        using var http = new HttpGetClient(TimeSpan.FromSeconds(2));
        var request = Await(new GameServerClient(http, baseUrl).GetTime());
        Assert.Equal(HttpError.Network, request.ErrorKind);
    }

    [Fact]
    public void SilentServerTimesOutInsteadOfHanging()
    {
        using var silent = RawTcpServer.Silent();
        using var http = new HttpGetClient(TimeSpan.FromMilliseconds(400));
        var clock = Stopwatch.StartNew();
        var request = Await(http.Get(new Uri(silent.BaseUrl, GameEndpoints.TimePath).AbsoluteUri));
        Assert.Equal(HttpError.Timeout, request.ErrorKind);
        Assert.Null(request.Text);
        Assert.Equal(1, silent.Accepted);
        Assert.True(clock.Elapsed >= TimeSpan.FromMilliseconds(350), $"gave up after {clock.Elapsed}");
        Assert.Equal(0, http.InFlight);

        // The time service treats it like any failed request.
        var rig = new TimeRig(new GameServerClient(http, silent.BaseUrl), Utc9);
        rig.Frames(1);
        Assert.Equal(1, http.InFlight); // the service asked as it started
        rig.Until(() => http.InFlight == 0);
        rig.Frames(2);
        Assert.Equal(DateTime.MinValue, rig.Time.ntpDate);
        Assert.Equal(0, rig.Engine.ExceptionCount);
    }

    [Fact]
    public void GarbageBodyGivesA1970DateAndNoUpdateDialog()
    {
        using var garbage = RawTcpServer.Replying("<html>maintenance</html>");
        using var http = new HttpGetClient();
        var client = new GameServerClient(http, garbage.BaseUrl);

        var rig = new TimeRig(client, Utc9);
        rig.Until(() => rig.Time.rcvAppDate != 0);
        Assert.Equal(rig.Device.SecondsSinceLaunch, rig.Time.rcvAppDate);
        Assert.Equal(new DateTime(1970, 1, 1, 9, 0, 0), rig.Time.Date);

        int dialogs = 0;
        Drive(VersionCheck.CheckVer(client, VersionCheckCaller.StartScene, () => dialogs++, appVersion: "0.0.1"));
        Assert.Equal(0, dialogs);
    }

    [Fact]
    public void RefusedConnectionIsANetworkError()
    {
        Uri closed;
        using (var s = RawTcpServer.Silent()) closed = s.BaseUrl;
        using var http = new HttpGetClient();
        var request = Await(http.Get(new Uri(closed, GameEndpoints.TimePath).AbsoluteUri));
        Assert.Equal(HttpError.Network, request.ErrorKind);
        Assert.False(string.IsNullOrWhiteSpace(request.Error));
    }

    [Fact]
    public void NoServerFailsEveryRequestAtOnceAsANetworkError()
    {
        using var log = new LogCapture();
        using var server = GameServer.Start("none", (string?)null, () => 0);
        Assert.Null(server.BaseUrl);
        using var http = new HttpGetClient();
        var client = new GameServerClient(http, server.BaseUrl);

        var request = client.GetTime();
        Assert.True(request.IsDone);
        Assert.Equal(HttpError.Network, request.ErrorKind);

        var rig = new TimeRig(client, Utc9);
        rig.Frames(3);
        Assert.False(rig.Time.HasServerTime);
        Assert.Equal(DateTime.MinValue, rig.Time.ntpDate);
        Drive(VersionCheck.CheckVer(client, VersionCheckCaller.StartScene, () => Assert.Fail("no dialog without a server")));
        Assert.Contains(log.Lines, l => l.StartsWith("Error::LOAD VER NUM "));
    }
}
