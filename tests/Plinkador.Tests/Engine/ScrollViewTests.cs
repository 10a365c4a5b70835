/*
 * Checks scrolling by drag, by wheel and by the script command that brings a named row into view.
 * The tests share one layout, a 1000 high viewport over 3000 high content, so a normalized
 * position of 0 to 1 stands for 2000 units of travel. Input is queued and takes effect as frames
 * run, which is why the tests step frames before reading the position.
 */
using System.Numerics;
using Plinkador.Platform;
using Plinkador.Platform.Host;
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
        // With the pivot in the corner, row positions count up from the content's bottom edge: row
        // i has its centre at 50 + 100 * i.
        content.Transform.Pivot = Vector2.Zero;
        content.Transform.Size = new Vector2(1000, 3000);
        var view = viewport.AddComponent<ScrollView>();
        view.Content = content.Transform;
        view.NormalizedPosition = 0;
        // thirty rows, 100 high, the first at the content's bottom
        for (int i = 0; i < 30; i++)
        {
            var row = new GameObject("row" + i, content.Transform);
            row.Transform.LocalPosition = new Vector3(500, 50 + 100 * i, 0);
            row.Transform.Size = new Vector2(1000, 100);
            row.SetActive(i < 10); // rows out of sight are culled
        }
        // Beside the viewport and not in it, for the case of a scrollto target that has no view
        // around it.
        new GameObject("outside", canvas.Transform);
        return (f, view);
    }

    /// <summary>
    /// Presses, moves in equal parts with one frame for each, then releases in a frame of its own.
    /// Fewer frames over the same distance make a faster drag.
    /// </summary>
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
        // 600 of 2000 would be 0.3; the range leaves room for a little loss at the start of the
        // drag or coasting in the release frame.
        Assert.InRange(atRelease, 0.25f, 0.31f);
        f.Frames(30);
        Assert.True(view.NormalizedPosition > atRelease); // inertia carries it on
        f.Frames(600);
        Assert.Equal(Vector2.Zero, view.Velocity);

        // Two upward drags of 900 each, with their coasting, ask for more than the way back to the
        // bottom, so the edge has to stop them.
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

    /// <summary>
    /// A row centre c asks for (c - 500) / 2000, held within 0 and 1: 1550 gives 0.525, 2950 gives
    /// 1.225 and so 1, 250 gives -0.125 and so 0. Rows 15 and 29 are inactive, so the command must
    /// find culled rows too.
    /// </summary>
    [Theory]
    [InlineData("row15", 1050f / 2000f)] // row 15's centre (1550) at the viewport's (500)
    [InlineData("row29", 1f)]            // near the top: the view stops at its edge
    [InlineData("row2", 0f)]             // near the bottom: likewise
    public void ScrollToCentresTheRowOrStopsAtTheEdge(string name, float expected)
    {
        var (f, view) = Make();
        // Starts midway, so that both edge cases need a real move.
        view.NormalizedPosition = 0.5f;
        var runner = new ScriptRunner(new FrameDriver(f.Engine, new HeadlessFrontend()), TextWriter.Null);
        Assert.Null(runner.Run(new StringReader("scrollto " + name + "\n")));
        Assert.Equal(expected, view.NormalizedPosition, 4);
        Assert.Equal(Vector2.Zero, view.Velocity);
    }

    [Theory]
    [InlineData("nobody", "no object named 'nobody'")]
    [InlineData("outside", "'outside' is not inside a scroll view")]
    public void ScrollToFailsClearlyWithoutARowInAView(string name, string message)
    {
        var (f, _) = Make();
        var runner = new ScriptRunner(new FrameDriver(f.Engine, new HeadlessFrontend()), TextWriter.Null);
        // Run returns null on success, and otherwise a message with the script line, the command
        // and the reason.
        Assert.Equal($"line 1: scrollto {name}: {message}", runner.Run(new StringReader("scrollto " + name + "\n")));
    }
}
