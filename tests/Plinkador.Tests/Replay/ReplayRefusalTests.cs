using System.Globalization;
using Plinkador.Platform.Host;

namespace Plinkador.Tests.Replay;

/// <summary>Recordings changed by hand: a tampered one says at which frame it diverges; a damaged one is refused.</summary>
public class ReplayRefusalTests : IClassFixture<ReplayRefusalTests.OneVolley>
{
    /// <summary>One recorded battle: the opening, one volley, a few seconds of it.</summary>
    public sealed class OneVolley
    {
        public OneVolley()
        {
            var dir = ReplayRuns.DataDir("volley", """{"CHARA":"{\"currentGameID\":1,\"currentGameLevel\":1}"}""");
            Path = System.IO.Path.Combine(dir, "volley.replay");
            var (code, output) = ReplayRuns.Run(new GameOptions
            {
                Headless = true, ScriptPath = "-", Scene = "episode001", Seed = 7, Server = "none", DataDir = dir, RecordPath = Path,
            }, "until gamefinNext 30\ntap gamefinNext\nwait 6\ndrag 540 900 700 1500 0.3\nrelease 700 1500\nwait 3\n");
            if (code != 0) throw new InvalidOperationException(output);
            Lines = File.ReadAllLines(Path);
        }

        public string Path { get; }
        public string[] Lines { get; }
    }

    readonly OneVolley _run;
    public ReplayRefusalTests(OneVolley run) { _run = run; }

    (int Code, string Out) ReplayChanged(Func<string[], string[]> change)
    {
        var path = ReplayRuns.NewFile("changed.replay");
        File.WriteAllLines(path, change((string[])_run.Lines.Clone()));
        return ReplayRuns.Replay(path);
    }

    [Fact]
    public void TheUntouchedRecordingMatches()
    {
        var (code, output) = ReplayRuns.Replay(_run.Path);
        Assert.True(code == 0, output);
        Assert.Contains("replay matched all", output);
    }

    public enum Tamper { Checksum, FrameLength, TapPoint }

    [Theory]
    [InlineData(Tamper.Checksum)]
    [InlineData(Tamper.FrameLength)]
    [InlineData(Tamper.TapPoint)]
    public void ATamperedRecordingSaysWhereItDiverges(Tamper tamper)
    {
        var frames = ReplayRuns.FrameLines(_run.Lines);
        // the tap on the title card's next button
        int tap = frames.FindIndex(i => _run.Lines[i].Contains("[\"up\",", StringComparison.Ordinal));
        Assert.True(tap > 0, "the recording holds the tap");
        int frame = tamper == Tamper.TapPoint ? tap : 150;
        var (code, output) = ReplayChanged(lines =>
        {
            int at = frames[frame];
            lines[at] = tamper switch
            {
                Tamper.Checksum => lines[at][..^3] + (lines[at][^3] == '0' ? "1" : "0") + "\"}",
                Tamper.FrameLength => "{\"dt\":0.02," + lines[at][1..],
                _ => System.Text.RegularExpressions.Regex.Replace(lines[at], @"\[""(down|up)"",[^\]]*\]", "[\"$1\",10,10]"),
            };
            return lines;
        });
        Assert.Equal(1, code);
        // counted from 1: the changed line is frame index + 1; a tap beside the button shows once the card would have moved
        var at = int.Parse(System.Text.RegularExpressions.Regex.Match(output, @"replay diverged at frame (\d+)").Groups[1].Value, CultureInfo.InvariantCulture);
        if (tamper == Tamper.TapPoint) Assert.InRange(at, frame + 1, frame + 30);
        else Assert.Equal(frame + 1, at);
    }

    [Theory]
    [InlineData("version", "format version 2; this game plays version 1")]
    [InlineData("format", "not a recording of this game")]
    [InlineData("cut", "without its end line")]
    [InlineData("garbled", "damaged at line 40: not valid JSON")]
    [InlineData("key", "damaged at line 40: a key event")]
    [InlineData("count", "its end line counts")]
    [InlineData("zone", "its time zone cannot be read")]
    [InlineData("empty", "the recording is empty")]
    [InlineData("missing", "no recording at")]
    public void ADamagedRecordingOrAnotherVersionIsRefusedWithAClearMessage(string damage, string message)
    {
        (int Code, string Out) result = damage == "missing"
            ? ReplayRuns.Replay(Path.Combine(Path.GetTempPath(), "no-such-recording.replay"))
            : ReplayChanged(lines => damage switch
            {
                "version" => [lines[0].Replace("\"version\":1", "\"version\":2", StringComparison.Ordinal), .. lines[1..]],
                "format" => ["{\"version\":1}", .. lines[1..]],
                "cut" => lines[..^1],
                "garbled" => [.. lines[..39], lines[39][..5], .. lines[40..]],
                "key" => [.. lines[..39], "{\"k\":[[\"tap\",\"f13\"]],\"h\":\"0000000000000000\"}", .. lines[40..]],
                "count" => [.. lines[..^1], "{\"end\":3}"],
                "zone" => [System.Text.RegularExpressions.Regex.Replace(lines[0], "\"zone\":\"[^\"]*\"", "\"zone\":\"nowhere\""), .. lines[1..]],
                _ => [],
            });
        Assert.True(result.Code == 2, result.Out);
        Assert.Contains(message, result.Out);
    }

    [Theory]
    [InlineData("--record a.replay --replay b.replay", "--record and --replay cannot be used together")]
    [InlineData("--replay b.replay --script -", "it takes no --script")]
    [InlineData("--replay", "--replay needs a value")]
    public void TheCommandLineRefusesAReplayThatCannotBeOne(string args, string message)
    {
        var e = Assert.Throws<ArgumentException>(() => GameOptions.Parse(args.Split(' ')));
        Assert.Contains(message, e.Message);
    }
}
