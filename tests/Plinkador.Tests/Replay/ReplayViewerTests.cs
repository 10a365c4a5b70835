using Plinkador.Platform;
using Plinkador.Platform.Host;
using Plinkador.Platform.Replay;

namespace Plinkador.Tests.Replay;

/// <summary>The replay viewer: its controls as rules, then a recorded battle watched through them on the virtual clock.</summary>
[RunsLong]
public class ReplayViewerTests
{
    const double Frame = FrameDriver.VirtualFrame;

    static double? Sixtieths(int k) => Frame;

    /// <summary>Frames played over some drawn frames.</summary>
    static List<int> Played(ReplayViewer v, int drawn, Func<int, double?> ahead) =>
        Enumerable.Range(0, drawn).Select(_ => v.FramesNow(Frame, ahead)).ToList();

    [Fact]
    public void SpeedsGoFromAQuarterToEightTimesByTheRecordedLengthsAndPauseStepsOneFrame()
    {
        var v = new ReplayViewer();
        Assert.Equal((1.0, false), (v.Speed, v.Paused));
        Assert.Equal([1, 1, 1], Played(v, 3, Sixtieths));
        for (int i = 0; i < 4; i++) v.Press(Key.Up);
        Assert.Equal(8, v.Speed); // and no further
        Assert.Equal([8, 8], Played(v, 2, Sixtieths));
        for (int i = 0; i < 9; i++) v.Press(Key.Down);
        Assert.Equal(0.25, v.Speed);
        Assert.Equal([0, 0, 0, 1, 0, 0, 0, 1], Played(v, 8, Sixtieths));

        // frames recorded at 30 a second play one every second drawn frame at 1x
        v.Press(Key.Up); v.Press(Key.Up);
        Assert.Equal([0, 1, 0, 1], Played(v, 4, _ => 2 * Frame));

        // paused: nothing plays; Right plays exactly one; Right while playing pauses on the next frame
        v.Press(Key.Space);
        Assert.True(v.Paused);
        Assert.Equal([0, 0, 0], Played(v, 3, Sixtieths));
        v.Press(Key.Right);
        Assert.Equal([1, 0, 0], Played(v, 3, Sixtieths));
        v.Press(Key.Space);
        Assert.Equal([1], Played(v, 1, Sixtieths));
        v.Press(Key.Right);
        Assert.Equal([1, 0], Played(v, 2, Sixtieths));

        // the end: nothing left to play or to step
        v.Press(Key.Right);
        Assert.Equal([0], Played(v, 1, _ => null));
        v.Press(Key.Space);
        int left = 2;
        var last = Enumerable.Range(0, 3).Select(_ =>
        {
            int n = v.FramesNow(Frame, k => k < left ? Frame : null);
            left -= n;
            return n;
        }).ToList();
        Assert.Equal([1, 1, 0], last);
    }

    /// <summary>A headless window: no picture, the viewer's keys handed in by the test, the overlay kept.</summary>
    sealed class Screen : IFrontend, IReplayScreen
    {
        public readonly List<Key> Pressed = new();
        public int Drawn;
        public bool CloseRequested => false;
        public double Poll(Platform.Engine engine, bool realInput) => Frame;
        public void Render(Platform.Engine engine) => Drawn++;
        public bool Screenshot(string path) => false;
        public void Dispose() { }
        public ReplayOverlay? Overlay { get; set; }

        public IReadOnlyList<Key> ViewerKeys()
        {
            var keys = Pressed.ToList();
            Pressed.Clear();
            return keys;
        }
    }

    /// <summary>Level 1 won by its battle script, recorded headless (once for the test run).</summary>
    internal static string RecordedBattle() => ReplayRuns.WinLevel1().Recording;

    static void Watch(string recording, Action<ReplayWindow, ReplayPlayer, Screen> watch)
    {
        using var session = GameHost.Launch(new GameOptions { ReplayPath = recording, Headless = true });
        var player = (ReplayPlayer)session.Hook!;
        var screen = new Screen();
        var driver = new FrameDriver(session.Engine, screen) { Hook = player };
        watch(new ReplayWindow(driver, player, screen), player, screen);
    }

    [Fact]
    public void AWatchedReplayPausesStepsAndSpeedsUpWhileEveryFrameIsCheckedThenStopsOnADivergence()
    {
        var recording = RecordedBattle();
        Watch(recording, (window, player, screen) =>
        {
            for (int i = 0; i < 30; i++) window.Frame();
            Assert.Equal(30, player.Played);
            Assert.Equal($"FRAME 30 / {player.Total}   1x", screen.Overlay!.Caption);
            Assert.Equal(30f / player.Total, screen.Overlay.Played, 5);

            screen.Pressed.Add(Key.Space);
            for (int i = 0; i < 10; i++) window.Frame();
            Assert.Equal(30, player.Played);
            Assert.EndsWith("PAUSED", screen.Overlay.Caption);
            Assert.Equal(40, screen.Drawn); // the paused frames are still drawn
            screen.Pressed.Add(Key.Right);
            window.Frame();
            screen.Pressed.Add(Key.Right);
            window.Frame();
            window.Frame();
            Assert.Equal(32, player.Played);

            screen.Pressed.AddRange([Key.Space, Key.Up, Key.Up, Key.Up]);
            window.Frame();
            Assert.Equal(40, player.Played);
            Assert.StartsWith("FRAME 40 / ", screen.Overlay.Caption);
            Assert.EndsWith("8x", screen.Overlay.Caption);
            window.Run();
            Assert.Equal((player.Total, (int?)null), (player.Played, player.DivergedAt));
        });

        // the same run with one frame's checksum changed: the viewer stops on that frame and stays there
        var lines = File.ReadAllLines(recording);
        int at = 200, line = ReplayRuns.FrameLines(lines)[at - 1];
        lines[line] = System.Text.RegularExpressions.Regex.Replace(lines[line], "\"h\":\"?[0-9a-fA-F]+", m => m.Value[..^1] + (m.Value[^1] == '0' ? '1' : '0'));
        var damaged = ReplayRuns.NewFile("damaged.replay"); // the recording is shared: the damage goes into a copy
        File.WriteAllLines(damaged, lines);
        Watch(damaged, (window, player, screen) =>
        {
            screen.Pressed.AddRange([Key.Up, Key.Up]);
            for (int i = 0; i < 100; i++) window.Frame();
            Assert.Equal((at, (int?)at), (player.Played, player.DivergedAt));
            Assert.Equal($"DIVERGED AT FRAME {at} OF {player.Total}", screen.Overlay!.Caption);
            Assert.True(screen.Overlay.Diverged);
            screen.Pressed.Add(Key.Right);
            window.Frame();
            Assert.Equal(at, player.Played);
        });
    }
}
