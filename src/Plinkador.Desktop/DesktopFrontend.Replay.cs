using Raylib_cs;
using Plinkador.Platform.Replay;
using Plinkador.Platform.UI;

namespace Plinkador.Platform.Desktop;

/// <summary>
/// The replay viewer in the window: its keys (Space, Right, Up, Down, and a gamepad's A and pad)
/// are read here and never reach the game, and its line and bar are drawn over the bottom of the picture.
/// </summary>
public sealed partial class DesktopFrontend : IReplayScreen
{
    static readonly Raylib_cs.Color Strip = new(20, 14, 36, 200), Played = new(255, 196, 64, 255),
        Ahead = new(255, 255, 255, 70), Diverged = new(255, 80, 80, 255);

    readonly List<Key> _viewerKeys = new();

    public ReplayOverlay? Overlay { get; set; }

    public IReadOnlyList<Key> ViewerKeys()
    {
        _viewerKeys.Clear();
        bool pad = Raylib.IsGamepadAvailable(Pad);
        if (Raylib.IsKeyPressed(KeyboardKey.Space) || pad && Raylib.IsGamepadButtonPressed(Pad, GamepadButton.RightFaceDown)) _viewerKeys.Add(Key.Space);
        // held, Right steps on at the keyboard's repeat rate
        if (Raylib.IsKeyPressed(KeyboardKey.Right) || Raylib.IsKeyPressedRepeat(KeyboardKey.Right)
            || pad && Raylib.IsGamepadButtonPressed(Pad, GamepadButton.LeftFaceRight)) _viewerKeys.Add(Key.Right);
        if (Raylib.IsKeyPressed(KeyboardKey.Up) || pad && Raylib.IsGamepadButtonPressed(Pad, GamepadButton.LeftFaceUp)) _viewerKeys.Add(Key.Up);
        if (Raylib.IsKeyPressed(KeyboardKey.Down) || pad && Raylib.IsGamepadButtonPressed(Pad, GamepadButton.LeftFaceDown)) _viewerKeys.Add(Key.Down);
        return _viewerKeys;
    }

    void DrawReplayOverlay()
    {
        if (Overlay is not { } o) return;
        float s = _box.Scale;
        int x = (int)_box.OffsetX, w = (int)(Screen.Width * s), bottom = (int)(_box.OffsetY + Screen.Height * s);
        int font = Math.Max(10, (int)(44 * s)), pad = Math.Max(4, (int)(18 * s)), bar = Math.Max(4, (int)(16 * s));
        int top = bottom - font - bar - 3 * pad;
        Raylib.DrawRectangle(x, top, w, bottom - top, Strip);
        Raylib.DrawText(o.Caption, x + pad, top + pad, font, o.Diverged ? Diverged : Raylib_cs.Color.White);
        int barY = bottom - pad - bar, barW = w - 2 * pad;
        Raylib.DrawRectangle(x + pad, barY, barW, bar, Ahead);
        Raylib.DrawRectangle(x + pad, barY, (int)(barW * Math.Clamp(o.Played, 0f, 1f)), bar, o.Diverged ? Diverged : Played);
    }
}
