using System.Globalization;

namespace Plinkador.Bot;

/// <summary>The bot's command line.</summary>
public sealed record BotOptions(int FirstLevel, int LastLevel, IReadOnlyList<int> Stars, int Seeds, int Seed, int Threads, string Out, string? PlotOnly, BotAim Aim = BotAim.Guide, bool WithAssist = false, bool Help = false)
{
    public const string Usage =
        "usage: Plinkador.Bot [--levels A-B] [--stars 1,2,3] [--seeds N] [--seed S] [--threads T] [--out DIR] [--aim guide|random|assist] [--with-assist] [--plot CSV]\n" +
        "  plays every level from A to B (default 1-336) at each star level (default 1,2,3), N battles each (default 3,\n" +
        "  seeds S to S+N-1, default S 1), on T threads (default: every core), and writes DIR/bot-report.csv and\n" +
        "  DIR/bot-report.png (default DIR: bot-report); --aim random lets go at random angles, as a baseline,\n" +
        "  and --aim assist takes the game's aim assist every turn; --with-assist plays every battle again with\n" +
        "  the assist and writes DIR/bot-assist.csv, each level's win rate without and with it (and its picture);\n" +
        "  --plot draws the picture of an existing report and plays nothing; -h, --help prints this text";

    public static BotOptions Parse(string[] args)
    {
        int first = 1, last = Core.CharaData.NodeCount, seeds = 3, seed = 1, threads = Environment.ProcessorCount;
        IReadOnlyList<int> stars = [1, 2, 3];
        string output = "bot-report";
        string? plot = null;
        var aim = BotAim.Guide;
        bool withAssist = false;
        for (int i = 0; i < args.Length; i++)
        {
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            switch (args[i])
            {
                case "--levels":
                {
                    var v = Next();
                    var parts = v.Split('-');
                    first = Int(parts[0]);
                    last = parts.Length == 2 ? Int(parts[1]) : parts.Length == 1 ? first : throw new ArgumentException($"not a level range: {v}");
                    break;
                }
                case "--stars": stars = Next().Split(',').Select(Int).Distinct().Order().ToList(); break;
                case "--seeds": seeds = Int(Next()); break;
                case "--seed": seed = Int(Next()); break;
                case "--threads": threads = Int(Next()); break;
                case "--out": output = Next(); break;
                case "--plot": plot = Next(); break;
                case "--with-assist": withAssist = true; break;
                case "--aim":
                {
                    var v = Next();
                    aim = v switch { "guide" => BotAim.Guide, "random" => BotAim.Random, "assist" => BotAim.Assist, _ => throw new ArgumentException($"--aim is guide, random or assist: {v}") };
                    break;
                }
                case "-h" or "--help": return new BotOptions(first, last, stars, seeds, seed, threads, output, plot, aim, Help: true);
                default: throw new ArgumentException($"unknown option {args[i]}");
            }
        }
        if (first < 1 || last > Core.CharaData.NodeCount || first > last) throw new ArgumentException($"levels run from 1 to {Core.CharaData.NodeCount}: {first}-{last}");
        if (stars.Count == 0 || stars.Any(s => s < 1 || s > 3)) throw new ArgumentException("star levels are 1, 2 and 3");
        if (seeds < 1 || threads < 1) throw new ArgumentException("--seeds and --threads need at least 1");
        if (withAssist && aim != BotAim.Guide) throw new ArgumentException("--with-assist compares the assist with the guide aim: leave --aim out");
        return new BotOptions(first, last, stars, seeds, seed, threads, output, plot, aim, withAssist);
    }

    static int Int(string s) => int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) && v >= 0
        ? v : throw new ArgumentException($"not a number: {s}");
}
