using System.Numerics;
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

    /// <summary>The gallery in a window, five frames in.</summary>
    static void InGallery(string data, Action<DesktopFrontend, GameSession, FrameDriver> work) =>
        WindowHost.WithGame(new GameOptions { Scene = GallerySceneBuilder.Name, DataDir = Path.Combine(Dir, data), Server = "none" }, (window, session, driver) =>
        {
            for (int i = 0; i < 5; i++) driver.StepVirtual();
            work(window, session, driver);
        });

    [WindowFact]
    public void FullscreenKeepsTheCanvasLetterboxedAndSwitchesBack()
    {
        InGallery("fullscreen", (window, _, driver) =>
        {
            window.ToggleFullscreen();
            for (int i = 0; i < 10; i++) driver.StepVirtual();
            var box = window.Box;
            output.WriteLine($"fullscreen: {box.WindowWidth}x{box.WindowHeight}, scale {box.Scale}");
            Assert.True(window.IsFullscreen);
            Assert.NotEqual((DesktopFrontend.DefaultWidth, DesktopFrontend.DefaultHeight), (box.WindowWidth, box.WindowHeight));
            // the whole canvas fits, centred, with bars where the screen's shape differs
            Assert.Equal(box.WindowWidth, 2 * box.OffsetX + Screen.Width * box.Scale, 1);
            Assert.Equal(box.WindowHeight, 2 * box.OffsetY + Screen.Height * box.Scale, 1);
            var shot = Shot.Take(window, Path.Combine(Dir, "fullscreen.png"));
            int h = shot.Height;
            Assert.Equal((box.WindowWidth, box.WindowHeight), (shot.Width, h));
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
        InGallery("zero-length", (window, session, _) =>
        {
            var engine = session.Engine;
            GameObject Find(string name) => engine.Scenes.LiveScenes().SelectMany(s => s.AllObjects()).First(g => g.Name == name);
            var page = Find("textPage");
            Assert.False(page.ActiveSelf);

            // aim at the TEXT button on the screen, then press and release in one go, as a touchpad tap does
            var button = Find("openTextPage").Transform.Position;
            using (var input = new FakeInput(window))
            {
                input.MoveTo(new Vector2(button.X, button.Y));
                RealFrames(window, engine, 5);
                input.Click();
            }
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
