using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Tests.Time;

namespace Plinkador.Tests.Text;

[Collection(LogCollection.Name)]
public class TextFileLoadTests
{
    [Fact]
    public void BrokenOrMissingFileLoadsAnEmptyTableAndSaysSo()
    {
        string dir = Path.Combine(Path.GetTempPath(), "plinkador-text-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var lines = new List<string>();
        bool echo = Log.EchoToConsole;
        Log.EchoToConsole = false;
        try
        {
            string broken = Path.Combine(dir, "broken.json");
            string missing = Path.Combine(dir, "missing.json");
            File.WriteAllText(broken, "[{\"key\": \"battle\", ");
            using (Log.Listen(l => { lock (lines) lines.Add(l); }))
            {
                Assert.Empty(LocalizeLoader.Load(broken).list);
                Assert.Empty(LocalizeLoader.Load(missing).list);
            }
            Assert.Collection(lines,
                l => Assert.Contains(broken, l),
                l => Assert.Contains(missing, l));
            Assert.Equal("", new TextTable(LocalizeLoader.Load(missing), () => TextLanguage.English).GetText("battle"));
            Assert.Throws<System.Text.Json.JsonException>(() => LocalizeLoader.Parse("{}"));
        }
        finally
        {
            Log.EchoToConsole = echo;
            Directory.Delete(dir, true);
        }
    }
}
