using System.Text.RegularExpressions;
using Plinkador.Core;
using Plinkador.Platform.UI;

namespace Plinkador.Tests.Text;

/// <summary>
/// The blanks of every text we write: no doubled blank, none beside a line break or at an end, no
/// word run into a number or into the next sentence. Captions the game has always spelled its own way
/// (the level number run into "Place", the level-up lines' two blanks) are not ours to respace and are
/// not read here: they are set at play time, not in the table or the scenes as built.
/// </summary>
public partial class TextSpacingTests
{
    static readonly LocalizeDataList Shipped = LocalizeLoader.Load(LocalizeLoader.ShippedPath);

    [GeneratedRegex("<[^<>]*>")]
    private static partial Regex Markup();

    // a fault, and how to name it
    static readonly (Regex Pattern, string What)[] Faults =
    [
        (new Regex("  "), "a doubled blank"),
        (new Regex(@" \n|\n |^ | $"), "a blank beside a line break or at an end"),
        (new Regex(@"[A-Za-zÀ-ÖØ-öø-ɏЀ-ӿ][0-9]"), "a word run into a number"),
        (new Regex(@"\p{Ll}[.!?,;][\p{Lu}\p{Ll}]"), "a sentence run into the next"),
    ];

    /// <summary>What is wrong with the blanks of a text, or null when nothing is.</summary>
    internal static string? Fault(string text)
    {
        string plain = Markup().Replace(text, "");
        foreach (var (pattern, what) in Faults)
            if (pattern.Match(plain) is { Success: true } m)
                return $"{what} at \"{plain.Substring(Math.Max(0, m.Index - 12), Math.Min(plain.Length, m.Index + m.Length + 12) - Math.Max(0, m.Index - 12)).Replace("\n", "\\n")}\"";
        return null;
    }

    [Theory]
    [InlineData("STAGE4")]
    [InlineData("LEVEL  UP")]
    [InlineData("CLEAR! \nCARD")]
    [InlineData("Nice shot!Try again")]
    [InlineData("<color=#E9587A>WAVE</color>  30")]
    public void TheCheckFindsEachKindOfFault(string text) => Assert.NotNull(Fault(text));

    [Theory]
    [InlineData("RESULT\n<color=#E9587A><size=160%>22</size> WAVE</color>")]
    [InlineData("Ta récompense :\n100G")]
    [InlineData("GET : ★1")]
    [InlineData("SECRET STAGE(ver.2) COMING!")]
    public void WellSpacedTextsPass(string text) => Assert.Null(Fault(text));

    public static TheoryData<TextLanguage> Languages => new(Enum.GetValues<TextLanguage>());

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryTextOfTheTableIsSpacedRight(TextLanguage language)
    {
        var faults = Shipped.list.Select(r => (r.key, Fault(r.Text(language)))).Where(f => f.Item2 != null)
            .Select(f => $"{f.key}: {f.Item2}").ToList();
        Assert.Empty(faults);
    }

    [Theory]
    [MemberData(nameof(TextFitTests.Scenes), MemberType = typeof(TextFitTests))]
    public void EveryLabelOfEverySceneIsSpacedRight(string scene)
    {
        var faults = TextFitTests.Labels(TextFitTests.Scene(scene)).Select(l => (l.GameObject.Name, Fault(l.Value)))
            .Where(f => f.Item2 != null).Select(f => $"{f.Name}: {f.Item2}").ToList();
        Assert.Empty(faults);
    }
}
