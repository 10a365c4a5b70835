using System.Diagnostics;
using System.Numerics;
using System.Text.Json;
using Plinkador.Core;
using Plinkador.Hub;
using Plinkador.Platform;
using Plinkador.Platform.Desktop;
using Plinkador.Platform.Host;
using Plinkador.Platform.UI;

namespace Plinkador.Bench;

/// <summary>
/// The hub as the game launches it (root scene, records, music), its map scrolled by the pointer's
/// drag path: a finger pressed on the map, dragged 900 pixels up or down over half a second, let go
/// and left to coast, in turn. Every frame is one virtual step, headless or in the window (drawn every
/// frame), so both run the same input; prints the engine step's p50 and p99 and the same for each
/// part of the step. Run headless, then under a display:
/// dotnet run -c Release --project bench/Plinkador.Bench -- hub-scroll [FRAMES]
/// xvfb-run -a dotnet run -c Release --project bench/Plinkador.Bench -- hub-scroll-window [FRAMES]
/// </summary>
static class HubScroll
{
    const int DragFrames = 30, CoastFrames = 30;

    public static void Run(bool window, int frames)
    {
        Log.EchoToConsole = false;
        var data = Path.Combine(Path.GetTempPath(), "plinkador-hub-scroll-" + Environment.ProcessId);
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "prefs.json"), JsonSerializer.Serialize(new Dictionary<string, string> { ["CHARA"] = FullMap().ToJson() }));
        try
        {
            using IFrontend frontend = window ? new DesktopFrontend(new GameOptions { ScriptPath = "-" }, openAudio: false) : new HeadlessFrontend();
            using var session = GameHost.Launch(new GameOptions { Scene = "stage", DataDir = data, Server = "none", Seed = 1, Headless = !window });
            var engine = session.Engine;
            var driver = new FrameDriver(engine, frontend);
            for (int i = 0; i < 180; i++) driver.StepVirtual();
            // headless, every clip is read (or made) on workers from the launch on, and their collections
            // stop this thread too: that is not the step's own cost, so it is waited out
            if (!window) Plinkador.Sound.SoundLibrary.Prewarm(engine.Clips).Wait();
            var stage = StageScript.Instance ?? throw new InvalidOperationException("the hub did not load");
            foreach (var d in new[] { stage.infoDialog.Root, stage.generalDialog.Root, stage.general2Dialog.Root, stage.guides.hintDialog.Root, stage.guides.hint2Dialog.Root, stage.guides.checkDialog.Root, stage.guides.guideDialog.Root })
                d.SetActive(false);

            var parts = new Dictionary<string, List<double>>();
            var step = new List<double>(frames);
            var whole = new List<double>(frames);
            long mark = 0, stepStart = 0;
            string previous = "";
            bool counting = false;
            engine.PartDone = part =>
            {
                long now = Stopwatch.GetTimestamp();
                if (part == "before the step") stepStart = now;
                else if (counting)
                {
                    string key = part == "starts" && previous == "scene load" ? "starts (load point)" : part;
                    if (!parts.TryGetValue(key, out var list)) parts[key] = list = [];
                    list.Add(Stopwatch.GetElapsedTime(mark, now).TotalMilliseconds);
                    if (part == "destroys and audio") step.Add(Stopwatch.GetElapsedTime(stepStart, now).TotalMilliseconds);
                }
                mark = now;
                previous = part;
            };
            // one round to warm up (every section of the map shown once, the code tiered up), then the counted frames
            Scroll(engine, driver, 4 * (DragFrames + CoastFrames), whole: null);
            GC.Collect();
            GC.WaitForPendingFinalizers();
            int[] collections = [GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2)];
            counting = true;
            double cpu = ProcessorTime.Ms();
            Scroll(engine, driver, frames, whole);
            cpu = ProcessorTime.Ms() - cpu;
            engine.PartDone = null;

            Console.WriteLine($"hub scrolled by drag, {(window ? "window, drawn every frame" : "headless")}, {step.Count} frames; ms p50 / p99 / mean:");
            Console.WriteLine($"  engine step {Figures(step)}");
            Console.WriteLine($"  whole frame {Figures(whole)}");
            // every thread's time, the software rasteriser's included: what a frame costs the machine, less
            // swayed by other processes than the wall clock
            Console.WriteLine($"  processor time per frame, all threads {cpu / Math.Max(1, whole.Count):F3}");
            foreach (var (name, list) in parts)
                Console.WriteLine($"    {name,-30} {Figures(list)}");
            Console.WriteLine($"  collections over those frames, gen0/1/2: {GC.CollectionCount(0) - collections[0]}/{GC.CollectionCount(1) - collections[1]}/{GC.CollectionCount(2) - collections[2]}");
        }
        finally { try { Directory.Delete(data, true); } catch (IOException) { } }
    }

    /// <summary>Drags in turn up and down the map from its middle, letting it coast between.</summary>
    static void Scroll(Engine engine, FrameDriver driver, int frames, List<double>? whole)
    {
        var low = new Vector2(Screen.Width / 2f, 560);
        var high = new Vector2(Screen.Width / 2f, 1460);
        bool up = true;
        for (int frame = 0; frame < frames;)
        {
            var (from, to) = up ? (low, high) : (high, low);
            engine.Input.QueuePointer(new PointerInput(PointerAction.Down, from));
            for (int i = 1; i <= DragFrames + CoastFrames && frame < frames; i++, frame++)
            {
                if (i <= DragFrames) engine.Input.QueuePointer(new PointerInput(PointerAction.Move, Vector2.Lerp(from, to, i / (float)DragFrames)));
                if (i == DragFrames + 1) engine.Input.QueuePointer(new PointerInput(PointerAction.Up, to));
                long start = Stopwatch.GetTimestamp();
                driver.StepVirtual();
                whole?.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            up = !up;
        }
        if (engine.Input.PointerHeld) engine.Input.QueuePointer(new PointerInput(PointerAction.Up, low));
    }

    /// <summary>Every area open, nodes 1 to 299 won, each won node with a coin or a wandering monster.</summary>
    static CharaData FullMap()
    {
        var c = new CharaData { consent = true, dayFirst = false, dayHint = false, level0 = 1, stageLong = 3 };
        for (int n = 1; n <= 336; n++) LevelStates.Set(c, n, n < 300 ? 3 : n == 300 ? 0 : -1);
        for (int i = 0; i < 336; i++) c.states[i] = i < 299 ? 1 + i % 2 : 0;
        return c;
    }

    static string Figures(List<double> values) => $"{Percentile(values, 0.5),7:F3} {Percentile(values, 0.99),7:F3} {(values.Count == 0 ? 0 : values.Average()),7:F3}";

    static double Percentile(List<double> values, double p)
    {
        if (values.Count == 0) return 0;
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return sorted[Math.Min(sorted.Length - 1, (int)(p * sorted.Length))];
    }
}
