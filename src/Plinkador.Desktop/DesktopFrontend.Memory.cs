using System.Runtime;
using System.Runtime.InteropServices;
using Plinkador.Platform.UI;

namespace Plinkador.Platform.Desktop;

/// <summary>
/// Giving memory back after a scene change, and again once the scene has settled. A steady frame
/// allocates nothing, so no collection would ever run to free what building the scene left behind
/// (pictures read, the previous scene); the native heap keeps what the driver freed with the
/// unloaded textures until it is trimmed.
/// </summary>
public sealed partial class DesktopFrontend
{
    void TrimMemory()
    {
        // pictures not on screen are read back from the disk cache when next drawn
        Sprite.ReleaseAllReloadable();
        CollectAndTrim();
    }

    // Also on the frame after a change: the outgoing scene and the new one's building would otherwise
    // hold some 35 MB until the settle, two seconds on.
    void CollectAndTrim()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (OperatingSystem.IsLinux()) _ = MallocTrim(0);
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    static extern int MallocTrim(nuint pad);
}
