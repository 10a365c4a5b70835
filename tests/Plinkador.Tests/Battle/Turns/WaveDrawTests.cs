using Plinkador.Battle;
using Plinkador.Platform;

namespace Plinkador.Tests.Battle.Turns;

public class WaveDrawTests
{
    const int Trials = 60000;

    [Theory]
    // level, emergency, strong share, strong life factor
    [InlineData(20, false, 0.0, 0)]
    [InlineData(28, false, 0.0, 0)]
    [InlineData(29, false, 0.1, 2)]
    [InlineData(30, false, 0.1, 2)]
    [InlineData(30, true, 1 / 3.0, 3)]
    [InlineData(12, true, 1 / 3.0, 3)]
    public void StrongMonsterOdds(int level, bool emergency, double share, int factor)
    {
        var r = new GameRandom(7);
        int strong = 0;
        for (int i = 0; i < Trials; i++)
        {
            var pick = TurnRules.DrawMonster(r, level, emergency, 300);
            if (pick.Strong) { strong++; Assert.Equal(300 * factor, pick.Life); }
            else Assert.Equal(300, pick.Life);
        }
        Assert.InRange(strong / (double)Trials, share - 0.01, share + 0.01);
    }

    [Theory]
    [InlineData(20, 0.0)]
    [InlineData(29, 1 / 12.0)]
    [InlineData(30, 1 / 12.0)]
    public void BoxOddsPerEmptyColumn(int level, double share)
    {
        var r = new GameRandom(11);
        int boxes = 0;
        for (int i = 0; i < Trials; i++) if (TurnRules.DrawBox(r, level, boxPlaced: false)) boxes++;
        Assert.InRange(boxes / (double)Trials, share - 0.005, share + 0.005);
        for (int i = 0; i < 1000; i++) Assert.False(TurnRules.DrawBox(r, level, boxPlaced: true));
    }

    /// <summary>A battle whose table is replaced by many rows of one kind, driven step by step.</summary>
    static BattleFixture Stage(int level, int star, List<int> row, int rows)
    {
        var b = new BattleFixture(level, star, seed: 5);
        b.Open();
        b.Ep.enemyArray = Enumerable.Range(0, rows).Select(_ => new List<int>(row)).ToList();
        b.Ep.turnMax = rows;
        return b;
    }

    [Fact]
    public void Level30PlacesAStrongMonsterOneTimeInTenFromTheStrongTemplate()
    {
        var b = Stage(30, 1, new List<int> { 300, 300, 300, 300, 300, 300 }, 150);
        int strong = 0, all = 0;
        for (int k = 0; k < 150; k++)
        {
            b.KillAll();
            b.EndVolley();
            foreach (var m in b.Monsters())
            {
                all++;
                bool isStrong = TurnDriver.Kind(m) == "strong";
                Assert.Equal(isStrong ? 600 : 300, m.life);
                if (isStrong) strong++;
            }
            Assert.Empty(b.Ep.boxList); // full rows leave no column for a box
            b.Until(() => b.Ep.prepare, 5);
        }
        Assert.Equal(900, all);
        Assert.InRange(strong / (double)all, 0.07, 0.13);
    }

    [Fact]
    public void AnEmergencyBattlePlacesTripleLifeStrongMonstersOneTimeInThree()
    {
        var b = Stage(37, 4, new List<int> { 370, 370, 370, 370, 0, 0 }, 100);
        int strong = 0, all = 0;
        for (int k = 0; k < 100; k++)
        {
            b.KillAll();
            b.EndVolley();
            foreach (var m in b.Monsters())
            {
                all++;
                bool isStrong = TurnDriver.Kind(m) == "emergency";
                Assert.Equal(isStrong ? 1110 : 370, m.life);
                if (isStrong) strong++;
            }
            b.Until(() => b.Ep.prepare, 5);
        }
        Assert.InRange(strong / (double)all, 0.28, 0.39);
    }

    [Fact]
    public void EmptyRowsOfLevel30HoldAtMostOneBoxAndBoxesLeaveAfterRowEight()
    {
        var b = Stage(30, 1, new List<int> { 0, 0, 0, 0, 0, 0 }, 240);
        var ep = b.Ep;
        b.KillAll();
        int withBox = 0, left = 0;
        for (int k = 0; k < 240; k++)
        {
            var leaving = ep.boxList.Where(go => go.GetComponent<WallScript>()!.level == 8).ToList();
            b.EndVolley();
            b.F.Frames(1);
            foreach (var go in leaving) { Assert.True(go.IsDestroyed); left++; }
            var fresh = ep.boxList.Where(go => go.GetComponent<WallScript>()!.level == 1).ToList();
            Assert.InRange(fresh.Count, 0, 1);
            Assert.All(ep.boxList, go => Assert.InRange(go.GetComponent<WallScript>()!.level, 1, 8));
            if (fresh.Count == 1)
            {
                withBox++;
                var box = fresh[0].GetComponent<WallScript>()!;
                Assert.Equal((10, false), (box.life, box.is_cat));
            }
            b.Until(() => ep.prepare, 5);
        }
        // a box in a wave of six empty columns: 1 - (11/12)^6, about 0.41
        Assert.InRange(withBox / (double)240, 0.32, 0.50);
        Assert.Equal(withBox, left + ep.boxList.Count);
    }

    [Fact]
    public void Level20NeverPlacesAStrongMonsterOrABox()
    {
        var b = Stage(20, 1, new List<int> { 200, 0, 0, 0, 0, 200 }, 60);
        for (int k = 0; k < 60; k++)
        {
            b.KillAll();
            b.EndVolley();
            Assert.All(b.Monsters(), m => Assert.Equal(("normal", 200), (TurnDriver.Kind(m), m.life)));
            Assert.Empty(b.Ep.boxList);
            b.Until(() => b.Ep.prepare, 5);
        }
    }
}
