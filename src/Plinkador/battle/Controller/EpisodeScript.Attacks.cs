using System.Collections;
using System.Numerics;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;

namespace Plinkador.Battle;

// The monsters' turn to strike: every monster steps down, those that reach the hero lunge, take a
// heart and are gone; in the boss phase the boss lunges instead. Losing the last heart hands over
// to the revival offer or the defeat.
public sealed partial class EpisodeScript
{
    /// <summary>The hero's name in the battle log.</summary>
    public const string HeroName = "ライム";

    /// <summary>The row at which a monster has reached the hero.</summary>
    public const int AttackRow = 9;

    /// <summary>The monsters step down; those that reach the hero attack.</summary>
    public IEnumerator EnemyAttack()
    {
        yield return new WaitForSeconds(1f);
        var data = Chara;
        bool twoSteps = ParkBattle && (data.parkLevel == 2 || data.parkLevel == 3);
        int i = 0;
        while (i < enemyList.Count)
        {
            var go = enemyList[i];
            var enemy = go ? go.GetComponent<EnemyScript>() : null;
            if (enemy == null) { enemyList.RemoveAt(i); continue; }

            int row = enemy.GetLevel();
            if (twoSteps && row != 1) row = enemy.GetLevel();
            var at = go.Transform.LocalPosition;
            if (row < AttackRow)
            {
                go.Transform.LocalMove(new Vector3(at.X, 4.5f - row, at.Z), 1f).SetEase(Ease.OutQuint);
                i++;
                continue;
            }

            float depth = enemy.type switch { 1 => -3.5f, 2 => -2f, _ => 4.5f - AttackRow };
            enemy.AttackEnemy();
            PutText(enemy.EnemyName + "のこうげき");
            go.Transform.LocalMove(new Vector3(HeroX, depth, at.Z), 1f).SetEase(Ease.OutQuint);
            yield return new WaitForSeconds(0.4f);

            StrikeHero();
            PutText(HeroName + "は1のダメージを受けた");

            if (isDying)
            {
                i = DropAttacker(go, i);
                yield return new WaitForSeconds(1.6f);
                revival.Open();
                while (isDying && !isDead) yield return new WaitForSeconds(0.1f);
                if (isDead) break;
                // revived: the attacker still counts as defeated
                DeadMonster();
                continue;
            }
            if (isDead)
            {
                DropAttacker(go, i);
                break;
            }
            yield return new WaitForSeconds(0.8f);
            i = DropAttacker(go, i);
            DeadMonster();
        }

        StepBoxes();
        if (gamefinishflag || bossBattle) yield break;
        if (!isDead)
        {
            yield return new WaitForSeconds(0.6f);
            NextPrepare();
        }
        else HideMessageBox();
    }

    /// <summary>The boss lunges at the hero and goes back to its place.</summary>
    public IEnumerator BossAttack()
    {
        yield return new WaitForSeconds(1f);
        // a copy: the list can be cleaned while the lunges run
        foreach (var go in bossList.ToList())
        {
            var enemy = go ? go.GetComponent<EnemyScript>() : null;
            if (enemy == null || !enemy.is_Boss) continue;
            if (isDead) break;

            var start = go.Transform.LocalPosition;
            float depth = enemy.type switch { 1 => -2f, 2 => -1f, _ => start.Y };
            float x = positionNum == -1 ? start.X : HeroX;
            enemy.AttackEnemy();
            PutText("大きな博士ロボのこうげき");
            go.Transform.LocalMove(new Vector3(x, depth, start.Z), 1f).SetEase(Ease.OutQuint);
            yield return new WaitForSeconds(0.4f);

            StrikeHero();
            ShakeField(BossAttackShake);
            PutText("");
            yield return new WaitForSeconds(0.8f);

            if (bossList.Count == 1) start.Y = 2f;
            if (go) go.Transform.LocalMove(start, 1f).SetEase(Ease.OutQuint);
        }

        StepBoxes();
        if (isDying)
        {
            yield return new WaitForSeconds(1.2f);
            revival.Open();
            // a declined offer sets isDead and leaves isDying as it was
            while (isDying && !isDead) yield return new WaitForSeconds(0.1f);
        }
        if (isDead)
        {
            HideMessageBox();
            yield break;
        }
        yield return new WaitForSeconds(0.6f);
        NextPrepare();
    }

    /// <summary>A lunge lands: sound, shake, flash at the hero and one heart.</summary>
    void StrikeHero()
    {
        Root.PlaySoundDamage();
        ShakeField(0.3f);
        SetAttack(HeroX, -4f, -0.5f);
        ReceiveDamage(1);
    }

    /// <summary>Destroys an attacker and takes it off the list; returns where the walk goes on.</summary>
    int DropAttacker(GameObject go, int index)
    {
        GameObject.Destroy(go);
        int at = enemyList.IndexOf(go);
        if (at < 0) return index;
        enemyList.RemoveAt(at);
        return at;
    }

    /// <summary>Every box steps one row down with the monsters.</summary>
    void StepBoxes()
    {
        boxList.RemoveAll(b => !b);
        foreach (var box in boxList)
        {
            var wall = box.GetComponent<WallScript>();
            if (wall == null) continue;
            int row = wall.GetLevel();
            var at = box.Transform.LocalPosition;
            box.Transform.LocalMove(new Vector3(at.X, 4.5f - row, at.Z), 1f).SetEase(Ease.OutQuint);
        }
    }

    void HideMessageBox() => txtBox.Transform.LocalMove(new Vector3(0, -600, 0), 0.6f).SetEase(Ease.InOutQuint);

    internal void ShakeField(float strength) => cinema_3.GetComponent<CameraShake>()?.SetShake(strength);

    /// <summary>The last heart is gone: a revival is offered once, otherwise the battle is lost.</summary>
    private partial void OnLifeLost()
    {
        if (revival.Available)
        {
            Phase.To(BattlePhase.RevivalOffer);
            Root.PlaySoundDead();
            chara.SetActive(false);
            SetMissile(HeroX, -4f, 0f, 1);
            StartCoroutine(CloseUpView(MagicViewSeconds));
        }
        else
        {
            Phase.To(BattlePhase.Lost);
            DeadBehave();
        }
    }

    // --- the hero's fall: the magic view of the items, kept here until that part of the battle
    // is built (its own entry point then takes over) ---

    const float MagicViewSeconds = 2.2f, ResumeViewSeconds = 0.6f;

    /// <summary>The close-up view at the hero's column for a while.</summary>
    IEnumerator CloseUpView(float seconds)
    {
        cinema_magic.Transform.Position = new Vector3(HeroX, -9f, -2.4f);
        cinema_magic.SetActive(true);
        yield return new WaitForSeconds(seconds);
        cinema_magic.SetActive(false);
    }
}
