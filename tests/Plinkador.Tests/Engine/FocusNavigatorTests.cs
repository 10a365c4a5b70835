using System.Numerics;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;
using Plinkador.Platform.UI;

namespace Plinkador.Tests.Engine;

public class FocusNavigatorTests
{
    // Layouts: name x y [w h], buttons 200 x 100 unless sized; canvas y grows upwards.
    static readonly Dictionary<string, string> Layouts = new()
    {
        ["grid"] = "a 300 1400; b 700 1400; c 300 1000; d 700 1000",
        // below the top button, one far in line and one near but off to the side
        ["inline"] = "top 500 1500; inline 500 700; aside 900 1300",
        // a wide main button wins the first focus; the small ones sit on a row under it
        ["main"] = "close 900 1500 100 100; ok 540 1000 500 160; no 300 700; yes 780 700",
    };

    [Theory]
    [InlineData("grid", "right", "a")]                  // the first key only shows the focus (same sizes: the first made)
    [InlineData("grid", "right right down left up", "a b d c a")]
    [InlineData("grid", "left left up", "a a a")]       // nothing that way: the focus stays
    [InlineData("inline", "up down", "top inline")]    // in line beats nearer but off to the side
    [InlineData("main", "tab", "ok")]                  // the largest button first
    [InlineData("main", "tab tab tab tab", "ok no yes close")] // Tab in reading order, wrapping
    [InlineData("main", "down right up up", "ok yes ok close")]
    public void ArrowsAndTabMoveTheFocus(string layout, string keys, string expected)
    {
        var (f, _, _) = Build(Layouts[layout]);
        var seen = new List<string>();
        foreach (var k in keys.Split(' '))
        {
            f.Engine.Input.QueueKey(KeyNamed(k));
            f.Frames(1);
            seen.Add(f.Engine.Events.Focus.Focused?.Name ?? "-");
        }
        Assert.Equal(expected, string.Join(' ', seen));
        Assert.True(f.Engine.Events.Focus.Shown);
    }

    [Fact]
    public void OnlyButtonsATapWouldClickCanTakeTheFocus()
    {
        var (f, canvas, clicks) = Build("a 300 1400; b 700 1400; off 1300 1400; dim 300 300; locked 700 300");
        canvas.Transform.Find("dim")!.GameObject.AddComponent<FadeGroup>().Alpha = 0f;
        canvas.Transform.Find("locked")!.GameObject.GetComponent<Button>()!.Interactable = false;
        var nav = f.Engine.Events.Focus;
        Assert.Equal(new[] { "a", "b" }, nav.Focusable().Select(g => g.Name));

        // a dialog over the focus: a backdrop over the whole screen and its button; the scene's are covered
        Key(f, Platform.Key.Right);
        Key(f, Platform.Key.Right);
        Assert.Equal("b", nav.Focused?.Name);
        var dialog = Make(canvas.Transform, "dialog", Screen.Center, new Vector2(Screen.Width, Screen.Height), clicks, button: false);
        var ok = Make(dialog.Transform, "dialogOk", new Vector2(0, -200), new Vector2(300, 120), clicks);
        ok.Transform.LocalScale = Vector3.Zero; // popping in: nothing to tap yet, the focus waits unseen
        f.Frames(1);
        Assert.False(nav.Shown);
        ok.Transform.LocalScale = Vector3.One;
        f.Frames(1);
        Assert.Equal("dialogOk", nav.Focused?.Name);
        Key(f, Platform.Key.Left);
        Assert.Equal("dialogOk", nav.Focused?.Name);

        // it folds and closes: the focus goes back to the button it came from
        ok.Transform.LocalScale = new Vector3(1, 0, 1);
        f.Frames(1);
        dialog.SetActive(false);
        f.Frames(1);
        Assert.True(nav.Shown);
        Assert.Equal("b", nav.Focused?.Name);

        // a button that goes with nothing to go back to hides the focus until the next key
        nav.Focused!.SetActive(false);
        f.Frames(1);
        Assert.False(nav.Visible || nav.Shown);
        Key(f, Platform.Key.Down);
        Assert.Equal("a", nav.Focused?.Name);
        Assert.Empty(clicks);
    }

