using System.Numerics;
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
/// Views are found among the objects the builder hands over.
/// </summary>
public sealed class FieldCamera : Component
{
    public Camera camera = null!;
    public List<CameraView> views = new();
    /// <summary>How fast the camera settles on a new view (per second).</summary>
    public float blend = 7f;
    bool _placed;

    protected override void LateUpdate()
    {
        CameraView? best = null;
        foreach (var v in views)
            if (v && v.GameObject.ActiveInHierarchy && (best == null || v.priority > best.priority)) best = v;
        if (best == null) return;
        var p = best.Transform.Position;
        var target = new Vector2(p.X, p.Y) + best.focus;
        var pos = camera.Transform.Position;
        float k = _placed ? 1f - MathF.Exp(-blend * Engine.Time.DeltaTime) : 1f;
        _placed = true;
        var c = Vector2.Lerp(new Vector2(pos.X, pos.Y), target, k);
        camera.Transform.Position = new Vector3(c.X, c.Y, pos.Z);
        camera.OrthographicSize += (best.orthoSize - camera.OrthographicSize) * k;
        var shake = best.GameObject.GetComponent<CameraShake>();
        camera.ShakeOffset = shake != null ? new Vector2(shake.Offset.X, shake.Offset.Y) : Vector2.Zero;
    }
}
