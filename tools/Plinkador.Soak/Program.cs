using System.Diagnostics;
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
        if (options.Help)
        {
            Console.WriteLine(SoakOptions.Usage);
            return 0;
        }
        Platform.Log.EchoToConsole = false;
        var clock = Stopwatch.StartNew();
        var plans = SoakRun.Plans(options);
        var gate = new object();
        var results = SoakRun.Play(plans, options, (plan, result) =>
        {
            if (result.Outcome != Outcome.Failed && !options.Verbose) return;
            lock (gate) Console.WriteLine($"{(result.Outcome == Outcome.Failed ? "FAIL" : result.Outcome)} {plan}: {result.Detail}");
        });
        int Count(Outcome o) => results.Count(r => r.Outcome == o);
        int failed = Count(Outcome.Failed);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"soak: {plans.Count} battles ({options.SeedText}) in {clock.Elapsed.TotalSeconds:0} s on {options.Workers} worker(s): " +
            $"{Count(Outcome.Won)} won, {Count(Outcome.Lost)} lost, {Count(Outcome.Left)} left from the menu, " +
            $"{Count(Outcome.ParkStopped)} park runs stopped at {options.ParkVolleys} volleys, {failed} failed"));
        return failed == 0 ? 0 : 1;
    }
}
