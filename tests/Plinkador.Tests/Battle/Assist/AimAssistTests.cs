using System.Numerics;
using Plinkador.Battle;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Analytics;
using Plinkador.Rig;

namespace Plinkador.Tests.Battle.Assist;

public class AimAssistTests
{
    const int Level = 9;

    static GameRig Battle(bool assist, int seed = 3) =>
        GameRig.Battle(Level, 1, edit: _ => GameManager.Instance!.gamedata.soundData.AIMASSIST = assist, seed: seed);

    /// <summary>The opening played frame by frame up to the first frame the hero may aim.</summary>
    static void UntilFirstAim(GameRig rig)
    {
        rig.UntilShown("gamefinNext");
        rig.Tap("gamefinNext");
        for (int i = 0; i < 60 * 30 && !rig.Ep.prepare; i++) rig.Frames(1);
        Assert.True(rig.Ep.prepare, "the first aim");
    }

    static int GhostShown(EpisodeScript ep) => ep.aimAssist!.ghost.Count(m => m.ActiveSelf);

    static int UsedEvents(GameRig rig) => rig.Analytics.Events.Count(e => e.Name == BattleAnalytics.AimAssistUsedEvent);

    [Fact]
    public void OnTheFrameTheHeroMayAimTheAssistOffersTheBotsChoiceAfterOneGuideRunPerAngle()
    {
        var rig = Battle(assist: true);
        UntilFirstAim(rig);
        var ep = rig.Ep;
        var assist = ep.aimAssist!;
        Assert.NotNull(assist.Offered);
        Assert.True(AimRules.IsValid(assist.Offered!.Value));
        Assert.Equal(AimChoice.Angles, assist.GuideRuns);
        // the ghost lies along the offered path; the guide's own marks wait for an aim
        Assert.InRange(GhostShown(ep), 2, SampleScript.MaxPoints);
        Assert.Equal(assist.OfferedPath.Count, GhostShown(ep));
        Assert.Equal(new Vector3(assist.OfferedPath[1], 0), assist.ghost[1].Transform.Position);
        Assert.All(ep.marklist, m => Assert.False(m.ActiveSelf));
        rig.Frames(30);
        Assert.Equal(AimChoice.Angles, assist.GuideRuns); // searched once a turn, not once a frame

        // the bot sweeping the same angles with a finger comes to the same angle by the same rule
        var offered = assist.Offered!.Value;
        var runs = rig.AimSweep(AimChoice.Searched);
        Assert.Equal(0, GhostShown(ep)); // a drag takes over
        float bot = AimChoice.Pick(runs, AimChoice.Rows(ep.enemyList.Concat(ep.bossList)), new Vector2(ep.HeroX, ep.BALL_START));
        Assert.Equal(offered, bot, 3);
    }

    [Fact]
    public void WhenNoAngleMeetsAMonsterTheOfferIsStraightAtTheLowestWithOneRunMoreForItsGhost()
    {
        var rig = Battle(assist: true);
        UntilFirstAim(rig);
        var ep = rig.Ep;
        // no path meets a monster (they take no contacts now): the offer is straight at the lowest
        var monsters = rig.Monsters();
        Assert.NotEmpty(monsters);
        foreach (var m in monsters) m.GameObject.GetComponent<Platform.Physics.BoxCollider2D>()!.Enabled = false;
        ep.aimAssist!.Refresh();
        rig.Frames(1);
        var lowest = monsters.Select(m => m.Transform.Position).MinBy(p => p.Y);
        Assert.Equal(AimChoice.Towards(new Vector2(ep.HeroX, ep.BALL_START), new Vector2(lowest.X, lowest.Y)), ep.aimAssist.Offered);
        Assert.Equal(2 * AimChoice.Angles + 1, ep.aimAssist.GuideRuns);
        Assert.True(GhostShown(ep) > 0);
    }

