namespace Plinkador.Battle;

/// <summary>
/// Aim arithmetic on screen pixels (origin bottom left). The pivot sits low under the hero, so an
/// aim is valid only when the finger is above it.
/// </summary>
public static class AimRules
{
    public const float RadToDeg = 57.29578f;

    /// <summary>Height of the pivot: the integer halves of the screen, the width's pushed down by 1.2.</summary>
    public static float PivotY(int width, int height) => height / 2 + (width / 2) * -1.2f;

    /// <summary>The pivot's x when a drag begins (integer divisions throughout).</summary>
    public static float BeginPivotX(int width, int column) =>
        column == -1 ? width / 2 : ((width / 8) * (column + 1)) / 8;

    /// <summary>The pivot's x while the finger moves: under the hero's column.</summary>
    public static float MovePivotX(int width, int column) =>
        column == -1 ? width / 2 : (2 * column + 1.5f) * width / 14f;

    /// <summary>The angle from the finger to the pivot; ±π straight above it.</summary>
    public static float Angle(float tx, float ty, float px, float py) => MathF.Atan2(px - tx, py - ty);

    /// <summary>Valid when more than 90 degrees from straight down; exactly 90 is not.</summary>
    public static bool IsValid(float rad) => MathF.Abs(rad * RadToDeg) > 90f;

    /// <summary>The unit launch direction of an angle: ±π is straight up.</summary>
    public static (float X, float Y) Direction(float rad) => (-MathF.Sin(rad), -MathF.Cos(rad));

    // Keys aim by tilt: degrees from straight up, to the right positive.

    /// <summary>Keys turn no further than this from straight up (a drag's limit is just short of 90).</summary>
    public const float KeyTiltLimit = 85f;
    /// <summary>One press (or the first frame of a hold) turns this many degrees.</summary>
    public const float KeyFineStep = 0.5f;
    /// <summary>A hold turns at the slow rate for a while, then speeds up to the fast rate (degrees a second).</summary>
    public const float KeySlowRate = 20f, KeyFastRate = 75f, KeySpeedUpAfter = 0.5f, KeySpeedUpOver = 1f;

    /// <summary>The aim angle of a tilt: ±π straight up, as a drag would give.</summary>
    public static float RadOfTilt(float tilt) => (tilt > 0 ? -MathF.PI : MathF.PI) + tilt / RadToDeg;

    /// <summary>The tilt of an aim angle (the inverse of <see cref="RadOfTilt"/> for valid angles).</summary>
    public static float TiltOfRad(float rad) => (rad > 0 ? rad - MathF.PI : rad + MathF.PI) * RadToDeg;

    /// <summary>How fast a key held this long turns the aim.</summary>
    public static float KeyTurnRate(float heldSeconds) =>
        heldSeconds <= KeySpeedUpAfter ? KeySlowRate
        : KeySlowRate + (KeyFastRate - KeySlowRate) * MathF.Min(1f, (heldSeconds - KeySpeedUpAfter) / KeySpeedUpOver);

    /// <summary>A tilt turned by some degrees, kept inside the keys' limit.</summary>
    public static float TurnTilt(float tilt, float by) => Math.Clamp(tilt + by, -KeyTiltLimit, KeyTiltLimit);
}
