using System.Globalization;
using System.Numerics;
using Plinkador.Platform.UI;

namespace Plinkador.Platform.Host;

/// <summary>
/// Runs an automation script against the game, one command a line ('#' starts a comment).
/// Queries print one line each to the output. The first failing command stops the run with a
/// message naming the line, the command and the reason.
/// </summary>
public sealed class ScriptRunner
{
    readonly FrameDriver _driver;
    readonly TextWriter _out;
    readonly Dictionary<string, Func<string>> _queries = new(StringComparer.Ordinal);

    public ScriptRunner(FrameDriver driver, TextWriter output)
    {
        _driver = driver;
        _out = output;
    }

    Engine Engine => _driver.Engine;

    /// <summary>
    /// False: the script's frames are stepped without drawing; a screenshot still draws the frame it
    /// writes. A window test that looks only at its screenshots and the game's state runs that way.
    /// </summary>
    public bool DrawsFrames { get; init; } = true;

    void Step(Func<bool>? until = null) => _driver.StepVirtual(DrawsFrames, until);

    /// <summary>Adds a query command without arguments (e.g. "chara" printing the stored record).</summary>
    public void AddQuery(string name, Func<string> query) => _queries[name] = query;

    public sealed class ScriptFailure(string message) : Exception(message);

    /// <summary>Runs the script; returns null on success or the failure message.</summary>
    public string? Run(TextReader script)
    {
        int lineNo = 0;
        string? line;
        while ((line = script.ReadLine()) != null)
        {
            lineNo++;
            var hash = line.IndexOf('#');
            var text = (hash >= 0 ? line[..hash] : line).Trim();
            if (text.Length == 0) continue;
            var parts = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            int exceptionsBefore = Engine.ExceptionCount;
            if (_driver.QuitRequested?.Invoke() == true) return $"line {lineNo}: {text}: the game has quit";
            try
            {
                Execute(parts);
            }
            catch (ScriptFailure f)
            {
                return $"line {lineNo}: {text}: {f.Message}";
            }
            if (Engine.ExceptionCount > exceptionsBefore)
                return $"line {lineNo}: {text}: the game threw {Engine.LastException?.GetType().Name}: {Engine.LastException?.Message}";
        }
        return null;
    }

    void Execute(string[] p)
    {
        string cmd = p[0];
        switch (cmd)
        {
            case "wait":
                Args(p, 1);
                RunFor(Seconds(p[1]));
                break;
            case "until":
            {
                if (p.Length < 2 || p.Length > 4) throw new ScriptFailure("usage: until NAME [active|inactive] [TIMEOUT]");
                bool wantActive = true;
                double timeout = 60;
                for (int i = 2; i < p.Length; i++)
                {
                    if (p[i] == "active") wantActive = true;
                    else if (p[i] == "inactive") wantActive = false;
                    else timeout = Seconds(p[i]);
                }
                var start = Engine.Time.UnscaledTime;
                bool Done() => IsActive(p[1]) == wantActive;
                while (!Done())
                {
                    if (Engine.Time.UnscaledTime - start >= timeout)
                        throw new ScriptFailure($"'{p[1]}' did not become {(wantActive ? "active" : "inactive")} within {timeout:0.##} s");
                    Step(until: () => Done() || Engine.Time.UnscaledTime - start >= timeout);
                }
                break;
            }
            case "tap":
            {
                Args(p, 1);
                var go = FindActive(p[1]);
                var centre = CentreOf(go);
                var hit = Engine.Events.Raycast(centre);
                if (hit is null)
                    throw new ScriptFailure($"'{p[1]}' is not a tap target (nothing to hit at its centre)");
                // the hit may be the object or a part of it; or, for a label or a container that is
                // no target itself, the button it sits on
                bool ownTarget = go.GetComponent<Graphic>() is { RaycastTarget: true };
                if (!IsInside(hit.Transform, go.Transform) && (ownTarget || !IsInside(go.Transform, hit.Transform)))
                    throw new ScriptFailure($"'{p[1]}' is covered by '{hit.Name}'");
                Engine.Input.QueuePointer(new PointerInput(PointerAction.Down, centre));
                Engine.Input.QueuePointer(new PointerInput(PointerAction.Up, centre));
                Step();
                break;
            }
            case "press":
                Args(p, 2);
                Engine.Input.QueuePointer(new PointerInput(PointerAction.Down, Point(p[1], p[2])));
                Step();
                break;
            case "release":
                Args(p, 2);
                Engine.Input.QueuePointer(new PointerInput(PointerAction.Up, Point(p[1], p[2])));
                Step();
                break;
            case "drag":
            {
                Args(p, 5);
                var a = Point(p[1], p[2]);
                var b = Point(p[3], p[4]);
                var secs = Seconds(p[5]);
                // presses at the start point when the pointer is not held; the release is left to 'release'
                if (!Engine.Input.PointerHeld) Engine.Input.QueuePointer(new PointerInput(PointerAction.Down, a));
                int frames = Math.Max(1, (int)Math.Round(secs / FrameDriver.VirtualFrame));
                for (int i = 1; i <= frames; i++)
                {
                    Engine.Input.QueuePointer(new PointerInput(PointerAction.Move, Vector2.Lerp(a, b, i / (float)frames)));
                    Step();
                }
                break;
            }
            case "scrollto":
            {
                Args(p, 1);
                // culled objects may be inactive: any object of the name will do
                var go = Find(p[1]) ?? throw new ScriptFailure($"no object named '{p[1]}'");
                var view = ScrollViewOf(go.Transform) ?? throw new ScriptFailure($"'{p[1]}' is not inside a scroll view");
                view.CentreOn(go.Transform);
                // a frame for the view to show what is now in sight, a second for what that wakes
                Step();
                Step();
                break;
            }
            case "key":
            case "keydown":
            case "keyup":
                Args(p, 1);
                var key = KeyNamed(p[1]);
                Engine.Input.QueueKey(p[0] switch
                {
                    "keydown" => new KeyInput(KeyAction.Down, key),
                    "keyup" => new KeyInput(KeyAction.Up, key),
                    _ => new KeyInput(KeyAction.Tap, key),
                });
                Step();
                break;
            case "scene":
                Args(p, 0);
                _out.WriteLine(Engine.Scenes.ActiveScene?.Name ?? "(none)");
                break;
            case "text":
            {
                Args(p, 1);
                var go = Find(p[1]) ?? throw new ScriptFailure($"no object named '{p[1]}'");
                var label = go.GetComponent<Text>() ?? go.GetComponentInChildren<Text>(includeInactive: true)
                    ?? throw new ScriptFailure($"'{p[1]}' has no text label");
                _out.WriteLine(label.Value.Replace("\n", "\\n"));
                break;
            }
            case "active":
                Args(p, 1);
                _out.WriteLine(IsActive(p[1]) ? "true" : "false");
                break;
            case "screenshot":
                Args(p, 1);
                if (!_driver.Frontend.Screenshot(p[1]))
                    throw new ScriptFailure("screenshots need the window (run without --headless)");
                break;
            default:
                if (_queries.TryGetValue(cmd, out var q)) { Args(p, 0); _out.WriteLine(q()); break; }
                throw new ScriptFailure($"unknown command '{cmd}'");
        }
        _out.Flush();
    }

