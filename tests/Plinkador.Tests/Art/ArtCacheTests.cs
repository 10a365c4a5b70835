using Plinkador.Art;
using Plinkador.Platform.UI;

namespace Plinkador.Tests.Art;

public sealed class ArtCacheTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "plk-artcache-" + Guid.NewGuid().ToString("N"));

    public void Dispose() { try { Directory.Delete(_dir, true); } catch (IOException) { } }

    static Sprite Picture(string name) =>
        new(name, 5, 3, Enumerable.Range(0, 5 * 3 * 4).Select(i => (byte)(i * 29)).ToArray()) { Border = (1, 2, 0, 1) };

    static (Sprite? Sprite, int Paints) Get(ArtCache cache, string name, Sprite made)
    {
        int paints = 0;
        var sprite = cache.GetOrPaint(name, () => { paints++; return made; });
        return (sprite, paints);
    }

    [Fact]
    public void APicturePaintedOnceIsReadBackIdenticalByTheNextRun()
    {
        // the name the picture carries may differ from the one it is asked for by
        var made = Picture("star");
        Assert.False(new ArtCache(_dir, "v1").Holds("battle/progress"));
        Assert.Equal(1, Get(new ArtCache(_dir, "v1"), "battle/progress", made).Paints);
        Assert.True(new ArtCache(_dir, "v1").Holds("battle/progress"));
        var (read, paints) = Get(new ArtCache(_dir, "v1"), "battle/progress", Picture("unused"));
        Assert.Equal(0, paints);
        Assert.NotSame(made, read);
        Assert.Equal(made.Rgba, read!.Rgba);
        Assert.Equal((made.Name, made.Width, made.Height, made.Border), (read.Name, read.Width, read.Height, read.Border));
    }

    [Fact]
    public void APictureOnDiskComesBackByItsSizeAloneAndItsUploadReadsThePixelsIntoItsOwnMemory()
    {
        var made = Picture("a");
        Get(new ArtCache(_dir, "v1"), "a", made);
        var (sprite, paints) = Get(new ArtCache(_dir, "v1"), "a", Picture("unused"));
        Assert.Equal(0, paints);
        Assert.False(sprite!.Holds); // a scene being built holds none of its pixels
        Assert.Equal((made.Name, made.Width, made.Height, made.Border), (sprite.Name, sprite.Width, sprite.Height, sprite.Border));
        var into = new byte[made.Rgba.Length];
        Assert.True(sprite.TryReadInto(into));
        Assert.Equal(made.Rgba, into);
        Assert.False(sprite.Holds);
        Assert.Equal(made.Rgba, sprite.Rgba);

        // an entry that does not read back whole is painted at once, not handed out by a size it may not have
        var file = Assert.Single(Directory.GetFiles(_dir, "*", SearchOption.AllDirectories));
        var bytes = File.ReadAllBytes(file);
        bytes[^1] ^= 0x10;
        File.WriteAllBytes(file, bytes);
        var (again, repaints) = Get(new ArtCache(_dir, "v1"), "a", made);
        Assert.Equal(1, repaints);
        Assert.Same(made, again);
    }

    [Fact]
    public void ALetGoPictureReadsItsPixelsBackFromDiskOrPaintsThemWhenTheEntryIsGone()
    {
        var made = Picture("a");
        var cache = new ArtCache(_dir, "v1");
        int paints = 0;
        var sprite = cache.GetOrPaint("a", () => { paints++; return Picture("a"); })!;
        var pixels = sprite.Rgba.ToArray();
        var into = new byte[pixels.Length];
        // held pixels are not read again, nor into a span of another size
        Assert.False(sprite.TryReadInto(into));
        sprite.Release();
        Assert.False(sprite.TryReadInto(new byte[pixels.Length - 4]));
        // an upload reads them into memory of its own and leaves them let go
        Assert.True(sprite.TryReadInto(into));
        Assert.Equal(pixels, into);
        Assert.False(sprite.Holds);
        Assert.Equal(pixels, sprite.Rgba);
        Assert.Equal(1, paints);
        // a read-back into an upload checks the entry as a read does: a torn one is painted again
        sprite.Release();
        var file = Assert.Single(Directory.GetFiles(_dir, "*", SearchOption.AllDirectories));
        var bytes = File.ReadAllBytes(file);
        bytes[^5] ^= 0x10;
        File.WriteAllBytes(file, bytes);
        Assert.False(sprite.TryReadInto(into));
        Assert.Equal(pixels, sprite.Rgba);
        Assert.Equal(2, paints);
        sprite.Release();
        Directory.Delete(_dir, true);
        Assert.False(sprite.TryReadInto(into));
        Assert.Equal(pixels, sprite.Rgba);
        Assert.Equal(3, paints);
        // one made by hand has nowhere to read them back from: it keeps them
        made.Release();
        Assert.True(made.Holds);
    }

    [Fact]
    public void APictureHandedOutUnderASecondNameReadsBackFromItsOwnEntryWhenBothAreGone()
    {
        // "battle/progress" is painted as the kit's star itself: once both entries vanish (another
        // build pruned them), its read-back repainted the same released picture and overflowed the stack
        var cache = new ArtCache(_dir, "v1");
        int starPaints = 0;
        var star = cache.GetOrPaint("star", () => { starPaints++; return Picture("star"); })!;
        var pixels = star.Rgba.ToArray();
        var progress = cache.GetOrPaint("battle/progress", () => star)!;
        Assert.Same(star, progress);
        star.Release();
        Directory.Delete(_dir, true);
        Assert.Equal(pixels, progress.Rgba);
        Assert.Equal(2, starPaints);
    }

    [Fact]
    public void ReleasingAllLetsGoEveryUndrawnPictureThatCanBeReadBackAndNoOther()
    {
        var cache = new ArtCache(_dir, "v1");
        var a = cache.GetOrPaint("a", () => Picture("a"))!;
        var b = cache.GetOrPaint("b", () => Picture("b"))!;
        var made = Picture("made");
        var pixels = a.Rgba.ToArray();
        b.Release();

        // (a window test settling a scene meanwhile may release them too, never the hand-made one)
        Sprite.ReleaseAllReloadable();
        Assert.False(a.Holds);
        Assert.True(made.Holds);
        Assert.Equal(pixels, a.Rgba);
        Assert.Equal(pixels, b.Rgba);
    }

    [Fact]
    public void APictureReadBackIsReadStraightIntoItsPixels()
    {
        var made = new Sprite("field", 540, 960, Enumerable.Range(0, 540 * 960 * 4).Select(i => (byte)(i * 13)).ToArray());
        var cache = new ArtCache(_dir, "v1");
        cache.TryWrite("battle/field", made);
        Assert.NotNull(cache.TryRead("battle/field")); // warm up the code paths
        long before = GC.GetAllocatedBytesForCurrentThread();
        var read = cache.TryRead("battle/field");
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(made.Rgba, read!.Rgba);
        Assert.InRange(allocated, made.Rgba.Length, made.Rgba.Length + 64 * 1024);
    }

    public static TheoryData<string> Damage => new() { "flip a pixel", "truncate", "other build", "another picture's file" };

    [Theory]
    [MemberData(nameof(Damage))]
    public void ABadOrStaleEntryIsIgnoredAndPaintedAgain(string damage)
    {
        var made = Picture("a");
        Get(new ArtCache(_dir, "v1"), "a", made);
        var file = Assert.Single(Directory.GetFiles(_dir, "*", SearchOption.AllDirectories));
        var bytes = File.ReadAllBytes(file);
        var version = "v1";
        var name = "a";
        switch (damage)
        {
            case "flip a pixel": bytes[^5] ^= 0x10; File.WriteAllBytes(file, bytes); break;
            case "truncate": File.WriteAllBytes(file, bytes[..(bytes.Length - 7)]); break;
            case "other build": version = "v2"; break;
            case "another picture's file":
                name = "b";
                Get(new ArtCache(_dir, "v1"), name, Picture("b"));
                File.Copy(file, Directory.GetFiles(_dir, "*", SearchOption.AllDirectories).Single(f => f != file), overwrite: true);
                break;
        }
        var (sprite, paints) = Get(new ArtCache(_dir, version), name, made);
        Assert.Equal(1, paints);
        Assert.Same(made, sprite);
        // the fresh paint replaced the bad entry: the next run reads it
        Assert.Equal(0, Get(new ArtCache(_dir, version), name, Picture("unused")).Paints);
    }

    [Fact]
    public void PruningKeepsThisBuildAndTheTwoOtherBuildsWrittenLast()
    {
        var builds = new[] { "v1", "v2", "v3", "v4" };
        for (int i = 0; i < builds.Length; i++)
        {
            var before = Directory.Exists(_dir) ? Directory.GetDirectories(_dir) : [];
            Get(new ArtCache(_dir, builds[i]), "a", Picture("a"));
            var folder = Directory.GetDirectories(_dir).Except(before).Single();
            Directory.SetLastWriteTimeUtc(folder, new DateTime(2026, 1, 1 + i, 0, 0, 0, DateTimeKind.Utc));
        }
        File.WriteAllText(Path.Combine(_dir, "0123456789abcdef01234567.art"), "an entry of the flat layout");
        // the build running now is the oldest written: it stays anyway
        new ArtCache(_dir, "v1").Prune();
        Assert.Equal(new[] { true, false, true, true }, builds.Select(b => new ArtCache(_dir, b).Holds("a")));
        Assert.Empty(Directory.GetFiles(_dir));
    }

    [Fact]
    public void NoPainterHandsBackAnotherPicturesSprite()
    {
        // the cache makes what a painter returns reload through the name it painted: a shared sprite
        // (the kit's star as "battle/progress") would then reload through itself without end once
        // both entries are gone from disk
        var star = ArtKit.Get("star");
        var progress = BattleArt.Make("battle/progress")!;
        Assert.NotSame(star, progress);
        Assert.Equal(star.Rgba, progress.Rgba);
    }
}
