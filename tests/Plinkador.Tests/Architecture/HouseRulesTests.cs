using System.Text.RegularExpressions;

namespace Plinkador.Tests.Architecture;

/// <summary>
/// The house rules that keep the game replayable and headless: game code reads time from the
/// engine's clock and draws from the one seeded source; only the desktop layer calls raylib.
/// </summary>
public class HouseRulesTests
{
    static string SourceRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Plinkador.slnx"))) dir = dir.Parent;
        return Path.Combine(dir?.FullName ?? throw new DirectoryNotFoundException("repository root"), "src", "Plinkador");
    }

    static IEnumerable<(string File, int Line, string Text)> Hits(Regex pattern, Func<string, bool> include)
    {
        var root = SourceRoot();
        foreach (var file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            var rel = Path.GetRelativePath(root, file).Replace('\\', '/');
            if (rel.StartsWith("bin/") || rel.StartsWith("obj/") || !include(rel)) continue;
            var lines = File.ReadAllLines(file);
            for (int i = 0; i < lines.Length; i++)
            {
                var code = lines[i].Split("//")[0];
                if (pattern.IsMatch(code)) yield return (rel, i + 1, lines[i].Trim());
            }
        }
    }

    [Theory]
    [InlineData(@"\bDateTime(Offset)?\.(Now|UtcNow|Today)\b", "the wall clock")]
    [InlineData(@"\bStopwatch\b|\bEnvironment\.TickCount", "a real-time clock")]
    [InlineData(@"new\s+(System\.)?Random\s*\(|Random\.Shared", "a random source of its own")]
    public void GameCodeOutsideThePlatformLayerUsesNo(string pattern, string what)
    {
        var hits = Hits(new Regex(pattern), rel => !rel.StartsWith("platform/")).ToList();
        Assert.True(hits.Count == 0, $"{what} used outside platform/: " + string.Join("; ", hits.Select(h => $"{h.File}:{h.Line}")));
    }

    [Fact]
    public void OnlyTheDesktopLayerCallsRaylib()
    {
        var hits = Hits(new Regex(@"using\s+Raylib_cs|\bRaylib\."), rel => !rel.StartsWith("platform/desktop/")).ToList();
        Assert.True(hits.Count == 0, "raylib outside platform/desktop/: " + string.Join("; ", hits.Select(h => $"{h.File}:{h.Line}")));
    }
}
