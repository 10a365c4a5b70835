using System.Numerics;
using Plinkador.Platform;
using Plinkador.Platform.Desktop;
using Plinkador.Platform.Host;
using Plinkador.Platform.UI;

namespace Plinkador.Tests.Desktop;

[Collection("window")]
public class StillLayersWindowTests
{
    static Sprite Pixels(string name, Func<int, int, (byte, byte, byte, byte)> at)
    {
        var rgba = new byte[8 * 8 * 4];
        for (int y = 0; y < 8; y++)
            for (int x = 0; x < 8; x++)
            {
                var (r, g, b, a) = at(x, y);
                int i = (y * 8 + x) * 4;
                (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (r, g, b, a);
            }
        return new Sprite(name, 8, 8, rgba);
    }

    // The kept picture stands in for the field's bottom layers only while they draw the same: every
    // frame, kept or drawn, must come out as the plainly drawn one, including the picture's alpha (the
    // light blended over the sky leaves it below one, which shows on the green under the monitor).
    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFieldLooksTheSameWhetherItsStillLayersAreKeptOrDrawn(bool highQuality)
    {
        WindowHost.WithWindow(window =>
        {
            var engine = new Platform.Engine(1);
            var driver = new FrameDriver(engine, window);
            var camGo = new GameObject("cinema");
            var cam = camGo.AddComponent<Camera>();
            cam.OrthographicSize = 5;
            cam.Background = Color.Hex("#1E1433");
            cam.TargetSize = new Vector2(216, 216);
            cam.HighQuality = highQuality;
            Image Layer(string name, Vector3 at, Vector2 size, Sprite sprite, Color tint)
            {
                var go = new GameObject(name);
                go.Transform.LocalPosition = at;
                go.Transform.Size = size;
                var image = go.AddComponent<Image>();
                image.Sprite = sprite;
                image.Color = tint;
                return image;
            }
            Layer("sky", new Vector3(0, 0, 0.5f), new Vector2(12, 12), Pixels("sky", (x, y) => ((byte)(30 * x), (byte)(30 * y), 200, 255)), Color.White);
            var light = Layer("light", new Vector3(0.3f, 0.7f, 4f), new Vector2(7, 6), Pixels("light", (x, y) => (255, 250, 220, (byte)(36 * x))), new Color(1, 1, 1, 0.5f));
            var mover = Layer("mover", new Vector3(-1, -1, 0), new Vector2(1.5f, 1.5f), Pixels("mover", (_, _) => (255, 0, 0, 255)), Color.White);

            WindowHost.Monitor(cam, backdrop: Color.Hex("#00FF00"));

            int n = 0;
            (byte[] Rgba, int Copies) Frame()
            {
                driver.StepVirtual(draw: false);
                // the screenshot draws the frame (the field included) once
                int before = DrawCounters.StillCopies;
                var shot = Shot.Take(window, Path.Combine(Path.GetTempPath(), $"plinkador-still-layers-{n++}.png"));
                return (shot.Rgba, DrawCounters.StillCopies - before);
            }
            void Same(byte[] want, byte[] got, string when)
            {
                int differ = 0;
                for (int i = 0; i < want.Length; i++) if (want[i] != got[i]) differ++;
                Assert.True(differ == 0, $"{when}: {differ} bytes differ from the field drawn plainly");
            }

            var plain = Frame();
            Assert.Equal(0, plain.Copies); // nothing held still yet
            var kept = Frame();
            var keptAgain = Frame();
            Assert.Equal((1, 1), (kept.Copies, keptAgain.Copies));
            Same(plain.Rgba, kept.Rgba, "kept as it is made");
            Same(plain.Rgba, keptAgain.Rgba, "kept");

            // the top layer moves: the two under it are kept, it is drawn over them, and back
            mover.Transform.LocalPosition = new Vector3(1.5f, -1, 0);
            var moved = Frame();
            Assert.NotEqual(plain.Rgba, moved.Rgba);
            mover.Transform.LocalPosition = new Vector3(-1, -1, 0);
            var back = Frame();
            Assert.Equal(1, back.Copies);
            Same(plain.Rgba, back.Rgba, "the top layer back in place");

            // a kept layer changes: the change shows, not the kept picture
            light.Color = new Color(1, 0.2f, 0.2f, 0.7f);
            var tinted = Frame();
            Assert.NotEqual(plain.Rgba, tinted.Rgba);
            light.Color = new Color(1, 1, 1, 0.5f);
            Same(plain.Rgba, Frame().Rgba, "the light's tint back");

            // the shake moves every layer: nothing is kept while it lasts
            cam.ShakeOffset = new Vector2(0.4f, 0);
            var shaken = Frame();
            Assert.Equal(0, shaken.Copies);
            Assert.NotEqual(plain.Rgba, shaken.Rgba);
            cam.ShakeOffset = Vector2.Zero;
            Same(plain.Rgba, Frame().Rgba, "settled after the shake");
        });
    }
}
