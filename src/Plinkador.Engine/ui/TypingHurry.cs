namespace Plinkador.Platform.UI;

/// <summary>
/// Texts being typed that a press hurries. While a tap on a typing label would land in what holds it
/// (its dialog's panel, its page), the first press (a touch, the back key, Space or Enter) hurries it
/// and does nothing else that frame, so the player sees the whole text at once and is not carried
/// past it; the next press acts as it always does. A typing keeps its label listed by asking every frame (<see cref="Typing"/>), so
/// one that is stopped half way drops out by itself.
/// </summary>
public sealed class TypingHurry
{
    readonly Engine _engine;
    readonly EventSystem _events;
    readonly Dictionary<GameObject, long> _asked = new();
    readonly HashSet<GameObject> _hurried = new();
    readonly List<GameObject> _gone = new();

    internal TypingHurry(Engine engine, EventSystem events) { _engine = engine; _events = events; }

    /// <summary>A text starts typing in the label: no press has hurried it yet.</summary>
    public void Begin(GameObject label)
    {
        _hurried.Remove(label);
        _asked[label] = _engine.Time.FrameCount;
    }

    /// <summary>The typing in the label goes on this frame; true once a press has hurried it.</summary>
    public bool Typing(GameObject label)
    {
        _asked[label] = _engine.Time.FrameCount;
        return _hurried.Contains(label);
    }

    /// <summary>The typing in the label is over: presses act as usual again.</summary>
    public void Done(GameObject label)
    {
        _asked.Remove(label);
        _hurried.Remove(label);
    }

    /// <summary>The input phase: true when this frame's press hurried a typing (its keys are then taken).</summary>
    internal bool Take(InputState input)
    {
        if (_asked.Count == 0) return false;
        long frame = _engine.Time.FrameCount;
        _gone.Clear();
        foreach (var (label, asked) in _asked)
            if (asked < frame - 2 || label.IsDestroyed) _gone.Add(label);
        foreach (var label in _gone) Done(label);
        if (_asked.Count == 0 || !Pressed(input)) return false;
        bool any = false;
        foreach (var label in _asked.Keys)
            if (label.ActiveInHierarchy && !_hurried.Contains(label) && InReach(label))
            {
                _hurried.Add(label);
                any = true;
            }
        return any;
    }

    /// <summary>A tap on the label lands in what holds it: no other dialog covers it.</summary>
    bool InReach(GameObject label)
    {
        var holder = label.Transform.Parent?.GameObject ?? label;
        var hit = _events.Raycast(FocusLayout.Bounds(label).Center);
        if (hit is null) return true; // nothing there takes taps, so nothing covers it
        for (var t = hit.Transform; t != null; t = t.Parent)
            if (t.GameObject == holder) return true;
        return false;
    }

    static bool Pressed(InputState input)
    {
        foreach (var p in input.FramePointer)
            if (p.Action == PointerAction.Down) return true;
        foreach (var k in input.FrameKeys)
            if (k.Action != KeyAction.Up && k.Key is Key.Escape or Key.Space or Key.Enter) return true;
        return false;
    }
}
