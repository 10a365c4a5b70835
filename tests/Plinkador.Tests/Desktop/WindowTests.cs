using System.Numerics;
using Plinkador.Art;
using Plinkador.Platform;
using Plinkador.Platform.Desktop;
using Plinkador.Platform.Host;
using Plinkador.Platform.UI;
using Plinkador.Scenes;

namespace Plinkador.Tests.Desktop;

/// <summary>The real window under a display: frames are drawn, screenshotted and read back.</summary>
[Collection("window")]
public class WindowTests
{
    static readonly string Dir = Path.Combine(Path.GetTempPath(), "plinkador-window-tests");

    static (int, int, int) Rgb(Color c) => ((int)(c.R * 255), (int)(c.G * 255), (int)(c.B * 255));

    static Shot Capture(DesktopFrontend window, string name) => Shot.Take(window, Path.Combine(Dir, name));

    [WindowFact]
    public void AWindowThatCannotStartAfterAnotherIsAMessageAndTheNextOneOpens()
    {
        WindowHost.WithWindow(_ => { }); // a window came and went: the GL libraries were loaded and let go
        var display = Environment.GetEnvironmentVariable("DISPLAY")!;
        var nobody = ":" + Enumerable.Range(900, 100).First(n => !File.Exists($"/tmp/.X11-unix/X{n}"));
        WindowHost.OnWindowThread(() =>
        {
            // the window library reads the process's own environment and the display check .NET's copy:
            // the check passes and the window library then cannot connect, as when a loaded X server
            // refuses a connection for a moment
            WindowHost.SetNativeEnvironment("DISPLAY", nobody);
            Environment.SetEnvironmentVariable("DISPLAY", display);
            try
            {
                var e = Assert.Throws<NoDisplayException>(() => new DesktopFrontend(new GameOptions { ScriptPath = "-" }, openAudio: false));
                Assert.Contains("could not start", e.Message);
            }
            finally { WindowHost.SetNativeEnvironment("DISPLAY", display); }
        });
        WindowHost.WithWindow(window => Assert.Equal(DesktopFrontend.DefaultWidth, window.Box.WindowWidth));
    }

    [WindowFact]
    public void GalleryShowsItsSpritesAndEverySampleTextInTheLetterboxedCanvas()
    {
        var data = Path.Combine(Dir, "data");
        WindowHost.WithGame(new GameOptions { Scene = GallerySceneBuilder.Name, DataDir = data, Server = "none" }, (window, session, driver) =>
        {
            var engine = session.Engine;
            for (int i = 0; i < 5; i++) driver.StepVirtual(draw: false);
            var shot = Capture(window, "gallery.png");
            Assert.Equal((DesktopFrontend.DefaultWidth, DesktopFrontend.DefaultHeight), (shot.Width, shot.Height));

            // Background between the sprite grid and the samples frame.
            Assert.True(Shot.Near(shot.Canvas(1060, 880), Rgb(Palette.Sky)), $"background {shot.Canvas(1060, 880)}");
            var star = engine.Scenes.LiveScenes().SelectMany(s => s.AllObjects()).First(g => g.Name == "star").Transform.Position;
            var gold = shot.Canvas(star.X, star.Y - 10);
            Assert.True(gold.R > 220 && gold.G > 140 && gold.B < 120, $"star at its cell: {gold}");

            // Each sample label has dark ink pixels: its glyphs were drawn.
            var frame = new Vector2(540, 440);
            for (int i = 0; i < GallerySceneBuilder.Samples.Length; i++)
            {
                float x = frame.X + (i % 2 == 0 ? -240 : 240), y = frame.Y + 320 - (i / 2) * 68;
                int ink = shot.Count(x, y, 470, 60, p => p.R + p.G + p.B < 3 * 140);
                Assert.True(ink > 25, $"sample {i + 1} \"{GallerySceneBuilder.Samples[i]}\" shows {ink} ink pixels");
            }
            // Between two sample columns' lines there is only the white frame.
            Assert.Equal(0, shot.Count(540, 440 + 320 - 34, 900, 4, p => p.R + p.G + p.B < 3 * 140));

            // A wide window: the canvas keeps its shape with bars at the sides.
            window.Resize(800, 800);
            for (int i = 0; i < 3; i++) driver.StepVirtual(); // drawn frames let the window take its new size
            var wide = Capture(window, "gallery-wide.png");
            Assert.Equal(800, wide.Width);
            Assert.True(Shot.Near(wide.Window(20, 400), (30, 20, 51), 4), $"bar {wide.Window(20, 400)}");
            Assert.True(Shot.Near(wide.Canvas(1060, 880), Rgb(Palette.Sky)), $"canvas {wide.Canvas(1060, 880)}");
            Assert.Equal(800f / 1920f, window.Box.Scale, 3);
        });
    }

