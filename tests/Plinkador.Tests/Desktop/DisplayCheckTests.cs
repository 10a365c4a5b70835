using Plinkador.Platform.Desktop;

namespace Plinkador.Tests.Desktop;

public class DisplayCheckTests
{
    [Theory]
    [InlineData(false, null, null, "no X", null)]
    [InlineData(true, ":0", null, null, null)]
    [InlineData(true, null, null, null, "DISPLAY is not set")]
    [InlineData(true, "", "wayland-0", null, "DISPLAY is not set, and the window needs X11 or XWayland")]
    [InlineData(true, ":97", null, "the display :97 does not answer", "the display :97 does not answer")]
    public void AWindowIsAskedForOnlyWhenADisplayAnswers(bool usesX11, string? display, string? wayland, string? problem, string? why)
    {
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        var line = DisplayCheck.Missing(usesX11, n => env.GetValueOrDefault(n), _ => problem);
        Assert.Equal(why is null ? null : $"no display could be opened ({why}); --headless runs without one", line);
    }

    /// <summary>A display without GLX (some remote and virtual X servers) would crash the window library.</summary>
    [WindowFact]
    public void ADisplayWithoutOpenGlIsToldApartFromOneWithIt()
    {
        WindowHost.RequireDisplay();
        Assert.Null(DisplayCheck.ProblemWith(Environment.GetEnvironmentVariable("DISPLAY")!));
        using var xvfb = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("Xvfb", ["-displayfd", "1", "-terminate", "-extension", "GLX", "-nolisten", "tcp"])
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
        })!;
        try
        {
            var line = xvfb.StandardOutput.ReadLineAsync();
            Assert.True(line.Wait(TimeSpan.FromSeconds(15)), "Xvfb reported no display");
            var display = ":" + line.Result!.Trim();
            Assert.Equal($"the display {display} has no OpenGL (GLX)", DisplayCheck.ProblemWith(display));
        }
        finally { xvfb.Kill(); }
    }
}
