using Plinkador.Platform.Audio;
using Plinkador.Platform.Tweening;
using Plinkador.Platform.UI;

namespace Plinkador.Platform;

/// <summary>
/// One running game world: clock, scenes, object lifecycle, timed sequences, tweens, input and
/// the frame loop. The same loop runs on the real clock in the window and on a virtual clock
/// headless. One engine per thread; <see cref="Current"/> is the engine of the calling thread.
/// </summary>
public sealed partial class Engine
{
    [ThreadStatic] static Engine? _current;

    /// <summary>The engine of the calling thread (set when it is created).</summary>
    public static Engine? Current => _current;

    public Engine(int? seed = null)
    {
        _current = this;
        Time = new GameClock();
        Random = new GameRandom(seed);
        Scenes = new SceneManager(this);
        Coroutines = new CoroutineScheduler(this);
        Tweens = new TweenRunner(this);
        Input = new InputState();
        Events = new EventSystem(this);
        Templates = new TemplateRegistry(this);
    }

    public GameClock Time { get; }
    public GameRandom Random { get; }
    public SceneManager Scenes { get; }
    public CoroutineScheduler Coroutines { get; }
    public TweenRunner Tweens { get; }
    public InputState Input { get; }
    public EventSystem Events { get; }
    public TemplateRegistry Templates { get; }
    public ClipRegistry Clips { get; } = new();
    public IAudioOutput Audio { get; set; } = new NullAudioOutput();
    /// <summary>Services the game registers by type (HTTP, ads, analytics, device...).</summary>
    public ServiceRegistry Services { get; } = new();
    /// <summary>The registered scene singletons by type.</summary>
    internal Dictionary<Type, Component> Singletons { get; } = new();

    /// <summary>Called once per fixed step after FixedUpdate (the physics world hooks in here).</summary>
    public event Action<float>? FixedStep;

    /// <summary>The one reporter of callback errors; each is logged and the frame goes on.</summary>
    public ErrorReporter Errors { get; } = new();
    /// <summary>Callback errors reported so far.</summary>
    public int ExceptionCount => Errors.Count;
    public Exception? LastException => Errors.Last;

    /// <summary>Makes this engine the current one of the calling thread.</summary>
    public void MakeCurrent() => _current = this;

    double _fixedAccumulator;

    /// <summary>
    /// One frame, in a fixed order: input, scene load point, fixed steps (FixedUpdate, physics,
    /// sequences waiting for a fixed step, flush), timed sequences, tweens, Start and Update, LateUpdate,
    /// flush. The host draws afterwards.
    /// </summary>
    public void Step(double realSeconds)
    {
        _current = this;
        PartDone?.Invoke("before the step");
        Time.BeginFrame(realSeconds);
        Input.BeginFrame();
        Events.Process();
        PartDone?.Invoke("input");
        try { Scenes.Tick(); } catch (Exception e) { Report(e, "scene load"); }
        PartDone?.Invoke("scene load");
        RunPendingStarts();
        PartDone?.Invoke("starts");

        _fixedAccumulator += Time.DeltaTime;
        int steps = 0;
        while (_fixedAccumulator >= GameClock.FixedDeltaTime - 1e-9 && steps < 8)
        {
            _fixedAccumulator -= GameClock.FixedDeltaTime;
            steps++;
            Time.InFixedStep = true;
            Time.FixedTime += GameClock.FixedDeltaTime;
            CallAll(Phase.FixedUpdate);
            PartDone?.Invoke("fixed update");
            try { FixedStep?.Invoke(GameClock.FixedDeltaTime); } catch (Exception e) { Report(e, "physics step"); }
            PartDone?.Invoke("physics and contacts");
            Coroutines.TickFixed();
            Time.InFixedStep = false;
            FlushDestroys();
            PartDone?.Invoke("fixed sequences and destroys");
        }
        if (steps == 8) _fixedAccumulator = 0; // a long hitch: drop the backlog instead of spiralling

        Coroutines.Tick();
        PartDone?.Invoke("sequences");
        Tweens.Tick();
        PartDone?.Invoke("tweens");
        RunPendingStarts();
        PartDone?.Invoke("starts");
        CallAll(Phase.Update);
        PartDone?.Invoke("update");
        CallAll(Phase.LateUpdate);
        PartDone?.Invoke("late update");
        FlushDestroys();
        Audio.Update(this);
        Input.EndFrame();
        PartDone?.Invoke("destroys and audio");
    }

    /// <summary>Told after each part of <see cref="Step"/> (a bench counts what each part allocates); unset in the game.</summary>
    internal Action<string>? PartDone;

    /// <summary>Hands a callback error to <see cref="Errors"/>.</summary>
    public void Report(Exception e, string where) => Errors.Report(e, where);
}
