using BenchmarkDotNet.Running;

// Run all benchmarks: dotnet run -c Release --project bench/Plinkador.Bench -- --filter '*'
// Write every sound clip as WAV: dotnet run -c Release --project bench/Plinkador.Bench -- export-audio DIR
if (args.Length == 2 && args[0] == "export-audio")
{
    foreach (var f in Plinkador.Sound.SoundExport.WriteAll(args[1])) Console.WriteLine(f);
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
