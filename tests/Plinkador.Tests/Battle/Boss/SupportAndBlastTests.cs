using System.Numerics;
using Plinkador.Battle;
using Plinkador.Tests.Battle.Attacks;

namespace Plinkador.Tests.Battle.Boss;

/// <summary>The support offer, the skip button and the special shot's blast on the virtual clock.</summary>
public class SupportAndBlastTests
{
    static int Live(AttackFixture a, string name) =>
        a.B.Engine.Scenes.LiveScenes().SelectMany(s => s.AllObjects()).Count(o => o.Name == name && !o.IsDestroyed && !o.DestroyRequested);

    [Fact]
    public void ACardCallsTheSupportHeroOnceAndIsSavedSpent()
    {
        using var a = new AttackFixture(4, 1, c => c.card = 3);
        a.Ep.support.Open();
        a.Seconds(1);
        Assert.True(a.Ep.support.supportDialogIconCard.ActiveSelf);
        Assert.False(a.Ep.support.supportDialogIconPlay.ActiveSelf);
        Assert.Equal("×3", a.Ep.support.supportCardNum.Value);
        a.Seconds(8);
        Assert.Equal("SUPER", a.Ep.support.supportDialog.Title!.Value);
        a.Ep.support.callSupport();
        a.Ep.support.callSupport(); // a second press while the card folds
        Assert.Equal(2, a.SavedInt("card"));
        a.Seconds(1);
        Assert.Equal(1, a.Ep.hero);
        Assert.True(a.Ep.support.supportDoneDialog.Root.ActiveSelf);
        Assert.False(a.Ep.support.supportDialog.Root.ActiveSelf);
        Assert.False(a.Ep.prepare);
        a.Seconds(8);
        Assert.Equal("GREAT", a.Ep.support.supportDoneDialog.Title!.Value);
        a.Ep.support.closeSupportDoneDialog();
        a.Seconds(1);
        Assert.True(a.Ep.prepare);
        Assert.True(a.Ep.camera.Enabled);
        Assert.False(a.Ep.support.supportDoneDialog.Root.ActiveSelf);
        Assert.Equal(1 + a.Ep.shotNum + a.Chara.ShotCounts[8], a.Ep.VolleySize);
    }

    [Theory]
    [InlineData(false, false)] // the ad fails to load
    [InlineData(true, false)]  // watched but closed early
    [InlineData(true, true)]
    public void WithoutCardsAnAdCallsTheHeroOnlyWhenItPays(bool loads, bool pays)
    {
        using var a = new AttackFixture(4, 1, c => c.card = 0);
        a.Ep.support.Open();
        a.Seconds(9);
        Assert.True(a.Ep.support.supportDialogIconPlay.ActiveSelf);
        a.Ep.support.callSupport();
        a.Seconds(0.1);
        var ad = a.Ads.Last;
        if (loads) ad.Loads(); else ad.FailsToLoad("No fill");
        a.Seconds(loads ? 1.5 : 9);
        if (loads)
        {
            if (pays) ad.Pays();
            ad.Closes();
        }
        a.Seconds(1);
        Assert.Equal(pays ? 1 : 0, a.Ep.hero);
        Assert.Equal(0, a.SavedInt("card") is int.MinValue ? 0 : a.SavedInt("card"));
        Assert.Equal(!pays, a.Ep.support.supportDialog.Root.ActiveSelf);
        Assert.False(a.Ep.rewardFlag);
        if (pays) return;
        // no ad, or one closed early: the player is told which
        Assert.True(a.Ep.generalDialog.Root.ActiveSelf);
        Assert.Equal(loads ? "AD" : "ERROR", a.Ep.generalDialog.Title!.Value);
        // the player can still decline and fight alone
        a.Ep.closeGeneral();
        a.Seconds(1);
        a.Ep.support.closeSupportDialog();
        a.Seconds(1);
        Assert.True(a.Ep.prepare);
        Assert.False(a.Ep.support.supportDialog.Root.ActiveSelf);
    }

    [Theory]
    [InlineData("supportCloseBtn")] // declines at once
    [InlineData("supportNext")]     // asks again
    public void TheOfferTakesTapsAsSoonAsTheAdErrorOverItHasFolded(string button)
    {
        using var a = new AttackFixture(4, 1, c => c.card = 0);
        var rig = a.B.Rig;
        a.Ep.support.Open();
        a.Seconds(9);
        a.Ep.support.callSupport();
        a.Seconds(0.1);
        a.Ads.Last.FailsToLoad("No fill");
        rig.UntilShown("generalCloseBtn", budget: 15);
        a.Seconds(0.6);
        rig.Tap("generalCloseBtn");
        rig.Until(() => a.Ep.generalDialog.Frame.Transform.LocalScale.Y == 0, 1, "the error folded");
        Assert.True(a.Ep.generalDialog.Root.ActiveSelf); // its dim still fades over the offer
        rig.Tap(button);
        bool declined = button == "supportCloseBtn";
        if (!declined)
        {
            a.Seconds(0.1);
            a.Ads.Last.FailsToLoad("No fill");
            a.Seconds(9);
        }
        a.Seconds(1.5);
        Assert.Equal(!declined, a.Ep.generalDialog.Root.ActiveSelf);
        Assert.Equal(!declined, a.Ep.support.supportDialog.Root.ActiveSelf);
        Assert.Equal(declined, a.Ep.prepare);
    }