    void RunFor(double seconds)
    {
        var end = Engine.Time.UnscaledTime + seconds - GameClock.Epsilon;
        while (Engine.Time.UnscaledTime < end) Step(until: () => Engine.Time.UnscaledTime >= end);
    }

    static void Args(string[] p, int n)
    {
        if (p.Length - 1 != n) throw new ScriptFailure($"takes {n} argument{(n == 1 ? "" : "s")}, got {p.Length - 1}");
    }

    static double Seconds(string s) =>
        double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v >= 0 && double.IsFinite(v)
            ? v : throw new ScriptFailure($"'{s}' is not a number of seconds");

    static Vector2 Point(string x, string y) =>
        float.TryParse(x, NumberStyles.Float, CultureInfo.InvariantCulture, out var fx)
        && float.TryParse(y, NumberStyles.Float, CultureInfo.InvariantCulture, out var fy)
            ? new Vector2(fx, fy) : throw new ScriptFailure($"'{x} {y}' is not a position");

    /// <summary>An object by name in the live scenes, preferring one that is shown.</summary>
    public GameObject? Find(string name)
    {
        GameObject? inactive = null;
        foreach (var scene in Engine.Scenes.LiveScenes())
            foreach (var root in scene.Roots)
                if (FindIn(root.Transform, name, ref inactive) is { } shown) return shown;
        return inactive;
    }

    // Scene.AllObjects's order without its enumerator and stack: a wait on an object asks every frame.
    static GameObject? FindIn(Transform t, string name, ref GameObject? inactive)
    {
        var go = t.GameObject;
        if (go.Name == name && !go.IsDestroyed)
        {
            if (go.ActiveInHierarchy) return go;
            inactive ??= go;
        }
        for (int i = 0; i < t.ChildCount; i++)
            if (FindIn(t.GetChild(i), name, ref inactive) is { } shown) return shown;
        return null;
    }

    bool IsActive(string name) => Find(name)?.ActiveInHierarchy ?? false;

    GameObject FindActive(string name)
    {
        var go = Find(name) ?? throw new ScriptFailure($"no object named '{name}'");
        if (!go.ActiveInHierarchy) throw new ScriptFailure($"'{name}' is not active");
        return go;
    }

    static ScrollView? ScrollViewOf(Transform t)
    {
        for (var x = t.Parent; x != null; x = x.Parent)
            if (x.GameObject.GetComponent<ScrollView>() is { } view && view.Content is { } content && IsInside(t, content)) return view;
        return null;
    }

    static Vector2 CentreOf(GameObject go)
    {
        var t = go.Transform;
        var local = new Vector3((0.5f - t.Pivot.X) * t.Size.X, (0.5f - t.Pivot.Y) * t.Size.Y, 0);
        var w = Vector3.Transform(local, t.LocalToWorld);
        return new Vector2(w.X, w.Y);
    }

    static bool IsInside(Transform t, Transform root)
    {
        for (var x = t; x != null; x = x.Parent) if (x == root) return true;
        return false;
    }

    static readonly Dictionary<string, Key> KeyNames = new(StringComparer.Ordinal)
    {
        ["escape"] = Key.Escape, ["space"] = Key.Space, ["enter"] = Key.Enter, ["left"] = Key.Left,
        ["right"] = Key.Right, ["up"] = Key.Up, ["down"] = Key.Down, ["tab"] = Key.Tab,
        ["fastforward"] = Key.FastForward,
    };

    static Key KeyNamed(string name) => KeyNames.TryGetValue(name, out var key) ? key
        : throw new ScriptFailure($"keys are {string.Join(", ", KeyNames.Keys)}");
}
