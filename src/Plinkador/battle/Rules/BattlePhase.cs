using Plinkador.Platform;

namespace Plinkador.Battle;

/// <summary>Where a battle stands; it stands in exactly one at a time.</summary>
public enum BattlePhase
{
    /// <summary>The title card and the opening talk, before the first turn step.</summary>
    Opening,
    /// <summary>Specials take effect, the next wave enters, the monsters step and the hero runs.</summary>
    TurnStep,
    /// <summary>The monsters (or the boss) that reached the hero strike.</summary>
    Attacks,
    /// <summary>The last heart went: the revival is offered.</summary>
    RevivalOffer,
    /// <summary>The player may aim, use an item or skip.</summary>
    Aiming,
    /// <summary>An item's run holds the aim (the chicken bomb).</summary>
    Item,
    /// <summary>The launch sequence sends the shots out.</summary>
    Launching,
    /// <summary>Every shot is out; a swipe may call them back; the last return ends it.</summary>
    Volley,
    /// <summary>The boss enters; the turn step waits.</summary>
    BossIntro,
    /// <summary>The support hero is offered before the boss fight.</summary>
    SupportOffer,
    /// <summary>The battle is won: the result card is up.</summary>
    Won,
    /// <summary>The win's next button was pressed: the payout and the way out run.</summary>
    Leaving,
    /// <summary>The battle is lost.</summary>
    Lost,
}

/// <summary>The moves a battle makes between its phases: one table, and the error an illegal move reports.</summary>
public static class BattlePhaseRules
{
    static readonly Dictionary<BattlePhase, BattlePhase[]> Moves = new()
    {
        // the tutorial opens the aim straight from its talk
        [BattlePhase.Opening] = [BattlePhase.TurnStep, BattlePhase.Aiming],
        // a field cleared meanwhile (a late blast) forces another step, or ends the battle
        [BattlePhase.TurnStep] = [BattlePhase.Attacks, BattlePhase.Aiming, BattlePhase.TurnStep, BattlePhase.BossIntro, BattlePhase.Won],
        // the attacker that was the last on the field clears it: a new step, the boss or the win
        [BattlePhase.Attacks] = [BattlePhase.RevivalOffer, BattlePhase.Lost, BattlePhase.Aiming, BattlePhase.TurnStep, BattlePhase.BossIntro, BattlePhase.Won],
        [BattlePhase.RevivalOffer] = [BattlePhase.Attacks, BattlePhase.Lost],
        [BattlePhase.Aiming] = [BattlePhase.Launching, BattlePhase.Item, BattlePhase.TurnStep, BattlePhase.BossIntro, BattlePhase.Won],
        [BattlePhase.Item] = [BattlePhase.Aiming, BattlePhase.TurnStep, BattlePhase.BossIntro, BattlePhase.Won],
        [BattlePhase.Launching] = [BattlePhase.Volley, BattlePhase.BossIntro, BattlePhase.Won],
        [BattlePhase.Volley] = [BattlePhase.TurnStep, BattlePhase.BossIntro, BattlePhase.Won],
        [BattlePhase.BossIntro] = [BattlePhase.SupportOffer],
        [BattlePhase.SupportOffer] = [BattlePhase.Aiming],
        [BattlePhase.Won] = [BattlePhase.Leaving],
        [BattlePhase.Leaving] = [],
        [BattlePhase.Lost] = [],
    };

    public static bool Allowed(BattlePhase from, BattlePhase to) => Moves[from].Contains(to);

    /// <summary>The phases a battle may move to from <paramref name="from"/>, in the table's order.</summary>
    public static IReadOnlyList<BattlePhase> From(BattlePhase from) => Moves[from];
}

/// <summary>
/// The battle's phase, moved only through <see cref="To"/>: a move the table does not allow is
/// reported through the engine's error path and the phase stays where it was.
/// </summary>
public sealed class BattlePhases(ErrorReporter errors)
{
    public BattlePhase Current { get; private set; } = BattlePhase.Opening;

    public bool Is(BattlePhase phase) => Current == phase;

    public void To(BattlePhase next)
    {
        if (!BattlePhaseRules.Allowed(Current, next))
        {
            errors.Report(new InvalidOperationException($"the battle cannot move from {Current} to {next}"), "battle phase");
            return;
        }
        Current = next;
    }

    /// <summary>Puts the battle in a phase without a move, for scenarios that lay out their own field.</summary>
    internal void Stage(BattlePhase phase) => Current = phase;
}
