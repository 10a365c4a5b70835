using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Plinkador.Tests.Replay;

namespace Plinkador.Tests.HouseRules;

/// <summary>
/// Methods are PascalCase; only the handlers a scene's buttons and events call by name keep their
/// lower camel case. The handlers are the ones the scene builders wire (a method group handed to a
/// listener, an event or a button, or a lambda calling one), read from their sources. Every type of
/// the game follows, the big controllers too.
/// </summary>
public partial class MethodNameRuleTests
{
    /// <summary>The methods a type declares itself whose names do not start with a capital (accessors and compiler-made ones aside).</summary>
    static List<string> NotPascal(Type type) =>
        type.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly)
            .Where(m => !m.IsSpecialName && !m.IsDefined(typeof(CompilerGeneratedAttribute)) && !m.Name.Contains('<') && !m.Name.Contains('.'))
            .Where(m => !char.IsUpper(m.Name[0]))
            .Select(m => $"{type.Name}.{m.Name}")
            .ToList();

    /// <summary>
    /// A lower-case member handed over as a method group (an argument, an event, a delegate set or an
    /// item of a list of them), or called from a lambda. The end is only looked at, not taken, so the
    /// comma after one item still starts the next.
    /// </summary>
    [GeneratedRegex(@"(?:[(,\[{]|\+?=)\s*\w+\.(?<name>[a-z]\w*)(?=\s*[,);\]}])|=>\s*\w+\.(?<name>[a-z]\w*)\s*\(")]
    private static partial Regex Wired();

    /// <summary>The handler names a builder's source wires.</summary>
    static HashSet<string> WiredHandlers(string source) =>
        Wired().Matches(source).Select(m => m.Groups["name"].Value).ToHashSet();

    static HashSet<string> BuildersHandlers()
    {
        var src = ReplayRuns.RepoFile("src", "Plinkador");
        var builders = Directory.EnumerateFiles(src, "*Build*.cs", SearchOption.AllDirectories).ToList();
        Assert.NotEmpty(builders);
        return builders.SelectMany(f => WiredHandlers(File.ReadAllText(f))).ToHashSet();
    }

    sealed class Sample
    {
        public int Count { get; set; }
        public void OpenDialog() { }
        public void openDialog() { }
        public static int Local() { return Twice(2); static int Twice(int x) => 2 * x; }
    }

    [Fact]
    public void TheRuleFindsALowerCaseMethodAndNothingElse() =>
        Assert.Equal(["Sample.openDialog"], NotPascal(typeof(Sample)));

    [Fact]
    public void AHandlerIsWhatABuilderWiresNotWhatItSetsOrCalls()
    {
        var source = """
            b.AddListener(s.openShotDialog);
            PressButton("answerYes", frame, at, size, "button_pink", AndroidEscape.Yes, esc.answerYes);
            b.AddListener(() => s.winReward(3));
            Button("support", frame, -320, ep.callSupport, ep.closeSupportDialog);
            var buttons = new Action[] { ep.fireSkill_1, ep.fireSkill_2 };
            Action[] claims = [s.getMission1, s.getMission2, s.getMission3];
            surface.Dragged += ep.dragMove;
            s.scrl = content.Transform;
            s.refreshList();
            var n = s.count + 1;
            """;
        Assert.Equal(["answerYes", "callSupport", "closeSupportDialog", "dragMove", "fireSkill_1", "fireSkill_2",
            "getMission1", "getMission2", "getMission3", "openShotDialog", "winReward"], WiredHandlers(source).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void TheGameNamesItsMethodsInPascalCaseButTheHandlersItsScenesWire()
    {
        var handlers = BuildersHandlers();
        var found = typeof(GameHost).Assembly.GetTypes()
            .Where(t => !t.Name.Contains('<') && !t.IsDefined(typeof(CompilerGeneratedAttribute)))
            .SelectMany(NotPascal)
            .Where(m => !handlers.Contains(m[(m.IndexOf('.') + 1)..]))
            .Order()
            .ToList();
        Assert.True(found.Count == 0, "methods not in PascalCase that no scene builder wires:\n" + string.Join("\n", found));
    }
}
