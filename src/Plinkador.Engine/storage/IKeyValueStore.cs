namespace Plinkador.Platform.Storage;

/// <summary>
/// The persistent key-value store of strings. Values set are kept in memory until
/// <see cref="Flush"/> puts every key on permanent storage at once.
/// </summary>
public interface IKeyValueStore
{
    bool HasKey(string key);

    /// <summary>The value stored under the key, or null when there is none.</summary>
    string? Get(string key);

    void Set(string key, string value);

    /// <summary>Write every key to permanent storage. False (and a log line) when that failed;
    /// the values stay in memory and the next flush tries again.</summary>
    bool Flush();

    /// <summary>
    /// Keep a copy of a value the game could not read, beside the store and under a dated name,
    /// so that it can be recovered by hand. Returns where it went, or null if it could not be kept.
    /// The store then keeps its backup as it is at the next flush, since it may hold the only good copy.
    /// </summary>
    string? KeepUnreadable(string key, string content);

    /// <summary>The value the save before the current one held under the key, or null.</summary>
    string? GetBackup(string key);

    /// <summary>Where the store itself kept content it could not read when it opened.</summary>
    IReadOnlyList<string> KeptCopies { get; }
}
