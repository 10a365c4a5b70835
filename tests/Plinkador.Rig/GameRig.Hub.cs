using Plinkador.Core;
using Plinkador.Hub;

namespace Plinkador.Rig;

// The hub: the game started in "stage" with a record prepared by the caller.
public sealed partial class GameRig
{
    /// <summary>
    /// A rig whose game starts in the hub; the start sequence has run when this returns. The server
    /// answers <paramref name="serverTime"/> (default <see cref="DefaultServerTime"/>), or nothing with <paramref name="noServer"/>.
    /// </summary>
    public static GameRig Hub(Action<CharaData>? edit = null, int seed = 1, DateTime? serverTime = null, bool noServer = false)
    {
        var rig = new GameRig(seed).ServeTime(noServer ? null : serverTime ?? DefaultServerTime);
        rig.Boot(StageSceneBuilder.Name, edit);
        rig.Frames(2);
        return rig;
    }

    /// <summary>Past the hub's entry: the cover has lifted and whatever the entry announced is closed again.</summary>
    public void SkipEntry()
    {
        Seconds(1.7);
        var stage = Stage;
        foreach (var d in new[] { stage.infoDialog.Root, stage.generalDialog.Root, stage.general2Dialog.Root, stage.guides.hintDialog.Root, stage.guides.hint2Dialog.Root, stage.guides.checkDialog.Root, stage.guides.guideDialog.Root })
            d.SetActive(false);
    }

    /// <summary>The hub's controller.</summary>
    public StageScript Stage => StageScript.Instance ?? throw new RigFailure("the hub is not loaded");
}
