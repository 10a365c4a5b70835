using System.Runtime.InteropServices;

namespace Plinkador.Platform.Host;

/// <summary>
/// Ctrl+C and <c>kill PID</c> (SIGINT, SIGTERM; on Windows Ctrl+C and a shutdown) end the
/// game the way closing its window does. The handler only records the signal: the frame loop sees
/// it at its next frame, on its own thread, and the game ends through its usual path (the session
/// closes its files, the recorder writes its last line). A game that is stuck outside its loop (a
/// read that never returns) would never see it, so <see cref="Grace"/> after the signal the process
/// is ended with the signal's exit code; a second signal, while the first is being handled, is left
/// to the system's default and ends it at once.
/// </summary>
public sealed class ShutdownSignals : IDisposable
{
    /// <summary>How long the loop has to end the game after a signal before the process is ended.</summary>
    public static readonly TimeSpan Grace = TimeSpan.FromSeconds(3);

    readonly CancellationTokenSource _received = new();
    readonly PosixSignalRegistration[] _registrations;
    Timer? _deadline;
    int _signal;

    ShutdownSignals()
    {
        _registrations = [PosixSignalRegistration.Create(PosixSignal.SIGINT, Handle), PosixSignalRegistration.Create(PosixSignal.SIGTERM, Handle)];
    }

    /// <summary>Takes over SIGINT and SIGTERM for this process until disposed.</summary>
    public static ShutdownSignals Listen() => new();

    /// <summary>Cancelled once a signal has arrived.</summary>
    public CancellationToken Stopping => _received.Token;

    /// <summary>The signal that arrived, by its name ("SIGINT"); null before one did.</summary>
    public string? Received => Volatile.Read(ref _signal) switch
    {
        0 => null,
        var s => ((PosixSignal)s).ToString(),
    };

    /// <summary>The exit code a shell expects of a process a signal ended: 128 + the signal's number.</summary>
    public int ExitCode => Volatile.Read(ref _signal) switch
    {
        (int)PosixSignal.SIGINT => 128 + 2,
        (int)PosixSignal.SIGTERM => 128 + 15,
        _ => 0,
    };

    void Handle(PosixSignalContext context)
    {
        // the first signal is ours; a repeated one takes the default (the process ends at once)
        if (Interlocked.CompareExchange(ref _signal, (int)context.Signal, 0) != 0) return;
        context.Cancel = true;
        _received.Cancel();
        _deadline = new Timer(_ =>
        {
            Log.Write($"signal: {Received}: the game did not end within {Grace.TotalSeconds:0} s; ending the process");
            Environment.Exit(ExitCode);
        }, null, Grace, Timeout.InfiniteTimeSpan);
    }

    public void Dispose()
    {
        _deadline?.Dispose();
        foreach (var r in _registrations) r.Dispose();
    }
}
