using Plinkador.Platform;
using Plinkador.Platform.Http;
using Plinkador.Server;

namespace Plinkador.Web;

/// <summary>
/// Where the game's web server is, starting the embedded one when the setting asks for it.
/// Dispose it when the game ends: that stops the embedded server.
/// </summary>
public sealed class GameServer : IDisposable
{
    readonly LoopbackServer? _embedded;

    GameServer(ServerSetting setting, Uri? baseUrl, LoopbackServer? embedded, TimeProvider? clock)
    {
        Setting = setting; BaseUrl = baseUrl; _embedded = embedded; Clock = clock;
    }

    public ServerSetting Setting { get; }

    /// <summary>The base address of the endpoints (trailing slash); null with <c>--server none</c>.</summary>
    public Uri? BaseUrl { get; }

    /// <summary>The embedded server's clock; null when the server is not ours.</summary>
    public TimeProvider? Clock { get; }

    /// <summary>Parses the two options and starts the server they describe.</summary>
    public static GameServer Start(string? server, string? serverTime, Func<double> gameSeconds) =>
        Start(ServerSetting.Parse(server, serverTime), gameSeconds);

    /// <summary>Same, with <c>--server-time</c> already read as an instant.</summary>
    public static GameServer Start(string? server, DateTimeOffset? serverTime, Func<double> gameSeconds) =>
        Start(ServerSetting.Parse(server, serverTime), gameSeconds);

    /// <param name="gameSeconds">Unscaled game time in seconds, safe to read from any thread.</param>
    public static GameServer Start(ServerSetting setting, Func<double> gameSeconds)
    {
        ArgumentNullException.ThrowIfNull(gameSeconds);
        switch (setting.Mode)
        {
            case ServerMode.None:
                Log.Write("server: none; every request fails as a network error");
                return new GameServer(setting, null, null, null);
            case ServerMode.Url:
                Log.Write($"server: {setting.BaseUrl}");
                return new GameServer(setting, setting.BaseUrl, null, null);
        }

        // Without a given start the clock starts at the real time and then follows game time.
        var clock = new GameTimeProvider(setting.StartTime ?? TimeProvider.System.GetUtcNow(), gameSeconds);
        var version = VersionText.Of(typeof(GameServer).Assembly);
        var embedded = LoopbackServer.Start(clock, version, line => Log.Write("server: " + line));
        Log.Write($"server: embedded at {embedded.BaseUrl}, clock {clock.Start.UtcDateTime:yyyy-MM-ddTHH:mm:ssZ}, minimum version {version}");
        return new GameServer(setting, embedded.BaseUrl, embedded, clock);
    }

    public void Dispose() => _embedded?.Dispose();
}
