using Plinkador.Core;
using System.Collections;
using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Battle;

// The typewriters of the result panel and the message box. A caller that yields one of them
// resumes when the whole text is shown.
public sealed partial class EpisodeScript
{
    public const float MessageTypeStep = 0.05f;

    /// <summary>Types the panel's title.</summary>
    public IEnumerator FinTTLHandler(string str) => resultCard.TypeTitle(str);

    /// <summary>Types the panel's body; "橙" turns the rest orange.</summary>
    public IEnumerator FinTextHandler(string str) => resultCard.TypeText(str);

    /// <summary>Types the panel's second body line; "橙" turns the rest orange.</summary>
    public IEnumerator FinTextHandler2(string str) => resultCard.TypeText2(str);

    /// <summary>Types into the message box, twice as fast as the panel.</summary>
    public IEnumerator AppearText(string str) => TextPace.Type(txt, str, MessageTypeStep, orangeMarker: false);
}
