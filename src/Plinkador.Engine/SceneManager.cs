namespace Plinkador.Platform;

public enum LoadSceneMode { Single, Additive }

/// <summary>
/// An asynchronous scene load. Progress climbs to 0.9 over a couple of frames and stops there
/// while <see cref="AllowSceneActivation"/> is false; once allowed, the scene is built and
/// activated at the next frame's load point and progress reaches 1.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string name, LoadSceneMode mode) { SceneName = name; Mode = mode; }
    public string SceneName { get; }
    public LoadSceneMode Mode { get; }
    public float Progress { get; internal set; }
    public bool AllowSceneActivation { get; set; } = true;
    public bool IsDone { get; internal set; }
    public Scene? Scene { get; internal set; }
}

/// <summary>Scenes by name: registered builders, loaded scenes, the active scene.</summary>
public sealed class SceneManager
{
    readonly Engine _engine;
    readonly Dictionary<string, (Action<Scene> Build, bool Root)> _builders = new(StringComparer.Ordinal);
    readonly List<Scene> _loaded = new();
    readonly List<SceneLoadOperation> _pending = new();
    Scene? _building;

    internal SceneManager(Engine engine)
    {
        _engine = engine;
        Persistent = new Scene("DontDestroyOnLoad", survivesChanges: true) { IsLoaded = true };
        // Objects made before any scene is loaded (tests, tools) live in a scratch scene.
        Scratch = new Scene("scratch", survivesChanges: true) { IsLoaded = true };
    }

    /// <summary>Objects marked to survive scene changes.</summary>
    public Scene Persistent { get; }
    internal Scene Scratch { get; }
    public Scene? ActiveScene { get; private set; }
    public IReadOnlyList<Scene> Loaded => _loaded;

    /// <summary>Where a new root object goes: the scene being built, else the active scene.</summary>
    internal Scene CreationScene => _building ?? ActiveScene ?? Scratch;

    /// <summary>Registers a scene by name. A root scene survives every single load.</summary>
    public void Register(string name, Action<Scene> build, bool root = false) => _builders[name] = (build, root);

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    public bool IsLoaded(string name) => _loaded.Any(s => s.Name == name);

    /// <summary>How many scenes <see cref="LiveScene"/> counts: the same as <see cref="LiveScenes"/>, without an enumerator.</summary>
    public int LiveSceneCount => _loaded.Count + 2;

    public Scene LiveScene(int i) => i < _loaded.Count ? _loaded[i] : i == _loaded.Count ? Persistent : Scratch;

    /// <summary>Every scene whose objects are live: loaded ones, the persistent one, the scratch one.</summary>
    public IEnumerable<Scene> LiveScenes()
    {
        foreach (var s in _loaded) yield return s;
        yield return Persistent;
        yield return Scratch;
    }

    public SceneLoadOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!_builders.ContainsKey(name)) throw new ArgumentException($"scene '{name}' is not registered");
        var op = new SceneLoadOperation(name, mode);
        _pending.Add(op);
        return op;
    }

    /// <summary>Builds and activates a scene at once (launch, tests).</summary>
    public Scene LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var op = new SceneLoadOperation(name, mode) { Progress = 0.9f };
        Activate(op);
        return op.Scene!;
    }

    public SceneLoadOperation ReloadActiveScene() =>
        LoadSceneAsync(ActiveScene?.Name ?? throw new InvalidOperationException("no active scene"));

    public void DontDestroyOnLoad(GameObject go)
    {
        var root = go.Transform;
        while (root.Parent != null) root = root.Parent;
        root.GameObject.MoveToScene(Persistent);
    }

    /// <summary>The frame's load point: advances pending loads and activates allowed ones.</summary>
    internal void Tick()
    {
        if (_pending.Count == 0) return;
        foreach (var op in _pending.ToArray())
        {
            if (op.Progress < 0.9f) { op.Progress = Math.Min(0.9f, op.Progress + 0.45f); continue; }
            if (!op.AllowSceneActivation) continue;
            _pending.Remove(op);
            Activate(op);
        }
    }

    void Activate(SceneLoadOperation op)
    {
        var (build, root) = _builders[op.SceneName];
        if (op.Mode == LoadSceneMode.Single)
            foreach (var s in _loaded.ToArray())
                if (!s.SurvivesChanges) Unload(s);
        var scene = new Scene(op.SceneName, root) { IsLoaded = true };
        _loaded.Add(scene);
        if (op.Mode == LoadSceneMode.Single || ActiveScene is null || ActiveScene.SurvivesChanges && !root)
            ActiveScene = scene;
        var previous = _building;
        _building = scene;
        _engine.BeginBatch();
        try { build(scene); }
        finally
        {
            // a failed build still closes its batch, or no later object would ever wake
            _building = previous;
            _engine.EndBatch();
        }
        op.Scene = scene;
        op.Progress = 1f;
        op.IsDone = true;
    }

    void Unload(Scene s)
    {
        foreach (var go in s.Roots.ToArray()) _engine.DestroyNow(go);
        s.Roots.Clear();
        s.IsLoaded = false;
        _loaded.Remove(s);
        if (ActiveScene == s) ActiveScene = null;
    }
}
