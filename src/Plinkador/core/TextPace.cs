using System.Collections;
using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Core;

/// <summary>How fast typed texts appear: the game's own pace, three times as fast, or all at once.</summary>
public enum TextSpeed { Normal = 0, Fast = 1, Instant = 2 }

/// <summary>
/// The text-speed setting as every typewriter follows it: the wait per character and the steps shown.
/// The waits around a text (before its buttons pop in) shrink with it, so a returning player is not held.
/// </summary>
public static class TextPace
{
    public const float FastFactor = 3f;

    /// <summary>The stored value (the settings record's TEXTSPEED) as a speed; anything unknown is normal.</summary>
    public static TextSpeed Read(int stored) => stored is (int)TextSpeed.Fast or (int)TextSpeed.Instant ? (TextSpeed)stored : TextSpeed.Normal;

    /// <summary>The setting's next value, as its button steps through them.</summary>
    public static TextSpeed Next(TextSpeed speed) => (TextSpeed)(((int)speed + 1) % 3);

    /// <summary>The settings row's label.</summary>
    public static string Caption(TextSpeed speed) => "TEXT : " + speed switch
    {
        TextSpeed.Fast => "FAST",
        TextSpeed.Instant => "INSTANT",
        _ => "NORMAL",
    };

    /// <summary>A wait of the typing (per character, or before a button) at this speed.</summary>
    public static float Wait(float normal, TextSpeed speed) => speed switch
    {
        TextSpeed.Fast => normal / FastFactor,
        TextSpeed.Instant => 0f,
        _ => normal,
    };

    /// <summary>What the typewriter shows in turn: every step, or at once the whole text.</summary>
    public static IEnumerable<string> Steps(string str, bool orangeMarker, TextSpeed speed)
    {
        var steps = TypingSteps.Steps(str, orangeMarker);
        return speed == TextSpeed.Instant ? steps.TakeLast(1) : steps;
    }

    /// <summary>The player's setting; normal until the root and its records are there.</summary>
    public static TextSpeed Current => GameManager.Instance is { } gm ? Read(gm.gamedata.soundData.TEXTSPEED) : TextSpeed.Normal;

    /// <summary>
    /// Types <paramref name="str"/> into the label at the player's speed; <paramref name="perCharacter"/> is the normal pace.
    /// With <paramref name="pressHurries"/> (the label's typing begun with <see cref="TypingHurry.Begin"/>) a press while it types
    /// shows the rest at once.
    /// </summary>
    public static IEnumerator Type(Text label, string str, float perCharacter, bool orangeMarker = false, bool pressHurries = false)
    {
        var speed = Current;
        float wait = Wait(perCharacter, speed);
        foreach (var shown in Steps(str, orangeMarker, speed))
        {
            if (pressHurries && Hurried(label))
            {
                label.Value = orangeMarker ? TypingSteps.Colour(str) : str;
                yield break;
            }
            label.Value = orangeMarker ? shown : HoldPlace(label.RichText, shown, str);
            if (wait > 0) yield return pressHurries ? Hold(label, wait) : new WaitForSeconds(wait);
        }
    }

    /// <summary>A press has hurried the typing in the label (it goes on this frame).</summary>
    static bool Hurried(Text label) => label.Engine.Events.Hurry.Typing(label.GameObject);

    /// <summary>A wait of <paramref name="seconds"/> that a press hurrying the label's typing ends early.</summary>
    static WaitUntil Hold(Text label, float seconds)
    {
        var clock = label.Engine.Time;
        double wake = clock.Time + seconds;
        return new WaitUntil(() => Hurried(label) || clock.Time >= wake - GameClock.Epsilon);
    }

    /// <summary>
    /// A text is typed into its final place: the rest of it is laid out too, but invisible, so the words
    /// written so far stay where they are (its lines are wrapped, balanced and shrunk as the whole text's),
    /// and right to left the last letter already joins the next one.
    /// </summary>
    public static string HoldPlace(bool richText, string shown, string full) =>
        richText && shown.Length < full.Length && full.IndexOf('<') < 0
            ? shown + "<color=#00000000>" + full[shown.Length..] + "</color>"
            : shown;

    /// <summary>A wait around typing (before a button pops in) at the player's speed.</summary>
    public static WaitForSeconds Pause(float normal) => new(Wait(normal, Current));

    /// <summary>
    /// A wait around the label's typing that a press hurries: at the player's speed, and none at all once
    /// a press has hurried it (a frame, as any wait of nothing).
    /// </summary>
    public static object Pause(float normal, Text label)
    {
        float seconds = Wait(normal, Current);
        return seconds <= 0 || Hurried(label) ? new WaitForSeconds(0) : Hold(label, seconds);
    }
}
