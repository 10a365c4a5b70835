using System.Numerics;
using System.Runtime.InteropServices;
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
    [DllImport("libX11.so.6")] static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport("libX11.so.6")] static extern int XCloseDisplay(IntPtr d);
    [DllImport("libX11.so.6")] static extern int XFlush(IntPtr d);
    [DllImport("libXtst.so.6")] static extern int XTestFakeMotionEvent(IntPtr d, int screen, int x, int y, ulong delay);
    [DllImport("libXtst.so.6")] static extern int XTestFakeButtonEvent(IntPtr d, uint button, bool press, ulong delay);

    [WindowFact]
    public void AWindowRunOnTheRealClockIsRecordedAndReplayedInTheWindow()
    {
        WindowHost.RequireDisplay();
        Log.EchoToConsole = false;
        var dir = ReplayRuns.DataDir("window");
        var recording = Path.Combine(dir, "window.replay");
        WindowHost.OnWindowThread(() =>
        {
            // a player's run: no script, the real clock, the mouse
            using var window = new DesktopFrontend(new GameOptions(), openAudio: false);
            using var session = GameHost.Launch(new GameOptions { Scene = GallerySceneBuilder.Name, DataDir = dir, Server = "none", RecordPath = recording });
            var driver = new FrameDriver(session.Engine, window) { Hook = session.Hook };
            var engine = session.Engine;
            GameObject Find(string name) => engine.Scenes.LiveScenes().SelectMany(s => s.AllObjects()).First(g => g.Name == name);
            int frame = 0;
            driver.RunInteractive(() =>
            {
                frame++;
                if (frame == 20) Mouse(window, Find("openTextPage").Transform.Position, click: false);
                if (frame == 30) Mouse(window, Find("openTextPage").Transform.Position, click: true);
                return frame > 80;
            });
            Assert.True(Find("textPage").ActiveSelf, "the click opened the text page");
        });

        var lines = File.ReadAllLines(recording);
        Assert.Contains(lines, l => l.Contains("\"dt\":", StringComparison.Ordinal)); // real frame lengths, not the virtual 1/60
        Assert.Contains(lines, l => l.Contains("[\"up\",", StringComparison.Ordinal));

        var factory = GameHost.WindowFactory;
        GameHost.WindowFactory = o => new DesktopFrontend(o, openAudio: false);
        try
        {
            (int Code, string Out) result = default;
            WindowHost.OnWindowThread(() => result = ReplayRuns.Run(new GameOptions { ReplayPath = recording }));
            Assert.True(result.Code == 0, result.Out);
            Assert.Contains("replay matched all", result.Out);
        }
        finally { GameHost.WindowFactory = factory; }
    }

    static void Mouse(DesktopFrontend window, Vector3 canvas, bool click)
    {
        var at = window.Box.ToWindow(new Vector2(canvas.X, canvas.Y)) + window.WindowPosition;
        var x = XOpenDisplay(IntPtr.Zero);
        Assert.NotEqual(IntPtr.Zero, x);
        try
        {
            XTestFakeMotionEvent(x, -1, (int)at.X, (int)at.Y, 0);
            if (click)
            {
                XTestFakeButtonEvent(x, 1, true, 0);
                XTestFakeButtonEvent(x, 1, false, 0);
            }
            XFlush(x);
        }
        finally { XCloseDisplay(x); }
    }
}
