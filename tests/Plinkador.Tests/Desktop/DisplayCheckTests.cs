using Plinkador.Platform.Desktop;

namespace Plinkador.Tests.Desktop;

public class DisplayCheckTests
{
    [Theory]
    [InlineData(false, null, null, false, null)]
    [InlineData(true, ":0", null, true, null)]
    [InlineData(true, null, null, true, "DISPLAY is not set")]
    [InlineData(true, "", "wayland-0", true, "DISPLAY is not set, and the window needs X11 or XWayland")]
    [InlineData(true, ":97", null, false, "the display :97 does not answer")]
    public void AWindowIsAskedForOnlyWhenADisplayAnswers(bool usesX11, string? display, string? wayland, bool answers, string? why)
    {
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        var line = DisplayCheck.Missing(usesX11, n => env.GetValueOrDefault(n), _ => answers);
        Assert.Equal(why is null ? null : $"no display could be opened ({why}); --headless runs without one", line);
    }
}