    [WindowFact]
    public void TheFieldCameraShowsWorldObjectsWithShakeDepthAndQuality()
    {
        WindowHost.WithWindow(window =>
        {
            var engine = new Platform.Engine(1);
            var driver = new FrameDriver(engine, window);

            var camGo = new GameObject("cinema");
            var cam = camGo.AddComponent<Camera>();
            cam.OrthographicSize = 5;
            cam.Background = Color.Hex("#0000FF");
            cam.TargetSize = new Vector2(216, 216);
            var box = new GameObject("box");
            box.Transform.Size = new Vector2(2, 2);
            box.AddComponent<Image>().Color = Color.Hex("#FF0000");

            WindowHost.Monitor(cam);

            bool Red((int R, int G, int B) p) => p.R > 200 && p.G < 60 && p.B < 60;
            bool Blue((int R, int G, int B) p) => p.B > 200 && p.R < 60;
            // 1080 canvas pixels show 10 world units: 108 per unit.
            driver.StepVirtual(draw: false);
            var plain = Capture(window, "camera.png");
            Assert.True(Red(plain.Canvas(540, 960)), $"centre {plain.Canvas(540, 960)}");
            Assert.True(Blue(plain.Canvas(540 + 160, 960)), $"beside {plain.Canvas(700, 960)}");

            cam.ShakeOffset = new Vector2(3, 0);
            driver.StepVirtual(draw: false);
            var shaken = Capture(window, "camera-shake.png");
            Assert.True(Blue(shaken.Canvas(540, 960)), $"centre after shake {shaken.Canvas(540, 960)}");
            Assert.True(Red(shaken.Canvas(540 - 3 * 108, 960)), $"box moved left {shaken.Canvas(216, 960)}");

            cam.ShakeOffset = Vector2.Zero;
            box.Transform.LocalPosition = new Vector3(0, 0, -12); // halfway to the viewer: twice as large
            cam.HighQuality = true;
            cam.Aberration = 20;
            driver.StepVirtual(draw: false);
            var near = Capture(window, "camera-near.png");
            Assert.True(Red(near.Canvas(540 + 160, 960)), $"nearer box reaches further {near.Canvas(700, 960)}");
            Assert.True(Red(near.Canvas(540, 960)));

            // switched off mid-shake: the still it leaves is the settled picture, without the shake
            box.Transform.LocalPosition = Vector3.Zero;
            cam.Aberration = 0;
            cam.ShakeOffset = new Vector2(3, 0);
            driver.StepVirtual(); // a drawn frame: the live picture is the shaken one
            cam.Enabled = false;
            driver.StepVirtual(draw: false);
            var still = Capture(window, "camera-still.png");
            Assert.True(Red(still.Canvas(540, 960)), $"the still is not shifted {still.Canvas(540, 960)}");
        });
    }

    [WindowFact]
    public void AHighQualityFieldThatIsSeeThroughKeepsItsAlphaAndNoTraceOfTheFrameBefore()
    {
        WindowHost.WithWindow(window =>
        {
            var engine = new Platform.Engine(1);
            var driver = new FrameDriver(engine, window);
            var camGo = new GameObject("cinema");
            var cam = camGo.AddComponent<Camera>();
            cam.OrthographicSize = 5;
            cam.Background = new Color(0, 0, 1, 0.5f);
            cam.TargetSize = new Vector2(216, 216);
            cam.HighQuality = true;
            var box = new GameObject("box");
            box.Transform.Size = new Vector2(2, 2);
            box.AddComponent<Image>().Color = Color.Hex("#FF0000");

            WindowHost.Monitor(cam, backdrop: Color.Hex("#00FF00"));

            driver.StepVirtual(draw: false);
            var first = Capture(window, "camera-see-through.png");
            Assert.True(first.Canvas(540, 960) is { R: > 200, G: < 60 }, $"the box {first.Canvas(540, 960)}");
            // half blue over the green backdrop: the downsampled picture keeps the field's own alpha
            Assert.True(Shot.Near(first.Canvas(540 + 300, 960), (0, 127, 128), 6), $"beside {first.Canvas(840, 960)}");

            box.Transform.LocalPosition = new Vector3(100, 0, 0);
            driver.StepVirtual(draw: false);
            var second = Capture(window, "camera-see-through-moved.png");
            Assert.Equal(second.Canvas(540 + 300, 960), second.Canvas(540, 960));
        });
    }

    [WindowFact]
    public void AMaskedWindowShowsItsChildrenOnlyInsideItsRectangleAndLaterSiblingsUnclipped()
    {
        WindowHost.WithWindow(window =>
        {
            var engine = new Platform.Engine(1);
            var driver = new FrameDriver(engine, window);
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            GameObject Box(string name, Transform parent, Vector3 at, Vector2 size, string hex)
            {
                var go = new GameObject(name, parent);
                go.Transform.LocalPosition = at;
                go.Transform.Size = size;
                go.AddComponent<Image>().Color = Color.Hex(hex);
                return go;
            }
            var reel = Box("reel", canvas.Transform, new Vector3(540, 960, 0), new Vector2(300, 300), "#0000FF");
            reel.AddComponent<RectMask>();
            Box("face", reel.Transform, new Vector3(0, 200, 0), new Vector2(200, 300), "#FF0000"); // half out at the top
            Box("after", canvas.Transform, new Vector3(540, 1400, 0), new Vector2(100, 100), "#00FF00");

            driver.StepVirtual(draw: false);
            var shot = Capture(window, "mask.png");
            bool Red((int R, int G, int B) p) => p.R > 200 && p.G < 60 && p.B < 60;
            Assert.True(Red(shot.Canvas(540, 1080)), $"face inside the window {shot.Canvas(540, 1080)}");
            Assert.False(Red(shot.Canvas(540, 1160)), $"face above the window {shot.Canvas(540, 1160)}");
            var green = shot.Canvas(540, 1400);
            Assert.True(green.G > 200 && green.R < 60, $"a later sibling draws unclipped {green}");
        });
    }
}
