using System.Collections;
using Plinkador.Art;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;
using Plinkador.Platform.UI;

namespace Plinkador.Scenes;

// The slide show behind the prompt: a new picture every 7.1 s after a first, longer look.
public sealed partial class StartScript
{
    public const float FirstLook = 8f;
    public const float SlideGap = 7.1f;
    public const float SlideMove = 0.8f;
    public const float SlideOffset = 1000f;

    IEnumerator SlideShow()
    {
        yield return new WaitForSeconds(FirstLook);
        Log.Write("T");
        yield return new WaitForSeconds(SlideGap);
        while (true)
        {
            imgCount++;
            int shown = imgCount;
            var t = sub.Transform;
            t.LocalMoveX(-SlideOffset, SlideMove).SetEase(Ease.InOutQuint).OnComplete(() =>
            {
                if (imgList.Count > 0) sub.GetComponent<Image>()!.Sprite = FrontArt.Get(imgList[shown % imgList.Count]);
                t.LocalPosition = t.LocalPosition with { X = SlideOffset };
                t.LocalMoveX(0f, SlideMove).SetEase(Ease.InOutQuint);
            });
            Log.Write("T");
            yield return new WaitForSeconds(SlideGap);
        }
    }
}