    [Fact]
    public void EnterAndSpaceTapTheFocusedButtonUnlessTheArrowsAreTaken()
    {
        var (f, _, clicks) = Build("a 300 1400; b 700 1400");
        var nav = f.Engine.Events.Focus;
        Key(f, Platform.Key.Enter); // hidden focus: the key only shows it
        Assert.Empty(clicks);
        Key(f, Platform.Key.Right);
        Key(f, Platform.Key.Enter);
        Key(f, Platform.Key.Space);
        Assert.Equal(new[] { "b", "b" }, clicks);

        var owner = f.Make<KeyOwner>();
        nav.KeyOwner = owner;
        Key(f, Platform.Key.Left);
        Key(f, Platform.Key.Space);
        Assert.Equal("b", nav.Focused?.Name);
        Key(f, Platform.Key.Enter);
        Assert.Equal(new[] { "b", "b", "b" }, clicks);
        Assert.Equal(1, owner.Spaces);
        owner.Enabled = false;
        Key(f, Platform.Key.Left);
        Assert.Equal("a", nav.Focused?.Name);
    }

    [Fact]
    public void ATapAnywhereSurfaceIsTappedAtOnceAndNeverRinged()
    {
        var (f, _, clicks) = Build("screen 540 960 1080 1920; privacy 540 200 400 100");
        var nav = f.Engine.Events.Focus;
        Key(f, Platform.Key.Space);
        Assert.Equal(new[] { "screen" }, clicks);
        Assert.False(nav.Shown);
        Key(f, Platform.Key.Down); // from the surface the arrows go on at once
        Assert.True(nav.Shown);
        Key(f, Platform.Key.Enter);
        Assert.Equal(new[] { "screen", "privacy" }, clicks);
    }

    [Theory]
    [InlineData(Platform.Key.Space, "next")]
    [InlineData(Platform.Key.Enter, "next")]
    [InlineData(Platform.Key.Right, "")] // an arrow still only shows it
    public void TheOnlyButtonThereIsIsPressedByTheFirstKey(Platform.Key key, string expected)
    {
        var (f, _, clicks) = Build("next 540 600 400 140");
        Key(f, key);
        Assert.Equal(expected, string.Join(' ', clicks));
        Assert.True(f.Engine.Events.Focus.Shown);
    }

    [Fact]
    public void ArrowsWalkAScrollViewScrollingItOnAndLeaveItPastItsEnd()
    {
        var (f, canvas, _) = Build("");
        var viewport = Make(canvas.Transform, "viewport", new Vector2(540, 960), new Vector2(1000, 1600), new(), button: false);
        var content = new GameObject("content", viewport.Transform);
        content.Transform.Pivot = Vector2.Zero;
        content.Transform.Size = new Vector2(1000, 6000);
        var view = viewport.AddComponent<ScrollView>();
        view.Content = content.Transform;
        view.NormalizedPosition = 0;
        var clicks = new List<string>();
        for (int i = 0; i < 10; i++) Make(content.Transform, "node" + i, new Vector2(500, 300 + 600 * i), new Vector2(200, 100), clicks);
        Make(canvas.Transform, "header", new Vector2(540, 1850), new Vector2(100, 50), clicks); // above the view, nearer than node 3
        f.Frames(1);

        var seen = new List<string>();
        for (int i = 0; i < 16; i++)
        {
            Key(f, Platform.Key.Up);
            var name = f.Engine.Events.Focus.Focused?.Name ?? "-";
            if (seen.Count == 0 || seen[^1] != name) seen.Add(name);
        }
        Assert.Equal(Enumerable.Range(0, 10).Select(i => "node" + i).Append("header"), seen);
        Assert.Equal(1f, view.NormalizedPosition);
        Key(f, Platform.Key.Down);
        Assert.Equal("node9", f.Engine.Events.Focus.Focused?.Name);
    }

    [Fact]
    public void APointerHidesTheFocusAndTheNextKeyShowsItWhereItWas()
    {
        var (f, _, _) = Build("a 300 1400; b 700 1400");
        var nav = f.Engine.Events.Focus;
        Key(f, Platform.Key.Right);
        Key(f, Platform.Key.Right);
        f.Engine.Input.QueuePointer(new PointerInput(PointerAction.Move, new Vector2(10, 10)));
        f.Frames(1);
        Assert.False(nav.Visible);
        Key(f, Platform.Key.Left);
        Assert.True(nav.Visible);
        Assert.Equal("b", nav.Focused?.Name);
    }

