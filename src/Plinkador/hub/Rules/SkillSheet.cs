using System.Globalization;
using Plinkador.Core;

namespace Plinkador.Hub;

/// <summary>The texts of the level-up dialog's sixteen skill cards and their info buttons.</summary>
public static class SkillSheet
{
    static readonly string[] Names =
        ["ORANGE", "GREEN", "RED", "BROWN", "BLACK", "WHITE", "BLUE", "DRAGON", "MISSILE", "LIFE", "WALL", "RAPID", "BOMB", "STAMINA", "MINION", "SUPER"];

    static readonly string[] InfoPrefix =
    [
        "ORANGE SHOT\nPOWER : ", "GREEN SHOT\nPOWER : ", "RED SHOT\nPOWER : ", "BROWN SHOT\nPOWER : ", "BLACK SHOT\nPOWER : ",
        "WHITE SHOT\nPOWER : ", "BLUE SHOT\nPOWER : ", "DRAGON SHOT\n(& BEACH BALL)\nPOWER : ", "MISSILE SHOT\n(& PENGUIN)\nPOWER : ",
        "LIFE :", "WALL\nDEFENCE : ", "RAPID SHOT\nMULTIPLICATION : ", "BOMB\n(& PUMPKIN)\nPOWER : ", "STAMINA :", "MINIONS ATTACK :", "SUPER SHOT :\nLV:",
    ];

    /// <summary>The picture of the second general dialog for each skill's info.</summary>
    public static int InfoPicture(int id) => id == SkillTable.SuperShot ? 21 : id + 1;

    /// <summary>The shot kind (or -2 for the minion) a card needs to be drawn; -1 for skills never dimmed.</summary>
    public static int Requirement(int id) => id switch
    {
        <= SkillTable.Blue => id + 1,
        SkillTable.Dragon => 0,
        SkillTable.Missile => 8,
        SkillTable.Minion => -2,
        _ => -1,
    };

    /// <summary>Dimmed cards are the ones whose shot kind or minion the player has none of.</summary>
    public static float CardOpacity(CharaData c, int id) => Requirement(id) switch
    {
        -1 => 1f,
        -2 => c.monster < 1 ? 0.4f : 1f,
        int kind => c.ShotCounts[kind] < 1 ? 0.4f : 1f,
    };

    public static string LevelText(int id, int level)
    {
        var row = SkillTable.Rows[id];
        if (row.MaxLevel > 0 && level == row.MaxLevel) return Names[id] + "\nMAX";
        return Names[id] + "\nLEVEL." + level.ToString(CultureInfo.InvariantCulture);
    }

    public static string ValueText(int id, int level) => SkillTable.Value(id, level).ToString(CultureInfo.InvariantCulture);

    public static string InfoText(int id, int level) => InfoPrefix[id] + ValueText(id, level);
}
