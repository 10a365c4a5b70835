using Plinkador.Platform.Host;
using Plinkador.Platform.Http;

namespace Plinkador.Platform.Replay;

/// <summary>
/// Plays a recording back: each engine step gets the recorded length, input and web replies, and
/// the state after it must match the recorded checksum. The first frame that does not is reported
/// and the replay ends there.
/// </summary>
public sealed class ReplayPlayer : IStepHook
{
    readonly Engine _engine;
    readonly IReadOnlyList<RecordedFrame> _frames;
    readonly Func<string>? _gameState;
    readonly PlaybackHttp _http;
    int _current;

    public ReplayPlayer(Engine engine, ReplayFile.Recording recording, Func<string>? gameState = null)
    {
        _engine = engine;
        _frames = recording.Frames;
        _gameState = gameState;
        _http = new PlaybackHttp(Diverge);
    }

    /// <summary>The web client of the replayed run: recorded replies only, never the network.</summary>
    public IHttpGet Http => _http;

    /// <summary>Frames played so far.</summary>
    public int Played { get; private set; }
    public int Total => _frames.Count;
    /// <summary>The first frame (counted from 1) whose state differs from the recording; null while they agree.</summary>
    public int? DivergedAt { get; private set; }
    /// <summary>What differed at <see cref="DivergedAt"/>.</summary>
    public string? Why { get; private set; }

    /// <summary>The recorded length of the frame <paramref name="k"/> after the last played; null past the end or after a divergence.</summary>
    public double? LengthAhead(int k) => !Ended && Played + k < _frames.Count ? _frames[Played + k].Dt : null;

    public bool TakesRealInput => false;
    public bool Ended => DivergedAt is not null || Played >= _frames.Count;

    public double BeforeStep(double dt)
    {
        if (Ended) return dt;
        _current = Played + 1;
        var f = _frames[Played];
        foreach (var r in f.Replies)
        {
            if (r.AtOnce) _http.Expect(r);
            else _http.HandOver(r);
        }
        foreach (var p in f.Pointer) _engine.Input.QueuePointer(p);
        foreach (var k in f.Keys) _engine.Input.QueueKey(k);
        return f.Dt;
    }

    public void AfterStep()
    {
        if (Ended) return;
        _http.CheckAtOnceSpent();
        var expected = _frames[Played].Checksum;
        Played++;
        if (DivergedAt is null && StateChecksum.Of(_engine, _gameState) != expected) Diverge("the game's state differs from the recording's");
    }

    void Diverge(string why)
    {
        if (DivergedAt is not null) return;
        DivergedAt = _current;
        Why = why;
        Log.Write($"replay: diverged at frame {DivergedAt}: {why}");
    }

    /// <summary>One line for the player: where the replay ended and why.</summary>
    public string Summary() => DivergedAt is { } at ? $"replay diverged at frame {at} of {Total}: {Why}"
        : Played >= Total ? $"replay matched all {Total} frames" : $"replay stopped at frame {Played} of {Total}";
}
