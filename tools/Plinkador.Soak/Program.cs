using System.Globalization;

namespace Plinkador.Soak;

public static class Program
{
    public static int Main(string[] args)
    {
        SoakOptions options;
        try { options = SoakOptions.Parse(args); }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(SoakOptions.Usage);
            return 2;
        }
        Platform.Log.EchoToConsole = false;
        var tally = new Dictionary<Outcome, int>();
        var failures = new List<BattleResult>();
        for (int i = options.From; i < options.From + options.Battles; i++)
        {
            var plan = BattlePlan.Draw(options.Seed, i);
            var result = SoakBattle.Play(plan, options);
            tally[result.Outcome] = tally.GetValueOrDefault(result.Outcome) + 1;
            if (result.Outcome == Outcome.Failed)
            {
                failures.Add(result);
                Console.WriteLine($"FAIL {plan}: {result.Detail}");
            }
            else if (options.Verbose) Console.WriteLine($"{result.Outcome} {plan}: {result.Detail}");
        }
        int Count(Outcome o) => tally.GetValueOrDefault(o);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"soak: {options.Battles} battles (seed {options.Seed}): {Count(Outcome.Won)} won, {Count(Outcome.Lost)} lost, " +
            $"{Count(Outcome.ParkStopped)} park runs stopped at {options.ParkVolleys} volleys, {failures.Count} failed"));
        return failures.Count == 0 ? 0 : 1;
    }
}
