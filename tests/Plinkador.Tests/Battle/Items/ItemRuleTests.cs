using Plinkador.Battle;

namespace Plinkador.Tests.Battle.Items;

public class ItemRuleTests
{
    // skill level, then: hits per cat, copies per shot, bombs, damage of a plain and of a golden bird
    [Theory]
    [InlineData(1, 5, 2, 6, 70, 210)]
    [InlineData(2, 10, 3, 9, 140, 420)]
    [InlineData(3, 15, 4, 12, 210, 630)]
    public void EachSkillLevelBuysItsWallRapidFireAndBombs(int level, int catLife, int copies, int bombs, int plain, int golden)
    {
        Assert.Equal(catLife, ItemRules.CatLife(level));
        Assert.Equal(copies, ItemRules.RapidCopies(level));
        Assert.Equal(bombs, ItemRules.BombCount(level));
        Assert.Equal((plain, golden), (ItemRules.BombDamage(1, level), ItemRules.BombDamage(3, level)));
    }

    [Theory]
    [InlineData(0f, 3)]
    [InlineData(9.99f, 3)]
    [InlineData(10f, 1)]
    [InlineData(99.9f, 1)]
    public void ADrawBelowTenMakesTheGoldenBird(float draw, int power) => Assert.Equal(power, ItemRules.BirdPower(draw));

    // item, count, the player's turn, rapid fire on, a bomb run going: the answer
    [Theory]
    [InlineData(ItemRules.CatWall, 1, true, false, false, ItemRefusal.None)]
    [InlineData(ItemRules.CatWall, 0, true, false, false, ItemRefusal.NoneLeft)]
    [InlineData(ItemRules.CatWall, -2, false, false, false, ItemRefusal.NoneLeft)]
    [InlineData(ItemRules.CatWall, 3, false, false, false, ItemRefusal.NotNow)]
    [InlineData(ItemRules.CatWall, 3, true, true, false, ItemRefusal.None)]
    [InlineData(ItemRules.RapidFire, 3, true, true, false, ItemRefusal.AlreadyOn)]
    [InlineData(ItemRules.RapidFire, 3, true, false, false, ItemRefusal.None)]
    [InlineData(ItemRules.ChickenBomb, 3, true, true, false, ItemRefusal.None)]
    [InlineData(ItemRules.ChickenBomb, 3, true, false, true, ItemRefusal.AlreadyOn)]
    [InlineData(ItemRules.ChickenBomb, 3, false, false, false, ItemRefusal.NotNow)]
    public void APressSpendsOnlyInThePlayersTurnAndNeverTwiceForNothing(int item, int count, bool turn, bool rapidOn, bool bombing, ItemRefusal want) =>
        Assert.Equal(want, ItemRules.Check(item, count, turn, rapidOn, bombing));
}
