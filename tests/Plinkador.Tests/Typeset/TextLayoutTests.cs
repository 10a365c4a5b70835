using Plinkador.Platform.Typeset;
using Plinkador.Scenes;

namespace Plinkador.Tests.Typeset;

public class TextLayoutTests
{
    static FontChain Chain => FontChain.Shared;

    static TextLayoutResult Lay(string text, float size = 40, float width = 2000, HAlign h = HAlign.Left, bool wrap = true) =>
        TextLayout.Layout(text, Chain, new TextSettings(size, width, 400, h, VAlign.Top, wrap));

    public static TheoryData<string> Texts()
    {
        string[] own =
        {
            "ロボをたおした！", "★☆☆", "×3", "10 → 30", "ライムは1のダメージを受けた",
            "안녕하세요 레벨 업", "สวัสดีครับ ผู้เล่น", "مرحبا بالعالم", "Tiếng Việt: Xin chào, người chơi",
            "Привет, мир! Ёё", "Γειά σου κόσμε", "简体中文：开始游戏", "繁體中文：開始遊戲", "Größe Ça ñ ø ß",
        };
        // the gallery shares some samples: each text is one case
        var d = new TheoryData<string>();
        foreach (var s in own.Union(GallerySceneBuilder.Samples)) d.Add(s);
        return d;
    }

    [Theory]
    [MemberData(nameof(Texts))]
    public void EveryCharacterOfTheSamplesHasARealGlyph(string text)
    {
        var layout = Lay(text);
        var missing = layout.Glyphs.Where(g => g.Glyph.Missing).Select(g => $"U+{g.Glyph.Codepoint:X4}").ToList();
        Assert.True(missing.Count == 0, $"no glyph for {string.Join(", ", missing)} in \"{text}\"");
        Assert.True(layout.Width > 0);
    }

