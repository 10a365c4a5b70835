using System.Numerics;
using BenchmarkDotNet.Attributes;
using Plinkador.Battle;
using Plinkador.Platform;
using Plinkador.Rig;

namespace Plinkador.Bench;

/// <summary>
/// One run of the aim guide, as every drag event makes one: the guide ball stepped by hand through
/// the battle's physics world. A full field (eight rows of six monsters: the path ends at once on
/// its fifth contact) and an open one (three rows at the top: the path runs to its twenty points).
/// </summary>
[MemoryDiagnoser]
public class AimGuideBench
{
    Engine _engine = null!;
    EpisodeScript _ep = null!;
    int _points;

    [Params(8, 3)]
    public int Rows;

    [GlobalSetup]
    public void SetUp()
    {
        _engine = GameRig.Battle(37, 3).Engine;
        for (int i = 0; i < 90; i++) _engine.Step(1.0 / 60);
        _ep = _engine.AllComponents.OfType<EpisodeScript>().Single();
        _ep.positionNum = 2;
        for (int row = 0; row < Rows; row++)
            for (int col = 0; col < 6; col++)
            {
                var go = _engine.Templates.Instantiate(_ep.enemyObject, new Vector3(2.5f - col, 4.5f - row, 0));
                go.GetComponent<EnemyScript>()!.SetLife(1000);
                _ep.enemyList.Add(go);
            }
        _ep.sampler.callBack = p => _points = p.Count;
        for (int i = 0; i < 5; i++) _engine.Step(1.0 / 60);
    }

    [Benchmark]
    public int GuideRun()
    {
        var s = _ep.sampler;
        s.SetPosition(_ep.HeroX, _ep.BALL_START, -0.2f);
        s.SetForce(-2.75f);
        s.SetStart();
        return _points;
    }
}
