using System.Collections;
using System.Numerics;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;

namespace Plinkador.Battle;

// The battle's side of the item bar (BattleItems): the cat wall's and rapid fire's show, the field
// as the chicken bomb moves it, and the magic view the other parts share.
public sealed partial class EpisodeScript : IItemHost, IBombField
{
    public BattleItems items = null!;
    Coroutine? _catBuild;

    /// <summary>The player's own moment: aiming is possible and nothing else runs.</summary>
    bool PlayerTurn => prepare && !drag && !is_shooting && !gamefinishflag && !settingBool && !isDead && !isDying;

    bool IItemHost.PlayerTurn => PlayerTurn;

    void IItemHost.ItemSpent(int item)
    {
        yubi.SetActive(false);
        OpenToast().OnComplete(() => ToastScaleY(0f, 0.3f).SetDelay(1.6f));
        TypeToast(ItemRules.Toast(item));
        magicUsing = true;
        if (item == ItemRules.CatWall) RaiseCatWall();
        else if (item == ItemRules.RapidFire) StartRapidFire();
    }

    void RaiseCatWall()
    {
        magic.Transform.LocalMove(MagicAway, BarSeconds).SetEase(Ease.InOutQuint);
        cinema_cat.SetActive(true);
        Root.PlaySoundPowerUp();
        ShowMagicCircle(HeroX, 0.2f);
        foreach (var cat in catList) if (cat) GameObject.Destroy(cat);
        catList.Clear();
        // a wall pressed while the last one is still going up replaces it whole
        if (_catBuild != null && !_catBuild.IsDone) StopCoroutine(_catBuild);
        _catBuild = StartCoroutine(FireSkillEN_1());
    }

    void StartRapidFire()
    {
        magic.Transform.LocalMove(MagicAway, BarSeconds).SetEase(Ease.InOutQuint);
        StartCoroutine(MagicCamera());
        Root.PlaySoundPowerUp();
        ShowMagicCircle(HeroX, 0f);
        timesDragon = ItemRules.RapidCopies(Chara.SkillLevels[12]);
    }

    void ShowMagicCircle(float x, float z)
    {
        magicCircle.Transform.LocalPosition = new Vector3(x, -4.7f, z);
        magicCircle.SetActive(true);
    }

    /// <summary>Six cats go up from the right edge to the left, one every 0.4 s.</summary>
    public IEnumerator FireSkillEN_1() => CatWall(ItemRules.CatLife(Chara.SkillLevels[11]));

    /// <summary>The cat wall with cats of the given life (the tutorial's break sooner).</summary>
    public IEnumerator CatWall(int life)
    {
        Root.PlaySoundCat();
        for (int i = 0; i < ItemRules.Cats; i++)
        {
            float x = 2.5f - i;
            var cat = Place(catObject, new Vector3(x, -5f, 0.1f));
            var wall = cat != null ? cat.GetComponent<WallScript>() : null;
            if (cat != null && wall != null)
            {
                wall.SetLife(life);
                wall.callBackExplosion = (px, py, _) => SetSmoke(px, py);
                wall.callBackAttack = SetAttack;
                catList.Add(cat);
            }
            SetSmoke(x, -5f);
            yield return new WaitForSeconds(0.4f);
        }
        yield return new WaitForSeconds(0.6f);
        cinema_cat.SetActive(false);
        magicCircle.SetActive(false);
    }

    /// <summary>The monsters a chicken bomb picks from: the boss and its guards in the boss phase.</summary>
    (List<GameObject> Targets, bool Boss) IBombField.Targets()
    {
        var list = bossBattle ? bossList : enemyList;
        list.RemoveAll(go => !go || go.DestroyRequested || go.GetComponent<EnemyScript>() is not { } e || e.IsDead());
        return (list, bossBattle);
    }

    IEnumerator IBombField.WindUp()
    {
        Root.PlaySoundPowerUp();
        cinema_magic.Transform.Position = new Vector3(0, -9f, -2.4f);
        cinema_magic.SetActive(true);
        chara_container.Transform.LocalMove(new Vector3(0, HeroY, HeroZ), 0.6f).SetEase(Ease.InOutQuint);
        yield return new WaitForSeconds(0.6f);

        ShowMagicCircle(0f, 0f);
        magic.Transform.LocalMove(MagicAway, BarSeconds).SetEase(Ease.InOutQuint);
        yield return new WaitForSeconds(2f);

        cinema_magic.SetActive(false);
        yield return new WaitForSeconds(0.4f);

        hitCount = 0;
        charaAnim.SetBool("Attack", true);
    }

    GameObject? IBombField.Place(string template, Vector3 at) => Place(template, at);

    void IBombField.WindDown()
    {
        charaAnim.SetBool("Attack", false);
        if (positionNum != -1)
            chara_container.Transform.LocalMove(new Vector3(positionNum - 2.5f, HeroY, HeroZ), 0.6f).SetEase(Ease.InOutQuint);
        magicCircle.SetActive(false);
    }

    /// <summary>The magic view on the hero for 2.2 s.</summary>
    public IEnumerator MagicCamera()
    {
        cinema_magic.Transform.Position = new Vector3(HeroX, -9f, -2.4f);
        cinema_magic.SetActive(true);
        yield return new WaitForSeconds(2.2f);
        cinema_magic.SetActive(false);
    }
}
