using Plinkador.Platform;
using Plinkador.Platform.Desktop;
using Plinkador.Platform.Host;
using Plinkador.Platform.Replay;
using Plinkador.Tests.Desktop;

namespace Plinkador.Tests.Replay;

/// <summary>
/// A recorded battle watched in the window: paused by a real Space key, stepped, sped up, and
/// photographed at each, the frame counter's bar over the picture.
/// </summary>
[Collection("window")]
public class ReplayViewerWindowTests
{
    static readonly string Dir = Path.Combine(Path.GetTempPath(), "plinkador-window-tests");

    static Shot Capture(DesktopFrontend window, string name) => Shot.Take(window, Path.Combine(Dir, name));

    /// <summary>The part of the bar under the overlay's caption drawn in the played colour.</summary>
    static float BarFilled(Shot shot)
    {
        int row = -1;
        for (int y = shot.Height - 1; y > shot.Height - 40 && row < 0; y--)
            if (IsPlayed(shot.Window(shot.Width / 40 + 2, y))) row = y;
        Assert.True(row >= 0, "the bar's played part at the left");
        int filled = 0;
        for (int x = 0; x < shot.Width; x++) if (IsPlayed(shot.Window(x, row))) filled++;
        return filled / (float)shot.Width;
    }

    static bool IsPlayed((int R, int G, int B) p) => Shot.Near(p, (255, 196, 64), 30);

    [WindowFact]
    public void AReplayIsPausedSteppedAndSpedUpInTheWindowWithItsCounterAndBarShown()
    {
        var recording = ReplayViewerTests.RecordedBattle();
        // unpaced, as a script's window is, so the test does not wait on the wall clock
        WindowHost.WithGame(new GameOptions { ReplayPath = recording }, (window, session, driver) =>
        {
            var player = (ReplayPlayer)session.Hook!;
            var viewer = new ReplayWindow(driver, player, window);
            using var input = new FakeInput(window);
            var middle = new System.Numerics.Vector2(540, 960);

            // at 8x into a volley (let go at frame 1308); the way there is played eight recorded
            // frames at a time, as the viewer's frames play them, but drawn only for its last frames
            for (int i = 0; i < 3; i++) viewer.Viewer.Press(Key.Up);
            while (player.Played < 1330 - 3 * 8)
                for (int i = 0; i < 8; i++) driver.StepVirtual(draw: false);
            while (player.Played < 1330) viewer.Frame();
            var fast = Capture(window, "replay-viewer-8x.png");
            Assert.EndsWith("8x", window.Overlay!.Caption);

            // the window's own Space pauses it; the frame then stands
            // (a press and its release within one poll would be lost: the key is let go a frame after it
            // shows, which on a loaded machine may be some frames on)
            input.MoveTo(middle).Key(FakeInput.Space, down: true);
            for (var until = DateTime.UtcNow.AddSeconds(5); !viewer.Viewer.Paused && DateTime.UtcNow < until;) viewer.Frame();
            input.MoveTo(middle).Key(FakeInput.Space, down: false);
            viewer.Frame();
            Assert.True(viewer.Viewer.Paused, "Space in the window paused the replay");
            int at = player.Played;
            var paused = Capture(window, "replay-viewer-paused.png");
            for (int i = 0; i < 10; i++) viewer.Frame();
            Assert.Equal(at, player.Played);
            Assert.Equal(paused.Rgba, Capture(window, "replay-viewer-paused-later.png").Rgba);
            Assert.EndsWith("PAUSED", window.Overlay.Caption);

            // Right: one frame on, and the volley's shots have moved
            viewer.Viewer.Press(Key.Right);
            viewer.Frame();
            Assert.Equal(at + 1, player.Played);
            var stepped = Capture(window, "replay-viewer-stepped.png");
            Assert.NotEqual(paused.Rgba, stepped.Rgba);

            // the bar shows how far the run has played
            Assert.Equal(player.Played / (float)player.Total, BarFilled(stepped), 1);
            Assert.True(BarFilled(fast) <= BarFilled(stepped) + 0.01f);

            // a quarter speed: one recorded frame every fourth drawn frame
            viewer.Viewer.Press(Key.Space);
            for (int i = 0; i < 5; i++) viewer.Viewer.Press(Key.Down);
            int before = player.Played;
            for (int i = 0; i < 8; i++) viewer.Frame();
            Assert.Equal(before + 2, player.Played);
            Capture(window, "replay-viewer-quarter.png");
            Assert.Contains("0.25x", window.Overlay.Caption);
        });
    }
}
