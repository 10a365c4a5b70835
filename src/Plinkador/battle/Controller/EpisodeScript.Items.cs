using System.Collections;
using System.Numerics;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;
using Plinkador.Platform.UI;

namespace Plinkador.Battle;

// The item bar: cat wall, rapid fire and chicken bomb; and the magic view the other parts share.
public sealed partial class EpisodeScript
{
    /// <summary>A chicken bomb run is going on: aiming waits for it, a second one is refused.</summary>
    public bool bombing;
    Coroutine? _catBuild;
    readonly Tween?[] _refusedCue = new Tween?[4];

    static readonly Color NoneLeftRed = Color.Hex("#FF3B5C");

    /// <summary>The player's own moment: aiming is possible and nothing else runs.</summary>
    bool PlayerTurn => prepare && !drag && !is_shooting && !gamefinishflag && !settingBool && !isDead && !isDying;

    public void fireSkill_1()
    {
        if (!itemStart(ItemRules.CatWall)) return;
        magic.Transform.LocalMove(MagicAway, BarSeconds).SetEase(Ease.InOutQuint);
        cinema_cat.SetActive(true);
        Root.playSoundPowerUp();
        showMagicCircle(HeroX, 0.2f);
        foreach (var cat in catList) if (cat) GameObject.Destroy(cat);
        catList.Clear();
        // a wall pressed while the last one is still going up replaces it whole
        if (_catBuild != null && !_catBuild.IsDone) StopCoroutine(_catBuild);
        _catBuild = StartCoroutine(fireSkillEN_1());
    }

    public void fireSkill_2()
    {
        if (!itemStart(ItemRules.RapidFire)) return;
        magic.Transform.LocalMove(MagicAway, BarSeconds).SetEase(Ease.InOutQuint);
        StartCoroutine(magicCamera());
        Root.playSoundPowerUp();
        showMagicCircle(HeroX, 0f);
        timesDragon = ItemRules.RapidCopies(Chara.SkillLevels[12]);
    }

    public void fireSkill_3()
    {
        if (!itemStart(ItemRules.ChickenBomb)) return;
        Phase.To(BattlePhase.Item);
        bombing = true;
        StartCoroutine(fireSkillEN_3());
    }

    /// <summary>What every item does first; false (and a short cue) when the press spends nothing.</summary>
    bool itemStart(int item)
    {
        var data = Chara;
        int count = item switch { ItemRules.CatWall => data.item1, ItemRules.RapidFire => data.item2, _ => data.item3 };
        var refusal = ItemRules.Check(item, count, PlayerTurn, timesDragon > 1, bombing);
        if (refusal != ItemRefusal.None)
        {
            itemRefused(item, refusal);
            return false;
        }
        yubi.SetActive(false);
        OpenToast().OnComplete(() => ToastScaleY(0f, 0.3f).SetDelay(1.6f));
        TypeToast(ItemRules.Toast(item));
        magicUsing = true;
        var root = Root;
        switch (item)
        {
            case ItemRules.CatWall: root.useItem1(); magic1.Value = "×" + data.item1; break;
            case ItemRules.RapidFire: root.useItem2(); magic2.Value = "×" + data.item2; break;
            default: root.useItem3(); magic3.Value = "×" + data.item3; break;
        }
        return true;
    }

    /// <summary>
    /// A press that spends nothing still answers: the button shakes its head, and with none left
    /// its counter flashes red.
    /// </summary>
    void itemRefused(int item, ItemRefusal why)
    {
        var counter = item switch { ItemRules.CatWall => magic1, ItemRules.RapidFire => magic2, _ => magic3 };
        var button = counter.Transform.Parent;
        if (button == null) return;
        Root.playSoundBoyon();
        _refusedCue[item]?.Kill(complete: true);
        var home = button.LocalPosition;
        _refusedCue[item] = Tweens.To(button.GameObject, () => 0f,
                v => button.LocalPosition = home + new Vector3(18f * MathF.Sin(v * 6f * MathF.PI) * (1f - v), 0, 0), 1f, 0.35f)
            .SetEase(Ease.Linear)
            .OnComplete(() => button.LocalPosition = home);
        if (why == ItemRefusal.NoneLeft)
        {
            counter.Color = NoneLeftRed;
            counter.TweenColor(Color.White, 0.6f).SetEase(Ease.InQuad);
        }
    }

    void showMagicCircle(float x, float z)
    {
        magicCircle.Transform.LocalPosition = new Vector3(x, -4.7f, z);
        magicCircle.SetActive(true);
    }

    /// <summary>Six cats go up from the right edge to the left, one every 0.4 s.</summary>
    public IEnumerator fireSkillEN_1() => catWall(ItemRules.CatLife(Chara.SkillLevels[11]));

