using System.Collections;
using System.Numerics;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;
using Plinkador.Platform.UI;

namespace Plinkador.Battle;

/// <summary>
/// The card over the field that opens a battle (the stage's title) and ends it (a win's or a
/// defeat's result). It is built by hand, not by the dialog kit: its backdrop lets the field show
/// through behind the title and its lights turn behind the card, so its parts are kept here, each
/// named after its object.
/// </summary>
public sealed class ResultCard
{
    public GameObject gamefin = null!, gamefinFrame = null!, gamefinEffect = null!;
    /// <summary>The defeat card's cool light, behind it.</summary>
    public GameObject gamefinGloom = null!;
    public Image gamefinBackground = null!;
    public Text gamefinTtl = null!, gamefinSubTtl = null!, gamefinText = null!, gamefinText2 = null!;
    public GameObject gamefinNext = null!, gamefinHome = null!;
    /// <summary>The opening card's picture of this stage's monster.</summary>
    public Image gamefinMonster = null!;

    public const float TypeStep = 0.1f;

    /// <summary>Types the title; a caller that yields it resumes when the whole text is shown.</summary>
    public IEnumerator TypeTitle(string str) => TextPace.Type(gamefinTtl, str, TypeStep, false);

    /// <summary>Types the body; "橙" turns the rest orange.</summary>
    public IEnumerator TypeText(string str) => TextPace.Type(gamefinText, str, TypeStep, true);

    /// <summary>Types the second body line; "橙" turns the rest orange.</summary>
    public IEnumerator TypeText2(string str) => TextPace.Type(gamefinText2, str, TypeStep, true);

    /// <summary>The frame, flat, grows open after a beat; <paramref name="opened"/> runs once it is open.</summary>
    public void Grow(Action opened)
    {
        gamefinFrame.SetActive(true);
        gamefinFrame.Transform.LocalScale = new Vector3(1, 0, 0);
        gamefinFrame.Transform.Scale(Vector3.One, 0.4f).SetEase(Ease.OutSine).SetDelay(0.6f).OnComplete(opened);
    }

    /// <summary>The frame folds flat.</summary>
    public Tween Fold() => gamefinFrame.Transform.Scale(new Vector3(1, 0, 0), 0.3f).SetEase(Ease.OutQuint);

    /// <summary>A result starts blank: its texts are typed and its buttons pop in later.</summary>
    public void Blank()
    {
        gamefinTtl.Value = "";
        gamefinText.Value = "";
        gamefinText2.Value = "";
        gamefinNext.SetActive(false);
        gamefinHome.SetActive(false);
    }

    /// <summary>
    /// A result's layout: the opening's monster picture gives its room to the longer texts,
    /// and battle again sits beside next when both are offered.
    /// </summary>
    public void LayOutResult(bool twoButtons)
    {
        if (gamefinMonster) gamefinMonster.GameObject.SetActive(false);
        foreach (var t in new[] { gamefinText, gamefinText2 })
        {
            t.Transform.LocalPosition = new Vector3(0, -20, 0);
            t.Transform.Size = new Vector2(820, 300);
        }
        var size = new Vector2(twoButtons ? 390 : 440, 140);
        gamefinNext.Transform.LocalPosition = new Vector3(twoButtons ? 210 : 0, -340, 0);
        gamefinNext.Transform.Size = size;
        gamefinHome.Transform.LocalPosition = new Vector3(-210, -340, 0);
        gamefinHome.Transform.Size = size;
    }

    /// <summary>The defeat's card: the stage's monster that won stands under GAME OVER, the text below it, in the cool light.</summary>
    public void LayOutDefeat()
    {
        if (gamefinGloom) gamefinGloom.SetActive(true);
        if (gamefinMonster)
        {
            var holder = gamefinMonster.Transform.Parent!;
            holder.LocalPosition = new Vector3(0, 40, 0);
            gamefinMonster.GameObject.SetActive(true);
            gamefinMonster.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
            gamefinMonster.Transform.Scale(new Vector3(0.86f, 0.76f, 1f), 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
        foreach (var t in new[] { gamefinText, gamefinText2 })
        {
            t.Transform.LocalPosition = new Vector3(0, -150, 0);
            t.Transform.Size = new Vector2(820, 200);
        }
    }
}
