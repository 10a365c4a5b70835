namespace Plinkador.Platform;

/// <summary>A loaded scene: its root objects in draw order.</summary>
public sealed class Scene
{
    internal Scene(string name, bool survivesChanges) { Name = name; SurvivesChanges = survivesChanges; }

    public string Name { get; }
    /// <summary>The root scene and the persistent scene are never unloaded by a single load.</summary>
    public bool SurvivesChanges { get; }
    public bool IsLoaded { get; internal set; }
    public List<GameObject> Roots { get; } = new();

    /// <summary>Depth-first walk of every object, active or not.</summary>
    public IEnumerable<GameObject> AllObjects()
    {
        var stack = new Stack<Transform>();
        for (int i = Roots.Count - 1; i >= 0; i--) stack.Push(Roots[i].Transform);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            yield return t.GameObject;
            for (int i = t.ChildCount - 1; i >= 0; i--) stack.Push(t.GetChild(i));
        }
    }

    public override string ToString() => Name;
}
