namespace Plinkador.Platform.UI;

/// <summary>
/// Holds the drawing of its object and everything under it to its rectangle (as seen on the screen,
/// so an upright rectangle): a reel window, where faces slide in and out of view.
/// </summary>
public sealed class RectMask : Component
{
}