    [Fact]
    public void AHeldArrowRepeatsAfterADelay()
    {
        var (f, _, _) = Build("a 100 1000; b 300 1000; c 500 1000; d 700 1000; e 900 1000");
        var nav = f.Engine.Events.Focus;
        Key(f, Platform.Key.Right); // shows a
        f.Engine.Input.QueueKey(new KeyInput(KeyAction.Down, Platform.Key.Right));
        f.Frames(1);
        Assert.Equal("b", nav.Focused?.Name);
        f.Seconds(FocusNavigator.RepeatDelay - 0.05);
        Assert.Equal("b", nav.Focused?.Name);
        f.Seconds(0.05 + FocusNavigator.RepeatEvery);
        Assert.Equal("d", nav.Focused?.Name);
        f.Engine.Input.QueueKey(new KeyInput(KeyAction.Up, Platform.Key.Right));
        f.Seconds(1);
        Assert.Equal("d", nav.Focused?.Name);
    }

    sealed class KeyOwner : Component, IKeyHandler
    {
        public int Spaces;
        public bool OnKeys(InputState input)
        {
            if (input.GetKeyDown(Platform.Key.Space)) Spaces++;
            return true;
        }
    }

    [Fact]
    public void EscapeTapsTheTopmostDialogsBackButtonOnceItStandsStill()
    {
        var (f, canvas, clicks) = Build("scene 540 200");
        var nav = f.Engine.Events.Focus;
        GameObject Dialog(string name, bool back)
        {
            var dim = Make(canvas.Transform, name, Screen.Center, new Vector2(Screen.Width, Screen.Height), clicks, button: false);
            var frame = new GameObject(name + "Frame", dim.Transform);
            var close = Make(frame.Transform, name + "Close", new Vector2(300, 500), new Vector2(120, 120), clicks);
            if (back) close.AddComponent<BackButton>();
            // closing folds the frame as a dialog does: it moves for a while
            close.GetComponent<Button>()!.AddListener(() => frame.Transform.Scale(new Vector3(1, 0, 1), 0.3f));
            return dim;
        }
        (int Clicks, bool SceneBack) Escape(int presses = 1)
        {
            clicks.Clear();
            for (int i = 0; i < presses; i++) f.Engine.Input.QueueKey(Platform.Key.Escape);
            f.Frames(1);
            return (clicks.Count, nav.SceneBack);
        }

        Assert.Equal((0, true), Escape()); // no dialog: the scene's own back
        var lower = Dialog("lower", back: true);
        lower.Transform.GetChild(0).Scale(1.02f, 0.5f).SetLoops(-1, LoopType.Yoyo); // breathing without end: not on the move
        var upper = Dialog("upper", back: true);
        Assert.Equal((1, false), Escape(presses: 2)); // the upper one's, once
        Assert.Equal("upperClose", clicks.Single());
        Assert.Equal((0, false), Escape()); // still folding: left alone, and not the scene's either
        f.Seconds(0.4);
        upper.SetActive(false);
        Assert.Equal((1, false), Escape());
        Assert.Equal("lowerClose", clicks.Single());
        f.Seconds(0.4);
        lower.SetActive(false);
        Dialog("under", back: true);
        Dialog("answer", back: false); // must be answered: the key reaches neither it nor a back button under it
        Assert.Equal((0, true), Escape());
    }

    static void Key(EngineFixture f, Key k)
    {
        f.Engine.Input.QueueKey(k);
        f.Frames(1);
    }

    static Key KeyNamed(string k) => k switch
    {
        "left" => Platform.Key.Left,
        "right" => Platform.Key.Right,
        "up" => Platform.Key.Up,
        "down" => Platform.Key.Down,
        "tab" => Platform.Key.Tab,
        _ => throw new ArgumentException(k),
    };

    static (EngineFixture F, GameObject Canvas, List<string> Clicks) Build(string layout)
    {
        var f = new EngineFixture();
        var canvas = new GameObject("canvas");
        canvas.AddComponent<Canvas>();
        var clicks = new List<string>();
        foreach (var entry in layout.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            var p = entry.Split(' ');
            var size = p.Length > 3 ? new Vector2(float.Parse(p[3]), float.Parse(p[4])) : new Vector2(200, 100);
            Make(canvas.Transform, p[0], new Vector2(float.Parse(p[1]), float.Parse(p[2])), size, clicks);
        }
        f.Frames(1);
        return (f, canvas, clicks);
    }

    static GameObject Make(Transform parent, string name, Vector2 at, Vector2 size, List<string> clicks, bool button = true)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(at, 0);
        go.Transform.Size = size;
        go.AddComponent<Image>();
        if (button) go.AddComponent<Button>().AddListener(() => clicks.Add(name));
        return go;
    }
}
