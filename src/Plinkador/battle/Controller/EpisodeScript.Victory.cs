using System.Collections;
using System.Numerics;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;

namespace Plinkador.Battle;

// Deciding the win: the last monster after the last wave, or the boss; then the "CLEAR!!" result.
public sealed partial class EpisodeScript
{
    /// <summary>A monster died: the next wave, the boss or the win may follow.</summary>
    public void deadMonster()
    {
        dropDead(bossList);
        if (bossBattle) return;
        dropDead(enemyList);
        int left = enemyList.Count;

        if (turnNum < turnMax)
        {
            if (left > 0) return;
            interruptDragon = true;
            // a volley in flight sees the flag and ends the turn itself
            if (is_shooting) return;
            deleteDragons();
            interruptDragon = false;
            ForceTurnStep(wait: true);
            return;
        }
        if (left > 0) return;

        var data = Chara;
        if (BossRules.EndsWithBoss(data.currentGameID, data.currentGameLevel))
        {
            bossBattle = true;
            Phase.To(BattlePhase.BossIntro);
            interruptDragon = true;
            StartCoroutine(startFirstBoss());
            return;
        }

        // two monsters can die of one blow; the battle is won once
        if (gamefinishflag) return;
        Phase.To(BattlePhase.Won);
        gamefin.SetActive(true);
        interruptDragon = true;
        if (!is_shooting) deleteDragons();
        float delay = 0.8f;
        if (overStage)
        {
            StartCoroutine(deadPierrot());
            delay = 3.6f;
        }
        gamefinBackground.Fade(1f, 0.4f).SetDelay(delay).OnComplete(victory);
    }

    /// <summary>The boss died: its guards go up in smoke and the battle is won.</summary>
    public void deadBoss()
    {
        while (bossList.Count > 0)
        {
            var go = bossList[0];
            var enemy = go ? go.GetComponent<EnemyScript>() : null;
            if (enemy != null && !go.DestroyRequested && enemy.life > 0)
            {
                var p = go.Transform.Position;
                Place(smokeObject, new Vector3(p.X, p.Y, -0.5f));
                GameObject.Destroy(go);
            }
            bossList.RemoveAt(0);
        }
        interruptDragon = true;
        if (!is_shooting) deleteDragons();
        if (gamefinishflag) return;
        Phase.To(BattlePhase.Won);
        StartCoroutine(deadBossIE());
    }

    IEnumerator deadBossIE()
    {
        yield return new WaitForSeconds(1.2f);
        gamefin.SetActive(true);
        gamefinBackground.Fade(1f, 0.4f).SetDelay(1.2f).OnComplete(victory);
    }

    /// <summary>The emergency battle's dark head breaks.</summary>
    public IEnumerator deadPierrot()
    {
        yield return new WaitForSeconds(1.6f);
        countingUpHits = false;
        ClearHitTexts();
        shakeField(2.4f);
        var boom = Place(explosionObject, new Vector3(-1f, 8f, -2f));
        if (boom != null) boom.Transform.LocalScale = new Vector3(3f);
        headDark.SetActive(false);
        headDark2.SetActive(true);
        Root.playSoundDead();
    }

    /// <summary>The victory presentation, once the backdrop has darkened.</summary>
    void victory()
    {
        QuietFieldForResult("audio/anime/victory", "audio/bit/victory");

        gamefinTtl.Value = "";
        gamefinText.Value = "";
        gamefinText2.Value = "";
        gamefinNext.SetActive(false);
        layoutResultCard(twoButtons: false);
        gamefinFrame.SetActive(true);
        gamefinFrame.Transform.LocalScale = new Vector3(1, 0, 0);
        gamefinFrame.Transform.Scale(Vector3.One, 0.4f).SetEase(Ease.OutSine).SetDelay(0.6f)
            .OnComplete(() => StartCoroutine(finHandler()));
    }

    const float RewardCountSeconds = 0.6f;

    /// <summary>The result of a win: "CLEAR!!", the reward, then the next button.</summary>
    public IEnumerator finHandler()
    {
        gamefinEffect.SetActive(true);
        yield return finTTLHandler("CLEAR!!");
        yield return new WaitForSeconds(0.4f);
        var root = Root;
        string Body(float shown) => ResultRules.ClearText(Chara.currentGameLevel, root.getText("savecity"), root.getText("treasure"),
            enemyType, getCoin, getMissileCoin, shown);
        // typed with the rewards at 0, then they count up to what was won
        yield return finTextHandler(Body(0f));
        for (float t = 0; t < RewardCountSeconds; t += Engine.Time.DeltaTime)
        {
            gamefinText.Value = TypingSteps.Colour(Body(Easing.Evaluate(Ease.OutQuad, t / RewardCountSeconds)));
            yield return null;
        }
        gamefinText.Value = TypingSteps.Colour(Body(1f));
        yield return new WaitForSeconds(0.4f);
        Typewriter.PopButton(gamefinNext);
    }

    /// <summary>
    /// The card of a result: the opening's monster picture gives its room to the longer texts,
    /// and battle again sits beside next when both are offered.
    /// </summary>
    void layoutResultCard(bool twoButtons)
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

    /// <summary>Takes destroyed and dead monsters off a list.</summary>
    static void dropDead(List<GameObject> list) => list.RemoveAll(go =>
    {
        var enemy = go ? go.GetComponent<EnemyScript>() : null;
        return enemy == null || go.DestroyRequested || enemy.life <= 0;
    });
}
