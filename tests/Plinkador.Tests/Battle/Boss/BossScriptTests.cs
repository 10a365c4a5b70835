using System.Text.Json;
using Plinkador.Platform.Host;

namespace Plinkador.Tests.Battle.Boss;

/// <summary>
/// Whole boss stages played by the scripts beside this file, headless on a fixed seed: the twelve
/// waves, the alarm, the guards, the support offer, then a win or a loss against the boss.
/// </summary>
public class BossScriptTests
{
    static string ScriptPath(string name)
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Plinkador.slnx"))) dir = dir.Parent;
        return Path.Combine(dir?.FullName ?? throw new DirectoryNotFoundException("repository root"),
            "tests", "Plinkador.Tests", "Battle", "Boss", "Scripts", name);
    }

    /// <summary>Plays a script with the record its header names; returns the exit code and the printed lines.</summary>
    static (int Code, List<string> Lines) Play(string script, string ads = "fill")
    {
        Platform.Log.EchoToConsole = false;
        var text = File.ReadAllText(ScriptPath(script));
        const string marker = "# with DIR/prefs.json = ";
        var prefs = text.Split('\n').First(l => l.StartsWith(marker, StringComparison.Ordinal))[marker.Length..].TrimEnd('\r');
        var data = Path.Combine(Path.GetTempPath(), "plinkador-boss-scripts", Path.GetFileNameWithoutExtension(script) + "-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "prefs.json"), prefs);
        var output = new StringWriter();
        var options = new GameOptions { Headless = true, ScriptPath = "-", Scene = "episode001", Seed = 7, Server = "none", DataDir = data, Ads = ads };
        int code = GameHost.Run(options, new StringReader(text), output);
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r'))
            .Where(l => l != "nextTurn" && !l.StartsWith("NUM:", StringComparison.Ordinal) && !l.StartsWith("DIFF:", StringComparison.Ordinal)
                && !l.StartsWith("Handle", StringComparison.Ordinal) && !l.StartsWith("server:", StringComparison.Ordinal)).ToList();
        return (code, lines);
    }

    static int Int(string recordLine, string field) => JsonDocument.Parse(recordLine).RootElement.GetProperty(field).GetInt32();

    [Theory]
    [InlineData("boss-level4-star1-card-win.txt", "240 / 240", "×3", "true", 100)]
    [InlineData("boss-level4-star3-ad-win.txt", "560 / 560", "×0", "false", 200)]
    public void TheBossFallsAndTheStageIsWon(string script, string bossLife, string cards, string cardIcon, int gold)
    {
        var (code, lines) = Play(script);
        Assert.True(code == 0, string.Join("\n", lines));
        Assert.Equal(new[] { "true", bossLife, "SUPER", cards, cardIcon, "GREAT", "CLEAR!!" }, lines.Skip(1).Take(7));
        Assert.Contains("MISSILE COIN ×1", lines[8]);
        var (before, after) = (lines[0], lines[^1]);
        Assert.Equal(Int(before, "gold") + gold, Int(after, "gold"));
        Assert.Equal(Int(before, "card") - (cards == "×3" ? 1 : 0), Int(after, "card"));
        Assert.Equal(Int(before, "coin_8") + 1, Int(after, "coin_8"));
    }

    [Theory]
    [InlineData("boss-level12-star1-nofill-lose.txt", "nofill", "720 / 720", new[] { "SUPER", "×0", "false", "ERROR" }, 0)]
    [InlineData("boss-level12-star3-card-lose.txt", "fill", "1680 / 1680", new[] { "SUPER", "×3", "true" }, 1)]
    public void TheBossWinsWhenThePlayerOnlySkips(string script, string ads, string bossLife, string[] offer, int cardsSpent)
    {
        var (code, lines) = Play(script, ads);
        Assert.True(code == 0, string.Join("\n", lines));
        Assert.Equal(new[] { "true", bossLife }.Concat(offer).Concat(new[] { "GAME OVER", "LOSE" }), lines.Skip(1).Take(offer.Length + 4));
        var (before, after) = (lines[0], lines[^1]);
        foreach (var f in new[] { "gold", "star", "winNum", "level12", "coin_8" }) Assert.Equal(Int(before, f), Int(after, f));
        Assert.Equal(Int(before, "card") - cardsSpent, Int(after, "card"));
    }
}
