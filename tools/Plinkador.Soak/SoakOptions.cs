using System.Globalization;

namespace Plinkador.Soak;

/// <summary>The runner's command line.</summary>
public sealed record SoakOptions(int Battles, int Seed, int From, bool Items, bool Skips, int ParkVolleys, double BattleRealSeconds, bool Verbose,
    int LastSeed = -1, int Workers = 1, bool Help = false)
{
    public const string Usage =
        "usage: Plinkador.Soak [--battles N] [--seed S|A-B] [--from I] [--workers W] [--items] [--skips] [--park-volleys K] [--battle-seconds T] [--verbose]\n" +
        "  plays N seeded headless battles (default 50) of each seed, S or every seed from A to B, over random levels,\n" +
        "  star levels, emergency and park runs, answering every dialog a player meets;\n" +
        "  --from I starts at battle #I of a seed's sequence (to replay a failure: --seed S --from I --battles 1);\n" +
        "  --workers W plays on W threads, one engine each (default 1);\n" +
        "  --items and --skips also use the battle items and the skip button where the battle has them;\n" +
        "  a park run stops after K volleys (default 30); a battle that takes more than T real seconds (default 120) is a hang";

    /// <summary>The seeds played, in order.</summary>
    public IEnumerable<int> Seeds => Enumerable.Range(Seed, Math.Max(Seed, LastSeed) - Seed + 1);

    public string SeedText => LastSeed > Seed ? $"seeds {Seed}-{LastSeed}" : $"seed {Seed}";

    public static SoakOptions Parse(string[] args)
    {
        int battles = 50, seed = 1, lastSeed = -1, from = 0, parkVolleys = 30, workers = 1;
        double seconds = 120;
        bool items = false, skips = false, verbose = false, help = false;
        for (int i = 0; i < args.Length; i++)
        {
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            int Int(string s) => int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) && v >= 0
                ? v : throw new ArgumentException($"not a count: {s}");
            switch (args[i])
            {
                case "--battles": battles = Int(Next()); break;
                case "--seed":
                {
                    var v = Next();
                    var parts = v.Split('-');
                    seed = Int(parts[0]);
                    lastSeed = parts.Length == 2 ? Int(parts[1]) : parts.Length == 1 ? seed : throw new ArgumentException($"not a seed range: {v}");
                    if (lastSeed < seed) throw new ArgumentException($"not a seed range: {v}");
                    break;
                }
                case "--from": from = Int(Next()); break;
                case "--workers": workers = Math.Max(1, Int(Next())); break;
                case "--park-volleys": parkVolleys = Math.Max(1, Int(Next())); break;
                case "--battle-seconds": seconds = Math.Max(1, Int(Next())); break;
                case "--items": items = true; break;
                case "--skips": skips = true; break;
                case "--verbose": verbose = true; break;
                case "--help" or "-h": help = true; break;
                default: throw new ArgumentException($"unknown option {args[i]}");
            }
        }
        return new SoakOptions(battles, seed, from, items, skips, parkVolleys, seconds, verbose, lastSeed, workers, help);
    }
}
