using Plinkador.Battle;
using Plinkador.Platform;

namespace Plinkador.Tests.Battle;

public class RuleTests
{
    [Theory]
    [InlineData(1, Season.Spring, 1)]
    [InlineData(28, Season.Spring, 7)]
    [InlineData(29, Season.Summer, 1)]
    [InlineData(37, Season.Summer, 3)]
    [InlineData(56, Season.Summer, 7)]
    [InlineData(57, Season.Autumn, 1)]
    [InlineData(84, Season.Autumn, 7)]
    [InlineData(85, Season.Winter, 1)]
    [InlineData(112, Season.Winter, 7)]
    [InlineData(113, Season.Spring, 1)]
    [InlineData(150, Season.Summer, 3)]
    [InlineData(336, Season.Winter, 7)]
    public void SeasonAndColourByLevel(int level, Season season, int colour)
    {
        Assert.Equal(season, StageLook.SeasonOf(level).Season);
        Assert.Equal(colour, StageLook.EnemyType(level, park: false));
        Assert.Equal(1, StageLook.EnemyType(level, park: true));
    }

    [Fact]
    public void ColourTemplatesAndSeasonSpecials()
    {
        Assert.Equal("enemy/Enemy3", StageLook.EnemyTemplate(3));
        Assert.Equal("enemy2/Enemy7", StageLook.StrongTemplate(7, emergency: false));
        Assert.Equal("enemy3/Enemy7", StageLook.StrongTemplate(7, emergency: true));
        Assert.Equal("coin/BlueCoin", StageLook.CoinTemplate(7));
        Assert.Equal("enemy0/Bomb7", StageLook.BossBombTemplate(7));
        Assert.Equal("GET : BROWN COIN", StageLook.CoinToast(4));
        var summer = StageLook.SeasonOf(150);
        Assert.Equal((1, "SPECIAL : BEACH BALL", "add/add1"), (summer.SpecialBox, summer.SpecialToast, summer.SpecialTemplate));
        Assert.Equal((4, "green"), (StageLook.SeasonOf(28).SpecialBox, StageLook.SeasonOf(28).Weather));
        Assert.Equal((2, "red"), (StageLook.SeasonOf(60).SpecialBox, StageLook.SeasonOf(60).Weather));
        Assert.Equal((3, "snow"), (StageLook.SeasonOf(0).SpecialBox, StageLook.SeasonOf(0).Weather));
        Assert.Null(summer.Weather);
    }

    [Theory]
    [InlineData(1, false, 1, "★☆☆")]
    [InlineData(2, false, 2, "★★☆")]
    [InlineData(3, false, 3, "★★★")]
    [InlineData(4, false, 4, "EMERGENCY")]
    [InlineData(1, true, 4, "MONSTER IN")]
    public void TuneAndSubtitle(int gameLevel, bool park, int tune, string subtitle)
    {
        Assert.Equal(tune, StageLook.TuneNumber(gameLevel, park));
        Assert.Equal(subtitle, StageLook.Subtitle(gameLevel, park));
    }

    [Fact]
    public void ShuffleDrawsOverTheWholeListForEveryIndex()
    {
        // Compare with a by-hand run of the same seeded draws.
        var expectRandom = new GameRandom(7);
        var expected = new List<int> { 0, 1, 2, 3, 4, 5 };
        for (int i = 0; i < 6; i++)
        {
            int j = expectRandom.Range(0, 6);
            (expected[i], expected[j]) = (expected[j], expected[i]);
        }
        var list = new List<int> { 0, 1, 2, 3, 4, 5 };
        Assert.Same(list, WaveRules.Shuffle(new GameRandom(7), list));
        Assert.Equal(expected, list);

        // Of the 27 equally likely draw sequences for three items, 4 give back 0,1,2 and 5 give
        // 0,2,1 (Fisher-Yates would make every order 1 in 6); the counts show which shuffle runs.
        var r = new GameRandom(3);
        int identity = 0, swapped = 0;
        const int runs = 270_000;
        for (int n = 0; n < runs; n++)
        {
            var l = WaveRules.Shuffle(r, new List<int> { 0, 1, 2 });
            if (l.SequenceEqual(new[] { 0, 1, 2 })) identity++;
            if (l.SequenceEqual(new[] { 0, 2, 1 })) swapped++;
        }
        Assert.InRange(identity, 38_500, 41_500);  // 4/27 of the runs
        Assert.InRange(swapped, 48_500, 51_500);   // 5/27
    }

