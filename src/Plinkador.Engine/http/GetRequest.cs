namespace Plinkador.Platform.Http;

/// <summary>How a GET went wrong.</summary>
public enum HttpError
{
    None,
    /// <summary>No reply at all: no server, refused, unreachable, reset, reply too large.</summary>
    Network,
    /// <summary>The server replied with a status outside 2xx.</summary>
    Status,
    /// <summary>The server did not finish its reply in time.</summary>
    Timeout,
}

/// <summary>
/// One GET in flight. It is completed once, possibly on another thread; the frame loop polls
/// <see cref="IsDone"/> from a timed sequence and only then reads the result, so the reply reaches
/// game state on the main thread. The result fields are written before the done flag is published.
/// </summary>
public sealed class GetRequest
{
    volatile bool _done;
    int _completing;
    string? _text;
    string? _error;
    HttpError _kind;
    int _status;

    public GetRequest(string url) { Url = url; }

    public string Url { get; }

    public bool IsDone => _done;

    /// <summary>The body text on success; null while pending or after an error.</summary>
    public string? Text => _done ? _text : null;

    /// <summary>A readable description of the failure; null while pending or on success.</summary>
    public string? Error => _done ? _error : null;

    public HttpError ErrorKind => _done ? _kind : HttpError.None;

    /// <summary>The HTTP status of the reply, 0 when there was none.</summary>
    public int StatusCode => _done ? _status : 0;

    public bool Succeeded => _done && _kind == HttpError.None;

    internal bool Succeed(int status, string text) => Complete(HttpError.None, null, status, text);

    internal bool Fail(HttpError kind, string error, int status = 0)
    {
        if (kind == HttpError.None) throw new ArgumentException("a failure needs a kind", nameof(kind));
        return Complete(kind, error, status, null);
    }

    /// <summary>A request that failed before it was sent (no server, bad address).</summary>
    public static GetRequest Failed(string url, HttpError kind, string error)
    {
        var r = new GetRequest(url);
        r.Fail(kind, error);
        return r;
    }

    bool Complete(HttpError kind, string? error, int status, string? text)
    {
        if (Interlocked.Exchange(ref _completing, 1) != 0) return false;
        _kind = kind; _error = error; _status = status; _text = text;
        _done = true;
        return true;
    }

    public override string ToString() => !_done ? $"GET {Url} (pending)"
        : _kind == HttpError.None ? $"GET {Url} -> {_status}" : $"GET {Url} -> {_kind}: {_error}";
}
