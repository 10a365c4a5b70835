using System.Numerics;
using AetherShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector3 = System.Numerics.Vector3;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Plinkador.Platform.Physics;

/// <summary>
/// A shape on an object. It belongs to the <see cref="Rigidbody2D"/> on its object or an ancestor;
/// without one it is a static body of its own that follows the transform. Sizes are in local units,
/// scaled by the object's scale. Every shape bounces fully and slides without friction, which is
/// what the field needs; switching the component off takes the shape out of the world.
/// </summary>
public abstract class Collider2D : Component
{
    bool _isTrigger;
    int _category = PhysicsCategories.Default, _mask = PhysicsCategories.All;

    internal Fixture? Fixture;
    internal BodyHandle? Handle;
    internal Vector3 BuiltScale;
    BodyHandle? _ownHandle;

    /// <summary>Shape offset from the object's position, in local units.</summary>
    public Vector2 Offset { get => _offset; set { _offset = value; ShapeChanged(); } }
    Vector2 _offset;

    /// <summary>Shape settings changed after the shape was made: make it again.</summary>
    protected void ShapeChanged()
    {
        if (Fixture == null) return;
        PhysicsWorld.Of(Engine).Run(Rebuild);
    }

    /// <summary>A trigger reports overlaps and never pushes anything.</summary>
    public bool IsTrigger { get => _isTrigger; set { _isTrigger = value; if (Fixture != null) Fixture.IsSensor = value; } }

    /// <summary>Category bits this shape is in (<see cref="PhysicsCategories"/>).</summary>
    public int Category { get => _category; set { _category = value; Refilter(); } }

    /// <summary>Categories this shape collides with.</summary>
    public int CollidesWith { get => _mask; set { _mask = value; Refilter(); } }

    /// <summary>The body this shape is part of, if it has a <see cref="Rigidbody2D"/>.</summary>
    public Rigidbody2D? AttachedRigidbody => Handle?.Rigidbody;

    void Refilter()
    {
        if (Fixture == null) return;
        PhysicsWorld.Of(Engine).Run(() =>
        {
            if (Fixture == null) return;
            Fixture.CollisionCategories = (Category)_category;
            Fixture.CollidesWith = (Category)_mask;
        });
    }

    internal abstract AetherShape MakeShape(Vector2 offset, Vector3 scale);

    protected override void OnEnable() => PhysicsWorld.Of(Engine).Run(Attach);

    protected override void OnDisable() => PhysicsWorld.Of(Engine).Run(Detach);

    protected override void OnDestroy()
    {
        PhysicsWorld.Of(Engine).Run(() =>
        {
            Detach();
            _ownHandle?.Dispose();
            _ownHandle = null;
        });
    }

    internal void Attach()
    {
        if (Fixture != null || IsDestroyed || !IsActiveAndEnabled) return;
        var rb = GameObject.GetComponentInParent<Rigidbody2D>();
        BodyHandle handle;
        if (rb != null && rb.IsActiveAndEnabled) handle = rb.EnsureHandle();
        else handle = _ownHandle ??= new BodyHandle(PhysicsWorld.Of(Engine), GameObject, null, BodyType.Static);
        handle.Enable();
        Handle = handle;
        Build();
        handle.Colliders.Add(this);
    }

    internal void Build()
    {
        var handle = Handle!;
        BuiltScale = Transform.LossyScale;
        var offset = _offset * new Vector2(BuiltScale.X, BuiltScale.Y);
        if (handle.Owner != GameObject)
        {
            var d = Transform.Position - handle.Owner.Transform.Position;
            offset += new Vector2(d.X, d.Y);
        }
        var f = handle.Body.CreateFixture(MakeShape(offset, BuiltScale));
        f.Restitution = 1f;
        f.Friction = 0f;
        f.IsSensor = _isTrigger;
        f.CollisionCategories = (Category)_category;
        f.CollidesWith = (Category)_mask;
        f.Tag = this;
        Fixture = f;
    }

    /// <summary>Rebuilds the shape after a change of scale (a boss shown at another size).</summary>
    internal void Rebuild()
    {
        if (Fixture == null || Handle == null) return;
        Handle.Body.Remove(Fixture);
        Fixture = null;
        Build();
    }

    internal void Detach()
    {
        if (Fixture == null || Handle == null) return;
        Handle.Colliders.Remove(this);
        Handle.Body.Remove(Fixture);
        Fixture = null;
        if (Handle.Colliders.Count == 0 && Handle == _ownHandle) Handle.Disable();
        Handle = null;
    }

    internal static AVec A(Vector2 v) => new(v.X, v.Y);
}

public sealed class CircleCollider2D : Collider2D
{
    float _radius = 0.5f;
    public float Radius { get => _radius; set { _radius = value; ShapeChanged(); } }

    internal override AetherShape MakeShape(Vector2 offset, Vector3 scale) =>
        new CircleShape(Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)), 1f) { Position = A(offset) };
}

public sealed class BoxCollider2D : Collider2D
{
    Vector2 _size = Vector2.One;
    public Vector2 Size { get => _size; set { _size = value; ShapeChanged(); } }

    internal override AetherShape MakeShape(Vector2 offset, Vector3 scale)
    {
        var verts = PolygonTools.CreateRectangle(MathF.Abs(Size.X * scale.X) / 2f, MathF.Abs(Size.Y * scale.Y) / 2f, A(offset), 0f);
        return new PolygonShape(verts, 1f);
    }
}

/// <summary>A line segment (walls, the floor).</summary>
public sealed class EdgeCollider2D : Collider2D
{
    Vector2 _from = new(-0.5f, 0f), _to = new(0.5f, 0f);
    public Vector2 From { get => _from; set { _from = value; ShapeChanged(); } }
    public Vector2 To { get => _to; set { _to = value; ShapeChanged(); } }

    internal override AetherShape MakeShape(Vector2 offset, Vector3 scale)
    {
        var s = new Vector2(scale.X, scale.Y);
        return new EdgeShape(A(From * s + offset), A(To * s + offset));
    }
}

/// <summary>Collision category bits; a shape collides with another when each is in the other's mask.</summary>
public static class PhysicsCategories
{
    public const int Default = 1;
    /// <summary>Shots: they leave this out of their own mask, so they pass through each other.</summary>
    public const int Ball = 2;
    public const int All = -1;
}
