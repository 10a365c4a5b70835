using System.Numerics;

namespace Plinkador.Platform;

/// <summary>
/// The game's keys. Hosts map the keyboard and a gamepad onto them (a gamepad's A is Space, B is
/// Escape, its stick and pad the arrows), so game code never asks which device was used.
/// </summary>
public enum Key { Escape, Space, Enter, Other, Left, Right, Up, Down, Tab, FastForward }

public enum PointerAction { Down, Move, Up, Scroll }

/// <summary>A raw pointer event in canvas pixels (origin bottom left).</summary>
public readonly record struct PointerInput(PointerAction Action, Vector2 Position, Vector2 Scroll = default);

/// <summary>What happened to a key: pressed and let go at once (a tap), pressed and held, or let go.</summary>
public enum KeyAction { Tap, Down, Up }

public readonly record struct KeyInput(KeyAction Action, Key Key);

/// <summary>
/// Raw input for the frame. Hosts queue pointer and key events between frames; the frame's input
/// phase applies them in order, so a press and a release queued for the same frame are both seen.
/// </summary>
public sealed class InputState
{
    readonly List<PointerInput> _queued = new();
    readonly List<KeyInput> _queuedKeys = new();
    readonly HashSet<Key> _keysDown = new();
    readonly HashSet<Key> _keysHeld = new();

    internal List<PointerInput> FramePointer { get; } = new();
    /// <summary>This frame's key events, in the order they were queued.</summary>
    public List<KeyInput> FrameKeys { get; } = new();

    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld { get; private set; }
    /// <summary>A key was pressed or the screen touched this frame.</summary>
    public bool AnyKeyDown { get; private set; }

    public void QueuePointer(PointerInput e) => _queued.Add(e);
    /// <summary>A key pressed and let go before the next frame (menus, back, launch).</summary>
    public void QueueKey(Key key) => _queuedKeys.Add(new KeyInput(KeyAction.Tap, key));
    /// <summary>A key going down or up; while down it is held (aim turning, fast-forward).</summary>
    public void QueueKey(KeyInput e) => _queuedKeys.Add(e);

    /// <summary>The key was pressed this frame (a tap or the start of a hold).</summary>
    public bool GetKeyDown(Key key) => _keysDown.Contains(key);
    /// <summary>The key is held down after this frame's events.</summary>
    public bool GetKey(Key key) => _keysHeld.Contains(key);

    /// <summary>
    /// This frame's pointer events in order; read it in the frame's input phase or later (a
    /// recorder copies it, the event system dispatches it).
    /// </summary>
    public IReadOnlyList<PointerInput> FramePointerEvents => FramePointer;

    internal void BeginFrame()
    {
        FramePointer.Clear();
        FramePointer.AddRange(_queued);
        _queued.Clear();
        FrameKeys.Clear();
        FrameKeys.AddRange(_queuedKeys);
        _queuedKeys.Clear();
        _keysDown.Clear();
        foreach (var k in FrameKeys)
        {
            switch (k.Action)
            {
                case KeyAction.Tap: _keysDown.Add(k.Key); break;
                case KeyAction.Down: if (_keysHeld.Add(k.Key)) _keysDown.Add(k.Key); break;
                case KeyAction.Up: _keysHeld.Remove(k.Key); break;
            }
        }
        AnyKeyDown = _keysDown.Count > 0;
        foreach (var p in FramePointer)
        {
            if (p.Action == PointerAction.Down) { AnyKeyDown = true; PointerHeld = true; }
            if (p.Action == PointerAction.Up) PointerHeld = false;
            if (p.Action != PointerAction.Scroll) PointerPosition = p.Position;
        }
    }

    /// <summary>Lets go of every held key (the window lost focus, a scene was reset).</summary>
    public void ReleaseAllKeys() => _keysHeld.Clear();

    internal void EndFrame() { }
}
