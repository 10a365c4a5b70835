using Plinkador.Soak;

namespace Plinkador.Tests.Soak;

[RunsLong]
public class SoakTests
{
    static readonly SoakOptions Options = SoakOptions.Parse(["--park-volleys", "200"]);

    static BattlePlan Park(int park, int seed) => new(RunSeed: 0, Index: 0, seed, BattleKind.Park, GameId: 40, GameLevel: park * 112, park,
        Shots: 0, SkillLevel: 1, Minions: 0, Medicine: 0, AdsFill: false, ReviveChance: 0);

    [Theory]
    [InlineData(1, 3)]
    [InlineData(3, 8)]
    public void AParkRunWhoseHeroFallsEndsThroughTheParkCard(int park, int seed)
    {
        // a weak hero falls long before 200 volleys; the card's bonus and close buttons lead home
        var result = SoakBattle.Play(Park(park, seed), Options);
        Assert.True(result.Outcome == Outcome.Lost, $"{result.Outcome}: {result.Detail}");
    }

    [Fact]
    public void ABattleWonAsTheNextTurnOpensEndsThroughItsResultCard()
    {
        // its last monster falls while the hero runs to the next column: the aim opens behind the card
        var result = SoakBattle.Play(BattlePlan.Draw(101, 191), Options);
        Assert.True(result.Outcome == Outcome.Won, $"{result.Outcome}: {result.Detail}");
    }

    [Theory]
    // a drag held while a late blast cleared the field: letting go must launch nothing
    [InlineData(33, 7, Outcome.Won)]
    // a park run that fell while the menu was open: its card comes up over the menu and is answered
    [InlineData(80, 14, Outcome.Lost)]
    public void BattlesThatOnceStalledOrFailedEndAsAPlayersWould(int seed, int index, Outcome expected)
    {
        var result = SoakBattle.Play(BattlePlan.Draw(seed, index), SoakOptions.Parse([]));
        Assert.True(result.Outcome == expected, $"{result.Outcome}: {result.Detail}");
    }

    [Fact]
    public void ResultsComeBackInPlanOrderWhateverTheNumberOfWorkers()
    {
        var one = SoakOptions.Parse(["--battles", "3", "--seed", "4-5", "--park-volleys", "5"]);
        var plans = SoakRun.Plans(one);
        Assert.Equal([4, 4, 4, 5, 5, 5], plans.Select(p => p.RunSeed));
        var alone = SoakRun.Play(plans, one);
        var spread = SoakRun.Play(plans, one with { Workers = 3 });
        Assert.Equal(alone.Select(r => r.Outcome), spread.Select(r => r.Outcome));
        Assert.Equal(alone.Select(r => r.Detail), spread.Select(r => r.Detail));
    }

    [Theory]
    [InlineData("--seed 3", 3, 3, false)]
    [InlineData("--seed 2-5 --workers 4", 2, 5, false)]
    [InlineData("--help", 1, 1, true)]
    [InlineData("-h", 1, 1, true)]
    public void TheCommandLineReadsSeedRangesAndHelp(string line, int first, int last, bool help)
    {
        var o = SoakOptions.Parse(line.Split(' '));
        Assert.Equal(Enumerable.Range(first, last - first + 1), o.Seeds);
        Assert.Equal(help, o.Help);
    }

    [Theory]
    [InlineData("--seed 5-2")]
    [InlineData("--seed 1-2-3")]
    [InlineData("--seed")]
    [InlineData("--bogus")]
    public void ABadCommandLineIsRefused(string line) =>
        Assert.Throws<ArgumentException>(() => SoakOptions.Parse(line.Split(' ')));
}
