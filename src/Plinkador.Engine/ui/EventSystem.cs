using System.Numerics;

namespace Plinkador.Platform.UI;

/// <summary>
/// Turns the frame's raw pointer events into UI events on the topmost raycast target: down, up
/// and click on the object pressed, drag begin/move/end once the pointer has moved past the drag
/// threshold. Handlers are looked up from the hit object towards the root.
/// </summary>
public sealed class EventSystem
{
    /// <summary>Canvas pixels a pointer must travel before a press becomes a drag.</summary>
    public const float DragThreshold = 10f;

    readonly Engine _engine;
    readonly PointerEventData _data = new();
    readonly List<(Canvas Canvas, int Order)> _canvases = new();
    bool _down, _clickEligible, _keyTappedButton;
    GameObject? _pressHandler, _clickHandler, _dragHandler;
    long _freePressFrame = -1;

    internal EventSystem(Engine engine)
    {
        _engine = engine;
        Focus = new FocusNavigator(engine, this);
        Hurry = new TypingHurry(engine, this);
    }

    /// <summary>The key focus over the buttons; it reads the frame's keys after the pointer events.</summary>
    public FocusNavigator Focus { get; }

    /// <summary>The texts being typed that a press shows whole; it sees the keys before the focus.</summary>
    public TypingHurry Hurry { get; }

    /// <summary>False switches all pointer handling off (a modal native dialog, say).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>
    /// A touch or key went down this frame that no button took: a press beside every button, or a
    /// key other than the back key that pressed none. It is what a "tap anywhere" pause waits for;
    /// a press on a button (the menu's, say) is the player asking for something else.
    /// </summary>
    public bool FreePress => _freePressFrame == _engine.Time.FrameCount;

    internal void Process()
    {
        bool free = false;
        foreach (var p in _engine.Input.FramePointer)
        {
            if (!Enabled) continue;
            try { Handle(p); } catch (Exception e) { _engine.Report(e, $"pointer {p.Action}"); }
            if (p.Action == PointerAction.Down && _clickHandler is null) free = true;
        }
        if (!Enabled) return;
        _keyTappedButton = false;
        try { Focus.Process(); } catch (Exception e) { _engine.Report(e, "key focus"); }
        if (!_keyTappedButton)
            foreach (var k in _engine.Input.FrameKeys)
                if (k.Action != KeyAction.Up && k.Key != Key.Escape) free = true;
        if (free && !Focus.HurriedTyping) _freePressFrame = _engine.Time.FrameCount;
    }

    /// <summary>A press and release at a point, exactly as a finger's tap is handled (the focus's Enter).</summary>
    internal void TapAt(Vector2 point)
    {
        Handle(new PointerInput(PointerAction.Down, point));
        if (_clickHandler is not null) _keyTappedButton = true;
        Handle(new PointerInput(PointerAction.Up, point));
    }

    /// <summary>What a tap at the point would click, or null.</summary>
    internal GameObject? ClickTargetAt(Vector2 point) => FindHandler<IPointerClickHandler>(Raycast(point));

    void Handle(PointerInput p)
    {
        _data.Delta = p.Position - _data.Position;
        _data.Position = p.Position;
        switch (p.Action)
        {
            case PointerAction.Down:
            {
                if (_down) Release(p.Position); // a missed release: end the old press first
                _down = true;
                _data.PressPosition = p.Position;
                _data.Dragging = false;
                var hit = Raycast(p.Position);
                _data.Hit = hit;
                _pressHandler = Execute<IPointerDownHandler>(hit, h => h.OnPointerDown(_data));
                _clickHandler = FindHandler<IPointerClickHandler>(hit);
                _dragHandler = FindHandler<IDragHandler>(hit) ?? FindHandler<IBeginDragHandler>(hit);
                _clickEligible = true;
                _data.PointerPress = _pressHandler ?? _clickHandler;
                _data.PointerDrag = _dragHandler;
                break;
            }
            case PointerAction.Move:
                if (!_down) break;
                if (!_data.Dragging && _dragHandler is not null && Vector2.Distance(p.Position, _data.PressPosition) >= DragThreshold)
                {
                    _data.Dragging = true;
                    if (_dragHandler != _clickHandler) _clickEligible = false;
                    Send<IBeginDragHandler>(_dragHandler, h => h.OnBeginDrag(_data));
                }
                if (_data.Dragging && _dragHandler is not null) Send<IDragHandler>(_dragHandler, h => h.OnDrag(_data));
                break;
            case PointerAction.Up:
                if (_down) Release(p.Position);
                break;
            case PointerAction.Scroll:
            {
                _data.ScrollDelta = p.Scroll;
                Execute<IScrollHandler>(Raycast(p.Position), h => h.OnScroll(_data));
                break;
            }
        }
    }

