using Plinkador.Platform;

namespace Plinkador.Tests.Storage;

/// <summary>A device that takes no bytes: every write to it fails as on a full disk.</summary>
public sealed class FullDeviceFactAttribute : FactAttribute
{
    public const string Path = "/dev/full";
    public FullDeviceFactAttribute() { if (!File.Exists(Path)) Skip = "this system has no " + Path; }
}

[Collection(Time.LogCollection.Name)]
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

    [FullDeviceFact]
    public void OnAFullDiskTheLogGivesUpItsFileAndNeverThrows()
    {
        using var dir = new TempFolder();
        var console = new StringWriter();
        var stderr = Console.Error;
        Console.SetError(console);
        try
        {
            var log = LogFile.Attach(dir.Path, open: _ => new FileStream(FullDeviceFactAttribute.Path, FileMode.Append, FileAccess.Write))!;
            using (log)
            {
                for (int i = 0; i < 3; i++) log.Write($"line {i}");
                Log.Write("a line from anywhere"); // the listener path too
                log.Write(new string('x', 100_000)); // past the file's buffer
            }
            log.Dispose();
        }
        finally { Console.SetError(stderr); }
        var gaveUp = console.ToString().Split('\n').Where(l => l.StartsWith("log: ", StringComparison.Ordinal)).ToArray();
        Assert.Single(gaveUp);
        Assert.Contains("failed", gaveUp[0]);
        Assert.EndsWith("logging to the console only", gaveUp[0].TrimEnd());
    }

    [FullDeviceFact]
    public void TheConsoleEchoOnAFullDeviceNeverThrows()
    {
        var stderr = Console.Error;
        bool echo = Log.EchoToConsole;
        var full = new StreamWriter(new FileStream(FullDeviceFactAttribute.Path, FileMode.Append, FileAccess.Write)) { AutoFlush = true };
        Console.SetError(full);
        try
        {
            Log.EchoToConsole = true;
            Log.Write("a line to a full error stream");
            Log.Write("and another");
        }
        finally
        {
            Log.EchoToConsole = echo;
            Console.SetError(stderr);
            try { full.Dispose(); }
            catch (IOException) { } // what it still holds cannot be written either
        }
    }

    [Theory]
    [InlineData("link to a file")]
    [InlineData("dangling link")]
    [InlineData("pipe")] // opening it to write would wait for a reader for ever
    public void ALinkOrPipeInPlaceOfTheLogIsMovedAsideAndNeverWrittenThrough(string kind)
    {
        using var dir = new TempFolder();
        using var elsewhere = new TempFolder();
        var target = elsewhere.File("precious.txt");
        var log = dir.File(LogFile.FileName);
        if (kind == "link to a file") File.WriteAllText(target, "keep me");
        if (kind == "pipe")
            using (var mk = System.Diagnostics.Process.Start("mkfifo", log)) mk.WaitForExit();
        else File.CreateSymbolicLink(log, target);

        using (var file = LogFile.Attach(dir.Path, now: () => new DateTime(2026, 12, 31, 18, 0, 0, DateTimeKind.Utc))!)
            file.Write("after it");

        Assert.Equal(kind == "link to a file" ? "keep me" : null, File.Exists(target) ? File.ReadAllText(target) : null);
        var aside = dir.File(LogFile.FileName + ".aside-20261231T180000.000");
        Assert.True(File.Exists(aside) || new FileInfo(aside).LinkTarget is not null, "moved aside");
        if (kind != "pipe") Assert.Equal(target, new FileInfo(aside).LinkTarget);
        Assert.Null(new FileInfo(log).LinkTarget);
        var lines = File.ReadAllLines(log);
        Assert.Contains(lines, l => l.EndsWith("moved it aside to " + aside, StringComparison.Ordinal));
        Assert.EndsWith("after it", lines[^1]);
    }
}
