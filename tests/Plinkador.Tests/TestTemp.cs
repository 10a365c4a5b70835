using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Plinkador.Tests;

/// <summary>
/// Everything a test run puts in the temporary folder goes into one folder of its own, removed when
/// the run ends: tests (and the game processes they start) ask <see cref="Path.GetTempPath"/> as
/// usual and find this folder. A run that crashed leaves its folder behind; the next run removes it.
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
