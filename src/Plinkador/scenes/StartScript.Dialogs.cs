using System.Numerics;
using Plinkador.Core;
using Plinkador.Platform.Bridge;
using Plinkador.Platform.Tweening;

namespace Plinkador.Scenes;

// The privacy dialog, the update dialog and the links they open.
public sealed partial class StartScript
{
    DialogParts Welcome => new(welcomeDialog, welcomeDialogBg, welcomeDialogFrame);
    DialogParts UpdateParts => new(updateDialog, updateDialogBg, updateDialogFrame);

    public void OpenWelcomeDialog()
    {
        _welcomeClosing = false;
        DialogPopIn.Open(Welcome, DialogPopIn.BattleOpacity);
    }

    /// <summary>The privacy dialog's accept button: the frame flattens, then the fade to black starts while the dim clears.</summary>
    public void closeWelcomeDialog()
    {
        if (_welcomeClosing) return; // one accept, however fast the taps
        _welcomeClosing = true;
        Gm?.PlaySoundTap();
        welcomeDialogFrame.Scale(new Vector3(1, 0, 1), DialogPopIn.GrowSeconds).SetEase(Ease.OutSine).OnComplete(() =>
        {
            welcomeDialogBg.Fade(0f, DialogPopIn.FadeSeconds).OnComplete(() =>
            {
                welcomeDialog.SetActive(false);
                var gm = Gm;
                if (gm is null) return;
                gm.gamedata.charaData.consent = true;
                gm.gamedata.SaveData();
            });
            FadeOut();
        });
    }

    /// <summary>Opens the privacy policy in the browser.</summary>
    public void openPrivacy()
    {
        Gm?.PlaySoundTap();
        Engine.Services.Find<IPlatformBridge>()?.OpenUrl(LinkSettings.PrivacyPage);
    }

    public void OpenUpdateDialog()
    {
        updateText.Value = Gm?.GetText("update") ?? "";
        DialogPopIn.Open(UpdateParts, DialogPopIn.BattleOpacity);
    }

    /// <summary>Closing does not clear <see cref="update"/>: an old version stays on the title and can only get the new one.</summary>
    public void closeUpdateDialog() => DialogPopIn.Close(UpdateParts);

    public void openNewRelease()
    {
        Gm?.PlaySoundTap();
        Engine.Services.Find<IPlatformBridge>()?.OpenUrl(LinkSettings.UpdatePage);
    }
}
