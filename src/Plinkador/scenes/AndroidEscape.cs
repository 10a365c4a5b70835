using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Bridge;
using Plinkador.Platform.UI;

namespace Plinkador.Scenes;

/// <summary>
/// The back key (Escape on the desktop) asks before the game quits. The question is the game's own
/// dialog: yes saves both records and ends the game (the window closes), no closes the question.
/// No is the question's back button, so Escape again answers it once the question is fully open.
/// </summary>
public sealed class AndroidEscape : Component
{
    public const string Title = "Hallow World";
    public const string Message = "アプリを終了しますか？";
    public const string Yes = "はい";
    public const string No = "いいえ";

    public bool IsExistAlert;
    public GameObject quitDialog = null!;
    public Image quitDialogBg = null!;
    public Transform quitDialogFrame = null!;
    /// <summary>When set, the question is asked only while nothing covers this (no dialog is over the scene).</summary>
    public GameObject? scene;
    bool _quitting;

    DialogParts Parts => new(quitDialog, quitDialogBg, quitDialogFrame);

    protected override void Update()
    {
        // a dialog's back button took the key, or the question is up or still folding away
        if (!Engine.Events.Focus.SceneBack || _quitting || IsExistAlert || quitDialog.ActiveSelf) return;
        if (scene != null && !Engine.Events.Reaches(scene)) return;
        IsExistAlert = true;
        DialogPopIn.Open(Parts, DialogPopIn.BattleOpacity);
    }

    public void answerYes()
    {
        if (!IsExistAlert || _quitting) return;
        _quitting = true;
        GameManager.Instance?.PlaySoundTap();
        if (GameManager.Instance?.gamedata is { } data)
        {
            data.SaveData();
            data.SaveSetting();
        }
        Engine.Services.Find<IPlatformBridge>()?.Quit();
        IsExistAlert = false;
    }

    public void answerNo()
    {
        if (!IsExistAlert || _quitting) return;
        IsExistAlert = false;
        DialogPopIn.Close(Parts);
    }
}
