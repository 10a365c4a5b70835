using System.Numerics;
using Plinkador.Battle;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Desktop;
using Plinkador.Platform.UI;

namespace Plinkador.Tests.Battle.Attacks;

public class RevivalTests
{
    /// <summary>The hero has just lost the last heart and the offer is open with its buttons up.</summary>
    static AttackFixture Offered(int medicine, int seed = 1)
    {
        var a = new AttackFixture(edit: c => c.medicine = medicine, seed: seed);
        a.Ep.ReceiveDamage(3);
        a.Ep.revival.Open();
        a.Seconds(2.5);
        Assert.True(a.Ep.revival.recoveryNext.ActiveSelf);
        return a;
    }

    static int HeartsShown(EpisodeScript ep) => ep.heartList.Count(h => h.ActiveInHierarchy);

    [Fact]
    public void WithTwoMedicinesTheReviveSpendsOneSavesItAndRestoresTheHero()
    {
        using var a = Offered(medicine: 2);
        var ep = a.Ep;
        Assert.True(ep.revival.recoverIconMedicine.ActiveSelf);
        Assert.False(ep.revival.recoverIconPlay.ActiveSelf);
        Assert.Equal("2", ep.revival.recoverMedicineText.Value);

        ep.revival.revive();
        ep.revival.revive(); // a quick second press spends nothing more
        Assert.Equal(1, a.Chara.medicine);
        Assert.Equal(1, a.SavedInt("medicine"));
        Assert.True(ep.chara.ActiveSelf);
        Assert.Empty(a.Ads.Made);
        a.Seconds(0.35);
        Assert.Equal((3, 3), (ep.currentHP, HeartsShown(ep)));
        Assert.Equal(0f, ep.camera.Aberration);
        Assert.True(ep.resumeCamera);
        Assert.True(ep.generalDialog.Root.ActiveSelf);
        Assert.Equal("RECOVERY", ep.generalDialog.Title!.Value);
        a.Seconds(0.4);
        Assert.False(ep.revival.recoverDialog.Root.ActiveSelf);

        // the countdown stopped: nothing declines the offer later
        a.Seconds(12);
        Assert.False(ep.isDead);
        Assert.NotEqual("GAME OVER", a.SubTitle);
        Assert.True(ep.isDying); // until the message is closed
        ep.closeGeneral();
        a.Seconds(0.5);
        Assert.True(ep.cinema_magic.ActiveSelf);
        Assert.True(ep.isDying && ep.revival.Available);
        a.Seconds(0.25); // the card closes 0.4 s late, in 0.3 s
        Assert.False(ep.isDying || ep.revival.Available);
        Assert.True(ep.camera.Enabled);
        a.Seconds(0.35);
        Assert.False(ep.cinema_magic.ActiveSelf);
        Assert.False(ep.generalDialog.Root.ActiveSelf);
    }

    [Fact]
    public void EscapeNeverDeclinesTheOfferButAcknowledgesTheRecoveryNotice()
    {
        using var a = Offered(medicine: 1);
        var ep = a.Ep;
        var focus = a.B.Engine.Events.Focus;
        void Escape()
        {
            a.B.Engine.Input.QueueKey(Key.Escape);
            a.Frames(1);
        }
        a.B.Rig.Until(() => focus.CanTap(ep.revival.recoveryCloseBtn), 5, "the offer's no thanks");
        a.Seconds(0.6);
        Escape();
        a.Seconds(1);
        Assert.True(ep.revival.recoverDialog.Root.ActiveSelf);
        Assert.False(ep.settingBool); // nor the menu over it
        Assert.Equal(1, a.Chara.medicine);

        ep.revival.revive();
        a.B.Rig.Until(() => focus.CanTap(ep.generalCloseBtn), 5, "the notice's OK");
        Assert.Equal("RECOVERY", ep.generalDialog.Title!.Value);
        a.Seconds(0.6);
        Escape();
        a.Seconds(1.2);
        Assert.False(ep.generalDialog.Root.ActiveSelf);
        Assert.False(ep.isDying || ep.revival.Available); // as after its OK
        Assert.True(ep.camera.Enabled);
    }

    [Fact]
    public void WithoutMedicineTheReviveButtonRunsARewardedAd()
    {
        using var a = Offered(medicine: 0);
        var ep = a.Ep;
        Assert.True(ep.revival.recoverIconPlay.ActiveSelf);
        Assert.False(ep.revival.recoverIconMedicine.ActiveSelf);
        ep.revival.revive();
        ep.revival.revive();
        var ad = Assert.Single(a.Ads.Made);
        Assert.Equal(1, ad.Requests);
        Assert.Equal(AdSettings.BattleRewardedUnit, ad.AdUnitId);
        Assert.True(a.B.Gm.loading.ActiveSelf);
        Assert.Equal(0, a.Chara.medicine);
    }

