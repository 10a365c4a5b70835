using Plinkador.Core;
using Plinkador.Hub;

namespace Plinkador.Tests.Hub;

public class RouletteRulesTests
{
    [Theory]
    [InlineData(0, 1087.5f)]
    [InlineData(1, 1132.5f)]
    [InlineData(7, 1402.5f)]
    public void TheWheelStopsThreeTurnsOnAndALittlePastItsSegment(int segment, float angle)
    {
        Assert.Equal(angle, RouletteRules.EndAngle(segment));
        Assert.Equal(segment, RouletteRules.SegmentAt(angle));
    }

    [Fact]
    public void EverySegmentEndsUnderThePointerAndTheTurnEasesOut()
    {
        for (int s = 0; s < RouletteRules.Segments; s++)
            Assert.Equal(s, RouletteRules.SegmentAt(RouletteRules.EndAngle(s)));
        float end = RouletteRules.EndAngle(3);
        Assert.Equal(0f, RouletteRules.AngleAt(0, end));
        Assert.Equal(end, RouletteRules.AngleAt(3f, end));
        // the first second covers more ground than the last
        Assert.True(RouletteRules.AngleAt(1f, end) > end - RouletteRules.AngleAt(2f, end));
        float last = -1;
        for (float t = 0; t <= 3f; t += 0.05f) { float a = RouletteRules.AngleAt(t, end); Assert.True(a >= last); last = a; }
    }

    [Theory]
    [InlineData(0, "GET RAPID × 1", 12, 0, 1, 0, 0, 0, 0)]
    [InlineData(1, "GET BOMB × 1", 13, 0, 0, 1, 0, 0, 0)]
    [InlineData(2, "GET STAR × 1", 16, 0, 0, 0, 1, 0, 0)]
    [InlineData(3, "GET CAT × 1", 11, 1, 0, 0, 0, 0, 0)]
    [InlineData(4, "GET CARD × 1", 18, 0, 0, 0, 0, 1, 0)]
    [InlineData(5, "GET MEDICINE × 1", 20, 0, 0, 0, 0, 0, 1)]
    [InlineData(6, "GET STAR × 2", 16, 0, 0, 0, 2, 0, 0)]
    [InlineData(7, "GET CARD × 1", 18, 0, 0, 0, 0, 1, 0)]
    public void GiftSegmentsPayTheirPrize(int s, string text, int picture, int cat, int rapid, int bomb, int star, int card, int medicine)
    {
        var c = new CharaData();
        var before = (c.item1, c.item2, c.item3, c.star, c.card, c.medicine);
        RouletteRules.Gift[s].Pay(c);
        Assert.Equal((before.item1 + cat, before.item2 + rapid, before.item3 + bomb, before.star + star, before.card + card, before.medicine + medicine),
            (c.item1, c.item2, c.item3, c.star, c.card, c.medicine));
        Assert.Equal(text, RouletteRules.Gift[s].Text);
        Assert.Equal(picture, RouletteRules.Gift[s].Picture);
    }

    [Fact]
    public void ItemWheelsOnZeroFiveTwoPayThreeThreeOne()
    {
        var c = new CharaData { item1 = 0, item2 = 1, item3 = 2 };
        Assert.Equal("CAT WALL × 3\nRAPID FIRE × 3\nCHICKEN BOMB × 1", RouletteRules.PayItems(c, 0, 5, 2));
        Assert.Equal((3, 4, 3), (c.item1, c.item2, c.item3));
    }

    static readonly DateTime Now = new(2026, 5, 1, 12, 0, 0);

    public static TheoryData<DateTime?, DateTime?, int, bool> Clocks => new()
    {
        { Now.AddHours(-3), Now, 3, true },
        { Now.AddHours(-3).AddSeconds(1), Now, 3, false },
        { Now.AddHours(-5), Now, 6, false },
        { null, Now, 3, true },            // a stored clock that is no date
        { Now.AddHours(-10), null, 3, false }, // no server time
        { Now.AddHours(2), Now, 3, false },   // a clock from the future waits
    };

    [Theory, MemberData(nameof(Clocks))]
    public void ReadyOnceTheHoursHaveRunAndOnlyWithServerTime(DateTime? stored, DateTime? now, int hours, bool ready) =>
        Assert.Equal(ready, RouletteRules.Ready(stored, now, hours));

    [Fact]
    public void AStoredClockThatIsNoDateReadsAsNone()
    {
        var c = new CharaData { lastGiftMonth = 13 };
        Assert.Null(HubClock.Gift(c));
        HubClock.WriteGift(c, Now);
        Assert.Equal(Now, HubClock.Gift(c));
    }
}
