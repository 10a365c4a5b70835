using Plinkador.Art;
using Plinkador.Platform;
using Plinkador.Platform.Analytics;
using Plinkador.Platform.UI;
using Plinkador.Scenes;

namespace Plinkador.Tests.Scenes;

public class StartSceneTests
{
    static StartScript Start(FrontRig r) => r.Open(SceneCatalog.Start).Find<StartScript>();

    [Theory]
    // level0, consent, endingOpen -> scene, privacy dialog shown
    [InlineData(0, false, false, "episode000", true)]
    [InlineData(0, true, false, "episode000", false)]
    [InlineData(1, true, false, "stage", false)]
    [InlineData(1, true, true, "ending", false)]
    public void TheTapLeadsOnByWhatTheRecordSays(int level0, bool consent, bool endingOpen, string scene, bool privacy)
    {
        var r = new FrontRig(c => { c.level0 = level0; c.consent = consent; c.endingOpen = endingOpen; c.nextOpen = true; c.currentGameLevel = 5; }, withTutorial: true);
        var s = Start(r);
        Assert.Equal(-1, r.Chara.currentGameLevel);
        Assert.Equal("audio/anime/promotion_003", r.Gm.soundBGM.Clip?.Name);
        r.Tap("Next");
        Assert.False(s.next.ActiveSelf);
        Assert.False(s.link_.ActiveSelf);
        Assert.Equal(privacy, s.welcomeDialog.ActiveSelf);
        if (privacy)
        {
            r.Rig.Seconds(0.6); // fully open: its buttons can be pressed
            r.Tap("closeWelcomeDialog");
            r.Rig.Seconds(0.7);
            Assert.False(s.welcomeDialog.ActiveSelf);
            Assert.True(r.Stored().consent);
        }
        r.UntilScene(scene);
        Assert.False(r.Chara.nextOpen);
    }

    [Fact]
    public void TapsDuringTheFadeAndASecondTapDoNothing()
    {
        var r = new FrontRig(c => { c.level0 = 1; c.consent = true; });
        var s = Start(r);
        int taps = r.Gm.soundTap.PlayCount;
        r.Tap("Next");
        Assert.False(s.movable);
        Assert.Equal(1, s.state);
        r.Rig.Seconds(0.5);
        s.Next();
        r.Rig.Seconds(0.6); // the fade is over: taps are accepted again, but the player has tapped
        Assert.True(s.movable);
        s.Next();
        Assert.Equal(taps + 1, r.Gm.soundTap.PlayCount);
        Assert.Equal(1f, s.black.Color.A, 3);
        r.UntilScene("stage");
    }

    [Fact]
    public void AQuickDoubleAcceptSavesOnceAndLeavesOnce()
    {
        var r = new FrontRig(withTutorial: true);
        var s = Start(r);
        r.Tap("Next");
        r.Rig.Seconds(0.6);
        int flushes = r.Store.FlushCount;
        r.Tap("closeWelcomeDialog");
        s.closeWelcomeDialog();
        r.UntilScene("episode000");
        Assert.Equal(flushes + 1, r.Store.FlushCount);
    }

