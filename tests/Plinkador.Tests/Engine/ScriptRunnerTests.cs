using Plinkador.Platform.Host;

namespace Plinkador.Tests.Engine;

public class ScriptRunnerTests
{
    static (int Code, string Out) Run(string script, string scene = "start")
    {
        Plinkador.Platform.Log.EchoToConsole = false;
        var output = new StringWriter();
        var options = new GameOptions { Headless = true, ScriptPath = "-", Scene = scene, Seed = 1, Server = "none" };
        int code = GameHost.Run(options, new StringReader(script), output);
        return (code, output.ToString());
    }

    [Fact]
    public void QueriesPrintOneLineEachAndATapReachesTheButton()
    {
        var (code, output) = Run("scene\nactive startGame\n# a comment\ntext caption\ntap startGame\nuntil loading inactive 5\nscene\n");
        Assert.Equal(0, code);
        Assert.Equal(new[] { "start", "true", "START", "stage" }, output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Theory]
    [InlineData("tap nobody\n")]
    [InlineData("until nobody active 0.5\n")]
    [InlineData("wait soon\n")]
    [InlineData("fly away\n")]
    public void TheFirstFailureEndsTheRunNonZero(string script)
    {
        var (code, output) = Run("scene\n" + script + "scene\n");
        Assert.NotEqual(0, code);
        Assert.Equal("start\n", output.Replace("\r", ""));
    }
}
