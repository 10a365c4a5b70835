using Plinkador.Core;
using Plinkador.Hub;
using Plinkador.Platform.Http;
using Plinkador.Rig;

namespace Plinkador.Tests.Hub;

/// <summary>The hub with a server that answers the time, so the gift and item clocks can run out.</summary>
public sealed class RouletteFixture
{
    public RouletteFixture(Action<CharaData>? prepare = null, int seed = 1)
    {
        Rig = new GameRig(seed);
        var http = new FakeHttpGet()
            .Answer(GameServerClient.VersionPath, FakeReply.Text("1.0.0"))
            .Answer(GameServerClient.TimePath, FakeReply.Text("1700000000"));
        Rig.Engine.Services.Set(new GameServerClient(http, new Uri("http://127.0.0.1:9/")));
        Rig.Boot(StageSceneBuilder.Name, c => { c.level0 = 1; prepare?.Invoke(c); });
        Rig.Frames(2);
        Rig.Seconds(1.7);
        foreach (var d in new[] { Stage.infoDialog, Stage.generalDialog, Stage.general2Dialog, Stage.hintDialog, Stage.hint2Dialog, Stage.checkDialog, Stage.guideDialog })
            d.SetActive(false);
    }

    public GameRig Rig { get; }
    public StageScript Stage => Rig.Stage;
    public CharaData Chara => Rig.Chara;
    public void Seconds(double s) => Rig.Seconds(s);
    public void Tap(string name) => Rig.Tap(name);
}
