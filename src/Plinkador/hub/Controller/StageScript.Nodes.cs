using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Hub;

// What a node tap opens: the lock dialog, the battle dialog with the stars already won, the peace
// dialog of a fully won node, and the boss dialog of a wandering monster.
public sealed partial class StageScript
{
    public GameObject lockDialog = null!, lockDialogFrame = null!;
    public Image lockDialogBg = null!;
    public Text lockedText = null!;
    public GameObject peaceDialog = null!, peaceDialogFrame = null!;
    public Image peaceDialogBg = null!;
    public Text peaceText = null!;
    public GameObject battleDialog = null!, battleDialogFrame = null!;
    public Image battleDialogBg = null!;
    public Text battleDialogNo = null!, battleDialogText = null!, battleDialogLevel = null!;
    public Image battleDialogStar1 = null!, battleDialogStar2 = null!, battleDialogStar3 = null!;
    public Sprite? startOff, startOn;
    public GameObject bossDialog = null!, bossDialogFrame = null!;
    public Image bossDialogBg = null!;
    public Text bossDialogTitle = null!, bossDialogText = null!;

    static DialogParts Parts(GameObject root, Image bg, GameObject frame) => new(root, bg, frame.Transform);

    public void openLockDialog() => DialogPopIn.Open(Parts(lockDialog, lockDialogBg, lockDialogFrame), BG_OPACITY);
    public void closeLockDialog() => DialogPopIn.Close(Parts(lockDialog, lockDialogBg, lockDialogFrame));
    public void openPeaceDialog() => DialogPopIn.Open(Parts(peaceDialog, peaceDialogBg, peaceDialogFrame), BG_OPACITY);
    public void closePeaceDialog() => DialogPopIn.Close(Parts(peaceDialog, peaceDialogBg, peaceDialogFrame));

    public void openBattleDialog(int no, int star)
    {
        Gm?.playSoundTap();
        battleDialogNo.Value = "Place" + no;
        if (star is >= 1 and <= 4)
        {
            battleDialogStar1.Sprite = star > 1 ? startOn : startOff;
            battleDialogStar2.Sprite = star > 2 ? startOn : startOff;
            battleDialogStar3.Sprite = star > 3 ? startOn : startOff;
            battleDialogLevel.Value = "";
        }
        Chara.currentGameID = no;
        Chara.currentGameLevel = star;
        DialogPopIn.Open(Parts(battleDialog, battleDialogBg, battleDialogFrame), BG_OPACITY, DialogSound.None);
    }

    public void closeBattleDialog() => DialogPopIn.Close(Parts(battleDialog, battleDialogBg, battleDialogFrame));

    public void openBossDialog(int no, int star)
    {
        Gm?.playSoundTap();
        Chara.currentGameID = no;
        Chara.currentGameLevel = star;
        DialogPopIn.Open(Parts(bossDialog, bossDialogBg, bossDialogFrame), BG_OPACITY, DialogSound.None);
    }

    public void closeBossDialog() => DialogPopIn.Close(Parts(bossDialog, bossDialogBg, bossDialogFrame));

    public void startBattle() => StartFrom(Parts(battleDialog, battleDialogBg, battleDialogFrame), boss: false);
    public void startBoss() => StartFrom(Parts(bossDialog, bossDialogBg, bossDialogFrame), boss: true);
}
