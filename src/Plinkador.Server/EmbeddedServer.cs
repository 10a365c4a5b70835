using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;

namespace Plinkador.Server;

/// <summary>
/// The game endpoints hosted inside another process (the game, or a test) on 127.0.0.1 and a
/// free port. The host has no configuration sources and no log providers of its own, so the
/// process's environment and command line cannot move or reconfigure it.
/// </summary>
public sealed class EmbeddedServer : IDisposable, IAsyncDisposable
{
    readonly WebApplication _app;
    int _disposed;

    EmbeddedServer(WebApplication app, Uri baseUrl) { _app = app; BaseUrl = baseUrl; }

    /// <summary>The address the endpoints answer on, with a trailing slash.</summary>
    public Uri BaseUrl { get; }

    public static async Task<EmbeddedServer> StartAsync(TimeProvider clock, string minimumVersion, Action<string> log,
        CancellationToken cancellationToken = default)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore();
        builder.WebHost.ConfigureKestrel(o => o.Listen(IPAddress.Loopback, 0));

        var app = builder.Build();
        app.MapGameEndpoints(clock, minimumVersion, log);
        try
        {
            await app.StartAsync(cancellationToken).ConfigureAwait(false);
        }
        catch
        {
            await app.DisposeAsync().ConfigureAwait(false);
            throw;
        }

        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()?.Addresses.FirstOrDefault()
                      ?? throw new InvalidOperationException("embedded server started without an address");
        return new EmbeddedServer(app, new Uri(address.TrimEnd('/') + "/"));
    }

    public void Dispose() => DisposeAsync().AsTask().GetAwaiter().GetResult();

    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref _disposed, 1) != 0) return;
        using (var cts = new CancellationTokenSource(TimeSpan.FromSeconds(2)))
        {
            try { await _app.StopAsync(cts.Token).ConfigureAwait(false); }
            catch (OperationCanceledException) { }
        }
        await _app.DisposeAsync().ConfigureAwait(false);
    }
}