    /// <summary>The cat wall with cats of the given life (the tutorial's break sooner).</summary>
    public IEnumerator catWall(int life)
    {
        Root.playSoundCat();
        for (int i = 0; i < ItemRules.Cats; i++)
        {
            float x = 2.5f - i;
            var cat = Place(catObject, new Vector3(x, -5f, 0.1f));
            var wall = cat != null ? cat.GetComponent<WallScript>() : null;
            if (cat != null && wall != null)
            {
                wall.SetLife(life);
                wall.callBackExplosion = (px, py, _) => setSmoke(px, py);
                wall.callBackAttack = setAttack;
                catList.Add(cat);
            }
            setSmoke(x, -5f);
            yield return new WaitForSeconds(0.4f);
        }
        yield return new WaitForSeconds(0.6f);
        cinema_cat.SetActive(false);
        magicCircle.SetActive(false);
    }

    /// <summary>The monsters a chicken bomb picks from: the boss and its guards in the boss phase.</summary>
    List<GameObject> BombTargets()
    {
        var list = bossBattle ? bossList : enemyList;
        list.RemoveAll(go => !go || go.DestroyRequested || go.GetComponent<EnemyScript>() is not { } e || e.IsDead());
        return list;
    }

    /// <summary>The hero walks to the middle and throws the birds one by one, then hands the aim back.</summary>
    public IEnumerator fireSkillEN_3()
    {
        var root = Root;
        root.playSoundPowerUp();
        cinema_magic.Transform.Position = new Vector3(0, -9f, -2.4f);
        cinema_magic.SetActive(true);
        chara_container.Transform.LocalMove(new Vector3(0, HeroY, HeroZ), 0.6f).SetEase(Ease.InOutQuint);
        yield return new WaitForSeconds(0.6f);

        showMagicCircle(0f, 0f);
        magic.Transform.LocalMove(MagicAway, BarSeconds).SetEase(Ease.InOutQuint);
        yield return new WaitForSeconds(2f);

        cinema_magic.SetActive(false);
        yield return new WaitForSeconds(0.4f);

        hitCount = 0;
        charaAnim.SetBool("Attack", true);
        for (int i = 0; i < ItemRules.BombCount(Chara.SkillLevels[13]); i++)
        {
            var targets = BombTargets();
            if (targets.Count == 0) break;
            var target = targets[Engine.Random.Range(0, targets.Count)];
            var tp = target.Transform.Position;
            var enemy = target.GetComponent<EnemyScript>()!;
            bool isBoss = bossBattle && enemy.is_Boss;

            var bomb = Place(bombObject, new Vector3(0, HeroY, -0.5f));
            root.playSoundThrow();
            if (bomb != null)
            {
                if (isBoss) bomb.Transform.LocalScale = new Vector3(2f);
                bomb.Transform.Move(new Vector3(0.9f * tp.X, 0.9f * tp.Y - 0.4f, isBoss ? -4.5f : -2.5f), 0.4f).SetEase(Ease.OutSine);
            }
            yield return new WaitForSeconds(0.4f);
            if (bomb) bomb!.Transform.Move(isBoss ? new Vector3(tp.X, tp.Y - 1, 1) : new Vector3(tp.X, tp.Y, -0.5f), 0.4f).SetEase(Ease.InSine);
            yield return new WaitForSeconds(0.4f);

            // the bird lands on the monster it was thrown at; one that fell meanwhile takes nothing
            int power = bomb ? bomb!.GetComponent<BirdScript>()?.GetPower() ?? 1 : 1;
            if (target && !target.DestroyRequested && !enemy.IsDead()) enemy.Bomb(power);
            root.playSoundDead();
            if (bomb) GameObject.Destroy(bomb);
            Place(explosionObject, new Vector3(tp.X, tp.Y, 0));
        }

        charaAnim.SetBool("Attack", false);
        if (positionNum != -1)
            chara_container.Transform.LocalMove(new Vector3(positionNum - 2.5f, HeroY, HeroZ), 0.6f).SetEase(Ease.InOutQuint);
        magicCircle.SetActive(false);
        bombing = false;

        // the aim comes back unless the battle moved on meanwhile: the bombs cleared the field
        // (its step brings the aim back and a volley then launched ends its own turn), the boss
        // came, or the battle was won
        if (Phase.Is(BattlePhase.Item)) Phase.To(BattlePhase.Aiming);
    }

    /// <summary>The magic view on the hero for 2.2 s.</summary>
    public IEnumerator magicCamera() => showMagicView(2.2f);

    /// <summary>The magic view on the hero for 0.6 s.</summary>
    public IEnumerator resumeCameraIE() => showMagicView(0.6f);

    IEnumerator showMagicView(float seconds)
    {
        cinema_magic.Transform.Position = new Vector3(HeroX, -9f, -2.4f);
        cinema_magic.SetActive(true);
        yield return new WaitForSeconds(seconds);
        cinema_magic.SetActive(false);
    }
}
