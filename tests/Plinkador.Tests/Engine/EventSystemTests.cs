using System.Numerics;
using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Tests.Engine;

public class EventSystemTests
{
    sealed class Dragger : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public readonly List<string> Log = new();
        public void OnBeginDrag(PointerEventData e) => Log.Add($"begin {e.Position.Y}");
        public void OnDrag(PointerEventData e) => Log.Add($"drag {e.Position.Y}");
        public void OnEndDrag(PointerEventData e) => Log.Add("end");
    }

    static (EngineFixture F, Transform Canvas) Canvas()
    {
        var f = new EngineFixture();
        var c = new GameObject("canvas");
        c.AddComponent<Canvas>();
        return (f, c.Transform);
    }

    static Button MakeButton(Transform parent, string name, Vector2 pos, List<string> clicks)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(pos, 0);
        go.Transform.Size = new Vector2(200, 100);
        go.AddComponent<Image>();
        var b = go.AddComponent<Button>();
        b.AddListener(() => clicks.Add(name));
        return b;
    }

    static void Tap(EngineFixture f, Vector2 p)
    {
        f.Engine.Input.QueuePointer(new PointerInput(PointerAction.Down, p));
        f.Engine.Input.QueuePointer(new PointerInput(PointerAction.Up, p));
        f.Frames(1);
    }

    [Fact]
    public void TheTopmostTargetGetsTheClickAndAGroupThatIsNotInteractableSwallowsIt()
    {
        var (f, canvas) = Canvas();
        var clicks = new List<string>();
        MakeButton(canvas, "under", new Vector2(500, 500), clicks);
        var over = MakeButton(canvas, "over", new Vector2(520, 500), clicks);
        Tap(f, new Vector2(510, 500));
        Assert.Equal(new[] { "over" }, clicks);

        over.GameObject.AddComponent<FadeGroup>().Interactable = false;
        Tap(f, new Vector2(510, 500));
        Assert.Equal(new[] { "over" }, clicks); // swallowed, not passed to the one below

        over.GameObject.GetComponent<FadeGroup>()!.BlocksRaycasts = false;
        Tap(f, new Vector2(510, 500));
        Assert.Equal(new[] { "over", "under" }, clicks);
    }

    [Fact]
    public void AButtonPoppingInWithZeroDepthScaleIsStillHit()
    {
        var (f, canvas) = Canvas();
        var clicks = new List<string>();
        var b = MakeButton(canvas, "pop", new Vector2(300, 300), clicks);
        b.Transform.LocalScale = new Vector3(0.7f, 0.7f, 0f);
        Tap(f, new Vector2(300, 300));
        Assert.Equal(new[] { "pop" }, clicks);
    }

    [Fact]
    public void ADragBeginsPastTheThresholdAndThenNoClickIsSent()
    {
        var (f, canvas) = Canvas();
        var surface = new GameObject("surface", canvas);
        surface.Transform.Pivot = Vector2.Zero;
        surface.Transform.Size = new Vector2(Screen.Width, Screen.Height);
        surface.AddComponent<Image>();
        var d = surface.AddComponent<Dragger>();
        f.Engine.Input.QueuePointer(new PointerInput(PointerAction.Down, new Vector2(500, 500)));
        f.Engine.Input.QueuePointer(new PointerInput(PointerAction.Move, new Vector2(500, 505)));
        f.Frames(1);
        Assert.Empty(d.Log); // under the threshold
        f.Engine.Input.QueuePointer(new PointerInput(PointerAction.Move, new Vector2(500, 530)));
        f.Engine.Input.QueuePointer(new PointerInput(PointerAction.Up, new Vector2(500, 530)));
        f.Frames(1);
        Assert.Equal(new[] { "begin 530", "drag 530", "end" }, d.Log);
    }

    [Theory]
    [InlineData("a tap beside every button", true)]
    [InlineData("a tap on a button", false)]
    [InlineData("a drag begun on the field", true)]
    [InlineData("space", true)]
    [InlineData("escape", false)]
    [InlineData("enter on the focused button", false)]
    public void OnlyAPressNoButtonTookIsAFreePress(string press, bool free)
    {
        var (f, canvas) = Canvas();
        var clicks = new List<string>();
        var field = new GameObject("field", canvas);
        field.Transform.LocalPosition = new Vector3(540, 960, 0);
        field.Transform.Size = new Vector2(1080, 1920);
        field.AddComponent<Image>();
        field.AddComponent<Dragger>();
        MakeButton(canvas, "menu", new Vector2(1000, 1800), clicks);
        // a second button, so the first key only shows the ring (the only button would be pressed at once)
        MakeButton(canvas, "skip", new Vector2(200, 1800), clicks);
        var input = f.Engine.Input;
        switch (press)
        {
            case "a tap beside every button": Tap(f, new Vector2(300, 300)); break;
            case "a tap on a button": Tap(f, new Vector2(1000, 1800)); break;
            case "a drag begun on the field":
                input.QueuePointer(new PointerInput(PointerAction.Down, new Vector2(300, 300)));
                input.QueuePointer(new PointerInput(PointerAction.Move, new Vector2(300, 400)));
                f.Frames(1);
                break;
            case "space": input.QueueKey(Key.Space); f.Frames(1); break;
            case "escape": input.QueueKey(Key.Escape); f.Frames(1); break;
            case "enter on the focused button":
                input.QueueKey(Key.Tab); // the first key shows the ring on the button
                f.Frames(1);
                input.QueueKey(Key.Enter);
                f.Frames(1);
                Assert.Equal(new[] { "menu" }, clicks);
                break;
        }
        Assert.Equal(free, f.Engine.Events.FreePress);
        f.Frames(1);
        Assert.False(f.Engine.Events.FreePress); // it lasts its own frame only
    }
}
