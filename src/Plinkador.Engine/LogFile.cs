using System.Globalization;
using System.Text;

namespace Plinkador.Platform;

/// <summary>
/// The log on disk, beside prefs.json: every log line with its time, in plinkador.log. When the
/// file reaches its size it becomes plinkador.1.log (the older ones move up, the oldest goes), so
/// the logs never take more than a few megabytes however long the game runs.
/// </summary>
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

    LogFile(string folder, long maxBytes, int keep, Func<DateTime> now)
    {
        _folder = folder;
        _maxBytes = maxBytes;
        _keep = Math.Max(1, keep);
        _now = now;
    }

    public string CurrentPath => Path.Combine(_folder, FileName);

    /// <summary>The path of the n-th file: 0 the current one, 1 the one before, ...</summary>
    public static string PathOf(string folder, int n) =>
        Path.Combine(folder, n == 0 ? FileName : $"plinkador.{n}.log");

    /// <summary>
    /// Start writing every log line (from any thread) to the folder's log. Null, with a line on
    /// the console, when the file cannot be opened: the game runs on without a log file.
    /// </summary>
    public static LogFile? Attach(string folder, long maxBytes = DefaultMaxBytes, int keep = DefaultKeep, Func<DateTime>? now = null)
    {
        var log = new LogFile(folder, maxBytes, keep, now ?? (() => DateTime.UtcNow));
        try { log.Open(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"log: cannot write {log.CurrentPath} ({e.Message}); logging to the console only");
            return null;
        }
        log._listening = Log.Listen(log.Write, allThreads: true);
        return log;
    }

    void Open()
    {
        _stream = new FileStream(CurrentPath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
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
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // a full disk must not stop the game; the console still has the line
                _stream?.Dispose();
                _stream = null;
            }
        }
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
            _stream?.Dispose();
            _stream = null;
        }
    }
}
