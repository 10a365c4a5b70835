using System.Text.RegularExpressions;

namespace Plinkador.Tests.HouseRules;

/// <summary>
/// A partial method declared without an access modifier may have no body, and then the compiler
/// drops every call to it without a word. With a modifier the body is required, so a missing one
/// fails the build: every partial method in the sources is declared with one.
/// </summary>
public partial class PartialMethodRuleTests
{
    /// <summary>Modifiers, then "partial", a return type and a name followed by its parameters (or type parameters).</summary>
    [GeneratedRegex(@"(?<mods>(?:\b(?:public|private|protected|internal|static|extern|unsafe|new|virtual|override|sealed|abstract|async|readonly|ref)\s+)*)\bpartial\s+(?!(?:class|struct|record|interface)\b)[\w.?<>\[\], ]+?\s+\w+\s*[<(]")]
    private static partial Regex PartialMember();

    [GeneratedRegex(@"\b(?:public|private|protected|internal)\b")]
    private static partial Regex Access();

    [GeneratedRegex(@"//[^\n]*|/\*.*?\*/", RegexOptions.Singleline)]
    private static partial Regex Comment();

    /// <summary>The partial members of a source text declared without an access modifier, one line each.</summary>
    static List<string> WithoutAccess(string source)
    {
        var code = Comment().Replace(source, "");
        return PartialMember().Matches(code)
            .Where(m => !Access().IsMatch(m.Groups["mods"].Value))
            .Select(m => m.Value.Trim())
            .ToList();
    }

    [Theory]
    [InlineData("    partial void StartRefresh();", true)]
    [InlineData("    partial void OpenChance() => openChanceDialog();", true)]
    [InlineData("    static partial void BuildParts(StageScript s, Transform c);", true)]
    [InlineData("    partial void OpenPrizeSlot(ref bool opened);", true)]
    [InlineData("    partial void Changed<T>(T value);", true)]
    [InlineData("    private partial void onLifeLost();", false)]
    [InlineData("    [GeneratedRegex(\"x\")] private static partial Regex IsoStart();", false)]
    [InlineData("    public sealed partial class StageScript : SceneSingleton<StageScript>", false)]
    [InlineData("    partial record Look(int A);", false)]
    [InlineData("    // partial void Old();", false)]
    public void TheRuleFindsAPartialMethodWithoutAnAccessModifier(string line, bool flagged) =>
        Assert.Equal(flagged, WithoutAccess("class A\n{\n" + line + "\n}\n").Count == 1);

    [Fact]
    public void NoPartialMethodInTheSourcesIsDeclaredWithoutAnAccessModifier()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Plinkador.slnx"))) dir = dir.Parent;
        Assert.NotNull(dir);
        var src = Path.Combine(dir.FullName, "src");
        var files = Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}"))
            .ToList();
        Assert.NotEmpty(files);
        var found = files.SelectMany(f => WithoutAccess(File.ReadAllText(f)).Select(m => Path.GetRelativePath(src, f) + ": " + m)).ToList();
        Assert.True(found.Count == 0, "partial methods without an access modifier:\n" + string.Join("\n", found));
    }
}
