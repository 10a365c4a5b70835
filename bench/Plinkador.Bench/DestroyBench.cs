using System.Collections;
using BenchmarkDotNet.Attributes;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;

namespace Plinkador.Bench;

/// <summary>
/// Destroying N objects at once (each with a component, a running sequence and a tween, half of
/// them under one parent): the cost should grow with N, not N².
/// Run: dotnet run -c Release --project bench/Plinkador.Bench -- --filter '*Destroy*'
/// </summary>
public class DestroyBench
{
    sealed class Ticker : Component
    {
        protected override void Start() => StartCoroutine(Tick());
        static IEnumerator Tick() { while (true) yield return null; }
    }

    Engine _engine = null!;
    readonly List<GameObject> _objects = new();

    [Params(1000, 4000, 16000)]
    public int N;

    [IterationSetup]
    public void Make()
    {
        Log.EchoToConsole = false;
        _engine = new Engine(1);
        _objects.Clear();
        var parent = new GameObject("parent");
        for (int i = 0; i < N; i++)
        {
            var go = new GameObject("o" + i, i % 2 == 0 ? parent.Transform : null);
            go.AddComponent<Ticker>();
            go.Transform.LocalMoveX(10, 5f);
            _objects.Add(go);
        }
        _engine.Step(1.0 / 60); // the sequences start
    }

    [Benchmark(Description = "destroy N objects, one flush")]
    public void DestroyAll()
    {
        _engine.MakeCurrent();
        foreach (var go in _objects) GameObject.Destroy(go);
        _engine.FlushDestroys();
    }
}
