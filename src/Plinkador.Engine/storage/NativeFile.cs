using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Plinkador.Platform.Storage;

/// <summary>
/// What the framework's file API cannot do on Unix: open a path without blocking on a FIFO (so a
/// named pipe where prefs.json should be cannot hang the start), tell a regular file from a device
/// (a link to /dev/zero seeks and reads for ever), and fsync a folder (so a power cut cannot undo
/// the rename that committed a save).
/// </summary>
static partial class NativeFile
{
    // Values from <fcntl.h>: Linux (x64 and arm64) and macOS differ.
    static int ReadOnlyNonBlocking => OperatingSystem.IsMacOS() ? 0x0004 : 0x0800;

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int fd);

    // The runtime's own fstat: its FileStatus has the same fixed layout on every Unix, where the
    // C library's struct stat does not. Only the leading fields are read; the rest is room.
    [StructLayout(LayoutKind.Sequential)]
    struct FileStatus
    {
        public int Flags;
        public int Mode;
        public unsafe fixed byte Rest[248];
    }

    const int TypeMask = 0xF000, RegularType = 0x8000;

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_FStat", SetLastError = true)]
    private static partial int FStat(SafeFileHandle fd, out FileStatus status);

    /// <summary>
    /// Open an existing regular file for reading, through links. Null when the path is not a
    /// regular file (a folder, a FIFO, a socket, a device). Throws FileNotFoundException when
    /// nothing is there, IOException when it cannot be opened (no permission, a link loop).
    /// </summary>
    public static FileStream? OpenRegularForReading(string path)
    {
        if (Directory.Exists(path)) return null;
        if (OperatingSystem.IsWindows())
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);

        int fd = Open(path, ReadOnlyNonBlocking);
        if (fd < 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            if (errno == 2) throw new FileNotFoundException("no such file", path);
            throw new IOException($"{path} cannot be opened (errno {errno})");
        }
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        try
        {
            if (FStat(handle, out var status) != 0)
                throw new IOException($"{path} cannot be examined (errno {Marshal.GetLastPInvokeError()})");
            if ((status.Mode & TypeMask) != RegularType)
            {
                handle.Dispose();
                return null;
            }
            return new FileStream(handle, FileAccess.Read);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Put a folder's entries (a rename into it) on the disk. False where the system does not allow
    /// it (Windows cannot open a folder this way; NTFS journals the rename itself).
    /// </summary>
    public static bool SyncFolder(string folder)
    {
        if (OperatingSystem.IsWindows()) return false;
        int fd = Open(folder, 0);
        if (fd < 0) return false;
        try { return Fsync(fd) == 0; }
        finally { Close(fd); }
    }
}
