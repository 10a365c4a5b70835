using System.Numerics;

namespace Plinkador.Platform.UI;

/// <summary>
/// Walks the buttons with keys. The focusable buttons are those a tap at their centre would click
/// right now, so an open dialog's backdrop leaves only the dialog's own buttons. The arrows move to
/// the nearest button in that direction, Tab cycles in reading order, Enter and Space tap the focused
/// button through the pointer path, Escape taps the topmost dialog's <see cref="BackButton"/>. The
/// first key only shows where the focus is, unless there is nothing else to choose (a tap-anywhere
/// surface, the one button a tap could reach): then Enter and Space press it at once. A pointer hides it.
/// </summary>
public sealed class FocusNavigator
{
    /// <summary>A held arrow starts repeating after this long, then steps at this interval (unscaled seconds).</summary>
    public const float RepeatDelay = 0.45f, RepeatEvery = 0.12f;
    /// <summary>How much of a scroll view one arrow past its last button in sight scrolls.</summary>
    const float ScrollShare = 0.35f;
    /// <summary>A button covering this share of the screen is a tap-anywhere surface.</summary>
    const float SurfaceShare = 0.5f;
    /// <summary>A button fainter than this is not there for the player.</summary>
    const float FaintAlpha = 0.05f;

    readonly Engine _engine;
    readonly EventSystem _events;
    readonly List<GameObject> _found = new();
    readonly List<Canvas> _canvases = new();
    /// <summary>The buttons the focus left when dialogs opened over them, newest last.</summary>
    readonly List<GameObject> _openers = new();
    Key? _repeatKey;
    float _repeatIn;
    long _sceneBackFrame = -1;

    internal FocusNavigator(Engine engine, EventSystem events) { _engine = engine; _events = events; }

    /// <summary>The button the keys act on, or null.</summary>
    public GameObject? Focused { get; private set; }

    /// <summary>The player steers with keys. Any pointer press or move ends it; the first key starts it again.</summary>
    public bool Visible { get; private set; }

    /// <summary>The focus is to be drawn: the player steers with keys and the focused button can be tapped now.</summary>
    public bool Shown { get; private set; }

    /// <summary>
    /// Sees the keys first each frame (the battle's aim); while it takes them the arrows and Space are
    /// its own, and Tab and Enter still walk and press the buttons.
    /// </summary>
    public IKeyHandler? KeyOwner { get; set; }

    /// <summary>
    /// The back key came this frame and no dialog's back button was within reach: the scene's own
    /// back answers it (the battle's menu, the quit question). Known before the key owner is asked.
    /// </summary>
    public bool SceneBack => _sceneBackFrame == _engine.Time.FrameCount;

    /// <summary>This frame's press hurried a typed text and did nothing else.</summary>
    internal bool HurriedTyping { get; private set; }

    internal void Process()
    {
        var input = _engine.Input;
        foreach (var p in input.FramePointer)
            if (p.Action != PointerAction.Up) { Visible = false; _repeatKey = null; _openers.Clear(); }
        HurriedTyping = _events.Hurry.Take(input);
        if (HurriedTyping)
        {
            // the press showed a typed text whole: it does nothing else
            _repeatKey = null;
            Refresh();
            return;
        }

        foreach (var k in input.FrameKeys)
            if (k.Key == Key.Escape && k.Action != KeyAction.Up && !Back()) _sceneBackFrame = _engine.Time.FrameCount;
        bool taken = KeyOwner is Component { IsActiveAndEnabled: true } && KeyOwner.OnKeys(input);
        foreach (var k in input.FrameKeys)
        {
            if (k.Action == KeyAction.Up) continue;
            switch (k.Key)
            {
                case Key.Tab: Step(null); break;
                case Key.Enter: Press(); break;
                case Key.Space when !taken: Press(); break;
                case Key.Left or Key.Right or Key.Up or Key.Down when !taken:
                    Step(k.Key);
                    _repeatKey = k.Action == KeyAction.Down ? k.Key : null;
                    _repeatIn = RepeatDelay;
                    break;
            }
        }
        RepeatHeld(taken);
        Refresh();
    }

    /// <summary>
    /// Follows the focus when its button can no longer be tapped. Covered by something new (a dialog
    /// opened over it): it moves into the new layer and is remembered. Gone (its dialog closed): it
    /// goes back to the button it came from once that can be tapped again, or is hidden when there is
    /// none. While nothing can be tapped (a dialog popping in) it waits.
    /// </summary>
    void Refresh()
    {
        Shown = false;
        if (!Visible) return;
        bool tappable = Focused is not null && CanTap(Focused);
        if (!tappable)
        {
            Follow();
            tappable = Focused is not null && CanTap(Focused);
        }
        Shown = tappable && !IsSurface(Focused!);
    }

