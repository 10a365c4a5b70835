using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Typeset;
using Plinkador.Platform.UI;
using Plinkador.Rig;
using Label = Plinkador.Platform.UI.Text;
using Plinkador.Tutorial;

namespace Plinkador.Tests.Text;

/// <summary>
/// Every text in its box: each label of every scene with the text it is built with, and each text of
/// the table in every language in the labels that show it, laid out as the renderer lays them out.
/// A text overflows when its lines run past the box, a word is wider than it, or it has to shrink
/// below a readable share of its size.
/// </summary>
public class TextFitTests
{
    /// <summary>A longer translation may shrink, but not past this share of the label's size.</summary>
    const float ReadableShare = 0.6f;

    static readonly LocalizeDataList Shipped = LocalizeLoader.Load(LocalizeLoader.ShippedPath);

    // the table's texts by the labels that show them, scene by scene
    static readonly (string Scene, string Label, string[] Keys)[] Shown =
    [
        ("start", "weicomeText", ["privacy"]),
        ("start", "updateText", ["update"]),
        ("stage", "reviewText", ["review"]),
        ("stage", "startDialogText", ["first"]),
        ("stage", "infoText", ["release", "parkrelease"]),
        ("stage", "checkText", ["check", "check2"]),
        ("stage", "guideText", ["guideprize", "lack", "lackgold"]),
        ("stage", "generalText", ["hint1", "hint2", "hint3", "hint4", "hint5", "networkerror", "firstalert"]),
        ("stage", "hintDialogText", ["hinta"]),
        ("stage", "hint2DialogText", ["hintb"]),
        ("stage", "general2Text", ["fullrecover", "buystamina", "buy"]),
        ("stage", "chanceText", ["onemoretime"]),
        ("stage", "battleDialogText", ["battle"]),
        ("stage", "bossDialogText", ["battle"]),
        ("stage", "lockedText", ["unlock"]),
        ("stage", "peaceText", ["peace"]),
        ("stage", "loveText", ["enjoy"]),
        ("stage", "settingCues", ["colourcues"]),
        ("stage", "itemText1", ["aboutitem1"]),
        ("stage", "itemText2", ["aboutitem2"]),
        ("stage", "itemText3", ["aboutitem3"]),
        ("episode001", "gamefinText", ["battlestart", "nostamina"]),
        ("episode001", "gamefinText2", ["battleagain"]),
        ("episode001", "txt", ["appear", "feel", "bigmonster"]),
        ("episode001", "supportText", ["support"]),
        ("episode001", "supportDoneText", ["supportdone"]),
        ("episode001", "recoverText", ["liferecover"]),
        ("episode001", "generalText", ["liferecoverdone"]),
        ("episode001", "settingCues", ["colourcues"]),
        (TutorialSceneBuilder.SceneName, "gamefinText", ["howto", "dragon4"]),
        ("talk", "txt", ["talk"]),
    ];

    static readonly Dictionary<string, GameRig> Rigs = new();

    internal static GameRig Scene(string name)
    {
        lock (Rigs)
        {
            if (Rigs.TryGetValue(name, out var rig)) return rig;
            rig = name switch
            {
                "stage" => GameRig.Hub(),
                "episode001" => GameRig.Battle(gameId: 37, gameLevel: 1),
                "start" => new GameRig().Boot(),
                _ => new GameRig().Boot(name, c => c.consent = true),
            };
            rig.Frames(2);
            return Rigs[name] = rig;
        }
    }

    internal static IEnumerable<Label> Labels(GameRig rig) =>
        rig.Engine.Scenes.LiveScenes().SelectMany(s => s.AllObjects()).SelectMany(o => o.Components.OfType<Label>());

    /// <summary>Why the text does not fit the label's box, or null when it does.</summary>
    static string? Misfit(Label label, string text)
    {
        string was = label.Value;
        label.Value = text;
        try
        {
            var size = label.Transform.Size;
            if (string.IsNullOrEmpty(text) || size.X <= 0 || size.Y <= 0) return null;
            var result = LabelLayout.Layout(label, FontChain.Shared);
            float smallest = result.Glyphs.Count == 0 ? label.FontSize : result.Glyphs.Min(g => g.Size);
            var runs = label.RichText ? RichText.Parse(text) : [new RichRun(text, null)];
            float asked = runs.Count == 0 ? label.FontSize : runs.Min(r => r.SizeFor(label.FontSize));
            if (LabelLayout.Overflows(result, size)) return $"{result.Lines} lines, {result.Height:0} px in a {size.Y:0} px box";
            if (!label.BestFit && result.Width > size.X + 1) return $"{result.Width:0} px wide in a {size.X:0} px box";
            if (smallest < ReadableShare * asked) return $"shrunk to {smallest:0} px from {asked:0}";
            return null;
        }
        finally { label.Value = was; }
    }

    public static TheoryData<string> Scenes => new() { "start", "stage", "episode001", TutorialSceneBuilder.SceneName, "talk", "ending" };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void EveryLabelFitsTheTextItIsBuiltWith(string scene)
    {
        var misfits = Labels(Scene(scene)).Select(l => (l, Misfit(l, l.Value))).Where(m => m.Item2 != null)
            .Select(m => $"{m.l.GameObject.Name} \"{m.l.Value}\": {m.Item2}").ToList();
        Assert.Empty(misfits);
    }

    public static TheoryData<TextLanguage> Languages => new(Enum.GetValues<TextLanguage>());

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryTextOfTheTableFitsTheLabelsThatShowIt(TextLanguage language)
    {
        var table = new TextTable(Shipped, () => language);
        var misfits = new List<string>();
        foreach (var (scene, name, keys) in Shown)
        {
            var label = Labels(Scene(scene)).FirstOrDefault(l => l.GameObject.Name == name);
            Assert.True(label != null, $"no label {name} in {scene}");
            foreach (var key in keys)
                if (Misfit(label!, TypingSteps.Colour(table.GetText(key))) is { } why) misfits.Add($"{key} in {scene}/{name}: {why}");
        }
        Assert.Empty(misfits);
    }
}
