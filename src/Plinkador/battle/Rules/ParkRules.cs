using System.Globalization;
using Plinkador.Core;

namespace Plinkador.Battle;

/// <summary>What a wave bonus pays: a star, or the opening of a secret area of the map.</summary>
/// <param name="Waves">The best result the bonus is for (10, 20, ...).</param>
/// <param name="SecretLevel">The first node of the area it opens (113 or 225), 0 for a star.</param>
/// <param name="StageLong">How many areas the map shows afterwards; 0 when the bonus opens none.</param>
public readonly record struct ParkBonus(int Waves, string Body, int SecretLevel, int StageLong)
{
    public bool OpensSecretArea => SecretLevel != 0;
}

/// <summary>The park run's record and wave bonuses: the result texts, when a bonus is due and what it pays.</summary>
public static class ParkRules
{
    /// <summary>A bonus step every ten waves of best result.</summary>
    public const int WavesPerBonus = 10;

    /// <summary>The bonus step that opens the next area in parks 1 and 2, at 50 waves.</summary>
    public const int SecretStep = 5;

    /// <summary>
    /// The most waves a record may claim: a run never passes the endless battle's wave limit, so a
    /// stored best above it came from somewhere else and would resume past the end.
    /// </summary>
    public const int MaxWaves = 9999;

    public static bool IsPark(int parkLevel) => parkLevel is >= 1 and <= 3;

    /// <summary>True for the star levels that stand for a park run rather than a node's battle.</summary>
    public static bool IsParkGameLevel(int gameLevel) =>
        gameLevel > 0 && gameLevel % CharaData.AreaSize == 0 && IsPark(gameLevel / CharaData.AreaSize);

    /// <summary>The best result of a park as stored, within 0 and <see cref="MaxWaves"/>; 0 for an unknown park.</summary>
    public static int Best(CharaData c, int parkLevel) => IsPark(parkLevel) ? Math.Clamp(c.ParkBest[parkLevel], 0, MaxWaves) : 0;

    public static void SetBest(CharaData c, int parkLevel, int best)
    {
        if (IsPark(parkLevel)) c.ParkBest[parkLevel] = best;
    }

    /// <summary>The next bonus step of a park, never below the first; 0 for an unknown park.</summary>
    public static int Box(CharaData c, int parkLevel) => IsPark(parkLevel) ? Math.Max(1, c.ParkBox[parkLevel]) : 0;

    public static void SetBox(CharaData c, int parkLevel, int box)
    {
        if (IsPark(parkLevel)) c.ParkBox[parkLevel] = box;
    }

    /// <summary>Only a wave count above the best is a new record; a tie is not.</summary>
    public static bool IsNewRecord(int waves, int best) => waves > best;

    /// <summary>The result text: "NEW RECORD" over a new best in parks 1 and 2, "RESULT" otherwise (always in park 3).</summary>
    public static string ResultText(int parkLevel, int waves, bool newRecord)
    {
        string title = newRecord && parkLevel is 1 or 2 ? "NEW RECORD" : "RESULT";
        return title + "\n<color=#E9587A><size=160%>" + Num(waves) + "</size> WAVE</color>";
    }

    /// <summary>The line under the result: the secret area's promise in parks 1 and 2 below 50 waves, else the record.</summary>
    public static string AttentionText(int parkLevel, int waves, int best)
    {
        if (parkLevel is 1 or 2 && waves < SecretStep * WavesPerBonus) return "50 WAVE BONUS SECRET STAGE";
        return "RECORD : " + Num(best);
    }

    /// <summary>A bonus is due while the best result reaches the next step.</summary>
    public static bool BonusDue(int best, int box) => box >= 1 && best >= WavesPerBonus * box;

    /// <summary>The bonus button's label for the next step.</summary>
    public static string BonusLabel(int box) => Num(WavesPerBonus * box) + " WAVE BONUS";

    /// <summary>What the bonus of step <paramref name="box"/> pays in a park.</summary>
    public static ParkBonus Bonus(int parkLevel, int box)
    {
        int waves = WavesPerBonus * box;
        string head = Num(waves) + " WAVE BONUS\n";
        if (box == SecretStep && parkLevel == 1) return new(waves, head + "SECRET STAGE COMING!", CharaData.AreaSize + 1, 2);
        if (box == SecretStep && parkLevel == 2) return new(waves, head + "SECRET STAGE(ver.2) COMING!", 2 * CharaData.AreaSize + 1, 3);
        return new(waves, head + "GET : ★1", 0, 0);
    }

    /// <summary>
    /// Pays a bonus into the record: the next step, and a star or the secret area. An area already
    /// open stays open and a node already won keeps its stars. The caller saves.
    /// </summary>
    public static void Pay(CharaData c, int parkLevel, ParkBonus bonus)
    {
        SetBox(c, parkLevel, Box(c, parkLevel) + 1);
        if (!bonus.OpensSecretArea)
        {
            c.star += 1;
            return;
        }
        c.stageLong = Math.Max(c.stageLong, bonus.StageLong);
        if (LevelStates.Get(c, bonus.SecretLevel) == LevelStates.Locked) LevelStates.Set(c, bonus.SecretLevel, LevelStates.Open);
    }

    static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
