using System.Diagnostics;
using System.Text.RegularExpressions;
using Plinkador.Platform;
using Plinkador.Platform.Host;

namespace Plinkador.Tests.Replay;

/// <summary>
/// Files given to --replay that are no recording, or one made to break the reader: each is refused
/// with exit 2 and one line, quickly, and the refusal is in the log file of the data folder.
/// </summary>
[RunsLong]
public class HostileReplayTests : IClassFixture<HostileReplayTests.ShortRun>
{
    /// <summary>A second of the start scene, recorded.</summary>
    public sealed class ShortRun
    {
        public ShortRun()
        {
            var dir = ReplayRuns.DataDir("short");
            var path = Path.Combine(dir, "short.replay");
            var (code, output) = ReplayRuns.Run(new GameOptions
            {
                Headless = true, ScriptPath = "-", Seed = 5, Server = "none", DataDir = dir, RecordPath = path,
            }, "wait 1\n");
            if (code != 0) throw new InvalidOperationException(output);
            Lines = File.ReadAllLines(path);
        }

        public string[] Lines { get; }
    }

    readonly ShortRun _run;
    public HostileReplayTests(ShortRun run) { _run = run; }

    const string Sum = "\"h\":\"0000000000000000\"";

    // A lone surrogate escape in each kind of string a recording holds, and in a member name: a
    // member of the header given a new value, or a line put before the fourth.
    public static TheoryData<string?, string> Surrogates => new()
    {
        { "game", "\"\\ud800\"" },
        { "scene", "\"\\udfff\"" },
        { "lang", "\"\\ud800\"" },
        { "zone", "\"\\ud800\"" },
        { "ads", "\"\\ud800\"" },
        { "server", "\"\\ud800\"" },
        { "records", "{\"CHARA\":\"\\ud800\"}" },
        { "records", "{\"\\ud800\":\"x\"}" },
        { "backups", "{\"SOUND\":\"\\ud800\"}" },
        { "kept", "[\"\\ud800\"]" },
        { null, "{\"h\":\"\\ud800\"}" },
        { null, "{\"p\":[[\"\\ud800\",1,2]]," + Sum + "}" },
        { null, "{\"k\":[[\"tap\",\"\\ud800\"]]," + Sum + "}" },
        { null, "{\"\\ud800\":1," + Sum + "}" },
        { null, "{\"get\":0,\"url\":\"\\ud800\",\"text\":\"1\"}" },
        { null, "{\"get\":0,\"url\":\"u\",\"text\":\"\\ud800\"}" },
        { null, "{\"get\":0,\"url\":\"u\",\"error\":\"timeout\",\"message\":\"\\ud800\"}" },
    };

    [Theory]
    [MemberData(nameof(Surrogates))]
    public async Task ALoneSurrogateAnywhereIsARefusal(string? headerMember, string json)
    {
        var lines = (string[])_run.Lines.Clone();
        if (headerMember is null) lines = [.. lines[..3], json, .. lines[3..]];
        else
        {
            var member = new Regex($"\"{headerMember}\":(null|\"[^\"]*\"|\\{{[^}}]*\\}}|\\[[^\\]]*\\])");
            Assert.Matches(member, lines[0]);
            lines[0] = member.Replace(lines[0], $"\"{headerMember}\":{json}");
        }
        await AssertRefused(Write(lines), headerMember is null ? "damaged at line 4: a string that is not text" : "damaged at line 1: a string that is not text");
    }

    public static TheoryData<string, string> Files => new()
    {
        { "fifo", "is not a regular file" },
        { "dev-zero", "is not a regular file" },
        { "folder", "is not a regular file" },
        { "long-line", "damaged at line 3: the line is longer than 16 MB" },
        { "scene", "starts at a scene this game does not have" },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public async Task AFileThatIsNoRecordingIsRefusedAtOnce(string kind, string message)
    {
        if (!OperatingSystem.IsLinux()) return;
        var path = ReplayRuns.NewFile(kind + ".replay");
        switch (kind)
        {
            case "fifo":
                using (var mk = Process.Start("mkfifo", path)) mk.WaitForExit();
                break;
            case "dev-zero": File.CreateSymbolicLink(path, "/dev/zero"); break;
            case "folder": Directory.CreateDirectory(path); break;
            case "long-line": File.WriteAllLines(path, [.. _run.Lines[..2], "{" + Sum + ",\"x\":\"" + new string('z', 17 << 20) + "\"}", .. _run.Lines[2..]]); break;
            // a long name with a line break in it: neither is echoed
            default: File.WriteAllLines(path, [_run.Lines[0].Replace("\"scene\":null", "\"scene\":\"no\\nsuch" + new string('x', 5000) + "\"", StringComparison.Ordinal), .. _run.Lines[1..]]); break;
        }
        var output = await AssertRefused(path, message);
        Assert.DoesNotContain("such", output);
    }

    static string Write(string[] lines)
    {
        var path = ReplayRuns.NewFile("hostile.replay");
        File.WriteAllLines(path, lines);
        return path;
    }

    static async Task<string> AssertRefused(string recording, string message)
    {
        var dir = ReplayRuns.DataDir("refused");
        var heard = new List<string>();
        // a TimeoutException: the game waited on the file for ever
        var (code, output) = await Task.Run(() =>
        {
            using (Log.Listen(heard.Add)) return ReplayRuns.Replay(recording, dir);
        }).WaitAsync(TimeSpan.FromMinutes(1));
        Assert.True(code == 2, output);
        Assert.Single(output.TrimEnd('\n').Split('\n'));
        Assert.Contains(message, output);
        // nothing is said about a run that does not start
        Assert.DoesNotContain(heard, l => l.StartsWith("replay:", StringComparison.Ordinal));
        Assert.Contains("LAUNCH REFUSED: " + output[..20], File.ReadAllText(Path.Combine(dir, LogFile.FileName)));
        return output;
    }
}
