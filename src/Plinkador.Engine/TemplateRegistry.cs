using System.Numerics;

namespace Plinkador.Platform;

/// <summary>
/// Templates by resource path ("enemy/Enemy1", "coin/OrangeCoin"): a factory builds the object
/// tree under the given parent; Awake runs after the whole tree exists.
/// </summary>
public sealed class TemplateRegistry
{
    readonly Engine _engine;
    readonly Dictionary<string, Func<Transform?, GameObject>> _factories = new(StringComparer.Ordinal);

    internal TemplateRegistry(Engine engine) { _engine = engine; }

    public void Register(string path, Func<Transform?, GameObject> factory) => _factories[path] = factory;

    public bool Has(string path) => _factories.ContainsKey(path);

    /// <summary>Builds the template at a local position under a parent (or at the root of the creation scene).</summary>
    public GameObject Instantiate(string path, Vector3 position, Transform? parent = null)
    {
        if (!_factories.TryGetValue(path, out var f)) throw new ArgumentException($"no template at '{path}'");
        _engine.BeginBatch();
        GameObject go;
        try
        {
            go = f(parent);
            go.Transform.LocalPosition = position;
        }
        finally { _engine.EndBatch(); }
        return go;
    }

    /// <summary>Null when the path has no template (a resource that cannot be loaded).</summary>
    public GameObject? TryInstantiate(string path, Vector3 position, Transform? parent = null) =>
        Has(path) ? Instantiate(path, position, parent) : null;
}
