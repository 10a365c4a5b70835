using System.Numerics;
using Plinkador.Core;
using Plinkador.Platform.Tweening;

namespace Plinkador.Battle;

// The hero's life: hearts, the life bar and the picture's colour aberration.
public sealed partial class EpisodeScript
{
    /// <summary>The last heart is gone: the revival offer or the defeat follows.</summary>
    private partial void OnLifeLost();

    /// <summary>The hero loses <paramref name="damage"/> hearts; 0 only redraws.</summary>
    public void ReceiveDamage(int damage)
    {
        currentHP -= damage;
        if (currentHP > 0)
        {
            charaAnim.SetBool("Damage", true);
            HP_Gauge.Transform.LocalMove(new Vector3(currentHP / (float)maxHP * 640f - 640f, 0, 0), 0.6f)
                .SetEase(Ease.InOutQuint).OnComplete(() => charaAnim.SetBool("Damage", false));
            for (int i = 0; i < heartList.Count; i++) if (i >= currentHP) heartList[i].SetActive(false);
            camera.Aberration = ReducedMotion.Soften((1f - currentHP / (float)maxHP) * 12f, ReducedMotion.AberrationScale);
        }
        else
        {
            foreach (var h in heartList) h.SetActive(false);
            camera.Aberration = ReducedMotion.Soften(36f, ReducedMotion.AberrationScale);
            OnLifeLost();
        }
    }
}
