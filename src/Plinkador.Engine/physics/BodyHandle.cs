using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Plinkador.Platform.Physics;

/// <summary>One Aether body and the object whose transform it mirrors.</summary>
internal sealed class BodyHandle
{
    public BodyHandle(PhysicsWorld world, GameObject owner, Rigidbody2D? rigidbody, BodyType type)
    {
        World = world;
        Owner = owner;
        Rigidbody = rigidbody;
        var p = owner.Transform.Position;
        Body = world.Aether.CreateBody(new AVec(p.X, p.Y), 0f, type);
        Body.FixedRotation = true;
        Body.SleepingAllowed = false;
        Body.Tag = this;
        LastWritten = new System.Numerics.Vector2(p.X, p.Y);
        world.Handles.Add(this);
    }

    public PhysicsWorld World { get; }
    public GameObject Owner { get; }
    public Rigidbody2D? Rigidbody { get; }
    public Body Body { get; }
    public List<Collider2D> Colliders { get; } = new();
    public System.Numerics.Vector2 LastWritten;
    bool _disposed;

    public bool IsDisposed => _disposed;

    public bool IsDynamic => Body.BodyType == BodyType.Dynamic;

    public void Enable() { if (!_disposed) Body.Enabled = true; }
    public void Disable() { if (!_disposed) Body.Enabled = false; }

    public void Teleport(System.Numerics.Vector2 p)
    {
        if (_disposed) return;
        // at once when the world is unlocked, without the deferred change's closure (the aim guide teleports twice a run)
        if (World.Aether.IsLocked) TeleportLater(p);
        else Body.SetTransform(new AVec(p.X, p.Y), 0f);
        LastWritten = p;
    }

    void TeleportLater(System.Numerics.Vector2 p) => World.Run(() => { if (!_disposed) Body.SetTransform(new AVec(p.X, p.Y), 0f); });

    /// <summary>Before a step: bodies follow their transforms where code or tweens moved them.</summary>
    public void SyncIn()
    {
        if (_disposed || !Body.Enabled) return;
        foreach (var c in Colliders)
            if (Vector3.DistanceSquared(c.Transform.LossyScale, c.BuiltScale) > 1e-8f) { c.Rebuild(); }
        var p3 = Owner.Transform.Position;
        var p = new System.Numerics.Vector2(p3.X, p3.Y);
        var reference = IsDynamic ? LastWritten : new System.Numerics.Vector2(Body.Position.X, Body.Position.Y);
        if (System.Numerics.Vector2.DistanceSquared(p, reference) > 1e-10f)
        {
            Body.SetTransform(new AVec(p.X, p.Y), 0f);
            LastWritten = p;
        }
    }

    /// <summary>After a step: a dynamic body moves its transform.</summary>
    public void SyncOut()
    {
        if (_disposed || !IsDynamic || !Body.Enabled || Owner.IsDestroyed) return;
        var bp = new System.Numerics.Vector2(Body.Position.X, Body.Position.Y);
        var p3 = Owner.Transform.Position;
        Owner.Transform.Position = new Vector3(bp.X, bp.Y, p3.Z);
        LastWritten = bp;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        World.HandleDisposed();
        World.Aether.Remove(Body);
    }
}
