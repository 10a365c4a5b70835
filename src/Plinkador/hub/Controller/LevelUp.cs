using System.Globalization;
using Plinkador.Art;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Hub;

/// <summary>What the level-up sheet asks of the hub: its skill notes and the prize slot it leads to.</summary>
public interface ILevelUpHost
{
    void ShowGeneral2(string ttl, string text, int mode, bool light);
    /// <summary>The prize slot's skill faces, hidden while the sheet opens.</summary>
    void HidePrizeFaces();
    /// <summary>The prize slot, opened once the sheet has closed.</summary>
    void SpinFrom(DialogParts levelupDialog);
}

/// <summary>
/// The level-up dialog: the sixteen skills with their levels and values, dimmed cards for shots not
/// owned, the info buttons and the way to the prize slot; and the level-up button's badge and tint.
/// </summary>
public sealed class LevelUp(ILevelUpHost host)
{
    public DialogShell levelupDialog = null!;
    /// <summary>levelText1 to levelText16 and levelValue1 to levelValue16, in draw-id order.</summary>
    public List<Text> levelTexts = new(), levelValues = new();
    /// <summary>The skill cards, in draw-id order; a card fades as a whole, picture and labels with it.</summary>
    public List<FadeGroup> prizeSelect = new();
    public GameObject kingBadge = null!;
    public Text kingBadgeNum = null!;
    public Image levelupButton = null!;
    /// <summary>The prize button's face, greyed while fewer than ten stars are held.</summary>
    public Image spinStartImage = null!;

    static readonly Color ActiveColor = new(1f, 1f, 1f, 1f);
    static readonly Color DisabledColor = new(0.55f, 0.55f, 0.6f, 1f);

    static GameManager? Gm => GameManager.Instance;
    static CharaData Chara => Gm!.gamedata.charaData;

    public void openLevelupDialog()
    {
        Gm?.PlaySoundTap();
        levelupDialog.Root.SetActive(true);
        host.HidePrizeFaces();
        Refresh();
        DialogPopIn.Open(levelupDialog.Parts, StageScript.BG_OPACITY, DialogSound.None);
    }

    public void closeLevelupDialog() => DialogPopIn.Close(levelupDialog.Parts);

    /// <summary>Shows every skill's level and value, the cards' dimming, the badge and the prize button's face.</summary>
    public void Refresh()
    {
        var c = Chara;
        for (int id = 0; id < SkillTable.Count; id++)
        {
            int level = SkillTable.Level(c, id);
            if (SkillSheet.Requirement(id) != -1) prizeSelect[id].Alpha = SkillSheet.CardOpacity(c, id);
            levelTexts[id].Value = SkillSheet.LevelText(id, level);
            levelValues[id].Value = SkillSheet.ValueText(id, level);
        }
        ShowBadge(c.star > 9);
        spinStartImage.Color = c.star > 9 ? Color.White : DisabledColor;
    }

    /// <summary>The level-up button: the badge with the draws the stars pay for and the active tint, or grey.</summary>
    public void ShowBadge(bool on)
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
        Gm?.PlaySoundTap();
        host.ShowGeneral2("SKILL", SkillSheet.InfoText(id, SkillTable.Level(Chara, id)), SkillSheet.InfoPicture(id), false);
    }

    /// <summary>The prize button: ten stars buy one level-up draw in the prize slot.</summary>
    public void spinStartFromLevelup()
    {
        if (Chara.star < PrizeSlot.Cost) return;
        host.SpinFrom(levelupDialog.Parts);
    }
}
