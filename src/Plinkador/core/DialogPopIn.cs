using System.Numerics;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;
using Plinkador.Platform.UI;

namespace Plinkador.Core;

/// <summary>The sound a dialog plays when it starts to open or close.</summary>
public enum DialogSound { None, Tap, Hone, Levelup }

/// <summary>The three objects of a dialog: the root, the dimming background and the frame that grows.</summary>
public sealed record DialogParts(GameObject Root, Image Background, Transform Frame);

/// <summary>
/// The shared two-stage dialog animation: the background dims, then the frame grows open
/// vertically; closing flattens the frame, then clears the background and switches the dialog off.
/// </summary>
public static class DialogPopIn
{
    /// <summary>Background opacity of hub dialogs.</summary>
    public const float HubOpacity = 0.9f;
    /// <summary>Background opacity of battle dialogs and the start scene's welcome dialog.</summary>
    public const float BattleOpacity = 0.7f;
    public const float FadeSeconds = 0.3f;
    public const float GrowSeconds = 0.3f;

    static readonly Vector3 Flat = new(1, 0, 0);
    static readonly Vector3 FlatClosed = new(1, 0, 1);

    /// <summary>
    /// Pops a dialog in. <paramref name="dialogSound"/> false skips the sound when the frame starts to
    /// grow; <paramref name="onGrowStart"/> runs at that moment, <paramref name="onOpened"/> when it is fully open.
    /// </summary>
    public static void Open(DialogParts d, float opacity, DialogSound openSound = DialogSound.Tap, bool dialogSound = true,
        Action? onOpened = null, Action? onGrowStart = null, float growSeconds = GrowSeconds)
    {
        Play(openSound);
        Raise(d);
        d.Root.SetActive(true);
        d.Frame.LocalScale = Flat;
        d.Background.Fade(opacity, FadeSeconds).OnComplete(() =>
        {
            if (dialogSound) GameManager.Instance?.PlaySoundDialog();
            onGrowStart?.Invoke();
            var grow = d.Frame.Scale(Vector3.One, growSeconds).SetEase(Ease.OutSine);
            if (onOpened != null) grow.OnComplete(onOpened);
        });
    }

    /// <summary>Closes a dialog; a follow-up runs once the frame is flat, while the background clears.</summary>
    public static void Close(DialogParts d, Action? followUp = null, DialogSound closeSound = DialogSound.Tap)
    {
        Play(closeSound);
        d.Frame.Scale(FlatClosed, GrowSeconds).SetEase(Ease.OutSine).OnComplete(() =>
        {
            d.Background.Fade(0f, FadeSeconds).OnComplete(() => d.Root.SetActive(false));
            followUp?.Invoke();
        });
    }

    /// <summary>Closes towards a scene change: the background darkens fully, then <paramref name="then"/> runs.</summary>
    public static void CloseToBlack(DialogParts d, Action then, DialogSound closeSound = DialogSound.Tap)
    {
        Play(closeSound);
        d.Frame.Scale(FlatClosed, GrowSeconds).SetEase(Ease.OutSine).OnComplete(() =>
            d.Background.Fade(1f, FadeSeconds).OnComplete(then));
    }

    /// <summary>The settings panel opens with a quicker fade and activates its frame object too.</summary>
    public static void OpenSettings(DialogParts d, float opacity)
    {
        Play(DialogSound.Tap);
        Raise(d);
        d.Root.SetActive(true);
        d.Frame.GameObject.SetActive(true);
        d.Background.Fade(opacity, 0.2f).OnComplete(() =>
        {
            GameManager.Instance?.PlaySoundDialog();
            d.Frame.LocalScale = Flat;
            d.Frame.Scale(Vector3.One, 0.3f).SetEase(Ease.OutSine);
        });
    }

    public static void CloseSettings(DialogParts d)
    {
        Play(DialogSound.Tap);
        d.Frame.Scale(Flat, 0.4f).SetEase(Ease.OutQuint).OnComplete(() =>
            d.Background.Fade(0f, 0.4f).OnComplete(() =>
            {
                d.Root.SetActive(false);
                d.Frame.GameObject.SetActive(false);
            }));
    }

    /// <summary>A dialog that opens goes over the dialogs already open, where its scene keeps a dialog stack.</summary>
    static void Raise(DialogParts d) => DialogStack.Of(d.Root)?.Raise(d.Root);

    public static void Play(DialogSound sound)
    {
        if (sound == DialogSound.None) return;
        var gm = GameManager.Instance;
        if (gm is null) return;
        switch (sound)
        {
            case DialogSound.Tap: gm.PlaySoundTap(); break;
            case DialogSound.Hone: gm.PlaySoundHone(); break;
            case DialogSound.Levelup: gm.PlaySoundLevelup(); break;
        }
    }
}
