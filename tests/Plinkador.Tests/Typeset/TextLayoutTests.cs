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
        var d = new TheoryData<string>
        {
            "ロボをたおした！", "★☆☆", "×3", "10 → 30", "ライムは1のダメージを受けた",
            "안녕하세요 레벨 업", "สวัสดีครับ ผู้เล่น", "مرحبا بالعالم", "Tiếng Việt: Xin chào, người chơi",
            "Привет, мир! Ёё", "Γειά σου κόσμε", "简体中文：开始游戏", "繁體中文：開始遊戲", "Größe Ça ñ ø ß",
        };
        foreach (var s in GallerySceneBuilder.Samples) d.Add(s);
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
        // Five characters fit; the sixth is "。", which may not start a line, so it stays with "お".
        var layout = Lay("あいうえおかき。くけ", width: em * 7.5f);
        var lines = layout.Glyphs.GroupBy(g => g.Baseline).Select(g => string.Concat(g.Select(x => char.ConvertFromUtf32(x.Glyph.Codepoint)))).ToList();
        Assert.Equal(new[] { "あいうえおか", "き。くけ" }, lines);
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

    [Fact]
    public void ArabicIsJoinedAndRunsRightToLeftWithDigitsInOrder()
    {
        // lam + alef becomes one ligature; beh before it takes its initial form.
        var la = Lay("بلا").Glyphs.Select(g => g.Glyph.Codepoint).ToList();
        Assert.Equal(new[] { 0xFEFC, 0xFE91 }, la); // visual order: ligature (final) on the left, beh (initial) on the right

        var mixed = Lay("مرحبا 123").Glyphs.OrderBy(g => g.X).Select(g => g.Glyph.Codepoint).ToList();
        Assert.Equal(new[] { '1', '2', '3' }, mixed.Take(3).Select(c => (char)c));
        Assert.All(mixed.Skip(4), c => Assert.InRange(c, 0xFE70, 0xFEFF));
        Assert.Equal(0xFEE3, mixed[^1]); // meem, initial form, is the rightmost letter
    }

    [Fact]
    public void ThaiMarksSitOnTheirLetterAndAccentsAreComposed()
    {
        var thai = Lay("ที่").Glyphs;
        Assert.Equal(3, thai.Count);
        Assert.Equal(thai[1].X, thai[2].X, 3); // zero-width marks share the pen position after the base
        Assert.True(thai[1].X > thai[0].X);

        var composed = Lay("e\u0301").Glyphs;
        Assert.Single(composed);
        Assert.Equal(0xE9, composed[0].Glyph.Codepoint);
    }
}
