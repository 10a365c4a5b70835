using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Plinkador.Platform.Bridge;

/// <summary>
/// What the game asks of the operating system: open a web page in the user's browser, and end the
/// game. Quitting only raises a flag; the host's frame loop sees it, ends and closes the window.
/// </summary>
public interface IPlatformBridge
{
    /// <summary>Opens an http or https address in the system browser; false when it was refused or failed.</summary>
    bool OpenUrl(string url);

    /// <summary>Asks the host to end the game after this frame.</summary>
    void Quit();

    bool QuitRequested { get; }
}

/// <summary>Checks shared by every bridge: only absolute web addresses leave the game.</summary>
public static class WebAddress
{
    public static bool TryParse(string? url, out Uri uri)
    {
        uri = null!;
        if (!Uri.TryCreate(url?.Trim(), UriKind.Absolute, out var u)) return false;
        if (u.Scheme != Uri.UriSchemeHttp && u.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(u.Host)) return false;
        uri = u;
        return true;
    }
}

/// <summary>The desktop's bridge: the browser through the OS's own opener, started without a shell.</summary>
public sealed class SystemBridge : IPlatformBridge
{
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    public bool OpenUrl(string url)
    {
        if (!WebAddress.TryParse(url, out var uri))
        {
            Log.Write($"bridge: not a web address, not opened: {url}");
            return false;
        }
        try
        {
            ProcessStartInfo start;
            if (RuntimeInformation.IsOSPlatform(OSPlatform.Windows))
                start = new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true };
            else
            {
                // the address goes as one argument: nothing in it can reach a shell
                start = new ProcessStartInfo(RuntimeInformation.IsOSPlatform(OSPlatform.OSX) ? "open" : "xdg-open") { UseShellExecute = false };
                start.ArgumentList.Add(uri.AbsoluteUri);
            }
            using var p = Process.Start(start);
            Log.Write($"bridge: opened {uri.AbsoluteUri}");
            return p != null || start.UseShellExecute;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Write($"bridge: could not open {uri.AbsoluteUri}: {e.Message}");
            return false;
        }
    }
}

/// <summary>
/// The bridge of scripted and headless runs (and tests): links are checked and recorded, never
/// opened, so an automated run does not start a browser.
/// </summary>
public sealed class RecordingBridge : IPlatformBridge
{
    public List<string> Opened { get; } = new();
    public bool QuitRequested { get; private set; }

    public void Quit()
    {
        QuitRequested = true;
        Log.Write("bridge: quit");
    }

    public bool OpenUrl(string url)
    {
        if (!WebAddress.TryParse(url, out var uri))
        {
            Log.Write($"bridge: not a web address, not opened: {url}");
            return false;
        }
        Opened.Add(uri.AbsoluteUri);
        Log.Write($"bridge: would open {uri.AbsoluteUri}");
        return true;
    }
}
