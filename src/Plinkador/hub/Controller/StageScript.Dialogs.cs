using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Hub;

// The hub's general-purpose dialogs: announcements with a picture (info), titled messages (general,
// general2 with one of 21 pictures), the guide that leads to the dialog that fixes a problem, the
// check dialog, two hints and the update notice.
public sealed partial class StageScript
{
    public GameObject infoDialog = null!, infoDialogFrame = null!, infoCloseBtn = null!, infoLight1 = null!, infoLight2 = null!, infoEffect = null!;
    public Image infoDialogBg = null!;
    public Text infoText = null!;
    public GameObject infoContent1 = null!, infoContent2 = null!, infoContent3 = null!, infoContent4 = null!, infoContent5 = null!,
        infoContent6 = null!, infoContent7 = null!, infoContentPark = null!;

    public GameObject generalDialog = null!, generalDialogFrame = null!, generalCloseBtn = null!, generalLight1 = null!, generalLight2 = null!, generalEffect = null!;
    public Image generalDialogBg = null!;
    public Text generalTTL = null!, generalText = null!;

    public GameObject general2Dialog = null!, general2DialogFrame = null!, general2CloseBtn = null!, general2Light1 = null!, general2Light2 = null!, general2Effect = null!;
    public Image general2DialogBg = null!;
    public Text general2TTL = null!, general2Text = null!;
    /// <summary>generalItem1 to generalItem21, in order.</summary>
    public List<GameObject> generalItems = new();

    public GameObject guideDialog = null!, guideDialogFrame = null!;
    public Image guideDialogBg = null!;
    public Text guideTtl = null!, guideText = null!, guideBtnText = null!;
    public int guideID = -1;

    public GameObject checkDialog = null!, checkDialogFrame = null!, checkCloseBtn = null!, checkNext = null!;
    public Image checkDialogBg = null!;
    public Text checkText = null!;

    public GameObject hintDialog = null!, hintDialogFrame = null!, hintCloseBtn = null!;
    public Image hintDialogBg = null!;
    public Text hintDialogText = null!;
    public GameObject hint2Dialog = null!, hint2DialogFrame = null!, hint2CloseBtn = null!;
    public Image hint2DialogBg = null!;
    public Text hint2DialogText = null!;

    public GameObject updateDialog = null!, updateDialogFrame = null!;
    public Image updateDialogBg = null!;
    public Text updateText = null!;

    /// <summary>Set by the item roulette when a second spin is owed (roulettes); the second general dialog's close offers it.</summary>
    public bool chanceSpin;

    DialogParts InfoParts => Parts(infoDialog, infoDialogBg, infoDialogFrame);
    DialogParts GeneralParts => Parts(generalDialog, generalDialogBg, generalDialogFrame);
    DialogParts General2Parts => Parts(general2Dialog, general2DialogBg, general2DialogFrame);
    DialogParts GuideParts => Parts(guideDialog, guideDialogBg, guideDialogFrame);
    DialogParts CheckParts => Parts(checkDialog, checkDialogBg, checkDialogFrame);

    public void showInfo(string text, bool light, int type)
    {
        StartCoroutine(Typewriter.Type(infoText, text, infoCloseBtn));
        var pictures = new[] { infoContent1, infoContent2, infoContent3, infoContent4, infoContent5, infoContent6, infoContent7 };
        foreach (var p in pictures) p.SetActive(false);
        infoContentPark.SetActive(false);
        if (type is >= 1 and <= 7) pictures[type - 1].SetActive(true);
        else if (type == 10) infoContentPark.SetActive(true);
        DialogPopIn.Open(InfoParts, BG_OPACITY, dialogSound: false, onGrowStart: () => Lights(light, infoLight1, infoLight2, infoEffect));
    }

    public void closeInfo() => CloseLit(InfoParts, infoLight1, infoLight2, infoEffect, AfterInfo);

    public void showGeneral(string ttl, string text, bool light)
    {
        generalTTL.Value = ttl;
        StartCoroutine(Typewriter.Type(generalText, text, generalCloseBtn));
        DialogPopIn.Open(GeneralParts, BG_OPACITY, dialogSound: false, onGrowStart: () => Lights(light, generalLight1, generalLight2, generalEffect));
    }

    public void closeGeneral() => CloseLit(GeneralParts, generalLight1, generalLight2, generalEffect, () =>
    {
        if (prepareReview) { prepareReview = false; openLoveDialog(); }
    });

