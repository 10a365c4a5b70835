using System.Numerics;
using Plinkador.Platform;
using Plinkador.Platform.Desktop;
using Plinkador.Platform.Host;
using Plinkador.Platform.UI;

namespace Plinkador.Tests.Desktop;

[Collection("window")]
public class DrawCountersWindowTests
{
    static Sprite Plain(string name, byte shade) => new(name, 2, 2, Enumerable.Repeat(shade, 16).ToArray());

    [WindowFact]
    public void AFrameCountsItsDrawCallsBatchBreaksQuadsAndFullScreenLayers()
    {
        WindowHost.WithWindow(window =>
        {
            var engine = new Platform.Engine(1);
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            Sprite a = Plain("a", 200), b = Plain("b", 90);
            void Picture(string name, Sprite s, float x, float y, float size, float turn = 0)
            {
                var go = new GameObject(name, canvas.Transform);
                go.Transform.LocalPosition = new Vector3(x, y, 0);
                go.Transform.LocalEulerAngles = new Vector3(0, 0, turn);
                go.Transform.Size = new Vector2(size, size * 16 / 9f);
                go.AddComponent<Image>().Sprite = s;
            }
            Picture("back", a, 540, 960, 1080);
            Picture("b1", b, 300, 300, 100);
            Picture("b2", b, 500, 300, 100); // the same texture: the same draw call
            Picture("a2", a, 700, 300, 100); // back to the first: a draw call again
            Picture("turned", a, 540, 960, 3000, turn: 30); // covers the canvas, but turned: not counted as a layer

            window.Render(engine);
            // the back picture (the black backing is a clear); the letterbox's scissor goes in and out
            Assert.Equal(1, DrawCounters.FullScreenLayers);
            Assert.Equal(1, DrawCounters.Clears);
            Assert.Equal(3, DrawCounters.Draws); // a, b, a
            Assert.Equal(2, DrawCounters.Breaks);
            Assert.Equal(5, DrawCounters.Quads);

            // labels draw with the text shader: the batch is drawn out going in and coming out, once for
            // labels one after another; a picture after them draws plain again
            void Label(string name, float y)
            {
                var go = new GameObject(name, canvas.Transform);
                go.Transform.LocalPosition = new Vector3(540, y, 0);
                go.Transform.Size = new Vector2(600, 120);
                var text = go.AddComponent<Platform.UI.Text>();
                text.Value = "AB";
                text.FontSize = 60;
            }
            Label("first", 1500);
            Label("second", 1650);
            var after = new GameObject("after", canvas.Transform);
            after.Transform.LocalPosition = new Vector3(540, 1800, 0);
            after.Transform.Size = new Vector2(200, 80);
            // dark and opaque: through the text shader it would not show at all
            after.AddComponent<Image>().Sprite = new Sprite("dark", 2, 2, [.. Enumerable.Range(0, 16).Select(i => (byte)(i % 4 == 3 ? 255 : 40))]);
            window.Render(engine);
            Assert.Equal(4, DrawCounters.Breaks);
            Assert.Equal(5, DrawCounters.Draws); // the glyph page, then the dark picture
            Assert.Equal(10, DrawCounters.Quads);
            string path = Path.Combine(Path.GetTempPath(), "plinkador-draw-counters.png");
            var dark = Shot.Take(window, path).Canvas(540, 1800);
            Assert.True(Shot.Near(dark, (40, 40, 40), 12), $"the picture after the labels {dark}");
        });
    }
}
