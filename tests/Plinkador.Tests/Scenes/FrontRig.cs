using System.Numerics;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Bridge;
using Plinkador.Platform.Http;
using Plinkador.Platform.Storage;
using Plinkador.Platform.UI;
using Plinkador.Scenes;
using Plinkador.Sound;
using Plinkador.Rig;

namespace Plinkador.Tests.Scenes;

/// <summary>
/// The game's scenes over an in-memory store, a scripted web server and a recording bridge, started at
/// a scene as the host starts it; taps go through the event system at an object's centre.
/// </summary>
public sealed class FrontRig
{
    public FrontRig(Action<CharaData>? record = null, string minimumVersion = "1.0.0", bool serverUp = true, bool withTutorial = false)
    {
        var store = new MemoryKeyValueStore();
        if (record != null)
        {
            var c = new CharaData();
            record(c);
            store.Set(GameData.CharaKey, c.ToJson());
        }
        Rig = new GameRig(store: store, texts: null);
        if (serverUp) Http.Answer(GameServerClient.VersionPath, FakeReply.Text(minimumVersion)).Answer(GameServerClient.TimePath, FakeReply.Text("1700000000"));
        else Http.Answer(GameServerClient.VersionPath, FakeReply.NetworkError()).Answer(GameServerClient.TimePath, FakeReply.NetworkError());
        E.Services.Set(new GameServerClient(Http, new Uri("http://127.0.0.1:9/")));
        E.Services.Set<IPlatformBridge>(Bridge);
        // the scenes' tunes as short silences, so the music a scene starts can be checked
        // and the effects, so the sounds played can be counted
        Rig.StandInClips([.. new[] { "audio/anime/promotion_003", TalkScript.Music, EndingScript.Music }, .. EffectClips.Table.Select(e => e.Path)]);
        Rig.BootRoot();
        // a stand-in tutorial, for the routes that need one
        if (withTutorial) E.Scenes.Register(StartRoute.TutorialScene, _ => new GameObject("tutorialStandIn"));
    }

    public GameRig Rig { get; }
    public Platform.Engine E => Rig.Engine;
    public MemoryKeyValueStore Store => Rig.Store;
    public FakeHttpGet Http => Rig.Http;
    public RecordingBridge Bridge { get; } = new();
    public GameManager Gm => GameManager.Instance!;
    public CharaData Chara => Gm.gamedata.charaData;
    public string? Scene => E.Scenes.ActiveScene?.Name;

    public FrontRig Open(string scene)
    {
        E.Scenes.LoadScene(scene);
        Rig.Frames(1);
        return this;
    }

    public T Find<T>() where T : Component =>
        E.Scenes.LiveScenes().SelectMany(s => s.AllObjects()).Select(g => g.GetComponent<T>()).First(c => c != null)!;

    public GameObject Object(string name) =>
        E.Scenes.LiveScenes().SelectMany(s => s.AllObjects()).First(g => g.Name == name && !g.IsDestroyed);

    /// <summary>A tap at the centre of the named object, as a finger would: down and up, then one frame.</summary>
    public void Tap(string name)
    {
        var t = Object(name).Transform;
        var local = new Vector3((0.5f - t.Pivot.X) * t.Size.X, (0.5f - t.Pivot.Y) * t.Size.Y, 0);
        var w = Vector3.Transform(local, t.LocalToWorld);
        var at = new Vector2(w.X, w.Y);
        E.Input.QueuePointer(new PointerInput(PointerAction.Down, at));
        E.Input.QueuePointer(new PointerInput(PointerAction.Up, at));
        Rig.Frames(1);
    }

    public void Key(Key key)
    {
        E.Input.QueueKey(key);
        Rig.Frames(1);
    }

    /// <summary>Steps until the scene of that name is active; fails past the budget of game seconds.</summary>
    public void UntilScene(string name, double budget = 10)
    {
        var end = E.Time.UnscaledTime + budget;
        while (Scene != name)
        {
            Assert.True(E.Time.UnscaledTime < end, $"scene {Scene} did not become {name} within {budget} s");
            Rig.Frames(1);
        }
    }

    public CharaData Stored() =>
        RecordJson.TryRead(Store.FlushedValue(GameData.CharaKey) ?? "", out CharaData c, out _) ? c : throw new Xunit.Sdk.XunitException("no stored record");
}
