using System.Collections;
using System.Numerics;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;
using Plinkador.Platform.Typeset;
using Plinkador.Platform.UI;

namespace Plinkador.Core;

/// <summary>
/// Types a dialog's text letter by letter, then pops in its buttons (next first, where there is
/// one, then close), at the player's text speed. Start it as a timed sequence at the moment the dialog opens.
/// </summary>
public static class Typewriter
{
    public const float StartWait = 0.6f;
    public const float PerCharacter = 0.1f;
    public const float EndWait = 0.4f;
    public const float ButtonGap = 1.2f;

    public static IEnumerator Type(Text label, string text, GameObject closeButton, GameObject? nextButton = null, bool clear = true)
    {
        if (clear) label.Value = "";
        closeButton.SetActive(false);
        nextButton?.SetActive(false);
        // a press while the dialog types shows the whole text and its buttons at once
        var hurry = label.Engine.Events.Hurry;
        hurry.Begin(label.GameObject);
        yield return new WaitForSeconds(StartWait);
        // characters as the player sees them: a combining mark or a surrogate pair is one step
        yield return TextPace.Type(label, text, PerCharacter, pressHurries: true);
        yield return TextPace.Pause(EndWait, label);
        if (nextButton != null)
        {
            PopButton(nextButton);
            yield return TextPace.Pause(ButtonGap, label);
        }
        hurry.Done(label.GameObject);
        PopButton(closeButton);
    }

    /// <summary>A button pops in from 0.7 with a small overshoot (how typed dialogs show their buttons).</summary>
    public static void PopButton(GameObject button)
    {
        button.SetActive(true);
        button.Transform.LocalScale = new Vector3(0.7f, 0.7f, 0f);
        button.Transform.Scale(Vector3.One, 0.5f).SetEase(Ease.OutBack);
    }
}
