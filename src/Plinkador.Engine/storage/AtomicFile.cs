namespace Plinkador.Platform.Storage;

/// <summary>Writes the bytes of a file into the stream it is given (tests inject one that fails part-way).</summary>
public delegate void ByteWriter(Stream target, ReadOnlySpan<byte> bytes);

/// <summary>
/// Replaces a file so that a crash or power cut at any moment leaves either the old file or the
/// new one: the bytes go to "path.tmp", are flushed to the disk, and the temporary file is then
/// renamed over the old one, and the folder is flushed so the rename itself survives a power cut.
/// A plain in-place write can leave a torn file.
/// </summary>
public static class AtomicFile
{
    public static readonly ByteWriter PlainWriter = static (target, bytes) => target.Write(bytes);

    const int ReplaceAttempts = 5;

    /// <summary>
    /// Write <paramref name="bytes"/> to <paramref name="path"/>. When a file is replaced and
    /// <paramref name="backupPath"/> is given, the old file becomes the backup.
    /// Throws IOException (or UnauthorizedAccessException) on failure; the old file is then untouched.
    /// <paramref name="syncFolder"/> flushes the folder after the rename (tests watch it).
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, ByteWriter? writer = null, string? backupPath = null,
        Func<string, bool>? syncFolder = null)
    {
        var tmp = path + ".tmp";
        try
        {
            // Whatever a crash left under the temporary name (even a FIFO, which would block the
            // open) goes first; CreateNew then never follows a link planted there.
            TryDelete(tmp);
            using (var stream = new FileStream(tmp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                (writer ?? PlainWriter)(stream, bytes);
                stream.Flush(flushToDisk: true);
            }
            MoveIntoPlace(tmp, path, backupPath);
        }
        catch
        {
            TryDelete(tmp);
            throw;
        }
        // The new file is in place; a failed folder flush only loses durability, not the save.
        (syncFolder ?? NativeFile.SyncFolder)(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    /// <summary>Remove what a crash during a write left under the temporary name.</summary>
    public static void RemoveLeftover(string path) => TryDelete(path + ".tmp");

    static void MoveIntoPlace(string tmp, string path, string? backupPath)
    {
        // On Windows a virus scanner or indexer can hold the file for a moment: retry the rename,
        // but never fall back to writing the file in place.
        for (int attempt = 1; ; attempt++)
        {
            try
            {
                if (!File.Exists(path)) File.Move(tmp, path);
                else if (backupPath is not null) File.Replace(tmp, path, backupPath, ignoreMetadataErrors: true);
                else File.Move(tmp, path, overwrite: true);
                return;
            }
            catch (Exception e) when (attempt < ReplaceAttempts && e is IOException or UnauthorizedAccessException)
            {
                Thread.Sleep(20 * attempt);
            }
        }
    }

    static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
