using Plinkador.Platform.UI;

namespace Plinkador.Battle;

// The item bar's three buttons.
public static partial class EpisodeSceneBuilder
{
    static void WireItems(EpisodeScript ep)
    {
        var buttons = new Action[] { ep.fireSkill_1, ep.fireSkill_2, ep.fireSkill_3 };
        var counters = new[] { ep.magic1, ep.magic2, ep.magic3 };
        for (int n = 0; n < 3; n++)
            counters[n].Transform.Parent!.GameObject.GetComponent<Button>()!.AddListener(buttons[n]);
    }
}
