using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Plinkador.Platform.Storage;

/// <summary>
/// The key-value store on disk: prefs.json in the data folder, one JSON object whose members are
/// the keys with string values. Every flush replaces the file atomically and keeps the previous
/// one as prefs.json.bak (a flush with nothing new writes nothing). Only regular files are read,
/// and at most <see cref="MaxReadableBytes"/> of each. A file that cannot be read in full, or
/// lacks a key the save before it holds (a flush never drops one), is damaged: it is renamed to a
/// dated name beside prefs.json (never copied, so a link to a device or an unreadable file moves
/// as it is), and what it lacks is taken from the backup.
/// </summary>
public sealed class PrefsFileStore : IKeyValueStore
{
    public const string FileName = "prefs.json";

    /// <summary>
    /// A hundred times any save the game writes. Only this much of a file is read; the members
    /// found in it are kept, the rest of the file is not.
    /// </summary>
    public const int MaxReadableBytes = 1024 * 1024;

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
        if (!_backupRead) ReadBackup();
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
        if (main.Members is { } members)
        {
            Use(members);
            // A member that could not be read, or that the save before holds and this one lacks,
            // is taken from the save before, key by key.
            var lost = main.Dropped.Concat(BackupKeys().Where(k => !_values.ContainsKey(k))).Distinct().ToList();
            var problem = main.Problem;
            if (problem is null && lost.Count > 0) problem = "records the save before holds are missing: " + string.Join(", ", lost.Select(Printable));
            if (problem is not null) MoveAside(FilePath, problem);
            foreach (var key in lost)
                if (!_values.ContainsKey(key) && GetBackup(key) is { } saved)
                {
                    _values[key] = saved;
                    Log.Write($"STORAGE: {Printable(key)} could not be read from {FilePath}; the previous save's {Printable(key)} is used");
                }
            return;
        }

        // The main file is missing (a replace interrupted on Windows) or unreadable: fall back
        // to the save before it.
        if (main.Problem is not null) MoveAside(FilePath, main.Problem);
        var backup = ReadBackup();
        if (backup.Members is { } old)
        {
            Use(old);
            Log.Write($"STORAGE: loaded the previous save from {BackupPath}");
        }
        if (backup.Problem is not null) MoveAside(BackupPath, backup.Problem);
        if (backup.Members is null && main.Problem is not null) Log.Write("STORAGE: no readable save was found; starting with default records");
    }

    ReadResult ReadBackup()
    {
        var read = ReadFile(BackupPath);
        _backupRead = true;
        _backupMembers = read.Members;
        return read;
    }

    IEnumerable<string> BackupKeys()
    {
        if (!_backupRead) ReadBackup();
        return _backupMembers?.Select(m => m.Key) ?? [];
    }

    void Use(List<KeyValuePair<string, string>> members)
    {
        foreach (var (key, value) in members) _values[key] = value;
    }

    readonly record struct ReadResult(List<KeyValuePair<string, string>>? Members, string? Problem, IReadOnlyList<string> Dropped);

    static ReadResult ReadFile(string path)
    {
        byte[] bytes;
        bool cut;
        try
        {
            using var stream = NativeFile.OpenRegularForReading(path);
            if (stream is null) return new(null, "it is not a regular file", []);
            bytes = new byte[(int)Math.Min(stream.Length, MaxReadableBytes)];
            stream.ReadExactly(bytes);
            cut = stream.Length > MaxReadableBytes;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            // a link whose target is gone is there all the same: a save would fail on it
            return new FileInfo(path).LinkTarget is null ? new(null, null, []) : new(null, "it is a link to nothing", []);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new(null, "the file could not be read: " + e.Message, []);
        }
        return Parse(bytes, cut);
    }

    /// <summary>
    /// The members of a store file. Members that are not strings, or whose name or value is not
    /// text (invalid UTF-8, a lone surrogate), are left out and named. Of a file cut at the size
    /// limit, the members complete before the cut are read.
    /// </summary>
    static ReadResult Parse(ReadOnlySpan<byte> json, bool cut)
    {
        if (json.StartsWith(Encoding.UTF8.Preamble)) json = json[Encoding.UTF8.Preamble.Length..];
        var reader = new Utf8JsonReader(json, isFinalBlock: !cut, state: default);
        var members = new List<KeyValuePair<string, string>>();
        var dropped = new List<string>();
        int unnamed = 0;
        try
        {
            if (!reader.Read() && cut) return new(null, "the file is larger than a save can be, and no record was found in the part read", []);
            if (reader.TokenType != JsonTokenType.StartObject) return new(null, "it is not a JSON object", []);
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                string? name;
                try { name = reader.GetString(); }
                catch (InvalidOperationException) { name = null; }
                if (!reader.Read()) break;
                string? value = null;
                if (reader.TokenType == JsonTokenType.String)
                {
                    try { value = reader.GetString(); }
                    catch (InvalidOperationException) { }
                }
                else if (!reader.TrySkip()) break;
                if (name is null) unnamed++;
                else if (value is not null) members.Add(new(name, value));
                else dropped.Add(name);
            }
            // the root object's end; a document that goes on after it is no store file
            if (!cut && reader.TokenType == JsonTokenType.EndObject) while (reader.Read()) { }
        }
        catch (JsonException e)
        {
            return new(null, "it is not valid JSON: " + e.Message, []);
        }
        var problems = new List<string>();
        if (cut) problems.Add($"the file is larger than the {MaxReadableBytes / (1024 * 1024)} MB a save can be; only the records in its first part were read");
        if (dropped.Count > 0) problems.Add("members that are not readable strings were skipped: " + string.Join(", ", dropped.Select(Printable)));
        if (unnamed > 0) problems.Add($"{unnamed} member name(s) are not readable text");
        return new(members, problems.Count == 0 ? null : string.Join("; ", problems), dropped);
    }

    // A key goes into a log line: no control characters.
    static string Printable(string s) => string.Concat(s.Take(40).Select(c => char.IsControl(c) ? '?' : c));

    /// <summary>
    /// A damaged file goes aside under a dated name, by a rename: it needs no read permission,
    /// copies nothing, and moves a link, a FIFO or a socket as it is. Where that fails the file
    /// stays, and is still reported so the player is told.
    /// </summary>
    void MoveAside(string path, string problem)
    {
        _keepBackup = true;
        try
        {
            var aside = UniquePath(Path.GetFileName(path) + ".bad-" + Stamp(), "");
            // a folder, or a link to one, moves by the folder call; the link moves, not what it points to
            if (Directory.Exists(path)) Directory.Move(path, aside);
            else File.Move(path, aside);
            Log.Write($"STORAGE: {path} could not be read ({problem}); it was moved to {aside}");
            _keptCopies.Add(aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"STORAGE: {path} could not be read ({problem}), and moving it aside failed ({e.Message}); it was left as it is");
            _keptCopies.Add(path);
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
