using System.Diagnostics;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Desktop;
using Plinkador.Platform.Host;

namespace Plinkador.Bench;

/// <summary>
/// Stage and battle in turn in the real window, drawn every frame: for each change the longest frame
/// until the new scene has shown for two and a half seconds, and every ten round trips the resident
/// memory and the managed heap, so a leak shows as a climb. A sampler reads the resident memory every
/// 100 ms throughout and reports the highest of each ten trips and every sample over 200 MB. Run under a display: xvfb-run -a dotnet run -c Release
/// --project bench/Plinkador.Bench -- round-trips 100
/// </summary>
static class RoundTrips
{
    // past the window's settle, as a player who stays a few seconds: the trim after it is part of the figure
    const int FramesShown = SpriteTextures.FramesBeforeUnload + 30;

    public static void Run(int trips)
    {
        Log.EchoToConsole = false;
        var data = Path.Combine(Path.GetTempPath(), "plinkador-round-trips-" + Environment.ProcessId);
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "prefs.json"), """{"CHARA":"{\"level0\":1,\"currentGameID\":5,\"currentGameLevel\":1}"}""");
        try
        {
            using var sampler = new ResidentSampler();
            using var window = new DesktopFrontend(new GameOptions { ScriptPath = "-" }, openAudio: false);
            using var session = GameHost.Launch(new GameOptions { Scene = "stage", DataDir = data, Server = "none", Seed = 1 });
            var engine = session.Engine;
            var driver = new FrameDriver(engine, window);
            for (int i = 0; i < FramesShown; i++) driver.StepVirtual();
            Report(0, "start");
            var worst = new Dictionary<string, List<double>> { ["episode001"] = new(), ["stage"] = new() };
            sampler.Reset(); // the trips only, not the bench's own start
            for (int trip = 1; trip <= trips; trip++)
            {
                foreach (var scene in new[] { "episode001", "stage" })
                {
                    GameManager.Instance!.LoadHandler(scene);
                    double longest = 0;
                    int shown = 0;
                    long beforeTrim = 0;
                    for (int guard = 0; shown < FramesShown && guard < 3000; guard++)
                    {
                        long t0 = Stopwatch.GetTimestamp();
                        driver.StepVirtual();
                        longest = Math.Max(longest, Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
                        if (engine.Scenes.ActiveScene?.Name == scene && ++shown == SpriteTextures.FramesBeforeUnload) beforeTrim = sampler.TakePeak();
                    }
                    if (shown < FramesShown) throw new InvalidOperationException($"trip {trip}: {scene} did not come");
                    worst[scene].Add(longest);
                    long afterTrim = sampler.TakePeak();
                    if (Math.Max(beforeTrim, afterTrim) > 200L << 20)
                        Console.WriteLine($"trip {trip,3}: to {scene}, highest sample {beforeTrim >> 20} MB until the settle trim, {afterTrim >> 20} MB after it");
                }
                if (trip == 1 || trip % 10 == 0)
                    Report(trip, $"longest frame to the battle {worst["episode001"][^1]:0} ms, back {worst["stage"][^1]:0} ms");
            }
            Console.WriteLine($"samples {sampler.Count}, highest {sampler.Highest >> 20} MB, over 200 MB: {sampler.Over}");
            foreach (var (scene, ms) in worst)
                Console.WriteLine($"to {scene}: first {ms[0]:0} ms, median of the others {Median(ms.Skip(1)):0} ms");
        }
        finally { try { Directory.Delete(data, true); } catch (IOException) { } }
    }

    static double Median(IEnumerable<double> values)
    {
        var v = values.Order().ToArray();
        return v.Length == 0 ? double.NaN : v[v.Length / 2];
    }

    static void Report(int trip, string what)
    {
        using var me = Process.GetCurrentProcess();
        Console.WriteLine($"trip {trip,3}: resident {me.WorkingSet64 >> 20} MB, managed heap {GC.GetGCMemoryInfo().HeapSizeBytes >> 20} MB; {what}");
    }

    /// <summary>The process's resident memory read every 100 ms on a thread of its own.</summary>
    sealed class ResidentSampler : IDisposable
    {
        const long Limit = 200L << 20;
        readonly Thread _thread;
        readonly object _gate = new();
        volatile bool _stop;
        long _peak;

        public int Count { get; private set; }
        public int Over { get; private set; }
        public long Highest { get; private set; }

        public ResidentSampler()
        {
            _thread = new Thread(Sample) { IsBackground = true, Name = "resident sampler" };
            _thread.Start();
        }

        /// <summary>The highest sample since the last call.</summary>
        public long TakePeak() => Interlocked.Exchange(ref _peak, 0);

        public void Reset()
        {
            lock (_gate) { Count = Over = 0; Highest = 0; }
            TakePeak();
        }

        void Sample()
        {
            using var me = Process.GetCurrentProcess();
            while (!_stop)
            {
                me.Refresh();
                long rss = me.WorkingSet64;
                lock (_gate)
                {
                    Count++;
                    if (rss > Limit) Over++;
                    Highest = Math.Max(Highest, rss);
                }
                long seen;
                while ((seen = Interlocked.Read(ref _peak)) < rss && Interlocked.CompareExchange(ref _peak, rss, seen) != seen) { }
                Thread.Sleep(100);
            }
        }

        public void Dispose()
        {
            _stop = true;
            _thread.Join();
        }
    }
}
