namespace Plinkador.Platform.Desktop;

/// <summary>
/// Turns "which game keys are held now" (from the keyboard and a gamepad together) into down and up
/// events, so a hold reaches the game, and a recording, as events like every other input.
/// </summary>
public sealed class KeyHolds
{
    /// <summary>The keys the game reads as held; the rest are taps.</summary>
    public static readonly Key[] Holdable = [Key.Left, Key.Right, Key.Up, Key.Down, Key.FastForward];

    /// <summary>How far a stick must lean to press an arrow, and how far back to let it go (no flicker at the edge).</summary>
    public const float StickPress = 0.5f, StickRelease = 0.35f;

    readonly HashSet<Key> _held = new();

    public bool IsHeld(Key key) => _held.Contains(key);

    /// <summary>Queues a down for each key newly wanted and an up for each no longer wanted.</summary>
    public void Update(InputState input, Func<Key, bool> wanted)
    {
        foreach (var key in Holdable)
        {
            bool want = wanted(key);
            if (want && _held.Add(key)) input.QueueKey(new KeyInput(KeyAction.Down, key));
            else if (!want && _held.Remove(key)) input.QueueKey(new KeyInput(KeyAction.Up, key));
        }
    }

    /// <summary>Lets go of everything held (the window lost the focus: its key-ups would never come).</summary>
    public void ReleaseAll(InputState input) => Update(input, _ => false);

    /// <summary>Whether a stick axis counts as pressed in its positive direction, given whether it did last frame.</summary>
    public static bool Leans(float axis, bool wasHeld) => axis >= (wasHeld ? StickRelease : StickPress);
}
