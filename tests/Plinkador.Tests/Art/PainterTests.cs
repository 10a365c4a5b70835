using Plinkador.Art;
using Plinkador.Platform;

namespace Plinkador.Tests.Art;

public class PainterTests
{
    public static TheoryData<string, float, float, bool> Inside => new()
    {
        { "circle", 50, 50, true }, { "circle", 50, 85, false }, { "circle", 50, 79, true },
        { "roundrect", 12, 12, false }, { "roundrect", 20, 20, true }, { "roundrect", 50, 89, true },
        { "star", 50, 14, true }, { "star", 50, 55, true }, { "star", 22, 24, false }, { "star", 50, 82, false },
        { "heart", 50, 60, true }, { "heart", 40, 48, true }, { "heart", 50, 35, false }, { "heart", 50, 95, false },
        { "polygon", 50, 40, true }, { "polygon", 10, 90, false },
        { "capsule", 50, 50, true }, { "capsule", 50, 70, false },
    };

    static Shape ShapeOf(string name) => name switch
    {
        "circle" => Sdf.Circle(50, 50, 30),
        "roundrect" => Sdf.RoundRect(10, 10, 80, 80, 20),
        "star" => Sdf.Star(50, 52, 40),
        "heart" => Sdf.Heart(50, 55, 30),
        "polygon" => Sdf.RegularPolygon(50, 50, 30, 3),
        _ => Sdf.Capsule(20, 50, 80, 50, 10),
    };

    [Theory]
    [MemberData(nameof(Inside))]
    public void ShapesAreNegativeInsideAndPositiveOutside(string shape, float x, float y, bool inside) =>
        Assert.Equal(inside, ShapeOf(shape)(x, y) < 0);

    [Fact]
    public void DistancesAreInPixelsSoGrowingAddsAnOutline()
    {
        var c = Sdf.Circle(50, 50, 30);
        Assert.Equal(-30, c(50, 50), 3);
        Assert.Equal(10, c(90, 50), 3);
        Assert.Equal(0, c.Grow(10)(90, 50), 3);
        Assert.True(Sdf.Subtract(c, Sdf.Circle(50, 50, 10))(50, 50) > 0);
    }

    [Fact]
    public void FillsAreAntiAliasedAndCompositeOver()
    {
        var p = new Painter(100, 100);
        p.Fill(Sdf.Circle(50, 50, 30.5f), Color.Hex("#FF0000"));
        Assert.Equal(1f, p.At(50, 50).A, 3);
        Assert.Equal(0f, p.At(5, 5).A, 3);
        // The pixel whose centre lies on the edge is half covered.
        Assert.InRange(p.At(80, 50).A, 0.3f, 0.8f);

        p.Fill(Sdf.Circle(50, 50, 10), Color.Hex("#0000FF").WithAlpha(0.5f));
        var mixed = p.At(50, 50);
        Assert.Equal(0.5f, mixed.R, 2);
        Assert.Equal(0.5f, mixed.B, 2);
        Assert.Equal(1f, mixed.A, 3);

        var sprite = p.ToSprite("test", (4, 4, 4, 4));
        Assert.Equal(100 * 100 * 4, sprite.Rgba.Length);
        Assert.Equal((4, 4, 4, 4), sprite.Border);
        Assert.Equal(255, sprite.Rgba[(50 * 100 + 50) * 4 + 3]);
    }

    [Fact]
    public void ShadowsAreSoftAndGradientsRunTopToBottom()
    {
        var p = new Painter(64, 64);
        p.Shadow(Sdf.RoundRect(16, 16, 32, 32, 4), 0, 6, 6, Color.Black.WithAlpha(1));
        float inner = p.At(32, 40).A, edge = p.At(32, 54).A, far = p.At(32, 63).A;
        Assert.True(inner > edge && edge > far, $"{inner} {edge} {far}");

        var g = new Painter(8, 100);
        g.Fill((_, _) => -1, Paints.Vertical(Color.White, Color.Black, 0, 100));
        Assert.True(g.At(4, 5).R > 0.9f && g.At(4, 95).R < 0.1f);
    }
}
