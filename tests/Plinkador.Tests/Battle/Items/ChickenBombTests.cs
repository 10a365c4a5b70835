using System.Numerics;
using Plinkador.Battle;
using Plinkador.Platform;

namespace Plinkador.Tests.Battle.Items;

public class ChickenBombTests
{
    /// <summary>Damage each bomb dealt, in order, read off the monsters' life after every step.</summary>
    static List<int> Blows(ItemsFixture t, List<EnemyScript> monsters, double seconds)
    {
        var blows = new List<int>();
        var last = monsters.Select(m => m.life).ToList();
        var end = t.S.Engine.Time.Time + seconds;
        while (t.S.Engine.Time.Time < end)
        {
            t.S.B.F.Frames(1);
            for (int i = 0; i < monsters.Count; i++)
                if (monsters[i].life != last[i]) { blows.Add(last[i] - monsters[i].life); last[i] = monsters[i].life; }
        }
        return blows;
    }

    [Theory]
    [InlineData(1, 6, 70)]
    [InlineData(2, 9, 140)]
    [InlineData(3, 12, 210)]
    public void TheHeroThrowsThreeBombsPerLevelPlusThreeOfSeventyDamagePerLevel(int skill, int bombs, int plain)
    {
        using var t = new ItemsFixture(c => { c.item3 = 1; c.SkillLevels[13] = skill; }, seed: 4);
        var monsters = new List<EnemyScript> { t.Monster(0, 1, 100000), t.Monster(3, 2, 100000), t.Monster(5, 0, 100000) };
        t.Press(ItemRules.ChickenBomb);
        Assert.Equal((0, "×0", 0), (t.Chara.item3, t.Ep.items.magic3.Value, t.SavedInt("item3")));
        Assert.False(t.Ep.prepare);
        Assert.True(t.Ep.items.Bombing);

        var blows = Blows(t, monsters, 3.0 + bombs * 0.8 + 0.2);
        Assert.Equal(bombs, blows.Count);
        Assert.All(blows, b => Assert.True(b == plain || b == 3 * plain, $"a blow of {b}"));
        Assert.True(t.Ep.prepare);
        Assert.False(t.Ep.items.Bombing);
        Assert.False(t.Ep.magicCircle.ActiveSelf);
        Assert.Equal(bombs, t.Ep.hitCount);
    }

    [Fact]
    public void TheLeadInTakesThreeSecondsAndEachBombEightTenths()
    {
        using var t = new ItemsFixture(c => c.item3 = 1);
        var m = t.Monster(2, 3, 100000);
        t.Press(ItemRules.ChickenBomb);
        t.Seconds(0.05);
        Assert.True(t.Ep.cinema_magic.ActiveSelf);
        t.Seconds(0.6);
        Assert.Equal(new Vector3(0, -4f, 0.3f), t.Ep.chara_container.Transform.LocalPosition); // the hero walked to the middle
        Assert.True(t.Ep.magicCircle.ActiveSelf);
        t.Seconds(2.0);
        Assert.False(t.Ep.cinema_magic.ActiveSelf);
        t.Seconds(0.3); // 2.95 s: no bird yet
        Assert.Equal(100000, m.life);
        Assert.Empty(Birds(t));
        t.Seconds(0.15);
        Assert.Single(Birds(t));
        t.Seconds(0.8); // 3.9 s: the first has landed, the second is in the air
        Assert.True(m.life < 100000);
        Assert.Single(Birds(t));
        t.Seconds(4.6); // 8.5 s: all six done, the hero back in his column
        Assert.Empty(Birds(t));
        Assert.True(t.Ep.prepare);
        Assert.Equal(t.Ep.HeroX, t.Ep.chara_container.Transform.LocalPosition.X, 3);
    }

    static List<GameObject> Birds(ItemsFixture t) =>
        t.S.Engine.Scenes.LiveScenes().SelectMany(s => s.AllObjects()).Where(g => g.Name == "chickenBomb" && !g.DestroyRequested).ToList();

