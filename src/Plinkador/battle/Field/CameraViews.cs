using System.Numerics;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Battle;

/// <summary>A camera set-up of the field: where it looks and how much it shows. The active view with the highest priority wins.</summary>
public sealed class CameraView : Component
{
    public int priority;
    /// <summary>Half the visible height in world units.</summary>
    public float orthoSize = 6.4f;
    /// <summary>Where the view looks, relative to its own position.</summary>
    public Vector2 focus;
}

/// <summary>
/// Drives the field camera from the views: blends towards the winning view and adds its shake.
/// Views are found among the objects the builder hands over. With reduced motion a close-up takes
/// the camera only part of the way from the field's own view (the lowest). A close-up near an edge
/// of the scenery stops where its own edge meets it, so neither the live field nor its still under
/// a dialog shows the void beyond.
/// </summary>
public sealed class FieldCamera : Component
{
    public Camera camera = null!;
    public List<CameraView> views = new();
    /// <summary>How fast the camera settles on a new view (per second).</summary>
    public float blend = 7f;
    /// <summary>The scenery's centre and half size in world units (a zero size: no limit).</summary>
    public Vector2 sceneryCentre, sceneryHalfSize;
    bool _placed;

    protected override void LateUpdate()
    {
        CameraView? best = null, field = null;
        foreach (var v in views)
        {
            if (!v || !v.GameObject.ActiveInHierarchy) continue;
            if (best == null || v.priority > best.priority) best = v;
            if (field == null || v.priority < field.priority) field = v;
        }
        if (best == null || field == null) return;
        var target = Target(best);
        float size = best.orthoSize;
        if (ReducedMotion.On)
        {
            target = Vector2.Lerp(Target(field), target, ReducedMotion.ViewScale);
            size = field.orthoSize + (size - field.orthoSize) * ReducedMotion.ViewScale;
        }
        var pos = camera.Transform.Position;
        float k = _placed ? 1f - MathF.Exp(-blend * Engine.Time.DeltaTime) : 1f;
        _placed = true;
        var c = Vector2.Lerp(new Vector2(pos.X, pos.Y), target, k);
        camera.OrthographicSize += (size - camera.OrthographicSize) * k;
        c = KeepInScenery(c, camera.OrthographicSize, sceneryCentre, sceneryHalfSize);
        camera.Transform.Position = new Vector3(c.X, c.Y, pos.Z);
        var shake = best.GameObject.GetComponent<CameraShake>();
        camera.ShakeOffset = shake != null ? new Vector2(shake.Offset.X, shake.Offset.Y) : Vector2.Zero;
    }

    /// <summary>The camera's centre moved in just far enough that a picture of that size shows no edge of the scenery.</summary>
    public static Vector2 KeepInScenery(Vector2 at, float orthoSize, Vector2 centre, Vector2 halfSize)
    {
        if (halfSize.X <= 0 || halfSize.Y <= 0) return at;
        var view = new Vector2(orthoSize * Screen.Width / Screen.Height, orthoSize);
        var reach = Vector2.Max(Vector2.Zero, halfSize - view);
        return Vector2.Clamp(at, centre - reach, centre + reach);
    }

    static Vector2 Target(CameraView v) => new Vector2(v.Transform.Position.X, v.Transform.Position.Y) + v.focus;
}
