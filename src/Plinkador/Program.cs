using Plinkador.Platform;
using Plinkador.Platform.Desktop;
using Plinkador.Platform.Host;
using Plinkador.Scenes;

namespace Plinkador;

public static class Program
{
    public static int Main(string[] args)
    {
        GameOptions options;
        try { options = GameOptions.Parse(args); }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(GameOptions.Usage);
            return 2;
        }
        if (options.Help) { Console.WriteLine(GameOptions.Usage); return 0; }
        if (options.Version) { Console.WriteLine($"Plinkador {Core.VersionRule.AppVersion}"); return 0; }
        if (options.ExportAudio is { } dir)
        {
            foreach (var file in Sound.SoundExport.WriteAll(dir)) Console.WriteLine(file);
            return 0;
        }
        GameHost.WindowFactory ??= o => new DesktopFrontend(o) { Icon = Task.Run(() => Art.ArtKit.Find(Art.ArtKit.AppIcon)) };
        using var signals = ShutdownSignals.Listen();
        return GameHost.Run(options, Console.In, Console.Out, signals: signals);
    }
}
