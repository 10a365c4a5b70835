using Plinkador.Platform;

namespace Plinkador.Hub;

// Leaving the game for a web or store page.
public sealed partial class StageScript
{
    void OpenLink(string url) => Log.Write("OPEN LINK " + url);
}
