using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Storage;

namespace Plinkador.Tests.Core;

public class SkillTests
{
    static GameData NewPlayer(out MemoryKeyValueStore store, int seed = 1)
    {
        store = new MemoryKeyValueStore();
        var data = new GameData(store, new GameRandom(seed));
        data.Init();
        return data;
    }

    static void OwnEveryShotKind(CharaData c)
    {
        for (int kind = 0; kind <= 8; kind++) c.ShotCounts[kind] = 1;
    }

    [Fact]
    public void NewPlayerDrawsEveryAlwaysEligibleSkillOnce()
    {
        var data = NewPlayer(out _);

        Assert.Equal(1f, SkillDraw.Average(data.charaData));
        Assert.Equal([7, 9, 10, 11, 12, 13, 15], data.GetIDList());
    }

    [Fact]
    public void SkillsBelowTheAverageGetMoreEntriesAndOnesAboveGetNone()
    {
        var data = NewPlayer(out _);
        var c = data.charaData;
        OwnEveryShotKind(c);
        c.monster = 1;
        c.SkillLevels[11] = 4;

        Assert.Equal(18f / 15f, SkillDraw.Average(c));
        var expected = Enumerable.Range(0, 16).Where(id => id != SkillTable.Wall).SelectMany(id => new[] { id, id });
        Assert.Equal(expected, data.GetIDList());
    }

    [Fact]
    public void CappedLifeAndStaminaLeaveTheListAndTheAverage()
    {
        var data = NewPlayer(out _);
        var c = data.charaData;
        c.SkillLevels[10] = 3;
        c.SkillLevels[1] = 15;

        // 13 levels at 1 and skillLevel1 at 15, over 14 skills.
        Assert.Equal(28f / 14f, SkillDraw.Average(c));
        Assert.DoesNotContain(SkillTable.Life, data.GetIDList());

        c.SkillLevels[14] = 5;
        Assert.Equal(27f / 13f, SkillDraw.Average(c));
        Assert.DoesNotContain(SkillTable.Stamina, data.GetIDList());
    }

    [Fact]
    public void ASkillExactlyOneLevelAboveTheAverageGetsNoEntry()
    {
        var data = NewPlayer(out _);
        var c = data.charaData;
        OwnEveryShotKind(c);
        // 15 skills summing to 30: average exactly 2.
        for (int n = 1; n <= 15; n++) c.SkillLevels[n] = 2;
        c.SkillLevels[1] = 3;
        c.SkillLevels[2] = 1;

        Assert.Equal(2f, SkillDraw.Average(c));
        var list = data.GetIDList();
        Assert.Equal(0, list.Count(id => id == SkillTable.Orange));
        Assert.Equal(2, list.Count(id => id == SkillTable.Green));
        Assert.Equal(1, list.Count(id => id == SkillTable.Red));
        Assert.Equal(0, list.Count(id => id == SkillTable.Minion));
    }

    [Fact]
    public void TheDrawCountsInSinglePrecision()
    {
        // At levels near 2^24 the float average rounds to a whole number, which changes the
        // counts against a double-precision reading (that would give orange 1 and green 2).
        var data = NewPlayer(out _);
        var c = data.charaData;
        OwnEveryShotKind(c);
        const int big = 1 << 24;
        for (int n = 1; n <= 15; n++) c.SkillLevels[n] = big;
        c.SkillLevels[1] = big + 1;

        Assert.Equal((float)big, SkillDraw.Average(c));
        var list = data.GetIDList();
        Assert.Equal(0, list.Count(id => id == SkillTable.Orange));
        Assert.Equal(1, list.Count(id => id == SkillTable.Green));
    }

    [Fact]
    public void PickIsUniformOverTheListEntries()
    {
        var data = NewPlayer(out _, seed: 42);
        var c = data.charaData;
        c.SkillLevels[11] = 4;
        // List: dragon, life, rapid, bomb, stamina, super twice each (average 1.2), wall none.
        var counts = new int[16];
        const int draws = 12000;
        for (int i = 0; i < draws; i++) counts[data.LevelupItemID()]++;

        foreach (var id in new[] { 7, 9, 11, 12, 13, 15 }) Assert.InRange(counts[id], 1800, 2200);
        Assert.Equal(0, counts[SkillTable.Wall]);
        Assert.Equal(draws, counts.Sum());
    }

    [Fact]
    public void EmptyDrawListRaisesNothing()
    {
        var data = NewPlayer(out var store);
        var c = data.charaData;
        c.ShotCounts[0] = 0;
        c.SkillLevels[10] = 3;
        c.SkillLevels[14] = 3;
        c.SkillLevels[11] = c.SkillLevels[12] = c.SkillLevels[13] = c.SkillLevels[16] = 10;
        var before = c.ToJson();

        Assert.Empty(data.GetIDList());
        Assert.False(data.CanLevelup());
        int id = data.LevelupItemID();
        Assert.Equal(SkillDraw.NoSkill, id);
        Assert.Equal("ERROR", data.GetAndLevelup(id));
        Assert.Equal(before, c.ToJson());
        Assert.Empty(store.SetLog);
    }

