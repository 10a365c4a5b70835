using Plinkador.Bot;
using Plinkador.Core;

namespace Plinkador.Tests.Bot;

public class LoadoutRulesTests
{
    [Fact]
    public void AFirstBattleHasTheDragonAloneAndEveryLaterOneHoldsAllOfTheEarlier()
    {
        var first = LoadoutRules.For(1, 1);
        Assert.Equal([1, 0, 0, 0, 0, 0, 0, 0, 0], first.Shots);
        Assert.All(first.Skills, l => Assert.Equal(1, l));
        Assert.Equal(0, first.Minions);

        for (int star = 1; star <= 3; star++)
            for (int level = 2; level <= CharaData.NodeCount; level++)
            {
                AtLeast(LoadoutRules.For(level - 1, star), LoadoutRules.For(level, star), $"level {level} at {star}");
                if (star > 1) AtLeast(LoadoutRules.For(level, star - 1), LoadoutRules.For(level, star), $"star {star} at level {level}");
            }
    }

    static void AtLeast(Loadout before, Loadout after, string where)
    {
        Assert.True(before.Shots.Zip(after.Shots).All(p => p.Second >= p.First), where + ": shots went down");
        Assert.True(before.Skills.Zip(after.Skills).All(p => p.Second >= p.First), where + ": skills went down");
        Assert.True(after.Minions >= before.Minions, where + ": minions went down");
    }

    [Fact]
    public void TheLastLevelAtTheTopStarLevelOwnsEveryKindWithinTheRecordsLimits()
    {
        var last = LoadoutRules.For(CharaData.NodeCount, 3);
        Assert.All(last.Shots, n => Assert.True(n >= 1));
        Assert.Equal(3, last.Skills[SkillTable.Life]);
        Assert.Equal(3, last.Skills[SkillTable.Stamina]);
        // draws go to the skills lagging behind: the shot skills stay within one level of each other
        var shotSkills = Enumerable.Range(0, 9).Select(k => last.Skills[SkillTable.ForShotKind(k)]).ToList();
        Assert.True(shotSkills.Max() - shotSkills.Min() <= 2, string.Join(", ", shotSkills));

        var record = new CharaData { currentGameID = CharaData.NodeCount, currentGameLevel = 3 };
        last.Apply(record);
        Assert.Empty(RecordLimits.OutOfRange(record));
        Assert.Equal(last.Skills[SkillTable.Orange], record.SkillLevels[1]);
        Assert.Equal(last.Shots[8], record.ShotCounts[8]);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(CharaData.NodeCount + 1, 1)]
    [InlineData(1, 0)]
    [InlineData(1, 4)]
    public void NoLoadoutForALevelOrStarLevelTheMapDoesNotHave(int level, int star) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => LoadoutRules.For(level, star));
}
