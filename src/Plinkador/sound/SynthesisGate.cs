using Plinkador.Platform.Audio;

namespace Plinkador.Sound;

/// <summary>
/// The window makes one clip at a time, wherever it is asked for: in a script's frame, on a clip
/// worker or in the cache fill. A tune is made in some 20 MB of large arrays that only a full
/// collection frees; two made side by side, or one on top of the last one's garbage, took a first
/// run's window 60 MB over what it holds afterwards.
/// </summary>
public static class SynthesisGate
{
    static readonly object Gate = new();

    /// <summary>Makes the clip once no other is being made; after a tune, waits for a collection to free
    /// its buffers so the next one reuses that memory instead of adding to it.</summary>
    public static AudioClip Make(Func<AudioClip> render, bool tune)
    {
        lock (Gate)
        {
            var clip = render();
            if (tune) CollectGarbage();
            return clip;
        }
    }

    // A background collection: the frame goes on meanwhile; only the next synthesis waits for it.
    static void CollectGarbage()
    {
        long background = GC.GetGCMemoryInfo(GCKind.Background).Index;
        long blocking = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;
        GC.Collect(2, GCCollectionMode.Forced, blocking: false);
        // at most two seconds: a collection that never reports back must not stop the sound
        for (int i = 0; i < 400 && GC.GetGCMemoryInfo(GCKind.Background).Index == background
                        && GC.GetGCMemoryInfo(GCKind.FullBlocking).Index == blocking; i++)
            Thread.Sleep(5);
    }
}
