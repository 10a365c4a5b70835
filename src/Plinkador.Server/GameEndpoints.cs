using System.Diagnostics;
using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Plinkador.Server;

/// <summary>
/// The two endpoints of the game's web server. The standalone server and the server the game
/// embeds both map them from here, so they can never drift apart.
/// </summary>
public static class GameEndpoints
{
    /// <summary>Paths relative to the server's base address (no leading slash).</summary>
    public const string TimePath = "program/timedata.php";
    public const string VersionPath = "program/ver_android";

    /// <summary>
    /// Adds one log line per request (method, path, status, duration) when <paramref name="log"/> is
    /// given, and the two GET endpoints; any other path answers 404, another method 405. One plain
    /// handler rather than routing: two fixed paths need no route table, and inside the game the
    /// routing and handler-compiling machinery would cost the player's memory for nothing.
    /// </summary>
    public static void MapGameEndpoints(this IApplicationBuilder app, TimeProvider clock, string minimumVersion, Action<string>? log)
    {
        ArgumentNullException.ThrowIfNull(clock);
        if (!VersionText.IsValid(minimumVersion))
            throw new ArgumentException($"minimum version \"{minimumVersion}\" is not dot-separated decimal numbers", nameof(minimumVersion));

        if (log is not null) app.Use(async (context, next) =>
        {
            long start = Stopwatch.GetTimestamp();
            try { await next(context); }
            finally
            {
                var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                // Only the path: query strings come from outside and have no business in the log.
                log(string.Create(CultureInfo.InvariantCulture,
                    $"{context.Request.Method} {Sanitize(context.Request.Path.Value)} {context.Response.StatusCode} {ms:0.0}ms"));
            }
        });

        app.Run(context =>
        {
            var path = context.Request.Path;
            // paths match without regard to case, as routes do
            string? text = path.Equals("/" + TimePath, StringComparison.OrdinalIgnoreCase)
                ? clock.GetUtcNow().ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture)
                : path.Equals("/" + VersionPath, StringComparison.OrdinalIgnoreCase) ? minimumVersion : null;
            var response = context.Response;
            if (text is null)
            {
                response.StatusCode = StatusCodes.Status404NotFound;
                return Task.CompletedTask;
            }
            if (!HttpMethods.IsGet(context.Request.Method))
            {
                response.StatusCode = StatusCodes.Status405MethodNotAllowed;
                response.Headers.Allow = HttpMethods.Get;
                return Task.CompletedTask;
            }
            // A clock must never be served from a cache.
            response.Headers.CacheControl = "no-store";
            response.ContentType = "text/plain; charset=utf-8";
            return response.WriteAsync(text);
        });
    }

    // Request paths are client input: keep control characters out of the log.
    static string Sanitize(string? path)
    {
        if (string.IsNullOrEmpty(path)) return "/";
        var s = path.Length > 200 ? path[..200] + "..." : path;
        return string.Concat(s.Select(c => char.IsControl(c) ? '?' : c));
    }
}
