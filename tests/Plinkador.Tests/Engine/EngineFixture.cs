using Plinkador.Platform;

namespace Plinkador.Tests.Engine;

/// <summary>
/// A fresh engine on the virtual clock with a scratch scene, stepped at 60 frames a second. A
/// callback error reported by the engine fails the test where it happens, unless the test asks
/// for errors with <see cref="AllowErrors"/>.
/// </summary>
public sealed class EngineFixture
{
    public const double Frame = 1.0 / 60.0;

    public EngineFixture(int seed = 1)
    {
        Log.EchoToConsole = false;
        Engine = new Platform.Engine(seed);
        FailOnErrors(Engine, () => AllowErrors);
    }

    public Platform.Engine Engine { get; }

    /// <summary>For a test that provokes callback errors on purpose and checks how they are handled.</summary>
    public bool AllowErrors { get; set; }

    /// <summary>Turns every callback error the engine reports into a test failure at that point.</summary>
    public static void FailOnErrors(Platform.Engine engine, Func<bool>? allowed = null) =>
        engine.Errors.Reported += (e, where) =>
        {
            if (allowed?.Invoke() != true) throw new CallbackErrorException(where, e);
        };

    public void Frames(int n) { for (int i = 0; i < n; i++) Engine.Step(Frame); }

    /// <summary>Steps until the clock has advanced by at least this many seconds.</summary>
    public void Seconds(double s)
    {
        var end = Engine.Time.UnscaledTime + s - 1e-9;
        while (Engine.Time.UnscaledTime < end) Engine.Step(Frame);
    }

    public T Make<T>(string name = "obj") where T : Component, new() => new GameObject(name).AddComponent<T>();
}

/// <summary>A callback error the engine reported during a test.</summary>
public sealed class CallbackErrorException(string where, Exception inner)
    : Xunit.Sdk.XunitException($"the game reported an error in {where}: {inner}");

/// <summary>A component that records its lifecycle calls and runs sequences for tests.</summary>
public class Probe : Component
{
    public readonly List<string> Calls = new();
    public string Tag2 = "";
    protected override void Awake() => Calls.Add("Awake");
    protected override void OnEnable() => Calls.Add("OnEnable");
    protected override void Start() => Calls.Add("Start");
    protected override void Update() => Calls.Add("Update");
    protected override void OnDisable() => Calls.Add("OnDisable");
    protected override void OnDestroy() => Calls.Add("OnDestroy");
}
