namespace Plinkador.Platform;

/// <summary>
/// The platform log: diagnostic lines as plain strings. Lines go to stderr (so a script's
/// answers on stdout stay clean) and to any listeners a test or tool attaches.
/// </summary>
public static class Log
{
    static readonly object Gate = new();
    static readonly List<Action<string>> Listeners = new();

    /// <summary>When false, lines are not echoed to stderr (tests keep their output quiet).</summary>
    public static bool EchoToConsole { get; set; } = true;

    public static void Write(string line)
    {
        Action<string>[] listeners;
        lock (Gate) listeners = Listeners.ToArray();
        if (EchoToConsole) Console.Error.WriteLine(line);
        foreach (var l in listeners) l(line);
    }

    /// <summary>Attach a listener; dispose the result to detach it.</summary>
    public static IDisposable Listen(Action<string> listener)
    {
        lock (Gate) Listeners.Add(listener);
        return new Detach(listener);
    }

    sealed class Detach(Action<string> listener) : IDisposable
    {
        public void Dispose() { lock (Gate) Listeners.Remove(listener); }
    }
}
