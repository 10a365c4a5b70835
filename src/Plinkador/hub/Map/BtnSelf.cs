using System.Numerics;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;
using Plinkador.Platform.UI;

namespace Plinkador.Hub;

/// <summary>A map tap target: 1 the node, 2 its coin, 3 its wandering monster. It dips while held.</summary>
public sealed class BtnSelf : Component, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
{
    public LevelScript level = null!;
    public int type = 1;
    public Tween? tween;
    /// <summary>What dips when pressed: the node's picture group (the tap target itself is invisible).</summary>
    public Transform? pressTarget;

    Transform Target => pressTarget ?? Transform;

    public void OnPointerClick(PointerEventData e)
    {
        switch (type)
        {
            case 1: level.ClickEventHandler(); break;
            case 2: level.CoinGet(); break;
            case 3: level.ClickMonster(); break;
        }
    }

    public void OnPointerDown(PointerEventData e)
    {
        tween?.Kill();
        tween = Target.Scale(new Vector3(0.92f, 0.92f, 0.92f), 0.2f).SetEase(Ease.OutQuint);
    }

    public void OnPointerUp(PointerEventData e)
    {
        tween?.Kill();
        tween = Target.Scale(Vector3.One, 1.2f).SetEase(Ease.OutElastic);
    }
}
