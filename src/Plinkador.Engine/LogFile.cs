using System.Globalization;
using System.Text;

namespace Plinkador.Platform;

/// <summary>
/// The log on disk, beside prefs.json: every log line with its time, in plinkador.log. When the
/// file reaches its size it becomes plinkador.1.log (the older ones move up, the oldest goes), so
/// the logs never take more than a few megabytes however long the game runs.
/// </summary>
/// <remarks>
/// Guarantees: <see cref="Write"/> never throws. When the file cannot be written (a full disk, a
/// removed folder), the file is given up for the rest of the run with one line on the console, and
/// the game and its console log go on. The log never writes through a link: a link (or a pipe, a
/// device) found in place of plinkador.log is moved aside (to plinkador.log.aside-TIME, the link
/// itself, not its target) and a new file is started.
/// </remarks>
public sealed class LogFile : IDisposable
{
    public const string FileName = "plinkador.log";
    public const long DefaultMaxBytes = 1024 * 1024;
    public const int DefaultKeep = 3;

    readonly object _gate = new();
    readonly string _folder;
    readonly long _maxBytes;
    readonly int _keep;
    readonly Func<DateTime> _now;
    FileStream? _stream;
    IDisposable? _listening;

    readonly Func<string, FileStream> _open;

    LogFile(string folder, long maxBytes, int keep, Func<DateTime> now, Func<string, FileStream>? open)
    {
        _folder = folder;
        _maxBytes = maxBytes;
        _keep = Math.Max(1, keep);
        _now = now;
        _open = open ?? OpenAppending;
    }

    public string CurrentPath => Path.Combine(_folder, FileName);

    /// <summary>The path of the n-th file: 0 the current one, 1 the one before, ...</summary>
    public static string PathOf(string folder, int n) =>
        Path.Combine(folder, n == 0 ? FileName : $"plinkador.{n}.log");

    /// <summary>
    /// Start writing every log line (from any thread) to the folder's log. Null, with a line on
    /// the console, when the file cannot be opened: the game runs on without a log file.
    /// </summary>
    /// <param name="open">Opens the file at a path for appending; tests put the log on a full device with it.</param>
    public static LogFile? Attach(string folder, long maxBytes = DefaultMaxBytes, int keep = DefaultKeep, Func<DateTime>? now = null,
        Func<string, FileStream>? open = null)
    {
        var log = new LogFile(folder, maxBytes, keep, now ?? (() => DateTime.UtcNow), open);
        string? notice;
        try { notice = log.Open(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console(log.Giving($"cannot write {log.CurrentPath} ({e.Message})"));
            return null;
        }
        log._listening = Log.Listen(log.Write, allThreads: true);
        if (notice is not null) Log.Write(notice);
        return log;
    }

    /// <summary>Opens the current file; returns a line to log when a link had to be moved aside first.</summary>
    string? Open()
    {
        var path = CurrentPath;
        string? notice = null;
        if (IsLink(path) || (File.Exists(path) && !IsRegular(path)))
        {
            var aside = path + ".aside-" + _now().ToString("yyyyMMdd'T'HHmmss.fff", CultureInfo.InvariantCulture);
            File.Move(path, aside); // renames the link; what it points at is not touched
            notice = $"log: {path} was a link or not a plain file; moved it aside to {aside}";
        }
        var stream = _open(path);
        // a link put in its place between the look and the open: what it points at is not ours to write
        if (IsLink(path))
        {
            stream.Dispose();
            throw new IOException($"{path} became a link while it was opened");
        }
        _stream = stream;
        return notice;
    }

    static FileStream OpenAppending(string path) =>
        new(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);

    static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;

    // A pipe would block the open until someone reads it; a device is not ours to append to.
    static bool IsRegular(string path)
    {
        using var stream = Storage.NativeFile.OpenRegularForReading(path);
        return stream is not null;
    }

    public void Write(string line)
    {
        var text = Encoding.UTF8.GetBytes(
            _now().ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture) + " " + line + "\n");
        lock (_gate)
        {
            if (_stream is null) return;
            try
            {
                if (_stream.Length > 0 && _stream.Length + text.Length > _maxBytes) Rotate();
                _stream.Write(text);
                _stream.Flush();
            }
            catch (Exception e)
            {
                // a full disk must not stop the game; the console still has the line
                GiveUp(e);
            }
        }
    }

    // The stream's buffer holds what could not be written: closing it fails the same way, and
    // nothing may write to the stream after that.
    void GiveUp(Exception e)
    {
        var stream = _stream;
        _stream = null;
        try { stream?.Dispose(); }
        catch (Exception) { }
        Console(Giving($"writing {CurrentPath} failed ({e.Message})"));
    }

    string Giving(string what) => $"log: {what}; logging to the console only";

    // Never through Log: that would come back here.
    static void Console(string line)
    {
        try { System.Console.Error.WriteLine(line); }
        catch (Exception) { }
    }

    void Rotate()
    {
        _stream!.Dispose();
        _stream = null;
        File.Delete(PathOf(_folder, _keep - 1));
        for (int n = _keep - 2; n >= 0; n--)
            if (File.Exists(PathOf(_folder, n))) File.Move(PathOf(_folder, n), PathOf(_folder, n + 1));
        Open();
    }

    public void Dispose()
    {
        _listening?.Dispose();
        lock (_gate)
        {
            try { _stream?.Dispose(); }
            catch (Exception) { }
            _stream = null;
        }
    }
}
