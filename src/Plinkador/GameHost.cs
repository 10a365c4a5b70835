using Plinkador.Art;
using Plinkador.Battle;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Ads;
using Plinkador.Platform.Device;
using Plinkador.Platform.Analytics;
using Plinkador.Platform.Bridge;
using Plinkador.Platform.Host;
using Plinkador.Platform.Http;
using Plinkador.Platform.Replay;
using Plinkador.Platform.Storage;
using Plinkador.Scenes;
using Plinkador.Sound;
using Plinkador.Web;

namespace Plinkador;

/// <summary>A launched game: the engine and what must be closed when it ends.</summary>
public sealed class GameSession : IDisposable
{
    readonly List<IDisposable> _owned = new();
    readonly CancellationTokenSource _ending = new();
    internal GameSession(Engine engine) { Engine = engine; }
    public Engine Engine { get; }
    /// <summary>Cancelled when the session ends: background work for it stops.</summary>
    internal CancellationToken Ending => _ending.Token;
    /// <summary>The recorder or the replay around each frame; null for a plain run.</summary>
    public IStepHook? Hook { get; internal set; }
    internal T Own<T>(T d) where T : IDisposable { _owned.Add(d); return d; }
    internal void OnDispose(Action a) => _owned.Add(new Callback(a));
    sealed class Callback(Action a) : IDisposable { public void Dispose() => a(); }
    public void Dispose()
    {
        _ending.Cancel();
        for (int i = _owned.Count - 1; i >= 0; i--) _owned[i].Dispose();
    }
}

/// <summary>Builds the engine for the options, launches the first scene and runs the loop or a script.</summary>
public static partial class GameHost
{
    /// <summary>Creates the window frontend; set by the desktop layer. Null: no window support.</summary>
    public static Func<GameOptions, IFrontend>? WindowFactory { get; set; }

    /// <summary>Builds the engine and boots the game; clips asked for on a worker wait for <paramref name="soundsAfter"/>.</summary>
    public static GameSession Launch(GameOptions options, Task? soundsAfter = null)
    {
        UseDiskCaches();
        var ownFolder = options.ReplayPath is not null && options.DataDir is null ? NewReplayFolder() : null;
        var folder = DataFolder.Resolve(ownFolder ?? options.DataDir);
        PrepareFolder(folder);
        // the log first, so what the store finds wrong while opening, and what makes a recording unplayable, are in it too
        var logFile = LogFile.Attach(folder);
        // a recording's start decides the run; it is read before anything is made
        ReplayFile.Recording? replay;
        try { replay = options.ReplayPath is { } replayPath ? ReadRecording(replayPath, logFile) : null; }
        catch (Exception e)
        {
            NoteFailure(logFile, e);
            logFile?.Dispose();
            if (ownFolder is not null) RemoveFolder(ownFolder);
            throw;
        }
        var start = replay?.Start;
        var engine = new Engine(start?.Seed ?? options.Seed ?? (options.RecordPath is null ? null : ReplayRecorder.NewSeed()));
        var session = new GameSession(engine);
        if (ownFolder is not null) session.OnDispose(() => RemoveFolder(ownFolder));
        if (logFile is not null) session.Own(logFile);
        try
        {
            if (start is not null) CheckRecordedScene(engine, start.Scene);
            var fileStore = OpenStore(folder);
            IDevice device = start is null ? SystemDevice.Instance : new RecordedDevice(start.Language, start.TimeZone);
            var lang = start?.Language ?? options.Lang;
            var adsFill = start?.AdsFill ?? options.Ads != "nofill";

            IHttpGet http;
            Uri? serverUrl;
            if (replay is not null) http = Replayed(session, replay, options.ReplayPath!, folder, out serverUrl);
            else
            {
                var server = session.Own(GameServer.Start(options.Server, options.ServerTime, () => engine.Time.RealtimeSinceStartup));
                var client = session.Own(new HttpGetClient());
                engine.Services.Set(client);
                serverUrl = server.BaseUrl;
                http = options.RecordPath is not { } recordPath ? client : Recorded(session, recordPath, client, new ReplayStart
                {
                    GameVersion = VersionRule.AppVersion,
                    Seed = engine.Random.Seed!.Value,
                    Scene = options.Scene,
                    Language = lang ?? device.LanguageCode,
                    TimeZone = RecordedDevice.Zone(device),
                    AdsFill = adsFill,
                    Server = serverUrl?.AbsoluteUri,
                    Records = StoredRecordsCapture.Capture(fileStore, RecordKeys),
                });
            }
            new GameServices
            {
                Device = device,
                Context = new GameContext
                {
                    Store = start is null ? fileStore : new ReplayStore(fileStore, start.Records),
                    Language = DeviceLanguage.Source(lang, device),
                    DataFolder = folder,
                },
                Server = new GameServerClient(http, serverUrl),
                Ads = new HouseAdService(engine, fill: adsFill),
                // a scripted run or a replay records links instead of starting a browser
                Bridge = options.ScriptPath is null && replay is null ? new SystemBridge() : new RecordingBridge(),
                Analytics = new FileAnalytics(Path.Combine(folder, FileAnalytics.FileName), () => engine.Time.RealtimeSinceStartup),
            }.Install(engine);

            SoundLibrary.RegisterAll(engine.Clips, UserClipCache(), oneAtATime: !options.Headless);
            // a player's frame never waits for a sound; a script's frames, and a recorded run's, stay exact
            engine.Clips.Deferred = options.ScriptPath is null && session.Hook is null;
            if (soundsAfter != null) engine.Clips.WorkersStartAfter = soundsAfter;
            // headless, a script's frames wait for each clip they play: all are made from the start, as asked
            if (options.Headless) SoundLibrary.Prewarm(engine.Clips, cancel: session.Ending);
            Boot(engine, start is null ? options.Scene : start.Scene);
            return session;
        }
        catch (Exception e)
        {
            NoteFailure(logFile, e);
            session.Dispose();
            throw;
        }
    }

