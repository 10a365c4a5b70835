using Plinkador.Server;

namespace Plinkador.Platform.Http;

/// <summary>
/// The game's two requests to its web server. Without a server (<c>--server none</c>) every
/// request fails at once as a network error, exactly like a phone without network.
/// </summary>
public sealed class GameServerClient(IHttpGet http, Uri? baseUrl)
{
    public const string TimePath = GameEndpoints.TimePath;
    public const string VersionPath = GameEndpoints.VersionPath;

    public Uri? BaseUrl { get; } = baseUrl;

    public GetRequest GetTime() => Get(TimePath);

    public GetRequest GetMinimumVersion() => Get(VersionPath);

    GetRequest Get(string path) => BaseUrl is null
        ? GetRequest.Failed(path, HttpError.Network, "Cannot connect to destination host (no server)")
        : http.Get(new Uri(BaseUrl, path).AbsoluteUri);
}
