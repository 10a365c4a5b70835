using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Plinkador.Platform.Desktop;

/// <summary>
/// raylib's own warnings and errors (the window library's failures among them) go to the game's log
/// rather than raylib's printf to stdout, where they would mix with a script's answers.
/// </summary>
static unsafe class RaylibLog
{
    public static void Attach() => Raylib.SetTraceLogCallback(&Write);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Write(int level, sbyte* text, sbyte* args)
    {
        // nothing may leave a callback from native code
        try
        {
            Log.Write("raylib: " + Logging.GetLogMessage((nint)text, (nint)args));
        }
        catch (Exception) { }
    }
}
