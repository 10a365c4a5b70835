using System.Text.Json;
using Plinkador.Rig;

namespace Plinkador.Tests.Battle.Items;

/// <summary>The items and the menu played through the automation scripts beside this file, headless on a fixed seed.</summary>
public class ItemScriptTests
{
    static string Script(string name)
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Plinkador.slnx"))) dir = dir.Parent;
        return File.ReadAllText(Path.Combine(dir?.FullName ?? throw new DirectoryNotFoundException("repository root"),
            "tests", "Plinkador.Tests", "Battle", "Items", "Scripts", name));
    }

    static List<string> Play(string script, int level, int skill)
    {
        var rig = GameRig.Battle(level, 1, edit: c =>
        {
            c.item1 = c.item2 = c.item3 = 2;
            c.SkillLevels[11] = c.SkillLevels[12] = c.SkillLevels[13] = skill;
        }, seed: 7);
        rig.Script.AddQuery("chara", () => rig.Chara.ToJson());
        rig.Script.AddQuery("sound", () => rig.Gm.gamedata.soundData.ToJson());
        return rig.Run(Script(script)).Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r')).ToList();
    }

    [Fact]
    public void EachItemAtSkillLevelOneSpendsOneAndTheLastPressWithNoneLeftSpendsNothing()
    {
        var lines = Play("items-skill1.txt", 30, 1);
        Assert.Equal(new[] { "×1", "×1", "ITEM : CHICKEN BOMB", "×1", "ITEM : CAT WALL", "×0", "×0" }, lines.Take(7));
        var after = JsonDocument.Parse(lines[7]).RootElement;
        Assert.Equal((0, 1, 1), (after.GetProperty("item1").GetInt32(), after.GetProperty("item2").GetInt32(), after.GetProperty("item3").GetInt32()));
    }

    [Fact]
    public void StackedItemsAtLevelThreeTheMenuMidVolleyARestartAndTheWayBack()
    {
        var lines = Play("items-skill3.txt", 201, 3);
        Assert.Equal(new[]
        {
            "×1", "×1",
            "true", "QUALITY : HIGH", "QUALITY : NORMAL", "BGM : 3",
            "false", "×1",
            "episode001", "×1",
            "stage",
        }, lines.Take(11));
        var sound = JsonDocument.Parse(lines[11]).RootElement;
        Assert.False(sound.GetProperty("QUALITY").GetBoolean());
        Assert.Equal(3, sound.GetProperty("BGM").GetSingle());
    }
}
