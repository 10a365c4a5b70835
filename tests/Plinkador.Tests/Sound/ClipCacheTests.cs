using Plinkador.Platform.Audio;
using Plinkador.Sound;

namespace Plinkador.Tests.Sound;

public sealed class ClipCacheTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "plk-clipcache-" + Guid.NewGuid().ToString("N"));

    public void Dispose() { try { Directory.Delete(_dir, true); } catch (IOException) { } }

    static AudioClip Clip(string name, bool loop = false) =>
        new(name, Enumerable.Range(0, 5000).Select(i => (short)(i * 37 % 65536 - 32768)).ToArray(), SoundLibrary.Rate, loop);

    (AudioClip Clip, int Renders) Get(ClipCache cache, string path, AudioClip made)
    {
        int renders = 0;
        var clip = cache.GetOrRender(path, () => { renders++; return made; });
        return (clip, renders);
    }

    [Fact]
    public void AClipRenderedOnceIsReadBackIdenticalByTheNextRun()
    {
        var made = Clip("tune", loop: true);
        Assert.Equal(1, Get(new ClipCache(_dir, "v1"), "audio/x", made).Renders);
        var (read, renders) = Get(new ClipCache(_dir, "v1"), "audio/x", Clip("other"));
        Assert.Equal(0, renders);
        Assert.NotSame(made, read);
        Assert.Equal(made.Samples, read.Samples);
        Assert.Equal((made.Name, made.SampleRate, made.Loop), (read.Name, read.SampleRate, read.Loop));
    }

    [Fact]
    public void ATuneReadBackIsReadStraightIntoItsSamples()
    {
        // a tune is megabytes: the file's bytes and a copy of them beside the samples took a scene
        // change's frame over its memory
        var samples = Enumerable.Range(0, 1 << 20).Select(i => (short)(i * 7919)).ToArray();
        var cache = new ClipCache(_dir, "v1");
        cache.TryWrite("audio/long", new AudioClip("long", samples, SoundLibrary.Rate, true));
        Assert.NotNull(cache.TryRead("audio/long")); // warm up the code paths
        long before = GC.GetAllocatedBytesForCurrentThread();
        var read = cache.TryRead("audio/long");
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(samples, read!.Samples);
        Assert.InRange(allocated, samples.Length * 2L, samples.Length * 2L + 64 * 1024);
    }

    public static TheoryData<string> Damage => new() { "flip a sample", "truncate", "empty", "other build" };

    [Theory]
    [MemberData(nameof(Damage))]
    public void ABadOrStaleEntryIsIgnoredAndRenderedAgain(string damage)
    {
        var made = Clip("fx");
        Get(new ClipCache(_dir, "v1"), "se/x", made);
        var file = Assert.Single(Directory.GetFiles(_dir, "*", SearchOption.AllDirectories));
        var bytes = File.ReadAllBytes(file);
        var version = "v1";
        switch (damage)
        {
            case "flip a sample": bytes[^3] ^= 0x40; File.WriteAllBytes(file, bytes); break;
            case "truncate": File.WriteAllBytes(file, bytes[..(bytes.Length / 2)]); break;
            case "empty": File.WriteAllBytes(file, []); break;
            case "other build": version = "v2"; break;
        }
        var again = new ClipCache(_dir, version);
        var (clip, renders) = Get(again, "se/x", made);
        Assert.Equal(1, renders);
        Assert.Same(made, clip);
        // the fresh render replaced the bad entry: the next run reads it
        Assert.Equal(0, Get(new ClipCache(_dir, version), "se/x", Clip("unused")).Renders);
    }

    [Fact]
    public void EntriesOfOnePathNeverAnswerForAnother()
    {
        var cache = new ClipCache(_dir, "v1");
        Get(cache, "se/a", Clip("a"));
        var file = Assert.Single(Directory.GetFiles(_dir, "*", SearchOption.AllDirectories));
        // the same bytes placed under the other path's file name are refused by their key
        var b = Get(cache, "se/b", Clip("b"));
        File.Copy(file, Directory.GetFiles(_dir, "*", SearchOption.AllDirectories).Single(f => f != file), overwrite: true);
        Assert.Equal(1, Get(new ClipCache(_dir, "v1"), "se/b", Clip("b")).Renders);
        Assert.Equal(1, b.Renders);
    }

    [Fact]
    public void AFolderThatCannotBeWrittenOnlyCostsTheRender()
    {
        var blocker = Path.Combine(Path.GetTempPath(), "plk-clipcache-file-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(blocker, "not a folder");
        try
        {
            var cache = new ClipCache(Path.Combine(blocker, "clips"), "v1");
            var made = Clip("fx");
            Assert.Same(made, Get(cache, "se/x", made).Clip);
            Assert.Equal(1, Get(cache, "se/x", made).Renders);
        }
        finally { File.Delete(blocker); }
    }

    [Fact]
    public void TheLibraryThroughTheCacheGivesTheSameClipsAsRenderingThem()
    {
        var plain = new ClipRegistry();
        SoundLibrary.RegisterAll(plain);
        var first = new ClipRegistry();
        SoundLibrary.RegisterAll(first, new ClipCache(_dir, "v1"));
        var second = new ClipRegistry();
        SoundLibrary.RegisterAll(second, new ClipCache(_dir, "v1"));
        foreach (var path in new[] { "se/tap", "se/coin" })
        {
            first.Load(path);
            var expected = plain.Load(path)!;
            var read = second.Load(path)!;
            Assert.Equal(expected.Samples, read.Samples);
            Assert.Equal((expected.Name, expected.Loop, expected.SampleRate), (read.Name, read.Loop, read.SampleRate));
        }
    }
}
