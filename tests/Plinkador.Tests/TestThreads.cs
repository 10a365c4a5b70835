using System.Runtime.CompilerServices;

namespace Plinkador.Tests;

/// <summary>
/// Many tests block a pool thread for a while (a game waiting on its embedded server, a clip made in
/// the background), and the pool adds threads only slowly: on a loaded machine a server's reply or a
/// background clip could then wait past the time a test gives it. Starting with more threads keeps
/// those waits about the work itself.
/// </summary>
static class TestThreads
{
    [ModuleInitializer]
    internal static void Start()
    {
        ThreadPool.GetMinThreads(out int workers, out int io);
        int want = Math.Max(64, 8 * Environment.ProcessorCount);
        ThreadPool.SetMinThreads(Math.Max(workers, want), Math.Max(io, want));
    }
}
