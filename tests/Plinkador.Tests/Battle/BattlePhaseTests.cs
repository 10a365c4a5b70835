using Plinkador.Battle;
using Plinkador.Platform;
using Plinkador.Rig;
using Plinkador.Tests.Battle.Attacks;
using static Plinkador.Battle.BattlePhase;

namespace Plinkador.Tests.Battle;

public class BattlePhaseTests
{
    [Theory]
    // the roads of a battle
    [InlineData(Opening, TurnStep, true)]
    [InlineData(Opening, Aiming, true)] // the tutorial's first aim
    [InlineData(TurnStep, BattlePhase.Attacks, true)]
    [InlineData(TurnStep, Aiming, true)]
    [InlineData(Aiming, Launching, true)]
    [InlineData(Aiming, Item, true)]
    [InlineData(Aiming, TurnStep, true)] // skip
    [InlineData(Launching, Volley, true)]
    [InlineData(Volley, TurnStep, true)]
    [InlineData(Volley, BossIntro, true)]
    [InlineData(Volley, Won, true)]
    [InlineData(BattlePhase.Attacks, BattlePhase.RevivalOffer, true)]
    [InlineData(BattlePhase.Attacks, Lost, true)]
    [InlineData(BattlePhase.RevivalOffer, BattlePhase.Attacks, true)] // revived
    [InlineData(BattlePhase.RevivalOffer, Lost, true)] // declined
    [InlineData(BossIntro, BattlePhase.SupportOffer, true)]
    [InlineData(BattlePhase.SupportOffer, Aiming, true)]
    [InlineData(Won, Leaving, true)]
    // what a battle never does
    [InlineData(Opening, Won, false)]
    [InlineData(Opening, Launching, false)]
    [InlineData(TurnStep, Launching, false)] // no volley outside the aim
    [InlineData(Launching, Aiming, false)]
    [InlineData(Volley, Aiming, false)]
    [InlineData(Volley, Lost, false)]
    [InlineData(Aiming, BattlePhase.RevivalOffer, false)] // hearts go only in the attacks
    [InlineData(BossIntro, TurnStep, false)] // the intro holds the turn step
    [InlineData(BossIntro, Won, false)]
    [InlineData(BattlePhase.SupportOffer, Won, false)]
    [InlineData(Lost, Won, false)]
    [InlineData(Won, Lost, false)]
    [InlineData(Won, Aiming, false)]
    [InlineData(Leaving, Won, false)]
    [InlineData(Launching, Launching, false)]
    public void TheTableAllowsTheBattlesMovesAndNoOthers(BattlePhase from, BattlePhase to, bool allowed) =>
        Assert.Equal(allowed, BattlePhaseRules.Allowed(from, to));

    [Fact]
    public void EveryPhaseCanBeReachedFromTheOpeningAndEveryOtherLeadsToAnEnd()
    {
        var all = Enum.GetValues<BattlePhase>();
        static HashSet<BattlePhase> Reach(BattlePhase start)
        {
            var seen = new HashSet<BattlePhase> { start };
            var todo = new Queue<BattlePhase>(seen);
            while (todo.TryDequeue(out var p))
                foreach (var n in BattlePhaseRules.From(p)) if (seen.Add(n)) todo.Enqueue(n);
            return seen;
        }
        Assert.Equal(all.ToHashSet(), Reach(Opening));
        var ends = all.Where(p => BattlePhaseRules.From(p).Count == 0).ToHashSet();
        Assert.Equal(new HashSet<BattlePhase> { Lost, Leaving }, ends);
        Assert.All(all, p => Assert.True(Reach(p).Overlaps(ends), p + " leads to no end"));
    }

    [Fact]
    public void AnIllegalMoveIsReportedThroughTheErrorPathAndThePhaseStays()
    {
        var errors = new ErrorReporter();
        string? where = null;
        errors.Reported += (_, w) => where = w;
        var phase = new BattlePhases(errors);
        phase.To(TurnStep);
        phase.To(Aiming);
        Assert.Equal((Aiming, 0), (phase.Current, errors.Count));
        phase.To(Won);
        phase.To(Volley);
        Assert.Equal((Won, 1), (phase.Current, errors.Count));
        Assert.Equal("battle phase", where);
        Assert.Contains("from Won to Volley", errors.Last!.Message);
    }

    [Fact]
    public void AnIllegalMoveFailsTheScenarioAtItsFrame()
    {
        var rig = GameRig.Battle(gameId: 1, gameLevel: 1);
        var failure = Assert.Throws<RigFailure>(() => rig.Ep.Phase.To(Won));
        Assert.Contains("the battle cannot move from Opening to Won", failure.Message);
    }

    [Fact]
    public void WhenTheLastAttackerClearsTheFieldTheTwoRunsOpenTheAimOnceAndAVolleyKeepsIt()
    {
        using var a = new AttackFixture(edit: c => c.ShotCounts[0] = 3);
        var ep = a.Ep;
        ep.turnNum = 3;
        a.Monster(column: 2, row: 8);
        a.Run(ep.EnemyAttack());
        // the attacker falls with its hit: the field is clear, so a turn step is forced while the
        // attacks end with a run of their own
        a.B.Rig.Until(() => ep.prepare, 10, "the first aim");
        a.Run(ep.SetDragon(-2.4f));
        a.Seconds(0.4); // past the end of the later run
        Assert.Contains(ep.Phase.Current, new[] { Launching, Volley });
        Assert.Equal(4, ep.turnNum);
    }

    [Fact]
    public void APlayedVolleyWalksFromTheAimThroughTheLaunchAndTheVolleyBackToTheAim()
    {
        var rig = GameRig.Battle(gameId: 1, gameLevel: 1, seed: 7);
        var walk = new List<BattlePhase> { rig.Ep.Phase.Current };
        void Note() { if (walk[^1] != rig.Ep.Phase.Current) walk.Add(rig.Ep.Phase.Current); }
        rig.UntilShown("gamefinNext");
        rig.Tap("gamefinNext");
        rig.Until(() => { Note(); return rig.Ep.prepare; }, 30, "the first aim");
        rig.Aim(-2.4f);
        rig.Until(() => { Note(); return walk.Contains(Volley) && rig.Ep.prepare; }, 30, "the second aim");
        Assert.Equal([Opening, TurnStep, Aiming, Launching, Volley, TurnStep, Aiming], walk);
    }
}