    [Fact]
    public void LettingTheCountdownRunShowsNineToZeroThenTheDefeat()
    {
        // the shipped text, which takes seconds to type
        using var a = new AttackFixture(texts: null);
        var ep = a.Ep;
        ep.ReceiveDamage(3);
        double openedAt = a.B.Engine.Time.Time;
        ep.revival.Open();
        // however long the text types, the ten seconds start when REVIVE can be pressed
        a.B.Rig.Until(() => ep.revival.recoveryNext.ActiveSelf, 20, "the revive button");
        double shownAt = a.B.Engine.Time.Time;
        Assert.True(shownAt - openedAt > 5, "the text types before the buttons show");
        var marks = new List<(double, string)>();
        for (int i = 0; i < 12 * 60; i++)
        {
            if (marks.Count == 0 || marks[^1].Item2 != ep.revival.recoveryCountDown.Value)
                marks.Add((a.B.Engine.Time.Time, ep.revival.recoveryCountDown.Value));
            a.Frames(1);
        }
        var shown = marks.Select(m => m.Item2).ToList();
        Assert.Equal(new[] { "10", "9", "8", "7", "6", "5", "4", "3", "2", "1", "0" }, shown);
        Assert.Equal(1.0, marks[1].Item1 - shownAt, 1);
        for (int i = 2; i < marks.Count; i++) Assert.Equal(1.0, marks[i].Item1 - marks[i - 1].Item1, 1);
        // the mark turned red
        Assert.True(ep.revival.recoveryMark.Color.G < 0.05f && ep.revival.recoveryMark.Color.R > 0.95f);
        Assert.True(ep.isDead);
        Assert.False(ep.revival.recoverDialog.Root.ActiveSelf);
        a.Seconds(4);
        Assert.Equal("GAME OVER", a.SubTitle);
        Assert.Equal("LOSE", ep.resultCard.gamefinTtl.Value);
    }

    [Fact]
    public void AnAdThatNeverLoadsShowsErrorThenTheAdErrorDialogAndLeavesTheOfferOpen()
    {
        using var a = Offered(medicine: 0);
        var ep = a.Ep;
        var gm = a.B.Gm;
        var count = ep.revival.recoveryCountDown.Value;
        ep.revival.revive();
        a.Seconds(6.5);
        Assert.Equal("LOADING", gm.loadText.Value);
        a.Seconds(0.2); // the seventh check, 6 s after the first
        Assert.Equal("ERROR", gm.loadText.Value);
        a.Seconds(0.4);
        Assert.False(ep.generalDialog.Root.ActiveSelf);
        a.Seconds(0.4);
        Assert.True(ep.generalDialog.Root.ActiveSelf);
        Assert.Equal("ERROR", ep.generalDialog.Title!.Value);
        a.Seconds(2);
        Assert.Equal("AD error", ep.generalDialog.Text!.Value);

        // nothing spent, nothing revived, the countdown stopped, the offer still open
        Assert.Equal(count, ep.revival.recoveryCountDown.Value);
        Assert.True(ep.revival.recoverDialog.Root.ActiveSelf);
        Assert.True(ep.isDying);
        Assert.Equal(0, ep.currentHP);
        Assert.False(ep.isDead);
        ep.closeGeneral();
        a.Seconds(1);
        ep.revival.closeRecoverDialog();
        a.Seconds(1);
        Assert.True(ep.isDead);
    }

    [Fact]
    public void AnAdClosedBeforeItsRewardRevivesNothingAndRestoresTheMusic()
    {
        using var a = Offered(medicine: 0);
        var ep = a.Ep;
        var gm = a.B.Gm;
        ep.revival.revive();
        a.Seconds(1);
        var ad = a.Ads.Last;
        ad.Loads();
        a.Seconds(1.5);
        Assert.Equal(1, ad.Shows);
        Assert.Contains("HandleRewardedAdLoaded event received", a.Lines);
        Assert.Contains("HandleRewardedAdOpening event received", a.Lines);
        gm.soundBGM.Clip = null;
        ad.Closes();
        Assert.Contains("HandleRewardedAdClosed event received", a.Lines);
        Assert.Equal("audio/anime/bgm1", gm.soundBGM.Clip?.Name);
        a.Seconds(12);
        Assert.True(ep.revival.recoverDialog.Root.ActiveSelf);
        Assert.False(ep.isDead);
        Assert.Equal(0, ep.currentHP);
        // the player hears why nothing happened
        Assert.True(ep.generalDialog.Root.ActiveSelf);
        Assert.Equal("AD", ep.generalDialog.Title!.Value);
        Assert.Equal(RewardedAdFlow.ClosedEarlyText, ep.generalDialog.Text!.Value);
        Assert.False(ep.rewardFlag);
        // another try is possible
        ep.closeGeneral();
        a.Seconds(1);
        ep.revival.revive();
        Assert.Equal(2, a.Ads.Made.Count);
    }

