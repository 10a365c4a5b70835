namespace Plinkador.Platform.Http;

/// <summary>
/// A clock for the embedded server that starts at a given instant and runs with game time, so a
/// headless run can live through hours or days in seconds. It is read on the server's threads:
/// <paramref name="gameSeconds"/> must be safe to read from any thread (a value the frame loop
/// publishes, not a walk over game objects).
/// </summary>
public sealed class GameTimeProvider(DateTimeOffset start, Func<double> gameSeconds) : TimeProvider
{
    readonly double _origin = gameSeconds();

    public DateTimeOffset Start { get; } = start;

    public override DateTimeOffset GetUtcNow()
    {
        // Game time never runs backwards; if a source did, the server would not either.
        double elapsed = Math.Max(0, gameSeconds() - _origin);
        return Start.AddSeconds(elapsed).ToUniversalTime();
    }
}
