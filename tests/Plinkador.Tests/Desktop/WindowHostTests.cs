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
}
