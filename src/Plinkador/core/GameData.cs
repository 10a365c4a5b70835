using Plinkador.Platform;
using Plinkador.Platform.Storage;

namespace Plinkador.Core;

/// <summary>
/// Owns the two records and moves them to and from the key-value store. Every change that must
/// survive is followed at once by <see cref="SaveData"/> or <see cref="SaveSetting"/>, which write
/// the whole record and flush. A stored record that cannot be read is kept aside and replaced by
/// the previous save's record, or by the defaults when that cannot be read either. Every loaded
/// value is brought into the range the game can produce.
/// </summary>
public sealed partial class GameData
{
    public const string CharaKey = "CHARA";
    public const string SoundKey = "SOUND";

    readonly IKeyValueStore _store;
    readonly GameRandom _random;

    /// <summary>The progress record; replaced as a whole when loaded.</summary>
    public CharaData charaData = new();

    /// <summary>The settings record; replaced as a whole when loaded.</summary>
    public SoundData soundData = new();

    public GameData(IKeyValueStore store, GameRandom random)
    {
        _store = store;
        _random = random;
    }

    /// <summary>Start from defaults, then read the settings and the progress from the store.</summary>
    public void Init()
    {
        charaData = new CharaData();
        soundData = new SoundData();
        Trouble.KeptIn.AddRange(_store.KeptCopies);
        // the store could not read its file and had no backup to give: the progress starts anew
        if (_store.KeptCopies.Count > 0 && !_store.HasKey(CharaKey)) Trouble.StartedOver = true;
        LoadSetting();
        LoadData();
    }

    /// <summary>What went wrong while the records were read; empty after a clean start.</summary>
    public LoadTrouble Trouble { get; } = new();

    /// <summary>
    /// Raised when a save could not reach the disk after the one before it did (or was the first):
    /// once per run of failures. The game goes on from memory.
    /// </summary>
    public event Action? SaveFailed;

    bool _failing;

    public void LoadSetting()
    {
        if (Load(SoundKey, static (string t, out SoundData r, out string e) => RecordJson.TryRead(t, out r, out e)) is { } read)
        {
            soundData = read;
            Report(SoundKey, RecordLimits.Clamp(soundData));
        }
        else soundData = new SoundData();
    }

    public void LoadData()
    {
        if (Load(CharaKey, static (string t, out CharaData r, out string e) => RecordJson.TryRead(t, out r, out e)) is { } read)
        {
            charaData = read;
            Report(CharaKey, RecordLimits.Clamp(charaData));
        }
        else charaData = new CharaData();
    }

    delegate bool Reader<T>(string text, out T record, out string error);

    /// <summary>
    /// The stored record, or the previous save's when the stored one cannot be read (its text is
    /// kept aside first), or null when there is none to read.
    /// </summary>
    T? Load<T>(string key, Reader<T> read) where T : class
    {
        if (!_store.HasKey(key)) return null;
        var text = _store.Get(key) ?? "";
        if (read(text, out var record, out var error)) return record;

        var kept = _store.KeepUnreadable(key, text);
        if (kept is not null) Trouble.KeptIn.Add(kept);
        if (_store.GetBackup(key) is { } older && older != text && read(older, out var previous, out _))
        {
            // From now on the store holds the record the game plays with, so no flush writes the bad one again.
            _store.Set(key, older);
            Log.Write($"SAVE DATA: the stored {key} record could not be read ({error}); the previous save's record is used{KeptNote(kept)}");
            return previous;
        }
        // settings that start over are no loss of progress; the notice says "starts anew" only for progress
        if (key == CharaKey) Trouble.StartedOver = true;
        Log.Write($"SAVE DATA: the stored {key} record could not be read ({error}); it starts from defaults{KeptNote(kept)}");
        return null;
    }

    static string KeptNote(string? kept) => kept is null ? ", and its old text could not be kept" : ", the old text is kept in " + kept;

    static void Report(string key, List<string> fixes)
    {
        if (fixes.Count > 0) Log.Write($"SAVE DATA: {key} values out of range were clamped: {string.Join(", ", fixes)}");
    }

    /// <summary>Write the progress record under "CHARA" and flush the store at once.</summary>
    public void SaveData()
    {
        _store.Set(CharaKey, charaData.ToJson());
        Flush();
    }

    /// <summary>Write the settings record under "SOUND" and flush the store at once.</summary>
    public void SaveSetting()
    {
        _store.Set(SoundKey, soundData.ToJson());
        Flush();
    }

    void Flush()
    {
        bool saved = _store.Flush();
        if (!saved && !_failing) SaveFailed?.Invoke();
        _failing = !saved;
    }
}

/// <summary>What a start found wrong with the stored records, for the notice the player sees.</summary>
public sealed class LoadTrouble
{
    /// <summary>Where unreadable content was kept (by the store or for a record).</summary>
    public List<string> KeptIn { get; } = new();

    /// <summary>A record could not be read at all and started from its defaults.</summary>
    public bool StartedOver { get; set; }

    public bool Any => KeptIn.Count > 0 || StartedOver;
}
