using Plinkador.Battle;
using Plinkador.Bot;
using Plinkador.Platform;
using Plinkador.Rig;

namespace Plinkador.Tests.Bot;

public class BotTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheBotWinsTheFirstLevelAtTheFirstStarLevel(int seed)
    {
        var r = BotBattle.Play(1, 1, seed);
        Assert.True(r.Outcome == BotOutcome.Won, $"seed {seed}: {r}");
        Assert.Equal(12, r.Waves);
        Assert.True(r.Volleys >= 12, $"twelve waves need twelve turns: {r}");
    }

    [Fact]
    public void TheMostMonsterHitsWinAndTheLowestRowCountsThreeTimes()
    {
        _ = new Platform.Engine(1);
        GameObject Monster(string name) => new(name);
        GameObject high = Monster("high"), low = Monster("low"), wall = new("wall");
        var rows = new Dictionary<GameObject, int> { [high] = 1, [low] = 4 };
        int? RowOf(GameObject go) => rows.TryGetValue(go, out var r) ? r : null;
        GuideRun Run(float rad, params GameObject[] touched) => new(rad, [], touched);

        // two hits high lose to one hit low (2 against 3)
        Assert.Equal(2.5f, AimChoice.Best([Run(2.0f, high, wall, high), Run(2.5f, wall, low)], RowOf));
        // equal scores: the run that meets its monster sooner, then the steeper
        Assert.Equal(2.2f, AimChoice.Best([Run(2.0f, wall, wall, low), Run(2.2f, low, wall)], RowOf));
        Assert.Equal(-3.0f, AimChoice.Best([Run(2.0f, low), Run(-3.0f, low)], RowOf));
        // only walls: no choice, the bot aims straight at a monster instead
        Assert.Null(AimChoice.Best([Run(2.0f, wall), Run(2.5f)], RowOf));
    }

    [Fact]
    public void CandidateAnglesSpanTheFieldAndEveryOneIsAValidAim()
    {
        var angles = AimChoice.Candidates(BotBattle.Angles);
        Assert.All(angles, a => Assert.True(AimRules.IsValid(a), $"{a} is no aim"));
        // flat left to flat right: the launch direction's x runs from -1 to 1 in order
        var xs = angles.Select(a => AimRules.Direction(a).X).ToList();
        Assert.Equal(xs.OrderByDescending(x => x), xs);
        Assert.True(xs[0] > 0.95f && xs[^1] < -0.95f, string.Join(", ", xs));
        // straight at a point, kept off the flat and the downward
        Assert.Equal(MathF.PI, MathF.Abs(AimChoice.Towards(new(0, -4.5f), new(0, 3))), 4);
        Assert.True(AimRules.IsValid(AimChoice.Towards(new(0, -4.5f), new(3, -5))));
    }
}
