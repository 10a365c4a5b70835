using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Plinkador.Tests;

/// <summary>
/// Everything a test run puts in the temporary folder goes into one folder of its own, removed when
/// the run ends: tests (and the game processes they start) ask <see cref="Path.GetTempPath"/> as
/// usual and find this folder. The test runner often ends its host before the host's exit handlers
/// have run, so on Unix a detached shell waits for the host to be gone and removes the folder; a
/// folder left anyway (Windows, a machine that went down) is removed by the next run.
/// </summary>
static class TestTemp
{
    const string Prefix = "plinkador-tests-";

    /// <summary>The run's temporary folder.</summary>
    public static string Root { get; private set; } = "";

    [ModuleInitializer]
    internal static void Start()
    {
        var system = Path.GetTempPath();
        RemoveLeftovers(system);
        Root = Path.Combine(system, Prefix + Environment.ProcessId);
        Directory.CreateDirectory(Root);
        // read afresh by every GetTempPath, and inherited by child processes
        foreach (var name in OperatingSystem.IsWindows() ? ["TMP", "TEMP"] : new[] { "TMPDIR" })
            Environment.SetEnvironmentVariable(name, Root + Path.DirectorySeparatorChar);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Remove(Root);
        if (!OperatingSystem.IsWindows()) RemoveWhenGone(Environment.ProcessId, Root);
    }

    // The inner shell is left to init, so ending the host's process tree does not end it too.
    static void RemoveWhenGone(int pid, string dir)
    {
        var psi = new ProcessStartInfo("/bin/sh")
        {
            RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
        };
        foreach (var a in new[] { "-c", "(while kill -0 \"$1\" 2>/dev/null; do sleep 0.5; done; rm -rf -- \"$2\") </dev/null >/dev/null 2>&1 &", "sh", pid.ToString(), dir })
            psi.ArgumentList.Add(a);
        try { using var shell = Process.Start(psi); shell?.WaitForExit(); }
        catch (System.ComponentModel.Win32Exception) { }
    }

    // Folders of runs whose process is gone.
    static void RemoveLeftovers(string system)
    {
        foreach (var dir in Directory.EnumerateDirectories(system, Prefix + "*"))
            if (int.TryParse(Path.GetFileName(dir)[Prefix.Length..], out var pid) && !Running(pid)) Remove(dir);
    }

    static bool Running(int pid)
    {
        try
        {
            using var p = Process.GetProcessById(pid);
            return !p.HasExited;
        }
        catch (ArgumentException) { return false; }
        catch (InvalidOperationException) { return false; }
    }

    static void Remove(string dir)
    {
        try { Directory.Delete(dir, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
