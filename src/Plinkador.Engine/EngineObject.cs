namespace Plinkador.Platform;

/// <summary>
/// Base of everything that lives in the object tree. A destroyed object compares equal to null,
/// so a list may keep references to objects that are gone and a plain null test finds them.
/// </summary>
public abstract class EngineObject
{
    /// <summary>True once the destruction has been applied (not merely requested).</summary>
    public bool IsDestroyed { get; internal set; }

    static bool Missing(EngineObject? o) => o is null || o.IsDestroyed;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool ma = Missing(a), mb = Missing(b);
        if (ma || mb) return ma && mb;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? o) => !Missing(o);

    public override bool Equals(object? obj) => obj is EngineObject o ? this == o : obj is null && IsDestroyed;

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
}
