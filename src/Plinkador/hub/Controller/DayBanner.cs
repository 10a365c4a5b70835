using System.Collections;
using System.Numerics;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;
using Plinkador.Platform.UI;

namespace Plinkador.Hub;

/// <summary>
/// The "NEXT DAY" banner with its night music: a full-screen dim with a turning icon and a slow
/// caption, not a framed dialog, so it keeps its own three parts. <paramref name="run"/> types the caption on the hub.
/// </summary>
public sealed class DayBanner(Func<IEnumerator, Coroutine> run)
{
    public GameObject dayDialog = null!, dayIcon = null!;
    public Text dayText = null!;

    /// <summary>5.2 s from the dim fading in to the town music returning.</summary>
    public void Show()
    {
        var gm = GameManager.Instance!;
        gm.SetBGMBySet("audio/anime/bedtime", "audio/bit/bedtime");
        var dim = dayDialog.GetComponent<Image>()!;
        var icon = dayIcon.GetComponent<Image>()!;
        var it = dayIcon.Transform;
        dayDialog.SetActive(true);
        dayText.Value = "";
        dayIcon.SetActive(false);
        it.LocalScale = Vector3.Zero;
        it.LocalEulerAngles = Vector3.Zero;
        icon.Color = icon.Color.WithAlpha(0f);
        dim.Fade(1f, 0.3f).OnComplete(() =>
        {
            dayIcon.SetActive(true);
            icon.Fade(1f, 0.3f);
            it.Scale(Vector3.One, 0.3f).SetEase(Ease.OutSine).OnComplete(() =>
            {
                run(Caption("NEXT DAY"));
                it.LocalRotate(new Vector3(0, 0, -360), 2.4f, RotateMode.FastBeyond360).SetEase(Ease.InOutCubic).SetDelay(0.8f).OnComplete(() =>
                {
                    it.Scale(new Vector3(1.2f, 1.2f, 1.2f), 0.3f).SetEase(Ease.OutSine).SetDelay(0.8f);
                    icon.Fade(0f, 0.3f).SetDelay(0.8f).OnComplete(() =>
                    {
                        dayIcon.SetActive(false);
                        dayText.Value = "";
                        dim.Fade(0f, 0.3f).OnComplete(() =>
                        {
                            dayDialog.SetActive(false);
                            gm.SetBGMBySet("audio/anime/anime_04_loop", "audio/bit/town");
                        });
                    });
                });
            });
        });
    }

    /// <summary>Types the caption slowly, one character every 0.3 s at the normal text speed.</summary>
    IEnumerator Caption(string str) => TextPace.Type(dayText, str, 0.3f);
}
