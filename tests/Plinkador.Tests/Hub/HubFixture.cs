using System.Numerics;
using Plinkador.Core;
using Plinkador.Hub;
using Plinkador.Platform;
using Plinkador.Platform.Storage;
using Plinkador.Platform.UI;
using Plinkador.Tests.Root;

namespace Plinkador.Tests.Hub;

/// <summary>The root with a record prepared by the test, then the hub scene loaded as the game loads it.</summary>
public sealed class HubFixture
{
    public HubFixture(Action<CharaData>? prepare = null)
    {
        Root = new RootFixture();
        prepare?.Invoke(Root.Gm.gamedata.charaData);
        Root.Engine.Engine.Scenes.LoadScene(StageSceneBuilder.Name);
        Root.Engine.Frames(2);
        Stage = StageScript.Instance!;
    }

    public RootFixture Root { get; }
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
