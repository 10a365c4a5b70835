using System.Text.Json;
using Plinkador.Battle;
using Plinkador.Core;
using Plinkador.Tests.Battle.Attacks;

namespace Plinkador.Tests.Battle.Items;

public class SettingsTests
{
    static JsonElement SavedSound(ItemsFixture t) =>
        JsonDocument.Parse(t.S.B.Rig.Store.Get(GameData.SoundKey)!).RootElement;

    [Fact]
    public void TheMenuOpensOnceFreezesThePictureAndRefusesTheAimUntilItHasClosed()
    {
        using var t = new ItemsFixture(c => c.ShotCounts[0] = 1);
        t.S.Monster(2, 0, 100000);
        t.Tap("callSetting");
        Assert.True(t.Ep.settingBool);
        Assert.False(t.Ep.camera.Enabled);
        t.Seconds(0.25);
        t.Ep.settings.callSetting(); // a second quick press: the card keeps growing, it does not fold again
        t.Seconds(0.4);
        Assert.Equal(1f, t.Ep.settings.settingObject.Frame.Transform.LocalScale.Y, 3);
        Assert.Equal(0.9f, t.Ep.settings.settingObject.Background.Color.A, 3);

        t.S.Aim(540, 1500);
        Assert.False(t.Ep.is_shooting);
        Assert.Empty(t.Ep.dragonList);

        t.Tap("closeSetting");
        t.Seconds(0.35);
        Assert.True(t.Ep.camera.Enabled);
        Assert.True(t.Ep.settingBool); // the backdrop is still clearing
        t.Seconds(0.45);
        Assert.False(t.Ep.settingBool);
        Assert.False(t.Ep.settings.settingObject.Root.ActiveSelf);
        t.S.Aim(540, 1500);
        Assert.True(t.S.UntilVolleyEnds(20));
    }

    [Fact]
    public void AVolleyFliesOnAndEndsWhileTheMenuIsOpen()
    {
        using var t = new ItemsFixture(c => c.ShotCounts[0] = 3);
        t.S.Monster(2, 0, 100000);
        t.S.Aim(540, 1500);
        t.Ep.settings.callSetting();
        Assert.True(t.S.UntilVolleyEnds(30));
        Assert.Equal(3, t.S.Returned);
        Assert.True(t.Ep.settingBool);
    }

    // BGM, SE before; the button; BGM, SE after
    [Theory]
    [InlineData(5, 2, "bgmPlus", 5, 2)]
    [InlineData(0, 2, "bgmMinus", 0, 2)]
    [InlineData(3, 2, "bgmPlus", 4, 2)]
    [InlineData(3, 2, "bgmMinus", 2, 2)]
    [InlineData(1, 0, "seMinus", 1, 0)]
    [InlineData(1, 5, "sePlus", 1, 5)]
    [InlineData(1, 4, "sePlus", 1, 5)]
    [InlineData(1, 1, "seMinus", 1, 0)]
    public void VolumesStepWithinZeroToFiveAndAreStored(float bgm, float se, string button, float bgmAfter, float seAfter)
    {
        using var t = new ItemsFixture();
        var sound = t.S.B.Gm.gamedata.soundData;
        sound.BGM = bgm;
        sound.SE = se;
        t.Ep.settings.callSetting();
        t.Seconds(0.7);
        t.Tap(button);
        Assert.Equal((bgmAfter, seAfter), (sound.BGM, sound.SE));
        Assert.Equal("BGM : " + bgmAfter, t.Ep.settings.settingBGM.Value);
        Assert.Equal("SE : " + seAfter, t.Ep.settings.settingSE.Value);
        if (bgmAfter != bgm || seAfter != se)
            Assert.Equal((bgmAfter, seAfter), (SavedSound(t).GetProperty("BGM").GetSingle(), SavedSound(t).GetProperty("SE").GetSingle()));
    }

    [Fact]
    public void TwoQualityPressesReturnToTheFirstPictureAndKeepOneAttached()
    {
        using var t = new ItemsFixture();
        var sound = t.S.B.Gm.gamedata.soundData;
        Assert.False(sound.QUALITY);
        var first = t.Ep.renderTexture;
        t.Ep.settings.callSetting();
        t.Seconds(0.7);
        t.Tap("QualityChange");
        Assert.True(sound.QUALITY);
        Assert.True(SavedSound(t).GetProperty("QUALITY").GetBoolean());
        Assert.Equal(("QUALITY : HIGH", 8, true), (t.Ep.settings.settingQuality.Value, t.Ep.renderTexture!.antiAliasing, t.Ep.camera.HighQuality));
        t.Tap("QualityChange");
        Assert.False(sound.QUALITY);
        Assert.False(SavedSound(t).GetProperty("QUALITY").GetBoolean());
        Assert.Equal(("QUALITY : NORMAL", 2, false), (t.Ep.settings.settingQuality.Value, t.Ep.renderTexture!.antiAliasing, t.Ep.camera.HighQuality));
        Assert.Equal(first, t.Ep.renderTexture);
        Assert.NotSame(first, t.Ep.renderTexture);
        Assert.Same(t.Ep.camera, t.Ep.monitor_.Source);
        Assert.Equal(new System.Numerics.Vector2(t.Ep.renderTexture!.width, t.Ep.renderTexture.height), t.Ep.camera.TargetSize);
    }

    [Fact]
    public void RestartReloadsTheSameBattleWithoutSpendingAHeart()
    {
        using var a = new AttackFixture(gameId: 9, gameLevel: 2);
        int hearts = a.Chara.lastHeart;
        var old = a.Ep;
        a.Ep.settings.callSetting();
        a.Seconds(0.7);
        a.Ep.settings.reStart();
        a.Ep.settings.finishGame(); // too late: the restart is under way
        a.Seconds(0.5);
        a.Frames(3);
        var now = a.B.Rig.Ep;
        Assert.NotSame(old, now);
        Assert.Equal("episode001", a.B.Engine.Scenes.ActiveScene!.Name);
        Assert.Equal((9, 2, hearts), (a.Chara.currentGameID, a.Chara.currentGameLevel, a.Chara.lastHeart));
        Assert.False(now.settingBool);
        Assert.True(now.resultCard.gamefin.ActiveSelf); // the opening card again
    }

    [Fact]
    public void BackToTheHubSavesNextOpenOffAndLeavesForTheStage()
    {
        using var a = new AttackFixture(gameId: 9, edit: c => c.nextOpen = true);
        int hearts = a.Chara.lastHeart;
        a.Ep.settings.callSetting();
        a.Seconds(0.7);
        a.Ep.settings.finishGame();
        a.Ep.settings.reStart(); // too late: the way out is under way
        a.Seconds(0.6);
        Assert.False(a.Saved.GetProperty("nextOpen").GetBoolean());
        a.Seconds(1.5);
        Assert.Equal("stage", a.B.Engine.Scenes.ActiveScene!.Name);
        Assert.Equal(hearts, a.Chara.lastHeart);
    }
}
