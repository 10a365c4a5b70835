using System.Collections;
using System.Numerics;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;
using Plinkador.Platform.UI;

namespace Plinkador.Battle;

// The battle's general dialog: a titled message (the revival, an ad error, the park bonus).
public sealed partial class EpisodeScript
{
    // general dialog objects, assigned by the scene builder
    public GameObject generalDialog = null!, generalDialogFrame = null!;
    public Image generalDialogBg = null!;
    public Text generalTTL = null!, generalText = null!;
    public GameObject generalLight1 = null!, generalLight2 = null!, generalEffect = null!;
    public GameObject generalCloseBtn = null!;

    Coroutine? _generalTyping;
    bool _generalClosing;

    DialogParts GeneralParts => new(generalDialog, generalDialogBg, generalDialogFrame.Transform);

    /// <summary>Opens the general dialog; <paramref name="light"/> adds the light effects.</summary>
    public void ShowGeneral(string ttl, string text, bool light)
    {
        _generalClosing = false;
        generalDialogBg.RaycastTarget = true;
        generalTTL.Value = ttl;
        StopCoroutine(_generalTyping);
        // the dialog is switched on first so the typing runs on a live object
        generalDialog.SetActive(true);
        _generalTyping = StartCoroutine(TextGeneral(text));
        DialogPopIn.Open(GeneralParts, DialogPopIn.BattleOpacity, DialogSound.Tap, dialogSound: false, onGrowStart: () =>
        {
            if (!light) return;
            generalLight1.SetActive(true);
            generalLight2.SetActive(true);
            generalEffect.SetActive(true);
        });
    }

    public IEnumerator TextGeneral(string str)
    {
        generalText.Value = "";
        generalCloseBtn.SetActive(false);
        yield return new WaitForSeconds(0.6f);
        yield return TypeInto(generalText, str, 0.1f);
        yield return new WaitForSeconds(0.4f);
        Typewriter.PopButton(generalCloseBtn);
    }

    /// <summary>The general dialog's close button; closing the "RECOVERY" message ends a revival.</summary>
    public void closeGeneral()
    {
        if (_generalClosing || !generalDialog.ActiveSelf) return;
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
        generalDialogFrame.Transform.Scale(new Vector3(1, 0, 1), 0.3f).SetEase(Ease.OutSine).SetDelay(delay).OnComplete(() =>
        {
            generalLight1.SetActive(false);
            generalLight2.SetActive(false);
            generalEffect.SetActive(false);
            if (resumeCamera)
            {
                resumeCamera = false;
                ThawField();
                revival.UseUp();
                Phase.To(BattlePhase.Attacks);
            }
            // folded: the dialog under it (the support or revival offer) shows through and takes taps again
            generalDialogBg.RaycastTarget = false;
            generalDialogBg.Fade(0f, 0.3f).OnComplete(() =>
            {
                if (!_generalClosing) return; // shown again meanwhile
                generalDialog.SetActive(false);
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
