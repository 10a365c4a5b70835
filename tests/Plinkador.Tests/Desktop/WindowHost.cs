using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Plinkador.Tests.Desktop;

/// <summary>
/// Gives window tests a display: the one in DISPLAY, or an Xvfb of our own started once for the test
/// run. Window work runs on one dedicated thread per test, since a GL context belongs to its thread.
/// </summary>
static class WindowHost
{
    static readonly object Gate = new();
    static string? _problem;
    static bool _ready;
    static Process? _xvfb;

    [DllImport("libc", SetLastError = true)]
    static extern int setenv(string name, string value, int overwrite);

    /// <summary>Null when a display is available, otherwise why not.</summary>
    public static string? EnsureDisplay()
    {
        lock (Gate)
        {
            if (_ready) return null;
            if (_problem != null) return _problem;
            if (!OperatingSystem.IsLinux()) return _problem = "window tests run on Linux with Xvfb";
            if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) { _ready = true; return null; }
            var xvfb = new[] { "/usr/bin/Xvfb", "/usr/local/bin/Xvfb" }.FirstOrDefault(File.Exists);
            if (xvfb is null) return _problem = "Xvfb is not installed (apt-get install xvfb); window tests skipped";
            // A shell watches this process and ends Xvfb when it is gone, however it ends: a crash
            // or a kill -9 runs no exit handler, and an orphaned Xvfb would stay for good.
            _xvfb = StartWatched($"{xvfb} -displayfd 1 -screen 0 1280x1024x24 -nolisten tcp", Environment.ProcessId);
            _xvfb.ErrorDataReceived += (_, _) => { };
            _xvfb.BeginErrorReadLine();
            var line = _xvfb.StandardOutput.ReadLineAsync();
            if (!line.Wait(TimeSpan.FromSeconds(15)) || !int.TryParse(line.Result, out var display))
            {
                try { _xvfb.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
                return _problem = "Xvfb did not report a display; window tests skipped";
            }
            // The native side (GLFW) reads the process environment, not .NET's copy of it.
            setenv("DISPLAY", $":{display}", 1);
            Environment.SetEnvironmentVariable("DISPLAY", $":{display}");
            var started = _xvfb;
            AppDomain.CurrentDomain.ProcessExit += (_, _) => { try { started.Kill(entireProcessTree: true); } catch (InvalidOperationException) { } };
            _ready = true;
            return null;
        }
    }

    /// <summary>Run a command under a shell that ends it as soon as the process <paramref name="watched"/> is gone.</summary>
    public static Process StartWatched(string command, int watched)
    {
        var watch = $"{command} & x=$!; " +
                    "trap 'kill $x 2>/dev/null' EXIT HUP INT TERM; " +
                    $"while kill -0 {watched} 2>/dev/null && kill -0 $x 2>/dev/null; do sleep 1; done";
        var psi = new ProcessStartInfo("/bin/sh", ["-c", watch])
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
        };
        return Process.Start(psi)!;
    }

    public static void OnWindowThread(Action work)
    {
        Exception? failure = null;
        var t = new Thread(() =>
        {
            try { work(); } catch (Exception e) { failure = e; }
        }, 16 * 1024 * 1024);
        t.Start();
        t.Join();
        if (failure != null) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(failure).Throw();
    }
}

/// <summary>A screenshot read back, addressed in canvas pixels through the window's letterbox.</summary>
sealed class Shot(int width, int height, byte[] rgba, Platform.Desktop.Letterbox box)
{
    public int Width => width;
    public int Height => height;

    public (int R, int G, int B) Window(int x, int y)
    {
        x = Math.Clamp(x, 0, width - 1);
        y = Math.Clamp(y, 0, height - 1);
        int i = (y * width + x) * 4;
        return (rgba[i], rgba[i + 1], rgba[i + 2]);
    }

    public (int R, int G, int B) Canvas(float x, float y)
    {
        var w = box.ToWindow(new System.Numerics.Vector2(x, y));
        return Window((int)w.X, (int)w.Y);
    }

    /// <summary>Pixels in a canvas rectangle (centre and size) that satisfy a test.</summary>
    public int Count(float cx, float cy, float w, float h, Func<(int R, int G, int B), bool> test)
    {
        var a = box.ToWindow(new System.Numerics.Vector2(cx - w / 2, cy + h / 2));
        var b = box.ToWindow(new System.Numerics.Vector2(cx + w / 2, cy - h / 2));
        int n = 0;
        for (int y = (int)a.Y; y < (int)b.Y; y++)
            for (int x = (int)a.X; x < (int)b.X; x++)
                if (test(Window(x, y))) n++;
        return n;
    }

    public static bool Near((int R, int G, int B) p, (int R, int G, int B) want, int tolerance = 24) =>
        Math.Abs(p.R - want.R) <= tolerance && Math.Abs(p.G - want.G) <= tolerance && Math.Abs(p.B - want.B) <= tolerance;
}
