using System.Collections;
using System.Numerics;
using Plinkador.Platform;
using Plinkador.Art;
using Plinkador.Platform.Tweening;
using Plinkador.Platform.UI;

namespace Plinkador.Battle;

// The volley: one timed sequence that launches, in a fixed order and rhythm, the hero shot, the
// specials, the missiles and the eight regular kinds, then sends the minions and the special bombs.
public sealed partial class EpisodeScript
{
    /// <summary>The launch sequence, started by a valid release.</summary>
    public IEnumerator SetDragon(float r)
    {
        float W = BALL_WAIT;
        // one wait of each length for the whole volley, not one per shot: the scheduler reads a wait's
        // seconds as it is yielded
        WaitForSeconds tenth = new(0.1f), one = new(W), two = new(2 * W), shortOne = new(0.3f * W), longOne = new(0.7f * W);
        var data = Chara;

        interruptDragon = false;
        OpenVolley(r);
        bossAttackNum = 0;
        returnNum = 0;

        for (int count = 0; count < hero && !interruptDragon; count++)
        {
            yield return tenth;
            Launch(heroObject, r);
            Flash(ImpactSuperObject, r, 90f, scaled: false);
            Root.PlaySoundSuperShot();
            yield return one;
            yield return two;
        }
        for (int count = 0; count < special3 && !interruptDragon; count++)
        {
            Launch(addObject, r);
            Flash(ImpactObject, r, 90f);
            Root.PlaySoundThrow();
            yield return one;
            yield return one;
        }
        for (int count = 0; count < data.ShotCounts[8] && !interruptDragon; count++)
        {
            Launch(dragonObject8, r);
            Flash(ImpactFireObject, r, 95f);
            Root.PlaySoundThrow();
            yield return one;
            yield return one;
        }
        for (int count = 0; count < special1 && !interruptDragon; count++)
        {
            Launch(addObject, r);
            Flash(ImpactObject, r, 90f);
            Root.PlaySoundThrow();
            yield return shortOne;
            yield return longOne;
        }
        for (int kind = 7; kind >= 0; kind--)
        {
            string template = ShotTemplate(kind);
            for (int count = 0; count < data.ShotCounts[kind] && !interruptDragon; count++)
            {
                // the copies of one counted shot go out together, whatever happens meanwhile
                for (int copy = 0; copy < timesDragon; copy++)
                {
                    Launch(template, r);
                    Flash(ImpactObject, r, 90f);
                    Root.PlaySoundThrow();
                    yield return shortOne;
                }
                yield return longOne;
            }
        }
        charaAnim.SetBool("Attack", false);
        ShotsOut();

        for (int i = 0; i < data.monster && i < monsterList.Count && !interruptDragon && MonsterOnField(); i++)
            yield return MinionAttack(monsterList[i], W);
        CharaReset();
        if (special2 > 0 && !interruptDragon && MonsterOnField()) charaAnim.SetBool("Attack", true);

        for (int count = 0; count < special2 && !interruptDragon && MonsterOnField() && throwFlag; count++)
            yield return SpecialBomb();

        charaAnim.SetBool("Attack", false);
        if (interruptDragon)
        {
            DeleteDragons();
            interruptDragon = false;
            ForceTurnStep(false);
        }
        EndLaunch();
    }

    /// <summary>A launch sequence starts: the aim closes.</summary>
    public void BeginLaunch()
    {
        is_shooting = true;
        Phase.To(BattlePhase.Launching);
    }

    /// <summary>Every shot of the sequence is out: from now on a swipe may call them back.</summary>
    public void ShotsOut()
    {
        returnFlag = false;
        // a launch cut short by the win or the boss has left the volley behind already
        if (Phase.Is(BattlePhase.Launching)) Phase.To(BattlePhase.Volley);
    }

    public void EndLaunch() => is_shooting = false;

    string ShotTemplate(int kind) => kind switch
    {
        0 => dragonObject0,
        1 => dragonObject1,
        2 => dragonObject2,
        3 => dragonObject3,
        4 => dragonObject4,
        5 => dragonObject5,
        6 => dragonObject6,
        7 => dragonObject7,
        _ => dragonObject8,
    };

    /// <summary>Where shots leave from: under the hero, a little behind the field.</summary>
    Vector3 LaunchPoint => new(HeroX, BALL_START, -0.2f);

    /// <summary>Places a shot at the launch point, aimed, reporting its end as one return.</summary>
    public GameObject? Launch(string template, float r)
    {
        var go = Place(template, LaunchPoint);
        if (go == null) { NextTurn(false); return null; }
        var shot = go.GetComponent<BallControlScript>();
        if (shot == null)
        {
            // a template that cannot fly still owes its return, or the turn would never end
            SetSmoke(go.Transform.Position.X, go.Transform.Position.Y);
            GameObject.Destroy(go);
            NextTurn(false);
            return null;
        }
        shot.SetForce(r);
        // the same two callbacks for every shot, made once
        shot.callBackNext = _shotReturned ??= () => NextTurn(false);
        shot.callBackSmoke = _shotSmoke ??= SetSmoke;
        dragonList.Add(go);
        return go;
    }

