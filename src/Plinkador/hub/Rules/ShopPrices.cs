using Plinkador.Core;

namespace Plinkador.Hub;

public enum ShopItem { Star, Card, Medicine, Heart }

/// <summary>Gold prices of the shop and the stamina dialog, and what a purchase adds.</summary>
public static class ShopPrices
{
    public const int Base = 1000;
    public const int StarStep = 100;

    /// <summary>Each star bought raises the next one's price; a negative counter in the record counts as none.</summary>
    public static long StarPrice(int buyCounter) => Base + StarStep * (long)Math.Max(0, buyCounter);

    public static long Price(ShopItem item, CharaData c) => item == ShopItem.Star ? StarPrice(c.buyCounter) : Base;

    /// <summary>Takes the price and applies the item; false, with nothing changed, when the gold is short.</summary>
    public static bool TryBuy(CharaData c, ShopItem item)
    {
        long price = Price(item, c);
        if (c.gold < price) return false;
        c.gold = (int)(c.gold - price);
        switch (item)
        {
            case ShopItem.Star: c.star = Inc(c.star); c.buyCounter = Inc(c.buyCounter); break;
            case ShopItem.Card: c.card = Inc(c.card); break;
            case ShopItem.Medicine: c.medicine = Inc(c.medicine); break;
            case ShopItem.Heart: c.lastHeart = Inc(c.lastHeart); break;
        }
        return true;
    }

    // a record already at the top stays there rather than wrapping to a negative count
    static int Inc(int v) => v == int.MaxValue ? v : v + 1;
}
