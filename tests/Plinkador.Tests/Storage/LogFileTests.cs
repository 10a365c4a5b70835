using Plinkador.Platform;

namespace Plinkador.Tests.Storage;

public class LogFileTests
{
    [Fact]
    public void LinesGoToTheFileWhichRotatesWithinItsBounds()
    {
        using var dir = new TempFolder();
        var log = LogFile.Attach(dir.Path, maxBytes: 400, keep: 3, now: () => new DateTime(2026, 12, 23, 1, 2, 3, DateTimeKind.Utc))!;
        using (log)
        {
            for (int i = 0; i < 100; i++) log.Write($"line {i:000} " + new string('x', 20));
        }
        Assert.Equal(["plinkador.1.log", "plinkador.2.log", "plinkador.log"], dir.Names());
        Assert.All(dir.Names(), n => Assert.InRange(new FileInfo(dir.File(n)).Length, 1, 400));
        var newest = File.ReadAllLines(dir.File("plinkador.log"));
        Assert.EndsWith("line 099 " + new string('x', 20), newest[^1]);
        Assert.StartsWith("2026-12-23T01:02:03.000Z ", newest[^1]);
        var older = File.ReadAllLines(dir.File("plinkador.1.log"));
        Assert.Contains($"line {int.Parse(newest[0].Split(' ')[2]) - 1:000}", older[^1]);
    }

    [Fact]
    public void TheGameWritesItsLogBesidePrefs()
    {
        using var dir = new TempFolder();
        var options = Platform.Host.GameOptions.Parse(["--headless", "--script", "-", "--server", "none", "--data-dir", dir.Path]);
        Assert.Equal(0, GameHost.Run(options, new StringReader("wait 1\n"), new StringWriter()));
        var text = File.ReadAllText(dir.File(LogFile.FileName));
        Assert.Contains("server: none", text);
    }
}
