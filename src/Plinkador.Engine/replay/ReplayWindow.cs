using Plinkador.Platform.Host;

namespace Plinkador.Platform.Replay;

/// <summary>
/// A replay watched in the window: each drawn frame takes the viewer's keys, plays the recorded
/// frames due at its speed (each still checked against the recording), and draws the picture with
/// the frame counter and the run's bar over it. A divergence stops it on the frame where it
/// happened, shown until the window is closed; a run that matched to its end closes it.
/// </summary>
public sealed class ReplayWindow(FrameDriver driver, ReplayPlayer player, IReplayScreen screen)
{
    public ReplayViewer Viewer { get; } = new();

    /// <summary>Until the window closes, the game quits, or the run has matched to its last frame.</summary>
    public void Run()
    {
        while (!driver.Frontend.CloseRequested && driver.QuitRequested?.Invoke() != true
            && !(player.DivergedAt is null && player.Played >= player.Total))
            Frame();
    }

    /// <summary>One drawn frame (the window paces it to its frame rate).</summary>
    public void Frame()
    {
        var engine = driver.Engine;
        driver.Frontend.Poll(engine, realInput: false);
        foreach (var key in screen.ViewerKeys()) Viewer.Press(key);
        int due = Viewer.FramesNow(FrameDriver.VirtualFrame, player.LengthAhead);
        for (int i = 0; i < due && !player.Ended; i++) driver.StepVirtual(draw: false);
        screen.Overlay = new ReplayOverlay(Viewer.Caption(player), player.Total == 0 ? 1f : player.Played / (float)player.Total, player.DivergedAt is not null);
        driver.Draw();
    }
}
