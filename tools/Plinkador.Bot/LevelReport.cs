using System.Globalization;
using System.Text;

namespace Plinkador.Bot;

/// <summary>One level at one star level over all the battles the bot played there.</summary>
public sealed record LevelRow(int Level, int Star, int Battles, int Won, int Lost, int Stalled, int Failed,
    double MeanVolleys, double MeanHeartsLost, double MeanHearts, double MeanWaves)
{
    public double WinRate => Battles == 0 ? 0 : (double)Won / Battles;
}

/// <summary>The report's table: rows per level and star level, written and read as CSV.</summary>
public static class LevelReport
{
    public const string Header = "level,star,battles,won,lost,stalled,failed,win_rate,mean_volleys,mean_hearts_lost,mean_hearts,mean_waves";

    public static List<LevelRow> Summarise(IEnumerable<BotResult> results) =>
        results.GroupBy(r => (r.Level, r.Star)).OrderBy(g => g.Key.Star).ThenBy(g => g.Key.Level).Select(g =>
        {
            var all = g.ToList();
            int Count(BotOutcome o) => all.Count(r => r.Outcome == o);
            // a failed battle says nothing of the level: it is counted, not averaged
            var played = all.Where(r => r.Outcome != BotOutcome.Failed).ToList();
            double Mean(Func<BotResult, int> f) => played.Count == 0 ? 0 : played.Average(f);
            return new LevelRow(g.Key.Level, g.Key.Star, all.Count, Count(BotOutcome.Won), Count(BotOutcome.Lost),
                Count(BotOutcome.Stalled), Count(BotOutcome.Failed),
                Mean(r => r.Volleys), Mean(r => r.HeartsLost), Mean(r => r.Hearts), Mean(r => r.Waves));
        }).ToList();

    public static string ToCsv(IEnumerable<LevelRow> rows)
    {
        var sb = new StringBuilder(Header).Append('\n');
        foreach (var r in rows)
            sb.Append(string.Create(CultureInfo.InvariantCulture,
                $"{r.Level},{r.Star},{r.Battles},{r.Won},{r.Lost},{r.Stalled},{r.Failed},{r.WinRate:0.###},{r.MeanVolleys:0.##},{r.MeanHeartsLost:0.##},{r.MeanHearts:0.##},{r.MeanWaves:0.##}\n"));
        return sb.ToString();
    }

    public static List<LevelRow> FromCsv(string text)
    {
        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (lines.Length == 0 || lines[0] != Header) throw new FormatException("not a bot report: the first line must be " + Header);
        var rows = new List<LevelRow>();
        for (int i = 1; i < lines.Length; i++)
        {
            var f = lines[i].Split(',');
            if (f.Length != 12) throw new FormatException($"line {i + 1}: {f.Length} fields, 12 expected");
            int I(int k) => int.Parse(f[k], NumberStyles.Integer, CultureInfo.InvariantCulture);
            double D(int k) => double.Parse(f[k], NumberStyles.Float, CultureInfo.InvariantCulture);
            rows.Add(new LevelRow(I(0), I(1), I(2), I(3), I(4), I(5), I(6), D(8), D(9), D(10), D(11)));
        }
        return rows;
    }

    public const string AssistHeader = "level,star,battles,win_rate,win_rate_with_aim_assist,mean_volleys,mean_volleys_with_aim_assist";

    /// <summary>Each level's win rate and volleys without and with the aim assist, rows matched by level and star level.</summary>
    public static string AssistCsv(IReadOnlyList<LevelRow> without, IReadOnlyList<LevelRow> with)
    {
        var assisted = with.ToDictionary(r => (r.Level, r.Star));
        var sb = new StringBuilder(AssistHeader).Append('\n');
        foreach (var r in without)
        {
            if (!assisted.TryGetValue((r.Level, r.Star), out var a)) throw new ArgumentException($"level {r.Level} at {r.Star} was not played with the assist");
            sb.Append(string.Create(CultureInfo.InvariantCulture,
                $"{r.Level},{r.Star},{r.Battles},{r.WinRate:0.###},{a.WinRate:0.###},{r.MeanVolleys:0.##},{a.MeanVolleys:0.##}\n"));
        }
        return sb.ToString();
    }
}
