using Plinkador.Battle;
using Plinkador.Platform.Analytics;

namespace Plinkador.Tests.Battle;

public class SetUpTests
{
    [Fact]
    public void Level1AtStarLevel1()
    {
        var b = new BattleFixture(1, 1);
        var ep = b.Ep;
        Assert.Equal(10, ep.BASE_HP);
        Assert.Equal(12, ep.turnMax);
        Assert.Equal(12, ep.enemyArray.Count);
        for (int i = 0; i < 12; i++) Assert.Equal(i < 6 ? 1 : 2, ep.enemyArray[i].Count(v => v == 10));
        Assert.Equal("★☆☆", ep.resultCard.gamefinSubTtl.Value);
        Assert.True(b.Shown("sceneSpring") && b.Shown("green") && b.Shown("skip1"));
        Assert.False(b.Shown("sceneDark") || b.Shown("rain") || b.Shown("skip2"));
        Assert.Equal((1, "enemy/Enemy1", "enemy2/Enemy1", "coin/OrangeCoin"), (ep.enemyType, ep.enemyObject, ep.enemy2Object, ep.coinObject));
        Assert.Equal("add/add4", ep.addObject);
        Assert.Equal("", ep.coinMissileObject);
        Assert.Equal("audio/anime/bgm1", b.Gm.soundBGM.Clip?.Name);
        Assert.False(ep.overStage);
        Assert.Equal(100, b.Gm.superShotDamage);
        Assert.Equal(1, b.Chara.MissionBattle);
        Assert.Equal(24, ep.marklist.Count);
        Assert.All(ep.marklist, m => Assert.False(m.ActiveSelf));
    }

    [Fact]
    public void Level112IsWinterBlueWithTheBossTemplates()
    {
        var ep = new BattleFixture(112, 1).Ep;
        Assert.Equal(7, ep.enemyType);
        Assert.Equal("add/add3", ep.addObject);
        Assert.Equal("coin/MissileCoin", ep.coinMissileObject);
        Assert.Equal("enemy0/Bomb7", ep.bossAttackObject);
        Assert.True(ep.sceneWinter.ActiveSelf && ep.snow.ActiveSelf);
    }

    [Fact]
    public void Level28AtStarLevel3()
    {
        var b = new BattleFixture(28, 3);
        var ep = b.Ep;
        Assert.True(ep.sceneSpring.ActiveSelf);
        Assert.Equal((7, "enemy/Enemy7"), (ep.enemyType, ep.enemyObject));
        Assert.Equal(280, ep.BASE_HP);
        for (int i = 0; i < 12; i++) Assert.Equal(i < 6 ? 3 : 4, ep.enemyArray[i].Count(v => v == 280));
        Assert.Equal("★★★", ep.resultCard.gamefinSubTtl.Value);
        Assert.Equal("enemy0/Bomb7", ep.bossAttackObject);
    }

    [Fact]
    public void AnEmergencyBattle()
    {
        var b = new BattleFixture(37, 4, edit: c => c.soundType = 2);
        var ep = b.Ep;
        Assert.True(ep.overStage);
        Assert.True(b.Shown("sceneDark") && b.Shown("rain") && b.Shown("skip2"));
        Assert.False(b.Shown("mainLight") || b.Shown("sceneSummer") || b.Shown("skip1"));
        Assert.Equal("EMERGENCY", ep.resultCard.gamefinSubTtl.Value);
        Assert.Equal("enemy3/Enemy3", ep.enemy2Object);
        Assert.Equal("add/add2", ep.addObject); // the scene's own special on the dark field
        for (int i = 0; i < 12; i++) Assert.Equal(i < 6 ? 3 : 4, ep.enemyArray[i].Count(v => v == 370));
        Assert.Equal(12, ep.turnMax);
        Assert.Equal("audio/bit/bgm4", b.Gm.soundBGM.Clip?.Name);
    }

