using Plinkador.Hub;

namespace Plinkador.Tests.Hub;

public class StaminaRulesTests
{
    [Theory]
    // hearts, max, elapsed s -> shown, stored, clock advances, time text
    [InlineData(1, 3, 0.0, 1, 1, false, "30:0")]
    [InlineData(1, 3, 1.0, 1, 1, false, "29:59")]
    [InlineData(1, 3, 1799.5, 1, 1, false, "0:1")]
    [InlineData(1, 3, 2700.0, 2, 2, true, "15:0")]       // 45 minutes into a refill
    [InlineData(1, 3, 1800.0, 1, 2, true, "30:0")]       // exactly one interval: b is 1, not above it
    [InlineData(0, 3, 7200.0, 3, 3, false, "FULL")]      // projected 4 reaches the maximum at once
    [InlineData(0, 5, 5400.0, 3, 1, true, "30:0")]       // caught up one heart a second, the count shows all three
    [InlineData(6, 3, 99999.0, 6, 6, false, "FULL")]     // rewards above the maximum are kept
    [InlineData(3, 3, 10.0, 3, 3, false, "FULL")]
    public void ARefillSecondShowsAndStoresTheHearts(int hearts, int max, double elapsed, int shown, int stored, bool advance, string text)
    {
        var step = StaminaRules.Refill(hearts, max, elapsed);
        Assert.Equal((shown, stored, advance, text), (step.Shown, step.Hearts, step.AdvanceClock, step.TimeText));
        Assert.Equal(text == "FULL", step.Full);
    }

    [Theory]
    [InlineData(3, 1, 2, true)]   // full before: the refill starts now
    [InlineData(2, 1, 1, false)]
    [InlineData(6, 1, 5, true)]
    [InlineData(5, 3, 4, true)]
    [InlineData(0, 1, 0, false)]  // never below none
    [InlineData(-2, 1, 0, false)]
    public void SpendingAHeartRestartsTheClockOnlyFromFull(int hearts, int skill, int left, bool restart) =>
        Assert.Equal((left, restart), StaminaRules.Spend(hearts, skill));

    [Theory]
    [InlineData(1800, "30:0")]
    [InlineData(10799, "179:59")]
    [InlineData(65, "1:5")]
    public void MinutesHaveNoLeadingZeros(long s, string text) => Assert.Equal(text, StaminaRules.MinutesSeconds(s));

    [Theory]
    [InlineData(21599, "5:59:59")]
    [InlineData(3601, "1:0:1")]
    [InlineData(0, "0:0:0")]
    public void HoursHaveNoLeadingZeros(long s, string text) => Assert.Equal(text, StaminaRules.HoursMinutesSeconds(s));

    [Fact]
    public void TheStaminaSkillRaisesTheMaximum() => Assert.Equal(5, StaminaRules.Max(3));
}

public class HubClockTests
{
    static readonly DateTime Now = new(2026, 12, 23, 10, 0, 0);

    [Theory]
    [InlineData(2019, 13, 1, 0, 0, 0)]
    [InlineData(2019, 4, 31, 0, 0, 0)]
    [InlineData(2019, 2, 29, 0, 0, 0)]
    [InlineData(2020, 1, 1, 24, 0, 0)]
    [InlineData(0, 1, 1, 0, 0, 0)]
    [InlineData(2020, 1, 1, 0, -1, 0)]
    public void ImpossibleDatesAreNotRead(int y, int mo, int d, int h, int mi, int s) => Assert.Null(HubClock.Read(y, mo, d, h, mi, s));

    [Fact]
    public void OnlyClocksBetweenTheFirstServerYearAndNowAreTrusted()
    {
        Assert.Equal(new DateTime(2020, 2, 29, 23, 59, 59), HubClock.Trusted(HubClock.Read(2020, 2, 29, 23, 59, 59), Now));
        Assert.Null(HubClock.Trusted(new DateTime(2018, 12, 31), Now));
        Assert.Null(HubClock.Trusted(Now.AddSeconds(1), Now));
        Assert.Null(HubClock.Trusted(null, Now));
    }

    [Fact]
    public void AGiftTwoHoursFiftyNineAndAHalfOldHasThirtySecondsLeft()
    {
        var clock = Now.AddSeconds(-(2 * 3600 + 59 * 60 + 30));
        Assert.Equal(30, HubClock.Remaining(clock, HubClock.GiftSeconds, Now));
        Assert.Equal(0, HubClock.Remaining(clock, HubClock.GiftSeconds, Now.AddSeconds(30)));
        Assert.Null(HubClock.Remaining(clock, HubClock.GiftSeconds, Now.AddSeconds(30.5)));
    }

    [Theory]
    [InlineData("2026-12-23 23:59:59", false)]
    [InlineData("2026-12-23 23:59:59.5", false)] // still today: the day must not change twice
    [InlineData("2026-12-24 00:00:00", true)]  // after 23:59:59 of the stored day
    [InlineData("2026-12-30 12:00:00", true)]
    public void TheDayEndsAfterItsLastSecond(string now, bool ended) =>
        Assert.Equal(ended, HubClock.DayEnded(new DateTime(2026, 12, 23), DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture)));
}

public class MarkerRulesTests
{
    [Fact]
    public void ThreeStarNodesGetACoinOrAMonsterAndSetMarkersStay()
    {
        // level states are indexed by level number: nodes 1 and 3 are won with three stars, node 4 already has a coin
        var levels = new[] { -1, 3, 2, 3, 3, 0 };
        var states = new List<int> { 0, 0, 0, 1 };
        var draws = new Queue<int>([0, 4]);
        bool newCoin = MarkerRules.Roll(states, levels, 5, () => draws.Dequeue());
        Assert.Equal([MarkerRules.Monster, 0, MarkerRules.Coin, MarkerRules.Coin, 0], states);
        Assert.True(newCoin);
        Assert.Empty(draws);
    }

    [Fact]
    public void AnOldCoinIsNoNewCoin()
    {
        var states = new List<int> { 1 };
        Assert.False(MarkerRules.Roll(states, [-1, 3], 1, () => throw new InvalidOperationException("no roll")));
    }
}
