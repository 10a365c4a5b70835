using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.Configuration;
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
        });

        // Loopback unless told otherwise: the server is not exposed by accident.
        if (string.IsNullOrWhiteSpace(builder.Configuration["urls"]))
            builder.WebHost.UseUrls(DefaultUrl);

        // Our own middleware writes the one line per request; keep the framework's request
        // chatter out, but keep the start-up lines (listening address).
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);

        var minimum = builder.Configuration[MinimumVersionKey] ?? VersionText.Of(typeof(ServerApp).Assembly);
        var app = builder.Build();
        app.MapGameEndpoints(TimeProvider.System, minimum, log ?? (line => Console.WriteLine(Stamp(line))));
        return app;
    }

    static string Stamp(string line) => $"{DateTimeOffset.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ} {line}";
}
