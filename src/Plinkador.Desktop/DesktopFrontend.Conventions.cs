using System.Numerics;
using Raylib_cs;
using Plinkador.Platform.UI;

namespace Plinkador.Platform.Desktop;

/// <summary>
/// What a desktop player expects of a window: F11 or Alt+Enter for fullscreen (borderless, the canvas
/// still letterboxed), an icon, the hand over buttons, and a pause while the window is in the
/// background or minimised; a tap that begins and ends within one frame still counts.
/// </summary>
public sealed partial class DesktopFrontend
{
    readonly RawTaps? _rawTaps = RawTaps.TryOpen();

    const float DuckedVolume = 0.2f;
    bool _everFocused, _pausedByFocus;
    MouseCursor _cursor = MouseCursor.Default;

    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>The window's top left on the screen (tests aim real pointer events with it).</summary>
    public Vector2 WindowPosition => Raylib.GetWindowPosition();

    static bool AltDown() => Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);

    static bool ToggleRequested() =>
        Raylib.IsKeyPressed(KeyboardKey.F11) || (Raylib.IsKeyPressed(KeyboardKey.Enter) && AltDown());

    /// <summary>Borderless at the monitor's size rather than a video-mode switch: the letterbox then fits
    /// any monitor shape and switching back restores the window where it was.</summary>
    public void ToggleFullscreen()
    {
        Raylib.ToggleBorderlessWindowed();
        _box = Letterbox.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Log.Write($"window: fullscreen {(IsFullscreen ? "on" : "off")} at {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}");
    }

    /// <summary>True while the game should stand still: minimised, or in the background after having had
    /// the focus once (a window manager that never focuses a window must not freeze the game).</summary>
    bool PausedByFocus()
    {
        bool focused = Raylib.IsWindowFocused();
        _everFocused |= focused;
        bool paused = Raylib.IsWindowMinimized() || (_everFocused && !focused);
        if (paused != _pausedByFocus)
        {
            _pausedByFocus = paused;
            Raylib.SetMasterVolume(paused ? DuckedVolume : 1f);
            Log.Write(paused ? "window: in the background, game paused" : "window: back in front, game resumed");
        }
        return paused;
    }

    void ShowHandOverButtons(Engine engine, Vector2 canvasPoint)
    {
        var want = engine.Events.IsOverButton(canvasPoint) ? MouseCursor.PointingHand : MouseCursor.Default;
        if (want == _cursor) return;
        _cursor = want;
        Raylib.SetMouseCursor(want);
    }

    bool _iconSet;

    void SetIconWhenPainted()
    {
        if (_iconSet || Icon is not { IsCompleted: true } icon) return;
        _iconSet = true;
        if (icon.IsCompletedSuccessfully && icon.Result is { } sprite) SetIcon(sprite);
    }

    unsafe void SetIcon(Sprite sprite)
    {
        fixed (byte* p = sprite.Rgba)
        {
            var img = new Raylib_cs.Image { Data = p, Width = sprite.Width, Height = sprite.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetWindowIcon(img);
        }
    }

    /// <summary>True when the X server saw the left button go down and up since the last frame while raylib,
    /// which keeps only the state, saw neither: the tap was shorter than a frame.</summary>
    bool TapWithinOnePoll()
    {
        if (_rawTaps is null) return false;
        var (presses, releases) = _rawTaps.Drain();
        return presses > 0 && releases > 0 && !Raylib.IsMouseButtonDown(MouseButton.Left) && Raylib.IsCursorOnScreen();
    }

    static void QueueTap(InputState input, Vector2 at)
    {
        input.QueuePointer(new PointerInput(PointerAction.Down, at));
        input.QueuePointer(new PointerInput(PointerAction.Up, at));
    }
}
