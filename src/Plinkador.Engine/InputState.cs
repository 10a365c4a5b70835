using System.Numerics;

namespace Plinkador.Platform;

public enum Key { Escape, Space, Enter, Other }

public enum PointerAction { Down, Move, Up, Scroll }

/// <summary>A raw pointer event in canvas pixels (origin bottom left).</summary>
public readonly record struct PointerInput(PointerAction Action, Vector2 Position, Vector2 Scroll = default);

/// <summary>
/// Raw input for the frame. Hosts queue pointer events and key presses between frames; the
/// frame's input phase hands them to the event system in order, so a press and a release queued
/// for the same frame are both seen.
/// </summary>
public sealed class InputState
{
    readonly List<PointerInput> _queued = new();
    readonly List<Key> _queuedKeys = new();
    readonly HashSet<Key> _keysDown = new();

    internal List<PointerInput> FramePointer { get; } = new();

    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld { get; private set; }
    /// <summary>A key was pressed or the screen touched this frame.</summary>
    public bool AnyKeyDown { get; private set; }

    public void QueuePointer(PointerInput e) => _queued.Add(e);
    public void QueueKey(Key key) => _queuedKeys.Add(key);

    public bool GetKeyDown(Key key) => _keysDown.Contains(key);

    internal void BeginFrame()
    {
        FramePointer.Clear();
        FramePointer.AddRange(_queued);
        _queued.Clear();
        _keysDown.Clear();
        foreach (var k in _queuedKeys) _keysDown.Add(k);
        _queuedKeys.Clear();
        AnyKeyDown = _keysDown.Count > 0;
        foreach (var p in FramePointer)
        {
            if (p.Action == PointerAction.Down) { AnyKeyDown = true; PointerHeld = true; }
            if (p.Action == PointerAction.Up) PointerHeld = false;
            if (p.Action != PointerAction.Scroll) PointerPosition = p.Position;
        }
    }

    internal void EndFrame() { }
}
