using Plinkador.Battle;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Tests.Battle.Attacks;

namespace Plinkador.Tests.Battle.Boss;

/// <summary>The boss phase on the virtual clock: the intro, the guards' bombs, the support offer, blasts and the skip button.</summary>
public class BossPhaseTests
{
    /// <summary>A boss stage whose last wave has just one monster left, about to fall.</summary>
    static (AttackFixture A, EnemyScript Last) LastWave(int gameId, int gameLevel, Action<CharaData>? edit = null)
    {
        var a = new AttackFixture(gameId, gameLevel, edit);
        a.Ep.turnNum = a.Ep.turnMax;
        return (a, a.Monster(2, 3, life: 10));
    }

    static void Touch(AttackFixture a)
    {
        a.B.Engine.Input.QueueKey(Key.Space);
        a.Frames(2);
    }

    /// <summary>Kills the last monster and walks the intro through both touches to the support offer.</summary>
    static void ToSupportOffer(AttackFixture a, EnemyScript last)
    {
        last.Attack(1000);
        a.Seconds(12);
        Assert.True(a.Ep.next.ActiveSelf, "the alarm waits for a touch");
        Assert.True(a.Ep.bossAlert.ActiveSelf);
        Touch(a);
        a.Seconds(10);
        Assert.True(a.Ep.next.ActiveSelf, "the boss waits for a touch");
        Touch(a);
        a.Seconds(12);
    }

    static List<EnemyScript> Guards(EpisodeScript ep) =>
        ep.bossList.Select(g => g.GetComponent<EnemyScript>()!).Where(e => !e.is_Boss).ToList();

    [Theory]
    [InlineData(12, 1, 2, 720)]
    [InlineData(12, 3, 4, 1680)]
    [InlineData(8, 2, 3, 800)]
    public void TheLastKillBringsTheBossWithItsGuardRows(int gameId, int gameLevel, int rows, int bossLife)
    {
        var (a, last) = LastWave(gameId, gameLevel);
        using var _ = a;
        last.Attack(1000);
        a.Seconds(12);
        Assert.True(a.Ep.bossBattle);
        Assert.Empty(a.Ep.bossList);
        Touch(a);
        a.Frames(2);

        var guards = Guards(a.Ep);
        Assert.Equal(rows * 4, guards.Count);
        Assert.All(guards, g => Assert.Equal(gameId * 10, g.life));
        for (int r = 0; r < rows; r++)
        {
            var row = guards.Where(g => g.level == 4 + r).Select(g => (int)g.column).ToHashSet();
            Assert.Equal(4, row.Count);
            if (r == 0) continue;
            var above = guards.Where(g => g.level == 3 + r).Select(g => (int)g.column);
            Assert.Equal(6, row.Union(above).Count());
        }
        var boss = a.Ep.boss.GetComponent<EnemyScript>()!;
        Assert.True(boss.is_Boss);
        Assert.Equal((bossLife, 2.5f, 2), (boss.life, boss.column, boss.level));
        Assert.Equal(gameId * 10, a.B.Gm.superShotDamage);
        Assert.True(a.Ep.bossBar.GameObject.ActiveSelf);
        Assert.Contains(a.Ep.boss, a.Ep.BossPhaseTargets());
    }

    [Fact]
    public void TheEmergencyBattleAndOtherStagesEndWithoutABoss()
    {
        foreach (var (id, level) in new[] { (12, 4), (5, 1) })
        {
            var (a, last) = LastWave(id, level);
            using var _ = a;
            last.Attack(1000);
            a.Seconds(3);
            Assert.False(a.Ep.bossBattle);
            Assert.True(a.Ep.gamefinishflag);
        }
    }

    [Fact]
    public void AFallenGuardBombsTheBossAndTheVolleyWaitsForIt()
    {
        var (a, last) = LastWave(4, 1, c => c.card = 0);
        using var _ = a;
        ToSupportOffer(a, last);
        var boss = a.Ep.boss.GetComponent<EnemyScript>()!;
        var guard = Guards(a.Ep)[0];
        int before = boss.life;

        a.Ep.is_shooting = true;
        a.Ep.bossAttackNum = 0;
        int owed = a.Ep.VolleySize;
        guard.Attack(1000);
        Assert.Equal(owed + 1, a.Ep.VolleySize);
        a.Seconds(0.7);
        Assert.Equal(before, boss.life);
        a.Seconds(0.2);
        Assert.Equal(before - 40, boss.life);
        Assert.Equal(1, a.Ep.returnNum);
        Assert.False(a.Ep.gamefinishflag);
    }

    [Fact]
    public void TheBossCanBeBeatenThroughItsGuardsAlone()
    {
        var (a, last) = LastWave(4, 1, c => c.card = 0);
        using var _ = a;
        ToSupportOffer(a, last);
        a.Ep.Phase.Stage(BattlePhase.Volley); // the hits below stand for a volley's
        var boss = a.Ep.boss.GetComponent<EnemyScript>()!;
        var guards = Guards(a.Ep);
        foreach (var g in guards.Take(5)) g.Attack(1000);
        a.Seconds(1.5);
        Assert.Equal(240 - 5 * 40, boss.life);
        Assert.False(a.Ep.gamefinishflag);
        foreach (var g in guards.Skip(5)) g.Attack(1000);
        a.Seconds(1.5);
        Assert.True(boss.IsDead());
        Assert.True(a.Ep.gamefinishflag);
        Assert.Equal(1, a.Ep.getMissileCoin);
    }

    [Fact]
    public void ABombThatArrivesAfterTheBossFellOnlyVanishes()
    {
        var (a, last) = LastWave(4, 1, c => c.card = 0);
        using var _ = a;
        ToSupportOffer(a, last);
        a.Ep.Phase.Stage(BattlePhase.Volley); // the hits below stand for a volley's
        var boss = a.Ep.boss.GetComponent<EnemyScript>()!;
        Guards(a.Ep)[0].Attack(1000);
        boss.Attack(10000);
        int returns = a.Ep.returnNum;
        a.Seconds(1);
        Assert.True(a.Ep.gamefinishflag);
        Assert.Equal(returns, a.Ep.returnNum);
        Assert.DoesNotContain(a.B.Engine.Scenes.LiveScenes().SelectMany(s => s.AllObjects()), o => o.Name == "bossBomb" && !o.IsDestroyed);
    }
}
