namespace Plinkador.Platform.Host;

/// <summary>
/// What shows the game: the desktop window, or nothing (headless). The frame driver calls
/// Poll, then steps the engine, then Render, once per frame.
/// </summary>
public interface IFrontend : IDisposable
{
    /// <summary>The window's close button was pressed.</summary>
    bool CloseRequested { get; }

    /// <summary>
    /// Handles window events; with <paramref name="realInput"/>, queues the mouse and keys into the
    /// engine's input. Returns the real seconds since the last frame.
    /// </summary>
    double Poll(Engine engine, bool realInput);

    void Render(Engine engine);

    /// <summary>Writes a PNG of the last rendered frame; false when this frontend cannot.</summary>
    bool Screenshot(string path);

    /// <summary>Done once the first scene shown has settled and what making it took is given back (the
    /// window trims its memory then): background work that would pile on top of that can wait for it.</summary>
    Task FirstSettled => Task.CompletedTask;
}

/// <summary>No window: nothing is drawn; every frame lasts 1/60 s of virtual time.</summary>
public sealed class HeadlessFrontend : IFrontend
{
    public bool CloseRequested => false;
    public double Poll(Engine engine, bool realInput) => FrameDriver.VirtualFrame;
    public void Render(Engine engine) { }
    public bool Screenshot(string path) => false;
    public void Dispose() { }
}

/// <summary>
/// Watches or feeds every engine step the driver makes (a recorder writes each one down, a replay
/// supplies each one's length and input).
/// </summary>
public interface IStepHook
{
    /// <summary>False while the hook supplies the input itself: the window's mouse and keys are ignored.</summary>
    bool TakesRealInput { get; }
    /// <summary>True once the hook has nothing more to step (a replay at its end).</summary>
    bool Ended { get; }
    /// <summary>Before a step: returns the step's length in seconds (<paramref name="dt"/> or the hook's own).</summary>
    double BeforeStep(double dt);
    void AfterStep();
}

/// <summary>
/// Steps the engine one frame through a frontend: poll, then one engine step (or more while the
/// game fast-forwards, see <see cref="GameClock.StepsPerFrame"/>), then draw.
/// </summary>
public sealed class FrameDriver(Engine engine, IFrontend frontend)
{
    public const double VirtualFrame = 1.0 / 60.0;

    /// <summary>The longest real wait for outside work (a web reply) before a virtual frame goes on.</summary>
    public static readonly TimeSpan BusyLimit = TimeSpan.FromSeconds(10);

    public Engine Engine { get; } = engine;
    public IFrontend Frontend { get; } = frontend;
    /// <summary>True while outside work is under way that the virtual clock should wait for.</summary>
    public Func<bool>? Busy { get; init; }
    /// <summary>True once the game has asked to end (its quit question answered yes).</summary>
    public Func<bool>? QuitRequested { get; init; }
    /// <summary>
    /// Cancelled when the game must end from outside (a signal): the interactive loop stops before
    /// its next frame, and a virtual frame throws <see cref="OperationCanceledException"/> instead of
    /// stepping, so a script or replay unwinds from wherever it waits.
    /// </summary>
    public CancellationToken Stopping { get; init; }
    /// <summary>Called once, after the first frame is drawn (work that must not delay it can start then).</summary>
    public Action? FirstDrawn { get; set; }
    /// <summary>A recorder or a replay around each engine step.</summary>
    public IStepHook? Hook { get; init; }
    /// <summary>Frames drawn (or stepped without drawing) so far; engine steps are the clock's frame count.</summary>
    public long DriverFrames { get; private set; }

    /// <summary>
    /// One frame on the virtual clock (scripts, tests): real input is ignored. Without
    /// <paramref name="draw"/> the frame is not drawn (nor paced to the window's frame rate): a window
    /// test steps that way and draws only the frame it photographs (a screenshot draws its own).
    /// The frame is one engine step; with <paramref name="until"/> (a script waiting) it may be more
    /// while the game fast-forwards, stopping at the step after which the condition holds, so a
    /// wait ends on exactly the step it would at one step a frame.
    /// </summary>
    public void StepVirtual(bool draw = true, Func<bool>? until = null)
    {
        Stopping.ThrowIfCancellationRequested();
        if (Busy is { } busy && busy()) WaitWhile(busy);
        Stopping.ThrowIfCancellationRequested();
        Frame(realInput: false, draw, until ?? Once);
    }

    // its own method: a lambda above would capture the local, and its closure would be made every frame
    void WaitWhile(Func<bool> busy) => SpinWait.SpinUntil(() => !busy() || Stopping.IsCancellationRequested, BusyLimit);

    static readonly Func<bool> Once = () => true;

    /// <summary>The interactive loop on the real clock until the window closes (or <see cref="Stopping"/>).</summary>
    public void RunInteractive(Func<bool>? quitRequested = null)
    {
        quitRequested ??= QuitRequested;
        while (!Frontend.CloseRequested && !(quitRequested?.Invoke() ?? false) && !(Hook?.Ended ?? false) && !Stopping.IsCancellationRequested)
            Frame(realInput: true, draw: true, stop: null);
    }

    // An error that escapes the engine's own guards (or comes from drawing) is reported and the
    // game goes on with the next frame: the window logs it, a script fails on it.
    void Frame(bool realInput, bool draw, Func<bool>? stop)
    {
        double dt = FrameDriver.VirtualFrame;
        try { dt = Frontend.Poll(Engine, realInput && (Hook?.TakesRealInput ?? true)); }
        catch (Exception e) { Engine.Report(e, "window events"); }
        if (!realInput) dt = VirtualFrame;
        DriverFrames++;
        // fast-forward: more steps of the same length; the count is read again after each step, so
        // a volley that ends mid-frame drops back to one step at once
        for (int steps = 0; steps < Math.Max(1, Engine.Time.StepsPerFrame) && !(Hook?.Ended ?? false); steps++)
        {
            if (steps > 0 && QuitRequested?.Invoke() == true) break;
            double stepDt = Hook?.BeforeStep(dt) ?? dt;
            try { Engine.Step(stepDt); }
            catch (Exception e) { Engine.Report(e, "frame"); }
            Hook?.AfterStep();
            if (stop?.Invoke() == true) break;
        }
        if (draw) Draw();
    }

    /// <summary>Draws the engine as it stands (a replay viewer draws its paused frames this way).</summary>
    public void Draw()
    {
        try { Frontend.Render(Engine); }
        catch (Exception e) { Engine.Report(e, "drawing"); }
        if (FirstDrawn is { } firstDrawn)
        {
            FirstDrawn = null;
            firstDrawn();
        }
    }
}

/// <summary>The window cannot open: no display. The message is one line for the player.</summary>
public sealed class NoDisplayException(string message) : Exception(message);