    public void showGeneral2(string ttl, string text, int mode, bool light)
    {
        general2TTL.Value = ttl;
        StartCoroutine(Typewriter.Type(general2Text, text, general2CloseBtn));
        for (int i = 0; i < generalItems.Count; i++) generalItems[i].SetActive(i + 1 == mode);
        DialogPopIn.Open(General2Parts, BG_OPACITY, dialogSound: false, onGrowStart: () => Lights(light, general2Light1, general2Light2, general2Effect));
    }

    public void closeGeneral2() => CloseLit(General2Parts, general2Light1, general2Light2, general2Effect, () =>
    {
        if (chanceSpin) openChanceDialog();
    });

    static void Lights(bool on, GameObject a, GameObject b, GameObject effect)
    {
        if (!on) return;
        a.SetActive(true);
        b.SetActive(true);
        effect.SetActive(true);
    }

    /// <summary>The standard close, with the lights switched off once the frame is flat, then a follow-up.</summary>
    void CloseLit(DialogParts d, GameObject a, GameObject b, GameObject effect, Action followUp) =>
        DialogPopIn.Close(d, () =>
        {
            a.SetActive(false);
            b.SetActive(false);
            effect.SetActive(false);
            followUp();
        });

    public void openGuideDialog(string ttl, string text, int mode)
    {
        guideID = mode;
        switch (mode)
        {
            case 1: guideBtnText.Value = "STAMINA"; break;
            case 2: guideBtnText.Value = "GOLD"; break;
            case 3: guideBtnText.Value = "PRIZE"; break;
            case 4: guideBtnText.Value = "MISSION"; break;
            case 5: guideBtnText.Value = "GIFT"; break;
            case 6: guideBtnText.Value = "WIN BONUS"; break;
        }
        guideTtl.Value = ttl;
        guideText.Value = text;
        DialogPopIn.Open(GuideParts, BG_OPACITY);
    }

    public void closeGuideDialog() => DialogPopIn.Close(GuideParts);

    public void nextGuideDialog() => DialogPopIn.Close(GuideParts, () => GuideNext(guideID), DialogSound.None);

    /// <summary>Opens the dialog a guide leads to: 1 stamina, 3 level-up, 4 missions, 5 gift (when ready), 6 win sheet; 2 none.</summary>
    void GuideNext(int mode)
    {
        switch (mode)
        {
            case 1: openLifeDialog(); break;
            case 3: openLevelupDialog(); break;
            case 4: openMissionDialog(); break;
            case 5: if (giftable) openGiftDialog(); break;
            case 6: openWinDialog(); break;
        }
    }

    public void openCheckDialog(string str)
    {
        StartCoroutine(Typewriter.Type(checkText, str, checkCloseBtn, checkNext));
        DialogPopIn.Open(CheckParts, BG_OPACITY, DialogSound.None);
    }

    public void closeCheckDialog() => DialogPopIn.Close(CheckParts);

    /// <summary>The check dialog's next button: flattens without a sound, then opens the shot dialog.</summary>
    public void closeCheckOpenShotDialog() => DialogPopIn.Close(CheckParts, openShotDialog, DialogSound.None);

    public void openHintDialog()
    {
        Gm?.playSoundTap();
        StartCoroutine(Typewriter.Type(hintDialogText, Gm!.getText("hinta"), hintCloseBtn));
        DialogPopIn.Open(Parts(hintDialog, hintDialogBg, hintDialogFrame), BG_OPACITY, DialogSound.None);
    }

    public void closeHintDialog() => DialogPopIn.Close(Parts(hintDialog, hintDialogBg, hintDialogFrame));

    public void openHint2Dialog()
    {
        Gm?.playSoundTap();
        StartCoroutine(Typewriter.Type(hint2DialogText, Gm!.getText("hintb"), hint2CloseBtn));
        DialogPopIn.Open(Parts(hint2Dialog, hint2DialogBg, hint2DialogFrame), BG_OPACITY, DialogSound.None);
    }

    public void closeHint2Dialog() => DialogPopIn.Close(Parts(hint2Dialog, hint2DialogBg, hint2DialogFrame));

    public void openUpdateDialog()
    {
        updateText.Value = Gm!.getText("update");
        DialogPopIn.Open(Parts(updateDialog, updateDialogBg, updateDialogFrame), BG_OPACITY);
    }

    public void closeUpdateDialog() => DialogPopIn.Close(Parts(updateDialog, updateDialogBg, updateDialogFrame));
}
