using Plinkador.Core;
using System.Numerics;
using Plinkador.Platform;
using Plinkador.Platform.Physics;

namespace Plinkador.Battle;

// One guide run: the ball flies a shot's path by hand-stepped physics with a shot's corrections,
// dropping a point every third step until its path ends.
public sealed partial class SampleScript : ICollisionEnter2D
{
    public const int MaxPoints = 20;
    public const float MaxSeconds = 3f;
    /// <summary>Contacts after which the path is no longer worth showing.</summary>
    public const int MaxContacts = 4;

    public float speed = 10f;
    public float rad;
    public int contacts;
    public bool collision;
    public int stepCount;
    public bool started;
    float _prevVX;
    Rigidbody2D? _body;
    readonly List<Vector2> _points = new(MaxPoints);

    /// <summary>Steps the last run took (for checks and the bench).</summary>
    public int LastSteps { get; private set; }

    Rigidbody2D Body => _body ??= GameObject.GetComponent<Rigidbody2D>() ?? throw new InvalidOperationException("the guide ball needs a body");

    public void SetPosition(float x, float y, float z)
    {
        var b = Body;
        Transform.Position = new Vector3(x, y, z);
        b.MovePosition(new Vector2(x, y));
    }

    /// <summary>Clears the run state for a new run at this angle.</summary>
    public void SetForce(float angle)
    {
        contacts = 0;
        collision = false;
        stepCount = 0;
        started = false;
        speed = 10f;
        _prevVX = 0f;
        rad = angle;
    }

    /// <summary>Runs the simulation once and hands its points to the callback.</summary>
    public void SetStart()
    {
        if (started) return;
        var world = PhysicsWorld.Of(Engine);
        bool wasAuto = world.AutoSimulation;
        world.AutoSimulation = false;
        started = true;
        var b = Body;
        var (dx, dy) = AimRules.Direction(rad);
        b.Velocity = new Vector2(dx, dy) * speed;
        _points.Clear();
        _points.Add(b.Position);
        var first = _points[0];
        int maxSteps = (int)MathF.Round(MaxSeconds / GameClock.FixedDeltaTime);
        try
        {
            while (true)
            {
                // the first step brings every body to its object; the rest step the bodies alone
                if (stepCount == 0) world.Step(GameClock.FixedDeltaTime);
                else world.StepBodies(GameClock.FixedDeltaTime);
                Correct(b);
                stepCount++;
                var at = b.Position;
                if (Vector2.Distance(at, first) > 0.1f && !collision && stepCount % 3 == 0) _points.Add(at);
                speed *= ShotRules.SpeedGrowth;
                if (_points.Count >= MaxPoints || stepCount >= maxSteps) break;
                // once the path has ended no point can follow: the rest of the run would show nothing
                if (collision) break;
            }
        }
        finally
        {
            world.AutoSimulation = wasAuto;
        }
        LastSteps = stepCount;
        callBack?.Invoke(_points);
        b.Velocity = Vector2.Zero;
        SetPosition(100, 100, 100);
    }

    /// <summary>A shot's corrections without the depth drift and the picture turn.</summary>
    void Correct(Rigidbody2D b)
    {
        var v = b.Velocity;
        if (MathF.Abs(v.X) < ShotRules.TrapVX) v = new Vector2(-_prevVX, v.Y);
        else _prevVX = v.X;
        float len = v.Length();
        if (len > 0) v *= speed / len;
        var (_, guarded) = ShotRules.Guard(v.X, v.Y, speed);
        if (guarded is { } g) v = new Vector2(g.X, g.Y);
        b.Velocity = v;
    }

    public void OnCollisionEnter2D(Collision2D c)
    {
        if (!started) return;
        contacts++;
        if (contacts > MaxContacts || c.GameObject.Tag == Tags.Bottom) collision = true;
    }
}
