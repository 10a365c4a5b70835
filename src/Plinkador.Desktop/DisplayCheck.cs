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
    /// display that <paramref name="canConnect"/> reaches; Windows and macOS always have one.
    /// </summary>
    public static string? Missing(bool usesX11, Func<string, string?> environment, Func<string, bool> canConnect)
    {
        if (!usesX11) return null;
        var display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return NoDisplay(string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))
                ? "DISPLAY is not set" : "DISPLAY is not set, and the window needs X11 or XWayland");
        return canConnect(display) ? null : NoDisplay($"the display {display} does not answer");
    }

    /// <summary>This process's answer.</summary>
    public static string? Missing() =>
        Missing(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD(), Environment.GetEnvironmentVariable, CanConnect);

    public static string NoDisplay(string why) => $"no display could be opened ({why}); --headless runs without one";

    // Asks the X server itself; without the X library the window library cannot start either.
    static bool CanConnect(string display)
    {
        try
        {
            var connection = XOpenDisplay(display);
            if (connection == 0) return false;
            XCloseDisplay(connection);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
