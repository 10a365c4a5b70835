using Plinkador.Core;
using Plinkador.Hub;

namespace Plinkador.Rig;

// The hub: the game started in "stage" with a record prepared by the caller.
public sealed partial class GameRig
{
    /// <summary>A rig whose game starts in the hub; the start sequence has run when this returns.</summary>
    public static GameRig Hub(Action<CharaData>? edit = null, int seed = 1)
    {
        var rig = new GameRig(seed);
        rig.Boot(StageSceneBuilder.Name, edit);
        rig.Frames(2);
        return rig;
    }

    /// <summary>The hub's controller.</summary>
    public StageScript Stage => StageScript.Instance ?? throw new RigFailure("the hub is not loaded");
}
