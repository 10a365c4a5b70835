using Plinkador.Core;
using Plinkador.Hub;
using Plinkador.Rig;

namespace Plinkador.Tests.Hub;

/// <summary>The game started in the hub over a record prepared by the test, with the map's shortcuts.</summary>
public sealed class HubFixture
{
    public HubFixture(Action<CharaData>? prepare = null, int seed = 1) => Rig = GameRig.Hub(prepare, seed);

    public GameRig Rig { get; }
    public StageScript Stage => Rig.Stage;
    public CharaData Chara => Rig.Chara;
    public GameManager Gm => Rig.Gm;
    public Platform.Engine Engine => Rig.Engine;

    public void Seconds(double s) => Rig.Seconds(s);
    public void Tap(string name) => Rig.Tap(name);

    /// <summary>Past the entry: the cover has lifted and whatever the entry announced is closed again.</summary>
    public void SkipEntry()
    {
        Seconds(1.7);
        foreach (var d in new[] { Stage.infoDialog, Stage.generalDialog, Stage.general2Dialog, Stage.hintDialog, Stage.hint2Dialog, Stage.checkDialog, Stage.guideDialog })
            d.SetActive(false);
    }

    public LevelScript Node(int level) => Stage.levelList[level - 1].GetComponent<LevelScript>()!;
}
