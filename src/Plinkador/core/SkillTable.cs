namespace Plinkador.Core;

/// <summary>One skill: its draw id, the record field skillLevel{Id + 1}, and how its level is used.</summary>
/// <param name="ShotKind">The shot kind that must be owned for the draw, or -1.</param>
/// <param name="MaxLevel">The highest level, or 0 when there is none.</param>
/// <param name="NeedsMinion">Only drawn once a minion has joined.</param>
public sealed record SkillRow(int Id, string Name, string Prefix, int ShotKind, int MaxLevel, bool NeedsMinion, Func<int, int> Value)
{
    public int Field => Id + 1;
}

/// <summary>
/// The sixteen skills and their value rules. The battle, the hub's skill sheet and the level-up
/// messages all read the values from here.
/// </summary>
public static class SkillTable
{
    public const int Orange = 0, Green = 1, Red = 2, Brown = 3, Black = 4, White = 5, Blue = 6;
    public const int Dragon = 7, Missile = 8, Life = 9, Wall = 10, Rapid = 11, Bomb = 12;
    public const int Stamina = 13, Minion = 14, SuperShot = 15;
    public const int Count = 16;

    public static readonly IReadOnlyList<SkillRow> Rows =
    [
        new(Orange, "orange shot", "ORANGE SHOT  LEVEL UP\nAttack : ", 1, 0, false, static l => l * 10),
        new(Green, "green shot", "GREEN SHOT  LEVEL UP\nAttack : ", 2, 0, false, static l => l * 10),
        new(Red, "red shot", "RED SHOT  LEVEL UP\nAttack : ", 3, 0, false, static l => l * 10),
        new(Brown, "brown shot", "BROWN SHOT  LEVEL UP\nAttack : ", 4, 0, false, static l => l * 10),
        new(Black, "black shot", "BLACK SHOT  LEVEL UP\nAttack : ", 5, 0, false, static l => l * 10),
        new(White, "white shot", "WHITE SHOT  LEVEL UP\nAttack : ", 6, 0, false, static l => l * 10),
        new(Blue, "blue shot", "BLUE SHOT  LEVEL UP\nAttack : ", 7, 0, false, static l => l * 10),
        new(Dragon, "dragon shot", "DRAGON SHOT  LEVEL UP\nAttack : ", 0, 0, false, static l => l == 1 ? 10 : l * 30 - 30),
        new(Missile, "missile shot", "MISSILE SHOT  LEVEL UP\nAttack : ", 8, 0, false, static l => l * 100),
        new(Life, "life", "LIFE  LEVEL UP\nLife : ", -1, 3, false, static l => l + 2),
        new(Wall, "wall", "WALL  LEVEL UP\nTimes : ", -1, 0, false, static l => l * 5),
        new(Rapid, "rapid", "RAPID  LEVEL UP\nShots : ", -1, 0, false, static l => l + 1),
        new(Bomb, "bomb", "BOMB  LEVEL UP\nAttack : ", -1, 0, false, static l => l * 70),
        new(Stamina, "stamina", "STAMINA  LEVEL UP\nStamina : ", -1, 3, false, static l => l + 2),
        new(Minion, "minion", "MINION  LEVEL UP\nAttack : ", -1, 0, true, static l => l * 50),
        new(SuperShot, "super shot", "SUPER SHOT  LEVEL UP\n", -1, 0, false, static l => l),
    ];

    public static bool IsId(int id) => id >= 0 && id < Count;

    public static int Level(CharaData record, int id) => record.SkillLevels[id + 1];

    /// <summary>The skill's value at a given level.</summary>
    public static int Value(int id, int level) => Rows[id].Value(level);

    /// <summary>The skill's value at the record's current level.</summary>
    public static int Value(CharaData record, int id) => Value(id, Level(record, id));

    /// <summary>The skill whose level sets the attack of a shot kind (0 dragon, 1-7 colours, 8 missile).</summary>
    public static int ForShotKind(int kind) => kind switch
    {
        0 => Dragon,
        >= 1 and <= 7 => kind - 1,
        8 => Missile,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "no shot kind with this number"),
    };

    /// <summary>Bombs dropped by one chicken-bomb item.</summary>
    public static int ChickenBombDrops(CharaData record) => record.SkillLevels[13] * 3 + 3;

    /// <summary>May the draw pick this skill now? Shot kinds must be owned, capped skills below their cap.</summary>
    public static bool IsEligible(CharaData record, int id)
    {
        var row = Rows[id];
        if (row.ShotKind >= 0 && record.ShotCounts[row.ShotKind] < 1) return false;
        if (row.MaxLevel > 0 && Level(record, id) >= row.MaxLevel) return false;
        if (row.NeedsMinion && record.monster < 1) return false;
        return true;
    }

    /// <summary>"old → new" for a skill just raised to <paramref name="level"/>.</summary>
    public static string ValueText(int id, int level)
    {
        // Level 1 is worth 10 rather than 0, so the first rise reads "10 → 30"; later ones step by 30.
        if (id == Dragon)
            return level == 2 ? "10 → 30" : $"{level * 30 - 60} → {level * 30 - 30}";
        return $"{Value(id, level - 1)} → {Value(id, level)}";
    }

    /// <summary>The message shown after raising a skill to <paramref name="level"/>.</summary>
    public static string LevelUpMessage(int id, int level) => Rows[id].Prefix + ValueText(id, level);
}
