using System.Numerics;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Physics;
using Plinkador.Platform.Tweening;
using Plinkador.Platform.UI;

namespace Plinkador.Battle;

/// <summary>
/// A monster (also a minion or the boss). It knows nothing of the battle: the battle binds the
/// callbacks when it places the monster, and the monster calls them on hits and on its death.
/// </summary>
public sealed class EnemyScript : Component, ICollisionEnter2D
{
    public Action<float, float, float>? callBackExplosion;
    public Action<float, float, float>? callBackAttack;
    public Action<float, float, float>? callBackMissile;
    public Action<float, float, float, float, int>? callBackSpecial;
    public Action<string>? callBackAddText;
    public Action? callBackDeadMonster;
    public Action? callBackDeadBoss;

    public Text? text, text_1, text_2, text_3, text_4;
    public GameObject? text_go;
    public bool is_Boss;
    public Animator? m_animator;
    public int type = 1;
    public string EnemyName = "ロボ";
    public int life = 20;
    public int level;
    public float column = -1;
    public bool deading;
    LabelPop _pop;

    static GameManager? Root => GameManager.Instance;

    protected override void Start()
    {
        m_animator?.SetTrigger("Emotion");
        ShowLife();
    }

    public void SetLife(int n) { life = n; ShowLife(); }
    public void SetName(string n) => EnemyName = n;
    public string GetName() => EnemyName;
    public void SetLevel(int n) => level = n;
    public void SetColumn(float c) => column = c;
    public int CheckLevel() => level;
    public bool IsDead() => life <= 0;

    /// <summary>One row down: returns the new row.</summary>
    public int GetLevel() { level += 1; return level; }

    public void HideHP() => SetLabels("");
    public void ShowHP() => ShowLife();

    public void AttackEnemy()
    {
        if (type == 1) m_animator?.SetTrigger("Attack1");
        else if (type == 2) m_animator?.SetTrigger("Attack2");
    }

    /// <summary>For the special blast: a neighbour closer than <paramref name="dist"/> steps, not the hit one.</summary>
    public bool CheckFire(float col, int row, int dist)
    {
        float d = BlastRules.Distance(col, row, column, level);
        return BlastRules.Reaches(d, dist);
    }

    public void CancelRun() => StartCoroutine(StopRunning());

    System.Collections.IEnumerator StopRunning()
    {
        yield return new WaitForSeconds(0.3f);
        m_animator?.SetBool("Move", false);
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.GameObject.Tag != Tags.Ball) return;
        var shot = collision.GameObject.GetComponent<BallControlScript>();
        string name = shot?.colorname ?? "";
        int d = HitRules.ShotDamage(name, SkillLevel, Root?.superShotDamage ?? 10);
        var p = Transform.Position;
        if (name == "missile")
        {
            shot?.Finish();
            callBackMissile?.Invoke(p.X, p.Y, 0f);
        }
        else if (name == "special")
        {
            shot?.Finish();
            callBackSpecial?.Invoke(p.X, p.Y, -0.4f, column, level);
        }
        life -= d;
        if (life > 0)
        {
            callBackAddText?.Invoke(DamageText(d));
            callBackAttack?.Invoke(collision.Point.X, collision.Point.Y, -0.5f);
            Hurt();
            if (HitRules.EndsOnMonster(name)) Root?.PlaySoundRocket(); else Root?.PlaySoundAttack();
        }
        else if (!deading)
        {
            if (is_Boss)
            {
                m_animator?.ResetTrigger("HurtFront");
                m_animator?.SetTrigger("Die");
                callBackAddText?.Invoke(EnemyName + "をたおした！");
                callBackExplosion?.Invoke(p.X, p.Y, 0f);
                callBackDeadBoss?.Invoke();
                Root?.PlaySoundAttack();
                ColliderOff();
            }
            else
            {
                GameObject.Destroy(GameObject);
                callBackExplosion?.Invoke(p.X, p.Y, 0f);
                callBackAddText?.Invoke(EnemyName + "をたおした！");
                callBackDeadMonster?.Invoke();
                Root?.PlaySoundDead();
                ColliderOff();
                if (m_animator != null) GameObject.Destroy(m_animator);
            }
            deading = true;
        }
        PopLabels();
    }

    /// <summary>A chicken bomb or a special bomb.</summary>
    public void Bomb(int power) => GenericHit(HitRules.BombDamage(power, Root?.gamedata.charaData.SkillLevels[13] ?? 1), HitKind.Bomb);

    /// <summary>A minion's strike.</summary>
    public void Minion() => GenericHit(HitRules.MinionDamage(Root?.gamedata.charaData.SkillLevels[15] ?? 1), HitKind.Minion);

    /// <summary>A blast or a boss bomb of a given damage.</summary>
    public void Attack(int damage) => GenericHit(damage, HitKind.Attack);

    enum HitKind { Bomb, Minion, Attack }

    void GenericHit(int d, HitKind kind)
    {
        life -= d;
        var p = Transform.Position;
        if (life > 0)
        {
            callBackAddText?.Invoke(DamageText(d));
            Hurt();
            if (kind == HitKind.Bomb) Root?.PlaySoundAttack(); else Root?.PlaySoundEAttack();
            if (kind == HitKind.Attack) callBackMissile?.Invoke(p.X, p.Y, 0f);
        }
        else if (!deading)
        {
            deading = true;
            if (is_Boss)
            {
                callBackExplosion?.Invoke(p.X, p.Y, 0f);
                m_animator?.ResetTrigger("HurtFront");
                m_animator?.SetTrigger("Die");
                callBackAddText?.Invoke(EnemyName + "をたおした！");
                callBackDeadBoss?.Invoke();
                Root?.PlaySoundAttack();
            }
            else
            {
                GameObject.Destroy(GameObject);
                callBackExplosion?.Invoke(p.X, p.Y, 0f);
                if (m_animator != null) GameObject.Destroy(m_animator);
                callBackAddText?.Invoke(EnemyName + "をたおした！");
                callBackDeadMonster?.Invoke();
                Root?.PlaySoundDead();
            }
        }
        PopLabels();
    }

    static int SkillLevel(int n) => Root?.gamedata.charaData.SkillLevels[n] ?? 1;

    // a volley hits a monster with the same few damages over and over: each message is made once
    Dictionary<int, string>? _damageTexts;
    string? _damageTextsName;

    string DamageText(int d)
    {
        if (!ReferenceEquals(_damageTextsName, EnemyName)) { _damageTexts?.Clear(); _damageTextsName = EnemyName; }
        _damageTexts ??= new();
        if (!_damageTexts.TryGetValue(d, out var text)) _damageTexts[d] = text = EnemyName + "に" + d + "のダメージ！";
        return text;
    }

    void Hurt()
    {
        m_animator?.ResetTrigger("HurtFront");
        m_animator?.SetTrigger("HurtFront");
    }

    void ColliderOff()
    {
        var box = GameObject.GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = false;
    }

    void PopLabels()
    {
        if (life <= 0) { SetLabels(""); return; }
        if (text_go != null) _pop.Begin(text_go.Transform, 1.6f, Engine.Time.Time);
        ShowLife();
    }

    protected override void Update() => _pop.Step(Engine.Time.Time);

    void ShowLife() => SetLabels(NumberText.Of(life));

    void SetLabels(string s) => LifeLabels.Set(s, text, text_1, text_2, text_3, text_4);
}
