using System.Text;
using Plinkador.Core;

namespace Plinkador.Tests.Text;

public class ShippedTextTableTests
{
    // Every key the game looks up, written out by where it is shown (not read from the file).
    static readonly string[] GameKeys =
    {
        // start scene
        "privacy", "update",
        // tutorial and story page
        "howto", "dragon1", "dragon2", "dragon3", "dragon4", "again",
        "item1", "item2", "item3", "item4", "howto2", "howto3", "talk",
        // battle
        "battlestart", "appear", "feel", "feel2", "bigmonster", "savecity", "treasure",
        "liferecover", "liferecoverdone", "battleagain", "nostamina", "support", "supportdone",
        // hub
        "first", "mission1", "mission2", "mission3", "mission4", "mission5",
        "battle", "unlock", "peace", "enjoy", "review", "aboutitem1", "aboutitem2", "aboutitem3",
        "check", "check2", "firstalert", "guideprize", "networkerror", "lack", "lackgold",
        "release", "parkrelease", "hint1", "hint2", "hint3", "hint4", "hint5", "hinta", "hintb",
        "onemoretime", "fullrecover", "buy", "buystamina",
        // both settings panels
        "colourcues", "aimassist", "reducedmotion",
    };

    static readonly LocalizeDataList Shipped = LocalizeLoader.Load(LocalizeLoader.ShippedPath);

    [Fact]
    public void EveryGameKeyHasEnglishAndJapanese()
    {
        Assert.True(File.Exists(LocalizeLoader.ShippedPath), LocalizeLoader.ShippedPath);
        var en = new TextTable(Shipped, () => TextLanguage.English);
        var ja = new TextTable(Shipped, () => TextLanguage.Japanese);
        // The Japanese cell is read directly: a lookup would hide an empty one behind English.
        var missing = GameKeys.Where(k => en.GetText(k).Length == 0 ||
            (Shipped.list.FirstOrDefault(r => r.key == k)?.Japanese ?? "").Length == 0).ToList();
        Assert.Empty(missing);
        Assert.NotEqual(en.GetText("battle"), ja.GetText("battle"));
    }

    // a settings switch has no sentence around it to guess from: its label is written for every language
    [Fact]
    public void EverySettingsSwitchIsLabelledInEveryLanguage()
    {
        var missing = from sw in SettingSwitch.All
                      let row = Shipped.list.SingleOrDefault(r => r.key == sw.TextKey)
                      from l in Enum.GetValues<TextLanguage>()
                      where row == null || row.Text(l).Length == 0 || row.Text(l).Contains('\n')
                      select $"{sw.TextKey} {l}";
        Assert.Empty(missing);
    }

    [Fact]
    public void EachKeyHasOneRow()
    {
        var duplicated = Shipped.list.GroupBy(r => r.key).Where(g => g.Count() > 1).Select(g => g.Key);
        Assert.Empty(duplicated);
    }

    public static TheoryData<TextLanguage> Languages()
    {
        var data = new TheoryData<TextLanguage>();
        foreach (var l in Enum.GetValues<TextLanguage>()) data.Add(l);
        return data;
    }

    // The battle's typewriters turn the character 橙 into an orange colour tag and type the
    // text one UTF-16 unit at a time, so a cell must not contain that character, markup
    // that would show half-typed, surrogate pairs, or raw control characters other than \n.
    [Theory]
    [MemberData(nameof(Languages))]
    public void CellsAreSafeForTheTypewriters(TextLanguage language)
    {
        var bad = new List<string>();
        foreach (var row in Shipped.list)
        {
            string t = row.Text(language);
            if (t.Contains('橙')) bad.Add(row.key + ": colour marker");
            if (t.Contains('<') || t.Contains('>')) bad.Add(row.key + ": markup");
            if (t.Any(char.IsSurrogate)) bad.Add(row.key + ": surrogate");
            if (t.Any(c => char.IsControl(c) && c != '\n')) bad.Add(row.key + ": control character");
            if (t != t.Trim() || t.Contains("\n\n")) bad.Add(row.key + ": stray space or empty line");
            if (!t.IsNormalized(NormalizationForm.FormC)) bad.Add(row.key + ": not NFC");
        }
        Assert.Empty(bad);
    }

    [Fact]
    public void MissionTitlesAreOneLine()
    {
        // A title is followed by " CLEAR!" and its reward on the slot result.
        foreach (var k in new[] { "mission1", "mission2", "mission3", "mission4", "mission5" })
            foreach (var l in Enum.GetValues<TextLanguage>())
                Assert.DoesNotContain('\n', Shipped.list.First(r => r.key == k).Text(l));
    }
}
