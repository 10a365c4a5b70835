using Plinkador.Core;
using Plinkador.Hub;

namespace Plinkador.Tests.Hub;

public class ShopRulesTests
{
    [Theory]
    [InlineData(20, 32, 232)]
    [InlineData(0, 3, 20)]
    [InlineData(2, 3, 246)]
    [InlineData(3, 3, 360)]
    [InlineData(999, 3, 360)]
    [InlineData(-50, 16, 20)]
    [InlineData(int.MaxValue - 1, int.MaxValue, 359)]
    public void GaugeGrowsWithCoinsAndStaysInItsBar(int coins, int needed, int width) =>
        Assert.Equal(width, ShotUpgrades.GaugeWidth(coins, needed));

    [Theory]
    // kind, count, coins, gold, paid, gold after, coins after
    [InlineData(1, 0, 3, 1000, true, 0, 0)]
    [InlineData(1, 0, 3, 999, false, 999, 3)]
    [InlineData(1, 0, 2, 5000, false, 5000, 2)]
    [InlineData(8, 1, 32, 3000, true, 0, 0)]
    [InlineData(8, 1, 40, 2999, false, 2999, 40)]
    [InlineData(7, 2, 30, 4000, false, 4000, 30)]
    [InlineData(3, 8, 100000, 100000000, true, 0, 0)]
    [InlineData(3, 9, 999999, int.MaxValue, false, int.MaxValue, 999999)]
    [InlineData(3, -1, 999999, int.MaxValue, false, int.MaxValue, 999999)]
    public void AGradeUpPaysOnlyWhatItCanAfford(int kind, int count, int coins, int gold, bool paid, int goldAfter, int coinsAfter)
    {
        var c = new CharaData { gold = gold };
        c.ShotCounts[kind] = count;
        c.Coins[kind] = coins;
        Assert.Equal(paid, ShotUpgrades.TryGradeUp(c, kind));
        Assert.Equal(goldAfter, c.gold);
        Assert.Equal(coinsAfter, c.Coins[kind]);
        Assert.Equal(paid ? count + 1 : count, c.ShotCounts[kind]);
    }

    [Fact]
    public void TheBadgeCountsReadyKindsWhateverTheGold()
    {
        var c = new CharaData { gold = 4000, ShotCounts = { [7] = 2, [8] = 1 }, Coins = { [7] = 30, [8] = 31 } };
        Assert.Equal((1, false), ShotUpgrades.Count(c));
        c.Coins[8] = 32;
        Assert.Equal((2, true), ShotUpgrades.Count(c));
        c.Coins[7] = 0; c.Coins[8] = 0;
        Assert.Equal((0, false), ShotUpgrades.Count(c));
    }

    [Theory]
    [InlineData(0, 1000L)]
    [InlineData(3, 1300L)]
    [InlineData(4, 1400L)]
    [InlineData(-7, 1000L)]
    [InlineData(int.MaxValue, 1000L + 100L * int.MaxValue)]
    public void EveryStarBoughtRaisesTheNext(int counter, long price) => Assert.Equal(price, ShopPrices.StarPrice(counter));

