/*
 * Runs command scripts against the whole game without a window and judges them by exit code and
 * printed output. The script goes in through a string reader and the answers come back through a
 * string writer, so a test can compare both exactly.
 */
using Plinkador.Platform.Host;

namespace Plinkador.Tests.Engine;

public class ScriptRunnerTests
{
    static (int Code, string Out) Run(string script, string scene = "start")
    {
        Plinkador.Platform.Log.EchoToConsole = false;
        var output = new StringWriter();
        // a fresh data folder each run: a new player whatever ran before
        using var data = new Plinkador.Tests.Storage.TempFolder();
        var options = new GameOptions { Headless = true, ScriptPath = "-", Scene = scene, Seed = 1, Server = "none", DataDir = data.Path };
        int code = GameHost.Run(options, new StringReader(script), output);
        return (code, output.ToString());
    }

    [Fact]
    public void QueriesPrintOneLineEachAndATapReachesTheButton()
    {
        // Four queries give four lines; taps, waits and the comment print nothing.
        var (code, output) = Run("scene\nactive next\n# a comment\ntext next\ntap Next\nuntil closeWelcomeDialog active 5\nwait 0.7\n"
            + "tap closeWelcomeDialog\nuntil gamefin active 10\nscene\n");
        Assert.Equal(0, code);
        Assert.Equal(new[] { "start", "true", "TAP TO START", "episode000" }, output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Theory]
    [InlineData("tap nobody\n")]
    [InlineData("until nobody active 0.5\n")]
    [InlineData("wait soon\n")]
    [InlineData("fly away\n")]
    public void TheFirstFailureEndsTheRunNonZero(string script)
    {
        // The same query stands before and after the bad command, so a single "start" proves that
        // the run stopped there.
        var (code, output) = Run("scene\n" + script + "scene\n");
        Assert.NotEqual(0, code);
        Assert.Equal("start\n", output.Replace("\r", ""));
    }

    [Fact]
    public void QuittingEndsTheRunAndLaterCommandsFail()
    {
        // Quitting as the last command is a success; a command after it is what turns the code
        // non-zero.
        const string quit = "key escape\nwait 0.7\ntap answerYes\n";
        Assert.Equal(0, Run(quit).Code);
        var (code, output) = Run(quit + "scene\n");
        Assert.NotEqual(0, code);
        Assert.Equal("", output);
    }
}
