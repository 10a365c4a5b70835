using Plinkador.Platform;

namespace Plinkador.Core;

/// <summary>
/// How far the reduced-motion setting softens what moves only for the eye: shakes, flashes, the
/// camera's punches, the colour aberration, drifting backgrounds. Only what is drawn changes: every
/// timing, random draw and callback stays, so the play is the same with it on or off.
/// </summary>
public static class ReducedMotion
{
    /// <summary>Part of a shake's offset that is kept.</summary>
    public const float ShakeScale = 0.15f;
    /// <summary>Part of a flash's brightness and growth that is kept.</summary>
    public const float FlashScale = 0.35f;
    /// <summary>Part of the way a close-up view moves and zooms the camera from the field's own view.</summary>
    public const float ViewScale = 0.35f;
    /// <summary>Part of the colour aberration that is kept.</summary>
    public const float AberrationScale = 0.25f;

    public static bool On => GameManager.Instance?.gamedata.soundData.REDUCEDMOTION == true;

    /// <summary><paramref name="full"/>, or its part <paramref name="scale"/> while the setting is on.</summary>
    public static float Soften(float full, float scale) => On ? full * scale : full;

    /// <summary>A flash's colour <paramref name="full"/>, or only part of the way there from <paramref name="rest"/> while the setting is on.</summary>
    public static Color Soften(Color rest, Color full, float scale) => On ? Color.Lerp(rest, full, scale) : full;
}
