using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Plinkador.Tests.Host;

/// <summary>
/// The built game as a process of its own (<c>dotnet Plinkador.dll</c>), for what only a whole
/// process shows: how it ends on a signal, its exit code, what it prints without a display.
/// </summary>
sealed class GameProcess : IDisposable
{
    readonly Process _process;
    readonly StringBuilder _stdout = new(), _stderr = new();

    GameProcess(Process process)
    {
        _process = process;
        process.OutputDataReceived += (_, e) => { if (e.Data != null) lock (_stdout) _stdout.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (_stderr) _stderr.AppendLine(e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <param name="environment">Changes to the child's environment (a null value removes the variable).</param>
    public static GameProcess Start(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var psi = new ProcessStartInfo(ResetsInterrupt ? "env" : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        if (ResetsInterrupt) foreach (var a in new[] { "--default-signal=INT", "dotnet" }) psi.ArgumentList.Add(a);
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Plinkador.dll"));
        foreach (var a in args) psi.ArgumentList.Add(a);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
            if (value is null) psi.Environment.Remove(name);
            else psi.Environment[name] = value;
        return new GameProcess(Process.Start(psi)!);
    }

    /// <summary>
    /// A test run started as a background job ignores SIGINT, and a child inherits that (as a program
    /// started with nohup keeps ignoring it): where env can, the game starts with SIGINT at its default,
    /// as it is when started from a terminal.
    /// </summary>
    static readonly bool ResetsInterrupt = OperatingSystem.IsLinux() && CanRun("env", "--default-signal=INT", "true");

    static bool CanRun(string file, params string[] args)
    {
        try
        {
            var psi = new ProcessStartInfo(file) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in args) psi.ArgumentList.Add(a);
            using var p = Process.Start(psi)!;
            return p.WaitForExit(10_000) && p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception) { return false; }
    }

    public string Stdout { get { lock (_stdout) return _stdout.ToString(); } }
    public string Stderr { get { lock (_stderr) return _stderr.ToString(); } }

    /// <summary>Waits until the error stream (where the log is echoed) has a line containing <paramref name="text"/>.</summary>
    public void WaitForLine(string text, double budgetSeconds = 60)
    {
        var clock = Stopwatch.StartNew();
        while (!Stderr.Contains(text, StringComparison.Ordinal))
        {
            if (_process.HasExited || clock.Elapsed.TotalSeconds > budgetSeconds)
                Assert.Fail($"no line with \"{text}\" (exited: {_process.HasExited}); stderr:\n{Stderr}");
            Thread.Sleep(10);
        }
    }

    [DllImport("libc", SetLastError = true)]
    static extern int kill(int pid, int signal);

    public void Signal(int signal) => Assert.Equal(0, kill(_process.Id, signal));

    /// <summary>The exit code, or null when the process still runs after <paramref name="budget"/>.</summary>
    public int? WaitForExit(TimeSpan budget)
    {
        if (!_process.WaitForExit(budget)) return null;
        _process.WaitForExit(); // the output streams drain
        return _process.ExitCode;
    }

    public void Dispose()
    {
        try { if (!_process.HasExited) _process.Kill(entireProcessTree: true); }
        catch (InvalidOperationException) { }
        _process.Dispose();
    }
}
