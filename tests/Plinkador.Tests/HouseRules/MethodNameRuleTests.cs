using System.Reflection;
using System.Runtime.CompilerServices;
using Plinkador.Battle;
using Plinkador.Core;
using Plinkador.Hub;

namespace Plinkador.Tests.HouseRules;

/// <summary>
/// Methods are PascalCase; only the handlers a scene's buttons and events call by name keep their
/// lower camel case. The types listed here follow the rule already; a type joins the list once its
/// names have been brought over.
/// </summary>
public class MethodNameRuleTests
{
    static readonly Type[] Following =
    [
        typeof(CharaData), typeof(SoundData), typeof(RecordJson), typeof(RecordFamily<>), typeof(RecordFamilies),
        typeof(RecordLimits), typeof(LevelStates),
        typeof(WinSheetRules), typeof(MissionRules), typeof(SlotFaces), typeof(ShotUpgrades), typeof(ParkRules), typeof(ResultRules),
    ];

    /// <summary>The methods a type declares itself whose names do not start with a capital (accessors and compiler-made ones aside).</summary>
    static List<string> NotPascal(Type type) =>
        type.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly)
            .Where(m => !m.IsSpecialName && !m.IsDefined(typeof(CompilerGeneratedAttribute)) && !m.Name.Contains('<') && !m.Name.Contains('.'))
            .Where(m => !char.IsUpper(m.Name[0]))
            .Select(m => $"{type.Name}.{m.Name}")
            .ToList();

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
    public void TheRecordsAndTheirRulesNameTheirMethodsInPascalCase()
    {
        var found = Following.SelectMany(NotPascal).ToList();
        Assert.True(found.Count == 0, "methods not in PascalCase:\n" + string.Join("\n", found));
    }
}
