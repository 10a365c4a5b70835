using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Bridge;
using Plinkador.Platform.UI;

namespace Plinkador.Scenes;

/// <summary>
/// The back key (Escape on the desktop) asks before the game quits. The question is the game's own
/// dialog: yes saves both records and ends the game (the window closes), no closes the question.
/// Escape again while it is shown answers no, so the question can be asked again later.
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
    bool _quitting;

    DialogParts Parts => new(quitDialog, quitDialogBg, quitDialogFrame);

    protected override void Update()
    {
        if (!Engine.Input.GetKeyDown(Key.Escape) || _quitting) return;
        if (IsExistAlert)
        {
            // only once it has fully opened: a close mid-opening would be undone by the opening's end
            if (quitDialogFrame.LocalScale.Y >= 1f) answerNo();
            return;
        }
        IsExistAlert = true;
        DialogPopIn.Open(Parts, DialogPopIn.BattleOpacity);
    }

    public void answerYes()
    {
        if (!IsExistAlert || _quitting) return;
        _quitting = true;
        GameManager.Instance?.playSoundTap();
        if (GameManager.Instance?.gamedata is { } data)
        {
            data.saveData();
            data.saveSetting();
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
