using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace Plinkador.Platform.Physics;

public enum BodyKind { Dynamic, Kinematic, Static }

/// <summary>
/// A physics body on an object. A dynamic body moves the transform after every step; a kinematic
/// or static body follows the transform (tweens move monsters, the body comes along). Rotation is
/// fixed: pictures turn, bodies do not.
/// </summary>
public sealed class Rigidbody2D : Component
{
    BodyKind _kind = BodyKind.Dynamic;
    bool _bullet = true;
    Vector2 _velocity;
    internal BodyHandle? Handle;

    public BodyKind Kind
    {
        get => _kind;
        set { _kind = value; if (Handle != null) PhysicsWorld.Of(Engine).Run(() => { if (Handle != null) Handle.Body.BodyType = Map(value); }); }
    }

    /// <summary>Continuous collision against every other body (fast shots); on by default.</summary>
    public bool IsBullet { get => _bullet; set { _bullet = value; if (Handle != null) Handle.Body.IsBullet = value; } }

    public Vector2 Velocity
    {
        get => Handle is { } h ? new Vector2(h.Body.LinearVelocity.X, h.Body.LinearVelocity.Y) : _velocity;
        set
        {
            _velocity = value;
            if (Handle is { } h) h.Body.LinearVelocity = new nkast.Aether.Physics2D.Common.Vector2(value.X, value.Y);
        }
    }

    /// <summary>The body's position in world units (the transform's until the first step).</summary>
    public Vector2 Position => Handle is { } h
        ? new Vector2(h.Body.Position.X, h.Body.Position.Y)
        : new Vector2(Transform.Position.X, Transform.Position.Y);

    /// <summary>Puts the body at a world position at once (the transform follows).</summary>
    public void MovePosition(Vector2 p)
    {
        var pos = Transform.Position;
        Transform.Position = new System.Numerics.Vector3(p.X, p.Y, pos.Z);
        Handle?.Teleport(p);
    }

    internal static BodyType Map(BodyKind k) => k switch
    {
        BodyKind.Dynamic => BodyType.Dynamic,
        BodyKind.Kinematic => BodyType.Kinematic,
        _ => BodyType.Static,
    };

    internal BodyHandle EnsureHandle()
    {
        if (Handle == null)
        {
            Handle = new BodyHandle(PhysicsWorld.Of(Engine), GameObject, this, Map(_kind));
            Handle.Body.IsBullet = _bullet;
            Handle.Body.LinearVelocity = new nkast.Aether.Physics2D.Common.Vector2(_velocity.X, _velocity.Y);
        }
        return Handle;
    }

    protected override void OnEnable() => PhysicsWorld.Of(Engine).Run(() => { if (IsActiveAndEnabled) EnsureHandle().Enable(); });

    protected override void OnDisable() => PhysicsWorld.Of(Engine).Run(() => Handle?.Disable());

    protected override void OnDestroy()
    {
        PhysicsWorld.Of(Engine).Run(() =>
        {
            if (Handle == null) return;
            foreach (var c in Handle.Colliders.ToArray()) c.Detach();
            Handle.Dispose();
            Handle = null;
        });
    }
}
