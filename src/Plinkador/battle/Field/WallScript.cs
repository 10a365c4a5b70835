using System.Numerics;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Physics;
using Plinkador.Platform.Tweening;
using Plinkador.Platform.UI;

namespace Plinkador.Battle;

/// <summary>
/// A wall piece: the item box, a flower of the flower wall or a cat of the cat wall. Every shot
/// takes one life whatever its kind; a piece whose collider is a trigger breaks at the first touch.
/// </summary>
public sealed class WallScript : Component, ICollisionEnter2D, ITriggerEnter2D
{
    public Action<float, float, float>? callBackExplosion;
    public Action<float, float, float>? callBackAttack;
    public Action<string>? callBackAddText;
    public Action? callBackDeadMonster;
    public Action? callBackDeadBoss;

    public Text? text, text_1, text_2, text_3, text_4;
    public GameObject? text_go;
    public int life = 10;
    public int level;
    public bool is_cat = true;
    public GameObject? flower1, flower2, flower3, flower4, flower5, flower6, flower7;
    LabelPop _pop;
    bool _broken;

    static GameManager? Root => GameManager.Instance;

    protected override void Awake() => text_go?.SetActive(false);

    public void SetLife(int n) { life = n; SetLabels(Life()); }
    public void NotCat() => is_cat = false;
    public int GetLevel() { level += 1; return level; }
    public int CheckLevel() => level;
    public bool IsDead() => life <= 0;

    /// <summary>Shows one of the seven flowers, each one time in seven.</summary>
    public void Blossom()
    {
        var r = Engine.Random;
        GameObject? pick =
            r.Range(0, 7) == 0 ? flower1 :
            r.Range(0, 6) == 0 ? flower2 :
            r.Range(0, 5) == 0 ? flower3 :
            r.Range(0, 4) == 0 ? flower4 :
            r.Range(0, 3) == 0 ? flower5 :
            r.Range(0, 2) == 0 ? flower6 : flower7;
        pick?.SetActive(true);
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (_broken || collision.GameObject.Tag != Tags.Ball) return;
        var shot = collision.GameObject.GetComponent<BallControlScript>();
        if (shot != null && HitRules.EndsOnWall(shot.colorname)) shot.Finish();
        life -= 1;
        SetLabels(Life());
        var p = Transform.Position;
        if (life <= 0)
        {
            _broken = true;
            GameObject.Destroy(GameObject);
            callBackExplosion?.Invoke(p.X, p.Y, 0f);
            if (is_cat) Root?.PlaySoundCat(); else Root?.PlaySoundTap();
        }
        else
        {
            callBackAttack?.Invoke(collision.Point.X, collision.Point.Y, -0.5f);
            Root?.PlaySoundAttack();
        }
        Pop();
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (_broken || other.GameObject.Tag != Tags.Ball) return;
        _broken = true;
        var p = Transform.Position;
        GameObject.Destroy(GameObject);
        callBackExplosion?.Invoke(p.X, p.Y, 0f);
    }

    void Pop()
    {
        if (life <= 0) { SetLabels(""); return; }
        if (text_go == null) return;
        text_go.SetActive(true);
        _pop.Begin(text_go.Transform, 1.4f, Engine.Time.Time);
    }

    // the life shows only while it pops
    protected override void Update()
    {
        if (_pop.Step(Engine.Time.Time)) text_go?.SetActive(false);
    }

    string Life() => NumberText.Of(life);

    void SetLabels(string s) => LifeLabels.Set(s, text, text_1, text_2, text_3, text_4);
}
