using BenchmarkDotNet.Attributes;
using Plinkador.Core;
using Plinkador.Hub;
using Plinkador.Platform;
using Plinkador.Rig;

namespace Plinkador.Bench;

/// <summary>
/// One frame of the hub while the map scrolls steadily: the whole engine step (input, sequences,
/// tweens, every update with the node and section culling), all three areas open, every fully won
/// node with a coin or a wandering monster.
/// </summary>
[MemoryDiagnoser]
public class HubFrameBench
{
    Engine _engine = null!;
    StageScript _stage = null!;
    float _direction = 1;

    [GlobalSetup]
    public void SetUp()
    {
        var rig = GameRig.Hub(c =>
        {
            c.level0 = 1;
            c.stageLong = 3;
            for (int n = 1; n <= 336; n++) LevelStates.Set(c, n, n < 300 ? 3 : n == 300 ? 0 : -1);
            for (int i = 0; i < 336; i++) c.states[i] = i < 299 ? 1 + i % 2 : 0;
        });
        _engine = rig.Engine;
        _stage = rig.Stage;
        for (int i = 0; i < 200; i++) _engine.Step(1.0 / 60);
    }

    /// <summary>The map moves by about 1200 pixels a second, turning at the ends.</summary>
    [Benchmark]
    public void ScrollingFrame()
    {
        var view = _stage.scrollView;
        float step = 20f / (view.Content.Size.Y - view.Transform.Size.Y);
        float next = view.NormalizedPosition + _direction * step;
        if (next is > 1 or < 0) { _direction = -_direction; next = view.NormalizedPosition + _direction * step; }
        view.NormalizedPosition = next;
        _engine.Step(1.0 / 60);
    }

    /// <summary>The same frame with the map at rest: what the engine and the hub cost without scrolling.</summary>
    [Benchmark]
    public void RestingFrame() => _engine.Step(1.0 / 60);
}
