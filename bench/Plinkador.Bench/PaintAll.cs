using System.Diagnostics;
using Plinkador.Art;

namespace Plinkador.Bench;

/// <summary>
/// Paints every picture of the game on one thread, pixel by pixel and then block by block, a few rounds
/// each, and prints the time of each round and the pictures the block path spends longest on.
/// </summary>
public static class PaintAll
{
    public static void Run(int rounds)
    {
        var pictures = EveryPicture.All().ToArray();
        foreach (var everyPixel in new[] { true, false })
        {
            Painter.EveryPixel = everyPixel;
            foreach (var (_, paint) in pictures) paint(); // warm-up: every method compiled
            var times = new List<double>();
            for (int r = 0; r < rounds; r++)
            {
                var clock = Stopwatch.StartNew();
                foreach (var (_, paint) in pictures) paint();
                times.Add(clock.Elapsed.TotalMilliseconds);
            }
            times.Sort();
            Console.WriteLine($"{(everyPixel ? "every pixel" : "blocks"),-12} {pictures.Length} pictures: median {times[times.Count / 2]:F0} ms ({string.Join(", ", times.Select(t => t.ToString("F0")))})");
        }
        // where the block path still spends its time
        var slowest = pictures.Select(p =>
        {
            var clock = Stopwatch.StartNew();
            for (int r = 0; r < rounds; r++) p.Paint();
            return (p.Name, Ms: clock.Elapsed.TotalMilliseconds / rounds);
        }).OrderByDescending(p => p.Ms).Take(10);
        Console.WriteLine("slowest: " + string.Join(", ", slowest.Select(p => $"{p.Name} {p.Ms:F1} ms")));
    }
}
