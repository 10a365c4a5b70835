using Plinkador.Core;

namespace Plinkador.Tests.Text;

public class TextTableTests
{
    // Two real rows, one with an empty Japanese cell, and a later duplicate of "battle".
    const string Fixture = """
        [
          {"key": "battle", "English": "Start the battle?", "Japanese": "バトルを始めますか？",
           "French": "Lancer le combat ?", "ChineseSimplified": "开始战斗吗？", "ChineseTraditional": "開始戰鬥嗎？"},
          {"key": "peace", "English": "Peace is back.\nWell done!", "Japanese": "",
           "French": "La paix est revenue."},
          {"key": "battle", "English": "second row", "Japanese": "二行目"}
        ]
        """;

    static TextTable Table(string text, TextLanguage language) =>
        new(LocalizeLoader.Parse(text), () => language);

    [Fact]
    public void EnglishDeviceReadsTheEnglishColumn()
    {
        var t = Table(Fixture, TextLanguage.English);
        Assert.Equal("Start the battle?", t.GetText("battle"));
        Assert.Equal("Peace is back.\nWell done!", t.GetText("peace"));
    }

    [Fact]
    public void JapaneseDeviceFallsBackToEnglishOnAnEmptyCell()
    {
        var t = Table(Fixture, TextLanguage.Japanese);
        Assert.Equal("バトルを始めますか？", t.GetText("battle"));
        Assert.Equal("Peace is back.\nWell done!", t.GetText("peace"));
    }

    [Fact]
    public void ColumnMissingFromTheFileReadsEnglish()
    {
        // "peace" has no Korean member at all: a row starts with every language empty.
        Assert.Equal("Peace is back.\nWell done!", Table(Fixture, TextLanguage.Korean).GetText("peace"));
        Assert.Equal("La paix est revenue.", Table(Fixture, TextLanguage.French).GetText("peace"));
    }

    [Fact]
    public void DutchDeviceReadsEnglishEverywhere()
    {
        var t = new TextTable(LocalizeLoader.Parse(Fixture), () => DeviceLanguage.ColumnFor("nl-NL"));
        Assert.Equal("Start the battle?", t.GetText("battle"));
        Assert.Equal("Peace is back.\nWell done!", t.GetText("peace"));
    }

    [Fact]
    public void FirstRowOfADuplicatedKeyWinsAndUnknownKeysAreEmpty()
    {
        var t = Table(Fixture, TextLanguage.Japanese);
        Assert.Equal("バトルを始めますか？", t.GetText("battle"));
        Assert.Equal("", t.GetText("nosuchkey"));
        Assert.Equal("", t.GetText("Battle")); // keys are case-sensitive
        Assert.Equal(3, t.localizeDataList.list.Count); // the duplicate stays in the list
    }

    [Fact]
    public void EmptyEnglishGivesEmpty()
    {
        var t = Table("""[{"key":"x","English":"","Thai":""}]""", TextLanguage.Thai);
        Assert.Equal("", t.GetText("x"));
    }

    [Fact]
    public void WindowsLineEndsParseLikeUnixLineEnds()
    {
        string windows = Fixture.Replace("\r\n", "\n").Replace("\n", "\r\n");
        Assert.Contains("\r\n", windows);
        var unix = LocalizeLoader.Parse(Fixture.Replace("\r\n", "\n"));
        var crlf = LocalizeLoader.Parse(windows);
        Assert.Equal(unix.list.Count, crlf.list.Count);
        for (int i = 0; i < unix.list.Count; i++)
            foreach (var lang in Enum.GetValues<TextLanguage>())
            {
                Assert.Equal(unix.list[i].key, crlf.list[i].key);
                Assert.Equal(unix.list[i].Text(lang), crlf.list[i].Text(lang));
            }
        // The escape \n is a line break in the text; raw breaks in the file are not.
        Assert.Equal("Peace is back.\nWell done!", crlf.list[1].English);
    }

    [Fact]
    public void LanguageIsReadOnEveryLookup()
    {
        var language = TextLanguage.English;
        var t = new TextTable(LocalizeLoader.Parse(Fixture), () => language);
        Assert.Equal("Start the battle?", t.GetText("battle"));
        language = TextLanguage.ChineseTraditional;
        Assert.Equal("開始戰鬥嗎？", t.GetText("battle"));
    }
}
