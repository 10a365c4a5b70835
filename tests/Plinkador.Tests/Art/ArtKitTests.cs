using Plinkador.Art;
using Plinkador.Platform;

namespace Plinkador.Tests.Art;

public class ArtKitTests
{
    public static TheoryData<string> Names()
    {
        var d = new TheoryData<string>();
        foreach (var n in ArtKit.Names) d.Add(n);
        return d;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void EverySpriteIsDrawnWithOpaqueArtAndSaneSlices(string name)
    {
        var s = ArtKit.Get(name);
        Assert.Equal(name, s.Name);
        Assert.Same(s, ArtKit.Get(name)); // drawn once, then reused
        int opaque = 0, partial = 0;
        var colours = new HashSet<int>();
        for (int i = 3; i < s.Rgba.Length; i += 4)
        {
            if (s.Rgba[i] == 255) opaque++;
            else if (s.Rgba[i] > 0) partial++;
            colours.Add(s.Rgba[i - 3] >> 4 | (s.Rgba[i - 2] >> 4) << 4 | (s.Rgba[i - 1] >> 4) << 8);
        }
        Assert.True(opaque > s.Width * s.Height / 8, $"{name}: only {opaque} opaque pixels");
        var (l, b, r, t) = s.Border;
        Assert.True(l + r < s.Width && b + t < s.Height, $"{name}: slices overlap");
        if (s.Width > 16)
        {
            // Real art, not a flat placeholder: soft edges and a range of shades.
            Assert.True(partial > 0, $"{name}: no anti-aliased edge");
            Assert.True(colours.Count >= 12, $"{name}: only {colours.Count} shades");
        }
    }

    [Fact]
    public void UnknownNamesFailLoudly() =>
        Assert.Throws<KeyNotFoundException>(() => ArtKit.Get("no_such_sprite"));

    [Fact]
    public void IconsHaveTheirColoursWhereTheyShouldBe()
    {
        static (byte R, byte G, byte B, byte A) At(string name, int x, int y)
        {
            var s = ArtKit.Get(name);
            int i = (y * s.Width + x) * 4;
            return (s.Rgba[i], s.Rgba[i + 1], s.Rgba[i + 2], s.Rgba[i + 3]);
        }
        var star = At("star", 80, 100);
        Assert.True(star.A == 255 && star.R > 220 && star.G > 150 && star.B < 120, $"star centre {star}");
        var empty = At("star_empty", 80, 100);
        Assert.True(Math.Abs(empty.R - empty.B) < 40 && empty.R > 150, $"empty star centre {empty}");
        var heart = At("heart", 80, 100);
        Assert.True(heart.R > 200 && heart.G < 120, $"heart centre {heart}");
        var coin = At("coin_gold", 30, 80);
        Assert.True(coin.R > 200 && coin.G > 120 && coin.B < 100, $"coin face {coin}");
        Assert.Equal(0, At("star", 2, 2).A); // corners stay clear
        var panel = At("panel", 96, 96);
        Assert.True(panel.R > 230 && panel.G > 230 && panel.B > 230, $"panel middle {panel}");
    }
}
