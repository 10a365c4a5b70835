using Plinkador.Core;
using System.Numerics;
using Plinkador.Platform;
using Plinkador.Platform.Physics;

namespace Plinkador.Battle;

// A shot's flight: started with its launch angle, then corrected every physics step by the battle
// (constant, slowly growing speed, never trapped vertically, never near horizontal) until it ends.
public sealed partial class BallControlScript : ICollisionEnter2D
{
    bool _begun, _ended, _aimed;

    protected override void Start() => Begin();

    /// <summary>Takes the body and sets the unit launch velocity; the first step scales it to the speed.</summary>
    public void Begin()
    {
        if (_begun) return;
        _begun = true;
        rigidBody ??= GameObject.GetComponent<Rigidbody2D>();
        // a shot that was never aimed (placed by hand, say) keeps the velocity it was given
        if (_aimed && rigidBody != null)
        {
            var (dx, dy) = AimRules.Direction(initRad);
            rigidBody.Velocity = new Vector2(dx, dy);
        }
        finishFlag = false;
        myTransform = chara != null ? chara.Transform : null;
    }

    public void SetForce(float rad)
    {
        initRad = rad;
        _aimed = true;
    }

    /// <summary>True once the shot has ended and reported its return.</summary>
    public bool Ended => _ended;

    /// <summary>One motion step, called by the battle's physics-step handler only.</summary>
    public void FixedStep()
    {
        if (_ended) return;
        Begin();
        var rb = rigidBody;
        if (rb == null) return;

        var p = Transform.LocalPosition;
        localPos_x = p.X; localPos_y = p.Y; localPos_z = p.Z;
        float z = ShotRules.DriftZ(localPos_z);
        if (z != localPos_z) Transform.LocalPosition = new Vector3(localPos_x, localPos_y, z);

        var v = rb.Velocity;
        if (MathF.Abs(v.X) < ShotRules.TrapVX) v = new Vector2(-prevVX, v.Y);
        else prevVX = v.X;

        float len = v.Length();
        if (len > 0) v *= speed / len;
        lastVelocity_x = v.X;
        lastVelocity_y = v.Y;

        var (c, guarded) = ShotRules.Guard(v.X, v.Y, speed);
        if (guarded is { } g) v = new Vector2(g.X, g.Y);
        rb.Velocity = v;

        if (myTransform != null) myTransform.LocalEulerAngles = new Vector3(0, 0, -c);

        if (finishFlag) End();
        speed *= ShotRules.SpeedGrowth;
    }

    /// <summary>The shot is gone: out of the world at once, smoke where it was, then its one return.</summary>
    void End()
    {
        _ended = true;
        var at = Transform.Position;
        GameObject.SetActive(false); // no more contacts in the step before it is removed
        GameObject.Destroy(GameObject);
        callBackSmoke?.Invoke(at.X, at.Y);
        callBackNext?.Invoke();
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.GameObject.Tag == Tags.Bottom && !finishFlag) finishFlag = true;
    }
}
