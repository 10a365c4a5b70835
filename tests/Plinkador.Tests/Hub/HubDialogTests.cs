using System.Text.Json;
using Plinkador.Art;
using Plinkador.Core;

namespace Plinkador.Tests.Hub;

public class HubDialogTests
{
    [Fact]
    public void TheFirstWinOfLevel28AnnouncesTheNewNodeThenAsksForLoveThenReview()
    {
        var h = new HubFixture(c =>
        {
            c.level0 = 1;
            for (int n = 1; n <= 28; n++) LevelStates.Set(c, n, 1);
            LevelStates.Set(c, 29, 0);
            (c.currentGameID, c.currentGameLevel, c.nextOpen) = (28, 1, true);
        });
        h.Seconds(1.7);
        Assert.True(h.Stage.infoDialog.Root.ActiveSelf);
        Assert.True(h.Stage.infoContent1.ActiveSelf);
        Assert.False(h.Chara.nextOpen);
        h.Rig.UntilShown("infoCloseBtn");
        Assert.True(h.Stage.infoDialog.Light1!.ActiveSelf);
        h.Tap("infoCloseBtn");
        h.Seconds(1);
        Assert.False(h.Stage.infoDialog.Root.ActiveSelf);
        Assert.False(h.Stage.infoDialog.Light1!.ActiveSelf);
        Assert.True(h.Stage.loveDialog.Root.ActiveSelf);
        Assert.Equal(h.Gm.GetText("enjoy"), h.Stage.loveDialog.Text!.Value);
        int stars = h.Chara.star;
        h.Tap("nextLoveDialog");
        h.Stage.nextLoveDialog(); // a second press while the frame flattens pays nothing more
        h.Seconds(1);
        Assert.Equal(stars + 5, h.Chara.star);
        Assert.True(h.Stage.reviewDialog.Root.ActiveSelf);
        Assert.True(h.Stage.reviewDialog.Light1!.ActiveSelf);
    }

    [Theory]
    [InlineData(10, "infoContentPark")]
    [InlineData(3, "infoContent3")]
    [InlineData(8, null)]
    public void InfoShowsExactlyItsPicture(int type, string? shown)
    {
        var h = new HubFixture(c => c.level0 = 1);
        h.SkipEntry();
        h.Stage.ShowInfo("x", false, type);
        var pictures = new[] { h.Stage.infoContent1, h.Stage.infoContent2, h.Stage.infoContent3, h.Stage.infoContent4, h.Stage.infoContent5, h.Stage.infoContent6, h.Stage.infoContent7, h.Stage.infoContentPark };
        Assert.Equal(shown, pictures.SingleOrDefault(p => p.ActiveSelf)?.Name);
    }

    [Fact]
    public void VolumeStepsStopAtTheEndsAndBothPanelsShowThem()
    {
        var h = new HubFixture(c => c.level0 = 1);
        h.SkipEntry();
        h.Gm.ChangeBGMVolume(4);
        h.Stage.bgmPlus();
        Assert.Equal("BGM : 5", h.Stage.settingBGM.Value);
        Assert.Equal("BGM : 5", h.Stage.soundDialogBGM.Value);
        h.Stage.bgmPlus();
        Assert.Equal(5f, h.Gm.gamedata.soundData.BGM);
        h.Gm.ChangeSEVolume(0);
        h.Stage.seMinus();
        Assert.Equal(0f, h.Gm.gamedata.soundData.SE);
        h.Stage.sePlus();
        Assert.Equal("SE : 1", h.Stage.settingSE.Value);
    }

    [Fact]
    public void MusicInTheSettingsPanelOpensTheSoundDialogOverIt()
    {
        var h = new HubFixture(c => (c.level0, c.soundType) = (1, 1));
        h.SkipEntry();
        h.Tap("openSettingDialog");
        h.Seconds(0.8);
        h.Tap("openSoundDialogFromSetting");
        h.Seconds(0.8);
        h.Tap("selectSong2"); // a tap would fail on a covered button
        Assert.Equal(2, h.Chara.soundType);
        Assert.True(h.Stage.settingObject.Root.ActiveSelf);
    }

    public static TheoryData<string> Switches() => new(SettingSwitch.All.Select(s => s.Name));

    [Theory, MemberData(nameof(Switches))]
    public void EachSwitchInTheSettingsPanelFlipsAndStoresItsSetting(string name)
    {
        var sw = SettingSwitch.All.Single(s => s.Name == name);
        var h = new HubFixture(c => c.level0 = 1);
        h.SkipEntry();
        Assert.Same(CueArt.SwitchPicture(false), h.Stage.settingSwitches.Pill(sw).Sprite);
        h.Tap("openSettingDialog");
        h.Seconds(0.8);
        foreach (var on in new[] { true, false })
        {
            h.Tap(name);
            Assert.Equal(on, sw.Get(h.Gm.gamedata.soundData));
            Assert.True(RecordJson.TryRead(h.Rig.Store.Get(GameData.SoundKey)!, out SoundData stored, out _));
            Assert.Equal(on, sw.Get(stored));
            Assert.Same(CueArt.SwitchPicture(on), h.Stage.settingSwitches.Pill(sw).Sprite);
            // only this switch moved
            Assert.All(SettingSwitch.All.Where(o => o != sw), o => Assert.False(o.Get(stored)));
        }
    }

    [Fact]
    public void TheGuidesGoldButtonOnlyClosesAndTheMusicSetSwitchesOnce()
    {
        var h = new HubFixture(c => c.level0 = 1);
        h.SkipEntry();
        h.Stage.guides.OpenGuide("CHECK", "no gold", 2);
        h.Seconds(0.7);
        Assert.Equal("GOLD", h.Stage.guides.guideBtnText.Value);
        h.Tap("nextGuideDialog");
        h.Seconds(0.7);
        Assert.False(h.Stage.guides.guideDialog.Root.ActiveSelf);

        h.Stage.openSoundDialog();
        Assert.True(h.Stage.soundButton1.ActiveSelf);
        h.Stage.selectSong(2);
        Assert.Equal(2, h.Chara.soundType);
        Assert.True(h.Stage.soundButton2.ActiveSelf && !h.Stage.soundButton1.ActiveSelf);
        h.Stage.selectSong(7);
        Assert.True(h.Stage.soundButton2.ActiveSelf); // an unknown set is stored but leaves the buttons
    }

    [Theory]
    [InlineData(1, "STAMINA", "lifeDialog")]
    [InlineData(3, "PRIZE", "levelupDialog")]
    [InlineData(4, "MISSION", "missionDialog")]
    [InlineData(5, "GIFT", "spinDialog")]
    [InlineData(6, "WIN BONUS", "winDialog")]
    public void AGuidesButtonLeadsToTheDialogItNames(int mode, string caption, string dialog)
    {
        var h = HubFixture.PastEntry(); // the gift is ready
        h.Seconds(1);
        h.Stage.guides.OpenGuide("CHECK", "text", mode);
        h.Seconds(0.7);
        Assert.Equal(caption, h.Stage.guides.guideBtnText.Value);
        h.Tap("nextGuideDialog");
        h.Seconds(1);
        Assert.False(h.Stage.guides.guideDialog.Root.ActiveSelf);
        Assert.True(h.Rig.Shown(dialog));
    }
}
