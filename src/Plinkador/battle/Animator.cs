using Plinkador.Platform;

namespace Plinkador.Battle;

/// <summary>
/// Named triggers and bools, as an animation controller takes them. Looks on the same object
/// (<see cref="IAnimatorLook"/>) play the motion for each; a trigger waits until a look consumes
/// it, so setting one before the look has started still plays it.
/// </summary>
public sealed class Animator : Component
{
    readonly HashSet<string> _triggers = new(StringComparer.Ordinal);
    readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);

    public void SetTrigger(string name)
    {
        _triggers.Add(name);
        foreach (var look in Looks()) if (look.OnTrigger(name)) _triggers.Remove(name);
    }

    public void ResetTrigger(string name) => _triggers.Remove(name);

    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    public void SetBool(string name, bool value)
    {
        _bools[name] = value;
        foreach (var look in Looks()) look.OnBool(name, value);
    }

    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;

    protected override void Update()
    {
        if (_triggers.Count == 0) return;
        foreach (var name in _triggers.ToArray())
            foreach (var look in Looks())
                if (look.OnTrigger(name)) { _triggers.Remove(name); break; }
    }

    List<IAnimatorLook> Looks()
    {
        var list = new List<IAnimatorLook>();
        foreach (var c in GameObject.Components)
            if (c is IAnimatorLook l && c.IsActiveAndEnabled && c != this) list.Add(l);
        return list;
    }
}

/// <summary>Plays the motions behind an animator's names.</summary>
public interface IAnimatorLook
{
    /// <summary>Starts the motion of a trigger; false leaves it set for later.</summary>
    bool OnTrigger(string name);
    void OnBool(string name, bool value);
}
