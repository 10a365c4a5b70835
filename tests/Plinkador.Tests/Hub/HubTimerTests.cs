using Plinkador.Core;
using Plinkador.Hub;

namespace Plinkador.Tests.Hub;

/// <summary>The hub's per-second refresh against a server clock: the first refresh with a time, one second in, sees 2026-12-23 10:00 UTC.</summary>
[RunsLong]
public class HubTimerTests
{
    static readonly DateTime Now = HubFixture.DefaultServerTime;

    static void Clock(Action<int, int, int, int, int, int> set, DateTime t) => set(t.Year, t.Month, t.Day, t.Hour, t.Minute, t.Second);

    static HubFixture Returning(Action<CharaData>? prepare = null, DateTime? server = null, bool noServer = false) =>
        new(c =>
        {
            c.level0 = 1;
            c.dayFirst = false;
            (c.MissionYear, c.MissionMonth, c.MissionDay) = (Now.Year, Now.Month, Now.Day);
            Clock((y, mo, d, h, mi, s) => (c.lastGiftYear, c.lastGiftMonth, c.lastGiftDay, c.lastGiftHour, c.lastGiftMinute, c.lastGiftSecond) = (y, mo, d, h, mi, s), Now);
            Clock((y, mo, d, h, mi, s) => (c.lastItemYear, c.lastItemMonth, c.lastItemDay, c.lastItemHour, c.lastItemMinute, c.lastItemSecond) = (y, mo, d, h, mi, s), Now);
            prepare?.Invoke(c);
        }, serverTime: (server ?? Now).AddSeconds(-1), noServer: noServer); // the first second has no reply yet: the first refresh with a time sees Now

    static void HeartClock(CharaData c, DateTime t) => HubClock.WriteHeart(c, t);

    [Fact]
    public void ANewRecordIsFullWithGiftAndItemReadyAndTakesTodayWithoutABanner()
    {
        var h = new HubFixture(c => c.level0 = 1);
        h.Seconds(1.1);
        Assert.Equal(("3", "FULL"), (h.Stage.timers.lifeNum.Value, h.Stage.timers.lifeTime.Value));
        Assert.Equal("GIFT", h.Stage.timers.giftInfo.Value);
        Assert.True(h.Stage.timers.Giftable && h.Stage.timers.Itemable && h.Stage.timers.itemBadge.ActiveSelf);
        Assert.Equal("", h.Stage.timers.itemText.Value);
        Assert.False(h.Chara.dayFirst);
        Assert.False(h.Stage.dayBanner.dayDialog.ActiveSelf);
        Assert.Equal((2026, 12, 23), (h.Chara.MissionYear, h.Chara.MissionMonth, h.Chara.MissionDay));
    }

    [Fact]
    public void FortyFiveMinutesIntoARefillAHeartArrivesAndTheCountdownRuns()
    {
        var h = Returning(c => { c.lastHeart = 1; HeartClock(c, Now.AddMinutes(-45)); });
        h.Seconds(1.5);
        Assert.Equal(("2", "15:0", 2), (h.Stage.timers.lifeNum.Value, h.Stage.timers.lifeTime.Value, h.Chara.lastHeart));
        Assert.Equal(Now.AddMinutes(-15), HubClock.Heart(h.Chara));
        h.Seconds(1);
        Assert.Equal("14:59", h.Stage.timers.lifeTime.Value);
    }

    [Fact]
    public void TwoHoursAfterTheLastHeartTheHeartsAreFullAtOnce()
    {
        var h = Returning(c => { c.lastHeart = 0; HeartClock(c, Now.AddHours(-2)); });
        h.Seconds(1.5);
        Assert.Equal(("3", "FULL", 3), (h.Stage.timers.lifeNum.Value, h.Stage.timers.lifeTime.Value, h.Chara.lastHeart));
    }

    [Fact]
    public void ALongAbsenceIsCaughtUpOneHeartASecond()
    {
        var h = Returning(c => { c.SkillLevels[14] = 3; c.lastHeart = 0; HeartClock(c, Now.AddMinutes(-95)); });
        h.Seconds(1.5);
        Assert.Equal(("3", 1), (h.Stage.timers.lifeNum.Value, h.Chara.lastHeart));
        h.Seconds(2);
        Assert.Equal(("3", 3, "24:58"), (h.Stage.timers.lifeNum.Value, h.Chara.lastHeart, h.Stage.timers.lifeTime.Value));
    }

