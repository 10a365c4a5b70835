using Plinkador.Core;
using Plinkador.Hub;
using Plinkador.Rig;

namespace Plinkador.Tests.Hub;

/// <summary>The game started in the hub over a record prepared by the test, with the map's shortcuts.</summary>
public sealed class HubFixture
{
    public static readonly DateTime DefaultServerTime = GameRig.DefaultServerTime;

    /// <param name="serverTime">The server's time in UTC (the device is in UTC too).</param>
    /// <param name="noServer">No server answers: the hub has no time.</param>
    public HubFixture(Action<CharaData>? prepare = null, int seed = 1, DateTime? serverTime = null, bool noServer = false) =>
        Rig = GameRig.Hub(prepare, seed, serverTime, noServer);

    /// <summary>The hub of a player past the tutorial, its entry skipped, the server's clock at <paramref name="serverTime"/>.</summary>
    public static HubFixture PastEntry(Action<CharaData>? prepare = null, int seed = 1, DateTime? serverTime = null)
    {
        var h = new HubFixture(c => { c.level0 = 1; prepare?.Invoke(c); }, seed, serverTime ?? DefaultServerTime);
        h.SkipEntry();
        return h;
    }

    public GameRig Rig { get; }
    public StageScript Stage => Rig.Stage;
    public CharaData Chara => Rig.Chara;
    public GameManager Gm => Rig.Gm;
    public Platform.Engine Engine => Rig.Engine;

    public void Seconds(double s) => Rig.Seconds(s);
    public void Tap(string name) => Rig.Tap(name);

    /// <summary>Past the entry: the cover has lifted and whatever the entry announced is closed again.</summary>
    public void SkipEntry() => Rig.SkipEntry();

    public LevelScript Node(int level) => Stage.levelList[level - 1].GetComponent<LevelScript>()!;
}
