using Plinkador.Platform.Storage;

namespace Plinkador.Platform.Replay;

public static class StoredRecordsCapture
{
    /// <summary>What the store opened with under the game's keys: values, backups, content kept aside.</summary>
    public static StoredRecords Capture(IKeyValueStore store, IEnumerable<string> keys)
    {
        var r = new StoredRecords { KeptCopies = store.KeptCopies.ToList() };
        foreach (var key in keys)
        {
            r.Values[key] = store.Get(key);
            r.Backups[key] = store.GetBackup(key);
        }
        return r;
    }
}

/// <summary>
/// The store of a replayed run: it opens with the recorded records (and their backups), and what
/// the run saves goes into the run's own store, in its own data folder. Nothing in the recording
/// names a file.
/// </summary>
public sealed class ReplayStore : IKeyValueStore
{
    readonly IKeyValueStore target;
    readonly StoredRecords start;
    readonly Dictionary<string, string> _values;
    bool _flushed;

    /// <summary>Restores the recorded records into <paramref name="target"/> at once, so the folder holds them from the start.</summary>
    public ReplayStore(IKeyValueStore target, StoredRecords start)
    {
        this.target = target;
        this.start = start;
        _values = start.Values.Where(p => p.Value is not null).ToDictionary(p => p.Key, p => p.Value!, StringComparer.Ordinal);
        foreach (var (k, v) in _values) target.Set(k, v);
        target.Flush();
    }

    public bool HasKey(string key) => _values.ContainsKey(key);
    public string? Get(string key) => _values.TryGetValue(key, out var v) ? v : null;
    public void Set(string key, string value) => _values[key] = value;

    public bool Flush()
    {
        foreach (var (k, v) in _values) target.Set(k, v);
        _flushed = target.Flush() || _flushed;
        return true; // the replay plays on as the recorded run did; a failed write is in the log
    }

    public string? KeepUnreadable(string key, string content) => target.KeepUnreadable(key, content);

    public string? GetBackup(string key) =>
        _flushed ? target.GetBackup(key) : start.Backups.TryGetValue(key, out var v) ? v : null;

    public IReadOnlyList<string> KeptCopies => start.KeptCopies;
}