    [Theory]
    [InlineData(SkillTable.Orange, 1, "ORANGE SHOT  LEVEL UP\nAttack : 10 → 20")]
    [InlineData(SkillTable.Blue, 4, "BLUE SHOT  LEVEL UP\nAttack : 40 → 50")]
    [InlineData(SkillTable.Dragon, 1, "DRAGON SHOT  LEVEL UP\nAttack : 10 → 30")]
    [InlineData(SkillTable.Dragon, 2, "DRAGON SHOT  LEVEL UP\nAttack : 30 → 60")]
    [InlineData(SkillTable.Dragon, 5, "DRAGON SHOT  LEVEL UP\nAttack : 120 → 150")]
    [InlineData(SkillTable.Missile, 1, "MISSILE SHOT  LEVEL UP\nAttack : 100 → 200")]
    [InlineData(SkillTable.Life, 1, "LIFE  LEVEL UP\nLife : 3 → 4")]
    [InlineData(SkillTable.Wall, 1, "WALL  LEVEL UP\nTimes : 5 → 10")]
    [InlineData(SkillTable.Rapid, 1, "RAPID  LEVEL UP\nShots : 2 → 3")]
    [InlineData(SkillTable.Bomb, 2, "BOMB  LEVEL UP\nAttack : 140 → 210")]
    [InlineData(SkillTable.Stamina, 2, "STAMINA  LEVEL UP\nStamina : 4 → 5")]
    [InlineData(SkillTable.Minion, 1, "MINION  LEVEL UP\nAttack : 50 → 100")]
    [InlineData(SkillTable.SuperShot, 1, "SUPER SHOT  LEVEL UP\n1 → 2")]
    public void LevelUpRaisesSavesAndReturnsTheMessage(int id, int from, string message)
    {
        var data = NewPlayer(out var store);
        data.charaData.SkillLevels[id + 1] = from;

        Assert.Equal(message, data.GetAndLevelup(id));
        Assert.Equal(from + 1, data.charaData.SkillLevels[id + 1]);
        Assert.Contains($"\"skillLevel{id + 1}\":{from + 1},", store.FlushedValue(GameData.CharaKey));
    }

    [Fact]
    public void ValueOperationsReadTheCurrentLevel()
    {
        var data = NewPlayer(out _);
        data.charaData.SkillLevels[8] = 2;
        data.charaData.SkillLevels[16] = 7;

        Assert.Equal("10 → 30", data.LevelupSkill8Val());
        Assert.Equal("6 → 7", data.LevelupSkill16Val());
        Assert.Equal("0 → 10", data.LevelupSkill1Val());
    }

    [Theory]
    [InlineData(16)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void UnknownIdChangesNothing(int id)
    {
        var data = NewPlayer(out var store);
        var before = data.charaData.ToJson();

        Assert.Equal("ERROR", data.GetAndLevelup(id));
        Assert.Equal(before, data.charaData.ToJson());
        Assert.Empty(store.SetLog);
    }

    [Theory]
    [InlineData(SkillTable.Orange, 3, 30)]
    [InlineData(SkillTable.Dragon, 1, 10)]
    [InlineData(SkillTable.Dragon, 2, 30)]
    [InlineData(SkillTable.Dragon, 4, 90)]
    [InlineData(SkillTable.Missile, 2, 200)]
    [InlineData(SkillTable.Life, 3, 5)]
    [InlineData(SkillTable.Wall, 2, 10)]
    [InlineData(SkillTable.Rapid, 2, 3)]
    [InlineData(SkillTable.Bomb, 3, 210)]
    [InlineData(SkillTable.Stamina, 1, 3)]
    [InlineData(SkillTable.Minion, 2, 100)]
    [InlineData(SkillTable.SuperShot, 4, 4)]
    public void BattleValuesFollowTheSkillRules(int id, int level, int value) =>
        Assert.Equal(value, SkillTable.Value(id, level));

    [Fact]
    public void ShotKindsMapToTheirSkillsAndChickenBombsFollowTheBombLevel()
    {
        Assert.Equal([7, 0, 1, 2, 3, 4, 5, 6, 8], Enumerable.Range(0, 9).Select(SkillTable.ForShotKind));
        var c = new CharaData { SkillLevels = { [13] = 4 } };
        Assert.Equal(15, SkillTable.ChickenBombDrops(c));
    }
}
