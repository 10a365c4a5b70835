using System.Text.Json;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Tests.Time;

namespace Plinkador.Tests.Text;

/// <summary>A table file with a bad cell or row loses only that cell or row, and says so.</summary>
[Collection(LogCollection.Name)]
public class TextRowTests
{
    static (LocalizeDataList Table, List<string> Log) Parse(string text)
    {
        var lines = new List<string>();
        using (Log.Listen(lines.Add)) return (LocalizeLoader.Parse(text), lines);
    }

    [Theory]
    [InlineData("7")]
    [InlineData("\"\\ud800\"")]
    [InlineData("{\"a\":1}")]
    [InlineData("[\"x\"]")]
    [InlineData("true")]
    public void ABadCellFallsBackToEnglishAndTheOtherRowsStay(string cell)
    {
        var (table, log) = Parse($$"""
            [{"key":"a","English":"Hello","Japanese":{{cell}}},
             {"key":"b","English":"Bye","Japanese":"さようなら"}]
            """);
        var ja = new TextTable(table, () => TextLanguage.Japanese);
        Assert.Equal("Hello", ja.GetText("a"));
        Assert.Equal("さようなら", ja.GetText("b"));
        Assert.Contains(log, l => l.Contains("row 1") && l.Contains("Japanese"));
    }

    [Fact]
    public void ARowThatIsNoObjectIsSkipped()
    {
        var (table, log) = Parse("""[5, {"key":"b","English":"Bye"}, null]""");
        Assert.Equal(["b"], table.list.Select(r => r.key));
        Assert.Contains(log, l => l.Contains("row 1"));
    }

    [Theory]
    [InlineData("null")]
    [InlineData("{\"list\":[]}")]
    [InlineData("[], \"list\": [{\"key\":\"battle\",\"English\":\"injected\"}]")]
    public void AFileThatIsNoRowArrayIsRefusedAndLogged(string text)
    {
        Assert.ThrowsAny<JsonException>(() => LocalizeLoader.Parse(text));
        var path = Path.Combine(Path.GetTempPath(), "plinkador-text-" + Guid.NewGuid().ToString("N") + ".json");
        File.WriteAllText(path, text);
        var lines = new List<string>();
        try
        {
            using (Log.Listen(lines.Add)) Assert.Empty(LocalizeLoader.Load(path).list);
        }
        finally { File.Delete(path); }
        Assert.Contains(lines, l => l.Contains(path));
    }
}
