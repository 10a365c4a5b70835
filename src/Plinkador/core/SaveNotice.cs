using System.Numerics;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;
using Plinkador.Platform.UI;

namespace Plinkador.Core;

/// <summary>
/// The root's notice about the save: shown above every scene when the stored progress could not
/// be read, or when a save could not reach the disk. The player taps OK and plays on. A second
/// notice that arrives while one is open follows it instead of covering it.
/// </summary>
public sealed class SaveNotice : Component
{
    public GameObject saveNoticeDialog = null!;
    public Image saveNoticeBackground = null!;
    public Transform saveNoticeFrame = null!;
    public Text saveNoticeTitle = null!;
    public Text saveNoticeText = null!;
    public Text saveNoticePath = null!;

    readonly Queue<(string Body, string Path)> _waiting = new();
    bool _open;

    DialogParts Parts => new(saveNoticeDialog, saveNoticeBackground, saveNoticeFrame);

    public bool IsOpen => _open;

    /// <summary>Show a notice: its text and the path it is about (shown on a line of its own).</summary>
    public void Show(string body, string path)
    {
        if (_open)
        {
            _waiting.Enqueue((body, path));
            return;
        }
        _open = true;
        Fill(body, path);
        DialogPopIn.Open(Parts, DialogPopIn.BattleOpacity);
    }

    /// <summary>The OK button.</summary>
    public void closeSaveNotice()
    {
        if (!_open) return;
        if (_waiting.TryDequeue(out var next))
        {
            // the dim stays: only the frame flattens and grows again with the next text
            DialogPopIn.Play(DialogSound.Tap);
            saveNoticeFrame.Scale(new Vector3(1, 0, 1), DialogPopIn.GrowSeconds).SetEase(Ease.OutSine).OnComplete(() =>
            {
                Fill(next.Body, next.Path);
                saveNoticeFrame.Scale(Vector3.One, DialogPopIn.GrowSeconds).SetEase(Ease.OutSine);
            });
            return;
        }
        _open = false;
        DialogPopIn.Close(Parts);
    }

    void Fill(string body, string path)
    {
        var gm = GameManager.Instance;
        saveNoticeTitle.Value = gm?.GetText("savetitle") ?? "";
        saveNoticeText.Value = body;
        saveNoticePath.Value = path;
    }
}
