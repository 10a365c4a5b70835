using System.Globalization;

namespace Plinkador.Platform.Host;

/// <summary>The command line, parsed. Unknown options and bad values are errors with a clear message.</summary>
public sealed class GameOptions
{
    public string? DataDir { get; set; }
    public bool Headless { get; set; }
    public string? ScriptPath { get; set; }
    public int? Seed { get; set; }
    public string? Lang { get; set; }
    public string? Scene { get; set; }
    public string Server { get; set; } = "embedded";
    public DateTimeOffset? ServerTime { get; set; }
    public string Ads { get; set; } = "fill";
    public string? ExportAudio { get; set; }
    /// <summary>Write a recording of the run here.</summary>
    public string? RecordPath { get; set; }
    /// <summary>Play this recording back instead of taking input.</summary>
    public string? ReplayPath { get; set; }
    public bool Help { get; set; }
    public bool Version { get; set; }

    public const string Usage = """
        usage: Plinkador [options]
          --data-dir DIR        where prefs.json and the logs live
          --headless            no window; the virtual clock runs as fast as it can
          --script FILE|-       run an automation script and exit (0: every command succeeded)
          --seed N              fix every random draw
          --lang CODE           override the system language (en, ja, zh-Hans, zh-Hant, fr, ...)
          --scene NAME          start at that scene instead of the start scene
          --server URL|embedded|none   the game's web server (default: embedded)
          --server-time ISO     start the embedded server's clock at that instant
          --ads fill|nofill     rewarded ads load, or every load fails
          --export-audio DIR    write every sound clip as WAV and exit
          --record FILE         record the run (seed, starting records, input, web replies) to FILE
          --replay FILE         play a recording back frame for frame (in the window or --headless)
          --version             print the game's version and exit
          -h, --help            print this text and exit
        """;

    public static GameOptions Parse(IReadOnlyList<string> args)
    {
        var o = new GameOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            string Next()
            {
                if (i + 1 >= args.Count) throw new ArgumentException($"{a} needs a value");
                return args[++i];
            }
            switch (a)
            {
                case "--data-dir": o.DataDir = Next(); break;
                case "--headless": o.Headless = true; break;
                case "--script": o.ScriptPath = Next(); break;
                case "--seed": o.Seed = ParseSeed(Next()); break;
                case "--lang": o.Lang = Next(); break;
                case "--scene": o.Scene = Next(); break;
                case "--server": o.Server = Next(); break;
                case "--server-time":
                    o.ServerTime = DateTimeOffset.TryParse(Next(), CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var t)
                        ? t : throw new ArgumentException("--server-time needs an ISO-8601 date and time");
                    break;
                case "--ads":
                    o.Ads = Next();
                    if (o.Ads is not ("fill" or "nofill")) throw new ArgumentException("--ads takes fill or nofill");
                    break;
                case "--export-audio": o.ExportAudio = Next(); break;
                case "--record": o.RecordPath = Next(); break;
                case "--replay": o.ReplayPath = Next(); break;
                case "-h" or "--help": o.Help = true; break;
                case "--version": o.Version = true; break;
                default: throw new ArgumentException($"unknown option {a}");
            }
        }
        if (o.ReplayPath is not null && o.RecordPath is not null) throw new ArgumentException("--record and --replay cannot be used together");
        if (o.ReplayPath is not null && o.ScriptPath is not null) throw new ArgumentException("--replay plays the recording's own input; it takes no --script");
        return o;
    }

    // A seed is a 32-bit number: a longer one is out of range, not "not a number".
    static int ParseSeed(string text)
    {
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed)) return seed;
        var digits = text.StartsWith('-') || text.StartsWith('+') ? text[1..] : text;
        throw new ArgumentException(digits.Length > 0 && digits.All(char.IsAsciiDigit)
            ? $"--seed {text} is out of range: a seed is from {int.MinValue} to {int.MaxValue}"
            : $"--seed needs a whole number (got \"{text}\")");
    }
}
