using System.Reflection;
using Plinkador.Art;
using Plinkador.Platform;

namespace Plinkador.Tests.Scenes;

/// <summary>
/// What binds a controller to its scene: every public field that holds a scene object is assigned
/// and names the object it holds. The walk goes into a dialog (its root carries the field's name)
/// and into the controller's concerns, the game's own plain objects that hold scene objects of
/// their own (a concern's fields are named after their objects too).
/// </summary>
public static class SceneBinding
{
    /// <summary>The fields that are unassigned or name another object, as "path: what is wrong".</summary>
    public static List<string> Mismatches(object controller, IReadOnlyDictionary<string, string>? exceptions = null)
    {
        var found = new List<string>();
        Walk(controller, "", found, exceptions ?? new Dictionary<string, string>(), new HashSet<object>(ReferenceEqualityComparer.Instance));
        return found;
    }

    static void Walk(object owner, string path, List<string> found, IReadOnlyDictionary<string, string> exceptions, HashSet<object> seen)
    {
        if (!seen.Add(owner)) return;
        foreach (var f in owner.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var v = f.GetValue(owner);
            var at = path + f.Name;
            string? name = v switch
            {
                GameObject go => go.Name,
                Component c => c.GameObject.Name,
                DialogShell d => d.Root.Name,
                _ => null,
            };
            if (name != null)
            {
                var expected = exceptions.TryGetValue(f.Name, out var e) ? e : f.Name;
                if (name != expected) found.Add($"{at} is named {name}");
                continue;
            }
            if (v is null)
            {
                if (typeof(EngineObject).IsAssignableFrom(f.FieldType) || f.FieldType == typeof(DialogShell) || IsConcern(f.FieldType)) found.Add($"{at} is not assigned");
                continue;
            }
            if (IsConcern(f.FieldType)) Walk(v, at + ".", found, exceptions, seen);
        }
    }

    // a concern: a class of the battle or the hub itself that is not an engine object
    static bool IsConcern(Type t) =>
        t.IsClass && t.Assembly == typeof(DialogShell).Assembly && !typeof(EngineObject).IsAssignableFrom(t)
        && t.Namespace is "Plinkador.Battle" or "Plinkador.Hub";
}
