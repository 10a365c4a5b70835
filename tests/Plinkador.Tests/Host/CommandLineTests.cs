using System.Text.RegularExpressions;
using Plinkador.Core;
using Plinkador.Platform.Host;

namespace Plinkador.Tests.Host;

public class CommandLineTests
{
    [Theory]
    [InlineData("--seed 99999999999", "--seed 99999999999 is out of range: a seed is from -2147483648 to 2147483647")]
    [InlineData("--seed -2147483649", "--seed -2147483649 is out of range: a seed is from -2147483648 to 2147483647")]
    [InlineData("--seed 1.5", "--seed needs a whole number (got \"1.5\")")]
    [InlineData("--seed x", "--seed needs a whole number (got \"x\")")]
    [InlineData("--frobnicate", "unknown option --frobnicate")]
    public void BadOptionsAreRefusedWithWhatIsWrong(string args, string message) =>
        Assert.Equal(message, Assert.Throws<ArgumentException>(() => GameOptions.Parse(args.Split(' '))).Message);

    [Theory]
    [InlineData("2147483647", int.MaxValue)]
    [InlineData("-2147483648", int.MinValue)]
    [InlineData("+7", 7)]
    public void SeedsTakeTheWholeRange(string text, int seed) =>
        Assert.Equal(seed, GameOptions.Parse(["--seed", text]).Seed);

    [Theory]
    [InlineData("en", true)]
    [InlineData("en-GB", true)]
    [InlineData("ja_JP.UTF-8", true)]
    [InlineData("zh-TW", true)]
    [InlineData("zh", false)] // Chinese needs its script or region
    [InlineData("xx", false)]
    [InlineData("english", false)]
    public void LangTakesOnlyLanguagesTheTextsHave(string code, bool known) => Assert.Equal(known, DeviceLanguage.IsKnown(code));

    [Fact]
    public void TheListedLanguagesAreEveryTextColumnOnce()
    {
        Assert.All(DeviceLanguage.KnownCodes, c => Assert.True(DeviceLanguage.IsKnown(c), c));
        Assert.Equal(Enum.GetValues<TextLanguage>().Order(), DeviceLanguage.KnownCodes.Select(DeviceLanguage.ColumnFor).Order());
    }

    [Fact]
    public void AnUnknownLangIsRefusedInOneLineWithTheKnownOnes()
    {
        var err = new StringWriter();
        var options = GameOptions.Parse(["--headless", "--script", "-", "--server", "none", "--lang", "xx"]);
        Assert.Equal(2, GameHost.Run(options, new StringReader("wait 1\n"), new StringWriter(), err));
        Assert.Equal("--lang xx is not a language of the game; known: " + string.Join(", ", DeviceLanguage.KnownCodes), err.ToString().TrimEnd());
    }

    [Fact]
    public void TheUsageAndReadmeListTheSameOptions()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Plinkador.slnx"))) dir = dir.Parent;
        var readme = File.ReadAllText(Path.Combine(dir!.FullName, "README.md"));
        var table = readme[readme.IndexOf("## Command line", StringComparison.Ordinal)..];
        table = table[..table.IndexOf("\n\n", table.IndexOf("| option", StringComparison.Ordinal), StringComparison.Ordinal)];
        // the first cell of each row names the option
        var documented = Regex.Matches(table, @"(?m)^\| ([^|]*?(?:\\\|[^|]*?)*) \|")
            .SelectMany(row => Regex.Matches(row.Groups[1].Value, @"`(-{1,2}[a-z-]+)").Select(m => m.Groups[1].Value)).Order().ToArray();
        var usage = Regex.Matches(GameOptions.Usage, @"(?m)^\s+(-{1,2}[a-z-]+)(?:, (--[a-z-]+))?")
            .SelectMany(m => m.Groups.Values.Skip(1).Where(g => g.Success).Select(g => g.Value)).Order().ToArray();
        Assert.Contains("--help", usage);
        Assert.Equal(usage, documented);
    }

    [Fact]
    public void TheBotAnswersHelpWithItsUsage()
    {
        Assert.True(Plinkador.Bot.BotOptions.Parse(["--levels", "1-2", "--help"]).Help);
        var stdout = Console.Out;
        var output = new StringWriter();
        Console.SetOut(output);
        try { Assert.Equal(0, Plinkador.Bot.Program.Main(["--help"])); }
        finally { Console.SetOut(stdout); }
        Assert.StartsWith("usage: Plinkador.Bot ", output.ToString());
    }
}