    [Fact]
    public void SlidesChangeAfter15SecondsThenEvery7AndCycleFromThePictureAfterImgCount()
    {
        var r = new FrontRig();
        var s = Start(r);
        s.imgList = new List<string> { FrontArt.Slides[0], FrontArt.Slides[1], FrontArt.Slides[2] };
        var img = s.sub.GetComponent<Image>()!;
        var shown = new List<string>();
        double? firstMove = null;
        double t0 = r.E.Time.Time - r.Rig.Engine.Time.DeltaTime;
        string? last = null;
        while (shown.Count < 4)
        {
            r.Rig.Frames(1);
            if (firstMove is null && s.sub.Transform.LocalPosition.X < 0) firstMove = r.E.Time.Time - t0;
            var now = img.Sprite?.Name;
            if (now != null && now != last && s.sub.Transform.LocalPosition.X > 0) { shown.Add(now); }
            last = now;
            Assert.True(r.E.Time.Time - t0 < 60, "slides did not change");
        }
        Assert.InRange(firstMove!.Value, 15.1, 15.1 + 3 / 60.0);
        Assert.Equal(new[] { 2, 0, 1, 2 }.Select(i => FrontArt.Slides[i]), shown);
        r.Rig.Seconds(StartScript.SlideMove + 0.05);
        Assert.Equal(0f, s.sub.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void ATooOldVersionOpensTheUpdateDialogAndRefusesTapsForGood()
    {
        var r = new FrontRig(minimumVersion: "999.0.0");
        var s = Start(r);
        r.Rig.Frames(2);
        Assert.True(s.update);
        Assert.True(s.updateDialog.ActiveSelf);
        r.Rig.Seconds(0.6);
        Assert.Equal(r.Gm.GetText("update"), s.updateText.Value);
        r.Tap("openNewRelease");
        Assert.Equal(new[] { LinkSettings.UpdatePage }, r.Bridge.Opened);
        r.Tap("closeUpdateDialog");
        r.Rig.Seconds(0.7);
        Assert.False(s.updateDialog.ActiveSelf);
        r.Tap("Next"); // offers the new version again, and goes nowhere
        Assert.Equal(0, s.state);
        Assert.True(s.next.ActiveSelf);
        Assert.True(s.updateDialog.ActiveSelf);
        r.Rig.Seconds(2);
        Assert.Equal("start", r.Scene);
    }

    [Fact]
    public void TheNetworkNoticeShowsOnlyOnceTheRequestHasFailedAndNeverBlocksTheTap()
    {
        var r = new FrontRig(c => { c.level0 = 1; c.consent = true; }, serverUp: false);
        r.Http.Hold(Plinkador.Platform.Http.GameServerClient.VersionPath);
        var s = Start(r);
        r.Rig.Frames(30);
        Assert.False(s.networkNotice.ActiveSelf);
        r.Http.Release(Plinkador.Platform.Http.FakeReply.NetworkError());
        r.Rig.Frames(2);
        Assert.True(s.networkNotice.ActiveSelf);
        Assert.False(s.update);
        r.Tap("Next");
        r.UntilScene("stage");
    }

    [Fact]
    public void ThePrivacyLinksOpenTheSettingsAddressAndTheLoginIsLogged()
    {
        var analytics = new MemoryAnalytics();
        var r = new FrontRig();
        r.E.Services.Set<IAnalytics>(analytics);
        var s = Start(r);
        Assert.Contains(analytics.Events, e => e.Name == FileAnalytics.LoginEvent);
        r.Tap("link_");
        r.Tap("Next");
        r.Rig.Seconds(0.6);
        Assert.Equal(r.Gm.GetText("privacy"), s.weicomeText.Value);
        r.Tap("openPrivacy");
        Assert.Equal(new[] { LinkSettings.PrivacyPage, LinkSettings.PrivacyPage }, r.Bridge.Opened);
    }

    [Fact]
    public void EscapeAsksBeforeQuittingNoClosesTheQuestionYesSavesAndQuits()
    {
        var r = new FrontRig(c => { c.level0 = 1; c.consent = true; c.gold = 777; });
        Start(r);
        var esc = r.Find<AndroidEscape>();
        r.Key(Key.Escape);
        Assert.True(esc.IsExistAlert);
        r.Rig.Seconds(0.6);
        r.Tap("Next"); // covered by the question
        Assert.Equal("start", r.Scene);
        Assert.Equal(0, r.Find<StartScript>().state);
        r.Tap("answerNo");
        Assert.False(esc.IsExistAlert);
        r.Rig.Seconds(0.7);
        Assert.False(esc.quitDialog.ActiveSelf);
        Assert.False(r.Bridge.QuitRequested);

        r.Key(Key.Escape);
        r.Rig.Seconds(0.6);
        r.Key(Key.Escape); // the back key again answers no
        Assert.False(esc.IsExistAlert);
        r.Rig.Seconds(0.7);

        r.Key(Key.Escape);
        r.Rig.Seconds(0.6);
        int flushes = r.Store.FlushCount;
        r.Tap("answerYes");
        Assert.True(r.Bridge.QuitRequested);
        Assert.True(r.Store.FlushCount > flushes);
        Assert.Equal(777, r.Stored().gold);
        Assert.NotNull(r.Store.FlushedValue(Plinkador.Core.GameData.SoundKey));
    }
}
