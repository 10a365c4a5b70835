using System.Diagnostics;

namespace Plinkador.Tests.Desktop;

public class WindowHostTests
{
    [Theory]
    [InlineData(true, ":0", false, null)]
    [InlineData(true, null, true, null)] // Xvfb is started for the run
    [InlineData(true, "", false, "no display and Xvfb is not installed (apt-get install xvfb)")]
    [InlineData(false, ":0", true, "window tests run on Linux with Xvfb")]
    public void AWindowTestIsSkippedWithItsReasonWhereNoDisplayCanBeHad(bool linux, string? display, bool xvfb, string? reason) =>
        Assert.Equal(reason, WindowHost.Unavailable(linux, display, xvfb));

    static bool Running(string pattern)
    {
        using var p = Process.Start(new ProcessStartInfo("pgrep", ["-f", pattern]) { RedirectStandardOutput = true })!;
        p.WaitForExit();
        return p.ExitCode == 0;
    }

    [Fact]
    public void TheDisplayServerEndsWhenTheTestHostDiesWithoutAnExitHandler()
    {
        if (!OperatingSystem.IsLinux()) return;
        var tag = "30" + Random.Shared.Next(100000, 999999) + ".5";
        using var host = Process.Start("sleep", "300")!; // stands in for a test host that crashes
        using var watcher = WindowHost.StartWatched($"sleep {tag}", host.Id);
        var until = DateTime.UtcNow.AddSeconds(5);
        while (!Running($"^sleep {tag}$") && DateTime.UtcNow < until) Thread.Sleep(50);
        Assert.True(Running($"^sleep {tag}$"));

        host.Kill(); // SIGKILL: nothing of the host runs any more
        Assert.True(watcher.WaitForExit(TimeSpan.FromSeconds(10)), "the watcher outlived the host");
        until = DateTime.UtcNow.AddSeconds(3);
        while (Running($"^sleep {tag}$") && DateTime.UtcNow < until) Thread.Sleep(50);
        Assert.False(Running($"^sleep {tag}$"), "the display server outlived the host");
    }
}
