using Plinkador.Platform;
using Plinkador.Platform.Host;
using Plinkador.Scenes;

namespace Plinkador;

/// <summary>Builds the engine for the options, launches the first scene and runs the loop or a script.</summary>
public static class GameHost
{
    /// <summary>Creates the window frontend; set by the desktop layer. Null: no window support.</summary>
    public static Func<GameOptions, IFrontend>? WindowFactory { get; set; }

    public static Engine Launch(GameOptions options)
    {
        var engine = new Engine(options.Seed);
        SceneCatalog.RegisterAll(engine);
        // the root scene first, so the first scene's controllers find it when they start
        if (!engine.Scenes.IsLoaded(SceneCatalog.Root)) engine.Scenes.LoadScene(SceneCatalog.Root, LoadSceneMode.Additive);
        var first = options.Scene ?? SceneCatalog.Start;
        if (!engine.Scenes.IsRegistered(first)) throw new ArgumentException($"no scene named '{first}'");
        engine.Scenes.LoadScene(first);
        return engine;
    }

    public static int Run(GameOptions options, TextReader stdin, TextWriter stdout)
    {
        IFrontend frontend;
        if (options.Headless) frontend = new HeadlessFrontend();
        else if (WindowFactory is { } make) frontend = make(options);
        else { Console.Error.WriteLine("this build has no window; run with --headless"); return 2; }

        using (frontend)
        {
            Engine engine;
            try { engine = Launch(options); }
            catch (ArgumentException e) { Console.Error.WriteLine(e.Message); return 2; }
            var driver = new FrameDriver(engine, frontend);
            if (options.ScriptPath is null)
            {
                if (options.Headless) { Console.Error.WriteLine("--headless needs --script"); return 2; }
                driver.RunInteractive();
                return 0;
            }
            var runner = new ScriptRunner(driver, stdout);
            using var reader = options.ScriptPath == "-" ? stdin : OpenScript(options.ScriptPath);
            if (reader is null) { Console.Error.WriteLine($"cannot read script {options.ScriptPath}"); return 2; }
            var failure = runner.Run(reader);
            if (failure is null) return 0;
            Console.Error.WriteLine("script failed: " + failure);
            return 1;
        }
    }

    static TextReader? OpenScript(string path)
    {
        try { return new StreamReader(path); }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
    }
}
