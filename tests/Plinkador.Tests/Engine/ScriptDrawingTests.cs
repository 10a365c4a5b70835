using Plinkador.Platform;
using Plinkador.Platform.Host;

namespace Plinkador.Tests.Engine;

/// <summary>A script's frames drawn or stepped undrawn: its screenshots are taken either way.</summary>
public class ScriptDrawingTests
{
    sealed class CountingWindow : IFrontend
    {
        public int Renders, Shots;
        public bool CloseRequested => false;
        public double Poll(Platform.Engine engine, bool realInput) => FrameDriver.VirtualFrame;
        public void Render(Platform.Engine engine) => Renders++;
        public bool Screenshot(string path) { Shots++; return true; }
        public void Dispose() { }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EveryFrameIsDrawnOnlyWhenTheRunnerDrawsFrames(bool drawsFrames)
    {
        Log.EchoToConsole = false;
        var window = new CountingWindow();
        var driver = new FrameDriver(new Platform.Engine(1), window);
        var runner = new ScriptRunner(driver, TextWriter.Null) { DrawsFrames = drawsFrames };
        Assert.Null(runner.Run(new StringReader("press 10 10\ndrag 10 10 200 300 0.1\nrelease 200 300\nwait 0.5\nscreenshot shot.png\nwait 0.1\n")));
        Assert.True(driver.DriverFrames >= 44, $"{driver.DriverFrames} frames");
        Assert.Equal(drawsFrames ? driver.DriverFrames : 0, window.Renders);
        Assert.Equal(1, window.Shots);
    }
}
