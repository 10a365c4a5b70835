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
using Plinkador.Platform.Storage;
using Plinkador.Scenes;
using Plinkador.Sound;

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
    internal T Own<T>(T d) where T : IDisposable { _owned.Add(d); return d; }
    public void Dispose()
    {
        _ending.Cancel();
        for (int i = _owned.Count - 1; i >= 0; i--) _owned[i].Dispose();
    }
}

/// <summary>Builds the engine for the options, launches the first scene and runs the loop or a script.</summary>
public static class GameHost
{
    /// <summary>Creates the window frontend; set by the desktop layer. Null: no window support.</summary>
    public static Func<GameOptions, IFrontend>? WindowFactory { get; set; }

    /// <summary>Builds the engine and boots the game; clips asked for on a worker wait for <paramref name="soundsAfter"/>.</summary>
    public static GameSession Launch(GameOptions options, Task? soundsAfter = null)
    {
        UseDiskCaches();
        var engine = new Engine(options.Seed);
        var session = new GameSession(engine);
        try
        {
            var folder = DataFolder.Resolve(options.DataDir);
            PrepareFolder(folder);
            // the log first, so what the store finds wrong while opening is in it too
            if (LogFile.Attach(folder) is { } logFile) session.Own(logFile);
            var store = OpenStore(folder);
            IDevice device = SystemDevice.Instance;
            engine.Services.Set(device);
            engine.Services.Set(new GameContext
            {
                Store = store,
                Language = DeviceLanguage.Source(options.Lang, device),
                DataFolder = folder,
            });
            var server = session.Own(GameServer.Start(options.Server, options.ServerTime, () => engine.Time.RealtimeSinceStartup));
            var http = session.Own(new HttpGetClient());
            engine.Services.Set(http);
            engine.Services.Set(new GameServerClient(http, server.BaseUrl));
            engine.Services.Set<IRewardedAdService>(new HouseAdService(engine, fill: options.Ads != "nofill"));
            // a scripted run records links instead of starting a browser
            engine.Services.Set<IPlatformBridge>(options.ScriptPath is null ? new SystemBridge() : new RecordingBridge());
            engine.Services.Set<IAnalytics>(new FileAnalytics(Path.Combine(folder, FileAnalytics.FileName), () => engine.Time.RealtimeSinceStartup));

            SoundLibrary.RegisterAll(engine.Clips, new ClipCache(ClipCache.DefaultFolder(), ClipCache.CodeVersion));
            // a player's frame never waits for a sound; a script's frames stay exact
            engine.Clips.Deferred = options.ScriptPath is null;
            if (soundsAfter != null) engine.Clips.WorkersStartAfter = soundsAfter;
            Boot(engine, options.Scene);
            return session;
        }
        catch
        {
            session.Dispose();
            throw;
        }
    }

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
        engine.Scenes.LoadScene(first);
    }

    // Pictures and clips the game makes are kept in the user's cache folder; the window's icon is painted
    // before the launch, so both ask for it.
    static void UseDiskCaches() => ArtCache.Disk ??= new ArtCache(ArtCache.DefaultFolder(), CacheFile.CodeVersion);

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

    public static int Run(GameOptions options, TextReader stdin, TextWriter stdout)
    {
        UseDiskCaches();
        // headless runs are tests and tools: they paint only what their scenes show
        using var painting = options.Headless ? null : PaintAhead.Start(Math.Clamp(Environment.ProcessorCount / 2, 1, 4), StartPictures);
        var firstDrawn = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        IFrontend frontend;
        if (options.Headless) frontend = new HeadlessFrontend();
        else if (WindowFactory is { } make) frontend = make(options);
        else { Console.Error.WriteLine("this build has no window; run with --headless"); return 2; }

        using (frontend)
        {
            GameSession session;
            try { session = Launch(options, firstDrawn.Task); }
            catch (Exception e) when (e is ArgumentException or FormatException)
            {
                Console.Error.WriteLine(e.Message);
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
                };
                // what the first frame does not show is made after it, so it never competes with that frame
                driver.FirstDrawn = () =>
                {
                    firstDrawn.SetResult();
                    SoundLibrary.Prewarm(engine.Clips, cancel: session.Ending);
                    painting?.Then(LaterPictures());
                };
                if (options.ScriptPath is null)
                {
                    if (options.Headless) { Console.Error.WriteLine("--headless needs --script"); return 2; }
                    driver.RunInteractive();
                    return 0;
                }
                var runner = new ScriptRunner(driver, stdout);
                runner.AddQuery("chara", () => GameManager.Instance?.gamedata.charaData.ToJson() ?? "(no game root)");
                runner.AddQuery("sound", () => GameManager.Instance?.gamedata.soundData.ToJson() ?? "(no game root)");
                using var reader = options.ScriptPath == "-" ? stdin : OpenScript(options.ScriptPath);
                if (reader is null) { Console.Error.WriteLine($"cannot read script {options.ScriptPath}"); return 2; }
                var failure = runner.Run(reader);
                if (failure is null) return 0;
                Console.Error.WriteLine("script failed: " + failure);
                return 1;
            }
        }
    }

    static TextReader? OpenScript(string path)
    {
        try { return new StreamReader(path); }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
    }
}
