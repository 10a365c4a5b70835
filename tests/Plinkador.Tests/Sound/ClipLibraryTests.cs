using Plinkador.Platform.Audio;
using Plinkador.Sound;
using Plinkador.Sound.Synth;
using Plinkador.Sound.Tunes;

namespace Plinkador.Tests.Sound;

/// <summary>Renders every clip once for the tests below (a few seconds).</summary>
public sealed class RenderedLibrary
{
    public ClipRegistry Registry { get; } = new();

    public RenderedLibrary()
    {
        SoundLibrary.RegisterAll(Registry);
        SoundLibrary.Prewarm(Registry).GetAwaiter().GetResult();
    }
}

// its fixture renders every clip from nothing before the first test: started last, it ended the run alone
[RunsLong]
public class ClipLibraryTests(RenderedLibrary lib) : IClassFixture<RenderedLibrary>
{
    // Every role the game plays, per music set, plus the fixed clips of the frame scenes.
    static readonly string[] Roles = ["bgm1", "bgm2", "bgm3", "bgm4", "boss", "hero", "victory", "gameover", "casino", "bedtime"];
    static readonly string[] OneShots = ["victory", "gameover"];

    public static IEnumerable<object[]> MusicPaths() =>
        Roles.Select(r => "audio/anime/" + r)
             .Concat(Roles.Select(r => "audio/bit/" + r))
             .Concat(["audio/anime/anime_04_loop", "audio/bit/town", "audio/anime/promotion_003", "audio/anime/casual_02_loop"])
             .Select(p => new object[] { p });

    public static IEnumerable<object[]> EffectPaths() => EffectClips.Table.Select(e => new object[] { e.Path });

    [Theory]
    [MemberData(nameof(MusicPaths))]
    public void EveryTuneResolvesToAnAudibleCleanClip(string path)
    {
        var clip = lib.Registry.Load(path);
        Assert.NotNull(clip);
        bool oneShot = OneShots.Any(r => path.EndsWith("/" + r, StringComparison.Ordinal));
        Assert.Equal(!oneShot, clip.Loop);
        Assert.Equal(SoundLibrary.Rate, clip.SampleRate);
        if (oneShot) Assert.InRange(clip.Length, 3, 12);
        else Assert.InRange(clip.Length, 10, 75);
        CheckLevels(clip);
        if (clip.Loop)
        {
            // The seam is no bigger a step than the music takes all the time.
            var steps = Steps(clip.Samples);
            int seam = Math.Abs(clip.Samples[^1] - clip.Samples[0]);
            Assert.True(seam <= steps[(int)(steps.Length * 0.99)], $"{path}: seam {seam}");
        }
        else
        {
            Assert.Equal(0, clip.Samples[0]);
            Assert.Equal(0, clip.Samples[^1]);
            // it dies away: the last fifth of a second is far quieter than the tune
            int tail = clip.SampleRate / 5;
            double last = Rms(clip.Samples[^tail..]), whole = Rms(clip.Samples);
            Assert.True(last < 0.2 * whole, $"{path}: last 0.2 s at {last / whole:P0} of the tune's level");
        }
    }

    static double Rms(ReadOnlySpan<short> s)
    {
        double sum = 0;
        foreach (var v in s) sum += (double)v * v;
        return Math.Sqrt(sum / Math.Max(1, s.Length));
    }

    [Theory]
    [MemberData(nameof(EffectPaths))]
    public void EveryEffectIsShortAudibleAndEndsClean(string path)
    {
        var clip = lib.Registry.Load(path);
        Assert.NotNull(clip);
        Assert.False(clip.Loop);
        // The alarm and the reward jingles may ring longer; everything else stays short.
        double limit = path is "se/alert" ? 1.5 : path is "se/levelup" or "se/hone" or "se/magic" or "se/spin" or "se/supershot" or "se/rocket" or "se/powerup" ? 1.0 : 0.5;
        Assert.InRange(clip.Length, 0.03, limit);
        CheckLevels(clip);
        Assert.Equal(0, clip.Samples[0]);
        Assert.Equal(0, clip.Samples[^1]);
    }

    [Fact]
    public void HitsAreShortEnoughForAVolley() =>
        Assert.True(lib.Registry.Load("se/attack")!.Length < 0.15);

