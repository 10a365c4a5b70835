using Plinkador.Battle;

namespace Plinkador.Tests.Battle.Attacks;

public class AttackTests
{
    static int HeartsShown(EpisodeScript ep) => ep.heartList.Count(h => h.ActiveInHierarchy);

    [Fact]
    public void OneAttackerOfThreeHeartsTakesOneAndIsCountedAsKilled()
    {
        using var a = new AttackFixture();
        var ep = a.Ep;
        var attacker = a.Monster(column: 2, row: 8);
        var walker = a.Monster(column: 4, row: 3);
        Assert.Equal((3, 3), (ep.maxHP, HeartsShown(ep)));

        a.Run(ep.EnemyAttack());
        a.Seconds(1.3);
        Assert.Equal(3, ep.currentHP);
        Assert.Contains("ロボ0のこうげき", ep.txt.Value);
        a.Seconds(0.15);
        Assert.Equal(2, ep.currentHP);
        Assert.StartsWith("ライムは1のダメージを受けた\nロボ0のこうげき", ep.txt.Value);
        Assert.Equal(4f, ep.camera.Aberration, 3);
        Assert.Equal(2, HeartsShown(ep));
        Assert.True(ep.charaAnim.GetBool("Damage"));
        a.Seconds(0.6);
        Assert.Equal(-213.33f, ep.HP_Gauge.Transform.LocalPosition.X, 2);
        Assert.False(ep.charaAnim.GetBool("Damage"));
        a.Seconds(0.2);
        Assert.True(attacker.GameObject.IsDestroyed);
        Assert.Equal(new[] { walker.GameObject }, ep.enemyList);

        // the hero moves next
        int column = ep.positionNum;
        a.Seconds(0.5);
        Assert.Equal(column, ep.positionNum);
        a.Seconds(0.1);
        Assert.NotEqual(column, ep.positionNum);
        Assert.False(ep.isDead || ep.isDying);
        // the monster behind stepped one row after the attacker was gone
        a.Seconds(0.4);
        Assert.Equal((4, 0.5f), (walker.level, walker.Transform.LocalPosition.Y));
    }

