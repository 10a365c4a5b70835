using System.Globalization;
using System.Numerics;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;
using Plinkador.Platform.UI;

namespace Plinkador.Battle;

/// <summary>The boss's life under the top bar: the fill follows the boss's life, and each blow makes it jolt.</summary>
public sealed class BossLifeBar : Component
{
    public Transform fill = null!, lag = null!;
    public Text value = null!;
    EnemyScript? _boss;
    int _max = 1, _shown = -1;

    /// <summary>The share of life left, 0 to 1.</summary>
    public float Ratio => _boss != null ? Math.Clamp((float)Math.Max(_boss.life, 0) / _max, 0f, 1f) : 0f;

    public void Show(EnemyScript boss)
    {
        _boss = boss;
        _max = Math.Max(1, boss.life);
        _shown = -1;
        GameObject.SetActive(true);
        Transform.LocalScale = new Vector3(1, 0, 1);
        Transform.Scale(Vector3.One, 0.4f).SetEase(Ease.OutBack);
        Refresh();
    }

    protected override void Update() => Refresh();

    void Refresh()
    {
        if (_boss == null) return;
        int life = _boss ? Math.Max(_boss.life, 0) : 0;
        if (life == _shown) return;
        bool hurt = _shown >= 0 && life < _shown;
        _shown = life;
        float r = Ratio;
        fill.LocalScale = new Vector3(r, 1, 1);
        value.Value = life.ToString(CultureInfo.InvariantCulture) + " / " + _max.ToString(CultureInfo.InvariantCulture);
        // the pale part shows what the last blow took, then drains after it
        lag.Scale(new Vector3(r, 1, 1), 0.6f).SetEase(Ease.InQuad).SetDelay(0.3f);
        if (!hurt) { lag.LocalScale = new Vector3(r, 1, 1); return; }
        Transform.LocalScale = new Vector3(1.04f, 1.25f, 1);
        Transform.Scale(Vector3.One, 0.3f).SetEase(Ease.OutElastic);
    }
}
