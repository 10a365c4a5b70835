using System.Numerics;
using Plinkador.Battle;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Physics;
using Plinkador.Platform.Tweening;

namespace Plinkador.Tutorial;

/// <summary>
/// The tutorial's dragon: every shot takes one life, and with its large life it outlasts the lessons
/// until the script makes it mortal.
/// </summary>
public sealed class DragonScript : Component, ICollisionEnter2D
{
    public const int StartLife = 10000;

    public int life = StartLife;
    public Animator? m_animator;
    /// <summary>The picture that flinches on a hit.</summary>
    public Transform? body;

    Action? _deadMonster, _deadPause;
    Action<string>? _addText;
    Action<float, float, float>? _explosion, _attack;
    Tween? _flinch;

    static GameManager? Root => GameManager.Instance;

    public void SetCallBack(Action deadMonster, Action deadPause, Action<string> addText,
        Action<float, float, float> explosion, Action<float, float, float> attack)
    {
        _deadMonster = deadMonster;
        _deadPause = deadPause;
        _addText = addText;
        _explosion = explosion;
        _attack = attack;
    }

    /// <summary>From now on the next hit brings it down.</summary>
    public void SetDeading() => life = 1;

    public void SetDamage()
    {
        m_animator?.SetTrigger("Damage");
        Flinch();
    }

    public bool Fallen => life <= 0;

    public void OnCollisionEnter2D(Collision2D collision)
    {
        // the aim guide's ball wears the same tag but is no shot
        if (Fallen || collision.GameObject.Tag != Tags.Ball || collision.GameObject.GetComponent<BallControlScript>() == null) return;
        life -= 1;
        if (life > 0)
        {
            _addText?.Invoke("ドラゴンに" + 1 + "のダメージ！");
            _attack?.Invoke(collision.Point.X, collision.Point.Y, -1f);
            SetDamage();
            Root?.PlaySoundAttack();
            return;
        }
        var p = Transform.Position;
        _explosion?.Invoke(p.X, p.Y, 0f);
        _addText?.Invoke("ドラゴンをたおした！");
        if (m_animator != null) GameObject.Destroy(m_animator);
        Root?.PlaySoundDead();
        _deadMonster?.Invoke();
        _deadPause?.Invoke();
        GameObject.Destroy(GameObject);
    }

    /// <summary>A short squash of the picture, so every hit reads.</summary>
    void Flinch()
    {
        if (body == null) return;
        _flinch?.Kill(complete: true);
        var b = body;
        _flinch = Tweens.To(GameObject, () => 0f, v => b.LocalScale = new Vector3(1f + 0.08f * MathF.Sin(v * MathF.PI), 1f - 0.08f * MathF.Sin(v * MathF.PI), 1f), 1f, 0.18f)
            .SetEase(Ease.Linear)
            .OnComplete(() => b.LocalScale = Vector3.One);
    }
}