    [Fact]
    public void EnemyListHoldsExactlyNumCopiesOfPower()
    {
        var r = new GameRandom(11);
        for (int num = 0; num <= 6; num++)
        {
            var row = WaveRules.EnemyList(r, num, 370);
            Assert.Equal(6, row.Count);
            Assert.Equal(num, row.Count(v => v == 370));
            Assert.Equal(6 - num, row.Count(v => v == 0));
        }
        var seen = new HashSet<int>();
        for (int n = 0; n < 200; n++) seen.Add(WaveRules.EnemyList(r, 1, 5).IndexOf(5));
        Assert.Equal(6, seen.Count); // every column can hold it
    }

    [Theory]
    [InlineData(1, 10, 1, 2)]
    [InlineData(2, 370, 2, 3)]
    [InlineData(3, 280, 3, 4)]
    [InlineData(4, 50, 3, 4)]
    public void TheWaveTableHasSixSmallThenSixBigRows(int gameLevel, int baseHp, int first, int second)
    {
        var rows = WaveRules.Build(new GameRandom(5), gameLevel, baseHp);
        Assert.Equal(12, rows.Count);
        for (int i = 0; i < 12; i++)
        {
            Assert.Equal(i < 6 ? first : second, rows[i].Count(v => v == baseHp));
            Assert.All(rows[i], v => Assert.True(v == 0 || v == baseHp));
        }
    }

    static Func<int, int> Skills(params (int Skill, int Level)[] set) =>
        n => set.FirstOrDefault(s => s.Skill == n) is { Skill: > 0 } hit ? hit.Level : 1;

    [Theory]
    [InlineData("orange", 1, 3, 30)]
    [InlineData("green", 2, 2, 20)]
    [InlineData("red", 3, 5, 50)]
    [InlineData("brown", 4, 1, 10)]
    [InlineData("black", 5, 4, 40)]
    [InlineData("white", 6, 6, 60)]
    [InlineData("blue", 7, 9, 90)]
    [InlineData("dragon", 8, 1, 10)]
    [InlineData("dragon", 8, 2, 30)]
    [InlineData("dragon", 8, 4, 90)]
    [InlineData("missile", 9, 3, 300)]
    [InlineData("special", 9, 3, 777)]
    [InlineData("purple", 1, 9, 10)]
    [InlineData("", 1, 9, 10)]
    public void ShotDamageByColourNameAndSkill(string colour, int skill, int level, int damage)
    {
        Assert.Equal(damage, HitRules.ShotDamage(colour, Skills((skill, level)), superShotDamage: 777));
    }

    [Fact]
    public void BombsMinionsAndWhichShotsEnd()
    {
        Assert.Equal(70, HitRules.BombDamage(1, 1));
        Assert.Equal(420, HitRules.BombDamage(3, 2));
        Assert.Equal(150, HitRules.MinionDamage(3));
        Assert.True(HitRules.EndsOnMonster("missile") && HitRules.EndsOnMonster("special"));
        Assert.False(HitRules.EndsOnMonster("super") || HitRules.EndsOnMonster("dragon"));
        Assert.True(HitRules.EndsOnWall("missile") && HitRules.EndsOnWall("super"));
        Assert.False(HitRules.EndsOnWall("special"));
        Assert.Equal("5<size=70%>HIT!</size>", HitRules.HitText(5));
    }

    [Theory]
    [InlineData(1, 1, 0, 9.0, 72.0)]   // level 1, early: 1/9 then 1/72
    [InlineData(1, 1, 7, 3.0, 24.0)]   // easy stage late in the battle: 1/3 then 1/24
    [InlineData(7, 1, 9, 3.0, 24.0)]
    [InlineData(8, 1, 9, 9.0, 72.0)]   // level 8 is not easy
    [InlineData(3, 2, 9, 9.0, 72.0)]   // nor is a second star level
    public void CoinOddsWithAFixedSeed(int gameId, int gameLevel, int turnNum, double firstOneIn, double secondOneIn)
    {
        var r = new GameRandom(2024);
        foreach (var (coins, oneIn) in new[] { (0, firstOneIn), (1, secondOneIn) })
        {
            const int trials = 200_000;
            int drops = 0;
            for (int n = 0; n < trials; n++)
                if (HitRules.CoinDrops(r.Range(0, HitRules.CoinDrawRange(coins, gameId, gameLevel, turnNum)), park: false, coins)) drops++;
            double p = 1.0 / oneIn;
            double sigma = Math.Sqrt(p * (1 - p) / trials);
            Assert.InRange(drops / (double)trials, p - 5 * sigma, p + 5 * sigma);
        }
        // never a third coin, and never any in a park battle
        for (int n = 0; n < 10_000; n++)
        {
            Assert.False(HitRules.CoinDrops(r.Range(0, HitRules.CoinDrawRange(2, gameId, gameLevel, turnNum)), false, 2));
            Assert.False(HitRules.CoinDrops(0, park: true, 0));
        }
    }
}
