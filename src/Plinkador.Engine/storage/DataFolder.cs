namespace Plinkador.Platform.Storage;

/// <summary>Where the game keeps prefs.json, its backups and the logs.</summary>
public static class DataFolder
{
    public const string AppFolderName = "Plinkador";

    /// <summary>The user's local application data folder plus "Plinkador" (<see cref="UserFolders"/>).</summary>
    public static string Default() => UserFolders.Current(AppFolderName).Data;

    /// <summary>The folder given on the command line, or the default when none was given.</summary>
    public static string Resolve(string? given) =>
        string.IsNullOrWhiteSpace(given) ? Default() : Path.GetFullPath(given);
}