    [Theory]
    [InlineData(ShopItem.Star, 3, 1300, true)]
    [InlineData(ShopItem.Star, 3, 1299, false)]
    [InlineData(ShopItem.Star, int.MaxValue, int.MaxValue, false)]
    [InlineData(ShopItem.Card, 0, 1000, true)]
    [InlineData(ShopItem.Card, 0, 999, false)]
    [InlineData(ShopItem.Medicine, 0, 1000, true)]
    [InlineData(ShopItem.Medicine, 0, -5, false)]
    [InlineData(ShopItem.Heart, 0, 1000, true)]
    [InlineData(ShopItem.Heart, 0, 999, false)]
    public void APurchaseTakesItsPriceOrNothing(ShopItem item, int counter, int gold, bool bought)
    {
        var c = new CharaData { gold = gold, buyCounter = counter, star = 9, card = 2, medicine = 1, lastHeart = 5 };
        var before = (c.star, c.card, c.medicine, c.lastHeart, c.buyCounter);
        long price = ShopPrices.Price(item, c);
        Assert.Equal(bought, ShopPrices.TryBuy(c, item));
        Assert.Equal(bought ? gold - price : gold, c.gold);
        int d = bought ? 1 : 0;
        Assert.Equal(before.star + (item == ShopItem.Star ? d : 0), c.star);
        Assert.Equal(before.buyCounter + (item == ShopItem.Star ? d : 0), c.buyCounter);
        Assert.Equal(before.card + (item == ShopItem.Card ? d : 0), c.card);
        Assert.Equal(before.medicine + (item == ShopItem.Medicine ? d : 0), c.medicine);
        Assert.Equal(before.lastHeart + (item == ShopItem.Heart ? d : 0), c.lastHeart);
    }

    [Fact]
    public void ACountAtTheTopDoesNotWrapNegative()
    {
        var c = new CharaData { gold = 5000, card = int.MaxValue };
        Assert.True(ShopPrices.TryBuy(c, ShopItem.Card));
        Assert.Equal(int.MaxValue, c.card);
    }

    [Theory]
    [InlineData(SkillTable.Orange, 1, "ORANGE\nLEVEL.1", "10")]
    [InlineData(SkillTable.Dragon, 1, "DRAGON\nLEVEL.1", "10")]
    [InlineData(SkillTable.Dragon, 4, "DRAGON\nLEVEL.4", "90")]
    [InlineData(SkillTable.Life, 2, "LIFE\nLEVEL.2", "4")]
    [InlineData(SkillTable.Life, 3, "LIFE\nMAX", "5")]
    [InlineData(SkillTable.Stamina, 3, "STAMINA\nMAX", "5")]
    [InlineData(SkillTable.Missile, 2, "MISSILE\nLEVEL.2", "200")]
    [InlineData(SkillTable.SuperShot, 7, "SUPER\nLEVEL.7", "7")]
    public void SkillCardsShowLevelAndValue(int id, int level, string label, string value)
    {
        Assert.Equal(label, SkillSheet.LevelText(id, level));
        Assert.Equal(value, SkillSheet.ValueText(id, level));
    }

    [Theory]
    [InlineData(SkillTable.Dragon, 1, "DRAGON SHOT\n(& BEACH BALL)\nPOWER : 10")]
    [InlineData(SkillTable.Dragon, 4, "DRAGON SHOT\n(& BEACH BALL)\nPOWER : 90")]
    [InlineData(SkillTable.Life, 1, "LIFE :3")]
    [InlineData(SkillTable.SuperShot, 2, "SUPER SHOT :\nLV:2")]
    public void SkillInfoTexts(int id, int level, string text) => Assert.Equal(text, SkillSheet.InfoText(id, level));

    [Fact]
    public void CardsOfMissingShotsAndMinionsAreDimmed()
    {
        var c = new CharaData { ShotCounts = { [0] = 1, [1] = 0, [2] = 2, [8] = 0 }, monster = 0 };
        Assert.Equal(0.4f, SkillSheet.CardOpacity(c, SkillTable.Orange));
        Assert.Equal(1f, SkillSheet.CardOpacity(c, SkillTable.Green));
        Assert.Equal(1f, SkillSheet.CardOpacity(c, SkillTable.Dragon));
        Assert.Equal(0.4f, SkillSheet.CardOpacity(c, SkillTable.Missile));
        Assert.Equal(0.4f, SkillSheet.CardOpacity(c, SkillTable.Minion));
        Assert.Equal(1f, SkillSheet.CardOpacity(c, SkillTable.Life));
        Assert.Equal(1f, SkillSheet.CardOpacity(c, SkillTable.Stamina));
    }
}
