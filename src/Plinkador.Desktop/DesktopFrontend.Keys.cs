using Raylib_cs;

namespace Plinkador.Platform.Desktop;

/// <summary>
/// The keyboard and the first gamepad as the game's keys: Escape, Space, Enter and Tab are taps; the
/// arrows and F (fast-forward) are held. A gamepad's A is Space, B is Escape, its pad and left stick
/// are the arrows and its right shoulder or trigger is fast-forward.
/// </summary>
public sealed partial class DesktopFrontend
{
    const int Pad = 0;
    /// <summary>A trigger axis rests at -1 (some pads report 0 until first touched); past this it counts as pulled.</summary>
    const float TriggerPulled = 0.5f;

    readonly KeyHolds _holds = new();
    bool _padThisFrame;
    Func<Key, bool>? _heldNow;

    void PollKeys(InputState input, bool paused)
    {
        if (paused)
        {
            // in the background the key-ups go to another window: nothing may stay held
            _holds.ReleaseAll(input);
            return;
        }
        bool pad = Raylib.IsGamepadAvailable(Pad);
        if (Raylib.IsKeyPressed(KeyboardKey.Escape) || pad && Raylib.IsGamepadButtonPressed(Pad, GamepadButton.RightFaceRight))
            input.QueueKey(Key.Escape);
        if (Raylib.IsKeyPressed(KeyboardKey.Space) || pad && Raylib.IsGamepadButtonPressed(Pad, GamepadButton.RightFaceDown))
            input.QueueKey(Key.Space);
        if (Raylib.IsKeyPressed(KeyboardKey.Enter) && !AltDown()) input.QueueKey(Key.Enter);
        if (Raylib.IsKeyPressed(KeyboardKey.Tab)) input.QueueKey(Key.Tab);
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
            if (!IsGameKey((KeyboardKey)k)) input.QueueKey(Key.Other);
        // one delegate for every frame: a frame's polling allocates nothing
        _padThisFrame = pad;
        _holds.Update(input, _heldNow ??= key => HeldOnKeyboard(key) || _padThisFrame && HeldOnPad(key));
    }

    static bool IsGameKey(KeyboardKey k) => k is KeyboardKey.Escape or KeyboardKey.Space or KeyboardKey.Enter or KeyboardKey.Tab
        or KeyboardKey.Left or KeyboardKey.Right or KeyboardKey.Up or KeyboardKey.Down or KeyboardKey.F;

    static bool HeldOnKeyboard(Key key) => key switch
    {
        Key.Left => Raylib.IsKeyDown(KeyboardKey.Left),
        Key.Right => Raylib.IsKeyDown(KeyboardKey.Right),
        Key.Up => Raylib.IsKeyDown(KeyboardKey.Up),
        Key.Down => Raylib.IsKeyDown(KeyboardKey.Down),
        Key.FastForward => Raylib.IsKeyDown(KeyboardKey.F),
        _ => false,
    };

    bool HeldOnPad(Key key)
    {
        float x = Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX);
        float y = Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY); // negative is up
        return key switch
        {
            Key.Left => Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftFaceLeft) || KeyHolds.Leans(-x, _holds.IsHeld(key)),
            Key.Right => Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftFaceRight) || KeyHolds.Leans(x, _holds.IsHeld(key)),
            Key.Up => Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftFaceUp) || KeyHolds.Leans(-y, _holds.IsHeld(key)),
            Key.Down => Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftFaceDown) || KeyHolds.Leans(y, _holds.IsHeld(key)),
            Key.FastForward => Raylib.IsGamepadButtonDown(Pad, GamepadButton.RightTrigger1)
                || Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightTrigger) > TriggerPulled,
            _ => false,
        };
    }
}
