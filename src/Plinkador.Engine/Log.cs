namespace Plinkador.Platform;

/// <summary>
/// The platform log: diagnostic lines as plain strings. Lines go to stderr (so a script's
/// answers on stdout stay clean) and to any listeners a test or tool attaches.
/// </summary>
public static class Log
{
    static readonly object Gate = new();
    static readonly List<(Action<string> Listener, int? Thread)> Listeners = new();

    /// <summary>When false, lines are not echoed to stderr (tests keep their output quiet).</summary>
    public static bool EchoToConsole { get; set; } = true;

    public static void Write(string line)
    {
        (Action<string> Listener, int? Thread)[] listeners;
        lock (Gate) listeners = Listeners.ToArray();
        // the echo is a convenience: an error stream on a full disk or a closed pipe must not stop the game
        if (EchoToConsole)
            try { Console.Error.WriteLine(line); }
            catch (IOException) { }
        int me = Environment.CurrentManagedThreadId;
        foreach (var (l, thread) in listeners)
            if (thread is null || thread == me) l(line);
    }

    /// <summary>
    /// Attach a listener; dispose the result to detach it. By default it hears only lines written on
    /// the calling thread (the engine's), so parallel runs do not mix; <paramref name="allThreads"/>
    /// hears every line, called on the writing thread.
    /// </summary>
    public static IDisposable Listen(Action<string> listener, bool allThreads = false)
    {
        var entry = (listener, allThreads ? (int?)null : Environment.CurrentManagedThreadId);
        lock (Gate) Listeners.Add(entry);
        return new Detach(entry);
    }

    sealed class Detach((Action<string>, int?) entry) : IDisposable
    {
        public void Dispose() { lock (Gate) Listeners.Remove(entry); }
    }
}
