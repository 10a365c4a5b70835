using Plinkador.Platform;
using Plinkador.Platform.Storage;

namespace Plinkador.Core;

/// <summary>
/// Owns the two records and moves them to and from the key-value store. Every change that must
/// survive is followed at once by <see cref="saveData"/> or <see cref="saveSetting"/>, which write
/// the whole record and flush. A stored record that cannot be read starts over from its defaults,
/// but only after its text has been kept aside so the player's progress can be recovered.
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
    public void init()
    {
        charaData = new CharaData();
        soundData = new SoundData();
        loadSetting();
        loadData();
    }

    public void loadSetting()
    {
        if (!_store.HasKey(SoundKey)) return;
        var text = _store.Get(SoundKey) ?? "";
        if (RecordJson.TryRead(text, out SoundData read, out var error))
        {
            soundData = read;
            return;
        }
        soundData = new SoundData();
        ReportUnreadable(SoundKey, text, error);
    }

    public void loadData()
    {
        if (!_store.HasKey(CharaKey)) return;
        var text = _store.Get(CharaKey) ?? "";
        if (RecordJson.TryRead(text, out CharaData read, out var error))
        {
            charaData = read;
            return;
        }
        charaData = new CharaData();
        ReportUnreadable(CharaKey, text, error);
    }

    /// <summary>Write the progress record under "CHARA" and flush the store at once.</summary>
    public void saveData()
    {
        _store.Set(CharaKey, charaData.ToJson());
        _store.Flush();
    }

    /// <summary>Write the settings record under "SOUND" and flush the store at once.</summary>
    public void saveSetting()
    {
        _store.Set(SoundKey, soundData.ToJson());
        _store.Flush();
    }

    void ReportUnreadable(string key, string text, string error)
    {
        var kept = _store.KeepUnreadable(key, text);
        Log.Write(kept is null
            ? $"SAVE DATA: the stored {key} record could not be read ({error}); it starts from defaults and its old text could not be kept"
            : $"SAVE DATA: the stored {key} record could not be read ({error}); it starts from defaults, the old text is kept in {kept}");
    }
}