    [Fact]
    public void WhenTheBombsClearTheFieldTheLoopStopsAndTheNextWaveTakesTheTurn()
    {
        using var t = new ItemsFixture(c => { c.item3 = 1; c.item2 = 1; }, gameId: 5);
        t.Ep.turnNum = 0; // the first wave is down; the next row comes with the turn step
        var monsters = new List<EnemyScript> { t.Monster(1, 4, 50), t.Monster(4, 4, 50) };
        t.Press(ItemRules.RapidFire);
        t.Press(ItemRules.ChickenBomb);
        int turn = t.Ep.turnNum;
        var blows = Blows(t, monsters, 3.0 + 2 * 0.8 + 0.1);
        Assert.Equal(2, blows.Count);
        Assert.All(monsters, m => Assert.True(m.IsDead()));
        Assert.False(t.Ep.items.Bombing);
        // the turn has ended: the aim waits for the turn step, which brings the next wave
        Assert.False(t.Ep.prepare);
        Assert.Equal(1, t.Ep.timesDragon);
        t.Seconds(0.5);
        Assert.Empty(Birds(t));
        t.Seconds(1.5);
        Assert.Equal(turn + 1, t.Ep.turnNum);
        Assert.NotEmpty(t.Ep.enemyList);
        Assert.True(t.Ep.prepare);
    }

    [Fact]
    public void RapidFireAndAChickenBombStackInOneTurn()
    {
        using var t = new ItemsFixture(c => { c.item2 = 1; c.item3 = 1; c.ShotCounts[0] = 2; });
        t.Monster(2, 1, 100000);
        t.Press(ItemRules.RapidFire);
        t.Press(ItemRules.ChickenBomb);
        Assert.Equal((0, 0), (t.Chara.item2, t.Chara.item3));
        t.Seconds(2);
        t.S.Aim(540, 1500); // refused: the bombs are not done
        Assert.False(t.Ep.is_shooting);
        t.Seconds(6);
        Assert.True(t.Ep.prepare);
        Assert.Equal(2, t.Ep.timesDragon);
        t.S.Aim(540, 1500);
        Assert.True(t.S.UntilVolleyEnds(30));
        Assert.Equal(4, t.S.Returned);
    }

    [Fact]
    public void InTheBossPhaseTheBirdsGoForTheBossAndItsGuardsAndTheBossBirdFliesBig()
    {
        using var t = new ItemsFixture(c => c.item3 = 1, seed: 2);
        var guard = t.Monster(1, 2, 100000);
        var boss = t.Monster(3, 1, 100000);
        boss.is_Boss = true;
        var bystander = t.Monster(5, 5, 100000);
        t.Ep.enemyList.Remove(guard.GameObject);
        t.Ep.enemyList.Remove(boss.GameObject);
        t.Ep.bossList.AddRange(new[] { guard.GameObject, boss.GameObject });
        t.Ep.bossBattle = true;
        t.Press(ItemRules.ChickenBomb);
        t.Seconds(3.05);
        var bossFlights = new List<float>();
        for (int i = 0; i < 6 * 80; i++)
        {
            t.S.Engine.Step(0.01);
            foreach (var b in Birds(t)) if (b.Transform.LocalScale.X == 2f) bossFlights.Add(b.Transform.Position.Z);
        }
        Assert.Equal(100000, bystander.life);
        Assert.True(guard.life < 100000 && boss.life < 100000, "the seed sends birds at both");
        Assert.Contains(bossFlights, z => z < -4f); // the first flight stays near the viewer
        Assert.True(t.Ep.prepare);
    }

    [Fact]
    public void AboutOneBirdInTenIsGoldenWithPowerThreeAndItsSecondLook()
    {
        var b = new BattleFixture(37, 1, seed: 11);
        int golden = 0;
        var birds = new List<BirdScript>();
        for (int i = 0; i < 1000; i++)
            birds.Add(b.Engine.Templates.Instantiate(BattleTemplates.ChickenBomb, Vector3.Zero).GetComponent<BirdScript>()!);
        b.F.Frames(1);
        foreach (var bird in birds)
        {
            Assert.Equal(bird.GetPower() == 3, bird.bird2!.ActiveSelf);
            Assert.Equal(bird.GetPower() == 1, bird.bird1!.ActiveSelf);
            if (bird.GetPower() == 3) golden++;
        }
        Assert.InRange(golden, 70, 130);
    }
}
