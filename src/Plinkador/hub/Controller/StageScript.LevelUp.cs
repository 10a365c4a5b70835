using System.Globalization;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Hub;

// The level-up dialog: the sixteen skills with their levels and values, dimmed cards for shots not
// owned, the info buttons and the way to the prize slot; and the level-up button's badge and tint.
public sealed partial class StageScript
{
    public GameObject levelupDialog = null!, levelupDialogFrame = null!;
    public Image levelupDialogBg = null!;
    /// <summary>levelText1 to levelText16 and levelValue1 to levelValue16, in draw-id order.</summary>
    public List<Text> levelTexts = new(), levelValues = new();
    /// <summary>The skill cards, in draw-id order; a card fades as a whole, picture and labels with it.</summary>
    public List<FadeGroup> prizeSelect = new();
    public GameObject kingBadge = null!;
    public Text kingBadgeNum = null!;
    public Image levelupButton = null!;
    // the info buttons by skill number, as the scene names them
    public void callSkill1() => callSkill(0);
    public void callSkill2() => callSkill(1);
    public void callSkill3() => callSkill(2);
    public void callSkill4() => callSkill(3);
    public void callSkill5() => callSkill(4);
    public void callSkill6() => callSkill(5);
    public void callSkill7() => callSkill(6);
    public void callSkill8() => callSkill(7);
    public void callSkill9() => callSkill(8);
    public void callSkill10() => callSkill(9);
    public void callSkill11() => callSkill(10);
    public void callSkill12() => callSkill(11);
    public void callSkill13() => callSkill(12);
    public void callSkill14() => callSkill(13);
    public void callSkill15() => callSkill(14);
    public void callSkill16() => callSkill(15);

    /// <summary>The prize button's face, greyed while fewer than ten stars are held.</summary>
    public Image spinStartImage = null!;

    public float active_r = 1f, active_g = 1f, active_b = 1f, active_a = 1f;
    public float disable_r = 0.55f, disable_g = 0.55f, disable_b = 0.6f, disable_a = 1f;

    Color ActiveColor => new(active_r, active_g, active_b, active_a);
    Color DisabledColor => new(disable_r, disable_g, disable_b, disable_a);

    DialogParts LevelupParts => Parts(levelupDialog, levelupDialogBg, levelupDialogFrame);

    public void openLevelupDialog()
    {
        Gm?.playSoundTap();
        levelupDialog.SetActive(true);
        foreach (var face in kingSelect) face.SetActive(false);
        setLevelText();
        DialogPopIn.Open(LevelupParts, BG_OPACITY, DialogSound.None);
    }

    public void closeLevelupDialog() => DialogPopIn.Close(LevelupParts);

    public void setLevelText()
    {
        var c = Chara;
        for (int id = 0; id < SkillTable.Count; id++)
        {
            int level = SkillTable.Level(c, id);
            if (SkillSheet.Requirement(id) != -1) prizeSelect[id].Alpha = SkillSheet.CardOpacity(c, id);
            levelTexts[id].Value = SkillSheet.LevelText(id, level);
            levelValues[id].Value = SkillSheet.ValueText(id, level);
        }
        ShowKingBadge(c.star > 9);
        spinStartImage.Color = c.star > 9 ? Color.White : DisabledColor;
    }

    /// <summary>The level-up button: the badge with the draws the stars pay for and the active tint, or grey.</summary>
    void ShowKingBadge(bool on)
    {
        kingBadge.SetActive(on);
        if (on) kingBadgeNum.Value = (Chara.star / 10).ToString(CultureInfo.InvariantCulture);
        levelupButton.Color = on ? ActiveColor : DisabledColor;
        levelupButton.GameObject.SetActive(true);
    }

    /// <summary>The info button of a skill card, by draw id.</summary>
    public void callSkill(int id)
    {
        if (!SkillTable.IsId(id)) return;
        Gm?.playSoundTap();
        showGeneral2("SKILL", SkillSheet.InfoText(id, SkillTable.Level(Chara, id)), SkillSheet.InfoPicture(id), false);
    }

    /// <summary>The prize button: ten stars buy one level-up draw in the prize slot.</summary>
    public void spinStartFromLevelup()
    {
        if (Chara.star < PrizeCost) return;
        SpinStart(LevelupParts);
    }
}
