using Plinkador.Hub;
using Plinkador.Platform;
using Plinkador.Platform.Host;
using Plinkador.Rig;
using Plinkador.Tests.Battle.Park;
using Plinkador.Tests.Hub;
using Plinkador.Tests.Replay;

namespace Plinkador.Tests.Behaviour;

/// <summary>
/// Whole runs of the game on fixed seeds and a pinned server clock, each written out as what it
/// printed: the texts it asked for, the scene it ended in and the records (CHARA, then SOUND) it
/// left. The transcripts are kept in Expected/ so a change that moves behaviour shows as a diff.
/// </summary>
static class BehaviourRuns
{
    static readonly string Tail = "\nscene\nchara\nsound\n";

    /// <summary>A script run on the command line path; its prefs.json comes from its "# with DIR/prefs.json = " line.</summary>
    sealed record ScriptRun(string[] Script, string Args);

    static readonly Dictionary<string, ScriptRun> Scripts = new()
    {
        ["won-battle"] = new(["tests", "Plinkador.Tests", "Battle", "Attacks", "Scripts", "win-level1.txt"], "--scene episode001 --seed 7 --server none"),
        ["lost-battle"] = new(["tests", "Plinkador.Tests", "Battle", "Attacks", "Scripts", "lose-level21.txt"], "--scene episode001 --seed 7 --server none"),
        ["revival"] = new(["tests", "Plinkador.Tests", "Behaviour", "revival-level21.script"], "--scene episode001 --seed 7 --server none"),
        ["boss-card"] = new(["tests", "Plinkador.Tests", "Battle", "Boss", "Scripts", "boss-level4-star1-card-win.txt"], "--scene episode001 --seed 7 --server none"),
        ["boss-ad"] = new(["tests", "Plinkador.Tests", "Battle", "Boss", "Scripts", "boss-level4-star3-ad-win.txt"], "--scene episode001 --seed 7 --server none"),
        ["boss-nofill"] = new(["tests", "Plinkador.Tests", "Battle", "Boss", "Scripts", "boss-level12-star1-nofill-lose.txt"], "--scene episode001 --seed 7 --server none --ads nofill"),
    };

    static readonly Dictionary<string, Func<string>> RigRuns = new()
    {
        ["first-run"] = FirstRun,
        ["park"] = Park,
        ["hub-dialogs"] = HubDialogs,
    };

    public static IEnumerable<string> Names => Scripts.Keys.Concat(RigRuns.Keys);

    public static string Play(string name) => Scripts.TryGetValue(name, out var run) ? PlayScript(run) : RigRuns[name]();

    // screenshots need the window; headless the same steps run without them
    static string Headless(string[] lines) =>
        string.Join('\n', lines.Where(l => !l.TrimStart().StartsWith("screenshot", StringComparison.Ordinal))) + Tail;

    static string PlayScript(ScriptRun run)
    {
        var lines = File.ReadAllLines(ReplayRuns.RepoFile(run.Script));
        var script = Headless(lines);
        const string marker = "# with DIR/prefs.json = ";
        var prefs = lines.FirstOrDefault(l => l.StartsWith(marker, StringComparison.Ordinal))?[marker.Length..];
        var data = ReplayRuns.DataDir("behaviour", prefs);
        try
        {
            var options = GameOptions.Parse([.. run.Args.Split(' '), "--lang", "en", "--headless", "--script", "-", "--data-dir", data]);
            var output = new StringWriter();
            var error = new StringWriter();
            Log.EchoToConsole = false;
            int code = GameHost.Run(options, new StringReader(script), output, error);
            Assert.True(code == 0, error.ToString());
            return output.ToString().ReplaceLineEndings("\n");
        }
        finally { try { Directory.Delete(data, recursive: true); } catch (IOException) { } }
    }

    /// <summary>The end of a rig run: the scene and the records, as the script tail prints them.</summary>
    static string Records(GameRig rig, List<string> printed)
    {
        printed.Add(rig.Engine.Scenes.ActiveScene?.Name ?? "");
        printed.Add(rig.Chara.ToJson());
        printed.Add(rig.Gm.gamedata.soundData.ToJson());
        return string.Join('\n', printed) + "\n";
    }

    /// <summary>
    /// The first run's script (the tutorial, the talk, the hub's welcome, the shot dialog and a first
    /// battle left by the menu) on the rig: its server's clock moves with the game's alone, where the
    /// embedded server's reply can land a second later on a busy machine.
    /// </summary>
    static string FirstRun()
    {
        var rig = new GameRig(seed: 3, texts: null).ServeTime(new DateTime(2026, 12, 23, 12, 0, 0, DateTimeKind.Utc));
        rig.Script.AddQuery("chara", () => rig.Chara.ToJson());
        rig.Script.AddQuery("sound", () => rig.Gm.gamedata.soundData.ToJson());
        rig.Boot();
        return rig.Run(Headless(File.ReadAllLines(ReplayRuns.RepoFile("tests", "scripts", "first-run.script")))).ReplaceLineEndings("\n");
    }

    /// <summary>A first park run: volleys until the hero falls, every bonus taken, then home.</summary>
    static string Park()
    {
        var run = new ParkRun(("star", 2));
        var printed = new List<string> { "waves " + run.PlayUntilTheFall(), run.Text("parkText"), run.Text("parkAttentionText") };
        foreach (var (label, body) in run.TakeBonuses()) printed.Add(label + " | " + body);
        run.GoHome();
        run.Rig.Seconds(2);
        return Records(run.Rig, printed);
    }

    /// <summary>
    /// The hub with every dialog opened in turn: after each, whatever stands open (a dialog and the
    /// ones it leads to) prints its shown texts and is closed with the back key.
    /// </summary>
    static string HubDialogs()
    {
        var rig = GameRig.Hub(c => { c.level0 = 1; c.ShotCounts[0] = 1; c.gold = 100; });
        var printed = new List<string>();
        CloseWhatStandsOpen(rig, printed);
        foreach (var (name, open) in BackKeyTests.Openers)
        {
            printed.Add("== " + name);
            open(rig.Stage);
            CloseWhatStandsOpen(rig, printed);
        }
        return Records(rig, printed);
    }

    static void CloseWhatStandsOpen(GameRig rig, List<string> printed)
    {
        for (int i = 0; i < 6; i++)
        {
            rig.Seconds(3);
            var back = rig.Engine.Events.Focus.Focusable().FirstOrDefault(g => g.GetComponent<Platform.UI.BackButton>() != null);
            if (back is null) return;
            var dialog = back.Transform.Parent!.Parent!.GameObject;
            var texts = new List<Platform.UI.Text>();
            dialog.GetComponentsInChildren(texts);
            printed.Add(dialog.Name + ": " + string.Join(" | ", texts.Where(t => t.Value.Length > 0).Select(t => t.GameObject.Name + "=" + t.Value)));
            rig.Run("key escape");
        }
        printed.Add("(still open)");
    }
}