    // the tunes a player sits through longest come round only after 40 s or more, and not as one section twice
    [Theory]
    [InlineData("audio/anime/anime_04_loop")]
    [InlineData("audio/bit/town")]
    [InlineData("audio/anime/bgm1")]
    [InlineData("audio/anime/bgm2")]
    [InlineData("audio/anime/bgm3")]
    [InlineData("audio/anime/bgm4")]
    [InlineData("audio/bit/bgm1")]
    [InlineData("audio/bit/bgm2")]
    [InlineData("audio/bit/bgm3")]
    [InlineData("audio/bit/bgm4")]
    public void TheHubAndBattleLoopsAreLongAndTheirHalvesDiffer(string path)
    {
        var clip = lib.Registry.Load(path)!;
        Assert.True(clip.Length >= 40, $"{path} comes round after {clip.Length:0.0} s");
        double distance = SongFormTests.HalfDistance(clip.Samples);
        Assert.True(distance > 0.3, $"{path}: its second half is {distance:0.00} of its level away from the first");
    }

    [Fact]
    public void LoopLengthsMatchTheirTempo()
    {
        foreach (var (path, compose) in TuneCatalog.All)
        {
            var song = compose();
            if (!song.Loop) continue;
            int expected = (int)Math.Round(song.Bars * 4 * 60.0 / song.Bpm * SoundLibrary.Rate);
            Assert.Equal(expected, lib.Registry.Load(path)!.Samples.Length);
        }
    }

    [Fact]
    public void TheChipSetIsPlainlyBrighterThanTheWarmSet()
    {
        // Brightness as the level of the first difference against the level of the signal:
        // square waves and noise drums keep far more energy up high than sines and pads.
        double Median(string set) => Median2(lib.Registry.Paths.Where(p => p.StartsWith(set, StringComparison.Ordinal))
            .Select(p => Brightness(lib.Registry.Load(p)!.Samples)).ToArray());
        double warm = Median("audio/anime/"), chip = Median("audio/bit/");
        Assert.True(chip > warm * 1.5, $"chip {chip:F3}, warm {warm:F3}");
    }

    [Fact]
    public void EffectTableCoversEveryRootSourceOnce()
    {
        string[] sources = ["soundTap", "soundDialog", "soundLevelup", "soundCoin", "soundSpin", "soundHone", "soundAttack",
            "soundSuperShot", "soundMagic", "soundEAttack", "soundThrow", "soundDamage", "soundRocket", "soundDead",
            "soundPowerUp", "soundCat", "soundAlert", "soundBoyon", "soundPi"];
        Assert.Equal(sources.Order(), EffectClips.Table.Select(e => e.Source).Order());
        Assert.Equal(19, EffectClips.Table.Select(e => e.Path).Distinct().Count());
        Assert.All(EffectClips.Table, e => Assert.True(lib.Registry.Has(e.Path)));
        Assert.Equal("se/coin", EffectClips.PathFor("soundCoin"));
        Assert.Null(EffectClips.PathFor("soundBGM"));
    }

    [Fact]
    public void ClipsAreMadeOnceAndKept()
    {
        var a = lib.Registry.Load("se/tap");
        Assert.Same(a, lib.Registry.Load("se/tap"));
        Assert.Null(lib.Registry.Load("audio/anime/none"));
    }

    [Fact]
    public void RenderingIsTheSameEveryTime()
    {
        var fresh = new ClipRegistry();
        SoundLibrary.RegisterAll(fresh);
        Assert.Equal(lib.Registry.Load("audio/bit/bgm4")!.Samples, fresh.Load("audio/bit/bgm4")!.Samples);
        Assert.Equal(lib.Registry.Load("se/rocket")!.Samples, fresh.Load("se/rocket")!.Samples);
    }

    static void CheckLevels(AudioClip clip)
    {
        var s = clip.Samples;
        int peak = s.Max(v => Math.Abs((int)v));
        double mean = s.Average(v => (double)v) / 32768;
        double rms = Math.Sqrt(s.Average(v => (double)v * v)) / 32768;
        Assert.True(peak <= Mixdown.Ceiling * 32767 + 1, $"{clip.Name}: peak {peak}");
        Assert.True(peak > 6000, $"{clip.Name}: too quiet, peak {peak}");
        Assert.True(Math.Abs(mean) < 0.001, $"{clip.Name}: DC {mean}");
        Assert.True(rms > 0.03, $"{clip.Name}: rms {rms}");
    }

    static int[] Steps(short[] s)
    {
        var d = new int[s.Length - 1];
        for (int i = 1; i < s.Length; i++) d[i - 1] = Math.Abs(s[i] - s[i - 1]);
        Array.Sort(d);
        return d;
    }

    static double Brightness(short[] s)
    {
        double e = 0, de = 0;
        for (int i = 1; i < s.Length; i++) { e += (double)s[i] * s[i]; double d = s[i] - s[i - 1]; de += d * d; }
        return Math.Sqrt(de / e);
    }

    static double Median2(double[] v) { Array.Sort(v); return v[v.Length / 2]; }
}
