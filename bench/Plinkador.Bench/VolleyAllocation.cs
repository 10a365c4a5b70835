using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Rig;

namespace Plinkador.Bench;

/// <summary>
/// Real volleys of a battle, aimed and released through the event system as a finger does, with
/// what every part of the engine step allocates per frame in flight (from the release to the next
/// aim). The first volleys warm up (first calls, pools, caches) and are not counted. Run:
/// dotnet run -c Release --project bench/Plinkador.Bench -- volley-alloc [VOLLEYS]
/// </summary>
static class VolleyAllocation
{
    internal static readonly float[] Aims = [-2.4f, 2.6f, -2.8f, 2.2f, -2.0f, 2.9f];

    public static void Run(int volleys)
    {
        Log.EchoToConsole = false;
        var rig = GameRig.Battle(37, 3);
        rig.PlayOpening();
        var engine = rig.Engine;
        var bytes = new Dictionary<string, long>();
        var order = new List<string>();
        long mark = 0;
        bool counting = false;
        engine.PartDone = part =>
        {
            long now = GC.GetAllocatedBytesForCurrentThread();
            if (counting)
            {
                if (!bytes.ContainsKey(part)) { bytes[part] = 0; order.Add(part); }
                bytes[part] += now - mark;
            }
            mark = now;
        };
        const int warmUp = 2;
        int frames = 0;
        long worst = 0;
        for (int v = 0; v < warmUp + volleys; v++)
        {
            var ep = rig.Ep;
            if (ep.gamefinishflag) { Console.WriteLine($"the battle ended after {v} volleys"); break; }
            rig.Aim(Aims[v % Aims.Length]);
            counting = v >= warmUp;
            for (int guard = 0; guard < 60 * 120 && !rig.Ep.prepare && !rig.Ep.gamefinishflag; guard++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                mark = before;
                rig.Frames(1);
                if (!counting) continue;
                frames++;
                worst = Math.Max(worst, GC.GetAllocatedBytesForCurrentThread() - before);
            }
            counting = false;
            // the turn between volleys: monsters step, the hero runs
            rig.Until(() => rig.Ep.prepare || rig.Ep.gamefinishflag, 60, "the next aim");
        }
        engine.PartDone = null;
        Console.WriteLine($"{frames} frames in flight over {volleys} volleys (after {warmUp} to warm up); bytes per frame by part of the engine step:");
        long total = 0;
        foreach (var part in order)
        {
            // what the rig's driver did since the last step, not the step
            if (part == "before the step") continue;
            total += bytes[part];
            Console.WriteLine($"  {part,-30} {(double)bytes[part] / Math.Max(1, frames),8:F1}");
        }
        Console.WriteLine($"  {"the engine step",-30} {(double)total / Math.Max(1, frames),8:F1}");
        Console.WriteLine($"  {"the rig's driver",-30} {(double)bytes.GetValueOrDefault("before the step") / Math.Max(1, frames),8:F1}   (the worst whole frame {worst} B)");
    }
}
