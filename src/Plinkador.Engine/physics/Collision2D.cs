using System.Numerics;

namespace Plinkador.Platform.Physics;

/// <summary>What a component hears when its collider starts touching a solid collider (a value: a volley makes many a step).</summary>
public readonly struct Collision2D
{
    internal Collision2D(Collider2D collider, Collider2D other, Vector2 point, Vector2 normal)
    {
        Collider = collider;
        Other = other;
        Point = point;
        Normal = normal;
    }

    /// <summary>The collider of the object receiving the event.</summary>
    public Collider2D Collider { get; }
    /// <summary>The collider it touched.</summary>
    public Collider2D Other { get; }
    public GameObject GameObject => Other.GameObject;
    /// <summary>The first contact point in world units.</summary>
    public Vector2 Point { get; }
    /// <summary>The contact normal, from the receiver towards the other collider.</summary>
    public Vector2 Normal { get; }
}

/// <summary>Components on a collider's object (or its body's object) that want solid contacts.</summary>
public interface ICollisionEnter2D { void OnCollisionEnter2D(Collision2D collision); }

/// <summary>Components that want to hear when something enters a trigger (either side may be the trigger).</summary>
public interface ITriggerEnter2D { void OnTriggerEnter2D(Collider2D other); }
