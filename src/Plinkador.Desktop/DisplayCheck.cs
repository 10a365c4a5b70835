using System.Runtime.InteropServices;

namespace Plinkador.Platform.Desktop;

/// <summary>
/// Whether a window can be opened at all. Without a display the window library fails to start and
/// the process then crashes inside it, so the game asks first and says so in one line.
/// </summary>
public static partial class DisplayCheck
{
    /// <summary>
    /// Null when a display is there; otherwise the one line to show. On Linux and the BSDs the window
    /// library speaks X11 only (a Wayland desktop runs it through XWayland), so DISPLAY must name a
    /// display for which <paramref name="problemWith"/> finds nothing wrong; Windows and macOS always
    /// have one.
    /// </summary>
    public static string? Missing(bool usesX11, Func<string, string?> environment, Func<string, string?> problemWith)
    {
        if (!usesX11) return null;
        var display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return NoDisplay(string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))
                ? "DISPLAY is not set" : "DISPLAY is not set, and the window needs X11 or XWayland");
        return problemWith(display) is { } problem ? NoDisplay(problem) : null;
    }

    /// <summary>This process's answer.</summary>
    public static string? Missing() =>
        Missing(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD(), Environment.GetEnvironmentVariable, ProblemWith);

    public static string NoDisplay(string why) => $"no display could be opened ({why}); --headless runs without one";

    /// <summary>
    /// Asks the X server itself: null when it answers and can give the window its OpenGL (GLX); the
    /// window library crashes on a display without it instead of failing. Without the X library the
    /// window library cannot start either.
    /// </summary>
    public static string? ProblemWith(string display)
    {
        try
        {
            var connection = XOpenDisplay(display);
            if (connection == 0) return $"the display {display} does not answer";
            try { return XQueryExtension(connection, "GLX", out _, out _, out _) ? null : $"the display {display} has no OpenGL (GLX)"; }
            finally { XCloseDisplay(connection); }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"the display {display} does not answer";
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XQueryExtension(nint display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
