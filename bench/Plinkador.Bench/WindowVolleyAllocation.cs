using System.Numerics;
using Plinkador.Battle;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Desktop;
using Plinkador.Platform.Host;
using Plinkador.Platform.UI;
using Plinkador.Rig;

namespace Plinkador.Bench;

/// <summary>
/// The same volleys as <see cref="VolleyAllocation"/>, in the real window on the virtual clock as a
/// script plays them, drawn every frame: what the window's poll, the engine step and the drawing
/// allocate per frame in flight. Run under a display:
/// xvfb-run -a dotnet run -c Release --project bench/Plinkador.Bench -- window-volley-alloc [VOLLEYS]
/// </summary>
static class WindowVolleyAllocation
{
    public static void Run(int volleys)
    {
        Log.EchoToConsole = false;
        var data = Path.Combine(Path.GetTempPath(), "plinkador-window-volleys-" + Environment.ProcessId);
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "prefs.json"), """{"CHARA":"{\"currentGameID\":37,\"currentGameLevel\":3}"}""");
        try
        {
            using var window = new DesktopFrontend(new GameOptions { ScriptPath = "-" }, openAudio: false);
            using var session = GameHost.Launch(new GameOptions { Scene = "episode001", DataDir = data, Server = "none", Seed = 1 });
            var engine = session.Engine;
            var driver = new FrameDriver(engine, window);
            var script = new ScriptRunner(driver, TextWriter.Null);
            if (script.Run(new StringReader("until gamefinNext active 30\ntap gamefinNext\n")) is { } failed) throw new InvalidOperationException(failed);
            var ep = engine.AllComponents.OfType<EpisodeScript>().Single();
            void Until(Func<bool> done)
            {
                for (int guard = 0; !done(); guard++)
                {
                    if (guard > 60 * 120) throw new InvalidOperationException("the battle stands still");
                    driver.StepVirtual();
                }
            }
            Until(() => ep.prepare);

            long poll = 0, step = 0, draw = 0, mark = 0;
            int frames = 0;
            var times = new double[60 * 60 * volleys];
            double cpu = 0;
            bool counting = false;
            const int warmUp = 2;
            engine.PartDone = part =>
            {
                if (!counting) return;
                long now = GC.GetAllocatedBytesForCurrentThread();
                if (part == "before the step") { poll += now - mark; mark = now; }
                else if (part == "destroys and audio") { step += now - mark; mark = now; }
            };
            for (int v = 0; v < warmUp + volleys && !ep.gamefinishflag; v++)
            {
                Aim(engine, driver, ep, VolleyAllocation.Aims[v % VolleyAllocation.Aims.Length]);
                counting = v >= warmUp;
                while (!ep.prepare && !ep.gamefinishflag)
                {
                    double cpuBefore = ProcessorTime.Ms();
                    mark = GC.GetAllocatedBytesForCurrentThread();
                    long start = System.Diagnostics.Stopwatch.GetTimestamp();
                    driver.StepVirtual();
                    if (!counting) continue;
                    double ms = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                    draw += GC.GetAllocatedBytesForCurrentThread() - mark;
                    if (frames < times.Length) times[frames] = ms;
                    cpu += ProcessorTime.Ms() - cpuBefore;
                    frames++;
                }
                counting = false;
                Until(() => ep.prepare || ep.gamefinishflag);
            }
            engine.PartDone = null;
            double n = Math.Max(1, frames);
            Console.WriteLine($"{frames} frames in flight over {volleys} volleys (after {warmUp} to warm up), drawn; bytes per frame:");
            Console.WriteLine($"  poll {poll / n,8:F1}\n  engine step {step / n,8:F1}\n  drawing {draw / n,8:F1}");
            var timed = times.AsSpan(0, Math.Min(frames, times.Length)).ToArray();
            Array.Sort(timed);
            if (timed.Length > 0)
                Console.WriteLine($"whole frame in flight, ms p50 / p99 / mean: {timed[timed.Length / 2]:F3} {timed[Math.Min(timed.Length - 1, (int)(timed.Length * 0.99))]:F3} {timed.Average():F3}; processor time per frame, all threads {cpu / n:F3}");
        }
        finally { try { Directory.Delete(data, true); } catch (IOException) { } }
    }

    /// <summary>Press, drag to the angle, hold so the release takes it, let go: as the rig's aim does.</summary>
    static void Aim(Engine engine, FrameDriver driver, EpisodeScript ep, float rad)
    {
        int column = ep.positionNum;
        var press = new Vector2(AimRules.MovePivotX(Screen.Width, column), AimRules.PivotY(Screen.Width, Screen.Height) + GameRig.AimReach * 0.6f);
        var at = GameRig.AimPoint(rad, column);
        engine.Input.QueuePointer(new PointerInput(PointerAction.Down, press));
        engine.Input.QueuePointer(new PointerInput(PointerAction.Move, at));
        for (int i = 0; i < GameRig.AimHoldFrames; i++) driver.StepVirtual();
        engine.Input.QueuePointer(new PointerInput(PointerAction.Up, at));
        driver.StepVirtual();
    }
}
