using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Running;

// Run all benchmarks: dotnet run -c Release --project bench/Plinkador.Bench -- --filter '*'
// The shot field against plain Aether, interleaved: ... -- side-by-side SHOTS [ROUNDS]
// Write every sound clip as WAV: dotnet run -c Release --project bench/Plinkador.Bench -- export-audio DIR
// Stage and battle in turn in the window (under a display): ... -- round-trips [N]
// Every picture painted pixel by pixel and block by block: ... -- paint [ROUNDS]
// What real volleys allocate per frame, by part of the engine step: ... -- volley-alloc [VOLLEYS]
// The same in the window, poll, step and drawing (under a display): ... -- window-volley-alloc [VOLLEYS]
// The hub's map scrolled by drag, step time p50 and p99, headless and in the window: ... -- hub-scroll[-window] [FRAMES]
if (args.Length == 2 && args[0] == "export-audio")
{
    foreach (var f in Plinkador.Sound.SoundExport.WriteAll(args[1])) Console.WriteLine(f);
    return;
}
if (args.Length is 2 or 3 && args[0] == "side-by-side")
{
    Plinkador.Bench.SideBySide.Run(int.Parse(args[1]), args.Length == 3 ? int.Parse(args[2]) : 30);
    return;
}
if (args.Length is 1 or 2 && args[0] == "round-trips")
{
    Plinkador.Bench.RoundTrips.Run(args.Length == 2 ? int.Parse(args[1]) : 100);
    return;
}
if (args.Length is 1 or 2 && args[0] == "paint")
{
    Plinkador.Bench.PaintAll.Run(args.Length == 2 ? int.Parse(args[1]) : 3);
    return;
}
if (args.Length is 1 or 2 && args[0] == "window-volley-alloc")
{
    Plinkador.Bench.WindowVolleyAllocation.Run(args.Length == 2 ? int.Parse(args[1]) : 4);
    return;
}
if (args.Length is 1 or 2 && args[0] is "hub-scroll" or "hub-scroll-window")
{
    Plinkador.Bench.HubScroll.Run(args[0] == "hub-scroll-window", args.Length == 2 ? int.Parse(args[1]) : 1200);
    return;
}
if (args.Length is 1 or 2 && args[0] == "volley-alloc")
{
    Plinkador.Bench.VolleyAllocation.Run(args.Length == 2 ? int.Parse(args[1]) : 4);
    return;
}
// the generated project rebuilds the game without the shared compiler: on a busy machine that
// outlasts the default two minutes and ends in "Build Error"
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args, ManualConfig.Create(DefaultConfig.Instance).WithBuildTimeout(TimeSpan.FromMinutes(15)));
