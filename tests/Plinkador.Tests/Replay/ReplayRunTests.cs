using System.Text.Json;
using Plinkador.Platform.Host;

namespace Plinkador.Tests.Replay;

/// <summary>
/// Scripted runs recorded through the command line's --record and played back with --replay:
/// the replay matches every frame and ends in the same saved records.
/// </summary>
[Collection(ServerRunCollection.Name)]
public class ReplayRunTests
{
    const string HubScript = "wait 4\nchara\n";

    // The battle scripts of the battle tests, with the record each starts from. Each is a class of
    // its own: a run takes seconds, and xunit runs classes side by side but a class's tests in turn.
    [RunsLong]
    public sealed class WinLevel1
    {
        [Fact]
        public void ReplaysFrameForFrameToTheSameSave() => Replays(ReplayRuns.WinLevel1()); // the viewer tests watch the same recording
    }

    [RunsLong]
    public sealed class LoseLevel21
    {
        [Fact]
        public void ReplaysFrameForFrameToTheSameSave() => BattleReplays("Battle/Attacks/Scripts/lose-level21.txt", "episode001", "fill", """{"CHARA":"{\"currentGameID\":21,\"currentGameLevel\":3}"}""");
    }

    [RunsLong]
    public sealed class BossWinAfterAnAd
    {
        [Fact]
        public void ReplaysFrameForFrameToTheSameSave() => BattleReplays("Battle/Boss/Scripts/boss-level4-star3-ad-win.txt", "episode001", "fill", "");
    }

    [RunsLong]
    public sealed class BossLoseWithoutAds
    {
        [Fact]
        public void ReplaysFrameForFrameToTheSameSave() => BattleReplays("Battle/Boss/Scripts/boss-level12-star1-nofill-lose.txt", "episode001", "nofill", "");
    }

    static string PrefsOf(string script, string given)
    {
        if (given.Length > 0) return given;
        const string marker = "# with DIR/prefs.json = ";
        return File.ReadLines(script).First(l => l.StartsWith(marker, StringComparison.Ordinal))[marker.Length..].TrimEnd('\r');
    }

    /// <summary>A recorded battle replays frame for frame to the same save.</summary>
    static void BattleReplays(string script, string scene, string ads, string prefs)
    {
        var path = ReplayRuns.RepoFile(["tests", "Plinkador.Tests", .. script.Split('/')]);
        var played = ReplayRuns.DataDir("played", PrefsOf(path, prefs));
        var recording = Path.Combine(played, "run.replay");
        var (code, output) = ReplayRuns.Run(new GameOptions
        {
            Headless = true, ScriptPath = "-", Scene = scene, Seed = 7, Server = "none", Ads = ads, DataDir = played, RecordPath = recording,
        }, File.ReadAllText(path));
        Assert.True(code == 0, output);
        Replays((recording, played));
    }

    /// <summary>A recording made into the data folder <c>played</c> replays frame for frame to the same save.</summary>
    static void Replays((string Recording, string Played) run)
    {
        var (recording, played) = run;
        int frames = File.ReadLines(recording).Count(l => l.Contains("\"h\":", StringComparison.Ordinal));

        // the replay restores the starting records into a folder of its own and saves there as the run did
        var replayed = ReplayRuns.DataDir("replayed", """{"CHARA":"{\"gold\":99999}"}""");
        var (replayCode, replayOut) = ReplayRuns.Replay(recording, replayed);
        Assert.True(replayCode == 0, replayOut);
        Assert.Contains($"replay matched all {frames} frames", replayOut);
        Assert.Equal(Stored(played), Stored(replayed));
    }

    [Fact]
    public void WebRepliesAreReplayedWithoutTheServerOrTheDate()
    {
        var played = ReplayRuns.DataDir("hub", """{"CHARA":"{\"shotNum0\":3,\"level0\":1}"}""");
        var recording = Path.Combine(played, "hub.replay");
        var (code, output) = ReplayRuns.Run(new GameOptions
        {
            Headless = true, ScriptPath = "-", Scene = "stage", Seed = 3, Server = "embedded",
            ServerTime = new DateTimeOffset(2020, 3, 1, 10, 0, 0, TimeSpan.Zero), DataDir = played, RecordPath = recording,
        }, HubScript);
        Assert.True(code == 0, output);
        var lines = File.ReadAllLines(recording);
        Assert.Contains(lines, l => l.Contains("timedata.php", StringComparison.Ordinal) && l.Contains("1583056800", StringComparison.Ordinal));

        // no --data-dir: the replay plays in a folder of its own and leaves the player's save alone
        var (replayCode, replayOut) = ReplayRuns.Replay(recording);
        Assert.True(replayCode == 0, replayOut);
        Assert.Contains("replay matched all", replayOut);
    }

    static string Stored(string dataDir)
    {
        var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(dataDir, "prefs.json"))).RootElement;
        return prefs.GetProperty("CHARA").GetString() + "\n" + (prefs.TryGetProperty("SOUND", out var s) ? s.GetString() : "");
    }
}

/// <summary>
/// A recorded hub run against the embedded server runs alone: the server answers on its own threads
/// by the game's clock, and beside the battle replays on a busy machine the game may run past the
/// second it asked in before the answer comes.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public class ServerRunCollection
{
    public const string Name = "runs against the embedded server";
}
