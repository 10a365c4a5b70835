namespace Plinkador.Platform.Http;

/// <summary>
/// The game's two requests to its web server. Without a server (<c>--server none</c>) every
/// request fails at once as a network error, exactly like a phone without network.
/// </summary>
public sealed class GameServerClient(IHttpGet http, Uri? baseUrl)
{
    // The standalone server's tests ask it for these same paths.
    public const string TimePath = "program/timedata.php";
    public const string VersionPath = "program/ver_android";

    public Uri? BaseUrl { get; } = baseUrl;

    /// <summary>A client without a server: every request fails as a network error.</summary>
    public static GameServerClient Offline { get; } = new(new NoHttp(), null);

    /// <summary>The client the game registered in the engine's services, or <see cref="Offline"/>.</summary>
    public static GameServerClient For(Engine engine)
    {
        if (engine.Services.Find<GameServerClient>() is { } client) return client;
        Log.Write("server: no client registered; requests fail as network errors");
        return Offline;
    }

    public GetRequest GetTime() => Get(TimePath);

    public GetRequest GetMinimumVersion() => Get(VersionPath);

    GetRequest Get(string path) => BaseUrl is null
        ? GetRequest.Failed(path, HttpError.Network, "Cannot connect to destination host (no server)")
        : http.Get(new Uri(BaseUrl, path).AbsoluteUri);

    sealed class NoHttp : IHttpGet
    {
        public GetRequest Get(string url) => GetRequest.Failed(url, HttpError.Network, "Cannot connect to destination host (no server)");
    }
}
