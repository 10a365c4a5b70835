using System.Numerics;
using BenchmarkDotNet.Attributes;
using Plinkador.Core;
using Plinkador.Hub;
using Plinkador.Platform;
using Plinkador.Platform.UI;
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
    int _frame;
    float _direction = 1;
    Vector2 _finger = new(540, 560);

    [GlobalSetup(Target = nameof(RestingFrame))]
    public void SetUp()
    {
        var rig = GameRig.Hub(c =>
        {
            c.level0 = 1;
            c.stageLong = 3;
            for (int n = 1; n <= 336; n++) LevelStates.Set(c, n, n < 300 ? 3 : n == 300 ? 0 : -1);
            for (int i = 0; i < 336; i++) c.states[i] = i < 299 ? 1 + i % 2 : 0;
        });
        // past the entry and what it announced, so the finger lands on the map
        rig.SkipEntry();
        _engine = rig.Engine;
        for (int i = 0; i < 200; i++) _engine.Step(1.0 / 60);
    }

    [GlobalSetup(Target = nameof(ScrollingFrame))]
    public void SetUpFinger()
    {
        SetUp();
        _engine.Input.QueuePointer(new PointerInput(PointerAction.Down, _finger));
        _engine.Step(1.0 / 60);
    }

    /// <summary>
    /// A finger held on the map moves it by 30 pixels a frame through the event system's drag path,
    /// 900 pixels one way, then back: the scroll view, the culling and what the drag wakes.
    /// </summary>
    [Benchmark]
    public void ScrollingFrame()
    {
        if (++_frame % 30 == 0) _direction = -_direction;
        _finger.Y += 30 * _direction;
        _engine.Input.QueuePointer(new PointerInput(PointerAction.Move, _finger));
        _engine.Step(1.0 / 60);
    }

    /// <summary>The same frame with the map at rest: what the engine and the hub cost without scrolling.</summary>
    [Benchmark]
    public void RestingFrame() => _engine.Step(1.0 / 60);
}
