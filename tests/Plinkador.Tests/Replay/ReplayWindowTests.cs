using System.Numerics;
using Plinkador.Platform;
using Plinkador.Platform.Desktop;
using Plinkador.Platform.Host;
using Plinkador.Scenes;
using Plinkador.Tests.Desktop;

namespace Plinkador.Tests.Replay;

/// <summary>
/// A run in the window on the real clock, with a real click, recorded; then replayed in the window:
/// the uneven frame lengths and the click come back frame for frame.
/// </summary>
[Collection("window")]
public class ReplayWindowTests
{
    [WindowFact]
    public void AWindowRunOnTheRealClockIsRecordedAndReplayedInTheWindow()
    {
        var dir = ReplayRuns.DataDir("window");
        var recording = Path.Combine(dir, "window.replay");
        // a player's run: no script, the real clock, the mouse
        WindowHost.WithGame(new GameOptions { Scene = GallerySceneBuilder.Name, DataDir = dir, Server = "none", RecordPath = recording }, (window, session, driver) =>
        {
            var engine = session.Engine;
            GameObject Find(string name) => engine.Scenes.LiveScenes().SelectMany(s => s.AllObjects()).First(g => g.Name == name);
            Vector2 Button() { var p = Find("openTextPage").Transform.Position; return new Vector2(p.X, p.Y); }
            using var input = new FakeInput(window);
            int frame = 0, openedAt = 0;
            driver.RunInteractive(() =>
            {
                // every recorded frame is replayed in the window at its recorded length: the run ends a few
                // frames after the page opened; on a loaded machine the X server may drop a click, so
                // a click that opened nothing is made again, as a player would
                frame++;
                if (frame == 10) input.MoveTo(Button());
                if (frame >= 20 && frame % 30 == 20 && openedAt == 0) input.MoveTo(Button()).Click();
                if (openedAt == 0 && Find("textPage").ActiveSelf) openedAt = frame;
                return (openedAt > 0 && frame > openedAt + 5) || frame > 260;
            });
            Assert.True(Find("textPage").ActiveSelf, "the click opened the text page");
        }, window: new GameOptions());

        var lines = File.ReadAllLines(recording);
        Assert.Contains(lines, l => l.Contains("\"dt\":", StringComparison.Ordinal)); // real frame lengths, not the virtual 1/60
        Assert.Contains(lines, l => l.Contains("[\"up\",", StringComparison.Ordinal));

        var factory = GameHost.WindowFactory;
        GameHost.WindowFactory = WindowHost.Open;
        try
        {
            (int Code, string Out) result = default;
            WindowHost.OnWindowThread(() => result = ReplayRuns.Run(new GameOptions { ReplayPath = recording }));
            Assert.True(result.Code == 0, result.Out);
            Assert.Contains("replay matched all", result.Out);
        }
        finally { GameHost.WindowFactory = factory; }
    }
}
