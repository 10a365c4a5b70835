using System.Collections;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;
using Plinkador.Platform.UI;

namespace Plinkador.Scenes;

/// <summary>
/// A page of typed text with one button on (the story talk and the ending): the text appears letter
/// by letter, the button pops in 1.2 s after the last one, and the button fades the page out to the
/// root's next stage.
/// </summary>
public abstract class StoryPageScript : Component
{
    public const float ButtonWait = 1.2f;
    public const float CoverFadeSeconds = 0.6f;

    public Text txt = null!;
    public GameObject nextBtn = null!;
    public Image cover = null!;
    bool _leaving;

    /// <summary>Seconds between one letter and the next.</summary>
    protected abstract float PerCharacter { get; }

    protected static GameManager? Gm => GameManager.Instance;

    /// <summary>The typing sequence: one more letter each step, then the button.</summary>
    public IEnumerator AppearText(string str)
    {
        nextBtn.SetActive(false);
        // a press while the page types shows it whole and its button at once
        Engine.Events.Hurry.Begin(txt.GameObject);
        yield return TextPace.Type(txt, str, PerCharacter, pressHurries: true);
        yield return TextPace.Pause(ButtonWait, txt);
        Engine.Events.Hurry.Done(txt.GameObject);
        Typewriter.PopButton(nextBtn);
    }

    /// <summary>The next button: once, however fast the taps.</summary>
    public void nextScene()
    {
        if (_leaving) return;
        _leaving = true;
        Announce();
        cover.Fade(1f, CoverFadeSeconds).OnComplete(() => Gm?.NextStage());
    }

    /// <summary>The sound and the loading overlay as the page is left (each page has its own order).</summary>
    protected abstract void Announce();
}
