using System.Numerics;
using BenchmarkDotNet.Attributes;
using nkast.Aether.Physics2D.Dynamics;
using Plinkador.Battle;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Physics;
using Plinkador.Rig;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Plinkador.Bench;

/// <summary>
/// A steady volley: N shots bouncing through six full rows of monsters that do not die (the floor
/// turned into a wall, so none returns), every hit counted, flashed and sounded. One battle frame
/// (one physics step and the frame's updates) against plain Aether stepping a copy of the same
/// bodies, made in the same process from the battle's world: the ratio is what the engine and the
/// game add to, or save on, the physics itself.
/// Run: dotnet run -c Release --project bench/Plinkador.Bench -- --filter '*ShotField*'
/// </summary>
[MemoryDiagnoser, InvocationCount(32)]
public class ShotFieldBench
{
    const float Step = 0.02f, Speed = 10f;
    const int Life = 9000;

    Engine _engine = null!;
    World _raw = null!;
    readonly List<(Body Ours, Body Copy)> _copies = new();
    BallControlScript[] _shots = null!;
    readonly List<EnemyScript> _monsters = new();

    [Params(100, 300, 1000)]
    public int Shots;

    [GlobalSetup]
    public void SetUp()
    {
        var rig = GameRig.Battle(37, 3);
        rig.StageFirstAim(2);
        _engine = rig.Engine;
        var ep = rig.Ep;
        rig.Find("Bottom").Tag = Tags.Wall;
        for (int row = 0; row < 6; row++)
            for (int col = 0; col < 6; col++)
            {
                var go = _engine.Templates.Instantiate(ep.enemyObject, new Vector3(2.5f - col, 4.5f - row, 0));
                var e = go.GetComponent<EnemyScript>()!;
                e.SetLife(Life);
                e.SetColumn(col);
                e.SetLevel(row);
                e.callBackAttack += ep.SetAttack;
                e.callBackAddText += ep.AddText;
                ep.enemyList.Add(go);
                _monsters.Add(e);
            }
        // five shots a step of the eight regular kinds (a missile would end at its first monster),
        // fanned out, until all are out; then they spread for four seconds
        for (int i = 0; i < Shots; i++)
        {
            float spread = (i * 0.618034f) % 1f;
            ep.Launch(BattleTemplates.Shot(i % 8), (i % 2 == 0 ? 1 : -1) * (MathF.PI * 0.55f + spread * MathF.PI * 0.4f));
            if (i % 5 == 4) _engine.Step(Step);
        }
        for (int i = 0; i < 200; i++) { KeepSteady(); _engine.Step(Step); }
        _shots = ep.dragonList.Select(g => g.GetComponent<BallControlScript>()!).ToArray();
        if (_shots.Length != Shots) throw new InvalidOperationException($"{_shots.Length} shots in flight of {Shots}");
        KeepSteady();
        _raw = Copy(PhysicsWorld.Of(_engine).Aether, _copies);
        // the game's start leaves the JIT a long queue: without this the first thousand frames or so
        // run unoptimised code, and a small field is measured before it is compiled
        for (int i = 0; i < 1500; i++) BattleFrame();
        for (int i = 0; i < 1500; i++) RawAether();
        Resync();
    }

    /// <summary>
    /// The copy takes the battle's positions and velocities again before each round, so both step
    /// the same field: left alone, plain shots drift into long flat runs the battle's guard prevents.
    /// </summary>
    [IterationSetup(Target = nameof(RawAether))]
    public void Resync()
    {
        foreach (var (ours, copy) in _copies)
        {
            copy.SetTransform(ours.Position, ours.Rotation);
            copy.LinearVelocity = ours.LinearVelocity;
        }
        _raw.Step(Step);
    }

    /// <summary>
    /// A real shot speeds up until it returns and a monster dies: these shots never return, so they
    /// keep one speed, and the monsters' life is topped up (a life of a few thousand, as in a battle).
    /// </summary>
    void KeepSteady()
    {
        foreach (var m in _monsters) m.life = Life;
        if (_shots == null) return;
        foreach (var s in _shots) s.speed = Speed;
    }

    /// <summary>A plain world with the same bodies, shapes, filters and velocities, and no handlers.</summary>
    static World Copy(World from, List<(Body, Body)> copies)
    {
        var w = new World(AVec.Zero);
        foreach (var b in from.BodyList)
        {
            if (!b.Enabled) continue;
            var c = w.CreateBody(b.Position, b.Rotation, b.BodyType);
            c.FixedRotation = b.FixedRotation;
            c.SleepingAllowed = b.SleepingAllowed;
            c.IsBullet = b.IsBullet;
            c.LinearVelocity = b.LinearVelocity;
            copies.Add((b, c));
            foreach (var f in b.FixtureList)
            {
                var g = c.CreateFixture(f.Shape.Clone());
                g.Restitution = f.Restitution;
                g.Friction = f.Friction;
                g.IsSensor = f.IsSensor;
                g.CollisionCategories = f.CollisionCategories;
                g.CollidesWith = f.CollidesWith;
            }
        }
        return w;
    }

    /// <summary>Contacts in the battle's world and in the copy (the two should stay close).</summary>
    internal (int Battle, int Copy) Contacts => (PhysicsWorld.Of(_engine).Aether.ContactCount, _raw.ContactCount);

    [Benchmark(Baseline = true, Description = "plain Aether step, same bodies")]
    public void RawAether() => _raw.Step(Step);

    [Benchmark(Description = "battle frame: physics step and update")]
    public void BattleFrame()
    {
        KeepSteady();
        _engine.MakeCurrent();
        _engine.Step(Step);
    }
}
