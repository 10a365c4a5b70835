namespace Plinkador.Core;

// Telling the player about the save: once at start when it could not be read, and when a save
// fails (once per run of failures, so a full disk does not bury every screen in dialogs).
public sealed partial class GameManager
{
    public SaveNotice? saveNotice;

    /// <summary>Where the saves live, for the notice; null when the store is in memory.</summary>
    string? _dataFolder;

    void ShowLoadTrouble()
    {
        var trouble = gamedata.Trouble;
        if (!trouble.Any || saveNotice is null) return;
        var key = trouble.StartedOver ? "savereset" : "saveunreadable";
        var where = trouble.KeptIn.Count switch
        {
            0 => _dataFolder ?? "",
            1 => trouble.KeptIn[0],
            _ => Path.GetDirectoryName(trouble.KeptIn[0]) ?? trouble.KeptIn[0],
        };
        saveNotice.Show(GetText(key), where);
    }

    void OnSaveFailed() => saveNotice?.Show(GetText("savefailed"), _dataFolder ?? "");
}
