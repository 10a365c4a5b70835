using Plinkador.Platform.Host;

namespace Plinkador.Tests.Replay;

/// <summary>Runs of the game through its command line path: a script recorded, a recording replayed.</summary>
static class ReplayRuns
{
    static readonly string Root = Path.Combine(Path.GetTempPath(), "plinkador-replay-tests");

    public static string RepoFile(params string[] parts)
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Plinkador.slnx"))) dir = dir.Parent;
        return Path.Combine([dir?.FullName ?? throw new DirectoryNotFoundException("repository root"), .. parts]);
    }

    /// <summary>A fresh data folder holding prefs.json with that content (none when null).</summary>
    public static string DataDir(string name, string? prefs = null)
    {
        var dir = Path.Combine(Root, name + "-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        if (prefs is not null) File.WriteAllText(Path.Combine(dir, "prefs.json"), prefs);
        return dir;
    }

    public static string NewFile(string name) => Path.Combine(DataDir(name), name);

    static readonly Lazy<(string Recording, string DataDir)> WonLevel1 = new(RecordWinLevel1);

    /// <summary>
    /// Level 1 won by its battle script, recorded headless once for the whole test run: the replay,
    /// the viewer and the window's viewer all watch this one battle, and a recording takes seconds.
    /// Nothing writes into its folder afterwards; a test that changes the recording writes a copy.
    /// </summary>
    public static (string Recording, string DataDir) WinLevel1() => WonLevel1.Value;

    static (string, string) RecordWinLevel1()
    {
        var script = RepoFile("tests", "Plinkador.Tests", "Battle", "Attacks", "Scripts", "win-level1.txt");
        var dir = DataDir("won-level1", """{"CHARA":"{\"currentGameID\":1,\"currentGameLevel\":1}"}""");
        var recording = Path.Combine(dir, "run.replay");
        var (code, output) = Run(new GameOptions
        {
            Headless = true, ScriptPath = "-", Scene = "episode001", Seed = 7, Server = "none", Ads = "fill", DataDir = dir, RecordPath = recording,
        }, File.ReadAllText(script));
        if (code != 0) throw new InvalidOperationException("recording level 1 failed: " + output);
        return (recording, dir);
    }

    public static (int Code, string Out) Run(GameOptions options, string? script = null)
    {
        Platform.Log.EchoToConsole = false;
        var output = new StringWriter();
        var error = new StringWriter();
        int code = GameHost.Run(options, new StringReader(script ?? ""), output, error);
        return (code, output.ToString() + error.ToString());
    }

    /// <summary>Replays a recording headless into its own data folder.</summary>
    public static (int Code, string Out) Replay(string recording, string? dataDir = null) =>
        Run(new GameOptions { Headless = true, ReplayPath = recording, DataDir = dataDir });

    /// <summary>The frame lines of a recording, counted from 1 as a replay counts them, with their line index.</summary>
    public static List<int> FrameLines(string[] lines) =>
        Enumerable.Range(0, lines.Length).Where(i => lines[i].Contains("\"h\":", StringComparison.Ordinal)).ToList();
}
