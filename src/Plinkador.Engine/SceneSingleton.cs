namespace Plinkador.Platform;

/// <summary>
/// Base for controllers of which one lives at a time. The first one created registers itself;
/// a later one removes its own component and the registered one stays.
/// </summary>
public abstract class SceneSingleton<T> : Component where T : SceneSingleton<T>
{
    /// <summary>
    /// The registered controller; if it is missing or destroyed, the live scenes are searched
    /// and the find registered. Logs and returns null when none exists.
    /// </summary>
    public static T? Instance
    {
        get
        {
            var engine = Engine.Current;
            if (engine is null) return null;
            if (engine.Singletons.TryGetValue(typeof(T), out var reg) && reg is T t && t) return t;
            foreach (var c in engine.AllComponents)
                if (c is T found && !found.IsDestroyed)
                {
                    engine.Singletons[typeof(T)] = found;
                    return found;
                }
            Log.Write(typeof(T).Name + "をアタッチしているGameObjectはありません");
            return null;
        }
    }

    /// <summary>The registered controller, for code that cannot run without it: throws when there is none.</summary>
    public static T Required => Instance ?? throw new InvalidOperationException("no " + typeof(T).Name + " is alive");

    protected override void Awake()
    {
        var singletons = Engine.Singletons;
        if (singletons.TryGetValue(typeof(T), out var reg) && reg is Component other && other && !ReferenceEquals(other, this))
        {
            GameObject.Destroy(this);
            return;
        }
        singletons[typeof(T)] = this;
        OnSingletonAwake();
    }

    /// <summary>Awake of the registered instance only.</summary>
    protected virtual void OnSingletonAwake() { }
}
