using System.Text.Json;
using System.Xml.Linq;

namespace Plinkador.Tests.Engine;

/// <summary>Dependencies point one way: the desktop and the game on the engine, never the engine on the game.</summary>
public class ProjectReferenceTests
{
    static string Root()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Plinkador.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("repository root not found");
    }

    static string[] ProjectReferences(string project) =>
        XDocument.Load(Path.Combine(Root(), "src", project, project + ".csproj")).Descendants("ProjectReference")
            .Select(r => Path.GetFileNameWithoutExtension(r.Attribute("Include")!.Value)).Order().ToArray();

    [Theory]
    [InlineData("Plinkador.Engine", "")]
    [InlineData("Plinkador.Desktop", "Plinkador.Engine")]
    [InlineData("Plinkador", "Plinkador.Desktop,Plinkador.Engine")]
    public void ProjectsReferenceOnlyTheLayersBelowThem(string project, string expected) =>
        Assert.Equal(expected, string.Join(",", ProjectReferences(project)));

    [Fact]
    public void TheEngineAndTheGameLoadNeitherTheServerNorItsWebFramework()
    {
        var engine = typeof(Platform.Engine).Assembly.GetReferencedAssemblies().Select(a => a.Name!).ToArray();
        Assert.DoesNotContain(engine, n => n.StartsWith("Plinkador", StringComparison.Ordinal));
        var game = typeof(GameHost).Assembly.GetReferencedAssemblies().Select(a => a.Name!).ToArray();
        Assert.Contains("Plinkador.Engine", game);
        Assert.DoesNotContain(game.Concat(engine), n => n == "Plinkador.Server" || n.StartsWith("Microsoft.AspNetCore", StringComparison.Ordinal));

        // the game runs on the base runtime alone: a player needs no ASP.NET Core
        var config = Path.Combine(Path.GetDirectoryName(typeof(GameHost).Assembly.Location)!, "Plinkador.runtimeconfig.json");
        using var json = JsonDocument.Parse(File.ReadAllText(config));
        var options = json.RootElement.GetProperty("runtimeOptions");
        var frameworks = options.TryGetProperty("frameworks", out var list)
            ? list.EnumerateArray().Select(f => f.GetProperty("name").GetString()!).ToArray()
            : [options.GetProperty("framework").GetProperty("name").GetString()!];
        Assert.Equal(["Microsoft.NETCore.App"], frameworks);
    }
}
