using System.Collections;
using System.Numerics;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;

namespace Plinkador.Battle;

// The defeat: the hero's fall and the bars leaving; the result follows on the end's path (BattleEnd).
public sealed partial class EpisodeScript
{
    /// <summary>The defeat with the hero's explosion.</summary>
    public void DeadBehave()
    {
        Root.PlaySoundDead();
        chara.SetActive(false);
        SetMissile(HeroX, -4f, 0f, 1);
        StartCoroutine(CloseUpView(MagicViewSeconds));
        DeadBehave0();
    }

    /// <summary>The defeat without the explosion: the bars leave and the result follows.</summary>
    public void DeadBehave0()
    {
        HP_Gauge.Transform.LocalMove(new Vector3(-640, 0, 0), 0.6f).SetEase(Ease.InOutQuint);
        head.Transform.LocalMove(new Vector3(0, 300, 0), 0.6f).SetEase(Ease.InOutQuint);
        gauge.Transform.LocalMove(new Vector3(600, -350, 0), 0.6f).SetEase(Ease.InOutQuint);
        if (ParkBattle) park.Fall();
        else end.Lose();
    }
}
