using Plinkador.Art;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Hub;

// What a node tap opens: the lock dialog, the battle dialog with the stars already won, the peace
// dialog of a fully won node, and the boss dialog of a wandering monster.
public sealed partial class StageScript
{
    public DialogShell lockDialog = null!, peaceDialog = null!;
    public DialogShell battleDialog = null!;
    public Text battleDialogLevel = null!;
    public Image battleDialogStar1 = null!, battleDialogStar2 = null!, battleDialogStar3 = null!;
    public Sprite? startOff, startOn;
    public DialogShell bossDialog = null!;

    public void OpenLockDialog() => DialogPopIn.Open(lockDialog.Parts, BG_OPACITY);
    public void closeLockDialog() => DialogPopIn.Close(lockDialog.Parts);
    public void OpenPeaceDialog() => DialogPopIn.Open(peaceDialog.Parts, BG_OPACITY);
    public void closePeaceDialog() => DialogPopIn.Close(peaceDialog.Parts);

    public void OpenBattleDialog(int no, int star)
    {
        Gm?.PlaySoundTap();
        battleDialog.Title!.Value = "Place" + no;
        if (star is >= 1 and <= 4)
        {
            battleDialogStar1.Sprite = star > 1 ? startOn : startOff;
            battleDialogStar2.Sprite = star > 2 ? startOn : startOff;
            battleDialogStar3.Sprite = star > 3 ? startOn : startOff;
            battleDialogLevel.Value = "";
        }
        Chara.currentGameID = no;
        Chara.currentGameLevel = star;
        DialogPopIn.Open(battleDialog.Parts, BG_OPACITY, DialogSound.None);
    }

    public void closeBattleDialog() => DialogPopIn.Close(battleDialog.Parts);

    public void OpenBossDialog(int no, int star)
    {
        Gm?.PlaySoundTap();
        Chara.currentGameID = no;
        Chara.currentGameLevel = star;
        DialogPopIn.Open(bossDialog.Parts, BG_OPACITY, DialogSound.None);
    }

    public void closeBossDialog() => DialogPopIn.Close(bossDialog.Parts);

    public void startBattle() => StartFrom(battleDialog.Parts, boss: false);
    public void startBoss() => StartFrom(bossDialog.Parts, boss: true);
}
