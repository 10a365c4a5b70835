using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Plinkador.Server;

/// <summary>
/// The standalone server: reads its settings from the command line (and ASPNETCORE_ / appsettings
/// as usual), binds to <c>--urls</c> or loopback, and serves the game endpoints on the system clock.
/// </summary>
public static class ServerApp
{
    public const string DefaultUrl = "http://127.0.0.1:5077";

    /// <summary>Configuration key of the minimum app version; <c>--min-version</c> on the command line.</summary>
    public const string MinimumVersionKey = "MinimumVersion";

    /// <summary>Configuration key that turns the per-request lines on; <c>--log-requests true</c>.</summary>
    public const string LogRequestsKey = "LogRequests";

    /// <summary>The log category of the per-request lines, written at debug level.</summary>
    public const string RequestCategory = "Plinkador.Server.Requests";

    public static WebApplication Build(string[] args, Action<string>? log = null)
    {
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions
        {
            Args = args,
            ContentRootPath = AppContext.BaseDirectory,
        });
        builder.Configuration.AddCommandLine(args, new Dictionary<string, string>
        {
            ["--min-version"] = MinimumVersionKey,
            ["--log-requests"] = LogRequestsKey,
        });

        // Loopback unless told otherwise: the server is not exposed by accident. The container's
        // base image tells its port through http_ports (ASPNETCORE_HTTP_PORTS), which counts too.
        if (string.IsNullOrWhiteSpace(builder.Configuration["urls"])
            && string.IsNullOrWhiteSpace(builder.Configuration["http_ports"])
            && string.IsNullOrWhiteSpace(builder.Configuration["https_ports"]))
            builder.WebHost.UseUrls(DefaultUrl);

        // Our own middleware writes the one line per request; keep the framework's request
        // chatter out, but keep the start-up lines (listening address).
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        // A line per request is a debug line: a busy server would fill its disk with them.
        if (builder.Configuration.GetValue<bool>(LogRequestsKey))
            builder.Logging.AddFilter(RequestCategory, LogLevel.Debug);

        var minimum = builder.Configuration[MinimumVersionKey] ?? VersionText.Of(typeof(ServerApp).Assembly);
        var app = builder.Build();
        var requests = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger(RequestCategory);
        var sink = requests.IsEnabled(LogLevel.Debug) ? log ?? (line => Console.WriteLine(Stamp(line))) : null;
        app.MapGameEndpoints(TimeProvider.System, minimum, sink);
        return app;
    }

    static string Stamp(string line) => $"{DateTimeOffset.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ} {line}";
}
