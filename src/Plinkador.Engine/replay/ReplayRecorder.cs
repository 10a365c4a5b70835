using System.Text;
using Plinkador.Platform.Host;
using Plinkador.Platform.Http;

namespace Plinkador.Platform.Replay;

/// <summary>
/// Records a run as it plays: the start in the header, then every engine step's length, input and
/// state checksum, and every web reply at the frame it reached the game. Lines go out as they
/// happen (flushed about once a second), so a run that stops early still leaves what it played.
/// </summary>
public sealed class ReplayRecorder : IStepHook, IDisposable
{
    const int FlushEvery = 60;

    readonly Engine _engine;
    readonly Func<string>? _gameState;
    readonly StreamWriter _out;
    RecordingHttp? _http;
    double _dt;
    bool _failed, _closed;

    /// <param name="path">Where the player asked for the recording (the command line's choice).</param>
    /// <param name="gameState">The game's part of each frame's checksum (its records).</param>
    public ReplayRecorder(Engine engine, string path, ReplayStart start, Func<string>? gameState = null)
    {
        _engine = engine;
        _gameState = gameState;
        try { _out = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read), new UTF8Encoding(false)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ArgumentException($"cannot write the recording {path}: {e.Message}", e);
        }
        _out.NewLine = "\n";
        Path = System.IO.Path.GetFullPath(path);
        Write(ReplayFile.HeaderLine(start));
        Log.Write($"replay: recording to {Path} (seed {start.Seed})");
    }

    public string Path { get; }
    public int Frames { get; private set; }

    /// <summary>A seed for a recorded run that was given none: the recording needs one to replay.</summary>
    public static int NewSeed() => Random.Shared.Next();

    /// <summary>The web client the recorded run uses: its replies are recorded at the frame they arrive.</summary>
    public IHttpGet Http(IHttpGet inner) => _http = new RecordingHttp(inner);

    public bool TakesRealInput => true;
    public bool Ended => false;

    public double BeforeStep(double dt)
    {
        _http?.HandOver();
        _dt = dt;
        return dt;
    }

    public void AfterStep()
    {
        if (_http is { } http)
        {
            foreach (var r in http.Delivered) Write(ReplayFile.ReplyLine(r));
            http.Delivered.Clear();
        }
        var input = _engine.Input;
        Write(ReplayFile.FrameLine(new RecordedFrame(_dt, input.FramePointerEvents.ToArray(), input.FrameKeys.ToArray(), [],
            StateChecksum.Of(_engine, _gameState))));
        if (++Frames % FlushEvery == 0) Flush();
    }

    void Write(string line)
    {
        if (_failed) return;
        try { _out.WriteLine(line); }
        catch (IOException e) { Fail(e); }
    }

    void Flush()
    {
        if (_failed) return;
        try { _out.Flush(); }
        catch (IOException e) { Fail(e); }
    }

    void Fail(IOException e)
    {
        _failed = true;
        Log.Write($"replay: the recording {Path} could not be written ({e.Message}); it stops here");
    }

    /// <summary>Ends the recording with its end line.</summary>
    public void Dispose()
    {
        if (_closed) return;
        _closed = true;
        Write(ReplayFile.EndLine(Frames));
        Flush();
        try { _out.Dispose(); } catch (IOException) { }
        if (!_failed) Log.Write($"replay: recorded {Frames} frames to {Path}");
    }
}
