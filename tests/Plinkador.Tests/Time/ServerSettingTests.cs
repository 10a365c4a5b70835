using Plinkador.Platform.Http;

namespace Plinkador.Tests.Time;

public class ServerSettingTests
{
    [Theory]
    [InlineData(null, ServerMode.Embedded, null)]
    [InlineData("", ServerMode.Embedded, null)]
    [InlineData("Embedded", ServerMode.Embedded, null)]
    [InlineData("none", ServerMode.None, null)]
    [InlineData("https://game.example", ServerMode.Url, "https://game.example/")]
    [InlineData("http://10.0.0.2:8080/game", ServerMode.Url, "http://10.0.0.2:8080/game/")]
    [InlineData("https://game.example/v2/", ServerMode.Url, "https://game.example/v2/")]
    public void ServerValues(string? value, ServerMode mode, string? baseUrl)
    {
        var s = ServerSetting.Parse(value);
        Assert.Equal(mode, s.Mode);
        Assert.Equal(baseUrl, s.BaseUrl?.AbsoluteUri);
        if (baseUrl is not null)
            Assert.Equal(baseUrl + "program/timedata.php", new Uri(s.BaseUrl!, GameServerClient.TimePath).AbsoluteUri);
    }

    [Theory]
    [InlineData("ftp://game.example/")]
    [InlineData("game.example")]
    [InlineData("embeded")]
    [InlineData("file:///etc/passwd")]
    [InlineData("https://game.example/?x=1")]
    public void BadServerValuesAreRejectedWithTheOptionName(string value)
    {
        var e = Assert.Throws<FormatException>(() => ServerSetting.Parse(value));
        Assert.Contains("--server", e.Message);
    }

    [Theory]
    [InlineData("2019-06-08T13:20:00Z", "2019-06-08T13:20:00Z")]
    [InlineData("2019-06-08T22:20:00+09:00", "2019-06-08T13:20:00Z")]
    [InlineData("2019-06-08T13:20:00", "2019-06-08T13:20:00Z")]   // no offset: UTC
    [InlineData("2019-06-08", "2019-06-08T00:00:00Z")]
    public void ServerTimeIsIso8601(string text, string utc)
    {
        var s = ServerSetting.Parse("embedded", text);
        Assert.Equal(DateTimeOffset.Parse(utc).UtcDateTime, s.StartTime!.Value.UtcDateTime);
    }

    [Theory]
    [InlineData("06/08/2019")]
    [InlineData("tomorrow")]
    [InlineData("2019-13-40T00:00:00Z")]
    public void BadServerTimeIsRejected(string text) =>
        Assert.Contains("--server-time", Assert.Throws<FormatException>(() => ServerSetting.Parse(null, text)).Message);

    [Theory]
    [InlineData("none")]
    [InlineData("https://game.example/")]
    public void ServerTimeOnlyAppliesToTheEmbeddedServer(string server) =>
        Assert.Throws<FormatException>(() => ServerSetting.Parse(server, "2019-06-08T13:20:00Z"));
}
