namespace Plinkador.Platform.UI;

/// <summary>
/// Marks the button the back key presses: a dialog's close or "no". The key taps the one a tap could
/// reach now, so only the topmost dialog's, and leaves it alone while its dialog still moves (popping
/// in or folding away), so one press never closes two dialogs or one dialog twice.
/// </summary>
public sealed class BackButton : Component
{
}