    [Fact]
    public void AGiftTwoHoursFiftyNineAndAHalfOldOpensThirtySecondsLater()
    {
        var h = Returning(c => Clock((y, mo, d, hh, mi, s) => (c.lastGiftYear, c.lastGiftMonth, c.lastGiftDay, c.lastGiftHour, c.lastGiftMinute, c.lastGiftSecond) = (y, mo, d, hh, mi, s),
            Now.AddSeconds(-(3 * 3600 - 30))));
        h.Seconds(1.5);
        Assert.Equal("0:30", h.Stage.timers.giftInfo.Value);
        Assert.False(h.Stage.timers.Giftable);
        Assert.Equal(h.Stage.timers.blue, h.Stage.timers.giftImage.Color);
        Assert.Equal("6:0:0", h.Stage.timers.itemText.Value);
        Assert.False(h.Stage.timers.itemBadge.ActiveSelf);
        Assert.Equal(h.Stage.timers.disable, h.Stage.timers.itemBnr.Color);
        h.Seconds(31);
        Assert.Equal("GIFT", h.Stage.timers.giftInfo.Value);
        Assert.Equal(h.Stage.timers.red, h.Stage.timers.giftImage.Color);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void MidnightChangesTheDayWithTheBannerButNotDuringAnAd(bool adRunning)
    {
        var h = Returning(c =>
        {
            c.MissionsDone[2] = true; c.MissionBattle = 4; c.MissionWin = 2; c.MissionCM = true; c.dayHint = false;
            LevelStates.Set(c, 1, 3);
            LevelStates.Set(c, 2, 3);
        }, server: new DateTime(2026, 12, 23, 23, 59, 59, DateTimeKind.Utc));
        h.Stage.adRunning = adRunning;
        h.Seconds(1.5);
        Assert.Equal(0, h.Chara.states[0]);
        h.Seconds(2);
        if (adRunning)
        {
            Assert.Equal((23, 0, 4), (h.Chara.MissionDay, h.Chara.states[0], h.Chara.MissionBattle));
            Assert.False(h.Stage.dayBanner.dayDialog.ActiveSelf);
            h.Stage.adRunning = false;
            h.Seconds(1);
        }
        Assert.Equal((24, false, 0, 0, false, true), (h.Chara.MissionDay, h.Chara.MissionsDone[2], h.Chara.MissionBattle, h.Chara.MissionWin, h.Chara.MissionCM, h.Chara.dayHint));
        Assert.All(h.Chara.states.Take(2), m => Assert.InRange(m, 1, 2));
        Assert.Equal(h.Chara.states.Take(2).Contains(MarkerRules.Coin), h.Stage.collectBtn.ActiveSelf);
        for (int n = 1; n <= 2; n++) Assert.Equal(h.Chara.states[n - 1] == MarkerRules.Monster, h.Node(n).monster.ActiveSelf);
        Assert.Equal(0, h.Chara.states[2]);
        Assert.True(h.Stage.dayBanner.dayDialog.ActiveSelf);
        h.Seconds(2.8);
        Assert.Equal("NEXT DAY", h.Stage.dayBanner.dayText.Value);
        h.Seconds(3);
        Assert.False(h.Stage.dayBanner.dayDialog.ActiveSelf);
    }

    [Fact]
    public void WithoutAServerTheGiftShowsADashAndThePanelComesOnTheFourthSecond()
    {
        var h = Returning(c => c.lastHeart = 1, noServer: true);
        h.Seconds(2.5);
        Assert.Equal(("-", false), (h.Stage.timers.giftInfo.Value, h.Stage.timers.networkError.ActiveSelf));
        h.Seconds(1);
        Assert.True(h.Stage.timers.networkError.ActiveSelf);
        Assert.Equal(1, h.Chara.lastHeart);
        h.Rig.AnswerTime(Now);
        h.Stage.reConnect();
        h.Seconds(1.1);
        Assert.False(h.Stage.timers.networkError.ActiveSelf);
    }

    [Theory]
    [InlineData(2019, 13, 1)]   // no month 13
    [InlineData(2019, 6, 31)]   // June has 30 days
    [InlineData(2018, 1, 1)]    // before any server year
    [InlineData(2030, 1, 1)]    // ahead of the server
    public void AnUnusableClockStartsNowAndIsLogged(int y, int mo, int d)
    {
        var log = new List<string>();
        using var listen = Plinkador.Platform.Log.Listen(log.Add);
        var h = Returning(c =>
        {
            c.lastHeart = 1;
            (c.lastHeartYear, c.lastHeartMonth, c.lastHeartDay) = (y, mo, d);
            (c.lastGiftYear, c.lastGiftMonth, c.lastGiftDay) = (y, mo, d);
            (c.lastItemYear, c.lastItemMonth, c.lastItemDay) = (y, mo, d);
            (c.MissionYear, c.MissionMonth, c.MissionDay) = (y, mo, d);
        });
        h.Seconds(2.5);
        Assert.Equal(("1", "29:59"), (h.Stage.timers.lifeNum.Value, h.Stage.timers.lifeTime.Value));
        Assert.Equal("179:59", h.Stage.timers.giftInfo.Value);
        Assert.Equal("5:59:59", h.Stage.timers.itemText.Value);
        Assert.Equal((2026, 12, 23), (h.Chara.MissionYear, h.Chara.MissionMonth, h.Chara.MissionDay));
        Assert.Contains(log, l => l.Contains("heart refill clock"));
    }

    [Fact]
    public void GoldAndCoinsEarnedInTheHubReachTheShotBadgeAndTheNudgeWithinASecond()
    {
        var h = Returning(c => (c.ShotCounts[0], c.ShotCounts[1], c.Coins[1], c.ShotCounts[2], c.Coins[2], c.gold) = (1, 0, 3, 0, 0, 0));
        h.SkipEntry();
        Assert.Equal("1", h.Stage.shots.shotBadgeNum.Value);
        Assert.False(h.Stage.shotable); // orange is ready, but its 1000G are not there
        h.Chara.gold += 1000; // a coin picked up on the map, a mission paid
        h.Chara.Coins[2] = 3;
        h.Seconds(1.1);
        Assert.True(h.Stage.shotable);
        Assert.Equal("2", h.Stage.shots.shotBadgeNum.Value);
    }

    [Fact]
    public void NegativeHeartsCountAsNone()
    {
        var h = Returning(c => { c.lastHeart = -3; HeartClock(c, Now.AddMinutes(-10)); });
        h.Seconds(1.5);
        Assert.Equal((0, "0", "20:0"), (h.Chara.lastHeart, h.Stage.timers.lifeNum.Value, h.Stage.timers.lifeTime.Value));
    }
}
