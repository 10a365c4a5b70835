using System.Numerics;

namespace Plinkador.Platform;

/// <summary>
/// Position, scale and Euler rotation (degrees) relative to the parent, plus the rectangle a UI
/// element or picture covers: <see cref="Size"/> in local units around <see cref="Pivot"/>
/// (0..1, centre by default). UI objects use canvas pixels, field objects world units.
/// </summary>
public sealed class Transform : EngineObject
{
    readonly List<Transform> _children = new();
    Vector3 _pos, _scale = Vector3.One, _euler;

    internal Transform(GameObject owner) { GameObject = owner; }

    public GameObject GameObject { get; }
    public string Name => GameObject.Name;
    Transform? _parent;

    public Transform? Parent
    {
        get => _parent;
        // a new parent can switch the object on or off in the hierarchy
        private set { _parent = value; GameObject.Engine.UnwokenEpoch++; }
    }
    public IReadOnlyList<Transform> Children => _children;
    public int ChildCount => _children.Count;
    public Transform GetChild(int i) => _children[i];

    public Vector3 LocalPosition { get => _pos; set => _pos = value; }
    public Vector3 LocalScale { get => _scale; set => _scale = value; }
    /// <summary>Euler angles in degrees, kept as set (no wrapping), so a spin past 360 reads back.</summary>
    public Vector3 LocalEulerAngles { get => _euler; set => _euler = value; }
    public Vector2 Size { get; set; }
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 LocalPosition2 { get => new(_pos.X, _pos.Y); set => _pos = new Vector3(value.X, value.Y, _pos.Z); }

    /// <summary>Local to parent: scale, rotate (Z, then X and Y), then move.</summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_scale)
        * Matrix4x4.CreateFromYawPitchRoll(Deg(_euler.Y), Deg(_euler.X), Deg(_euler.Z))
        * Matrix4x4.CreateTranslation(_pos);

    public Matrix4x4 LocalToWorld
    {
        get
        {
            var m = LocalMatrix;
            for (var p = Parent; p != null; p = p.Parent) m *= p.LocalMatrix;
            return m;
        }
    }

    /// <summary>World position (the root's space: canvas pixels for UI, world units for the field).</summary>
    public Vector3 Position
    {
        get => Vector3.Transform(Vector3.Zero, LocalToWorld);
        set
        {
            if (Parent is null) { _pos = value; return; }
            Matrix4x4.Invert(Parent.LocalToWorld, out var inv);
            _pos = Vector3.Transform(value, inv);
        }
    }

    /// <summary>The product of the scales up the tree (no rotation taken into account).</summary>
    public Vector3 LossyScale
    {
        get
        {
            var s = _scale;
            for (var p = Parent; p != null; p = p.Parent) s *= p._scale;
            return s;
        }
    }

    static float Deg(float d) => d * MathF.PI / 180f;

    public void SetParent(Transform? parent, bool keepWorldPosition = false)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"{Name}: cannot be parented under itself");
        var world = Position;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        if (parent != null && parent.GameObject.Scene != GameObject.Scene) GameObject.MoveToScene(parent.GameObject.Scene);
        if (keepWorldPosition) Position = world;
        GameObject.HierarchyChanged();
    }

    internal void DetachFromParent() { Parent?._children.Remove(this); Parent = null; }

    // Destroying many objects at once stays linear: a dying subtree lets go of its children in
    // one sweep, and a live parent drops its destroyed children in one pass after the batch.
    internal void ReleaseChildren()
    {
        foreach (var c in _children) c.Parent = null;
        _children.Clear();
    }

    internal Transform? LeaveParentLater()
    {
        var p = Parent;
        Parent = null;
        return p;
    }

    internal void DropDestroyedChildren() => _children.RemoveAll(c => c.IsDestroyed);

    public int SiblingIndex => Parent?._children.IndexOf(this) ?? GameObject.Scene.Roots.IndexOf(GameObject);

    /// <summary>Moves this object last among its siblings, so it draws above them.</summary>
    public void SetAsLastSibling()
    {
        if (Parent != null) { Parent._children.Remove(this); Parent._children.Add(this); }
        else { var r = GameObject.Scene.Roots; r.Remove(GameObject); r.Add(GameObject); }
    }

    public void SetAsFirstSibling()
    {
        if (Parent != null) { Parent._children.Remove(this); Parent._children.Insert(0, this); }
        else { var r = GameObject.Scene.Roots; r.Remove(GameObject); r.Insert(0, GameObject); }
    }

    /// <summary>Finds a descendant by name (depth first), or a path "a/b/c".</summary>
    public Transform? Find(string name)
    {
        if (name.Contains('/'))
        {
            Transform? t = this;
            foreach (var part in name.Split('/')) { t = t?._children.FirstOrDefault(c => c.Name == part); }
            return t;
        }
        foreach (var c in _children)
        {
            if (c.Name == name) return c;
            var d = c.Find(name);
            if (d != null) return d;
        }
        return null;
    }
}
