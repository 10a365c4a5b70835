using System.Collections;
using System.Numerics;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;

namespace Plinkador.Battle;

// The boss phase: the intro told as a little scene (alarm, guard rows, the boss), then the rule
// that every fallen guard sends a bomb at the boss.
public sealed partial class EpisodeScript
{
    /// <summary>The boss's life bar at the top of the screen.</summary>
    public BossLifeBar bossBar = null!;

    /// <summary>The intro's view: the whole upper field, so the boss and every guard are in the picture.</summary>
    public GameObject cinema_boss = null!;

    /// <summary>How hard the boss's lunge shakes the field (a wave monster's shakes 0.3).</summary>
    public const float BossAttackShake = 1.2f, BossLandingShake = 1.6f;

    /// <summary>Everything that can still be hit in the boss phase: the guards and the boss, last placed first.</summary>
    public List<GameObject> BossPhaseTargets()
    {
        var targets = new List<GameObject>();
        for (int i = bossList.Count - 1; i >= 0; i--)
        {
            var go = bossList[i];
            var enemy = OnField(go) ? go.GetComponent<EnemyScript>() : null;
            if (enemy != null && enemy.life > 0) targets.Add(go);
        }
        return targets;
    }

    /// <summary>The boss intro, started when the last wave has been cleared.</summary>
    public IEnumerator StartFirstBoss()
    {
        // 1
        DeleteDragons();
        yield return new WaitForSeconds(0.6f);
        // 2
        gauge.Transform.LocalMove(new Vector3(600, -350, 0), 0.6f).SetEase(Ease.InOutQuint);
        txt.Value = "";
        moveText = "";
        MoveTxtBox(0f);
        countingUpHits = false;
        ClearHitTexts();
        positionNum = -1;
        chara_container.Transform.LocalMove(new Vector3(0, -4, 0.3f), 0.6f).SetEase(Ease.InOutQuint);
        yield return new WaitForSeconds(0.6f);
        // 3
        cinema_magic.Transform.Position = new Vector3(0, -8, -3);
        cinema_magic.SetActive(true);
        cinema_boss.SetActive(true);
        yield return StartCoroutine(AppearText(Root.GetText("feel")));
        // 4: the alarm twice, and a third time that stays until the touch
        for (int i = 0; i < 2; i++)
        {
            Root.PlaySoundAlert();
            bossAlert.SetActive(true);
            yield return new WaitForSeconds(0.6f);
            bossAlert.SetActive(false);
            yield return new WaitForSeconds(0.3f);
        }
        Root.PlaySoundAlert();
        bossAlert.SetActive(true);
        next.SetActive(true);
        yield return WaitTouch();
        // 5
        next.SetActive(false);
        PlaceGuardRows();
        // 6
        PlaceBoss();
        // 7
        Root.superShotDamage = BASE_HP;
        Root.PlaySoundDead();
        cinema_magic.GetComponent<CameraShake>()?.SetShake(4.6f);
        // the intro's own view is the one on screen: the landing shakes it hard, but keeps the field in sight
        cinema_boss.GetComponent<CameraShake>()?.SetShake(BossLandingShake);
        Root.SetBGMBySet("audio/anime/boss", "audio/bit/boss", 1f);
        // 8
        yield return StartCoroutine(AppearText(Root.GetText("bigmonster")));
        yield return new WaitForSeconds(0.6f);
        // 9
        next.SetActive(true);
        yield return WaitTouch();
        // 10
        next.SetActive(false);
        bossAlert.SetActive(false);
        timesDragon = 1;
        yubi.SetActive(true);
        support.Open();
        MoveTxtBox(-600f).OnComplete(() =>
        {
            SetBoss();
            cinema_3.SetActive(true);
            cinema.SetActive(true);
            magic.Transform.LocalMove(Vector3.Zero, 0.6f).SetEase(Ease.InOutQuint);
            Phase.To(BattlePhase.SupportOffer);
        });
    }

    /// <summary>Waits for a touch or key that goes down from the next frame on.</summary>
    IEnumerator WaitTouch()
    {
        yield return null;
        while (!Touch()) yield return null;
    }

