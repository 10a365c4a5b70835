using System.Globalization;
using System.Text.RegularExpressions;

namespace Plinkador.Platform.Http;

public enum ServerMode
{
    /// <summary>The endpoints run inside the game on 127.0.0.1 and a free port.</summary>
    Embedded,
    /// <summary>A web server at a given base address.</summary>
    Url,
    /// <summary>No server: every request fails as a network error.</summary>
    None,
}

/// <summary>
/// The game's <c>--server</c> and <c>--server-time</c> options, checked. <see cref="Parse"/> throws a
/// <see cref="FormatException"/> whose message names the option, for the command line to show.
/// </summary>
public sealed partial record ServerSetting(ServerMode Mode, Uri? BaseUrl, DateTimeOffset? StartTime)
{
    public const string EmbeddedValue = "embedded";
    public const string NoneValue = "none";

    public static readonly ServerSetting Default = new(ServerMode.Embedded, null, null);

    public static ServerSetting Parse(string? server, string? serverTime = null) =>
        Parse(server, serverTime is null ? null : ParseTime(serverTime));

    /// <summary>As above, with <c>--server-time</c> already read as an instant.</summary>
    public static ServerSetting Parse(string? server, DateTimeOffset? start)
    {
        var value = server?.Trim();

        if (string.IsNullOrEmpty(value) || value.Equals(EmbeddedValue, StringComparison.OrdinalIgnoreCase))
            return new ServerSetting(ServerMode.Embedded, null, start);

        // Only the embedded server's clock is ours to set.
        if (start is not null)
            throw new FormatException("--server-time applies only to --server embedded");

        if (value.Equals(NoneValue, StringComparison.OrdinalIgnoreCase))
            return new ServerSetting(ServerMode.None, null, null);

        if (!Uri.TryCreate(value, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            || string.IsNullOrEmpty(uri.Host))
            throw new FormatException($"--server must be an http:// or https:// address, \"{EmbeddedValue}\" or \"{NoneValue}\" (got \"{value}\")");
        if (!string.IsNullOrEmpty(uri.Query) || !string.IsNullOrEmpty(uri.Fragment))
            throw new FormatException($"--server address must not have a query or fragment (got \"{value}\")");

        // The endpoint paths are relative to the base: make sure it ends in a folder.
        var builder = new UriBuilder(uri);
        if (!builder.Path.EndsWith('/')) builder.Path += "/";
        return new ServerSetting(ServerMode.Url, builder.Uri, null);
    }

    /// <summary>An ISO-8601 date and time; without an offset it is taken as UTC.</summary>
    public static DateTimeOffset ParseTime(string text)
    {
        var t = text.Trim();
        if (!IsoStart().IsMatch(t) || !DateTimeOffset.TryParse(t, CultureInfo.InvariantCulture,
                DateTimeStyles.AssumeUniversal | DateTimeStyles.AllowWhiteSpaces, out var time))
            throw new FormatException($"--server-time must be an ISO-8601 date and time such as 2019-06-08T13:20:00Z (got \"{text}\")");
        return time;
    }

    [GeneratedRegex(@"^\d{4}-\d{2}-\d{2}([T ]|$)")]
    private static partial Regex IsoStart();
}
