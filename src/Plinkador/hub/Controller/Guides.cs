using System.Collections;
using Plinkador.Art;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Hub;

/// <summary>Where the guides lead: the dialog that fixes what the guide names, and the shot dialog of the check.</summary>
public interface IGuideHost
{
    /// <summary>1 stamina, 3 level-up, 4 missions, 5 gift (when ready), 6 win sheet; 2 none.</summary>
    void OpenGuided(int mode);
    void OpenShotDialog();
}

/// <summary>
/// The hub's guides: the guide that leads to the dialog that fixes a problem, the check that leads to
/// the shot dialog, and the two hints. <paramref name="run"/> plays their typing on the hub.
/// </summary>
public sealed class Guides(IGuideHost host, Func<IEnumerator, Coroutine> run)
{
    public DialogShell guideDialog = null!;
    public Text guideBtnText = null!;
    public DialogShell checkDialog = null!;
    public GameObject checkNext = null!;
    public DialogShell hintDialog = null!, hint2Dialog = null!;

    /// <summary>What the open guide leads to; -1 before the first.</summary>
    public int GuideMode { get; private set; } = -1;

    static GameManager? Gm => GameManager.Instance;

    public void OpenGuide(string ttl, string text, int mode)
    {
        GuideMode = mode;
        switch (mode)
        {
            case 1: guideBtnText.Value = "STAMINA"; break;
            case 2: guideBtnText.Value = "GOLD"; break;
            case 3: guideBtnText.Value = "PRIZE"; break;
            case 4: guideBtnText.Value = "MISSION"; break;
            case 5: guideBtnText.Value = "GIFT"; break;
            case 6: guideBtnText.Value = "WIN BONUS"; break;
        }
        guideDialog.Title!.Value = ttl;
        guideDialog.Text!.Value = text;
        DialogPopIn.Open(guideDialog.Parts, StageScript.BG_OPACITY);
    }

    public void closeGuideDialog() => DialogPopIn.Close(guideDialog.Parts);

    public void nextGuideDialog() => DialogPopIn.Close(guideDialog.Parts, () => host.OpenGuided(GuideMode), DialogSound.None);

    public void OpenCheck(string str)
    {
        run(Typewriter.Type(checkDialog.Text!, str, checkDialog.Close!, checkNext));
        DialogPopIn.Open(checkDialog.Parts, StageScript.BG_OPACITY, DialogSound.None);
    }

    public void closeCheckDialog() => DialogPopIn.Close(checkDialog.Parts);

    /// <summary>The check dialog's next button: flattens without a sound, then opens the shot dialog.</summary>
    public void closeCheckOpenShotDialog() => DialogPopIn.Close(checkDialog.Parts, host.OpenShotDialog, DialogSound.None);

    public void OpenHint() => ShowHint(hintDialog, "hinta");
    public void closeHintDialog() => DialogPopIn.Close(hintDialog.Parts);
    public void OpenHint2() => ShowHint(hint2Dialog, "hintb");
    public void closeHint2Dialog() => DialogPopIn.Close(hint2Dialog.Parts);

    void ShowHint(DialogShell hint, string key)
    {
        Gm?.PlaySoundTap();
        run(Typewriter.Type(hint.Text!, Gm!.GetText(key), hint.Close!));
        DialogPopIn.Open(hint.Parts, StageScript.BG_OPACITY, DialogSound.None);
    }
}
