namespace Plinkador.Core;

// Skill level-up operations; the table and the draw live in SkillTable and SkillDraw.
public sealed partial class GameData
{
    /// <summary>The weighted draw list of skill ids.</summary>
    public List<int> GetIDList() => SkillDraw.DrawList(charaData);

    /// <summary>True when a draw can raise a skill; the prize slot asks before taking the stars.</summary>
    public bool CanLevelup() => GetIDList().Count > 0;

    /// <summary>One skill id drawn uniformly from the draw list, or <see cref="SkillDraw.NoSkill"/> (-1) when it is empty.</summary>
    public int LevelupItemID() => SkillDraw.Pick(GetIDList(), _random);

    /// <summary>Raise the skill by one level, save, and return the level-up message; "ERROR" for an unknown id.</summary>
    public string GetAndLevelup(int id)
    {
        if (!SkillTable.IsId(id)) return "ERROR";
        ref int level = ref charaData.SkillLevels[id + 1];
        level++;
        SaveData();
        return SkillTable.LevelUpMessage(id, level);
    }

    // The value part of each skill's level-up message, at the skill's current (raised) level.
    public string LevelupSkill1Val() => SkillTable.ValueText(0, charaData.SkillLevels[1]);
    public string LevelupSkill2Val() => SkillTable.ValueText(1, charaData.SkillLevels[2]);
    public string LevelupSkill3Val() => SkillTable.ValueText(2, charaData.SkillLevels[3]);
    public string LevelupSkill4Val() => SkillTable.ValueText(3, charaData.SkillLevels[4]);
    public string LevelupSkill5Val() => SkillTable.ValueText(4, charaData.SkillLevels[5]);
    public string LevelupSkill6Val() => SkillTable.ValueText(5, charaData.SkillLevels[6]);
    public string LevelupSkill7Val() => SkillTable.ValueText(6, charaData.SkillLevels[7]);
    public string LevelupSkill8Val() => SkillTable.ValueText(7, charaData.SkillLevels[8]);
    public string LevelupSkill9Val() => SkillTable.ValueText(8, charaData.SkillLevels[9]);
    public string LevelupSkill10Val() => SkillTable.ValueText(9, charaData.SkillLevels[10]);
    public string LevelupSkill11Val() => SkillTable.ValueText(10, charaData.SkillLevels[11]);
    public string LevelupSkill12Val() => SkillTable.ValueText(11, charaData.SkillLevels[12]);
    public string LevelupSkill13Val() => SkillTable.ValueText(12, charaData.SkillLevels[13]);
    public string LevelupSkill14Val() => SkillTable.ValueText(13, charaData.SkillLevels[14]);
    public string LevelupSkill15Val() => SkillTable.ValueText(14, charaData.SkillLevels[15]);
    public string LevelupSkill16Val() => SkillTable.ValueText(15, charaData.SkillLevels[16]);
}
