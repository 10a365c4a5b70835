namespace Plinkador.Platform;

/// <summary>
/// A node of the object tree: a name, a tag, an active flag, a transform and components.
/// Creation is immediate; destruction is requested with <see cref="Destroy"/> and applied by the
/// engine at its next flush point (after each fixed step and at the end of the frame), after which
/// every reference compares equal to null.
/// </summary>
public sealed class GameObject : EngineObject
{
    readonly List<Component> _components = new();
    bool _activeSelf = true;

    public GameObject(string name, Transform? parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        var engine = parent?.GameObject.Engine ?? Engine.Current
            ?? throw new InvalidOperationException("no engine running on this thread");
        Engine = engine;
        Scene = parent?.GameObject.Scene ?? engine.Scenes.CreationScene;
        if (parent != null) Transform.SetParent(parent);
        else Scene.Roots.Add(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Transform Transform { get; }
    public Engine Engine { get; }
    public Scene Scene { get; private set; }
    public IReadOnlyList<Component> Components => _components;
    public bool DestroyRequested { get; private set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active and every ancestor active: the object is shown and updated.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            if (IsDestroyed) return false;
            for (var t = Transform; t != null; t = t.Parent)
                if (!t.GameObject._activeSelf) return false;
            return true;
        }
    }

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        bool wasActive = ActiveInHierarchy;
        _activeSelf = value;
        bool nowActive = ActiveInHierarchy;
        if (wasActive != nowActive) Engine.ActivationChanged(this, nowActive);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        c.Attach(this);
        _components.Add(c);
        Engine.ComponentAdded(c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components) if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || ActiveInHierarchy)
        {
            var own = GetComponent<T>();
            if (own != null) return own;
        }
        // by index: the interface's enumerator would be a new object at every level
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeSelf) return;
        foreach (var c in _components) if (c is T t && !c.IsDestroyed) into.Add(t);
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).GameObject.GetComponentsInChildren(into, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Requests destruction of the object and its subtree; applied at the next flush point.</summary>
    public static void Destroy(GameObject? obj)
    {
        if (obj is null || obj.IsDestroyed || obj.DestroyRequested) return;
        obj.DestroyRequested = true;
        obj.Engine.QueueDestroy(obj);
    }

    /// <summary>Requests removal of one component.</summary>
    public static void Destroy(Component? c)
    {
        if (c is null || c.IsDestroyed) return;
        c.GameObject.Engine.QueueDestroy(c);
    }

    internal void RemoveComponent(Component c) => _components.Remove(c);

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        Transform.IsDestroyed = true;
    }

    internal void MoveToScene(Scene scene)
    {
        if (Transform.Parent is null) Scene.Roots.Remove(this);
        SetSceneRecursive(scene);
        if (Transform.Parent is null) scene.Roots.Add(this);
    }

    void SetSceneRecursive(Scene scene)
    {
        Scene = scene;
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).GameObject.SetSceneRecursive(scene);
    }

    internal void HierarchyChanged()
    {
        if (Transform.Parent is null && !Scene.Roots.Contains(this)) Scene.Roots.Add(this);
        else if (Transform.Parent != null) Scene.Roots.Remove(this);
    }

    public override string ToString() => Name;
}
