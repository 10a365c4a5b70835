using Plinkador.Platform.UI;

namespace Plinkador.Battle;

// The item bar's three buttons.
public static partial class EpisodeSceneBuilder
{
    static void WireItems(EpisodeScript ep)
    {
        var items = ep.items;
        WireItem(items.fireSkill_1, items.magic1);
        WireItem(items.fireSkill_2, items.magic2);
        WireItem(items.fireSkill_3, items.magic3);
    }

    // the counter sits on its button
    static void WireItem(Action press, Text counter) =>
        counter.Transform.Parent!.GameObject.GetComponent<Button>()!.AddListener(press);
}
