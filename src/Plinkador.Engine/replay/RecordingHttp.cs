using Plinkador.Platform.Http;

namespace Plinkador.Platform.Replay;

/// <summary>
/// The GETs of a recorded run. A reply reaches the game only at a frame boundary (or at once when
/// the request failed before it was sent), so a replay can hand it over at exactly the same frame
/// however long the network took.
/// </summary>
internal sealed class RecordingHttp(IHttpGet inner) : IHttpGet
{
    readonly List<(int Index, GetRequest Outer, GetRequest Inner)> _pending = new();
    int _count;

    /// <summary>Replies that reached the game since the last call, in order.</summary>
    internal readonly List<RecordedReply> Delivered = new();

    public GetRequest Get(string url)
    {
        int index = _count++;
        var innerRequest = inner.Get(url);
        if (innerRequest.IsDone)
        {
            Delivered.Add(Deliver(index, innerRequest, innerRequest, atOnce: true));
            return innerRequest;
        }
        var outer = new GetRequest(url);
        _pending.Add((index, outer, innerRequest));
        return outer;
    }

    /// <summary>At a frame boundary: passes on the replies that have come in meanwhile.</summary>
    internal void HandOver()
    {
        for (int i = 0; i < _pending.Count; i++)
        {
            var (index, outer, innerRequest) = _pending[i];
            if (!innerRequest.IsDone) continue;
            Delivered.Add(Deliver(index, innerRequest, outer, atOnce: false));
            _pending.RemoveAt(i--);
        }
    }

    static RecordedReply Deliver(int index, GetRequest from, GetRequest to, bool atOnce)
    {
        var reply = new RecordedReply(index, from.Url, atOnce, from.ErrorKind, from.StatusCode, from.Text, from.Error);
        if (to != from) Complete(to, reply);
        return reply;
    }

    internal static void Complete(GetRequest request, RecordedReply reply)
    {
        if (reply.Error == HttpError.None) request.Succeed(reply.Status, reply.Text ?? "");
        else request.Fail(reply.Error, reply.Message ?? "", reply.Status);
    }
}

/// <summary>
/// The GETs of a replay: nothing goes to the network; each request gets the recorded reply at the
/// recorded frame. A request the recording does not have, or one to another address, is a divergence.
/// </summary>
internal sealed class PlaybackHttp(Action<string> diverged) : IHttpGet
{
    readonly List<GetRequest> _made = new();
    readonly Dictionary<int, RecordedReply> _atOnce = new();

    /// <summary>Replies due at once for requests the coming frame makes.</summary>
    internal void Expect(RecordedReply reply) => _atOnce[reply.Index] = reply;

    public GetRequest Get(string url)
    {
        int index = _made.Count;
        var request = new GetRequest(url);
        _made.Add(request);
        if (_atOnce.Remove(index, out var reply)) Deliver(request, reply);
        return request;
    }

    /// <summary>Hands a reply that came at a frame boundary to its request.</summary>
    internal void HandOver(RecordedReply reply)
    {
        if (reply.Index >= _made.Count) { diverged($"the game had not asked for web reply {reply.Index} ({reply.Url})"); return; }
        Deliver(_made[reply.Index], reply);
    }

    void Deliver(GetRequest request, RecordedReply reply)
    {
        if (request.Url != reply.Url) { diverged($"the game asked for {request.Url}, the recording has {reply.Url}"); return; }
        RecordingHttp.Complete(request, reply);
    }

    /// <summary>Requests made at once but whose recorded reply never came: the game asked for something new.</summary>
    internal void CheckAtOnceSpent()
    {
        if (_atOnce.Count > 0)
        {
            var r = _atOnce.Values.First();
            _atOnce.Clear();
            diverged($"the game did not ask for web reply {r.Index} ({r.Url})");
        }
    }
}
