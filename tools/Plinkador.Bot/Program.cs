using System.Diagnostics;
using System.Globalization;

namespace Plinkador.Bot;

public static class Program
{
    public static int Main(string[] args)
    {
        BotOptions options;
        try { options = BotOptions.Parse(args); }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(BotOptions.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(BotOptions.Usage);
            return 0;
        }
        Platform.Log.EchoToConsole = false;
        if (options.PlotOnly is { } csv)
        {
            var rows = LevelReport.FromCsv(File.ReadAllText(csv));
            var png = Path.ChangeExtension(csv, ".png");
            File.WriteAllBytes(png, ReportPlot.Draw(rows, Title(rows, "Bot")).ToPng());
            Console.WriteLine("bot: drew " + png);
            return 0;
        }

        var clock = Stopwatch.StartNew();
        int every = Math.Max(25, BotRun.Count(options) / 20);
        var results = BotRun.Play(options, done =>
        {
            if (done % every == 0) Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bot: {done} battles in {clock.Elapsed.TotalMinutes:0.0} min"));
        });
        foreach (var r in results.Where(r => r.Outcome is BotOutcome.Failed or BotOutcome.Stalled))
            Console.WriteLine($"{r.Outcome.ToString().ToUpperInvariant()} level {r.Level} at {r.Star}, seed {r.Seed}: {r.Detail}");

        var table = LevelReport.Summarise(results);
        Directory.CreateDirectory(options.Out);
        var csvPath = Path.Combine(options.Out, "bot-report.csv");
        File.WriteAllText(csvPath, LevelReport.ToCsv(table));
        File.WriteAllBytes(Path.ChangeExtension(csvPath, ".png"), ReportPlot.Draw(table, Title(table, options.Aim switch { BotAim.Random => "Random aims", BotAim.Assist => "Bot with aim assist", _ => "Bot" })).ToPng());
        int won = results.Count(r => r.Outcome == BotOutcome.Won), failed = results.Count(r => r.Outcome == BotOutcome.Failed);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bot: {results.Count} battles on {options.Threads} threads in {clock.Elapsed.TotalMinutes:0.0} min: {won} won ({100.0 * won / results.Count:0.#} %), " +
            $"{results.Count(r => r.Outcome == BotOutcome.Lost)} lost, {results.Count(r => r.Outcome == BotOutcome.Stalled)} stalled, {failed} failed; wrote {csvPath} and its picture"));
        if (options.WithAssist)
        {
            var assisted = BotRun.Play(options, BotAim.Assist, done =>
            {
                if (done % every == 0) Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bot: {done} battles with the assist in {clock.Elapsed.TotalMinutes:0.0} min"));
            });
            foreach (var r in assisted.Where(r => r.Outcome is BotOutcome.Failed or BotOutcome.Stalled))
                Console.WriteLine($"{r.Outcome.ToString().ToUpperInvariant()} with the assist, level {r.Level} at {r.Star}, seed {r.Seed}: {r.Detail}");
            var assistPath = Path.Combine(options.Out, "bot-assist.csv");
            var assistTable = LevelReport.Summarise(assisted);
            File.WriteAllText(assistPath, LevelReport.AssistCsv(table, assistTable));
            File.WriteAllBytes(Path.ChangeExtension(assistPath, ".png"), ReportPlot.Draw(assistTable, Title(assistTable, "Bot with aim assist")).ToPng());
            int assistWon = assisted.Count(r => r.Outcome == BotOutcome.Won);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"bot: with the aim assist {assistWon} of {assisted.Count} won ({100.0 * assistWon / assisted.Count:0.#} %), {assisted.Count(r => r.Outcome == BotOutcome.Failed)} failed; wrote {assistPath} and the assisted run's picture"));
            failed += assisted.Count(r => r.Outcome == BotOutcome.Failed);
        }
        return failed == 0 ? 0 : 1;
    }

    static string Title(IReadOnlyList<LevelRow> rows, string who)
    {
        int first = rows.Min(r => r.Level), last = rows.Max(r => r.Level);
        var stars = string.Join(", ", rows.Select(r => r.Star).Distinct().Order());
        int battles = rows.Max(r => r.Battles);
        return string.Create(CultureInfo.InvariantCulture, $"{who} over levels {first}–{last}, star level {stars}: {battles} battles per level");
    }
}
