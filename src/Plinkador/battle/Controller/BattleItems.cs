using System.Collections;
using System.Numerics;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;
using Plinkador.Platform.UI;

namespace Plinkador.Battle;

/// <summary>What the item bar asks of the battle.</summary>
public interface IItemHost
{
    /// <summary>The player's own moment: aiming is possible and nothing else runs.</summary>
    bool PlayerTurn { get; }
    /// <summary>Launches of each shot in the coming volley; more than one while rapid fire is on.</summary>
    int Copies { get; }
    BattlePhases Phase { get; }
    /// <summary>An item was spent: the hand goes, the toast names it, and the cat wall or rapid fire starts its show.</summary>
    void ItemSpent(int item);
    Coroutine StartCoroutine(IEnumerator routine);
}

/// <summary>The field as the chicken bomb's run moves it.</summary>
public interface IBombField
{
    /// <summary>The hero walks to the middle under the magic view, the item bar leaves and the throwing starts.</summary>
    IEnumerator WindUp();
    /// <summary>The throwing stops and the hero walks back to its column.</summary>
    void WindDown();
    /// <summary>The monsters a bomb picks from (the boss and its guards in the boss phase), and whether that phase is on.</summary>
    (List<GameObject> Targets, bool Boss) Targets();
    GameObject? Place(string template, Vector3 at);
}

/// <summary>
/// The item bar: cat wall, rapid fire and chicken bomb. A press spends an item only in the
/// player's own turn (else the button shakes its head); the chicken bomb's run is its own:
/// birds thrown one by one at the monsters, then the aim handed back.
/// </summary>
public sealed class BattleItems
{
    /// <summary>The counters on the three buttons.</summary>
    public Text magic1 = null!, magic2 = null!, magic3 = null!;
    /// <summary>The names on the three buttons.</summary>
    public Text magicText1_on = null!, magicText2_on = null!, magicText3_on = null!;

    static readonly Color NoneLeftRed = Color.Hex("#FF3B5C");

    readonly IItemHost _host;
    readonly IBombField _field;
    readonly Engine _engine;
    readonly string _bombTemplate, _explosionTemplate;
    readonly Tween?[] _refusedCue = new Tween?[4];

    public BattleItems(IItemHost host, IBombField field, Engine engine, string bombTemplate, string explosionTemplate)
    {
        _host = host;
        _field = field;
        _engine = engine;
        _bombTemplate = bombTemplate;
        _explosionTemplate = explosionTemplate;
    }

    static GameManager Root => GameManager.Required;
    static CharaData Chara => Root.gamedata.charaData;

    /// <summary>A chicken bomb run is going on: aiming waits for it, a second one is refused.</summary>
    public bool Bombing { get; private set; }

    /// <summary>The buttons' names and what is left of each item.</summary>
    public void ShowCounts()
    {
        var data = Chara;
        magic1.Value = "×" + data.item1;
        magic2.Value = "×" + data.item2;
        magic3.Value = "×" + data.item3;
    }

    public void ShowNames()
    {
        magicText1_on.Value = "CAT WALL";
        magicText2_on.Value = "RAPID FIRE";
        magicText3_on.Value = "CHICKEN BOMB";
    }

    public void fireSkill_1() => Spend(ItemRules.CatWall);

    public void fireSkill_2() => Spend(ItemRules.RapidFire);

    public void fireSkill_3()
    {
        if (!Spend(ItemRules.ChickenBomb)) return;
        _host.Phase.To(BattlePhase.Item);
        Bombing = true;
        _host.StartCoroutine(BombRun());
    }

    /// <summary>What every item does first; false (and a short cue) when the press spends nothing.</summary>
    bool Spend(int item)
    {
        var data = Chara;
        int count = item switch { ItemRules.CatWall => data.item1, ItemRules.RapidFire => data.item2, _ => data.item3 };
        var refusal = ItemRules.Check(item, count, _host.PlayerTurn, _host.Copies > 1, Bombing);
        if (refusal != ItemRefusal.None)
        {
            Refused(item, refusal);
            return false;
        }
        var root = Root;
        switch (item)
        {
            case ItemRules.CatWall: root.UseItem1(); break;
            case ItemRules.RapidFire: root.UseItem2(); break;
            default: root.UseItem3(); break;
        }
        Counter(item).Value = "×" + (item switch { ItemRules.CatWall => data.item1, ItemRules.RapidFire => data.item2, _ => data.item3 });
        _host.ItemSpent(item);
        return true;
    }

    Text Counter(int item) => item switch { ItemRules.CatWall => magic1, ItemRules.RapidFire => magic2, _ => magic3 };

    /// <summary>
    /// A press that spends nothing still answers: the button shakes its head, and with none left
    /// its counter flashes red.
    /// </summary>
    void Refused(int item, ItemRefusal why)
    {
        var counter = Counter(item);
        var button = counter.Transform.Parent;
        if (button == null) return;
        Root.PlaySoundBoyon();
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

    /// <summary>The hero walks to the middle and throws the birds one by one, then hands the aim back.</summary>
    IEnumerator BombRun()
    {
        var root = Root;
        yield return _field.WindUp();
        for (int i = 0; i < ItemRules.BombCount(Chara.SkillLevels[13]); i++)
        {
            var (targets, boss) = _field.Targets();
            if (targets.Count == 0) break;
            var target = targets[_engine.Random.Range(0, targets.Count)];
            var tp = target.Transform.Position;
            var enemy = target.GetComponent<EnemyScript>()!;
            bool isBoss = boss && enemy.is_Boss;

            var bomb = _field.Place(_bombTemplate, new Vector3(0, EpisodeScript.HeroY, -0.5f));
            root.PlaySoundThrow();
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
            root.PlaySoundDead();
            if (bomb) GameObject.Destroy(bomb);
            _field.Place(_explosionTemplate, new Vector3(tp.X, tp.Y, 0));
        }

        _field.WindDown();
        Bombing = false;

        // the aim comes back unless the battle moved on meanwhile: the bombs cleared the field
        // (its step brings the aim back and a volley then launched ends its own turn), the boss
        // came, or the battle was won
        if (_host.Phase.Is(BattlePhase.Item)) _host.Phase.To(BattlePhase.Aiming);
    }
}
