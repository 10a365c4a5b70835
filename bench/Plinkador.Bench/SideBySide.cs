using System.Diagnostics;
using System.Diagnostics.Tracing;

namespace Plinkador.Bench;

/// <summary>
/// The shot field's two frames measured side by side in one process, interleaved in rounds of 32
/// frames so a busy machine slows both alike; medians per frame, the bytes each allocates per frame,
/// and a sample of what the battle frame allocates (by type, from the runtime's allocation ticks).
/// Run: dotnet run -c Release --project bench/Plinkador.Bench -- side-by-side SHOTS [ROUNDS]
/// </summary>
static class SideBySide
{
    const int Frames = 32;

    public static void Run(int shots, int rounds)
    {
        var b = new ShotFieldBench { Shots = shots };
        b.SetUp();
        var raw = new List<double>();
        var battle = new List<double>();
        long rawBytes = 0, battleBytes = 0;
        for (int r = 0; r < rounds; r++)
        {
            b.Resync();
            long a0 = GC.GetAllocatedBytesForCurrentThread();
            var sw = Stopwatch.StartNew();
            for (int i = 0; i < Frames; i++) b.RawAether();
            raw.Add(sw.Elapsed.TotalMilliseconds / Frames);
            long a1 = GC.GetAllocatedBytesForCurrentThread();
            sw.Restart();
            for (int i = 0; i < Frames; i++) b.BattleFrame();
            battle.Add(sw.Elapsed.TotalMilliseconds / Frames);
            long a2 = GC.GetAllocatedBytesForCurrentThread();
            rawBytes += a1 - a0;
            battleBytes += a2 - a1;
        }
        var types = AllocatedTypes(() => { for (int i = 0; i < 1000; i++) b.BattleFrame(); });
        double mr = Median(raw), mb = Median(battle);
        var (cb, cc) = b.Contacts;
        Console.WriteLine($"{shots} shots, {rounds} rounds of {Frames} frames: plain Aether {mr:0.000} ms, battle frame {mb:0.000} ms, ratio {mb / mr:0.00}");
        Console.WriteLine($"  allocated per frame: plain Aether {rawBytes / (rounds * Frames)} B, battle frame {battleBytes / (rounds * Frames)} B; contacts now {cb} / {cc}");
        Console.WriteLine($"  what the battle frame allocates (samples over 1000 frames): {types}");
    }

    static double Median(List<double> v)
    {
        v.Sort();
        return v.Count % 2 == 1 ? v[v.Count / 2] : (v[v.Count / 2 - 1] + v[v.Count / 2]) / 2;
    }

    static string AllocatedTypes(Action run)
    {
        using var listener = new AllocationTicks();
        run();
        listener.Off = true;
        lock (listener.Types)
            return listener.Types.Count == 0 ? "(none)" : string.Join(", ", listener.Types.OrderByDescending(t => t.Value).Select(t => $"{t.Key} {t.Value}"));
    }

    /// <summary>The runtime samples one allocation about every 100 KB and names its type.</summary>
    sealed class AllocationTicks : EventListener
    {
        public readonly Dictionary<string, int> Types = new();
        public volatile bool Off;

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (Off || e.EventName is not { } name || !name.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload is null) return;
            int i = e.PayloadNames!.IndexOf("TypeName");
            var type = i >= 0 ? e.Payload[i]?.ToString() ?? "?" : "?";
            lock (Types) Types[type] = Types.GetValueOrDefault(type) + 1;
        }
    }
}
