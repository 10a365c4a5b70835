namespace Plinkador.Platform.UI;

/// <summary>
/// Takes the keys before the button focus does, in the frame's input phase right after the pointer
/// events (so a key acts at the very point of the frame a tap or a release would).
/// </summary>
public interface IKeyHandler
{
    /// <summary>Handles this frame's keys; true when the arrows and Space are taken.</summary>
    bool OnKeys(InputState input);
}
