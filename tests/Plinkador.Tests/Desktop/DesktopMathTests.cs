using System.Numerics;
using Plinkador.Platform.Desktop;

namespace Plinkador.Tests.Desktop;

public class DesktopMathTests
{
    [Theory]
    [InlineData(540, 960, 0.5f, 0, 0)]
    [InlineData(800, 800, 800f / 1920, (800 - 1080 * 800f / 1920) / 2, 0)]
    [InlineData(1080, 3000, 1f, 0, (3000 - 1920) / 2f)]
    public void LetterboxFitsTheCanvasAndMapsTheMouseBack(int w, int h, float scale, float ox, float oy)
    {
        var box = Letterbox.For(w, h);
        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(ox, box.OffsetX, 2);
        Assert.Equal(oy, box.OffsetY, 2);
        // Window top left of the canvas is canvas (0, 1920): origin bottom left.
        Assert.Equal(new Vector2(0, 1920), box.ToCanvas(new Vector2(ox, oy)));
        var p = new Vector2(123, 456);
        var back = box.ToCanvas(box.ToWindow(p));
        Assert.Equal(p.X, back.X, 2);
        Assert.Equal(p.Y, back.Y, 2);
        Assert.Equal(box.ToWindow(p), Vector2.Transform(p, box.CanvasToWindow));
        Assert.False(box.Inside(new Vector2(-1, -1)));
    }

    [Theory]
    [InlineData(10, 4, 0, "0 1 2 3", 4)]
    [InlineData(10, 4, 8, "8 9 0 1", 2)]
    [InlineData(3, 8, 1, "1 2 0 1 2 0 1 2", 0)] // a clip shorter than a chunk goes round more than once
    [InlineData(5, 3, 7, "0 1 2", 3)] // a cursor past the end (a shorter clip now) starts over
    public void ATuneIsFedInChunksThatWrapRoundItsEnd(int length, int chunk, int cursor, string expected, int after)
    {
        var samples = Enumerable.Range(0, length).Select(i => (short)i).ToArray();
        var into = new short[chunk];
        LoopFeed.Fill(samples, ref cursor, into);
        Assert.Equal(expected, string.Join(' ', into));
        Assert.Equal(after, cursor);
    }

    [Fact]
    public void CameraMapsWorldUnitsAndDepth()
    {
        Assert.Equal(1f, CameraRenderer.DepthScale(0), 4);
        Assert.True(CameraRenderer.DepthScale(-6) > 1.2f);
        Assert.True(CameraRenderer.DepthScale(6) < 1f);
        Assert.True(float.IsFinite(CameraRenderer.DepthScale(-1000)));
    }
}