    void Follow()
    {
        _openers.RemoveAll(go => !IsPresent(go));
        for (int i = _openers.Count - 1; i >= 0; i--)
            if (CanTap(_openers[i]))
            {
                Focused = _openers[i];
                _openers.RemoveRange(i, _openers.Count - i);
                return;
            }
        if (Focused is null)
        {
            // a key came while nothing could be tapped (a dialog popping in): the focus lands once it can
            Focused = Default();
            return;
        }
        bool covered = IsPresent(Focused);
        if (!covered && _openers.Count == 0)
        {
            // what it was on went away and there is nothing to go back to: the next key shows it again
            Visible = false;
            Focused = null;
            return;
        }
        if (Default() is not { } next) return;
        if (covered) _openers.Add(Focused);
        Focused = next;
    }

    void RepeatHeld(bool taken)
    {
        if (_repeatKey is not { } key) return;
        var input = _engine.Input;
        if (taken || !input.GetKey(key)) { _repeatKey = null; return; }
        if (input.GetKeyDown(key)) return; // the press itself moved this frame
        _repeatIn -= _engine.Time.UnscaledDeltaTime;
        if (_repeatIn > 0) return;
        _repeatIn += RepeatEvery;
        Step(key);
    }

    /// <summary>An arrow (or Tab, when null) moves the focus; the first key after a pointer only shows it.</summary>
    void Step(Key? arrow)
    {
        bool wasShown = Shown;
        Show();
        if (Focused is null || !CanTap(Focused)) return; // nothing to tap yet: it lands when there is
        if (!wasShown && !IsSurface(Focused)) return;
        var all = Focusable();
        Focused = arrow is { } a ? Move(all, Focused, Direction(a)) ?? Focused : FocusLayout.NextInReadingOrder(all, Focused);
        Refresh();
    }

    /// <summary>
    /// Inside a scroll view the arrows keep to its buttons: the nearest that way in sight, else the
    /// nearest beyond sight, scrolled to the middle. Where the view has culled what lies beyond, it
    /// scrolls on a step so the next press finds it; past the view's end they leave it.
    /// </summary>
    GameObject? Move(List<GameObject> all, GameObject from, Vector2 direction)
    {
        if (ViewOf(from) is { } view)
        {
            if (FocusLayout.Nearest(all.FindAll(g => ViewOf(g) == view), from, direction) is { } inSight) return inSight;
            if (FocusLayout.Nearest(ButtonsIn(view), from, direction) is { } beyond)
            {
                view.CentreOn(beyond.Transform);
                return beyond;
            }
            if (view.ScrollToward(direction, ScrollShare)) return from;
        }
        return FocusLayout.Nearest(all, from, direction);
    }

    /// <summary>The shown, usable buttons of a scroll view's content, in sight or not.</summary>
    static List<GameObject> ButtonsIn(ScrollView view)
    {
        var found = new List<GameObject>();
        void Walk(Transform t)
        {
            if (!t.GameObject.ActiveSelf || t.GameObject.GetComponent<FadeGroup>() is { Enabled: true, Interactable: false }) return;
            if (IsClickable(t.GameObject)) found.Add(t.GameObject);
            foreach (var child in t.Children) Walk(child);
        }
        Walk(view.Content);
        return found;
    }

    /// <summary>The scroll view whose content holds the button, if any.</summary>
    static ScrollView? ViewOf(GameObject go)
    {
        for (var t = go.Transform.Parent; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<ScrollView>() is { } v && v.Content is { } c && IsUnder(go.Transform, c)) return v;
        return null;
    }

    static bool IsUnder(Transform t, Transform root)
    {
        for (var p = t; p != null; p = p.Parent) if (p == root) return true;
        return false;
    }

    /// <summary>The player steers with keys from now: the focus shows where it is, or on the main button.</summary>
    void Show()
    {
        Visible = true;
        Refresh();
        if (Visible) return;
        // it had been hidden for good: back on the main button
        Visible = true;
        Refresh();
    }

    void Press()
    {
        if (!Shown)
        {
            Show();
            // a tap-anywhere surface needs no ring, nor does the only button there is: the key taps it at once
            if (Focused is null || !CanTap(Focused) || !(IsSurface(Focused) || IsOnlyButton(Focused))) return;
        }
        if (_engine.Input.PointerHeld) return; // a finger is down: a tap now would end its press
        _events.TapAt(FocusLayout.Bounds(Focused!).Center);
    }

