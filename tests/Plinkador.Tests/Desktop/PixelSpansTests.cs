using Plinkador.Platform.Desktop;

namespace Plinkador.Tests.Desktop;

public class PixelSpansTests
{
    [Theory]
    [InlineData(10f, 20f, 10, 20)]      // on pixel borders: every pixel between
    [InlineData(10.3f, 19.7f, 10, 20)]  // centres 10.5 and 19.5 inside
    [InlineData(10.6f, 19.4f, 11, 19)]  // centres 10.5 and 19.5 outside
    [InlineData(19.4f, 10.6f, 11, 19)]  // either order
    [InlineData(-3.2f, 1.2f, -3, 1)]
    [InlineData(4.2f, 4.4f, 4, 4)]      // between two centres: no pixel
    public void APixelIsInsideWhenItsCentreIs(float a, float b, int first, int end)
    {
        Assert.True(PixelSpans.Inside(a, b, out int f, out int e));
        Assert.Equal((first, end), (f, e));
    }

    [Theory]
    [InlineData(10.5f, 20f)]
    [InlineData(10f, 19.51f)]
    [InlineData(10f, 1e7f)]
    [InlineData(float.NaN, 3f)]
    public void AnEdgeOnOrNearAPixelCentreIsLeftToTheRasteriser(float a, float b) =>
        Assert.False(PixelSpans.Inside(a, b, out _, out _));

    [Theory]
    [InlineData(new byte[] { 255, 255, 255, 255, 255, 255, 255, 255 }, PixelCover.White)]
    [InlineData(new byte[] { 255, 255, 254, 255, 255, 255, 255, 255 }, PixelCover.Opaque)]
    [InlineData(new byte[] { 0, 0, 0, 255, 9, 9, 9, 254 }, PixelCover.Mixed)]
    [InlineData(new byte[] { }, PixelCover.Mixed)]
    public void APicturesPixelsTellWhatACoveringDrawMaySkip(byte[] rgba, PixelCover cover) =>
        Assert.Equal(cover, PixelCovers.Of(rgba));

    [Fact]
    public void OneSeeThroughPixelPastTheVectorisedStretchStillCounts()
    {
        var rgba = Enumerable.Repeat((byte)200, 4 * 1003).ToArray();
        for (int i = 3; i < rgba.Length; i += 4) rgba[i] = 255;
        Assert.Equal(PixelCover.Opaque, PixelCovers.Of(rgba));
        rgba[4 * 1002 + 3] = 10;
        Assert.Equal(PixelCover.Mixed, PixelCovers.Of(rgba));
        rgba[4 * 1002 + 3] = 255;
        rgba[4 * 17 + 3] = 0;
        Assert.Equal(PixelCover.Mixed, PixelCovers.Of(rgba));
    }
}