    [Fact]
    public void SkipGivesUpTheVolleyOnlyWhileAimingIsAllowed()
    {
        using var a = new AttackFixture(1, 1);
        var m = a.Monster(2, 3, life: 50);
        a.Ep.Phase.Stage(BattlePhase.TurnStep);
        a.Ep.skipHandler();
        a.Seconds(2);
        Assert.Equal(3, m.level);
        a.Ep.Phase.Stage(BattlePhase.Aiming);
        a.Ep.skipHandler();
        Assert.False(a.Ep.prepare);
        a.Seconds(2);
        Assert.Equal(4, m.level);
        Assert.Equal(50, m.life);
    }

    [Theory]
    [InlineData(1, 0, 0, 1)] // a plain explosion, no splash
    [InlineData(2, 1, 0, 0)]
    [InlineData(4, 1, 2, 0)] // rings at 0.6 and 0.9
    public void TheBlastGrowsInRingsAndSplashesNeighboursCloserThanItsSize(int size, int bursts, int rings, int plain)
    {
        using var a = new AttackFixture(1, 1, c => { c.SkillLevels[16] = size; c.SkillLevels[9] = 1; });
        a.Ep.is_shooting = true;
        var hit = a.Monster(2, 3, life: 500);
        var near = a.Monster(3, 3, life: 500);
        var two = a.Monster(3, 4, life: 500);
        var three = a.Monster(5, 3, life: 500);
        var four = a.Monster(0, 1, life: 500);
        a.Ep.SetSpecial(0, 1.5f, -0.4f, 2, 3);
        a.Frames(1);
        Assert.Equal(bursts, Live(a, "superExplosion"));
        Assert.Equal(plain, Live(a, "explosion"));
        a.Seconds(0.05 + 0.1 * (size > 2 ? size - 2 : 0) + 0.1);
        Assert.Equal(rings, a.B.Engine.Scenes.LiveScenes().SelectMany(s => s.AllObjects()).Count(o => o.Name == "superExplosion2"));
        a.Seconds(0.5);
        int splash = 20; // a quarter of 100, to the even ten
        Assert.Equal(500, hit.life);
        Assert.Equal(size > 1 ? 500 - splash : 500, near.life);
        Assert.Equal(size > 2 ? 500 - splash : 500, two.life);
        Assert.Equal(size > 3 ? 500 - splash : 500, three.life);
        Assert.Equal(500, four.life);
    }

    [Fact]
    public void ABlastDuringTheIntroOrAfterTheWinDoesNoDamageAndNoMonsterIsHitTwice()
    {
        using var a = new AttackFixture(1, 1, c => c.SkillLevels[16] = 3);
        var near = a.Monster(3, 3, life: 15);
        var other = a.Monster(2, 4, life: 500);
        a.Ep.Phase.Stage(BattlePhase.BossIntro);
        a.Ep.SetSpecial(0, 1.5f, -0.4f, 2, 3);
        a.Seconds(0.5);
        Assert.Equal(15, near.life);

        a.Ep.Phase.Stage(BattlePhase.Launching);
        a.Ep.is_shooting = true;
        // two blasts in a row: the first fells the small one, the second must not hit it again
        a.Ep.SetSpecial(0, 1.5f, -0.4f, 2, 3);
        a.Ep.SetSpecial(0, 1.5f, -0.4f, 2, 3);
        a.Seconds(0.5);
        Assert.True(near.IsDead());
        Assert.Equal(-5, near.life);
        Assert.Equal(460, other.life);
        Assert.DoesNotContain(near.GameObject, a.Ep.enemyList);

        a.Ep.Phase.Stage(BattlePhase.Won);
        a.Ep.SetSpecial(0, 1.5f, -0.4f, 2, 3);
        a.Seconds(0.5);
        Assert.Equal(460, other.life);
    }

    [Fact]
    public void TheMissileBlastShakesTheFieldAndScalesItsExplosion()
    {
        using var a = new AttackFixture(4, 1);
        a.Ep.SetMissile(1, 2, 0, 2);
        // before its first frame the burst holds the scale it was placed at
        var boom = a.B.Engine.Scenes.LiveScenes().SelectMany(s => s.AllObjects()).First(o => o.Name == "explosion" && !o.IsDestroyed);
        Assert.Equal(new Vector3(2), boom.Transform.LocalScale);
        Assert.True(a.Ep.cinema_3.GetComponent<CameraShake>()!.moving);
    }
}
