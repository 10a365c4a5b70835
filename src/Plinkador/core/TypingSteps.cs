using System.Globalization;

namespace Plinkador.Core;

/// <summary>
/// What a typewriter shows after each step: one more character each time (a character as
/// the reader sees it, so a surrogate pair or an accent is never split).
/// </summary>
public static class TypingSteps
{
    /// <summary>Writers put this mark in a text to turn everything after it orange.</summary>
    public const string OrangeMarker = "橙";
    public const string OrangeOpen = "<color=#ff9900>";
    public const string OrangeClose = "</color>";

    /// <summary>The text shown after step 1, 2, ... up to the whole text.</summary>
    public static IEnumerable<string> Steps(string str, bool orangeMarker)
    {
        var e = StringInfo.GetTextElementEnumerator(str);
        while (e.MoveNext())
        {
            // a word-break mark (Thai) shows nothing: no step of its own
            if ((string)e.Current == "\u200B" && e.ElementIndex > 0) continue;
            string shown = str[..(e.ElementIndex + ((string)e.Current).Length)];
            yield return orangeMarker ? Colour(shown) : shown;
        }
    }

    /// <summary>From the marker on the shown text is orange; the marker itself shows nothing.</summary>
    public static string Colour(string shown) =>
        shown.Contains(OrangeMarker, StringComparison.Ordinal)
            ? shown.Replace(OrangeMarker, OrangeOpen, StringComparison.Ordinal) + OrangeClose
            : shown;
}
