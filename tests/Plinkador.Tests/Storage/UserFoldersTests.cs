using Plinkador.Platform.Storage;

namespace Plinkador.Tests.Storage;

public class UserFoldersTests
{
    [Theory]
    [InlineData(DesktopOs.Linux, "/home/ann", "/home/ann/.local/share", null, "/home/ann/.local/share/Plinkador", "/home/ann/.cache/plinkador")]
    [InlineData(DesktopOs.Linux, "/home/ann", "/data/ann", "/fast/cache/", "/data/ann/Plinkador", "/fast/cache/plinkador")]
    [InlineData(DesktopOs.Linux, "/home/ann", "/home/ann/.local/share", "relative/cache", "/home/ann/.local/share/Plinkador", "/home/ann/.cache/plinkador")]
    [InlineData(DesktopOs.MacOS, "/Users/ann", "/Users/ann/Library/Application Support", "/ignored", "/Users/ann/Library/Application Support/Plinkador", "/Users/ann/Library/Caches/plinkador")]
    [InlineData(DesktopOs.Windows, @"C:\Users\ann", @"C:\Users\ann\AppData\Local", null, @"C:\Users\ann\AppData\Local\Plinkador", @"C:\Users\ann\AppData\Local\Plinkador Cache")]
    [InlineData(DesktopOs.Windows, @"C:\Users\ann", @"D:\Local\", @"D:\xdg", @"D:\Local\Plinkador", @"D:\Local\Plinkador Cache")]
    public void EachSystemKeepsSavesAndCacheInFoldersOfTheirOwn(DesktopOs os, string home, string localAppData, string? xdgCache, string data, string cache)
    {
        var folders = UserFolders.For(os, n => n == "XDG_CACHE_HOME" ? xdgCache : null, home, localAppData, "Plinkador");
        Assert.Equal((data, cache), (folders.Data, folders.Cache));
        // neither holds the other, even where the file system ignores case
        char sep = os == DesktopOs.Windows ? '\\' : '/';
        Assert.False(folders.Cache.Equals(folders.Data, StringComparison.OrdinalIgnoreCase));
        Assert.False((folders.Cache + sep).StartsWith(folders.Data + sep, StringComparison.OrdinalIgnoreCase));
        Assert.False((folders.Data + sep).StartsWith(folders.Cache + sep, StringComparison.OrdinalIgnoreCase));
    }
}