    /// <summary>Two to four rows of four guards, no column left empty by two rows in a row.</summary>
    void PlaceGuardRows()
    {
        int count = BossRules.GuardRows(Chara.currentGameLevel);
        var rows = BossRules.GuardRowSet(() => GetEnemyList(BossRules.GuardsPerRow, BASE_HP), count);
        for (int r = 0; r < rows.Count; r++)
        {
            var row = rows[r];
            for (int c = 0; c < row.Count; c++)
                if (row[c] != 0) PlaceGuard(c, BossRules.FirstRowY - r, BossRules.FirstRowLevel + r);
        }
        prevEneList = new List<int>(rows[^1]);
    }

    void PlaceGuard(int column, float y, int level)
    {
        var go = Place(enemyObject, new Vector3(2.5f - column, y, 0));
        var enemy = go?.GetComponent<EnemyScript>();
        if (go == null || enemy == null) return;
        enemy.SetLife(BASE_HP);
        enemy.SetColumn(column);
        enemy.SetLevel(level);
        enemy.callBackExplosion += (x, yy, z) => SetBossAttack(x, yy, z, 1);
        BindBossPhase(enemy, missileRate: 1);
        bossList.Add(go);
        // the guards drop in from above, one after another
        go.Transform.LocalPosition = new Vector3(2.5f - column, y + 6f, 0);
        go.Transform.LocalMove(new Vector3(2.5f - column, y, 0), 0.5f).SetEase(Ease.OutBounce).SetDelay(0.05f * bossList.Count);
    }

    void PlaceBoss()
    {
        var at = new Vector3(0, BossRules.BossY, 0);
        var go = Place(enemyObject, at);
        var enemy = go?.GetComponent<EnemyScript>();
        if (go == null || enemy == null)
        {
            Log.Write("battle: no boss template " + enemyObject);
            return;
        }
        enemy.is_Boss = true;
        enemy.SetLife(BossRules.BossLife(Chara.currentGameLevel, BASE_HP));
        enemy.SetColumn(BossRules.BossColumn);
        enemy.SetLevel(BossRules.BossLevel);
        enemy.callBackExplosion += (x, y, z) => SetMissileCoin(x, y, z, 1);
        BindBossPhase(enemy, missileRate: 2);
        bossList.Add(go);
        boss = go;
        // it grows to its size with a bounce as the field shakes
        go.Transform.LocalScale = new Vector3(0.05f);
        go.Transform.Scale(new Vector3(BossRules.BossScale), 0.5f).SetEase(Ease.OutBack);
        bossBar.Show(enemy);
    }

    void BindBossPhase(EnemyScript enemy, float missileRate)
    {
        enemy.callBackMissile += (x, y, z) => SetMissile(x, y, z, missileRate);
        enemy.callBackSpecial += SetSpecial;
        enemy.callBackAttack += SetAttack;
        enemy.callBackAddText += AddText;
        enemy.callBackDeadMonster += DeadMonster;
        enemy.callBackDeadBoss += DeadBoss;
    }

    /// <summary>The boss steps to its place at the top of the field.</summary>
    public void SetBoss()
    {
        if (boss) boss.Transform.Move(new Vector3(0, BossRules.BossY, 0), 0.4f).SetEase(Ease.OutQuint);
    }

    /// <summary>A guard fell: its bomb flies at the boss and costs it a guard's life; the volley waits for it.</summary>
    public void SetBossAttack(float x, float y, float z, float rate)
    {
        bossAttackNum += 1;
        Place(smokeObject, new Vector3(x, y, z));
        Root.PlaySoundBoyon();
        var bomb = Place(bossAttackObject, new Vector3(x, y, z - 1));
        var target = boss;
        var to = target ? target.Transform.Position : new Vector3(0, BossRules.BossY, 0);
        void land()
        {
            var enemy = target ? target.GetComponent<EnemyScript>() : null;
            if (enemy != null && !enemy.IsDead() && !gamefinishflag)
            {
                Root.PlaySoundDead();
                enemy.Attack(BASE_HP);
                NextTurn(false);
            }
            if (bomb) GameObject.Destroy(bomb!);
        }
        if (bomb == null) { Tweens.DelayedCall(GameObject, 0.8f, land); return; }
        bomb.Transform.Move(new Vector3(to.X, to.Y, -1.6f), 0.8f).SetEase(Ease.InSine).OnComplete(land);
    }
}
