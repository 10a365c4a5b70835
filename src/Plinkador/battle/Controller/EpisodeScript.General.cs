using System.Collections;
using System.Numerics;
using Plinkador.Art;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;
using Plinkador.Platform.UI;

namespace Plinkador.Battle;

// The battle's general dialog: a titled message (the revival, an ad error, the park bonus).
public sealed partial class EpisodeScript
{
    // the dialog and its OK button, assigned by the scene builder
    public DialogShell generalDialog = null!;
    public GameObject generalCloseBtn = null!;

    Coroutine? _generalTyping;
    bool _generalClosing;

    DialogParts GeneralParts => generalDialog.Parts;

    /// <summary>Opens the general dialog; <paramref name="light"/> adds the light effects.</summary>
    public void ShowGeneral(string ttl, string text, bool light)
    {
        _generalClosing = false;
        generalDialog.Background.RaycastTarget = true;
        generalDialog.Title!.Value = ttl;
        StopCoroutine(_generalTyping);
        // the dialog is switched on first so the typing runs on a live object
        generalDialog.Root.SetActive(true);
        _generalTyping = StartCoroutine(TextGeneral(text));
        DialogPopIn.Open(GeneralParts, DialogPopIn.BattleOpacity, DialogSound.Tap, dialogSound: false, onGrowStart: () =>
        {
            if (!light) return;
            generalDialog.Light1!.SetActive(true);
            generalDialog.Light2!.SetActive(true);
            generalDialog.Effect!.SetActive(true);
        });
    }

    public IEnumerator TextGeneral(string str)
    {
        generalDialog.Text!.Value = "";
        generalCloseBtn.SetActive(false);
        yield return new WaitForSeconds(0.6f);
        yield return TypeInto(generalDialog.Text!, str, 0.1f);
        yield return new WaitForSeconds(0.4f);
        Typewriter.PopButton(generalCloseBtn);
    }

    /// <summary>The general dialog's close button; closing the "RECOVERY" message ends a revival.</summary>
    public void closeGeneral()
    {
        if (_generalClosing || !generalDialog.Root.ActiveSelf) return;
        _generalClosing = true;
        Root.PlaySoundTap();
        OnGeneralClosing();
        bool resume = resumeCamera;
        float delay = 0f;
        if (resume)
        {
            StartCoroutine(CloseUpView(ResumeViewSeconds));
            delay = 0.4f;
        }
        generalDialog.Frame.Transform.Scale(new Vector3(1, 0, 1), 0.3f).SetEase(Ease.OutSine).SetDelay(delay).OnComplete(() =>
        {
            generalDialog.Light1!.SetActive(false);
            generalDialog.Light2!.SetActive(false);
            generalDialog.Effect!.SetActive(false);
            if (resumeCamera)
            {
                resumeCamera = false;
                ThawField();
                revival.UseUp();
                Phase.To(BattlePhase.Attacks);
            }
            // folded: the dialog under it (the support or revival offer) shows through and takes taps again
            generalDialog.Background.RaycastTarget = false;
            generalDialog.Background.Fade(0f, 0.3f).OnComplete(() =>
            {
                if (!_generalClosing) return; // shown again meanwhile
                generalDialog.Root.SetActive(false);
                _generalClosing = false;
            });
        });
    }

    /// <summary>The close button was pressed (the park result offers its next bonus at once).</summary>
    private partial void OnGeneralClosing();

    /// <summary>Types one more character (as the player sees characters) every <paramref name="perCharacter"/> seconds at the normal pace.</summary>
    static IEnumerator TypeInto(Text label, string str, float perCharacter) =>
        TextPace.Type(label, str, perCharacter);
}
