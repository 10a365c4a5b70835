using System.Numerics;

namespace Plinkador.Platform.UI;

/// <summary>
/// A vertical (or horizontal) scroll view: drag the content inside the viewport (this object's
/// rectangle); it keeps moving with inertia when let go and stays within its bounds. The wheel
/// scrolls it too. <see cref="NormalizedPosition"/> runs 0 (bottom or left) to 1 (top or right).
/// </summary>
public sealed class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public Transform Content { get; set; } = null!;
    public bool Vertical { get; set; } = true;
    /// <summary>Fraction of speed kept per second after letting go.</summary>
    public float DecelerationRate { get; set; } = 0.135f;
    public float WheelStep { get; set; } = 120f;

    Vector2 _velocity;
    bool _dragging;
    Vector2 _lastPointer;

    /// <summary>Scroll range in content units: how far the content can move along the axis.</summary>
    float Range => Math.Max(0f, Vertical ? Content.Size.Y - Transform.Size.Y : Content.Size.X - Transform.Size.X);

    /// <summary>
    /// The content's offset along the axis: 0 shows the content's start (its bottom or left edge
    /// at the viewport's), Range its end. Content is laid out with its pivot at the bottom left.
    /// </summary>
    float Offset
    {
        get => Vertical ? -(Content.LocalPosition.Y - Bottom) : -(Content.LocalPosition.X - Left);
        set
        {
            var v = Math.Clamp(value, 0f, Range);
            var p = Content.LocalPosition;
            Content.LocalPosition = Vertical ? p with { Y = Bottom - v } : p with { X = Left - v };
        }
    }

    float Bottom => -Transform.Pivot.Y * Transform.Size.Y;
    float Left => -Transform.Pivot.X * Transform.Size.X;

    public float NormalizedPosition
    {
        get => Range <= 0 ? 0 : Offset / Range;
        set { _velocity = Vector2.Zero; Offset = Math.Clamp(value, 0f, 1f) * Range; }
    }

    public Vector2 Velocity => _velocity;

    /// <summary>Stops any coasting (the map does this when it jumps to a node).</summary>
    public void StopMovement() => _velocity = Vector2.Zero;

    /// <summary>
    /// Jumps so that the target's centre sits at the viewport's centre, or as near as the content's
    /// edges allow. False when the target is not inside this view's content.
    /// </summary>
    public bool CentreOn(Transform target)
    {
        bool inside = false;
        for (var t = target; t != null; t = t.Parent) if (t == Content) { inside = true; break; }
        if (!inside) return false;
        Matrix4x4.Invert(Transform.LocalToWorld, out var toView);
        var centre = Vector3.Transform(Vector3.Transform(Centre(target), target.LocalToWorld), toView);
        var mid = Centre(Transform);
        _velocity = Vector2.Zero;
        Offset += Vertical ? centre.Y - mid.Y : centre.X - mid.X;
        return true;
    }

    /// <summary>
    /// Scrolls a share of the viewport towards a direction on the canvas (what lies that way comes
    /// into view). False when the view does not scroll that way or is already at its end.
    /// </summary>
    public bool ScrollToward(Vector2 direction, float share)
    {
        float along = Vertical ? direction.Y : direction.X;
        if (along == 0) return false;
        var before = Offset;
        _velocity = Vector2.Zero;
        Offset += MathF.Sign(along) * share * (Vertical ? Transform.Size.Y : Transform.Size.X);
        return Offset != before;
    }

    /// <summary>A rectangle's centre in its own space (its pivot is at the origin).</summary>
    static Vector3 Centre(Transform t) => new((0.5f - t.Pivot.X) * t.Size.X, (0.5f - t.Pivot.Y) * t.Size.Y, 0);

    public void OnBeginDrag(PointerEventData e) { _dragging = true; _velocity = Vector2.Zero; _lastPointer = e.Position; }

    public void OnDrag(PointerEventData e)
    {
        var d = e.Position - _lastPointer;
        _lastPointer = e.Position;
        var along = Vertical ? d.Y : d.X;
        Offset -= along;
        var dt = Engine.Time.UnscaledDeltaTime;
        if (dt > 0) _velocity = Vector2.Lerp(_velocity, (Vertical ? new Vector2(0, along) : new Vector2(along, 0)) / dt, 0.5f);
    }

    public void OnEndDrag(PointerEventData e) => _dragging = false;

    public void OnScroll(PointerEventData e)
    {
        _velocity = Vector2.Zero;
        Offset -= (Vertical ? e.ScrollDelta.Y : e.ScrollDelta.X) * WheelStep;
    }

    protected override void Update()
    {
        if (_dragging || _velocity == Vector2.Zero) return;
        var dt = Engine.Time.UnscaledDeltaTime;
        var along = Vertical ? _velocity.Y : _velocity.X;
        var before = Offset;
        Offset -= along * dt;
        _velocity *= MathF.Pow(DecelerationRate, dt);
        if (_velocity.Length() < 1f || Offset == before) _velocity = Vector2.Zero;
    }
}
