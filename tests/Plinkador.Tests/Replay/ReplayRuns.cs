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
