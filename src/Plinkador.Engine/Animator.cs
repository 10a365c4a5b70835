namespace Plinkador.Platform;

/// <summary>
/// An animation controller with named triggers and bools. The game sets them; the look of an
/// object (its procedural animation) listens to <see cref="Triggered"/> and reads the bools.
/// A trigger stays set until something consumes it, as in a state machine.
/// </summary>
public sealed class Animator : Component
{
    readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    readonly HashSet<string> _triggers = new(StringComparer.Ordinal);

    /// <summary>Raised when a trigger is set or a bool changes (name, new bool value or true for a trigger).</summary>
    public event Action<string, bool>? Triggered;

    /// <summary>How many times each trigger has been set (handy for checks and tests).</summary>
    public Dictionary<string, int> TriggerCounts { get; } = new(StringComparer.Ordinal);

    public void SetTrigger(string name)
    {
        _triggers.Add(name);
        TriggerCounts[name] = TriggerCounts.GetValueOrDefault(name) + 1;
        Triggered?.Invoke(name, true);
    }

    public void ResetTrigger(string name) => _triggers.Remove(name);

    /// <summary>Takes a pending trigger (true once per SetTrigger).</summary>
    public bool ConsumeTrigger(string name) => _triggers.Remove(name);

    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    public void SetBool(string name, bool value)
    {
        if (_bools.TryGetValue(name, out var old) && old == value) return;
        _bools[name] = value;
        Triggered?.Invoke(name, value);
    }

    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;
}
