using Microsoft.AspNetCore.Builder;

namespace Plinkador.Server;

public static class Program
{
    public static int Main(string[] args)
    {
        WebApplication app;
        try { app = ServerApp.Build(args); }
        catch (ArgumentException e)
        {
            // A bad setting (e.g. --min-version abc) is the operator's mistake: say so, no stack trace.
            Console.Error.WriteLine($"Plinkador.Server: {e.Message}");
            return 2;
        }
        app.Run();
        return 0;
    }
}
