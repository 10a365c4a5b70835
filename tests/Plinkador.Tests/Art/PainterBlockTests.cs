using System.Collections.Concurrent;
using System.Numerics;
using Plinkador.Art;
using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Tests.Art;

/// <summary>Skipping and filling whole blocks must leave every picture as painting each pixel does.</summary>
[RunsLong]
public class PainterBlockTests
{
    [Fact]
    public void EveryPictureIsTheSameToTheByteAsPaintedPixelByPixel()
    {
        var differing = new ConcurrentBag<string>();
        int painted = 0;
        Parallel.ForEach(EveryPicture.All(), picture =>
        {
            Painter.EveryPixel = true;
            var reference = picture.Paint();
            Painter.EveryPixel = false;
            var blocks = picture.Paint();
            if (reference == null && blocks == null) return;
            Interlocked.Increment(ref painted);
            if (reference == null || blocks == null || reference.Width != blocks.Width || reference.Height != blocks.Height
                || !reference.Rgba.AsSpan().SequenceEqual(blocks.Rgba))
                differing.Add(picture.Name + FirstDifference(reference, blocks));
        });
        Assert.True(painted > 150, $"only {painted} pictures painted");
        Assert.Empty(differing);
    }

    static string FirstDifference(Sprite? a, Sprite? b)
    {
        if (a == null || b == null || a.Width != b.Width || a.Height != b.Height) return " (size)";
        for (int i = 0; i < a.Rgba.Length; i++)
            if (a.Rgba[i] != b.Rgba[i]) return $" (pixel {i / 4 % a.Width},{i / 4 / a.Width})";
        return "";
    }

    [Fact]
    public void EveryPaintingCallMatchesOnAPictureOfOddSize()
    {
        // Odd sizes leave partial blocks on the right and bottom; shapes straddle them.
        static Sprite Paint()
        {
            var p = new Painter(77, 45);
            var pill = Sdf.RoundRect(6, 5, 60, 30, 15);
            p.Shadow(pill, 2, 3, 4, Color.Black.WithAlpha(0.5f));
            p.Glow(Sdf.Circle(70, 40, 6), 12, Color.White);
            p.Cover(Sdf.Ellipse(38, 22, 30, 12), Color.Hex("#FF8800"), 6);
            p.Fill(pill, Paints.Vertical(Color.Hex("#3355FF"), Color.Hex("#AADDFF"), 5, 35));
            p.Fill(Sdf.Star(38, 20, 14, 0.5f, 1).Rotate(0.4f, 38, 20), Paints.Radial(34, 16, 16, Color.White, Color.Hex("#FFD23F")));
            p.Mask(Sdf.RoundRect(0, 0, 77, 45, 12));
            return p.ToSprite("odd");
        }
        Painter.EveryPixel = true;
        var reference = Paint();
        Painter.EveryPixel = false;
        Assert.Equal(reference.Rgba, Paint().Rgba);
    }

    public static TheoryData<string> Shapes => new() { "circle", "ellipse", "roundrect", "ring", "capsule", "polygon", "star", "heart", "smooth", "subtract", "band", "rotated" };

    static Shape ShapeOf(string name) => name switch
    {
        "circle" => Sdf.Circle(50, 50, 30),
        "ellipse" => Sdf.Ellipse(50, 50, 40, 8),
        "roundrect" => Sdf.RoundRect(10, 30, 80, 40, 12),
        "ring" => Sdf.Ring(50, 50, 25, 6),
        "capsule" => Sdf.Capsule(20, 30, 80, 70, 9),
        "polygon" => Sdf.Polygon(new Vector2(10, 10), new Vector2(90, 20), new Vector2(30, 40), new Vector2(80, 90)),
        "star" => Sdf.Star(50, 52, 40, 0.4f, 3),
        "heart" => Sdf.Heart(50, 55, 30),
        "smooth" => Sdf.SmoothUnion(Sdf.Circle(35, 50, 18), Sdf.Ellipse(65, 50, 12, 30), 10),
        "subtract" => Sdf.Subtract(Sdf.Circle(45, 50, 30), Sdf.Circle(60, 40, 20)),
        "band" => Sdf.Star(50, 50, 40).InnerBand(5).Grow(2),
        _ => Sdf.Ellipse(50, 50, 30, 10).Rotate(0.7f, 50, 50).Move(3, -4),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void ShapesChangeByAtMostAPixelPerPixelMoved(string name)
    {
        var shape = ShapeOf(name);
        Assert.True(Sdf.IsDistance(shape));
        // fixed pseudo-random pairs of nearby points over the shape and around it
        uint h = 2166136261;
        float Next() { h ^= h << 13; h ^= h >> 17; h ^= h << 5; return (h & 0xFFFFFF) / (float)0x1000000; }
        for (int i = 0; i < 20000; i++)
        {
            float x = Next() * 120 - 10, y = Next() * 120 - 10;
            float dx = (Next() - 0.5f) * 8, dy = (Next() - 0.5f) * 8;
            float step = MathF.Sqrt(dx * dx + dy * dy);
            float change = MathF.Abs(shape(x + dx, y + dy) - shape(x, y));
            Assert.True(change <= step * 1.001f + 1e-3f, $"{name}: {change} over {step} px at ({x}, {y})");
        }
    }

    [Fact]
    public void AHandWrittenShapeAndWhatIsMadeOfItArePaintedPixelByPixel()
    {
        Shape degrees = (x, y) => MathF.Abs(MathF.Atan2(x - 50, 50 - y)) * 180f / MathF.PI - 20;
        Assert.False(Sdf.IsDistance(degrees));
        Assert.False(Sdf.IsDistance(Sdf.Intersect(Sdf.Circle(50, 50, 40), degrees)));
        Assert.False(Sdf.IsDistance(Sdf.Union(Sdf.Circle(50, 50, 40), degrees.Grow(1))));

        // a wedge whose "distance" changes far faster than a pixel per pixel near its tip
        static Sprite Paint(Shape wedge)
        {
            var p = new Painter(100, 100);
            p.Fill(Sdf.Intersect(Sdf.Circle(50, 50, 45), wedge), Color.White);
            return p.ToSprite("wedge");
        }
        Painter.EveryPixel = true;
        var reference = Paint(degrees);
        Painter.EveryPixel = false;
        Assert.Equal(reference.Rgba, Paint(degrees).Rgba);
    }
}
