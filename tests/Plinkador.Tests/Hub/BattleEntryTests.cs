using Plinkador.Core;
using Plinkador.Hub;

namespace Plinkador.Tests.Hub;

public class BattleEntryTests
{
    static readonly DateTime Now = HubFixture.DefaultServerTime;

    static HubFixture Hub(Action<CharaData> prepare, bool noServer = false)
    {
        var h = new HubFixture(c =>
        {
            c.level0 = 1;
            c.dayFirst = false;
            HubClock.WriteMissionDay(c, Now);
            HubClock.WriteHeart(c, Now);
            prepare(c);
        }, noServer: noServer);
        h.SkipEntry(); // a server time has arrived too
        return h;
    }

    static void Start(HubFixture h, bool boss)
    {
        if (boss) h.Stage.OpenBossDialog(1, 4); else h.Stage.OpenBattleDialog(1, 1);
        h.Seconds(0.7);
        h.Tap(boss ? "startBoss" : "startBattle");
        h.Seconds(1);
    }

    [Theory]
    // first shot set, server, hearts, boss -> the dialog that follows
    [InlineData(0, false, 0, false, "check")]
    [InlineData(0, false, 0, true, "general:CHECK")]
    [InlineData(3, false, 2, false, "general:ERROR")]
    [InlineData(3, true, 0, true, "guide:CHECK")]
    public void AFailedStartOpensTheGuideForTheFirstProblemAndSpendsNothing(int shot, bool server, int hearts, bool boss, string expected)
    {
        var h = Hub(c => { c.ShotCounts[0] = shot; c.lastHeart = hearts; }, noServer: !server);
        Start(h, boss);
        Assert.Equal("stage", h.Engine.Scenes.ActiveScene?.Name);
        Assert.Equal(hearts, h.Chara.lastHeart);
        Assert.False((boss ? h.Stage.bossDialog.Root : h.Stage.battleDialog.Root).ActiveSelf);
        var shown = h.Stage.guides.checkDialog.Root.ActiveSelf ? "check"
            : h.Stage.generalDialog.Root.ActiveSelf ? "general:" + h.Stage.generalDialog.Title!.Value
            : h.Stage.guides.guideDialog.Root.ActiveSelf ? "guide:" + h.Stage.guides.guideDialog.Title!.Value : "none";
        Assert.Equal(expected, shown);
        if (expected.StartsWith("guide", StringComparison.Ordinal)) Assert.Equal(1, h.Stage.guides.GuideMode);
    }

    [Theory]
    [InlineData(3, 2, true)]    // full: the refill starts now
    [InlineData(2, 1, false)]   // already refilling: the clock keeps running
    public void StartingSpendsAHeartClearsParkModeAndLoadsTheBattle(int hearts, int left, bool clockNow)
    {
        var old = Now.AddMinutes(-10);
        var h = Hub(c => { c.lastHeart = hearts; HubClock.WriteHeart(c, old); });
        h.Gm.parkMode = true;
        Start(h, boss: false);
        h.Seconds(2);
        Assert.Equal("episode001", h.Engine.Scenes.ActiveScene?.Name);
        Assert.Equal(left, h.Chara.lastHeart);
        Assert.False(h.Gm.parkMode);
        var clock = HubClock.Heart(h.Chara)!.Value;
        if (clockNow) Assert.InRange(clock, Now, Now.AddSeconds(5));
        else Assert.Equal(old, clock);
        Assert.Contains("\"lastHeart\":" + left, h.Rig.Store.Get("CHARA"));
    }

    [Fact]
    public void AWanderingMonsterStartsTheBossBattleAtStarLevelFour()
    {
        var h = Hub(c => c.lastHeart = 1);
        Start(h, boss: true);
        h.Seconds(2);
        Assert.Equal("episode001", h.Engine.Scenes.ActiveScene?.Name);
        Assert.Equal((1, 4, 0), (h.Chara.currentGameID, h.Chara.currentGameLevel, h.Chara.lastHeart));
    }
}
