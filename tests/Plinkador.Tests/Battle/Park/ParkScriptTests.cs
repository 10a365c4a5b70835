using System.Text.Json;
using Plinkador.Platform.Host;
using static Plinkador.Tests.Battle.Park.ParkScriptTests;

namespace Plinkador.Tests.Battle.Park;

/// <summary>
/// Park runs played by the automation scripts beside this file, headless on seed 7, started at the
/// battle from a record as the hub's park start leaves it.
/// </summary>
public class ParkScriptTests
{
    internal static readonly Dictionary<string, int> Park1 = new()
    {
        ["parkLevel"] = 1, ["currentGameID"] = 112, ["currentGameLevel"] = 112, ["level112"] = 1,
        ["skillLevel10"] = 6, ["skillLevel1"] = 5, ["shotNum1"] = 3,
    };

    internal static (int Code, List<string> Lines) Play(string script, Dictionary<string, int> record)
    {
        Platform.Log.EchoToConsole = false;
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root != null && !File.Exists(Path.Combine(root.FullName, "Plinkador.slnx"))) root = root.Parent;
        var path = Path.Combine(root?.FullName ?? throw new DirectoryNotFoundException("repository root"),
            "tests", "Plinkador.Tests", "Battle", "Park", "Scripts", script);
        var data = Path.Combine(Path.GetTempPath(), "plinkador-park-scripts", Path.GetFileNameWithoutExtension(script) + "-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "prefs.json"), JsonSerializer.Serialize(new { CHARA = JsonSerializer.Serialize(record) }));
        var output = new StringWriter();
        var options = new GameOptions { Headless = true, ScriptPath = "-", Scene = "episode001", Seed = 7, Server = "none", DataDir = data };
        int code = GameHost.Run(options, new StringReader(File.ReadAllText(path)), output);
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r')).ToList();
        Assert.True(code == 0, string.Join("\n", lines));
        return (code, lines);
    }

    internal static Dictionary<string, int> With(params (string Field, int Value)[] more)
    {
        var r = new Dictionary<string, int>(Park1);
        foreach (var (f, v) in more) r[f] = v;
        return r;
    }

    internal static JsonElement Record(List<string> lines) => JsonDocument.Parse(lines[^1]).RootElement;

    internal static int Int(JsonElement r, string field) => r.GetProperty(field).GetInt32();

    internal static string Wave(string title, int waves) => title + "\\n<color=#E9587A><size=160%>" + waves + "</size> WAVE</color>";

    [Fact]
    public void AFirstRunSetsTheRecordAndPaysItsBonusesOneByOne()
    {
        var (_, lines) = Play("park1-first-run.txt", Park1);
        Assert.Equal(new[]
        {
            Wave("NEW RECORD", 21), "50 WAVE BONUS SECRET STAGE", "false", "10 WAVE BONUS",
            "10 WAVE BONUS\\nGET : ★1", "20 WAVE BONUS", "false",
            "20 WAVE BONUS\\nGET : ★1", "false", "stage",
        }, lines.SkipLast(1));
        var after = Record(lines);
        Assert.Equal((21, 3, 2), (Int(after, "park1Best"), Int(after, "park1Box"), Int(after, "star")));
        Assert.Equal((1, -1, 3), (Int(after, "stageLong"), Int(after, "level113"), Int(after, "lastHeart")));
    }

    [Fact]
    public void ALaterRunBelowTheBestShowsTheResultOnly()
    {
        var (_, lines) = Play("park1-later-run.txt", With(("park1Best", 30), ("park1Box", 4), ("star", 5)));
        Assert.Equal(new[] { Wave("RESULT", 21), "50 WAVE BONUS SECRET STAGE", "false", "stage" }, lines.SkipLast(1));
        var after = Record(lines);
        Assert.Equal((30, 4, 5), (Int(after, "park1Best"), Int(after, "park1Box"), Int(after, "star")));
    }
}

/// <summary>The long run of the park scripts, on its own so it plays beside the others.</summary>
public class ParkSecretAreaScriptTests
{
    [Fact]
    public void ARunToFiftyWavesOpensTheSecretArea()
    {
        var (_, lines) = Play("park1-secret-area.txt",
            With(("skillLevel1", 20), ("shotNum1", 6), ("park1Best", 40), ("park1Box", 5), ("star", 4)));
        Assert.Equal(new[]
        {
            Wave("NEW RECORD", 50), "RECORD : 50", "50 WAVE BONUS",
            "50 WAVE BONUS\\nSECRET STAGE COMING!", "false", "stage",
        }, lines.SkipLast(1));
        var after = Record(lines);
        Assert.Equal((50, 6, 4), (Int(after, "park1Best"), Int(after, "park1Box"), Int(after, "star")));
        Assert.Equal((2, 0, -1), (Int(after, "stageLong"), Int(after, "level113"), Int(after, "level225")));
    }
}
