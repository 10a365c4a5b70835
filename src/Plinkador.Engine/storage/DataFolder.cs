namespace Plinkador.Platform.Storage;

/// <summary>Where the game keeps prefs.json, its backups and the logs.</summary>
public static class DataFolder
{
    public const string AppFolderName = "Plinkador";

    /// <summary>
    /// The user's local application data folder plus "Plinkador". DoNotVerify, because a folder
    /// that does not exist yet would otherwise come back as an empty string.
    /// </summary>
    public static string Default()
    {
        var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData,
            Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(root)) root = AppContext.BaseDirectory;
        return Path.Combine(root, AppFolderName);
    }

    /// <summary>The folder given on the command line, or the default when none was given.</summary>
    public static string Resolve(string? given) =>
        string.IsNullOrWhiteSpace(given) ? Default() : Path.GetFullPath(given);
}
