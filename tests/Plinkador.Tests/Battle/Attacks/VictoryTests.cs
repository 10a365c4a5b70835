using Plinkador.Core;
using Plinkador.Battle;

namespace Plinkador.Tests.Battle.Attacks;

public class VictoryTests
{
    /// <summary>The last wave is placed and its last monster dies.</summary>
    static void ClearLastWave(AttackFixture a)
    {
        var ep = a.Ep;
        ep.turnNum = ep.turnMax;
        var last = a.Monster(column: 2, row: 5, life: 1);
        last.Attack(5);
    }

    /// <summary>Advances until the result's next button is up.</summary>
    static void UntilNext(AttackFixture a, double budget = 10)
    {
        for (double t = 0; t < budget && !a.Ep.resultCard.gamefinNext.ActiveSelf; t += 0.1) a.Seconds(0.1);
        Assert.True(a.Ep.resultCard.gamefinNext.ActiveSelf);
    }

    [Theory]
    [InlineData(1, 100)]
    [InlineData(2, 150)]
    [InlineData(3, 200)]
    public void AWinPaysGoldAStarTheLevelStateAndTheNextNode(int starLevel, int gold)
    {
        using var a = new AttackFixture(gameId: 50, gameLevel: starLevel, edit: c =>
        {
            c.gold = 1000; c.star = 5; c.winNum = 2; c.lastHeart = 1; c.MissionWin = 3;
            c.Levels[50] = starLevel - 1; c.Levels[51] = -1;
        });
        var ep = a.Ep;
        ClearLastWave(a);
        Assert.True(ep.gamefinishflag);
        Assert.True(ep.resultCard.gamefin.ActiveSelf);
        UntilNext(a);
        Assert.Equal("CLEAR!!", ep.resultCard.gamefinTtl.Value);
        Assert.EndsWith(TypingSteps.OrangeOpen + gold + "G" + TypingSteps.OrangeClose, ep.resultCard.gamefinText.Value);
        Assert.Equal(1000, a.Chara.gold); // nothing paid before the next button

        ep.end.NextWon();
        ep.end.NextWon(); // a second quick press pays nothing more
        Assert.True(a.B.Gm.loading.ActiveSelf, "the loading screen fades in as the card closes: no empty frame between");
        a.Seconds(0.35);
        var c = a.Chara;
        Assert.Equal((1000 + gold, 6, starLevel, 0), (c.gold, c.star, c.Levels[50], c.Levels[51]));
        Assert.True(c.nextOpen);
        Assert.Equal((3, 2, 4), (c.winNum, c.lastHeart, c.MissionWin));
        Assert.Equal(1000 + gold, a.SavedInt("gold"));
        Assert.Equal(starLevel, a.SavedInt("level50"));

        // then the battle is left for the hub
        Assert.True(a.B.Gm.loading.ActiveSelf);
        a.Seconds(1);
        Assert.Equal("stage", a.B.Engine.Scenes.ActiveScene?.Name);
    }

    [Fact]
    public void AWinWithTheNextNodeAlreadyOpenClearsNextOpen()
    {
        using var a = new AttackFixture(gameId: 50, gameLevel: 3, edit: c => { c.Levels[51] = 2; c.nextOpen = true; });
        a.Ep.end.Payout();
        Assert.Equal((3, 2), (a.Chara.Levels[50], a.Chara.Levels[51]));
        Assert.False(a.Chara.nextOpen);
    }

    [Theory]
    [InlineData(112, true, true, "ending")]
    [InlineData(224, false, true, "stage")]
    [InlineData(113, false, false, "stage")]
    public void AreaEndsOpenTheEndingAndTheParks(int level, bool ending, bool park, string next)
    {
        using var a = new AttackFixture(gameId: level, gameLevel: 1, edit: c => { c.parkOpen = true; c.endingOpen = false; c.Levels[level + 1] = -1; });
        a.Ep.end.Payout();
        Assert.Equal((ending, park), (a.Chara.endingOpen, a.Chara.parkOpen));
        if (level % 112 == 0) Assert.False(a.Chara.nextOpen);
        a.Seconds(1.2);
        Assert.Equal(next, a.B.Engine.Scenes.ActiveScene?.Name);
    }

    [Fact]
    public void PickedUpCoinsArePaidByColourAndShownAfterTheReward()
    {
        // level 9: red monsters and coins
        using var a = new AttackFixture(gameId: 9, gameLevel: 1, edit: c => { c.Coins[3] = 4; c.Coins[8] = 1; });
        var ep = a.Ep;
        ep.getCoin = 2;
        ep.getMissileCoin = 1;
        ClearLastWave(a);
        UntilNext(a);
        Assert.EndsWith("100G\nRED COIN ×2\nMISSILE COIN ×1" + TypingSteps.OrangeClose, ep.resultCard.gamefinText.Value);
        ep.end.NextWon();
        a.Seconds(0.35);
        Assert.Equal((6, 2), (a.Chara.Coins[3], a.Chara.Coins[8]));
        Assert.Equal(0, a.Chara.Coins[1]);
    }

