using Plinkador.Platform;
using Plinkador.Platform.Bridge;
using Plinkador.Scenes;

namespace Plinkador.Hub;

// Leaving the game for a web page: the review page and the download page of a newer version.
public sealed partial class StageScript
{
    void OpenLink(string url)
    {
        if (Engine.Services.Find<IPlatformBridge>()?.OpenUrl(url) != true) Log.Write("could not open " + url);
    }

    static string ReviewPage => LinkSettings.ReviewPage;
    static string GamePage => LinkSettings.UpdatePage;
}