    [Fact]
    public void AParkBattle()
    {
        var b = new BattleFixture(224, 224, park: true);
        var ep = b.Ep;
        Assert.True(b.Shown("sceneDark") && b.Shown("rain"));
        Assert.Equal((1, "enemy/Enemy1", "enemy2/Enemy1", "coin/OrangeCoin"), (ep.enemyType, ep.enemyObject, ep.enemy2Object, ep.coinObject));
        Assert.Equal("MONSTER IN", ep.resultCard.gamefinSubTtl.Value);
        Assert.Equal(10000, ep.turnMax);
        Assert.False(ep.overStage);
        Assert.Equal("audio/anime/bgm4", b.Gm.soundBGM.Clip?.Name);
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(4, 6)]
    public void HeartsFollowTheLifeSkill(int skill10, int hearts)
    {
        var b = new BattleFixture(5, 1, edit: c => c.SkillLevels[10] = skill10);
        Assert.Equal((hearts, hearts), (b.Ep.maxHP, b.Ep.currentHP));
        var slots = b.Ep.heartListContainer.Transform;
        for (int i = 0; i < slots.ChildCount; i++) Assert.Equal(i < hearts, slots.GetChild(i).GameObject.ActiveSelf);
        Assert.Equal(0f, b.Ep.camera.Aberration);
        b.F.Seconds(0.7);
        Assert.Equal(0f, b.Ep.HP_Gauge.Transform.LocalPosition.X, 3); // the full bar
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(7)]
    public void MinionsShownByHowManyHaveJoined(int owned)
    {
        var b = new BattleFixture(5, 1, edit: c => c.monster = owned);
        Assert.Equal(7, b.Ep.monsterList.Count);
        for (int i = 0; i < 7; i++) Assert.Equal(i < owned, b.Ep.monsterList[i].ActiveSelf);
    }

    [Fact]
    public void LabelsCountsAndTheAnalyticsEvent()
    {
        var b = new BattleFixture(205, 1, edit: c =>
        {
            c.item1 = 0; c.item2 = 5; c.item3 = 12;
            c.ShotCounts[0] = 3; c.ShotCounts[1] = 2; c.ShotCounts[7] = 1; c.ShotCounts[8] = 4;
        });
        var ep = b.Ep;
        Assert.Equal(("×0", "×5", "×12"), (ep.items.magic1.Value, ep.items.magic2.Value, ep.items.magic3.Value));
        Assert.Equal(("CAT WALL", "RAPID FIRE", "CHICKEN BOMB"), (ep.items.magicText1_on.Value, ep.items.magicText2_on.Value, ep.items.magicText3_on.Value));
        Assert.Equal(6, ep.shotNum); // the missiles are counted apart
        Assert.Equal(("SE : 4", "BGM : 4", "QUALITY : NORMAL"), (ep.settings.settingSE.Value, ep.settings.settingBGM.Value, ep.settings.settingQuality.Value));
        Assert.Equal((540, 960, 2), (ep.renderTexture!.width, ep.renderTexture.height, ep.renderTexture.antiAliasing));
        Assert.Same(ep.camera, ep.monitor_.Source);
        var e = Assert.Single(b.Analytics.Events);
        Assert.Equal(FileAnalytics.SelectContentEvent, e.Name);
        Assert.Equal(new (string, object)[] { ("item_id", 205), ("item_name", "PLAY:205-1"), ("level", 1), ("aim_assist", 0) }, e.Parameters);
    }

    [Fact]
    public void TheOpeningPanelPopsInAfterItsDelay()
    {
        var b = new BattleFixture(37, 2);
        var frame = b.Ep.resultCard.gamefinFrame.Transform;
        Assert.True(b.Shown("gamefin") && b.Shown("gamefinFrame"));
        Assert.Equal(0f, frame.LocalScale.Y);
        b.F.Seconds(0.55);
        Assert.Equal(0f, frame.LocalScale.Y);
        b.F.Seconds(0.25);
        Assert.InRange(frame.LocalScale.Y, 0.2f, 0.95f);
        b.F.Seconds(0.25);
        Assert.Equal(1f, frame.LocalScale.Y);
        Assert.Equal("★★☆", b.Ep.resultCard.gamefinSubTtl.Value);
        Assert.True(b.Shown("sceneSummer"));
        Assert.Equal("enemy/Enemy3", b.Ep.enemyObject);
    }
}

public class FirstShotTests
{
    // Started straight at the battle (--scene) from a record with no shot to throw: the volley
    // would be empty, and an empty volley never ends.
    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(37, 3, false)]
    [InlineData(40, 112, true)]
    public void ABattleStartedWithoutAShotGetsTheHubsFirstShotAndPlaysOn(int gameId, int gameLevel, bool park)
    {
        var rig = Plinkador.Rig.GameRig.Battle(gameId, gameLevel, park, edit: c =>
        {
            for (int kind = 0; kind <= 8; kind++) c.ShotCounts[kind] = 0;
            c.monster = 0;
        });
        rig.PlayOpening();
        rig.Aim(2.4f);
        rig.Until(() => !rig.Ep.prepare, 5, "the volley");
        rig.Until(() => rig.Ep.prepare || rig.Ep.isDead, 120, "the next aim");
        Assert.Equal(1, rig.Chara.ShotCounts[0]);
    }
}