    [Theory]
    [InlineData(1, -3.5f)]
    [InlineData(2, -2f)]
    [InlineData(3, -4.5f)]
    public void TheLungeDepthFollowsTheMonsterType(int type, float depth)
    {
        using var a = new AttackFixture();
        a.Ep.positionNum = 5;
        var m = a.Monster(column: 3, row: 8, type: type);
        a.Run(a.Ep.EnemyAttack());
        a.Seconds(2.05);
        Assert.Equal(9, m.level);
        Assert.Equal(2.5f, m.Transform.LocalPosition.X, 3); // hero column 5
        Assert.Equal(depth, m.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void TheThirdOfThreeAttackersOpensTheRevival1_6SecondsAfterItsHit()
    {
        using var a = new AttackFixture();
        var ep = a.Ep;
        for (int c = 0; c < 3; c++) a.Monster(column: c, row: 8);
        a.Run(ep.EnemyAttack());
        // hits at 1.4, 2.6 and 3.8 s
        a.Seconds(3.75);
        Assert.Equal(1, ep.currentHP);
        a.Seconds(0.1);
        Assert.Equal(0, ep.currentHP);
        Assert.True(ep.isDying);
        Assert.False(ep.isDead);
        Assert.Equal(0, HeartsShown(ep));
        Assert.Equal(36f, ep.camera.Aberration);
        Assert.False(ep.chara.ActiveSelf);
        Assert.True(ep.cinema_magic.ActiveSelf);
        Assert.Empty(ep.enemyList);

        a.Seconds(1.5); // 5.35 s
        Assert.False(ep.revival.recoverDialog.Root.ActiveSelf);
        a.Seconds(0.1);
        Assert.True(ep.revival.recoverDialog.Root.ActiveSelf);
        Assert.False(ep.camera.Enabled);
        Assert.Equal("REVIVAL", ep.revival.recoverDialog.Title!.Value);
        Assert.Equal("10", ep.revival.recoveryCountDown.Value);
    }

    [Fact]
    public void AfterARevivalLosingEveryHeartAgainEndsTheBattleWithoutAnOffer()
    {
        using var a = new AttackFixture(edit: c => c.medicine = 2);
        var ep = a.Ep;
        ep.ReceiveDamage(3);
        Assert.True(ep.isDying);
        ep.revival.Open();
        a.Seconds(10); // the revive button is up
        ep.revival.revive();
        a.Seconds(1);
        Assert.Equal("RECOVERY", ep.generalDialog.Title!.Value);
        a.Seconds(6);
        ep.closeGeneral();
        a.Seconds(1.5);
        Assert.False(ep.revival.Available || ep.isDying || ep.resumeCamera);
        Assert.True(ep.camera.Enabled);
        Assert.Equal(3, HeartsShown(ep));

        ep.ReceiveDamage(3);
        Assert.True(ep.isDead);
        Assert.False(ep.isDying);
        a.Seconds(3);
        Assert.False(ep.revival.recoverDialog.Root.ActiveSelf);
        Assert.Equal("GAME OVER", a.SubTitle);
        Assert.Equal(1, a.Chara.medicine);
    }

    [Fact]
    public void ADeclinedOfferEndsTheAttackAndHidesTheMessageBox()
    {
        using var a = new AttackFixture();
        var ep = a.Ep;
        a.Monster(column: 0, row: 8);
        var behind = a.Monster(column: 1, row: 8);
        ep.currentHP = 1;
        ep.txtBox.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        a.Run(ep.EnemyAttack());
        a.Seconds(1.45 + 1.6 + 0.1);
        Assert.True(ep.revival.recoverDialog.Root.ActiveSelf);
        ep.revival.closeRecoverDialog();
        ep.revival.closeRecoverDialog(); // a second press changes nothing
        a.Seconds(0.7);
        Assert.True(ep.isDead);
        Assert.False(ep.revival.recoverDialog.Root.ActiveSelf);
        a.Seconds(0.7);
        Assert.Equal(-600f, ep.txtBox.Transform.LocalPosition.Y, 1);
        // the second attacker never struck
        Assert.Equal(8, behind.level);
        Assert.Equal(-1, ep.positionNum); // and the hero never moved again
    }

    [Fact]
    public void TheBossLungesAndGoesBackUpToItsPlace()
    {
        using var a = new AttackFixture(gameId: 8, gameLevel: 2);
        var ep = a.Ep;
        ep.bossBattle = true;
        ep.positionNum = 1;
        var boss = a.Monster(column: 0, row: 2);
        ep.enemyList.Clear();
        boss.is_Boss = true;
        boss.Transform.LocalPosition = new System.Numerics.Vector3(0, 1.5f, 0);
        ep.bossList.Add(boss.GameObject);

        a.Run(ep.BossAttack());
        a.Seconds(1.45);
        Assert.Equal(2, ep.currentHP);
        Assert.Contains("大きな博士ロボのこうげき", ep.txt.Value);
        a.Seconds(0.6);
        Assert.Equal((-1.5f, -2f), (boss.Transform.LocalPosition.X, boss.Transform.LocalPosition.Y));
        a.Seconds(1.2);
        // a lone boss goes back to y 2 while the hero moves on
        Assert.Equal((0f, 2f), (boss.Transform.LocalPosition.X, boss.Transform.LocalPosition.Y));
        Assert.NotEqual(1, ep.positionNum);
    }

    [Fact]
    public void BoxesStepDownWithTheAttack()
    {
        using var a = new AttackFixture();
        var ep = a.Ep;
        a.Monster(column: 0, row: 8);
        a.Monster(column: 3, row: 2); // the wave goes on, so no turn step follows
        var box = a.B.Engine.Templates.Instantiate(ep.boxObject, new System.Numerics.Vector3(-0.5f, 4.5f - 8, 0));
        box.GetComponent<WallScript>()!.level = 8;
        ep.boxList.Add(box);
        a.Run(ep.EnemyAttack());
        a.Seconds(2.3 + 1.05);
        Assert.Equal(9, box.GetComponent<WallScript>()!.level);
        Assert.Equal(-4.5f, box.Transform.LocalPosition.Y, 3);
    }
}