    /// <summary>What the player is told in one line and the game exits 2 for: the command line's or a file's fault.</summary>
    static bool IsRefusal(Exception e) => e is ArgumentException or FormatException or ReplayFileException;

    // The console gets the refusal's one line; the log file keeps it, or the whole failure.
    static void NoteFailure(LogFile? log, Exception e) => log?.Write(IsRefusal(e) ? "LAUNCH REFUSED: " + e.Message : "LAUNCH FAILED: " + e);

    // A bad --data-dir is the player's mistake on the command line, not a crash: say which folder and why.
    static void PrepareFolder(string folder)
    {
        if (File.Exists(folder)) throw new ArgumentException($"the data folder {folder} is a file, not a folder");
        try { Directory.CreateDirectory(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ArgumentException($"the data folder {folder} cannot be created: {e.Message}", e);
        }
    }

    static PrefsFileStore OpenStore(string folder)
    {
        try { return new PrefsFileStore(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ArgumentException($"the data folder {folder} cannot be used: {e.Message}", e);
        }
    }

    /// <summary>
    /// Starts the game in an engine whose services are set: the scenes, the root, then the first
    /// scene (the start scene unless named). The test rig starts the game through here too;
    /// <paramref name="beforeFirstScene"/> runs once the root has loaded its record.
    /// </summary>
    public static void Boot(Engine engine, string? firstScene, Action? beforeFirstScene = null)
    {
        SceneCatalog.RegisterAll(engine);
        // the root scene first, so the first scene's controllers find it when they start
        if (!engine.Scenes.IsLoaded(SceneCatalog.Root)) engine.Scenes.LoadScene(SceneCatalog.Root, LoadSceneMode.Additive);
        var first = firstScene ?? SceneCatalog.Start;
        if (!engine.Scenes.IsRegistered(first)) throw new ArgumentException($"no scene named '{first}'");
        // started straight at the battle, the stored star level tells a park run, as the hub's park start flags one
        if (first == EpisodeSceneBuilder.SceneName && GameManager.Instance is { } gm)
            gm.parkMode = ParkRules.IsParkGameLevel(gm.gamedata.charaData.currentGameLevel);
        beforeFirstScene?.Invoke();
        // the hub starts no battle before the dragon shot is set up (it gives the first one free);
        // started here straight from a record without any shot, a volley of none would never end
        if (first == EpisodeSceneBuilder.SceneName && GameManager.Instance is { } root
            && Enumerable.Range(0, 9).All(kind => root.gamedata.charaData.ShotCounts[kind] <= 0))
        {
            root.gamedata.charaData.ShotCounts[0] = 1;
            root.gamedata.SaveData();
            Log.Write("SAVE DATA: the record has no shot at all; the battle starts with the first dragon shot, as the hub gives it");
        }
        engine.Scenes.LoadScene(first);
    }

    // Pictures and clips the game makes are kept in the user's cache folder; the window's icon is painted
    // before the launch, so both ask for it.
    static void UseDiskCaches() => ArtCache.Disk ??= new ArtCache(ArtCache.DefaultFolder(), CacheFile.CodeVersion);

    static ClipCache UserClipCache() => new(ClipCache.DefaultFolder(), ClipCache.CodeVersion);

    /// <summary>
    /// The pictures of the start, then the hub's, then the battle's, in the order a player meets them.
    /// The start's are painted while the window opens, the rest while the player looks at the scenes
    /// before them, so no scene change waits for a brush.
    /// </summary>
    public static readonly string[] StartPictures =
    [
        FrontArt.Backdrop, FrontArt.SlideFrame, "star", "white", "button", "button_blue", "button_pink",
        "button_green", "button_orange", "button_grey", "panel_pink", "dialog_frame", "dialog_frame_blue", "ribbon",
        "ribbon_blue", "battle/hero", "battle/shot_dragon", "battle/shot_red",
    ];

    public static IEnumerable<string> LaterPictures() =>
        // a new player goes from the start to the first battle, anyone else to the hub and then a battle
        BattleSprites.SceneNames().Concat(MapArt.Names()).Concat(ArtKit.Names)
            .Concat(Enumerable.Range(1, 7).SelectMany(BattleSprites.StageNames))
            .Concat(FrontArt.Slides).Append(FrontArt.TalkTown);

    /// <param name="stderr">Where refusals and failures are written (the console's error stream by default).</param>
    /// <param name="signals">SIGINT and SIGTERM, when this run owns the process: either ends the run as closing
    /// the window does, and the exit code is the signal's.</param>
    public static int Run(GameOptions options, TextReader stdin, TextWriter stdout, TextWriter? stderr = null, ShutdownSignals? signals = null)
    {
        var err = stderr ?? Console.Error;
        // a replay takes the recorded language; a named one the texts lack is refused like any bad option
        if (options.ReplayPath is null && options.Lang is { } lang && !DeviceLanguage.IsKnown(lang))
        {
            err.WriteLine($"--lang {lang} is not a language of the game; known: {string.Join(", ", DeviceLanguage.KnownCodes)}");
            return 2;
        }
        UseDiskCaches();
        // headless runs are tests and tools: they paint only what their scenes show
        using var painting = options.Headless ? null : PaintAhead.Start(Math.Clamp(Environment.ProcessorCount / 2, 1, 4), StartPictures);
        var firstDrawn = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        IFrontend frontend;
        if (options.Headless) frontend = new HeadlessFrontend();
        else if (WindowFactory is not { } make) { err.WriteLine("this build has no window; run with --headless"); return 2; }
        else
        {
            try { frontend = make(options); }
            catch (NoDisplayException e)
            {
                err.WriteLine(e.Message);
                return 2;
            }
        }

        using (frontend)
        {
            GameSession session;
            try { session = Launch(options, firstDrawn.Task); }
            catch (Exception e) when (IsRefusal(e))
            {
                err.WriteLine(OneLine(e.Message));
                return 2;
            }
            using (session)
            {
                var engine = session.Engine;
                var http = engine.Services.Find<HttpGetClient>();
                // on the virtual clock a reply must not race the frames: wait for it in real time
                var bridge = engine.Services.Find<IPlatformBridge>();
                var driver = new FrameDriver(engine, frontend)
                {
                    Busy = () => http is { InFlight: > 0 },
                    QuitRequested = () => bridge is { QuitRequested: true },
                    Hook = session.Hook,
                    Stopping = signals?.Stopping ?? default,
                };
                // In the window what the first frame does not show is made after it, so it never competes with
                // that frame, and only into the disk caches: a run keeps in memory just what it plays and shows.
                driver.FirstDrawn = () =>
                {
                    firstDrawn.SetResult();
                    if (options.Headless) return;
                    var clips = UserClipCache();
                    Task.Run(() => { clips.Prune(); ArtCache.Disk?.Prune(); });
                    // One picture and one clip at a time, the clips once the first scene has settled and its
                    // trim has given back what making it took: made side by side on top of that, a first
                    // start's pictures and tunes took the window 50 MB over its memory budget.
                    painting?.ThenToDisk(LaterPictures(), atOnce: 1);
                    var ending = session.Ending;
                    frontend.FirstSettled.ContinueWith(_ => SoundLibrary.FillCache(clips, ending), CancellationToken.None,
                        TaskContinuationOptions.None, TaskScheduler.Default);
                };
                try
                {
                    int code = RunSession(options, driver, session, stdin, stdout, err);
                    return signals?.Received is null ? code : Interrupted(signals);
                }
                catch (OperationCanceledException) when (signals?.Received is not null)
                {
                    return Interrupted(signals);
                }
            }
        }
    }

    // A refusal is one line, whatever a file or the command line put into its message.
    static string OneLine(string message)
    {
        var line = string.Concat(message.Select(c => char.IsControl(c) ? ' ' : c));
        return line.Length <= 300 ? line : line[..300] + "...";
    }

    static int RunSession(GameOptions options, FrameDriver driver, GameSession session, TextReader stdin, TextWriter stdout, TextWriter err)
    {
        if (session.Hook is ReplayPlayer player) return Replay(driver, player, options.Headless, stdout);
        if (options.ScriptPath is null)
        {
            if (options.Headless) { err.WriteLine("--headless needs --script or --replay"); return 2; }
            driver.RunInteractive();
            return 0;
        }
        var runner = new ScriptRunner(driver, stdout);
        runner.AddQuery("chara", () => GameManager.Instance?.gamedata.charaData.ToJson() ?? "(no game root)");
        runner.AddQuery("sound", () => GameManager.Instance?.gamedata.soundData.ToJson() ?? "(no game root)");
        using var reader = options.ScriptPath == "-" ? stdin : OpenScript(options.ScriptPath);
        if (reader is null) { err.WriteLine($"cannot read script {options.ScriptPath}"); return 2; }
        var failure = runner.Run(reader);
        if (failure is null) return 0;
        err.WriteLine("script failed: " + failure);
        return 1;
    }

    // Seen on the frame loop's thread; the session then closes as a closed window's does.
    static int Interrupted(ShutdownSignals signals)
    {
        Log.Write($"signal: {signals.Received}: the game ends");
        return signals.ExitCode;
    }

    static TextReader? OpenScript(string path)
    {
        try { return new StreamReader(path); }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
    }
}
