namespace Plinkador.Platform.Storage;

public enum DesktopOs { Linux, MacOS, Windows }

/// <summary>
/// Where a desktop game keeps its saves and its cache, by each system's conventions, as one pure
/// rule. The two never overlap, not even on a file system that ignores case: deleting the cache,
/// which only costs the next start its time, must never delete a save.
/// </summary>
public static class UserFolders
{
    public readonly record struct Folders(string Data, string Cache);

    /// <param name="environment">The process's environment variables (XDG_CACHE_HOME is read on Linux).</param>
    /// <param name="home">The user's home folder.</param>
    /// <param name="localAppData">The system's local application data folder: %LOCALAPPDATA% on Windows,
    /// ~/Library/Application Support on macOS, $XDG_DATA_HOME or ~/.local/share on Linux.</param>
    /// <param name="app">The game's folder name, as the saves use it.</param>
    public static Folders For(DesktopOs os, Func<string, string?> environment, string home, string localAppData, string app)
    {
        var data = Join(os, localAppData, app);
        var cache = os switch
        {
            DesktopOs.Windows => Join(os, localAppData, app + " Cache"),
            DesktopOs.MacOS => Join(os, home, "Library", "Caches", app.ToLowerInvariant()),
            // a relative XDG_CACHE_HOME is invalid by the XDG rules and is ignored
            _ => Join(os, environment("XDG_CACHE_HOME") is { } xdg && xdg.StartsWith('/') ? xdg : Join(os, home, ".cache"),
                      app.ToLowerInvariant()),
        };
        return new Folders(data, cache);
    }

    /// <summary>The folders of this user on this system.</summary>
    public static Folders Current(string app)
    {
        var os = OperatingSystem.IsWindows() ? DesktopOs.Windows : OperatingSystem.IsMacOS() ? DesktopOs.MacOS : DesktopOs.Linux;
        // DoNotVerify: a folder that does not exist yet would otherwise come back as an empty string
        var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(local)) local = AppContext.BaseDirectory;
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(home)) home = Path.GetTempPath();
        return For(os, Environment.GetEnvironmentVariable, home, local, app);
    }

    // Joined with the separator of the system the rule is for, not the one it runs on.
    static string Join(DesktopOs os, params string[] parts)
    {
        char separator = os == DesktopOs.Windows ? '\\' : '/';
        return string.Join(separator, parts.Select((p, i) => i == 0 ? p.TrimEnd('/', '\\') : p.Trim('/', '\\')));
    }
}
