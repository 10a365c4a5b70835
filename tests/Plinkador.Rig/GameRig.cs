using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Analytics;
using Plinkador.Platform.Audio;
using Plinkador.Platform.Host;
using Plinkador.Platform.Storage;
using Plinkador.Scenes;

namespace Plinkador.Rig;

/// <summary>A step of a scenario that did not happen: a budget spent, a name not found, a callback error.</summary>
public sealed class RigFailure(string message, Exception? inner = null) : Exception(message, inner);

/// <summary>
/// One scenario rig for tests and benches: a headless engine on the virtual clock with in-memory
/// services, the game started through <see cref="GameHost.Boot"/> as the host starts it, and the
/// steps a scenario reads as: frames and seconds, until-with-budget, find and tap by name, script
/// lines. A callback error the engine reports fails the scenario where it happens, unless
/// <see cref="AllowErrors"/> is set.
/// </summary>
public sealed partial class GameRig
{
    public const double Frame = FrameDriver.VirtualFrame;

    readonly StringWriter _answers = new();

    /// <summary>An engine with the rig's services and no game started (<see cref="Boot"/> starts it).</summary>
    /// <param name="texts">The text table as JSON; null for the one the game ships.</param>
    /// <param name="dataFolder">The folder the game names when it tells the player where the save lives.</param>
    public GameRig(int seed = 1, string lang = "en", MemoryKeyValueStore? store = null, string? texts = "[]", string? dataFolder = null)
    {
        Log.EchoToConsole = false;
        Engine = new Engine(seed);
        Store = store ?? new MemoryKeyValueStore();
        new GameServices
        {
            Context = new GameContext
            {
                Store = Store,
                Language = DeviceLanguage.Source(lang),
                LoadTexts = texts is null ? LocalizeLoader.LoadShipped : () => LocalizeLoader.Parse(texts),
                DataFolder = dataFolder,
            },
            Analytics = Analytics,
        }.Install(Engine);
        Driver = new FrameDriver(Engine, new HeadlessFrontend());
        Script = new ScriptRunner(Driver, _answers);
        Engine.Errors.Reported += (e, where) =>
        {
            if (!AllowErrors) throw new RigFailure($"the game reported an error in {where}: {e.GetType().Name}: {e.Message}", e);
        };
    }

    public Engine Engine { get; }
    public MemoryKeyValueStore Store { get; }
    public MemoryAnalytics Analytics { get; } = new();
    public FrameDriver Driver { get; }
    /// <summary>The automation script's runner over this engine (its find is the rig's find).</summary>
    public ScriptRunner Script { get; }
    /// <summary>For a scenario that provokes callback errors on purpose.</summary>
    public bool AllowErrors { get; set; }

    /// <summary>The root's manager (after <see cref="Boot"/>).</summary>
    public GameManager Gm => GameManager.Instance ?? throw new RigFailure("the game has not been started");
    public CharaData Chara => Gm.gamedata.charaData;

    /// <summary>
    /// Starts the game as the host does: the scenes, the root, the first scene (the start scene
    /// unless named). <paramref name="edit"/> changes the loaded record before the first scene reads it.
    /// </summary>
    public GameRig Boot(string? scene = null, Action<CharaData>? edit = null)
    {
        GameHost.Boot(Engine, scene, edit is null ? null : () => edit(Chara));
        return this;
    }

    /// <summary>Only the root scene (the manager, the records, the sounds): for checks of the root itself.</summary>
    public GameRig BootRoot()
    {
        SceneCatalog.RegisterAll(Engine);
        Engine.Scenes.LoadScene(SceneCatalog.Root, LoadSceneMode.Additive);
        return this;
    }

    /// <summary>Stand-in clips, named by their paths, so a check can see which one played and nothing is synthesised.</summary>
    public GameRig StandInClips(params string[] paths)
    {
        foreach (var path in paths) Engine.Clips.Register(path, () => new AudioClip(path, new short[100], 8000, loop: true));
        return this;
    }

    // --- time ---

    public void Frames(int n) { for (int i = 0; i < n; i++) Driver.StepVirtual(); }

    /// <summary>Steps until the clock has advanced by at least this many seconds.</summary>
    public void Seconds(double s)
    {
        var end = Engine.Time.UnscaledTime + s - 1e-9;
        while (Engine.Time.UnscaledTime < end) Driver.StepVirtual();
    }

    /// <summary>Steps until the condition holds; fails when the budget (game seconds) is spent first.</summary>
    public void Until(Func<bool> done, double budget = 30, string what = "condition")
    {
        var end = Engine.Time.UnscaledTime + budget;
        while (!done())
        {
            if (Engine.Time.UnscaledTime > end) throw new RigFailure($"{what} not reached within {budget} s");
            Driver.StepVirtual();
        }
    }

    // --- names ---

    /// <summary>The object of that name in the live scenes (a shown one first), as a script finds it.</summary>
    public GameObject Find(string name) => Script.Find(name) ?? throw new RigFailure("no object " + name);

    public T Find<T>(string name) where T : Component =>
        Find(name).GetComponent<T>() ?? throw new RigFailure($"'{name}' has no {typeof(T).Name}");

    public bool Exists(string name) => Script.Find(name) is not null;

    /// <summary>Shown: active in the hierarchy.</summary>
    public bool Shown(string name) => Script.Find(name)?.ActiveInHierarchy ?? false;

    /// <summary>Steps until the named object is shown (or hidden); fails after the budget.</summary>
    public void UntilShown(string name, bool shown = true, double budget = 30) =>
        Until(() => Shown(name) == shown, budget, $"'{name}' {(shown ? "shown" : "hidden")}");

    /// <summary>Pointer down, up and click at the named object's centre, through the event system.</summary>
    public void Tap(string name) => Run("tap " + name);

    /// <summary>Scrolls the scroll view that holds the named object until it is centred.</summary>
    public void ScrollTo(string name) => Run("scrollto " + name);

    /// <summary>Runs script lines; returns what the queries printed. Fails at the first failing line.</summary>
    public string Run(string script)
    {
        _answers.GetStringBuilder().Clear();
        var failure = Script.Run(new StringReader(script));
        if (failure != null) throw new RigFailure("script " + failure);
        return _answers.ToString();
    }

    /// <summary>Log lines written on this thread from now on, until the result is disposed.</summary>
    public LogLines CaptureLog() => new();

    public sealed class LogLines : List<string>, IDisposable
    {
        readonly IDisposable _listen;
        internal LogLines() { _listen = Log.Listen(Add); }
        public void Dispose() => _listen.Dispose();
    }
}
