using Plinkador.Platform.Storage;

namespace Plinkador.Core;

/// <summary>
/// What the root takes from outside at start-up: the key-value store, the device language and the
/// text table. The host registers one built from the command line; tests register their own.
/// </summary>
public sealed class GameContext
{
    public IKeyValueStore Store { get; init; } = new MemoryKeyValueStore();
    public Func<TextLanguage> Language { get; init; } = DeviceLanguage.Source(null);
    public Func<LocalizeDataList> LoadTexts { get; init; } = LocalizeLoader.LoadShipped;
    /// <summary>The data folder (prefs.json, analytics.jsonl); null keeps everything in memory.</summary>
    public string? DataFolder { get; init; }
}
