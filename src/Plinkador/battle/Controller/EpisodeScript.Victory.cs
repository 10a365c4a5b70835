using System.Collections;
using System.Numerics;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;

namespace Plinkador.Battle;

// Deciding the win: the last monster after the last wave, or the boss; then the end's path (BattleEnd).
public sealed partial class EpisodeScript
{
    /// <summary>A monster died: the next wave, the boss or the win may follow.</summary>
    public void DeadMonster()
    {
        DropDead(bossList);
        if (bossBattle) return;
        DropDead(enemyList);
        int left = enemyList.Count;

        if (turnNum < turnMax)
        {
            if (left > 0) return;
            interruptDragon = true;
            // a volley in flight sees the flag and ends the turn itself
            if (is_shooting) return;
            DeleteDragons();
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
            StartCoroutine(StartFirstBoss());
            return;
        }

        // two monsters can die of one blow; the battle is won once
        if (gamefinishflag) return;
        Phase.To(BattlePhase.Won);
        interruptDragon = true;
        if (!is_shooting) DeleteDragons();
        float delay = 0.8f;
        if (overStage)
        {
            StartCoroutine(DeadPierrot());
            delay = 3.6f;
        }
        end.Win(delay);
    }

    /// <summary>The boss died: its guards go up in smoke and the battle is won.</summary>
    public void DeadBoss()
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
        if (!is_shooting) DeleteDragons();
        if (gamefinishflag) return;
        Phase.To(BattlePhase.Won);
        StartCoroutine(DeadBossIE());
    }

    IEnumerator DeadBossIE()
    {
        yield return new WaitForSeconds(1.2f);
        end.Win(1.2f);
    }

    /// <summary>The emergency battle's dark head breaks.</summary>
    public IEnumerator DeadPierrot()
    {
        yield return new WaitForSeconds(1.6f);
        countingUpHits = false;
        ClearHitTexts();
        ShakeField(2.4f);
        var boom = Place(explosionObject, new Vector3(-1f, 8f, -2f));
        if (boom != null) boom.Transform.LocalScale = new Vector3(3f);
        headDark.SetActive(false);
        headDark2.SetActive(true);
        Root.PlaySoundDead();
    }

    /// <summary>Takes destroyed and dead monsters off a list.</summary>
    static void DropDead(List<GameObject> list) => list.RemoveAll(go =>
    {
        var enemy = go ? go.GetComponent<EnemyScript>() : null;
        return enemy == null || go.DestroyRequested || enemy.life <= 0;
    });
}
