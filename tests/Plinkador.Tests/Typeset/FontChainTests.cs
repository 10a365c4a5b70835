/*
 * Checks that a font chain which opens its files on demand gives the same glyphs, layouts and
 * atlas pixels as one with every file read up front, and opens no file before it is needed. Lazy()
 * builds a new chain per call, so each test starts with its own open state, while Eager is built
 * once and shared as the reference. Further tests cover threads racing to open a file, a missing
 * file, mapped against copied bytes, and files too short to be a font.
 */
using Plinkador.Platform.Typeset;

namespace Plinkador.Tests.Typeset;

public class FontChainTests
{
    static string PathOf(string file) => Path.Combine(FontChain.DefaultFolder, file);

    static FontChain Lazy() => FontChain.Load(FontChain.DefaultFolder, FontChain.DefaultFiles);

    /// <summary>Every file read into memory before anything is asked: the chain as it was before files
    /// were opened on demand.</summary>
    static readonly Lazy<FontChain> Eager = new(() =>
        new FontChain(FontChain.DefaultFiles.Select(f => new TrueTypeFace(f, File.ReadAllBytes(PathOf(f))) { EmboldenEm = FontChain.Embolden.GetValueOrDefault(f) }).ToList()));

    /// <summary>
    /// Lists the indexes of the open files in chain order. IsOpen must only look: if asking opened
    /// a file, the expected { 0 } below could not hold.
    /// </summary>
    static int[] OpenFaces(FontChain chain) => Enumerable.Range(0, chain.Faces.Count).Where(chain.IsOpen).ToArray();

    [Fact]
    public void LatinTextShapedAndRasterisedOpensOnlyTheFirstFile()
    {
        var chain = Lazy();
        // The first file is already open after loading, before any text is asked for.
        Assert.Equal(new[] { 0 }, OpenFaces(chain));
        var layout = TextLayout.Layout("Stage 12 — ×3, “Größe” ñ!", chain, new TextSettings(40, 2000, 400, HAlign.Left, VAlign.Top, true));
        var atlas = new GlyphAtlas(chain);
        atlas.Prepare(layout);
        // 0x5F codepoints from 0x20 reach 0x7E, the whole of printable ASCII.
        atlas.Prepare(Enumerable.Range(0x20, 0x5F));
        Assert.All(layout.Glyphs, g => Assert.False(g.Glyph.Missing));
        Assert.Equal(new[] { 0 }, OpenFaces(chain));
    }

    /// <summary>
    /// Each row pairs a codepoint with the files open after resolving it. The files are asked in
    /// order, so the list is always an unbroken run from 0: '戏' is found in file 3 and leaves 0, 1,
    /// 2 and 3 open.
    /// </summary>
    public static TheoryData<int, int[]> Fallbacks() => new()
    {
        { 'ロ', new[] { 0, 1 } },
        { '한', new[] { 0, 1, 2 } },
        { '戏', new[] { 0, 1, 2, 3 } },
        { 'ส', new[] { 0, 1, 2, 3, 4 } },
        { 0xFEDF, new[] { 0, 1, 2, 3, 4, 5 } },
        // no file has it: every file is asked, and the first one's missing box comes back
        { 0x10FFFD, new[] { 0, 1, 2, 3, 4, 5 } },
    };

    [Theory]
    [MemberData(nameof(Fallbacks))]
    public void AFallbackOpensWhenACodepointGetsPastTheFilesBeforeIt(int cp, int[] opened)
    {
        var chain = Lazy();
        var got = chain.Resolve(cp);
        // Compares the whole reference, so the missing box of 0x10FFFD has to match as well as
        // real glyphs.
        Assert.Equal(Eager.Value.Resolve(cp), got);
        Assert.Equal(opened, OpenFaces(chain));
        Assert.Equal(Eager.Value.Faces[got.Face].Name, chain.Faces[got.Face].Name);
    }

    [Fact]
    public void MixedScriptsLayOutAsWithEveryFileOpen()
    {
        const string text = "Lv 3 ロボをたおした！ 안녕 开始游戏 สวัสดีครับ مرحبا بالعالم";
        var settings = new TextSettings(40, 600, 400, HAlign.Left, VAlign.Top, true);
        var lazy = TextLayout.Layout(text, Lazy(), settings);
        var eager = TextLayout.Layout(text, Eager.Value, settings);
        // Positions are compared exactly, with no tolerance: both chains should feed the same
        // numbers into the same arithmetic.
        Assert.Equal(eager.Glyphs.Select(g => (g.Glyph, g.X, g.Baseline)), lazy.Glyphs.Select(g => (g.Glyph, g.X, g.Baseline)));
        Assert.Equal(eager.Width, lazy.Width);
    }

    [Fact]
    public void ThreadsAskingAtOnceOpenEachFileOnce()
    {
        var opens = new int[FontChain.DefaultFiles.Length];
        var chain = new FontChain(opens.Length, i =>
        {
            // The loader runs on several threads at once, so a plain increment could lose a count
            // and hide a second opening.
            Interlocked.Increment(ref opens[i]);
            Thread.Sleep(20); // widen the window in which another thread could open it too
            return TrueTypeFace.Load(PathOf(FontChain.DefaultFiles[i]));
        });
        int[] cps = { 'A', 'ロ', '한', '戏', 'ส', 0xFEDF };
        var results = new GlyphRef[64];
        // half the threads go through the faces list as the shaper and the atlas do, half through Resolve
        Parallel.For(0, results.Length, new ParallelOptions { MaxDegreeOfParallelism = 16 }, t =>
        {
            // Even t opens a late file first, then resolves: t = 2 asks Faces[3] and then '한',
            // which needs files 0 to 2. Files are thus opened out of chain order while odd threads
            // walk the chain from the front.
            if (t % 2 == 0) _ = chain.Faces[5 - t % 6].GlyphIndex('A');
            results[t] = chain.Resolve(cps[t % cps.Length]);
        });
        // Exactly 1 for each file: 0xFEDF is in the last file, so resolving it reaches them all,
        // and a 2 would mean two threads had opened the same one.
        Assert.Equal(Enumerable.Repeat(1, opens.Length), opens);
        for (int t = 0; t < results.Length; t++) Assert.Equal(Eager.Value.Resolve(cps[t % cps.Length]), results[t]);
    }

