using Plinkador.Core;

namespace Plinkador.Battle;

/// <summary>Why an item button did nothing.</summary>
public enum ItemRefusal { None, NoneLeft, NotNow, AlreadyOn }

/// <summary>The three battle items in numbers: what each skill level buys, and when a press may spend one.</summary>
public static class ItemRules
{
    public const int CatWall = 1, RapidFire = 2, ChickenBomb = 3;

    /// <summary>Cats in one wall, placed from the right edge to the left.</summary>
    public const int Cats = 6;

    /// <summary>Hits one cat takes before it breaks.</summary>
    public static int CatLife(int skill11) => SkillTable.Value(SkillTable.Wall, skill11);

    /// <summary>Copies launched per counted shot under rapid fire.</summary>
    public static int RapidCopies(int skill12) => SkillTable.Value(SkillTable.Rapid, skill12);

    /// <summary>Bombs one chicken bomb throws.</summary>
    public static int BombCount(int skill13) => skill13 * 3 + 3;

    /// <summary>Damage of one bomb of a given power.</summary>
    public static int BombDamage(int power, int skill13) => HitRules.BombDamage(power, skill13);

    /// <summary>A bird's power from a draw in [0, 100): one in ten is the strong bird.</summary>
    public static int BirdPower(float draw) => draw < 10f ? 3 : 1;

    public static string Toast(int item) => item switch
    {
        CatWall => "ITEM : CAT WALL",
        RapidFire => "ITEM : RAPID FIRE",
        _ => "ITEM : CHICKEN BOMB",
    };

    /// <summary>
    /// May a press spend an item now? Only in the player's own turn, before the aim (the battle not
    /// decided, no menu, no revival, no volley in flight); rapid fire once a turn (a second would buy
    /// nothing) and one chicken bomb run at a time.
    /// </summary>
    public static ItemRefusal Check(int item, int count, bool playerTurn, bool rapidOn, bool bombing)
    {
        if (count <= 0) return ItemRefusal.NoneLeft;
        if (!playerTurn) return ItemRefusal.NotNow;
        if (item == RapidFire && rapidOn) return ItemRefusal.AlreadyOn;
        if (item == ChickenBomb && bombing) return ItemRefusal.AlreadyOn;
        return ItemRefusal.None;
    }
}
