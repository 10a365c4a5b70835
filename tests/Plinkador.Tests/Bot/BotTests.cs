using Plinkador.Battle;
using Plinkador.Bot;
using Plinkador.Platform;
using Plinkador.Rig;

namespace Plinkador.Tests.Bot;

[RunsLong]
public class BotTests
{
    [Fact]
    public void TheBotWinsTheFirstLevelEveryTimeAndClearsItSoonerThanRandomAims()
    {
        int[] seeds = [1, 2, 3];
        var bot = seeds.Select(s => BotBattle.Play(1, 1, s)).ToList();
        foreach (var r in bot)
        {
            Assert.True(r.Outcome == BotOutcome.Won, r.ToString());
            Assert.Equal(12, r.Waves);
            Assert.True(r.Volleys >= 12, $"twelve waves need twelve turns: {r}");
        }
        // the same battles, let go at random among the same angles: a loss costs more than any win
        var random = seeds.Select(s => BotBattle.Play(1, 1, s, BotAim.Random)).ToList();
        static int Cost(BotResult r) => r.Outcome == BotOutcome.Won ? r.Volleys : 1000;
        Assert.True(bot.Sum(Cost) < random.Sum(Cost), $"bot: {string.Join("; ", bot)}\nrandom: {string.Join("; ", random)}");
        // taking the game's aim assist every turn plays as well as the bot's own search
        var assisted = seeds.Select(s => BotBattle.Play(1, 1, s, BotAim.Assist)).ToList();
        Assert.All(assisted, r => Assert.True(r.Outcome == BotOutcome.Won && r.Volleys >= 12, r.ToString()));
        Assert.True(assisted.Sum(Cost) < random.Sum(Cost), $"assist: {string.Join("; ", assisted)}");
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
        var angles = AimChoice.Searched;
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
