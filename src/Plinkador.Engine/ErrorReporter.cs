namespace Plinkador.Platform;

/// <summary>
/// The one place a callback error goes: a component's lifecycle, a timed sequence, a tween, a
/// contact handler, a pointer handler, a scene build, a frame of the window. Each is counted and
/// logged and the game goes on; scripts and test fixtures fail when the count grows. An error that
/// repeats every frame is logged in full once, then at 2, 4, 8... repeats, so the log stays readable.
/// </summary>
public sealed class ErrorReporter
{
    readonly Dictionary<string, int> _repeats = new(StringComparer.Ordinal);

    /// <summary>Every error reported so far.</summary>
    public int Count { get; private set; }
    public Exception? Last { get; private set; }
    /// <summary>Where the last error was thrown ("Hero:EnemyScript.Update", "tween update of ...").</summary>
    public string? LastWhere { get; private set; }

    /// <summary>Heard after each report (a test fixture turns it into a failure).</summary>
    public event Action<Exception, string>? Reported;

    public void Report(Exception e, string where)
    {
        Count++;
        Last = e;
        LastWhere = where;
        var key = where + "|" + e.GetType().FullName + "|" + e.Message;
        _repeats.TryGetValue(key, out var seen);
        _repeats[key] = ++seen;
        if (seen == 1) Log.Write($"Exception in {where}: {e}");
        else if ((seen & (seen - 1)) == 0) Log.Write($"Exception in {where} again ({seen} times): {e.GetType().Name}: {e.Message}");
        Reported?.Invoke(e, where);
    }

    /// <summary>A one-line account of the last error, for a failing script or test.</summary>
    public string Describe() => Last is null ? "no error" : $"{LastWhere}: {Last.GetType().Name}: {Last.Message}";
}
