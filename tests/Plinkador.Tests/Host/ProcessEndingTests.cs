using System.Diagnostics;
using Plinkador.Platform.Host;
using Plinkador.Platform.Replay;
using Plinkador.Tests.Desktop;
using Plinkador.Tests.Storage;
using Xunit.Abstractions;

namespace Plinkador.Tests.Host;

/// <summary>How the whole game process ends: on SIGINT and SIGTERM, and when there is no display.</summary>
public class ProcessEndingTests(ITestOutputHelper output)
{
    const int SIGINT = 2, SIGTERM = 15;

    /// <summary>
    /// Signals the game once it runs with its embedded server, and checks it ended as a closed window
    /// does: at once, with the signal's exit code, the recording finished with its end line.
    /// </summary>
    void EndsOnSignal(int signal, bool headless, string runningLine)
    {
        using var dir = new TempFolder();
        var recording = dir.File("run.replay");
        File.WriteAllText(dir.File("wait.txt"), "wait 100000\n");
        string[] args = headless
            ? ["--headless", "--script", dir.File("wait.txt"), "--data-dir", dir.File("data"), "--record", recording]
            : ["--data-dir", dir.File("data"), "--record", recording];
        using var game = GameProcess.Start(args);
        game.WaitForLine("server: embedded at ");
        game.WaitForLine(runningLine);

        var clock = Stopwatch.StartNew();
        game.Signal(signal);
        // a second is what a player waits; the budget only keeps a loaded machine from failing the test
        var code = game.WaitForExit(TimeSpan.FromSeconds(5));
        output.WriteLine($"ended {clock.ElapsedMilliseconds} ms after the signal");
        Assert.True(code is not null, "still running 5 s after the signal");
        Assert.Equal(128 + signal, code);
        Assert.Contains(signal == SIGINT ? "signal: SIGINT: the game ends" : "signal: SIGTERM: the game ends", game.Stderr);
        Assert.Contains("signal: SIG", File.ReadAllText(Path.Combine(dir.File("data"), "plinkador.log")));
        // a recording cut off by the process dying has no end line and is refused as cut short
        var replay = ReplayFile.Read(recording);
        Assert.NotEmpty(replay.Frames);
    }

    [Theory]
    [InlineData(SIGINT)]
    [InlineData(SIGTERM)]
    public void HeadlessScriptEndsAtOnceOnASignalAndFinishesItsFiles(int signal) =>
        EndsOnSignal(signal, headless: true, runningLine: "server: GET /program/ver_android 200");

    [WindowFact]
    public void WindowEndsAtOnceOnASignalAndFinishesItsFiles()
    {
        WindowHost.RequireDisplay();
        EndsOnSignal(SIGTERM, headless: false, runningLine: "window: first frame");
    }

    [Fact]
    public void AGameStuckOutsideItsLoopIsEndedAfterTheGrace()
    {
        using var dir = new TempFolder();
        var script = dir.File("script.fifo"); // opening it waits for a writer that never comes
        using (var mk = Process.Start("mkfifo", script)) mk.WaitForExit();
        using var game = GameProcess.Start(["--headless", "--script", script, "--data-dir", dir.File("data")]);
        game.WaitForLine("server: embedded at ");
        game.Signal(SIGTERM);
        Assert.Equal(128 + SIGTERM, game.WaitForExit(ShutdownSignals.Grace + TimeSpan.FromSeconds(10)));
        Assert.Contains("signal: SIGTERM: the game did not end within 3 s; ending the process", game.Stderr);
    }

    [Fact]
    public void WithoutADisplayTheWindowSaysSoInOneLineAndExits2()
    {
        using var dir = new TempFolder();
        using var game = GameProcess.Start(["--data-dir", dir.Path],
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });
        Assert.Equal(2, game.WaitForExit(TimeSpan.FromSeconds(30)));
        Assert.Equal("no display could be opened (DISPLAY is not set); --headless runs without one", game.Stderr.Trim());
    }
}
