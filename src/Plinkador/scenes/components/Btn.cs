using System.Numerics;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;
using Plinkador.Platform.UI;

namespace Plinkador.Scenes;

/// <summary>
/// The press look of a button: it shrinks quickly while held and springs back with a wobble when
/// let go; an optional pressed caption swaps in while held. Off (<see cref="SetEnable"/> false) it
/// ignores the finger entirely.
/// </summary>
public sealed class Btn : Component, IPointerDownHandler, IPointerUpHandler
{
    public const float PressedScale = 0.9f;
    public const float PressSeconds = 0.2f;
    public const float ReleaseSeconds = 1.2f;

    public bool enable = true;
    public Tween? tween;
    public GameObject? text;
    public GameObject? textOn;

    protected override void Awake()
    {
        // this component is the press look: the plain button's own dip would fight it
        if (GameObject.GetComponent<Button>() is { } b) b.PressScale = 1f;
    }

    public void SetEnable(bool value)
    {
        enable = value;
        tween?.Kill();
    }

    public bool GetEnable() => enable;

    public void Down()
    {
        if (!enable) return;
        ShowCaption(pressed: true);
        tween?.Kill();
        tween = Transform.Scale(new Vector3(PressedScale), PressSeconds).SetEase(Ease.OutQuint);
    }

    public void Up()
    {
        if (!enable) return;
        ShowCaption(pressed: false);
        tween?.Kill();
        tween = Transform.Scale(Vector3.One, ReleaseSeconds).SetEase(Ease.OutElastic);
    }

    void ShowCaption(bool pressed)
    {
        if (text == null || textOn == null) return;
        text.SetActive(!pressed);
        textOn.SetActive(pressed);
    }

    public void OnPointerDown(PointerEventData e) => Down();
    public void OnPointerUp(PointerEventData e) => Up();
}
