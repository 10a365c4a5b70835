using System.Collections;
using System.Numerics;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;

namespace Plinkador.Battle;

// The defeat: the hero's fall, the bars leaving, the "LOSE" result and battle again.
public sealed partial class EpisodeScript
{
    bool _againPressed;
    /// <summary>The defeat card's cool light, behind it.</summary>
    public GameObject gamefinGloom = null!;

    /// <summary>The defeat with the hero's explosion.</summary>
    public void deadBehave()
    {
        Root.playSoundDead();
        chara.SetActive(false);
        setMissile(HeroX, -4f, 0f, 1);
        StartCoroutine(closeUpView(MagicViewSeconds));
        deadBehave0();
    }

    /// <summary>The defeat without the explosion: the bars leave and the result follows.</summary>
    public void deadBehave0()
    {
        HP_Gauge.Transform.LocalMove(new Vector3(-640, 0, 0), 0.6f).SetEase(Ease.InOutQuint);
        head.Transform.LocalMove(new Vector3(0, 300, 0), 0.6f).SetEase(Ease.InOutQuint);
        gauge.Transform.LocalMove(new Vector3(600, -350, 0), 0.6f).SetEase(Ease.InOutQuint);
        if (ParkBattle) openParkDialog();
        else showGameOver();
    }

    public void showGameOver()
    {
        gamefin.SetActive(true);
        gamefinBackground.Fade(1f, 0.4f).SetDelay(1.2f).OnComplete(() =>
        {
            QuietFieldForResult("audio/anime/gameover", "audio/bit/gameover");

            gamefinSubTtl.Value = "GAME OVER";
            gamefinTtl.Value = "";
            gamefinText.Value = "";
            gamefinText2.Value = "";
            gamefinNext.SetActive(false);
            gamefinHome.SetActive(false);
            layoutResultCard(twoButtons: Chara.lastHeart > 0);
            layoutDefeatCard();
            gamefinFrame.SetActive(true);
            gamefinFrame.Transform.LocalScale = new Vector3(1, 0, 0);
            gamefinFrame.Transform.Scale(Vector3.One, 0.4f).SetEase(Ease.OutSine).SetDelay(0.6f)
                .OnComplete(() => StartCoroutine(overHandler()));
        });
    }

    /// <summary>The defeat's card: the stage's monster that won stands under GAME OVER, the text below it, in the cool light.</summary>
    void layoutDefeatCard()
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

    public IEnumerator overHandler()
    {
        yield return finTTLHandler("LOSE");
        yield return new WaitForSeconds(0.4f);
        var root = Root;
        if (Chara.lastHeart > 0)
        {
            gamefinText.Value = "";
            yield return finTextHandler2(root.getText("battleagain"));
            yield return new WaitForSeconds(0.4f);
            Typewriter.PopButton(gamefinHome);
            yield return new WaitForSeconds(1.2f);
            Typewriter.PopButton(gamefinNext);
        }
        else
        {
            yield return finTextHandler(root.getText("nostamina"));
            yield return new WaitForSeconds(0.4f);
            Typewriter.PopButton(gamefinNext);
        }
    }

    /// <summary>Battle again: one stamina heart, and the same level and star level from the start.</summary>
    public void finishGame0()
    {
        // a second press would take a second heart
        if (_againPressed || Chara.lastHeart <= 0) return;
        _againPressed = true;
        Root.playSoundTap();
        gamefinFrame.Transform.Scale(new Vector3(1, 0, 0), 0.3f).SetEase(Ease.OutQuint).OnComplete(() =>
        {
            var root = Root;
            root.gamedata.charaData.lastHeart -= 1;
            root.gamedata.SaveData();
            Engine.Scenes.ReloadActiveScene();
        });
    }
}
