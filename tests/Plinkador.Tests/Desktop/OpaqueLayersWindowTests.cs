using System.Numerics;
using Plinkador.Platform;
using Plinkador.Platform.Desktop;
using Plinkador.Platform.UI;

namespace Plinkador.Tests.Desktop;

[Collection("window")]
public class OpaqueLayersWindowTests
{
    static Sprite Filled(string name, byte grey, byte alpha) =>
        new(name, 4, 4, [.. Enumerable.Range(0, 64).Select(i => i % 4 == 3 ? alpha : grey)]);

    /// <summary>Which window pixels a rectangle of the given picture lights on the black backing.</summary>
    static bool[] Lit(DesktopFrontend window, Sprite sprite, Vector2 centre, Vector2 size, out int clears)
    {
        var engine = new Platform.Engine(1);
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var go = new GameObject("flat", canvas.Transform);
        go.Transform.LocalPosition = new Vector3(centre, 0);
        go.Transform.Size = size;
        go.AddComponent<Image>().Sprite = sprite;
        window.Render(engine);
        clears = DrawCounters.Clears;
        var shot = Shot.Take(window, Path.Combine(Path.GetTempPath(), "plinkador-opaque-layers.png"));
        var lit = new bool[shot.Width * shot.Height];
        for (int i = 0; i < lit.Length; i++) lit[i] = shot.Rgba[i * 4] > 100;
        return lit;
    }

    // edges between pixel centres, on centres (left to the quad) and on pixel borders, in canvas pixels
    // (the window shows the canvas at half size)
    [WindowTheory]
    [InlineData(540.6f, 900.2f, 600.3f, 700.9f, true)]
    [InlineData(541f, 961f, 600f, 700f, false)]
    [InlineData(300.25f, 500.5f, 520.5f, 900.5f, true)]
    [InlineData(540f, 960f, 1080f, 1920f, true)]
    public void AFlatOpaqueRectangleSetByAClearLightsThePixelsItsQuadWould(float x, float y, float w, float h, bool byClear)
    {
        WindowHost.WithWindow(window =>
        {
            var at = new Vector2(x, y);
            var size = new Vector2(w, h);
            var cleared = Lit(window, Filled("white", 255, 255), at, size, out int clears);
            Assert.Equal(byClear ? 2 : 1, clears); // the backing's, then the rectangle's
            var unblended = Lit(window, Filled("nearWhite", 254, 255), at, size, out int plainClears);
            var blended = Lit(window, Filled("seeThrough", 255, 254), at, size, out _);
            Assert.Equal(1, plainClears);
            Assert.Equal(blended, unblended);
            int differ = Enumerable.Range(0, blended.Length).Count(i => blended[i] != cleared[i]);
            Assert.True(differ == 0, $"{differ} pixels differ from the quad's ({blended.Count(b => b)} lit by it)");
        });
    }

    [WindowFact]
    public void AnOpaquePictureDrawnWithoutBlendingShowsItsOwnPixelsOverWhatIsUnder()
    {
        WindowHost.WithWindow(window =>
        {
            var engine = new Platform.Engine(1);
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            void Picture(string name, Sprite s, float y, Color tint)
            {
                var go = new GameObject(name, canvas.Transform);
                go.Transform.LocalPosition = new Vector3(540, y, 0);
                go.Transform.Size = new Vector2(1080, 700);
                var image = go.AddComponent<Image>();
                image.Sprite = s;
                image.Color = tint;
            }
            Picture("under", Filled("red", 0, 255), 960, new Color(1, 0.2f, 0.2f, 1));
            Picture("opaque", Filled("grey", 120, 255), 960, Color.White);
            Picture("faded", Filled("grey2", 120, 255), 500, new Color(1, 1, 1, 0.5f)); // half see-through: blended
            window.Render(engine);
            var shot = Shot.Take(window, Path.Combine(Path.GetTempPath(), "plinkador-opaque-layers.png"));
            Assert.Equal((120, 120, 120), shot.Canvas(540, 1100));
            Assert.True(Shot.Near(shot.Canvas(540, 300), (60, 60, 60), 2), $"the faded picture over black {shot.Canvas(540, 300)}");
        });
    }
}
