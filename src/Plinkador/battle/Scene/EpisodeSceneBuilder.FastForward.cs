using System.Numerics;
using Plinkador.Platform;
using Plinkador.Platform.UI;
using static Plinkador.Art.UiKit;

namespace Plinkador.Battle;

// The fast-forward button beside the skip button, shown by the controller during a long volley.
public static partial class EpisodeSceneBuilder
{
    static void BuildFastForward(EpisodeScript ep, Transform c)
    {
        var button = Button("fastForward", c, new Vector3(790, 300, 0), new Vector2(170, 84), "button_blue", ">>", 40, Color.Hex("#3F9CFF"), outline: 3);
        button.AddListener(ep.toggleFastForward);
        ep.fastForwardText = button.Transform.GetChild(0).GameObject.GetComponent<Text>()!;
        ep.fastForward = button.GameObject.Hidden();
    }
}
