using Plinkador.Platform;

namespace Plinkador.Tests.Engine;

/// <summary>A fresh engine on the virtual clock with a scratch scene, stepped at 60 frames a second.</summary>
public sealed class EngineFixture
{
    public const double Frame = 1.0 / 60.0;

    public EngineFixture(int seed = 1)
    {
        Log.EchoToConsole = false;
        Engine = new Platform.Engine(seed);
    }

    public Platform.Engine Engine { get; }

    public void Frames(int n) { for (int i = 0; i < n; i++) Engine.Step(Frame); }

    /// <summary>Steps until the clock has advanced by at least this many seconds.</summary>
    public void Seconds(double s)
    {
        var end = Engine.Time.UnscaledTime + s - 1e-9;
        while (Engine.Time.UnscaledTime < end) Engine.Step(Frame);
    }

    public T Make<T>(string name = "obj") where T : Component, new() => new GameObject(name).AddComponent<T>();
}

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
