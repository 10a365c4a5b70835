using System.Collections;
using System.Numerics;
using Plinkador.Battle;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;

namespace Plinkador.Tutorial;

// The dragon's fall: the coin announcement, the slow motion, the result panel and the way to the talk.
public sealed partial class TutorialScript
{
    public const string CoinToast = "GET DRAGON COIN !!";
    public const string CoinLine = "\n橙DRAGON COIN × 1";

    void Explosion(float x, float y, float z)
    {
        var ep = battle;
        var burst = ep.Place(explosionObject, new Vector3(x, y, z));
        if (burst != null) burst.Transform.LocalScale = new Vector3(2f);
        ep.ShakeField(0.6f);
        StartCoroutine(ToastShow(x, y, z));
    }

    /// <summary>The dragon coin: announced in the toast and flown to the hero; it is only shown, never stored.</summary>
    public IEnumerator ToastShow(float x, float y, float z)
    {
        var ep = battle;
        yield return new WaitForSeconds(0.6f);
        ToastText.Value = "";
        ep.OpenToast();
        var typing = StartCoroutine(ep.TypeToastText(CoinToast));
        Root.PlaySoundCoin();
        var coin = ep.Place(coinObject, new Vector3(x, y, -2f));
        ep.FlyToHero(coin);
        yield return typing;
    }

    /// <summary>A moment of slow motion as the dragon falls.</summary>
    public IEnumerator DeadPause()
    {
        Engine.Time.TimeScale = 0.6f;
        yield return new WaitForSeconds(0.6f);
        Engine.Time.TimeScale = 1f;
    }

    // a restart during the slow motion must not leave the next scene slowed down
    protected override void OnDestroy() => Engine.Time.TimeScale = 1f;

    void Victory()
    {
        var ep = battle;
        if (ep.Finished) return;
        ep.Win();
        yubi.SetActive(false);
        StartCoroutine(VictoryPanel());
    }

    IEnumerator VictoryPanel()
    {
        var ep = battle;
        var root = Root;
        gamefin.SetActive(true);
        gamefinBackground.Color = gamefinBackground.Color.WithAlpha(0f);
        yield return new WaitForSeconds(2.2f);
        gamefinBackground.Fade(1f, 0.4f);
        yield return new WaitForSeconds(0.4f);
        ep.FreezeField();
        ep.ClearHitTexts();
        ep.MoveTxtBox(-600f);
        root.SetBGM("audio/anime/victory", 1f);
        gamefinSubTtl.Value = "RESULT";
        gamefinTtl.Value = "";
        gamefinText.Value = "";
        gamefinNext.SetActive(false);
        gamefinFrame.SetActive(true);
        gamefinFrame.Transform.LocalScale = new Vector3(1, 0, 0);
        bool shown = false;
        gamefinFrame.Transform.Scale(Vector3.One, 0.4f).SetEase(Ease.OutSine).SetDelay(0.6f).OnComplete(() => shown = true);
        yield return new WaitUntil(() => shown);
        gamefinEffect.SetActive(true);
        yield return StartCoroutine(ep.FinTTLHandler("CLEAR!!"));
        yield return new WaitForSeconds(0.4f);
        yield return StartCoroutine(ep.FinTextHandler(root.GetText("dragon4") + CoinLine));
        yield return new WaitForSeconds(0.4f);
        Typewriter.PopButton(gamefinNext);
    }

    IEnumerator Leave()
    {
        var root = Root;
        root.FadeOutBGM();
        root.ShowLoading();
        yield return new WaitForSeconds(1.2f);
        root.NextTalk();
    }
}
