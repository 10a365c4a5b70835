namespace Plinkador.Platform.Storage;

/// <summary>An in-memory store for tests: remembers what was set, flushed and kept aside.</summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    readonly Dictionary<string, string> _values = new();
    readonly Dictionary<string, string> _flushed = new();

    /// <summary>Every key passed to <see cref="Set"/>, in call order.</summary>
    public List<string> SetLog { get; } = new();

    /// <summary>Every (key, content) passed to <see cref="KeepUnreadable"/>.</summary>
    public List<(string Key, string Content)> Kept { get; } = new();

    public int FlushCount { get; private set; }

    /// <summary>What <see cref="GetBackup"/> answers: the save before the current one.</summary>
    public Dictionary<string, string> Backup { get; } = new();

    public List<string> KeptByStore { get; } = new();

    public IReadOnlyList<string> KeptCopies => KeptByStore;

    public string? GetBackup(string key) => Backup.TryGetValue(key, out var v) ? v : null;

    /// <summary>When true, flushes fail the way a full disk would.</summary>
    public bool FailFlush { get; set; }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public string? Get(string key) => _values.TryGetValue(key, out var v) ? v : null;

    public void Set(string key, string value)
    {
        _values[key] = value;
        SetLog.Add(key);
    }

    public bool Flush()
    {
        if (FailFlush) return false;
        FlushCount++;
        _flushed.Clear();
        foreach (var (k, v) in _values) _flushed[k] = v;
        return true;
    }

    /// <summary>The value as of the last successful flush (what a restart would see).</summary>
    public string? FlushedValue(string key) => _flushed.TryGetValue(key, out var v) ? v : null;

    public string? KeepUnreadable(string key, string content)
    {
        Kept.Add((key, content));
        return $"memory:{key}.bad";
    }
}
