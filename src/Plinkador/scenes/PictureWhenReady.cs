using Plinkador.Art;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;
using Plinkador.Platform.UI;

namespace Plinkador.Scenes;

/// <summary>Shows a front picture that is painted on a worker: it fades in once ready, so the scene's first frame never waits for it.</summary>
public sealed class PictureWhenReady : Component
{
    public const float FadeSeconds = 0.3f;
    public string picture = "";

    protected override void Update()
    {
        if (!FrontArt.IsReady(picture)) return;
        Enabled = false;
        var img = GameObject.GetComponent<Image>()!;
        if (img.Sprite != null) return; // something else already showed a picture here
        img.Sprite = FrontArt.Get(picture);
        img.Color = Color.White.WithAlpha(0f);
        img.Fade(1f, FadeSeconds);
    }
}
