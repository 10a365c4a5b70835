using System.Text.Json;
using Plinkador.Platform.Host;

namespace Plinkador.Tests.Battle.Attacks;

/// <summary>Whole battles played by the automation scripts beside this file, headless on a fixed seed.</summary>
public class BattleScriptTests
{
    static string ScriptPath(string name)
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Plinkador.slnx"))) dir = dir.Parent;
        return Path.Combine(dir?.FullName ?? throw new DirectoryNotFoundException("repository root"),
            "tests", "Plinkador.Tests", "Battle", "Attacks", "Scripts", name);
    }

    static (int Code, List<string> Lines) Play(string script, int level, int starLevel)
    {
        Platform.Log.EchoToConsole = false;
        var data = Path.Combine(Path.GetTempPath(), "plinkador-battle-scripts", Path.GetFileNameWithoutExtension(script) + "-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "prefs.json"),
            "{\"CHARA\":\"{\\\"currentGameID\\\":" + level + ",\\\"currentGameLevel\\\":" + starLevel + "}\"}");
        var output = new StringWriter();
        var options = new GameOptions { Headless = true, ScriptPath = "-", Scene = "episode001", Seed = 7, Server = "none", DataDir = data };
        int code = GameHost.Run(options, new StringReader(File.ReadAllText(ScriptPath(script))), output);
        return (code, output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r')).ToList());
    }

    static JsonElement Record(string line) => JsonDocument.Parse(line).RootElement;

    static int Int(JsonElement r, string field) => r.GetProperty(field).GetInt32();

    [Fact]
    public void Level1IsWonAndTheNextButtonPaysOut()
    {
        var (code, lines) = Play("win-level1.txt", 1, 1);
        Assert.True(code == 0, string.Join("\n", lines));
        var before = Record(lines[0]);
        Assert.Equal("CLEAR!!", lines[1]);
        Assert.Contains("100G", lines[2]);
        var after = Record(lines[^1]);
        Assert.Equal(Int(before, "gold") + 100, Int(after, "gold"));
        Assert.Equal(Int(before, "star") + 1, Int(after, "star"));
        Assert.Equal((1, 0), (Int(after, "level1"), Int(after, "level2")));
        foreach (var f in new[] { "winNum", "lastHeart", "MissionWin" }) Assert.Equal(Int(before, f) + 1, Int(after, f));
        Assert.True(after.GetProperty("nextOpen").GetBoolean());
    }

    [Fact]
    public void MonstersThatComeThroughEndTheBattleAndADeclinedRevivalPaysNothing()
    {
        var (code, lines) = Play("lose-level21.txt", 21, 3);
        Assert.True(code == 0, string.Join("\n", lines));
        Assert.Equal(new[] { "REVIVAL", "GAME OVER", "LOSE", "true" }, lines.Skip(1).Take(4));
        var before = Record(lines[0]);
        var after = Record(lines[^1]);
        foreach (var f in new[] { "gold", "star", "winNum", "lastHeart", "MissionWin", "medicine", "level21", "level22", "coin_6" })
            Assert.Equal(Int(before, f), Int(after, f));
        Assert.False(after.GetProperty("nextOpen").GetBoolean());
    }
}
