using System.Globalization;

namespace Plinkador.Server;

/// <summary>What the game's web server answers, as one rule both hosts follow.</summary>
/// <param name="Status">200, 404 or 405.</param>
/// <param name="Text">The plain-text body of a 200; null otherwise.</param>
/// <param name="Allow">The Allow header of a 405; null otherwise.</param>
internal readonly record struct GameReply(int Status, string? Text, string? Allow);

/// <summary>
/// The two endpoints of the game's web server. The standalone server (ASP.NET Core) and the small
/// server inside the game compile this same file, so their answers cannot drift apart.
/// </summary>
internal static class GameReplies
{
    /// <summary>Paths relative to the server's base address (no leading slash).</summary>
    public const string TimePath = "program/timedata.php";
    public const string VersionPath = "program/ver_android";

    /// <summary>A clock must never be served from a cache.</summary>
    public const string CacheControl = "no-store";
    public const string ContentType = "text/plain; charset=utf-8";

    /// <summary>
    /// The reply to <paramref name="method"/> on <paramref name="path"/> (decoded, without the query):
    /// the two paths match without regard to case; any other path is 404, another method than GET 405.
    /// </summary>
    public static GameReply For(string method, string path, TimeProvider clock, string minimumVersion)
    {
        string? text = path.Equals("/" + TimePath, StringComparison.OrdinalIgnoreCase)
            ? clock.GetUtcNow().ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture)
            : path.Equals("/" + VersionPath, StringComparison.OrdinalIgnoreCase) ? minimumVersion : null;
        if (text is null) return new GameReply(404, null, null);
        // methods compare without case, as the framework's do
        if (!method.Equals("GET", StringComparison.OrdinalIgnoreCase)) return new GameReply(405, null, "GET");
        return new GameReply(200, text, null);
    }

    /// <summary>Throws unless the minimum version is dot-separated decimal numbers.</summary>
    public static void CheckMinimumVersion(string minimumVersion)
    {
        if (!VersionText.IsValid(minimumVersion))
            throw new ArgumentException($"minimum version \"{minimumVersion}\" is not dot-separated decimal numbers", nameof(minimumVersion));
    }

    /// <summary>A request path as a log shows it: client input, so no control characters and a bounded length.</summary>
    public static string LogPath(string? path)
    {
        if (string.IsNullOrEmpty(path)) return "/";
        var s = path.Length > 200 ? path[..200] + "..." : path;
        return string.Concat(s.Select(c => char.IsControl(c) ? '?' : c));
    }
}
