using System.Numerics;
using Plinkador.Core;
using Plinkador.Hub;
using Plinkador.Platform;
using Plinkador.Platform.Http;
using Plinkador.Platform.Storage;
using Plinkador.Platform.UI;
using Plinkador.Tests.Root;

namespace Plinkador.Tests.Hub;

/// <summary>The root with a record prepared by the test, then the hub scene loaded as the game loads it.</summary>
public sealed class HubFixture
{
    /// <summary>The server's clock when the hub asks for it, unless a test says otherwise.</summary>
    public static readonly DateTime DefaultServerTime = new(2026, 12, 23, 10, 0, 0, DateTimeKind.Utc);

    /// <param name="serverTime">The server's time (UTC; the device's zone is UTC too); null: no server answers.</param>
    public HubFixture(Action<CharaData>? prepare = null, DateTime? serverTime = null, bool noServer = false)
    {
        Root = new RootFixture();
        var engine = Root.Engine.Engine;
        Http = new FakeHttpGet();
        var at = serverTime ?? DefaultServerTime;
        Http.Answer(GameServerClient.TimePath, noServer ? FakeReply.NetworkError()
            : FakeReply.Text(((long)(at - DateTime.UnixEpoch).TotalSeconds).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Http.Answer(GameServerClient.VersionPath, FakeReply.Text("1.0.0"));
        engine.Services.Set(new GameServerClient(Http, new Uri("https://game.test/")));
        engine.Services.Set<ITimeDevice>(new UtcDevice(() => engine.Time.RealtimeSinceStartup));
        prepare?.Invoke(Root.Gm.gamedata.charaData);
        Root.Engine.Engine.Scenes.LoadScene(StageSceneBuilder.Name);
        Root.Engine.Frames(2);
        Stage = StageScript.Instance!;
    }

    public RootFixture Root { get; }
    public FakeHttpGet Http { get; }
    public StageScript Stage { get; }
    public CharaData Chara => Root.Gm.gamedata.charaData;
    public Platform.Engine Engine => Root.Engine.Engine;

    public void Seconds(double s) => Root.Engine.Seconds(s);

    public GameObject Find(string name) =>
        Engine.Scenes.LiveScenes().SelectMany(s => s.AllObjects()).FirstOrDefault(g => g.Name == name && g.ActiveInHierarchy)
        ?? throw new InvalidOperationException($"no shown object named {name}");

    /// <summary>A finger down and up at the centre of the named object, through the event system.</summary>
    public void Tap(string name)
    {
        var w = Find(name).Transform.Position;
        var at = new Vector2(w.X, w.Y);
        Engine.Input.QueuePointer(new PointerInput(PointerAction.Down, at));
        Engine.Input.QueuePointer(new PointerInput(PointerAction.Up, at));
        Root.Engine.Frames(1);
    }

    /// <summary>Brings a node into view the way the entry does, so it can be tapped.</summary>
    public void Show(int level) { Stage.Focus(level - 1); Root.Engine.Frames(1); }

    public LevelScript Node(int level) => Stage.levelList[level - 1].GetComponent<LevelScript>()!;
}

/// <summary>
/// A device in UTC whose clock ticks in whole seconds of game time, so the hub's date is the
/// server's answer plus whole seconds and a refresh's countdown can be checked to the second.
/// </summary>
public sealed class UtcDevice(Func<double> seconds) : ITimeDevice
{
    public double SecondsSinceLaunch => Math.Floor(seconds());
    public TimeZoneInfo LocalZone => TimeZoneInfo.Utc;
}
