using System.Collections.Concurrent;
using System.Reflection;

namespace Plinkador.Platform;

/// <summary>
/// Which per-frame methods a component class has, found once per class: the frame calls only the
/// components that have one, so pictures, colliders and the like cost nothing per frame.
/// </summary>
internal static class ComponentPhases
{
    public const int Fixed = 1, Update = 2, Late = 4;

    static readonly ConcurrentDictionary<Type, int> Known = new();

    public static int Of(Type type) => Known.GetOrAdd(type, static t =>
        (Overrides(t, "FixedUpdate") ? Fixed : 0) | (Overrides(t, "Update") ? Update : 0) | (Overrides(t, "LateUpdate") ? Late : 0));

    static bool Overrides(Type t, string name) =>
        t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType != typeof(Component);
}
