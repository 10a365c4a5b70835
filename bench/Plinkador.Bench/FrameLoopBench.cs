using BenchmarkDotNet.Attributes;
using Plinkador.Platform;
using Plinkador.Rig;

namespace Plinkador.Bench;

/// <summary>
/// One headless frame of the battle scene (root + field + UI, no drawing): the engine's own cost
/// per frame and what it allocates. Run: dotnet run -c Release --project bench/Plinkador.Bench -- --filter '*FrameLoop*'
/// </summary>
[MemoryDiagnoser]
public class FrameLoopBench
{
    Engine _engine = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _engine = GameRig.Battle(37, 2).Engine;
        for (int i = 0; i < 600; i++) _engine.Step(1.0 / 60.0); // past the opening's tweens
    }

    [Benchmark(Description = "battle frame, headless")]
    public void Frame()
    {
        _engine.MakeCurrent();
        _engine.Step(1.0 / 60.0);
    }
}
