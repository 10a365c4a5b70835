using System.Reflection;
using System.Text.RegularExpressions;
using Plinkador.Battle;

namespace Plinkador.Tests.HouseRules;

/// <summary>
/// The battle's state is written inside the battle only: a script such as the tutorial asks for a
/// move through the battle's seam. The scan finds, in the game's sources outside the battle's folder,
/// an assignment to a field of EpisodeScript made through a name that holds the battle (declared as
/// an EpisodeScript, or a var taken from one, or straight from GetComponent).
/// </summary>
public partial class BattleStateRuleTests
{
    /// <summary>The fields of the battle a file outside it could assign.</summary>
    static readonly HashSet<string> BattleFields = typeof(EpisodeScript)
        .GetFields(BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
        .Where(f => (f.IsPublic || f.IsAssembly || f.IsFamilyOrAssembly) && !f.IsLiteral && !f.IsInitOnly)
        .Select(f => f.Name)
        .ToHashSet();

    [GeneratedRegex(@"\bEpisodeScript\??\s+(?<name>\w+)\b(?!\s*\()")]
    private static partial Regex Declared();

    /// <summary>A field or property of the type EpisodeScript: seen through every file (tut.battle).</summary>
    [GeneratedRegex(@"\b(?:public|internal|protected|private)\s+(?:(?:static|readonly|required)\s+)*EpisodeScript\??\s+(?<name>\w+)\b(?!\s*\()")]
    private static partial Regex Member();

    [GeneratedRegex(@"\bvar\s+(?<name>\w+)\s*=\s*(?<from>[\w.]+)\s*[!]?\s*;")]
    private static partial Regex Alias();

    [GeneratedRegex(@"\bvar\s+(?<name>\w+)\s*=\s*[^;]*(?:EpisodeSceneBuilder\.BuildBattle\(\)|GetComponent<EpisodeScript>\(\))")]
    private static partial Regex Found();

    /// <summary>A receiver (its last name, or a GetComponent of the battle), a field, and an assignment (not a comparison or an arrow).</summary>
    [GeneratedRegex(@"(?:\b(?<holder>\w+)|GetComponent<EpisodeScript>\(\))\s*[!?]?\s*\.\s*(?<field>\w+)\s*(?:[+\-*/%|&^]|\?\?|<<|>>)?=(?![=>])|(?:\b(?<holder2>\w+)|GetComponent<EpisodeScript>\(\))\s*[!?]?\s*\.\s*(?<field2>\w+)\s*(?:\+\+|--)|(?:\+\+|--)\s*(?<holder3>\w+)\s*\.\s*(?<field3>\w+)")]
    private static partial Regex Assignment();

    [GeneratedRegex(@"//[^\n]*|/\*.*?\*/", RegexOptions.Singleline)]
    private static partial Regex Comment();

    /// <summary>The members that hold the battle somewhere in these sources.</summary>
    static HashSet<string> Holders(IEnumerable<string> codes) =>
        codes.SelectMany(code => Member().Matches(code)).Select(m => m.Groups["name"].Value).ToHashSet();

    /// <summary>The assignments to the battle's fields in one source, one line each.</summary>
    static List<string> Writes(string code, HashSet<string> holders)
    {
        // parameters and locals hold it in their own file only
        var local = new HashSet<string>(holders);
        foreach (Match m in Declared().Matches(code)) local.Add(m.Groups["name"].Value);
        foreach (Match m in Found().Matches(code)) local.Add(m.Groups["name"].Value);
        // a var taken from a holder holds it too (var ep = battle; var b = tut.battle;)
        bool grew = true;
        while (grew)
        {
            grew = false;
            foreach (Match m in Alias().Matches(code))
                if (local.Contains(m.Groups["from"].Value.Split('.')[^1]) && local.Add(m.Groups["name"].Value)) grew = true;
        }
        var found = new List<string>();
        foreach (Match m in Assignment().Matches(code))
        {
            string field = m.Groups["field"].Success ? m.Groups["field"].Value : m.Groups["field2"].Success ? m.Groups["field2"].Value : m.Groups["field3"].Value;
            var holder = m.Groups["holder"].Success ? m.Groups["holder"] : m.Groups["holder2"].Success ? m.Groups["holder2"] : m.Groups["holder3"];
            bool battle = !holder.Success || local.Contains(holder.Value);
            if (battle && BattleFields.Contains(field)) found.Add(m.Value.Trim());
        }
        return found;
    }

    static List<string> WritesIn(string source)
    {
        var code = Comment().Replace(source, "");
        return Writes(code, Holders([code]));
    }

    [Theory]
    [InlineData("EpisodeScript ep = null!; void F() { ep.leadNum = 3; }", true)]
    [InlineData("public EpisodeScript battle = null!; void F() { var ep = battle; ep.timesDragon += 1; }", true)]
    [InlineData("EpisodeScript? battle; void F() { tut.battle.returnNum++; }", true)]
    [InlineData("void F() { var ep = EpisodeSceneBuilder.BuildBattle(); var e2 = ep; --e2.hitCount; }", true)]
    [InlineData("void F() { go.GetComponent<EpisodeScript>()!.moveText = \"\"; }", true)]
    [InlineData("EpisodeScript ep = null!; void F() { if (ep.leadNum == 3) ep.txt.Value = \"\"; }", false)]
    [InlineData("EpisodeScript ep = null!; int Size => ep.leadNum; bool B(int x) => ep.leadNum >= x;", false)]
    [InlineData("StageScript s = null!; void F() { s.txt = null!; s.settingBGM = null!; }", false)]
    [InlineData("IBattleSeam battle = null!; void F() { var ep = battle; ep.leadNum = 3; }", false)]
    [InlineData("EpisodeScript ep = null!; void F() { // ep.leadNum = 3;\n }", false)]
    public void TheRuleFindsAWriteOfTheBattlesStateThroughAnyNameThatHoldsIt(string code, bool flagged) =>
        Assert.Equal(flagged, WritesIn("class A\n{\n" + code + "\n}\n").Count > 0);

    [Fact]
    public void NoFileOutsideTheBattleAssignsAFieldOfTheBattle()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Plinkador.slnx"))) dir = dir.Parent;
        Assert.NotNull(dir);
        var src = Path.Combine(dir.FullName, "src");
        var battle = Path.Combine(src, "Plinkador", "battle") + Path.DirectorySeparatorChar;
        char sep = Path.DirectorySeparatorChar;
        var files = Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.StartsWith(battle) && !f.Contains($"{sep}obj{sep}") && !f.Contains($"{sep}bin{sep}"))
            .ToDictionary(f => f, f => Comment().Replace(File.ReadAllText(f), ""));
        Assert.Contains(files.Keys, f => f.EndsWith("TutorialScript.cs"));
        var holders = Holders(files.Values);
        var found = files.SelectMany(f => Writes(f.Value, holders).Select(w => Path.GetRelativePath(src, f.Key) + ": " + w)).ToList();
        Assert.True(found.Count == 0, "the battle's state written outside the battle:\n" + string.Join("\n", found));
    }
}
