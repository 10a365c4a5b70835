using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.Json;
using Plinkador.Platform;
using Plinkador.Platform.Desktop;
using Plinkador.Platform.Host;
using Plinkador.Platform.UI;

namespace Plinkador.Tests.Desktop;

/// <summary>
/// Gives window tests a display: the one in DISPLAY, or an Xvfb of our own started once for the test
/// run. Window work runs on one dedicated thread per test, since a GL context belongs to its thread.
/// </summary>
public static class WindowHost
{
    static readonly object Gate = new();
    static string? _problem;
    static bool _ready;
    static Process? _xvfb;

    [DllImport("libc", SetLastError = true)]
    static extern int setenv(string name, string value, int overwrite);

    [DllImport("libX11.so.6")]
    static extern IntPtr XOpenDisplay(string name);

    /// <summary>A connection to our Xvfb held for the life of the test host (see EnsureDisplay).</summary>
    static IntPtr _held;

    /// <summary>Sets a variable where native libraries read it (they do not see .NET's copy).</summary>
    public static void SetNativeEnvironment(string name, string value)
    {
        setenv(name, value, 1);
        Environment.SetEnvironmentVariable(name, value);
    }

    static readonly string[] XvfbPaths = { "/usr/bin/Xvfb", "/usr/local/bin/Xvfb" };

    /// <summary>Why this machine cannot give a window test a display, or null when it can (asked when tests are found).</summary>
    public static string? Unavailable() =>
        Unavailable(OperatingSystem.IsLinux(), Environment.GetEnvironmentVariable("DISPLAY"), XvfbPaths.Any(File.Exists));

    public static string? Unavailable(bool linux, string? display, bool xvfbInstalled) =>
        !linux ? "window tests run on Linux with Xvfb"
        : !string.IsNullOrEmpty(display) || xvfbInstalled ? null
        : "no display and Xvfb is not installed (apt-get install xvfb)";

    /// <summary>Makes sure a display is there (starting Xvfb if needed); a test that was not skipped fails without one.</summary>
    public static void RequireDisplay()
    {
        if (EnsureDisplay() is { } problem) throw new Xunit.Sdk.XunitException("no display: " + problem);
    }

    /// <summary>Null when a display is available, otherwise why not.</summary>
    public static string? EnsureDisplay()
    {
        lock (Gate)
        {
            if (_ready) return null;
            if (_problem != null) return _problem;
            if (Unavailable() is { } why) return _problem = why;
            if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) { _ready = true; return null; }
            var xvfb = XvfbPaths.First(File.Exists);
            // Xvfb must not outlive this process, however it ends. It ends by itself once its last
            // client has gone (-terminate), and this process holds a connection until it dies; a shell
            // also watches this process and ends Xvfb when it is gone. (An exit handler that killed the
            // shell's tree could be cut off by the host's end between stopping the shell and killing
            // it: a stopped shell watches nothing, and its Xvfb stayed for good.)
            _xvfb = StartWatched($"{xvfb} -displayfd 1 -terminate -screen 0 1280x1024x24 -nolisten tcp", Environment.ProcessId);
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
            // without the held connection Xvfb would end when the first window closes
            _held = XOpenDisplay($":{display}");
            if (_held == IntPtr.Zero) return _problem = $"Xvfb on :{display} took no connection; window tests skipped";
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

    /// <summary>A window (no audio device) opened on a window thread of its own for <paramref name="work"/>; a test that was not skipped fails without a display.</summary>
    public static void WithWindow(Action<DesktopFrontend> work, GameOptions? options = null)
    {
        RequireDisplay();
        Log.EchoToConsole = false;
        OnWindowThread(() =>
        {
            using var window = Open(options ?? new GameOptions { ScriptPath = "-" });
            work(window);
        });
    }

    /// <summary>
    /// A window (no audio device), tried again a few times: on a loaded machine the X server may refuse
    /// a connection for a moment, and the window then does not start.
    /// </summary>
    public static DesktopFrontend Open(GameOptions options)
    {
        for (int attempt = 1; ; attempt++)
        {
            try { return new DesktopFrontend(options, openAudio: false); }
            catch (NoDisplayException e) when (attempt < 4)
            {
                Log.Write($"window tests: {e.Message}; trying again");
                Thread.Sleep(250 * attempt);
            }
        }
    }

    /// <summary>
    /// The game launched with <paramref name="launch"/> in a window (unpaced, as a script's, unless
    /// <paramref name="window"/> says otherwise), and a driver that steps it there.
    /// </summary>
    public static void WithGame(GameOptions launch, Action<DesktopFrontend, GameSession, FrameDriver> work, GameOptions? window = null) =>
        WithWindow(frontend =>
        {
            using var session = GameHost.Launch(launch);
            work(frontend, session, new FrameDriver(session.Engine, frontend) { Hook = session.Hook });
        }, window);

    /// <summary>A data folder (made anew under <paramref name="parent"/>) whose save holds this progress record.</summary>
    public static string SaveWith(string parent, string name, string charaJson)
    {
        var data = Path.Combine(parent, name);
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "prefs.json"), JsonSerializer.Serialize(new Dictionary<string, string> { ["CHARA"] = charaJson }));
        return data;
    }

    /// <summary>
    /// A canvas showing a field camera's picture as the battle does: the monitor, 1080 wide in the
    /// middle, over a full-screen backdrop of <paramref name="backdrop"/> where the test looks through it.
    /// </summary>
    public static void Monitor(Camera cam, Color? backdrop = null)
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        if (backdrop is { } colour)
        {
            var under = new GameObject("under", canvas.Transform);
            under.Transform.LocalPosition = new System.Numerics.Vector3(540, 960, 0);
            under.Transform.Size = new System.Numerics.Vector2(1080, 1920);
            under.AddComponent<Image>().Color = colour;
        }
        var monitor = new GameObject("monitor_", canvas.Transform);
        monitor.Transform.LocalPosition = new System.Numerics.Vector3(540, 960, 0);
        monitor.Transform.Size = new System.Numerics.Vector2(1080, 1080);
        monitor.AddComponent<Image>().Source = cam;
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

/// <summary>A test that needs the window: reported as skipped, with the reason, on a machine that cannot show one.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute() { if (WindowHost.Unavailable() is { } why) Skip = why; }
}

/// <summary>A table of window cases, skipped together where no window can be shown.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() { if (WindowHost.Unavailable() is { } why) Skip = why; }
}

/// <summary>A screenshot read back, addressed in canvas pixels through the window's letterbox.</summary>
sealed class Shot(int width, int height, byte[] rgba, Platform.Desktop.Letterbox box)
{
    /// <summary>The window's screenshot written to <paramref name="path"/> and read back.</summary>
    public static Shot Take(DesktopFrontend window, string path)
    {
        Assert.True(window.Screenshot(path), "screenshot failed");
        var (w, h, pixels) = PngPixels.Read(path);
        return new Shot(w, h, pixels, window.Box);
    }

    public byte[] Rgba => rgba;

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
