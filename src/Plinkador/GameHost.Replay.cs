using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Host;
using Plinkador.Platform.Http;
using Plinkador.Platform.Replay;
using Plinkador.Scenes;

namespace Plinkador;

// Recording and replaying a run: which records it starts from, what of the game goes into each
// frame's checksum, and the replay's own loop.
public static partial class GameHost
{
    /// <summary>The stored keys a recording starts from.</summary>
    static readonly string[] RecordKeys = [GameData.CharaKey, GameData.SoundKey];

    /// <summary>The game's part of a frame's checksum: both records as they are now.</summary>
    static string RecordState() => GameManager.Instance is { } gm
        ? gm.gamedata.charaData.ToJson() + gm.gamedata.soundData.ToJson() : "";

    /// <summary>
    /// A replay without --data-dir plays in a fresh folder of its own (removed when it ends), so it
    /// never writes over the player's save.
    /// </summary>
    static string NewReplayFolder() => Path.Combine(Path.GetTempPath(), "plinkador-replay-" + Guid.NewGuid().ToString("N"));

    static void RemoveFolder(string folder)
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>The recording to replay; a reader that fails on it is a refusal too, with the whole failure in the log.</summary>
    static ReplayFile.Recording ReadRecording(string path, LogFile? log)
    {
        try { return ReplayFile.Read(path); }
        catch (Exception e) when (e is not ReplayFileException)
        {
            log?.Write($"replay: reading {path} failed: {e}");
            throw new ReplayFileException($"the recording {path} could not be read ({e.GetType().Name}; the log has the details)");
        }
    }

    /// <summary>
    /// A recording must start at a scene of this game; checked before its records are restored or
    /// anything is said about the run, so the refusal is the only line, and does not echo the name.
    /// </summary>
    static void CheckRecordedScene(Engine engine, string? scene)
    {
        SceneCatalog.RegisterAll(engine);
        if (scene is not null && !engine.Scenes.IsRegistered(scene))
            throw new ReplayFileException("the recording is damaged: it starts at a scene this game does not have");
    }

    /// <summary>A replayed run: the recording steps it, and its web replies come from the recording.</summary>
    static IHttpGet Replayed(GameSession session, ReplayFile.Recording replay, string path, string folder, out Uri? serverUrl)
    {
        var start = replay.Start;
        var player = new ReplayPlayer(session.Engine, replay, RecordState);
        session.Hook = player;
        serverUrl = RecordedServer(start);
        Log.Write($"replay: {path}, {replay.Frames.Count} frames, seed {start.Seed}, records restored into {folder}");
        if (start.GameVersion != VersionRule.AppVersion)
            Log.Write($"replay: recorded by version {start.GameVersion}, this is {VersionRule.AppVersion}: it may diverge");
        return player.Http;
    }

    /// <summary>A recorded run: every frame and web reply is written to <paramref name="path"/> until the session ends.</summary>
    static IHttpGet Recorded(GameSession session, string path, IHttpGet client, ReplayStart start)
    {
        var recorder = session.Own(new ReplayRecorder(session.Engine, path, start, RecordState));
        session.Hook = recorder;
        return recorder.Http(client);
    }

    /// <summary>The recorded server address: only its form is checked, since a replay never contacts it.</summary>
    static Uri? RecordedServer(ReplayStart start)
    {
        if (start.Server is null) return null;
        return Uri.TryCreate(start.Server, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            ? uri : throw new ReplayFileException("the recording is damaged: its server address is not a web address");
    }

    static int Replay(FrameDriver driver, ReplayPlayer player, bool headless, TextWriter stdout)
    {
        if (headless) { while (!player.Ended) driver.StepVirtual(draw: false); }
        else if (driver.Frontend is IReplayScreen screen) new ReplayWindow(driver, player, screen).Run();
        else driver.RunInteractive(() => player.Ended || driver.QuitRequested?.Invoke() == true);
        stdout.WriteLine(player.Summary());
        stdout.Flush();
        return player.DivergedAt is null ? 0 : 1;
    }
}
