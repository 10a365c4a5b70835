using System.Numerics;
using Plinkador.Platform.Tweening;

namespace Plinkador.Battle;

// Between turns the hero runs to a new column; aiming opens when the message box is down.
public sealed partial class EpisodeScript
{
    public const float HeroY = -4f, HeroZ = 0.3f;

    /// <summary>Moves the hero to a new random column and then lets the player aim.</summary>
    public void NextPrepare()
    {
        positionNum = TurnRules.NextHeroColumn(Engine.Random, positionNum);
        chara_container.Transform.LocalMove(new Vector3(positionNum - 2.5f, HeroY, HeroZ), 0.6f).SetEase(Ease.InOutQuint);
        MoveTxtBox(-600f).OnComplete(() =>
        {
            // a field cleared by the last attacker overlaps this run with its own step's: the
            // later run finds the aim open, or already taken, and leaves the battle where it is
            if (Phase.Current is BattlePhase.TurnStep or BattlePhase.Attacks) Phase.To(BattlePhase.Aiming);
        });
        magic.Transform.LocalMove(Vector3.Zero, 0.6f).SetEase(Ease.InOutQuint);
    }
}