    void Release(Vector2 pos)
    {
        _down = false;
        var hit = Raycast(pos);
        _data.Hit = hit;
        if (_pressHandler is not null) Send<IPointerUpHandler>(_pressHandler, h => h.OnPointerUp(_data));
        var clickTarget = FindHandler<IPointerClickHandler>(hit);
        if (_clickEligible && _clickHandler is not null && clickTarget == _clickHandler)
            Send<IPointerClickHandler>(_clickHandler, h => h.OnPointerClick(_data));
        if (_data.Dragging && _dragHandler is not null) Send<IEndDragHandler>(_dragHandler, h => h.OnEndDrag(_data));
        _data.Dragging = false;
        _pressHandler = _clickHandler = _dragHandler = null;
    }

    static GameObject? FindHandler<T>(GameObject? from) where T : class
    {
        // a group that is not interactable swallows the events of its subtree
        for (var t = from?.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<FadeGroup>() is { Enabled: true, Interactable: false }) return null;
        for (var t = from?.Transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T && components[i].IsActiveAndEnabled) return t.GameObject;
        }
        return null;
    }

    static GameObject? Execute<T>(GameObject? from, Action<T> call) where T : class
    {
        var target = FindHandler<T>(from);
        if (target is not null) Send(target, call);
        return target;
    }

    static void Send<T>(GameObject? target, Action<T> call) where T : class
    {
        if (target is null || target.IsDestroyed) return;
        foreach (var c in target.Components.ToArray())
            if (c is T h && c.IsActiveAndEnabled) call(h);
    }

    /// <summary>True when a click at the point would reach an enabled button (the desktop shows a hand there).</summary>
    public bool IsOverButton(Vector2 point) =>
        FindHandler<IPointerClickHandler>(Raycast(point)) is { } target
        && (target.GetComponent<Button>() is not { } b || b.Interactable);

    /// <summary>Nothing covers the object: a tap at its centre lands on it or on something inside it.</summary>
    public bool Reaches(GameObject go)
    {
        for (var t = Raycast(FocusLayout.Bounds(go).Center)?.Transform; t != null; t = t.Parent)
            if (t.GameObject == go) return true;
        return false;
    }

    /// <summary>The topmost raycast target under a point, or null.</summary>
    public GameObject? Raycast(Vector2 point)
    {
        SortCanvases();
        foreach (var (canvas, _) in _canvases)
        {
            var hit = HitInTree(canvas.Transform, point);
            if (hit is not null) return hit;
        }
        return null;
    }

    /// <summary>The shown canvases, topmost first.</summary>
    internal void CanvasesTopFirst(List<Canvas> into)
    {
        SortCanvases();
        into.Clear();
        foreach (var (canvas, _) in _canvases) into.Add(canvas);
    }

    void SortCanvases()
    {
        _canvases.Clear();
        int order = 0;
        // the hand cursor asks every frame: walk in place, without enumerators
        var scenes = _engine.Scenes;
        for (int s = 0; s < scenes.LiveSceneCount; s++)
        {
            var roots = scenes.LiveScene(s).Roots;
            for (int i = 0; i < roots.Count; i++) CollectCanvases(roots[i].Transform, ref order);
        }
        // topmost first: highest sort order, then latest in scene order
        _canvases.Sort((a, b) => a.Canvas.SortOrder != b.Canvas.SortOrder
            ? b.Canvas.SortOrder.CompareTo(a.Canvas.SortOrder) : b.Order.CompareTo(a.Order));
    }

    void CollectCanvases(Transform t, ref int order)
    {
        if (!t.GameObject.ActiveSelf) return;
        var c = t.GameObject.GetComponent<Canvas>();
        if (c is not null && c.Enabled) { _canvases.Add((c, order++)); return; }
        for (int i = 0; i < t.ChildCount; i++) CollectCanvases(t.GetChild(i), ref order);
    }

    /// <summary>Reverse draw order: children last-to-first before the node itself.</summary>
    static GameObject? HitInTree(Transform t, Vector2 point)
    {
        if (!t.GameObject.ActiveSelf) return null;
        var group = t.GameObject.GetComponent<FadeGroup>();
        if (group is not null && group.Enabled && !group.BlocksRaycasts) return null;
        for (int i = t.ChildCount - 1; i >= 0; i--)
        {
            var hit = HitInTree(t.GetChild(i), point);
            if (hit is not null) return hit;
        }
        var components = t.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic g && g.Enabled && g.RaycastTarget && g.Contains(point)) return t.GameObject;
        return null;
    }
}