    [Fact]
    public void TheVictoryPresentationRunsOnItsTimes()
    {
        using var a = new AttackFixture(edit: c => c.soundType = 1);
        var ep = a.Ep;
        ep.countingUpHits = true;
        ep.hit1.Value = "5HIT!";
        ep.txtBox.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        ClearLastWave(a);
        a.Seconds(0.8);
        Assert.True(ep.camera.Enabled);
        a.Seconds(0.45);
        Assert.False(ep.camera.Enabled);
        Assert.False(ep.countingUpHits);
        Assert.Equal("", ep.hit1.Value);
        Assert.Equal("audio/anime/victory", a.B.Gm.soundBGM.Clip?.Name);
        Assert.Equal(0f, ep.resultCard.gamefinFrame.Transform.LocalScale.Y);
        a.Seconds(1.05);
        Assert.Equal(1f, ep.resultCard.gamefinFrame.Transform.LocalScale.Y, 3);
        Assert.True(ep.resultCard.gamefinEffect.ActiveSelf);
        Assert.Equal(-600f, ep.txtBox.Transform.LocalPosition.Y, 1);
    }

    [Fact]
    public void TwoDeathsAtOnceWinOnce()
    {
        using var a = new AttackFixture();
        var ep = a.Ep;
        ep.turnNum = ep.turnMax;
        var m1 = a.Monster(column: 1, row: 5, life: 1);
        var m2 = a.Monster(column: 2, row: 5, life: 1);
        m1.life = 0;
        m2.life = 0;
        ep.DeadMonster();
        ep.DeadMonster();
        a.Seconds(6);
        ep.end.NextWon();
        a.Seconds(0.35);
        Assert.Equal(1, a.Chara.winNum);
    }

    [Theory]
    [InlineData(8, 2, true)]
    [InlineData(8, 4, false)]
    [InlineData(7, 1, false)]
    public void ClearingTheLastWaveOfABossLevelStartsTheBossPhase(int level, int starLevel, bool boss)
    {
        using var a = new AttackFixture(gameId: level, gameLevel: starLevel);
        ClearLastWave(a);
        Assert.Equal(boss, a.Ep.bossBattle);
        Assert.Equal(boss, a.Ep.interruption);
        Assert.Equal(!boss, a.Ep.gamefinishflag);
        Assert.True(a.Ep.interruptDragon);
    }

    [Fact]
    public void ClearingAWaveThatIsNotTheLastBringsTheNextTurnOrLeavesItToTheVolley()
    {
        using var a = new AttackFixture();
        var ep = a.Ep;
        ep.turnNum = 3;
        var m = a.Monster(column: 1, row: 4, life: 1);
        ep.is_shooting = true;
        m.Attack(5);
        Assert.True(ep.interruptDragon);
        Assert.Equal(0, ep.returnNum);

        ep.is_shooting = false;
        ep.interruptDragon = false;
        var shot = a.B.Engine.Templates.Instantiate(ep.dragonObject1, new System.Numerics.Vector3(1, 1, 0));
        ep.dragonList.Add(shot);
        a.Monster(column: 2, row: 4, life: 1).Attack(5);
        Assert.False(ep.interruptDragon);
        Assert.Equal((BattlePhase.TurnStep, 0), (ep.Phase.Current, ep.returnNum)); // forced: no return counted
        Assert.Empty(ep.dragonList);
        a.Seconds(0.75);
        Assert.True(shot.IsDestroyed);
        Assert.Equal(3, ep.turnNum);
        a.Seconds(0.1);
        Assert.Equal(4, ep.turnNum); // the turn step brought the next wave
        Assert.False(ep.gamefinishflag);
    }

    [Fact]
    public void TheBossDeathClearsItsGuardsAndWins()
    {
        using var a = new AttackFixture(gameId: 8, gameLevel: 1);
        var ep = a.Ep;
        ep.bossBattle = true;
        var guard = a.Monster(column: 1, row: 4, life: 80);
        var boss = a.Monster(column: 2, row: 2, life: 10);
        ep.enemyList.Clear();
        boss.is_Boss = true;
        ep.bossList.Add(guard.GameObject);
        ep.bossList.Add(boss.GameObject);
        boss.Attack(20);
        Assert.Empty(ep.bossList);
        Assert.True(ep.gamefinishflag);
        a.Frames(1);
        Assert.True(guard.GameObject.IsDestroyed);
        Assert.False(boss.GameObject.IsDestroyed); // it stays for its fall
        a.Seconds(1.1);
        Assert.False(ep.resultCard.gamefin.ActiveSelf);
        a.Seconds(1.3 + 0.45);
        Assert.False(ep.camera.Enabled);
        UntilNext(a);
        Assert.Equal("CLEAR!!", ep.resultCard.gamefinTtl.Value);
    }
}
