using System.Numerics;
using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Tests.Engine;

public class ScrollViewTests
{
    static (EngineFixture F, ScrollView View) Make()
    {
        var f = new EngineFixture();
        var canvas = new GameObject("canvas");
        canvas.AddComponent<Canvas>();
        var viewport = new GameObject("viewport", canvas.Transform);
        viewport.Transform.LocalPosition = new Vector3(540, 960, 0);
        viewport.Transform.Size = new Vector2(1000, 1000);
        viewport.AddComponent<Image>();
        var content = new GameObject("content", viewport.Transform);
        content.Transform.Pivot = Vector2.Zero;
        content.Transform.Size = new Vector2(1000, 3000);
        var view = viewport.AddComponent<ScrollView>();
        view.Content = content.Transform;
        view.NormalizedPosition = 0;
        return (f, view);
    }

    static void Drag(EngineFixture f, float fromY, float toY, int frames)
    {
        f.Engine.Input.QueuePointer(new PointerInput(PointerAction.Down, new Vector2(540, fromY)));
        for (int i = 1; i <= frames; i++)
        {
            f.Engine.Input.QueuePointer(new PointerInput(PointerAction.Move, new Vector2(540, fromY + (toY - fromY) * i / frames)));
            f.Frames(1);
        }
        f.Engine.Input.QueuePointer(new PointerInput(PointerAction.Up, new Vector2(540, toY)));
        f.Frames(1);
    }

    [Fact]
    public void DraggingDownRevealsTheTopCoastsAfterReleaseAndStopsAtTheEdge()
    {
        var (f, view) = Make();
        Drag(f, 1300, 700, 10); // content moves down by 600: a third of the 2000 range
        float atRelease = view.NormalizedPosition;
        Assert.InRange(atRelease, 0.25f, 0.31f);
        f.Frames(30);
        Assert.True(view.NormalizedPosition > atRelease); // inertia carries it on
        f.Frames(600);
        Assert.Equal(Vector2.Zero, view.Velocity);

        Drag(f, 600, 1500, 4);
        Drag(f, 600, 1500, 4);
        f.Frames(600);
        Assert.Equal(0f, view.NormalizedPosition); // the bottom edge holds
    }

    [Fact]
    public void TheWheelScrollsInSteps()
    {
        var (f, view) = Make();
        f.Engine.Input.QueuePointer(new PointerInput(PointerAction.Scroll, new Vector2(540, 960), new Vector2(0, -5)));
        f.Frames(1);
        Assert.Equal(5 * view.WheelStep / 2000f, view.NormalizedPosition, 3);
    }
}
