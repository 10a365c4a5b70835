using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Plinkador.Platform.Storage;

/// <summary>
/// The key-value store on disk: prefs.json in the data folder, one JSON object whose members are
/// the keys with string values. Every flush replaces the file atomically and keeps the previous
/// one as prefs.json.bak (a flush with nothing new writes nothing). Content that cannot be read is never thrown away: it is copied to a
/// dated file beside prefs.json before anything can overwrite it.
/// </summary>
public sealed class PrefsFileStore : IKeyValueStore
{
    public const string FileName = "prefs.json";

    // Far beyond any real save; a larger file is not read into memory, only kept aside.
    const long MaxReadableBytes = 64L * 1024 * 1024;

    static readonly JsonWriterOptions WriterOptions = new()
    {
        // Keeps the quotes inside the stored records readable as \" instead of \u0022.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    readonly OrderedDictionary<string, string> _values = new(StringComparer.Ordinal);
    readonly ByteWriter _writer;
    readonly Func<DateTime> _now;
    readonly List<string> _keptCopies = new();
    List<KeyValuePair<string, string>>? _backupMembers;
    bool _backupRead;
    bool _keepBackup;
    // What the last successful flush wrote: the hub saves every second, and rewriting unchanged
    // content would turn the backup into a copy of the current save within a second.
    byte[]? _written;

    public string Folder { get; }
    public string FilePath { get; }
    public string BackupPath => FilePath + ".bak";

    public IReadOnlyList<string> KeptCopies => _keptCopies;

    /// <param name="folder">The data folder; created when missing.</param>
    /// <param name="writer">How bytes reach the file (tests inject a failing one).</param>
    /// <param name="now">The clock that dates kept copies of unreadable content.</param>
    /// <exception cref="IOException">The folder cannot be created (a file has its name, ...).</exception>
    public PrefsFileStore(string folder, ByteWriter? writer = null, Func<DateTime>? now = null)
    {
        Folder = Path.GetFullPath(folder);
        if (File.Exists(Folder) && !Directory.Exists(Folder))
            throw new IOException($"{Folder} is a file, not a folder");
        Directory.CreateDirectory(Folder);
        FilePath = Path.Combine(Folder, FileName);
        _writer = writer ?? AtomicFile.PlainWriter;
        _now = now ?? (() => DateTime.Now);
        Load();
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public string? Get(string key) => _values.TryGetValue(key, out var v) ? v : null;

    public void Set(string key, string value) => _values[key] = value;

    public bool Flush()
    {
        try
        {
            // A file that could not be read in full never becomes the backup: the backup may hold
            // the only good copy of a record.
            var content = Serialize();
            if (_written is not null && content.AsSpan().SequenceEqual(_written) && File.Exists(FilePath)) return true;
            AtomicFile.Write(FilePath, content, _writer, _keepBackup ? null : BackupPath);
            _keepBackup = false;
            _written = content;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"SAVE FAILED: could not write {FilePath} ({e.Message}); the previous save is unchanged");
            return false;
        }
    }

    public string? GetBackup(string key)
    {
        if (!_backupRead)
        {
            _backupRead = true;
            var read = ReadFile(BackupPath);
            _backupMembers = read.Members;
        }
        if (_backupMembers is null) return null;
        string? found = null;
        foreach (var (k, v) in _backupMembers)
            if (k == key) found = v;
        return found;
    }

    public string? KeepUnreadable(string key, string content)
    {
        _keepBackup = true;
        try
        {
            var path = UniquePath(SafeName(key) + ".bad-" + Stamp(), ".json");
            AtomicFile.Write(path, Encoding.UTF8.GetBytes(content), _writer);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"STORAGE: could not keep the unreadable {key} value beside {FilePath} ({e.Message})");
            return null;
        }
    }

    byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, WriterOptions))
        {
            json.WriteStartObject();
            foreach (var (key, value) in _values) json.WriteString(key, value);
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    void Load()
    {
        AtomicFile.RemoveLeftover(FilePath);
        var main = ReadFile(FilePath);
        if (main.Problem is not null)
        {
            _keepBackup = true;
            KeepFile(FilePath, main.Problem, main.Regular);
        }
        if (main.Members is { } members)
        {
            Use(members);
            // A member that could not be read is taken from the save before it, key by key.
            foreach (var key in main.Dropped)
                if (!_values.ContainsKey(key) && GetBackup(key) is { } saved)
                {
                    _values[key] = saved;
                    Log.Write($"STORAGE: {key} could not be read from {FilePath}; the previous save's {key} is used");
                }
            return;
        }

        // The main file is missing (a replace interrupted on Windows) or unreadable: fall back
        // to the save before it.
        var backup = ReadFile(BackupPath);
        _backupRead = true;
        _backupMembers = backup.Members;
        if (backup.Members is { } old)
        {
            Use(old);
            Log.Write($"STORAGE: loaded the previous save from {BackupPath}");
            if (backup.Problem is not null) KeepFile(BackupPath, backup.Problem, backup.Regular);
        }
        else
        {
            if (backup.Problem is not null) KeepFile(BackupPath, backup.Problem, backup.Regular);
            if (main.Problem is not null) Log.Write("STORAGE: no readable save was found; starting with default records");
        }
    }

    void Use(List<KeyValuePair<string, string>> members)
    {
        foreach (var (key, value) in members) _values[key] = value;
    }

    readonly record struct ReadResult(List<KeyValuePair<string, string>>? Members, string? Problem,
        IReadOnlyList<string> Dropped, bool Regular = true);

    static ReadResult ReadFile(string path)
    {
        byte[] bytes;
        try
        {
            using var stream = NativeFile.OpenRegularForReading(path);
            if (stream is null) return new(null, "it is not a regular file", [], Regular: false);
            if (stream.Length > MaxReadableBytes) return new(null, "the file is too large to be a save", []);
            bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
        }
        catch (FileNotFoundException) { return new(null, null, []); }
        catch (DirectoryNotFoundException) { return new(null, null, []); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new(null, "the file could not be read: " + e.Message, []);
        }

        ReadOnlyMemory<byte> json = bytes;
        if (json.Span.StartsWith(Encoding.UTF8.Preamble)) json = json[Encoding.UTF8.Preamble.Length..];
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                return new(null, "it is not a JSON object", []);
            var members = new List<KeyValuePair<string, string>>();
            var dropped = new List<string>();
            var unnamed = 0;
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                // Names and values that are not valid UTF-8 or hold a lone surrogate cannot be
                // text: the reader throws InvalidOperationException for them.
                string name;
                try { name = p.Name; }
                catch (InvalidOperationException) { unnamed++; continue; }
                string? value = null;
                if (p.Value.ValueKind == JsonValueKind.String)
                {
                    try { value = p.Value.GetString(); }
                    catch (InvalidOperationException) { }
                }
                if (value is not null) members.Add(new(name, value));
                else dropped.Add(name);
            }
            var problems = new List<string>();
            if (dropped.Count > 0) problems.Add("members that are not readable strings were skipped: " + string.Join(", ", dropped.Select(Printable)));
            if (unnamed > 0) problems.Add($"{unnamed} member name(s) are not readable text");
            return new(members, problems.Count == 0 ? null : string.Join("; ", problems), dropped);
        }
        catch (JsonException e)
        {
            return new(null, "it is not valid JSON: " + e.Message, []);
        }
    }

    // A key goes into a log line: no control characters.
    static string Printable(string s) => string.Concat(s.Take(40).Select(c => char.IsControl(c) ? '?' : c));

    void KeepFile(string path, string problem, bool regular)
    {
        if (!regular)
        {
            // Copying a FIFO or a device would block or never end: report it and leave it be.
            Log.Write($"STORAGE: {path} could not be read ({problem}); it was left as it is");
            _keptCopies.Add(path);
            return;
        }
        try
        {
            var copy = UniquePath(Path.GetFileName(path) + ".bad-" + Stamp(), "");
            File.Copy(path, copy, overwrite: false);
            using (var s = new FileStream(copy, FileMode.Open, FileAccess.ReadWrite)) s.Flush(flushToDisk: true);
            Log.Write($"STORAGE: {path} could not be read ({problem}); its content is kept in {copy}");
            _keptCopies.Add(copy);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"STORAGE: {path} could not be read ({problem}), and keeping a copy failed ({e.Message})");
        }
    }

    string Stamp() => _now().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);

    /// <summary>A path in the data folder that does not exist yet: base + ext, or base-2 + ext, ...</summary>
    string UniquePath(string baseName, string ext)
    {
        var path = Path.Combine(Folder, baseName + ext);
        for (int n = 2; File.Exists(path); n++) path = Path.Combine(Folder, $"{baseName}-{n}{ext}");
        return path;
    }

    // Keys become part of a file name: keep them to plain characters.
    static string SafeName(string key)
    {
        var sb = new StringBuilder(key.Length);
        foreach (var c in key) sb.Append(char.IsAsciiLetterOrDigit(c) || c is '_' or '-' ? c : '_');
        return sb.Length == 0 ? "value" : sb.ToString();
    }
}
