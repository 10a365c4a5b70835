namespace Plinkador.Bot;

public static class Program
{
    public static int Main(string[] args)
    {
        int level = int.Parse(args[0]), star = int.Parse(args[1]), seed = int.Parse(args[2]);
        var sw = System.Diagnostics.Stopwatch.StartNew();
        var r = BotBattle.Play(level, star, seed);
        Console.WriteLine($"{r} in {sw.Elapsed.TotalSeconds:0.0}s");
        return 0;
    }
}