    Action? _shotReturned;
    Action<float, float>? _shotSmoke;

    /// <summary>A launch flash one unit ahead along the launch direction, pointing along it.</summary>
    public GameObject? Flash(string template, float r, float e, bool scaled = true)
    {
        var (dx, dy) = AimRules.Direction(r);
        var go = Place(template, new Vector3(HeroX + dx, BALL_START + dy, -0.8f));
        if (go == null) return null;
        go.Transform.LocalEulerAngles = new Vector3(r * AimRules.RadToDeg + e, 90f, 0);
        if (scaled) go.Transform.LocalScale = new Vector3(0.4f);
        // a bright cone along the launch, and every picture kept flat to the screen
        var cone = new GameObject("cone", go.Transform);
        cone.Transform.Size = new Vector2(1.3f, 1.7f);
        cone.Transform.Pivot = new Vector2(0.5f, 0.1f);
        var img = cone.AddComponent<Image>();
        img.RaycastTarget = false;
        img.Sprite = BattleShotsArt.ConePicture;
        // by index: adding a component leaves the children as they are
        for (int i = 0; i < go.Transform.ChildCount; i++)
        {
            var child = go.Transform.GetChild(i).GameObject;
            if (child.GetComponent<Facing>() == null) child.AddComponent<Facing>().kind = Facing.Kind.Point;
        }
        return go;
    }

    /// <summary>Prunes vanished monsters and tells whether any is left to hit.</summary>
    bool MonsterOnField()
    {
        enemyList.RemoveAll(m => !m);
        bossList.RemoveAll(m => !m);
        return enemyList.Count > 0 || bossList.Count > 0;
    }

    GameObject? MinionTarget()
    {
        MonsterOnField();
        if (bossBattle) return bossList.Count > 0 ? bossList[^1] : null;
        return enemyList.Count > 0 ? enemyList[0] : null;
    }

    IEnumerator MinionAttack(GameObject minion, float W)
    {
        var home = minion.Transform.Position;
        var target = MinionTarget();
        if (target == null) yield break;
        var aim = target.Transform.Position - new Vector3(0, 1, 0);
        minion.Transform.Move(aim, 0.6f).SetEase(Ease.OutSine);
        yield return new WaitForSeconds(0.2f);
        minion.GetComponent<EnemyScript>()?.AttackEnemy();
        yield return new WaitForSeconds(0.4f);
        if (target)
        {
            Root.PlaySoundDamage();
            var at = target.Transform.Position;
            SetAttack(at.X, at.Y, at.Z);
            target.GetComponent<EnemyScript>()?.Minion();
        }
        minion.Transform.Move(home, 0.8f).SetEase(Ease.OutQuint).SetDelay(0.2f).OnComplete(() =>
        {
            if (!interruptDragon && throwFlag) NextTurn(false);
        });
        yield return new WaitForSeconds(W);
    }

    IEnumerator SpecialBomb()
    {
        GameObject? target;
        if (bossBattle) target = bossList.Count > 0 ? bossList[Engine.Random.Range(0, bossList.Count)] : null;
        else target = enemyList.Count > 0 ? enemyList[0] : null;
        if (target == null) yield break;
        var tp = target.Transform.Position;
        var hp = chara.Transform.Position;
        var enemy = target.GetComponent<EnemyScript>();
        bool isBoss = enemy != null && enemy.is_Boss;
        var bomb = Place(addObject, new Vector3(hp.X, hp.Y, -0.5f));
        Root.PlaySoundThrow();
        float zf = isBoss ? -4.5f : -2.5f;
        var hit = isBoss ? new Vector3(tp.X, tp.Y - 1, 1) : new Vector3(tp.X, tp.Y, -0.5f);
        if (bomb != null)
        {
            if (isBoss) bomb.Transform.LocalScale = new Vector3(2f);
            bomb.Transform.Move(new Vector3((hp.X + 9 * tp.X) / 10, (hp.Y + 9 * tp.Y) / 10, zf), 0.4f).SetEase(Ease.OutCirc);
        }
        yield return new WaitForSeconds(0.4f);
        if (bomb) bomb!.Transform.Move(hit, 0.4f).SetEase(Ease.InCirc);
        yield return new WaitForSeconds(0.4f);
        if (target && enemy != null && !enemy.IsDead()) enemy.Bomb(1);
        Root.PlaySoundDead();
        if (bomb) GameObject.Destroy(bomb);
        Place(explosionObject, new Vector3(tp.X, tp.Y, 0));
        if (!interruptDragon && throwFlag) NextTurn(false);
    }
}
