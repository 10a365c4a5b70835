using Plinkador.Platform.UI;

namespace Plinkador.Battle;

// Buttons of the opening and the result panel.
public static partial class EpisodeSceneBuilder
{
    static void WireTurns(EpisodeScript ep)
    {
        ep.resultCard.gamefinNext.GetComponent<Button>()?.AddListener(ep.nextStep);
    }
}
