using Plinkador.Art;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Hub;

// The hub's general-purpose dialogs: announcements with a picture (info), titled messages (general,
// general2 with one of 21 pictures) and the update notice; the guides are a concern of their own (Guides).
public sealed partial class StageScript
{
    public DialogShell infoDialog = null!;
    public GameObject infoContent1 = null!, infoContent2 = null!, infoContent3 = null!, infoContent4 = null!, infoContent5 = null!,
        infoContent6 = null!, infoContent7 = null!, infoContentPark = null!;

    public DialogShell generalDialog = null!;

    public DialogShell general2Dialog = null!;
    /// <summary>generalItem1 to generalItem21, in order.</summary>
    public List<GameObject> generalItems = new();

    public DialogShell updateDialog = null!;

    /// <summary>Set by the item roulette when a second spin is owed (roulettes); the second general dialog's close offers it.</summary>
    public bool chanceSpin;

    public void ShowInfo(string text, bool light, int type)
    {
        StartCoroutine(Typewriter.Type(infoDialog.Text!, text, infoDialog.Close!));
        var pictures = new[] { infoContent1, infoContent2, infoContent3, infoContent4, infoContent5, infoContent6, infoContent7 };
        foreach (var p in pictures) p.SetActive(false);
        infoContentPark.SetActive(false);
        if (type is >= 1 and <= 7) pictures[type - 1].SetActive(true);
        else if (type == 10) infoContentPark.SetActive(true);
        DialogPopIn.Open(infoDialog.Parts, BG_OPACITY, dialogSound: false, onGrowStart: () => Lights(light, infoDialog));
    }

    public void closeInfo() => CloseLit(infoDialog, entry.AfterInfo);

    public void ShowGeneral(string ttl, string text, bool light)
    {
        generalDialog.Title!.Value = ttl;
        StartCoroutine(Typewriter.Type(generalDialog.Text!, text, generalDialog.Close!));
        DialogPopIn.Open(generalDialog.Parts, BG_OPACITY, dialogSound: false, onGrowStart: () => Lights(light, generalDialog));
    }

    public void closeGeneral() => CloseLit(generalDialog, () =>
    {
        if (prepareReview) { prepareReview = false; OpenLoveDialog(); }
    });

    public void ShowGeneral2(string ttl, string text, int mode, bool light)
    {
        general2Dialog.Title!.Value = ttl;
        StartCoroutine(Typewriter.Type(general2Dialog.Text!, text, general2Dialog.Close!));
        for (int i = 0; i < generalItems.Count; i++) generalItems[i].SetActive(i + 1 == mode);
        DialogPopIn.Open(general2Dialog.Parts, BG_OPACITY, dialogSound: false, onGrowStart: () => Lights(light, general2Dialog));
    }

    public void closeGeneral2() => CloseLit(general2Dialog, () =>
    {
        if (chanceSpin) gift.OpenChance();
    });

    static void Lights(bool on, DialogShell d)
    {
        if (!on) return;
        d.Light1!.SetActive(true);
        d.Light2!.SetActive(true);
        d.Effect!.SetActive(true);
    }

    /// <summary>The standard close, with the lights switched off once the frame is flat, then a follow-up.</summary>
    static void CloseLit(DialogShell d, Action followUp) =>
        DialogPopIn.Close(d.Parts, () =>
        {
            d.Light1!.SetActive(false);
            d.Light2!.SetActive(false);
            d.Effect!.SetActive(false);
            followUp();
        });

    public void OpenUpdateDialog()
    {
        updateDialog.Text!.Value = Gm!.GetText("update");
        DialogPopIn.Open(updateDialog.Parts, BG_OPACITY);
    }

    public void closeUpdateDialog() => DialogPopIn.Close(updateDialog.Parts);
}
