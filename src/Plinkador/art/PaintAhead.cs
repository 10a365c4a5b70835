using Plinkador.Platform.UI;

namespace Plinkador.Art;

/// <summary>
/// Paints pictures before the scenes that show them are built, on a few background workers, in the
/// order given (what the player sees first, first). Painting is deterministic and draws nothing from
/// the game's random source; a picture asked for meanwhile is painted once either way (the kits keep
/// one lazy picture per name). A picture that fails to paint is let be: its scene gets the error itself.
/// </summary>
public static class PaintAhead
{
    /// <summary>Any picture by name: the front scenes' ("front/...") or one <see cref="ArtKit.Find"/> knows.</summary>
    public static void Paint(string name)
    {
        if (name.StartsWith(FrontArt.Prefix, StringComparison.Ordinal)) FrontArt.Get(name);
        else ArtKit.Find(name);
    }

    /// <summary>A fresh picture by name, not kept by the kits.</summary>
    static Sprite? PaintUncached(string name) =>
        name.StartsWith(FrontArt.Prefix, StringComparison.Ordinal) ? FrontArt.PaintUncached(name) : ArtKit.PaintUncached(name);

    /// <summary>Starts painting <paramref name="names"/> on at most <paramref name="workers"/> threads.</summary>
    public static Painting Start(int workers, IEnumerable<string> names) => new Painting(Math.Max(1, workers)).Then(names);

    /// <summary>Painting under way, list after list; disposing it stops at the next picture.</summary>
    public sealed class Painting(int workers) : IDisposable
    {
        readonly CancellationTokenSource _cancel = new();

        /// <summary>Done when every list given so far is painted (or painting was stopped).</summary>
        public Task Done { get; private set; } = Task.CompletedTask;

        /// <summary>Paints <paramref name="names"/> once the lists given before are done.</summary>
        public Painting Then(IEnumerable<string> names) => Then(names, Paint);

        /// <summary>Paints those of <paramref name="names"/> that the disk cache lacks into it, without keeping
        /// them, on at most <paramref name="atOnce"/> of the workers: a scene reads them back when it shows
        /// them. Without a disk cache they are painted as by <see cref="Then(IEnumerable{string})"/>.</summary>
        public Painting ThenToDisk(IEnumerable<string> names, int atOnce) => ArtCache.Disk is { } disk
            ? Then(names, n => { if (!disk.Holds(n)) disk.GetOrPaint(n, () => PaintUncached(n)); }, Math.Clamp(atOnce, 1, workers))
            : Then(names);

        Painting Then(IEnumerable<string> names, Action<string> paint) => Then(names, paint, workers);

        Painting Then(IEnumerable<string> names, Action<string> paint, int workers)
        {
            var cancel = _cancel.Token;
            Done = Done.ContinueWith(_ =>
            {
                var list = names.Distinct(StringComparer.Ordinal).ToArray();
                int next = -1;
                void Work()
                {
                    for (int i; !cancel.IsCancellationRequested && (i = Interlocked.Increment(ref next)) < list.Length;)
                    {
                        try { paint(list[i]); }
                        catch (Exception) { }
                    }
                }
                return Task.WhenAll(Enumerable.Range(0, workers).Select(_ => Task.Run(Work, CancellationToken.None)));
            }, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default).Unwrap();
            return this;
        }

        public void Dispose() => _cancel.Cancel();
    }
}
