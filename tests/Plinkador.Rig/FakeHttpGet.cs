namespace Plinkador.Platform.Http;

/// <summary>What <see cref="FakeHttpGet"/> answers for an address.</summary>
public sealed record FakeReply(HttpError Kind, string? Body, int Status)
{
    public static FakeReply Text(string body) => new(HttpError.None, body, 200);
    public static FakeReply ErrorStatus(int status) => new(HttpError.Status, null, status);
    public static FakeReply NetworkError() => new(HttpError.Network, null, 0);
    public static FakeReply TimedOut() => new(HttpError.Timeout, null, 0);
}

/// <summary>
/// A test double for <see cref="IHttpGet"/>: answers by the end of the address, at once or when
/// released; unknown addresses answer 404. Everything runs on the caller's thread.
/// </summary>
public sealed class FakeHttpGet : IHttpGet
{
    readonly Dictionary<string, FakeReply> _replies = new(StringComparer.Ordinal);
    readonly HashSet<string> _held = new(StringComparer.Ordinal);
    readonly List<GetRequest> _pending = new();
    readonly List<string> _requested = new();

    /// <summary>Every address asked for, in order.</summary>
    public IReadOnlyList<string> Requested => _requested;

    /// <summary>Requests waiting for <see cref="Release"/>.</summary>
    public IReadOnlyList<GetRequest> Pending => _pending;

    /// <summary>Answer addresses ending with <paramref name="urlEnd"/> with <paramref name="reply"/>.</summary>
    public FakeHttpGet Answer(string urlEnd, FakeReply reply)
    {
        _replies[urlEnd] = reply;
        _held.Remove(urlEnd);
        return this;
    }

    /// <summary>Keep requests to addresses ending with <paramref name="urlEnd"/> pending until released.</summary>
    public FakeHttpGet Hold(string urlEnd)
    {
        _held.Add(urlEnd);
        return this;
    }

    /// <summary>Completes every pending request with <paramref name="reply"/>.</summary>
    public void Release(FakeReply reply)
    {
        var pending = _pending.ToArray();
        _pending.Clear();
        foreach (var r in pending) Complete(r, reply);
    }

    public GetRequest Get(string url)
    {
        _requested.Add(url);
        var request = new GetRequest(url);
        if (_held.Any(url.EndsWith)) { _pending.Add(request); return request; }
        var match = _replies.Where(kv => url.EndsWith(kv.Key, StringComparison.Ordinal))
                            .OrderByDescending(kv => kv.Key.Length).Select(kv => kv.Value).FirstOrDefault();
        Complete(request, match ?? FakeReply.ErrorStatus(404));
        return request;
    }

    static void Complete(GetRequest request, FakeReply reply)
    {
        switch (reply.Kind)
        {
            case HttpError.None: request.Succeed(reply.Status, reply.Body ?? ""); break;
            case HttpError.Status: request.Fail(HttpError.Status, $"HTTP/1.1 {reply.Status}", reply.Status); break;
            case HttpError.Timeout: request.Fail(HttpError.Timeout, "Request timeout"); break;
            default: request.Fail(HttpError.Network, "Cannot connect to destination host"); break;
        }
    }
}