    [Fact]
    public void ATapOrTheLaunchKeyAcceptsTheOfferAndTheAnalyticsMarkTheBattle()
    {
        var rig = Battle(assist: true);
        var start = rig.Analytics.Events.Single(e => e.Name == FileAnalytics.SelectContentEvent);
        Assert.Contains((BattleAnalytics.AimAssist, (object)1), start.Parameters);
        UntilFirstAim(rig);
        var ep = rig.Ep;
        float offered = ep.aimAssist!.Offered!.Value;
        Assert.Equal(0, UsedEvents(rig));

        // a tap, no drag: the volley flies at the offered angle
        rig.Run("press 540 1500\nrelease 540 1500");
        Assert.False(ep.prepare);
        Assert.True(ep.is_shooting);
        Assert.Equal(offered, ep.rad);
        Assert.Equal(0, GhostShown(ep));
        Assert.Null(ep.aimAssist.Offered);
        Assert.Equal(1, ep.aimAssist.Accepted);
        Assert.Equal(1, UsedEvents(rig));

        // the next turn offers anew; the launch key takes it
        rig.Until(() => ep.prepare && ep.aimAssist.Offered != null, 60, "the second aim");
        Assert.Equal(2 * AimChoice.Angles, ep.aimAssist.GuideRuns);
        float second = ep.aimAssist.Offered!.Value;
        rig.Run("key space");
        Assert.False(ep.prepare);
        Assert.Equal(second, ep.rad);
        Assert.False(ep.keyAiming);
        Assert.Equal(2, ep.aimAssist.Accepted);
        Assert.Equal(1, UsedEvents(rig)); // once a battle
    }

    [Fact]
    public void ArrowsAndDragsOverrideTheOfferWhichComesBackWhenTheAimIsCalledOff()
    {
        var rig = Battle(assist: true);
        UntilFirstAim(rig);
        var ep = rig.Ep;
        float offered = ep.aimAssist!.Offered!.Value;

        // a drag hides the ghost; moving below the pivot calls the aim off and the same offer shows again
        rig.Run("press 540 1400\ndrag 540 1400 300 1300 0.2");
        Assert.True(ep.drag);
        Assert.Equal(0, GhostShown(ep));
        Assert.Contains(ep.marklist, m => m.ActiveSelf);
        rig.Run("drag 300 1300 300 100 0.2\nrelease 300 100");
        Assert.True(ep.prepare && !ep.drag);
        Assert.Equal(offered, ep.aimAssist.Offered);
        Assert.True(GhostShown(ep) > 0);
        Assert.Equal(AimChoice.Angles, ep.aimAssist.GuideRuns);

        // an arrow starts the keys' aim from straight up (where they were), not from the offer;
        // the launch key then lets go where the keys point
        rig.Run("key right");
        Assert.True(ep.keyAiming);
        Assert.Equal(0, GhostShown(ep));
        rig.Run("key space");
        Assert.False(ep.prepare);
        Assert.Equal(AimRules.RadOfTilt(AimRules.KeyFineStep), ep.rad);
        Assert.Equal(0, ep.aimAssist.Accepted);
        Assert.Equal(0, UsedEvents(rig));
    }

    [Fact]
    public void WithTheAssistOffNothingIsSearchedOrShownAndATapLaunchesNothing()
    {
        var rig = Battle(assist: false);
        UntilFirstAim(rig);
        var ep = rig.Ep;
        rig.Frames(5);
        Assert.Null(ep.aimAssist!.Offered);
        Assert.Equal(0, ep.aimAssist.GuideRuns);
        Assert.Equal(0, GhostShown(ep));
        rig.Run("press 540 1500\nrelease 540 1500");
        Assert.True(ep.prepare);
        Assert.False(ep.is_shooting);
    }

    [Fact]
    public void SwitchingTheAssistInTheBattlesMenuOffersOrWithdrawsAtOnceAndDrawsNothingRandom()
    {
        // the same battle with and without the assist: the search draws nothing, so both stand alike
        var off = Battle(assist: false);
        UntilFirstAim(off);
        long drawsOff = off.Engine.Random.Draws;
        var rig = Battle(assist: true);
        UntilFirstAim(rig);
        Assert.Equal(drawsOff, rig.Engine.Random.Draws);

        var ep = rig.Ep;
        rig.Tap("callSetting");
        rig.Seconds(0.7);
        rig.Tap("aimAssistChange");
        Assert.False(rig.Gm.gamedata.soundData.AIMASSIST);
        rig.Frames(1);
        Assert.Null(ep.aimAssist!.Offered);
        Assert.Equal(0, GhostShown(ep));
        rig.Tap("aimAssistChange");
        rig.Frames(1);
        Assert.NotNull(ep.aimAssist.Offered);
        Assert.Equal(2 * AimChoice.Angles, ep.aimAssist.GuideRuns);
        // the menu is up: a tap on the field reaches the menu's backdrop, and the launch key is the menu's
        Assert.False(ep.aimAssist.Accept());
        rig.Tap("closeSetting");
        rig.Seconds(1);
        Assert.True(ep.aimAssist.Accept());
        Assert.False(ep.prepare);
    }
}