    /// <summary>
    /// The back key: taps the back button of the topmost dialog when a tap could reach it and its
    /// dialog stands still. False when no back button is within reach.
    /// </summary>
    bool Back()
    {
        if (TopBackButton() is not { } button) return false;
        if (!IsMoving(button) && !_engine.Input.PointerHeld) _events.TapAt(FocusLayout.Bounds(button).Center);
        return true;
    }

    /// <summary>Of the back buttons a tap could reach, the one drawn last on the topmost canvas holding one.</summary>
    GameObject? TopBackButton()
    {
        GameObject? top = null;
        Canvas? topCanvas = null;
        foreach (var go in Focusable())
        {
            if (go.GetComponent<BackButton>() is not { IsActiveAndEnabled: true }) continue;
            var canvas = CanvasOf(go);
            if (top != null && canvas != topCanvas) break;
            (top, topCanvas) = (go, canvas);
        }
        return top;
    }

    static Canvas? CanvasOf(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<Canvas>() is { } c) return c;
        return null;
    }

    /// <summary>The button's dialog is popping in or folding away: something it sits in is being tweened.</summary>
    bool IsMoving(GameObject button)
    {
        for (var t = button.Transform.Parent; t != null; t = t.Parent)
            if (_engine.Tweens.IsMoving(t.GameObject)) return true;
        return false;
    }

    bool IsOnlyButton(GameObject go) => Focusable() is [var only] && only == go;

    /// <summary>A button over most of the screen ("tap anywhere"): it is tapped without being ringed.</summary>
    static bool IsSurface(GameObject go)
    {
        var size = FocusLayout.Bounds(go).Size;
        return size.X * size.Y >= SurfaceShare * Screen.Width * Screen.Height;
    }

    /// <summary>Where the focus goes when it has none, or a dialog opened: the largest button (most often the main one).</summary>
    GameObject? Default()
    {
        GameObject? best = null;
        float bestArea = -1;
        foreach (var go in Focusable())
        {
            var b = FocusLayout.Bounds(go);
            float area = b.Size.X * b.Size.Y;
            if (area > bestArea + 1f) { best = go; bestArea = area; }
        }
        return best;
    }

    static Vector2 Direction(Key arrow) => arrow switch
    {
        Key.Left => -Vector2.UnitX,
        Key.Right => Vector2.UnitX,
        Key.Up => Vector2.UnitY, // canvas y grows upwards
        _ => -Vector2.UnitY,
    };

    /// <summary>Every button a tap could click now, in tree order.</summary>
    public List<GameObject> Focusable()
    {
        _found.Clear();
        _events.CanvasesTopFirst(_canvases);
        foreach (var canvas in _canvases)
            Collect(canvas.Transform);
        return new List<GameObject>(_found);
    }

    void Collect(Transform t)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed) return;
        if (go.GetComponent<FadeGroup>() is { Enabled: true } g && (!g.BlocksRaycasts || !g.Interactable)) return;
        if (IsClickable(go) && CanTap(go)) _found.Add(go);
        foreach (var child in t.Children) Collect(child);
    }

    static bool IsClickable(GameObject go)
    {
        if (go.GetComponent<Button>() is { Interactable: false }) return false;
        foreach (var c in go.Components)
            if (c is IPointerClickHandler && c.IsActiveAndEnabled) return true;
        return false;
    }

    /// <summary>A tap at the button's centre would reach it: it is on screen, shown and on top there.</summary>
    public bool CanTap(GameObject go) =>
        IsPresent(go) && _events.ClickTargetAt(FocusLayout.Bounds(go).Center) == go;

    /// <summary>The button is there, on screen and usable, whether or not something covers it.</summary>
    static bool IsPresent(GameObject go)
    {
        if (go.IsDestroyed || !go.ActiveInHierarchy || go.GetComponent<Button>() is { Interactable: false }) return false;
        var c = FocusLayout.Bounds(go).Center;
        if (c.X < 0 || c.X > Screen.Width || c.Y < 0 || c.Y > Screen.Height) return false;
        if (go.GetComponent<Graphic>() is not { Enabled: true } g || !g.Contains(c)) return false; // folded away
        float alpha = 1f;
        for (var t = go.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<FadeGroup>() is { Enabled: true } f)
            {
                if (!f.Interactable || !f.BlocksRaycasts) return false;
                alpha *= f.Alpha;
            }
        return alpha >= FaintAlpha;
    }
}
