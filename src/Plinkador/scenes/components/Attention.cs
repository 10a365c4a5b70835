using System.Numerics;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;

namespace Plinkador.Scenes;

/// <summary>A pulse that asks for a tap: a quick squeeze and an elastic bounce back every 1.7 s, the first at once.</summary>
public sealed class Attention : Component
{
    public const float Period = 1.7f;
    public float timeleft;

    protected override void Update()
    {
        timeleft -= Engine.Time.DeltaTime;
        if (timeleft > 0) return;
        timeleft = Period;
        // each dip takes the scale's slot from the last pulse's settling wobble
        Transform.Scale(new Vector3(0.9f), 0.1f).SetEase(Ease.OutQuint)
            .OnComplete(() => Transform.Scale(Vector3.One, 1f).SetEase(Ease.OutElastic));
    }
}
