using System.Diagnostics;
using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Plinkador.Server;

/// <summary>The game's two endpoints on ASP.NET Core, for the standalone server.</summary>
public static class GameEndpoints
{
    /// <summary>Paths relative to the server's base address (no leading slash).</summary>
    public const string TimePath = GameReplies.TimePath;
    public const string VersionPath = GameReplies.VersionPath;

    /// <summary>
    /// Adds one log line per request (method, path, status, duration) when <paramref name="log"/> is
    /// given, and the two GET endpoints (<see cref="GameReplies.For"/>). One plain handler rather
    /// than routing: two fixed paths need no route table.
    /// </summary>
    public static void MapGameEndpoints(this IApplicationBuilder app, TimeProvider clock, string minimumVersion, Action<string>? log)
    {
        ArgumentNullException.ThrowIfNull(clock);
        GameReplies.CheckMinimumVersion(minimumVersion);

        if (log is not null) app.Use(async (context, next) =>
        {
            long start = Stopwatch.GetTimestamp();
            try { await next(context); }
            finally
            {
                var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                // Only the path: query strings come from outside and have no business in the log.
                log(string.Create(CultureInfo.InvariantCulture,
                    $"{context.Request.Method} {GameReplies.LogPath(context.Request.Path.Value)} {context.Response.StatusCode} {ms:0.0}ms"));
            }
        });

        app.Run(context =>
        {
            var reply = GameReplies.For(context.Request.Method, context.Request.Path.Value ?? "/", clock, minimumVersion);
            var response = context.Response;
            response.StatusCode = reply.Status;
            if (reply.Allow is { } allow) response.Headers.Allow = allow;
            if (reply.Text is not { } text) return Task.CompletedTask;
            response.Headers.CacheControl = GameReplies.CacheControl;
            response.ContentType = GameReplies.ContentType;
            return response.WriteAsync(text);
        });
    }
}
