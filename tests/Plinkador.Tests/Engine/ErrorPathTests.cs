using System.Collections;
using System.Numerics;
using Plinkador.Platform;
using Plinkador.Platform.Host;
using Plinkador.Platform.Physics;
using Plinkador.Platform.Tweening;

namespace Plinkador.Tests.Engine;

/// <summary>Every kind of callback error reaches the one reporter once, and the game goes on.</summary>
public class ErrorPathTests
{
    sealed class Host : Component { }

    sealed class Counter : Component
    {
        public int Updates;
        protected override void Update() => Updates++;
    }

    sealed class Throwing : Component, ICollisionEnter2D
    {
        public void OnCollisionEnter2D(Collision2D c) => throw new InvalidOperationException("contact");
    }

    static IEnumerator ThrowsAfterAFrame()
    {
        yield return null;
        throw new InvalidOperationException("sequence");
    }

    static IEnumerator WaitsOnABadCondition()
    {
        yield return new WaitUntil(() => throw new InvalidOperationException("condition"));
    }

    static void ContactThatThrows()
    {
        var wall = new GameObject("wall");
        var edge = wall.AddComponent<EdgeCollider2D>();
        edge.From = new Vector2(-3, 2);
        edge.To = new Vector2(3, 2);
        wall.AddComponent<Throwing>();
        var ball = new GameObject("ball");
        ball.AddComponent<Rigidbody2D>().Velocity = new Vector2(0, 10);
        ball.AddComponent<CircleCollider2D>().Radius = 0.2f;
    }

    public static TheoryData<string> Kinds => new() { "sequence", "condition", "contact", "tween start", "tween update", "scene build" };

    static void Provoke(string kind, Platform.Engine engine, Host host)
    {
        switch (kind)
        {
            case "sequence": host.StartCoroutine(ThrowsAfterAFrame()); break;
            case "condition": host.StartCoroutine(WaitsOnABadCondition()); break;
            case "contact": ContactThatThrows(); break;
            case "tween start": host.Transform.LocalMoveX(5, 1f).OnStart(() => throw new InvalidOperationException("start")); break;
            case "tween update": host.Transform.LocalMoveX(5, 1f).OnUpdate(_ => throw new InvalidOperationException("update")); break;
            case "scene build":
                engine.Scenes.Register("broken", _ => throw new InvalidOperationException("build"));
                engine.Scenes.LoadSceneAsync("broken", LoadSceneMode.Additive);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AnErrorIsReportedOnceAndTheFrameGoesOn(string kind)
    {
        var f = new EngineFixture { AllowErrors = true };
        var host = f.Make<Host>();
        var counter = f.Make<Counter>("counter");
        Provoke(kind, f.Engine, host);
        f.Seconds(1.0);
        Assert.Equal(1, f.Engine.Errors.Count);
        Assert.IsType<InvalidOperationException>(f.Engine.Errors.Last);
        Assert.True(counter.Updates >= 59, $"only {counter.Updates} updates ran");
        // objects made after the error still wake (a failed scene build closed its batch)
        var late = f.Make<Counter>("late");
        f.Frames(2);
        Assert.True(late.Updates > 0);
    }

    [Fact]
    public void AFixtureFailsAtTheFrameOfAnUnexpectedError()
    {
        var f = new EngineFixture();
        f.Make<Host>().StartCoroutine(ThrowsAfterAFrame());
        var failure = Assert.Throws<CallbackErrorException>(() => f.Frames(3));
        Assert.Contains("sequence", failure.Message);
    }

    [Fact]
    public void AScriptFailsOnTheLineDuringWhichASequenceThrew()
    {
        Log.EchoToConsole = false;
        var engine = new Platform.Engine(1);
        var runner = new ScriptRunner(new FrameDriver(engine, new HeadlessFrontend()), TextWriter.Null);
        new GameObject("host").AddComponent<Host>().StartCoroutine(ThrowsAfterAFrame());
        var failure = runner.Run(new StringReader("wait 0.1\nwait 0.1\n"));
        Assert.NotNull(failure);
        Assert.StartsWith("line 1: wait 0.1: ", failure);
        Assert.Contains("sequence", failure);
    }

    /// <summary>A window that draws a broken frame now and then and closes after a number of frames.</summary>
    sealed class FlakyWindow(int frames) : IFrontend
    {
        public int Polls, Renders;
        public bool CloseRequested => Polls >= frames;
        public double Poll(Platform.Engine engine, bool realInput) { Polls++; return 1.0 / 60; }
        public void Render(Platform.Engine engine) { if (++Renders % 3 == 0) throw new InvalidOperationException("draw"); }
        public bool Screenshot(string path) => false;
        public void Dispose() { }
    }

    [Fact]
    public void TheWindowLoopLogsAnErrorAndGoesOn()
    {
        var f = new EngineFixture { AllowErrors = true };
        var counter = f.Make<Counter>();
        var window = new FlakyWindow(frames: 12);
        var lines = new List<string>();
        using (Log.Listen(lines.Add))
            new FrameDriver(f.Engine, window).RunInteractive();
        Assert.Equal(12, window.Renders);
        Assert.Equal(12, counter.Updates);
        Assert.Equal(4, f.Engine.Errors.Count);
        Assert.Equal("drawing", f.Engine.Errors.LastWhere);
        // logged in full the first time, then at the second and fourth repeat
        Assert.Equal(3, lines.Count(l => l.StartsWith("Exception in drawing")));
    }
}
