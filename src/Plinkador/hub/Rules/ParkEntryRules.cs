using System.Globalization;
using Plinkador.Battle;
using Plinkador.Core;

namespace Plinkador.Hub;

/// <summary>What the park dialog shows for a park and its best wave.</summary>
/// <param name="ResumeWave">The wave a resumed run starts near; only meaningful with <paramref name="Resume"/>.</param>
public readonly record struct ParkOffer(int Park, int Best, bool Resume, int ResumeWave, bool Desc1, bool Desc2)
{
    public string Title => ParkEntryRules.Title(Park);
    public string BestText => ParkEntryRules.BestText(Best);
    public string ResumeCaption => ParkEntryRules.ResumeCaption(ResumeWave);
}

/// <summary>The park gates' dialog: captions, which hint panel shows and where a resumed run starts.</summary>
public static class ParkEntryRules
{
    /// <summary>The best wave from which a run may resume near it.</summary>
    public const int ResumeFromBest = 30;
    /// <summary>The best wave at which parks 1 and 2 open their secret area; the second hint points there.</summary>
    public const int SecretBest = 50;

    /// <summary>The dialog for park 1, 2 or 3; the best as stored is brought within the waves a run can reach.</summary>
    public static ParkOffer Offer(int park, int storedBest)
    {
        int best = Math.Clamp(storedBest, 0, ParkRules.MaxWaves);
        bool resume = best >= ResumeFromBest;
        bool hints = park != 3;
        return new ParkOffer(park, best, resume, resume ? ResumeWave(best) : 0,
            Desc1: hints && !resume, Desc2: hints && resume && best < SecretBest);
    }

    /// <summary>The battle resumes at the same wave, so both sides share one rule.</summary>
    public static int ResumeWave(int best) => TurnRules.ResumeTurn(best);

    /// <summary>The node number a park's run is recorded under (its area's last level): 112, 224 or 336.</summary>
    public static int GameId(int park) => CharaData.AreaSize * park;

    /// <summary>The star level that makes the battle a park run; any unknown park counts as the last.</summary>
    public static int GameLevel(int park) => park switch { 1 => 112, 2 => 224, _ => 336 };

    public static string Title(int park) => "PARK." + Num(park);

    public static string BestText(int best) =>
        "YOUR BEST\n<color=\"#E9587A\"><size=\"160%\">" + Num(best) + "</size> WAVE </color>";

    public static string ResumeCaption(int wave) => "LOAD <size=\"30 %\">WAVE" + Num(wave) + "-</size>";

    static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
