using System.Numerics;
using System.Runtime.InteropServices;
using Plinkador.Platform.Desktop;

namespace Plinkador.Tests.Desktop;

/// <summary>
/// The mouse and keys of the X server the window is on, moved through its test extension, so the
/// window reads them as a player's: positions are canvas points, put through the window's letterbox.
/// Each call returns once the server has taken its event; the window still reads it at a poll of its own.
/// </summary>
sealed class FakeInput : IDisposable
{
    [DllImport("libX11.so.6")] static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport("libX11.so.6")] static extern int XCloseDisplay(IntPtr d);
    [DllImport("libX11.so.6")] static extern int XSync(IntPtr d, bool discard);
    [DllImport("libX11.so.6")] static extern byte XKeysymToKeycode(IntPtr d, ulong keysym);
    [DllImport("libXtst.so.6")] static extern int XTestFakeKeyEvent(IntPtr d, uint keycode, bool press, ulong delay);
    [DllImport("libXtst.so.6")] static extern int XTestFakeMotionEvent(IntPtr d, int screen, int x, int y, ulong delay);
    [DllImport("libXtst.so.6")] static extern int XTestFakeButtonEvent(IntPtr d, uint button, bool press, ulong delay);

    public const ulong Space = 0x20;

    readonly IntPtr _display;
    readonly DesktopFrontend _window;

    public FakeInput(DesktopFrontend window)
    {
        _window = window;
        _display = XOpenDisplay(IntPtr.Zero);
        Assert.NotEqual(IntPtr.Zero, _display);
    }

    /// <summary>The pointer over a canvas point.</summary>
    public FakeInput MoveTo(Vector2 canvas)
    {
        var at = _window.Box.ToWindow(canvas) + _window.WindowPosition;
        XTestFakeMotionEvent(_display, -1, (int)at.X, (int)at.Y, 0);
        XSync(_display, false);
        return this;
    }

    /// <summary>The left button pressed and let go with no time between, as a touchpad tap does.</summary>
    public FakeInput Click()
    {
        XTestFakeButtonEvent(_display, 1, true, 0);
        XTestFakeButtonEvent(_display, 1, false, 0);
        XSync(_display, false);
        return this;
    }

    /// <summary>A key (an X keysym) held or let go; X sends keys to the window under the pointer.</summary>
    public FakeInput Key(ulong keysym, bool down)
    {
        XTestFakeKeyEvent(_display, XKeysymToKeycode(_display, keysym), down, 0);
        XSync(_display, false);
        return this;
    }

    public void Dispose() => XCloseDisplay(_display);
}