    [Fact]
    public void EveryTextOfTheShippedTableHasRealGlyphs()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "assets", "text", "localize.json");
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(path));
        var missing = new SortedSet<string>();
        int texts = 0;
        foreach (var row in doc.RootElement.EnumerateArray())
            foreach (var cell in row.EnumerateObject())
            {
                if (cell.Name == "key" || cell.Value.ValueKind != System.Text.Json.JsonValueKind.String) continue;
                texts++;
                foreach (var g in Lay(cell.Value.GetString()!).Glyphs)
                    if (g.Glyph.Missing) missing.Add($"U+{g.Glyph.Codepoint:X4} ({cell.Name})");
            }
        Assert.True(texts > 100, $"only {texts} texts in the table");
        Assert.True(missing.Count == 0, "no glyph for " + string.Join(", ", missing));
    }

    [Fact]
    public void ScriptsComeFromTheirOwnFiles()
    {
        string FaceOf(int cp) => Chain.Faces[Chain.Resolve(cp).Face].Name;
        Assert.Equal("NotoSans-Bold.ttf", FaceOf('A'));
        Assert.Equal("MTLmr3m.ttf", FaceOf('ロ'));
        Assert.Equal("NanumSquareRoundB.ttf", FaceOf('한'));
        Assert.Equal("NotoSansThai-Bold.ttf", FaceOf('ส'));
        Assert.Equal("NotoSansArabic-Bold.ttf", FaceOf(0xFEDF));
        Assert.Equal("DroidSansFallbackFull.ttf", FaceOf('戏'));
    }

    [Fact]
    public void WrapsAtSpacesWithinTheWidthAndDropsTheBreakingSpace()
    {
        var one = Lay("stage");
        var layout = Lay("stage stage stage stage", width: one.Width * 2.6f);
        Assert.Equal(2, layout.Lines);
        Assert.True(layout.Width <= one.Width * 2.6f + 0.01f);
        var second = layout.Glyphs.Where(g => g.Baseline > layout.Glyphs[0].Baseline + 1).ToList();
        Assert.Equal('s', second[0].Glyph.Codepoint);
        Assert.Equal(0f, second[0].X, 3);
    }

    [Fact]
    public void JapaneseWrapsBetweenCharactersButNeverBeforeClosingPunctuation()
    {
        var em = Lay("あ").Width;
        // balanced, the ten characters would take two lines of five, but "。" may not start the second: it stays with "お"
        var layout = Lay("あいうえお。かきくけ", width: em * 7.5f);
        Assert.Equal(new[] { "あいうえお。", "かきくけ" }, LinesOf(layout));
    }

    static List<string> LinesOf(TextLayoutResult layout) =>
        layout.Glyphs.GroupBy(g => g.Baseline).Select(g => string.Concat(g.Select(x => char.ConvertFromUtf32(x.Glyph.Codepoint)))).ToList();

    [Theory]
    [InlineData("Monsters wander onto the places", 0.8f, "Monsters wander|onto the places")]  // greedy: "Monsters wander onto the" / "places"
    [InlineData("Good luck!\nStop the monsters before they reach you!", 0.85f, "Good luck!|Stop the monsters|before they reach you!")]
    [InlineData("Short line", 2f, "Short line")]                                               // one line keeps the box
    public void WrappedLinesComeOutEvenSoNoneEndsWithOneWordAlone(string text, float share, string expected)
    {
        float longest = text.Split('\n').Max(t => Lay(t, width: 10000).Width);
        var layout = Lay(text, width: longest * share);
        Assert.Equal(expected, string.Join('|', LinesOf(layout).Select(l => l.Trim())));
    }

    [Fact]
    public void LineBreaksSizesAndAlignment()
    {
        Assert.Equal(3, Lay("a\nb\n\nc").Glyphs.Select(g => g.Baseline).Distinct().Count());
        Assert.Equal(4, Lay("a\nb\n\nc").Lines);
        var a = Lay("A").Width;
        Assert.Equal(a * 2, Lay("<size=200%>A</size>").Width, 2);
        Assert.Equal(a * 0.7f, Lay("<size=70%>A</size>").Width, 2);

        var right = Lay("abc", width: 500, h: HAlign.Right);
        Assert.Equal(500f, right.LineLefts[0] + right.Width, 2);
        var centre = Lay("abc", width: 500, h: HAlign.Center);
        Assert.Equal((500 - centre.Width) / 2, centre.LineLefts[0], 2);
        Assert.Equal(1, Lay("no wrap here at all", width: 50, wrap: false).Lines);
    }

    static List<PlacedGlyph> Visual(TextLayoutResult l) => l.Glyphs.OrderBy(g => g.X).ToList();

    [Fact]
    public void ArabicJoinsAndRunsRightToLeftWithDigitsInOrder()
    {
        // beh takes its initial form before lam-alef: another glyph than beh alone
        int behAlone = Lay("ب").Glyphs.Single().Glyph.Glyph;
        var bla = Visual(Lay("بلا"));
        Assert.Equal(0x0628, bla[^1].Glyph.Codepoint); // beh, the first letter, is the rightmost
        Assert.NotEqual(behAlone, bla[^1].Glyph.Glyph);

        var words = Visual(Lay("مرحبا بالعالم"));
        Assert.Equal(0x0645, words[^1].Glyph.Codepoint); // the first word is on the right
        Assert.Equal(0x0645, words[0].Glyph.Codepoint); // and the last word ends on the left with meem

        var mixed = Visual(Lay("مرحبا 123"));
        Assert.Equal("123", string.Concat(mixed.Take(3).Select(g => (char)g.Glyph.Codepoint)));
        Assert.Equal(0x0645, mixed[^1].Glyph.Codepoint);
    }

    [Theory]
    [InlineData("123 مرحبا", "123")]   // a line that opens with digits is still right to left: the number sits on the right
    [InlineData("مرحبا!", "!")]        // closing punctuation ends on the left
    public void RightToLeftParagraphsPlaceNumbersAndPunctuationFromTheRight(string text, string leftOrRight)
    {
        var glyphs = Visual(Lay(text));
        string Chars(IEnumerable<PlacedGlyph> g) => string.Concat(g.Select(x => char.ConvertFromUtf32(x.Glyph.Codepoint)));
        if (leftOrRight == "!") Assert.Equal("!", Chars(glyphs.Take(1)));
        else Assert.Equal(leftOrRight, Chars(glyphs.TakeLast(leftOrRight.Length)));
    }

    [Fact]
    public void BracketsMirrorInRightToLeftText()
    {
        var ltr = Lay("(").Glyphs.Single().Glyph.Glyph;
        var inRtl = Lay("مرحبا (عالم)").Glyphs.Where(g => g.Glyph.Codepoint == '(').Single().Glyph.Glyph;
        Assert.NotEqual(ltr, inRtl);
        Assert.Equal(Lay(")").Glyphs.Single().Glyph.Glyph, inRtl);
    }

    [Fact]
    public void RightToLeftLinesStartAtTheRightOfALeftAlignedBox()
    {
        var rtl = Lay("مرحبا بالعالم", width: 800, h: HAlign.Left);
        Assert.Equal(800f, rtl.LineLefts[0] + rtl.Width, 2);
        Assert.Equal(0f, Lay("hello", width: 800, h: HAlign.Left).LineLefts[0], 3);
    }

    [Fact]
    public void ThaiToneMarkRisesOverAnUpperVowel()
    {
        // "ที่": the tone mark must clear the upper vowel, so it sits higher (or is another, raised glyph)
        // than the same mark on a bare consonant ("ท่")
        // (a shaped cluster reports its first letter; the mark is its last glyph)
        var over = Lay("ที่").Glyphs[^1];
        var bare = Lay("ท่").Glyphs[^1];
        Assert.Equal(3, Lay("ที่").Glyphs.Count);
        Assert.True(over.Glyph.Glyph != bare.Glyph.Glyph || over.Baseline < bare.Baseline - 1,
            $"mark glyph {over.Glyph.Glyph} at {over.Baseline} vs {bare.Glyph.Glyph} at {bare.Baseline}");

        var composed = Lay("e\u0301").Glyphs;
        Assert.Single(composed);
        Assert.Equal(0xE9, composed[0].Glyph.Codepoint);
    }

    [Fact]
    public void LatinPairsKern()
    {
        Assert.True(Lay("AV").Width < Lay("A").Width + Lay("V").Width - 0.5f);
    }

    [Fact]
    public void ThaiBreaksOnlyAtMarkedWordBoundariesAndNeverAfterALeadingVowel()
    {
        // two words with a zero-width space between them: the break falls there, not inside a word
        string a = "ภาษาไทย", b = "เป็นภาษา";
        var one = Lay(a + "\u200B" + b);
        Assert.Equal(1, one.Lines);
        var two = Lay(a + "\u200B" + b, width: one.Width * 0.8f);
        Assert.Equal(2, two.Lines);
        var second = two.Glyphs.Where(g => g.Baseline > two.Glyphs[0].Baseline + 5).ToList();
        Assert.Equal(b[0], (char)second.OrderBy(g => g.X).First().Glyph.Codepoint);

        // with no mark, a word too long for the box is cut, but never right after "เ"
        var cut = Lay("เกเกเกเกเกเกเก", width: Lay("เกเกเ").Width + 1);
        foreach (var line in cut.Glyphs.GroupBy(g => g.Baseline))
            Assert.NotEqual(0x0E40, line.OrderBy(g => g.X).Last().Glyph.Codepoint);
    }

    [Theory]
    [InlineData("ها قد جاء تنين كبير!", 900f)]
    [InlineData("Stop the monsters before they reach you, then good luck!", 700f)] // wrapped and balanced as the whole text
    public void TypingKeepsTheWrittenWordsInPlace(string full, float width)
    {
        var settings = new TextSettings(40, width, 400, HAlign.Center, VAlign.Middle);
        var final = TextLayout.Layout(full, Chain, settings).Glyphs;
        foreach (var shown in new[] { full[..4], full[..11], full[..(full.Length - 3)] })
        {
            var typed = TextLayout.Layout(Plinkador.Core.TextPace.HoldPlace(true, shown, full), Chain, settings);
            var visible = typed.Glyphs.Where(g => typed.Runs[g.Style].Color is not { A: 0 }).ToList();
            Assert.NotEmpty(visible);
            foreach (var g in visible)
                Assert.Contains(final, f => f.Glyph.Codepoint == g.Glyph.Codepoint && MathF.Abs(f.X - g.X) < 0.01f && MathF.Abs(f.Baseline - g.Baseline) < 0.01f);
        }
        Assert.Equal("abc", Plinkador.Core.TextPace.HoldPlace(false, "abc", "abcdef")); // a plain label types as before
    }
}
