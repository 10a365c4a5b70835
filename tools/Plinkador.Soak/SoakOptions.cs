using System.Globalization;

namespace Plinkador.Soak;

/// <summary>The runner's command line.</summary>
public sealed record SoakOptions(int Battles, int Seed, int From, bool Items, bool Skips, int ParkVolleys, double BattleRealSeconds, bool Verbose)
{
    public const string Usage =
        "usage: Plinkador.Soak [--battles N] [--seed S] [--from I] [--items] [--skips] [--park-volleys K] [--battle-seconds T] [--verbose]\n" +
        "  plays N seeded headless battles (default 50) over random levels, star levels, emergency and park runs;\n" +
        "  --from I starts at battle #I of the seed's sequence (to replay a failure: --from I --battles 1);\n" +
        "  --items and --skips also use the battle items and the skip button where the battle has them;\n" +
        "  a park run stops after K volleys (default 30); a battle that takes more than T real seconds (default 120) is a hang";

    public static SoakOptions Parse(string[] args)
    {
        int battles = 50, seed = 1, from = 0, parkVolleys = 30;
        double seconds = 120;
        bool items = false, skips = false, verbose = false;
        for (int i = 0; i < args.Length; i++)
        {
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            int Int(string s) => int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) && v >= 0
                ? v : throw new ArgumentException($"not a count: {s}");
            switch (args[i])
            {
                case "--battles": battles = Int(Next()); break;
                case "--seed": seed = Int(Next()); break;
                case "--from": from = Int(Next()); break;
                case "--park-volleys": parkVolleys = Math.Max(1, Int(Next())); break;
                case "--battle-seconds": seconds = Math.Max(1, Int(Next())); break;
                case "--items": items = true; break;
                case "--skips": skips = true; break;
                case "--verbose": verbose = true; break;
                default: throw new ArgumentException($"unknown option {args[i]}");
            }
        }
        return new SoakOptions(battles, seed, from, items, skips, parkVolleys, seconds, verbose);
    }
}
