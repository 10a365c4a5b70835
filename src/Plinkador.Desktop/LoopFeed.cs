namespace Plinkador.Platform.Desktop;

/// <summary>
/// A looping clip handed to a sound stream in equal chunks, straight from the clip's own samples:
/// each chunk goes on where the last ended and wraps round at the end, however short the clip.
/// </summary>
public static class LoopFeed
{
    /// <summary>Fills <paramref name="into"/> from <paramref name="cursor"/> on and leaves the cursor after it.</summary>
    public static void Fill(ReadOnlySpan<short> samples, ref int cursor, Span<short> into)
    {
        if (samples.IsEmpty) { into.Clear(); cursor = 0; return; }
        if ((uint)cursor >= (uint)samples.Length) cursor = 0;
        int done = 0;
        while (done < into.Length)
        {
            int n = Math.Min(into.Length - done, samples.Length - cursor);
            samples.Slice(cursor, n).CopyTo(into[done..]);
            done += n;
            cursor += n;
            if (cursor == samples.Length) cursor = 0;
        }
    }
}
