using System.Numerics;
using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Scenes;

/// <summary>
/// Shows the key focus: a gold ring around the focused button that breathes gently, following the
/// button as it moves, pops or shrinks. Hidden while the player uses the pointer.
/// </summary>
public sealed class FocusRing : Component
{
    /// <summary>How far the ring stands out of the button, in canvas pixels.</summary>
    public const float Margin = 26f;
    const float BreatheSpeed = 5f, BreatheBy = 5f;

    public Image ring = null!;

    protected override void LateUpdate()
    {
        var focus = Engine.Events.Focus;
        bool show = focus.Shown && focus.Focused is { IsDestroyed: false };
        if (ring.GameObject.ActiveSelf != show) ring.GameObject.SetActive(show);
        if (!show) return;
        var b = FocusLayout.Bounds(focus.Focused!);
        float grow = Margin + BreatheBy * (0.5f + 0.5f * MathF.Sin((float)Engine.Time.UnscaledTime * BreatheSpeed));
        ring.Transform.LocalPosition = new Vector3(b.Center, 0);
        ring.Transform.Size = b.Size + new Vector2(2 * grow);
    }
}
