using System.Runtime.InteropServices;

namespace Plinkador.Platform.Desktop;

/// <summary>
/// Keeps the GL libraries loaded for the life of the process. The window library loads them when a
/// window opens and unloads them when it closes, while raylib keeps the GL entry points it looked up
/// for the window before. When a later window fails to come up (an X server that refuses the
/// connection for a moment), raylib still calls those entry points: into unloaded code, a crash of the
/// whole process. With the libraries kept they land in GL's stubs for "no context" and the failure is
/// the window's "could not start" message. Only a process that opens more than one window (the tests,
/// the benches) needs it; the game's one window does not.
/// </summary>
static class GlLibraries
{
    // the window library's choice on Linux and the BSDs, in its order
    static readonly string[] Names = ["libGLX.so.0", "libGL.so.1"];
    static int _kept;

    public static void KeepLoaded()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return;
        if (Interlocked.Exchange(ref _kept, 1) == 1) return;
        foreach (var name in Names) NativeLibrary.TryLoad(name, out _);
    }
}
