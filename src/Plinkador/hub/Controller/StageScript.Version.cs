using Plinkador.Core;
using Plinkador.Platform.Http;

namespace Plinkador.Hub;

// The minimum-version check at every hub entry: a game older than the server asks opens the update dialog.
public sealed partial class StageScript
{
    void StartVersionCheck()
    {
        StartCoroutine(VersionCheck.CheckVer(GameServerClient.For(Engine), VersionCheckCaller.Hub, OpenUpdateDialog));
    }
}
