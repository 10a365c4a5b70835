namespace Plinkador.Platform.UI;

/// <summary>
/// The order of the dialogs on one layer (a scene's canvas). A dialog raised as it opens is drawn
/// over every dialog raised before it and takes the taps, whatever order the scene was built in; a
/// pinned object (a banner) stays over all of them, the one pinned last on top. Closing needs no
/// call: a closed dialog is switched off, so the taps fall through to the one raised before it.
/// <para>
/// The order is the layer's child order. The renderer draws siblings in that order and the event
/// system hands a tap to the last one drawn under the finger, so both follow the stack; the back
/// key taps the back button a tap could reach, so it reaches the topmost dialog's.
/// </para>
/// Dialogs and pinned objects are children of the layer that holds the stack.
/// </summary>
public sealed class DialogStack : Component
{
    readonly List<GameObject> _pinned = new();

    /// <summary>The stack of the layer the dialog sits on, or null where the layer keeps none.</summary>
    public static DialogStack? Of(GameObject dialog) => dialog.Transform.Parent?.GameObject.GetComponent<DialogStack>();

    /// <summary>Keeps <paramref name="top"/> over every dialog of the layer, and over what was pinned before it.</summary>
    public void Pin(GameObject top)
    {
        CheckOnLayer(top);
        _pinned.Remove(top);
        _pinned.Add(top);
        KeepPinnedOnTop();
    }

    /// <summary>Puts the dialog over every other dialog of the layer, under the pinned objects.</summary>
    public void Raise(GameObject dialog)
    {
        CheckOnLayer(dialog);
        if (_pinned.Contains(dialog)) return;
        dialog.Transform.SetAsLastSibling();
        KeepPinnedOnTop();
    }

    void KeepPinnedOnTop()
    {
        _pinned.RemoveAll(p => p.IsDestroyed);
        foreach (var p in _pinned) p.Transform.SetAsLastSibling();
    }

    void CheckOnLayer(GameObject go)
    {
        if (go.Transform.Parent != Transform)
            throw new ArgumentException($"'{go.Name}' is not a child of the dialog layer '{GameObject.Name}'", nameof(go));
    }
}
