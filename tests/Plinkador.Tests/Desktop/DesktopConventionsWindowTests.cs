using System.Numerics;
using System.Runtime.InteropServices;
using Plinkador.Platform;
using Plinkador.Platform.Desktop;
using Plinkador.Platform.Host;
using Plinkador.Platform.UI;
using Plinkador.Scenes;
using Xunit.Abstractions;

namespace Plinkador.Tests.Desktop;

/// <summary>Fullscreen on and off, and a click with no time between press and release, in the real window.</summary>
[Collection("window")]
public class DesktopConventionsWindowTests(ITestOutputHelper output)
{
    static readonly string Dir = Path.Combine(Path.GetTempPath(), "plinkador-desktop-window-tests");

    [DllImport("libX11.so.6")] static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport("libX11.so.6")] static extern int XCloseDisplay(IntPtr d);
    [DllImport("libX11.so.6")] static extern int XFlush(IntPtr d);
    [DllImport("libXtst.so.6")] static extern int XTestFakeMotionEvent(IntPtr d, int screen, int x, int y, ulong delay);
    [DllImport("libXtst.so.6")] static extern int XTestFakeButtonEvent(IntPtr d, uint button, bool press, ulong delay);

    static (GameSession, DesktopFrontend, FrameDriver) OpenGallery(string data)
    {
        var window = new DesktopFrontend(new GameOptions { ScriptPath = "-" }, openAudio: false);
        var session = GameHost.Launch(new GameOptions { Scene = GallerySceneBuilder.Name, DataDir = Path.Combine(Dir, data), Server = "none" });
        var driver = new FrameDriver(session.Engine, window);
        for (int i = 0; i < 5; i++) driver.StepVirtual();
        return (session, window, driver);
    }

    [WindowFact]
    public void FullscreenKeepsTheCanvasLetterboxedAndSwitchesBack()
    {
        WindowHost.RequireDisplay();
        Log.EchoToConsole = false;
        WindowHost.OnWindowThread(() =>
        {
            var (session, window, driver) = OpenGallery("fullscreen");
            using var _s = session;
            using var _w = window;
            window.ToggleFullscreen();
            for (int i = 0; i < 10; i++) driver.StepVirtual();
            var box = window.Box;
            output.WriteLine($"fullscreen: {box.WindowWidth}x{box.WindowHeight}, scale {box.Scale}");
            Assert.True(window.IsFullscreen);
            Assert.NotEqual((DesktopFrontend.DefaultWidth, DesktopFrontend.DefaultHeight), (box.WindowWidth, box.WindowHeight));
            // the whole canvas fits, centred, with bars where the screen's shape differs
            Assert.Equal(box.WindowWidth, 2 * box.OffsetX + Screen.Width * box.Scale, 1);
            Assert.Equal(box.WindowHeight, 2 * box.OffsetY + Screen.Height * box.Scale, 1);
            string path = Path.Combine(Dir, "fullscreen.png");
            Assert.True(window.Screenshot(path), "screenshot failed");
            var (w, h, rgba) = PngPixels.Read(path);
            Assert.Equal((box.WindowWidth, box.WindowHeight), (w, h));
            var shot = new Shot(w, h, rgba, box);
            var sky = shot.Canvas(1060, 880);
            Assert.True(sky.B > sky.R, $"the gallery's sky fills the canvas: {sky}");
            if (box.OffsetX >= 2)
            {
                var bar = shot.Window(1, h / 2);
                Assert.True(bar.R < 50 && bar.B < 70, $"letterbox bar at the left: {bar}");
            }

            window.ToggleFullscreen();
            for (int i = 0; i < 10; i++) driver.StepVirtual();
            Assert.False(window.IsFullscreen);
            Assert.Equal((DesktopFrontend.DefaultWidth, DesktopFrontend.DefaultHeight), (window.Box.WindowWidth, window.Box.WindowHeight));
        });
    }

    [WindowFact]
    public void AClickWithNoTimeBetweenPressAndReleaseRegisters()
    {
        WindowHost.RequireDisplay();
        Log.EchoToConsole = false;
        WindowHost.OnWindowThread(() =>
        {
            var (session, window, driver) = OpenGallery("zero-length");
            using var _s = session;
            using var _w = window;
            var engine = session.Engine;
            GameObject Find(string name) => engine.Scenes.LiveScenes().SelectMany(s => s.AllObjects()).First(g => g.Name == name);
            var page = Find("textPage");
            Assert.False(page.ActiveSelf);

            // aim at the TEXT button on the screen, then press and release in one go, as a touchpad tap does
            var button = Find("openTextPage").Transform.Position;
            var at = window.Box.ToWindow(new Vector2(button.X, button.Y)) + window.WindowPosition;
            var x = XOpenDisplay(IntPtr.Zero);
            Assert.NotEqual(IntPtr.Zero, x);
            try
            {
                XTestFakeMotionEvent(x, -1, (int)at.X, (int)at.Y, 0);
                XFlush(x);
                RealFrames(window, engine, 5);
                XTestFakeButtonEvent(x, 1, true, 0);
                XTestFakeButtonEvent(x, 1, false, 0);
                XFlush(x);
            }
            finally { XCloseDisplay(x); }
            for (int i = 0; i < 60 && !page.ActiveSelf; i++) RealFrames(window, engine, 1);
            Assert.True(page.ActiveSelf, "the zero-length click opened the text page");
        });
    }

    static void RealFrames(DesktopFrontend window, Platform.Engine engine, int n)
    {
        for (int i = 0; i < n; i++)
        {
            window.Poll(engine, realInput: true);
            engine.Step(FrameDriver.VirtualFrame);
            window.Render(engine);
            Thread.Sleep(10);
        }
    }
}