    [Fact]
    public void AMissingFileFailsAtLoadNotWhenFirstNeeded()
    {
        // The first name exists and would serve Latin text alone, so without a check at load the
        // absent fallback would go unnoticed until some text needed it.
        var e = Assert.Throws<FileNotFoundException>(() =>
            FontChain.Load(FontChain.DefaultFolder, new[] { "NotoSans-Bold.ttf", "NoSuchFallback.ttf" }));
        Assert.Contains("NoSuchFallback.ttf", e.Message);
    }

    [Theory]
    [InlineData("NotoSans-Bold.ttf")]
    [InlineData("MTLmr3m.ttf")]
    [InlineData("NanumSquareRoundB.ttf")]
    [InlineData("DroidSansFallbackFull.ttf")]
    [InlineData("NotoSansThai-Bold.ttf")]
    [InlineData("NotoSansArabic-Bold.ttf")]
    public void AMappedFileReadsAsItsBytes(string file)
    {
        var bytes = File.ReadAllBytes(PathOf(file));
        var mapped = TrueTypeFace.Load(PathOf(file));
        var copied = new TrueTypeFace(file, bytes);
        Assert.True(mapped.Data.SequenceEqual(bytes));
        Assert.Equal((copied.UnitsPerEm, copied.Ascender, copied.Descender, copied.LineGap),
            (mapped.UnitsPerEm, mapped.Ascender, mapped.Descender, mapped.LineGap));
        // Covers planes 0 to 2, nearly 200,000 codepoints. Assert.Fail is called only on a
        // difference, so no message is formatted for the matches.
        for (int cp = 0; cp < 0x30000; cp++)
        {
            int g = copied.GlyphIndex(cp);
            if (mapped.GlyphIndex(cp) != g) Assert.Fail($"U+{cp:X4}: glyph {mapped.GlyphIndex(cp)} mapped, {g} copied");
            // Glyph 0 stands for a character the font lacks, so its advance is not compared.
            if (g != 0 && mapped.AdvanceUnits(g) != copied.AdvanceUnits(g)) Assert.Fail($"U+{cp:X4}: advances differ");
        }
    }

    [Fact]
    public void AMappedChainShapesAndRasterisesAsTheCopiedOne()
    {
        const string text = "Größe ×3 ロボをたおした！ 안녕하세요 简体中文 สวัสดีครับ بالعالم";
        var settings = new TextSettings(40, 800, 400, HAlign.Left, VAlign.Top, true);
        var mapped = Lazy();
        var a = TextLayout.Layout(text, mapped, settings);
        var b = TextLayout.Layout(text, Eager.Value, settings);
        Assert.Equal(b.Glyphs.Select(g => (g.Glyph, g.X, g.Baseline)), a.Glyphs.Select(g => (g.Glyph, g.X, g.Baseline)));
        // Guards the test itself: if the text stayed within a few files, the comparison would say
        // little about the others.
        Assert.True(a.Glyphs.Select(g => g.Glyph.Face).Distinct().Count() >= 5, "the text should reach most files");

        var mappedAtlas = new GlyphAtlas(mapped);
        var copiedAtlas = new GlyphAtlas(Eager.Value);
        mappedAtlas.Prepare(a);
        copiedAtlas.Prepare(b);
        foreach (var g in a.Glyphs)
            Assert.Equal(copiedAtlas.Get(g.Glyph.Face, g.Glyph.Glyph), mappedAtlas.Get(g.Glyph.Face, g.Glyph.Glyph));
        // Equal page counts come first, since the loop below indexes both lists by the same p.
        Assert.Equal(copiedAtlas.Pages.Count, mappedAtlas.Pages.Count);
        for (int p = 0; p < copiedAtlas.Pages.Count; p++)
            Assert.True(copiedAtlas.Pages[p].Pixels.AsSpan().SequenceEqual(mappedAtlas.Pages[p].Pixels), $"page {p} differs");
        // Two blank atlases would also compare equal; one non-zero pixel rules that out.
        Assert.Contains(mappedAtlas.Pages[0].Pixels, v => v != 0);
    }

    [Fact]
    public void AnEmptyOrShortFileIsNotAFace()
    {
        var dir = Directory.CreateTempSubdirectory("fonts");
        try
        {
            foreach (var (name, bytes) in new[] { ("empty.ttf", Array.Empty<byte>()), ("short.ttf", new byte[] { 0, 1, 0, 0, 0, 1 }) })
            {
                File.WriteAllBytes(Path.Combine(dir.FullName, name), bytes);
                // Assert.Throws accepts only this exact type, so both ways of loading must report
                // a zero-length and a six-byte file alike, with no other exception leaking out of
                // the mapping.
                Assert.Throws<InvalidDataException>(() => TrueTypeFace.Load(Path.Combine(dir.FullName, name)));
                Assert.Throws<InvalidDataException>(() => new TrueTypeFace(name, bytes));
            }
        }
        finally { dir.Delete(true); }
    }
}
