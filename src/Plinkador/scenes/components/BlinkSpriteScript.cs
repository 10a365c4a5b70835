using Plinkador.Platform;
using Plinkador.Platform.Tweening;
using Plinkador.Platform.UI;

namespace Plinkador.Scenes;

/// <summary>A slow breathing blink: the picture (or caption) fades to 0.3 and back, for ever.</summary>
public sealed class BlinkSpriteScript : Component
{
    public const float LowAlpha = 0.3f;
    public const float HalfPeriod = 1.2f;

    protected override void Start()
    {
        if (GameObject.GetComponent<Image>() is { } img)
            img.Fade(LowAlpha, HalfPeriod).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        else if (GameObject.GetComponent<Text>() is { } txt)
            txt.Fade(LowAlpha, HalfPeriod).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }
}