    [Fact]
    public void AnAdThatPaysRevivesTheHero()
    {
        using var a = Offered(medicine: 0);
        var ep = a.Ep;
        ep.revival.revive();
        a.Seconds(0.1);
        a.Ads.Last.Loads();
        a.Seconds(1.5);
        a.Ads.Last.Pays();
        Assert.True(ep.rewardFlag);
        a.Ads.Last.Closes();
        a.Seconds(0.35);
        Assert.Equal((3, 3), (ep.currentHP, HeartsShown(ep)));
        Assert.False(ep.revival.recoverIcon.ActiveSelf);
        Assert.Equal("RECOVERY", ep.generalDialog.Title!.Value);
        Assert.Equal(0, a.Chara.medicine);
        a.Seconds(0.4);
        Assert.False(a.B.Gm.loading.ActiveSelf);
        // a late second close of the same ad revives nothing twice
        a.Ads.Last.Closes();
        ep.closeGeneral();
        a.Seconds(1);
        Assert.False(ep.isDying || ep.revival.Available);
    }

    [Fact]
    public void AnAdThatFailsToShowTakesTheOverlayDownWithTheErrorDialog()
    {
        using var a = Offered(medicine: 0);
        var ep = a.Ep;
        ep.revival.revive();
        var ad = a.Ads.Last;
        ad.FailShow = true;
        a.Seconds(0.1);
        ad.Loads();
        a.Seconds(1.5);
        Assert.Contains("HandleRewardedAdFailedToShow event received with message: no video", a.Lines);
        a.Seconds(1);
        Assert.Equal("audio/anime/bgm1", a.B.Gm.soundBGM.Clip?.Name);
        Assert.True(ep.generalDialog.Root.ActiveSelf);
        Assert.Equal("ERROR", ep.generalDialog.Title!.Value);
        a.Seconds(1);
        Assert.False(a.B.Gm.loading.ActiveSelf);
        Assert.True(ep.revival.recoverDialog.Root.ActiveSelf);
    }

    [Theory]
    [InlineData(0, -1.6)] // the edge columns: the close-up stops at the scenery's side, and above its foot
    [InlineData(1, -1.5)]
    [InlineData(3, 0.5)]
    [InlineData(5, 1.6)]
    public void TheStillBehindTheOfferIsTheCloseUpWithinTheScenery(int column, double cameraX)
    {
        using var a = new AttackFixture(edit: c => c.medicine = 1);
        var ep = a.Ep;
        ep.positionNum = column;
        ep.ReceiveDamage(3);
        // the attack sequence's wait: the close-up is still on when the offer freezes the field
        a.Seconds(1.6);
        Assert.True(ep.cinema_magic.ActiveSelf);
        ep.revival.Open();
        a.Frames(1);
        Assert.False(ep.camera.Enabled);

        var cam = ep.camera;
        var at = new Vector2(cam.Transform.Position.X, cam.Transform.Position.Y);
        var view = new Vector2(cam.OrthographicSize * Screen.Width / Screen.Height, cam.OrthographicSize);
        // the scenery lies a little behind the field, where the perspective draws it smaller about the camera
        var centre = new Vector2(0, EpisodeSceneBuilder.SceneryY);
        float k = CameraRenderer.DepthScale(0.5f);
        var low = at + (centre - EpisodeSceneBuilder.ScenerySize / 2 - at) * k;
        var high = at + (centre + EpisodeSceneBuilder.ScenerySize / 2 - at) * k;
        Assert.True(low.X <= at.X - view.X && low.Y <= at.Y - view.Y, $"scenery from {low} shows under a view from {at - view}");
        Assert.True(high.X >= at.X + view.X && high.Y >= at.Y + view.Y, $"scenery to {high} shows under a view to {at + view}");
        Assert.Equal(cameraX, at.X, 0.1);
        Assert.True(cam.OrthographicSize < EpisodeSceneBuilder.CameraSize - 1f); // still the close-up
    }
}
