using System.Globalization;

namespace Plinkador.Platform.Http;

/// <summary>
/// The real GET over <see cref="HttpClient"/>. Every request has a deadline (connect, headers and
/// body together), so a silent server turns into a timeout instead of a sequence that waits forever.
/// </summary>
public sealed class HttpGetClient : IHttpGet, IDisposable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(5);

    // Both replies are a few bytes; anything big is not our server.
    const int MaxBodyBytes = 64 * 1024;

    readonly HttpClient _client;
    readonly TimeSpan _timeout;
    int _inFlight;

    public HttpGetClient(TimeSpan? timeout = null)
    {
        _timeout = timeout ?? DefaultTimeout;
        if (_timeout <= TimeSpan.Zero) throw new ArgumentOutOfRangeException(nameof(timeout), "timeout must be positive");
        var handler = new SocketsHttpHandler
        {
            ConnectTimeout = _timeout,
            AllowAutoRedirect = true,
            MaxAutomaticRedirections = 5,
            PooledConnectionLifetime = TimeSpan.FromMinutes(2),
        };
        _client = new HttpClient(handler)
        {
            Timeout = Timeout.InfiniteTimeSpan, // the per-request deadline below tells timeouts apart
            MaxResponseContentBufferSize = MaxBodyBytes,
        };
    }

    /// <summary>Requests not yet completed (a headless loop may hold its clock while this is above 0).</summary>
    public int InFlight => Volatile.Read(ref _inFlight);

    public GetRequest Get(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return GetRequest.Failed(url, HttpError.Network, $"not an http(s) address: {url}");

        var request = new GetRequest(url);
        Interlocked.Increment(ref _inFlight);
        _ = RunAsync(uri, request);
        return request;
    }

    async Task RunAsync(Uri uri, GetRequest request)
    {
        using var deadline = new CancellationTokenSource(_timeout);
        try
        {
            using var response = await _client.GetAsync(uri, HttpCompletionOption.ResponseContentRead, deadline.Token).ConfigureAwait(false);
            int status = (int)response.StatusCode;
            if (!response.IsSuccessStatusCode)
            {
                request.Fail(HttpError.Status, $"HTTP/{response.Version} {status} {response.ReasonPhrase}".TrimEnd(), status);
                return;
            }
            var text = await response.Content.ReadAsStringAsync(deadline.Token).ConfigureAwait(false);
            request.Succeed(status, text);
        }
        catch (OperationCanceledException) when (deadline.IsCancellationRequested)
        {
            request.Fail(HttpError.Timeout, string.Create(CultureInfo.InvariantCulture, $"Request timeout after {_timeout.TotalSeconds:0.##} s"));
        }
        catch (Exception e)
        {
            // Refused, unreachable, reset, too large, or the client shut down: all mean "no usable reply".
            request.Fail(HttpError.Network, e.InnerException is { } inner && inner.Message != e.Message ? $"{e.Message} ({inner.Message})" : e.Message);
        }
        finally
        {
            Interlocked.Decrement(ref _inFlight);
        }
    }

    public void Dispose() => _client.Dispose();
}
