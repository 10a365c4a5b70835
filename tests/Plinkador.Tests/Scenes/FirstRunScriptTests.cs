using Plinkador.Platform.Host;

namespace Plinkador.Tests.Scenes;

/// <summary>
/// The whole road a new player walks (start, tutorial, talk, hub, first battle, back to the hub),
/// played headless from tests/scripts/first-run.script; the window run of the same script takes the
/// screenshots.
/// </summary>
public class FirstRunScriptTests
{
    static string RepoFile(params string[] parts)
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Plinkador.slnx"))) dir = dir.Parent;
        return Path.Combine([dir?.FullName ?? throw new DirectoryNotFoundException("repository root"), .. parts]);
    }

    // what the game wrote down (its web replies among it), for a run that failed under load
    static string LogTail(string data)
    {
        var log = Path.Combine(data, Platform.LogFile.FileName);
        return File.Exists(log) ? string.Join('\n', File.ReadLines(log).TakeLast(60)) : "(no log)";
    }

    [Fact]
    public void ANewPlayerWalksFromTheStartThroughTheTutorialAndAFirstBattleBackToTheHub()
    {
        Platform.Log.EchoToConsole = false;
        var data = Path.Combine(Path.GetTempPath(), "plinkador-first-run-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        try
        {
            // screenshots need the window; headless the same steps run without them
            var script = string.Join('\n', File.ReadAllLines(RepoFile("tests", "scripts", "first-run.script"))
                .Where(l => !l.TrimStart().StartsWith("screenshot", StringComparison.Ordinal)));
            var output = new StringWriter();
            var options = new GameOptions
            {
                Headless = true, ScriptPath = "-", Seed = 3, DataDir = data,
                ServerTime = new DateTimeOffset(2026, 12, 23, 12, 0, 0, TimeSpan.Zero),
            };
            var errors = new StringWriter();
            int code = GameHost.Run(options, new StringReader(script), output, errors);
            var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.True(code == 0, $"exit {code}: {errors}\n{output}\nthe game's log, last lines:\n{LogTail(data)}");
            Assert.Equal("stage", lines[^1].Trim());
        }
        finally { try { Directory.Delete(data, recursive: true); } catch (IOException) { } }
    }
}
