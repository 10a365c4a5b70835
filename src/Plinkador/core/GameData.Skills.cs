namespace Plinkador.Core;

// Skill level-up operations; the table and the draw live in SkillTable and SkillDraw.
public sealed partial class GameData
{
    /// <summary>The weighted draw list of skill ids.</summary>
    public List<int> getIDLIST() => SkillDraw.DrawList(charaData);

    /// <summary>True when a draw can raise a skill; the prize slot asks before taking the stars.</summary>
    public bool canLevelup() => getIDLIST().Count > 0;

    /// <summary>One skill id drawn uniformly from the draw list, or <see cref="SkillDraw.NoSkill"/> (-1) when it is empty.</summary>
    public int levelupItemID() => SkillDraw.Pick(getIDLIST(), _random);

    /// <summary>Raise the skill by one level, save, and return the level-up message; "ERROR" for an unknown id.</summary>
    public string getAndLevelup(int id)
    {
        if (!SkillTable.IsId(id)) return "ERROR";
        ref int level = ref charaData.SkillLevels[id + 1];
        level++;
        saveData();
        return SkillTable.LevelUpMessage(id, level);
    }

    // The value part of each skill's level-up message, at the skill's current (raised) level.
    public string levelupSkill1Val() => SkillTable.ValueText(0, charaData.SkillLevels[1]);
    public string levelupSkill2Val() => SkillTable.ValueText(1, charaData.SkillLevels[2]);
    public string levelupSkill3Val() => SkillTable.ValueText(2, charaData.SkillLevels[3]);
    public string levelupSkill4Val() => SkillTable.ValueText(3, charaData.SkillLevels[4]);
    public string levelupSkill5Val() => SkillTable.ValueText(4, charaData.SkillLevels[5]);
    public string levelupSkill6Val() => SkillTable.ValueText(5, charaData.SkillLevels[6]);
    public string levelupSkill7Val() => SkillTable.ValueText(6, charaData.SkillLevels[7]);
    public string levelupSkill8Val() => SkillTable.ValueText(7, charaData.SkillLevels[8]);
    public string levelupSkill9Val() => SkillTable.ValueText(8, charaData.SkillLevels[9]);
    public string levelupSkill10Val() => SkillTable.ValueText(9, charaData.SkillLevels[10]);
    public string levelupSkill11Val() => SkillTable.ValueText(10, charaData.SkillLevels[11]);
    public string levelupSkill12Val() => SkillTable.ValueText(11, charaData.SkillLevels[12]);
    public string levelupSkill13Val() => SkillTable.ValueText(12, charaData.SkillLevels[13]);
    public string levelupSkill14Val() => SkillTable.ValueText(13, charaData.SkillLevels[14]);
    public string levelupSkill15Val() => SkillTable.ValueText(14, charaData.SkillLevels[15]);
    public string levelupSkill16Val() => SkillTable.ValueText(15, charaData.SkillLevels[16]);
}
