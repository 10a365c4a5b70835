using System.Numerics;
using Plinkador.Platform;

namespace Plinkador.Battle;

/// <summary>
/// A flat picture under an object that is turned in depth (the hero turned about its upright axis,
/// a launch flash pointed along its forward axis). Drawn as is, the turn would squash the picture to
/// a sliver; this undoes it every frame and shows the turn as a lean or a pointing instead.
/// </summary>
public sealed class Facing : Component
{
    public enum Kind { Lean, Point }

    public Kind kind = Kind.Lean;
    /// <summary>Degrees of lean per degree of turn (lean kind).</summary>
    public float leanPerDegree = 0.3f;

    protected override void Start() => Apply();
    protected override void LateUpdate() => Apply();

    public void Apply()
    {
        var parent = Transform.Parent;
        if (parent == null) return;
        var e = parent.LocalEulerAngles;
        if (kind == Kind.Lean)
        {
            // the upright turn Y becomes a lean toward the aim: right of centre leans right
            float y = Wrap(e.Y);
            Transform.LocalEulerAngles = new Vector3(0, -e.Y, -Math.Clamp(y, -90f, 90f) * leanPerDegree);
        }
        else
        {
            // the parent is (a, 90, 0): its forward axis lies in the picture plane at (cos a, -sin a)
            float a = e.X * MathF.PI / 180f;
            float phi = MathF.Atan2(-MathF.Cos(a), -MathF.Sin(a)) * 180f / MathF.PI;
            Transform.LocalEulerAngles = new Vector3(0, -e.Y, phi + e.X);
        }
    }

    static float Wrap(float d)
    {
        d %= 360f;
        if (d > 180f) d -= 360f;
        if (d <= -180f) d += 360f;
        return d;
    }
}
