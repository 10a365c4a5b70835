/*
 * Checks loading, replacing and reloading scenes. Each test starts from the same state: a root
 * scene loaded first, then an ordinary scene on top. The tests keep a reference to an object of
 * the old scene, since its turning null shows that the scene was really torn down.
 */
using System.Collections;
using Plinkador.Platform;

namespace Plinkador.Tests.Engine;

public class SceneTests
{
    static EngineFixture WithScenes()
    {
        var f = new EngineFixture();
        f.Engine.Scenes.Register("game", _ => f.Engine.Scenes.DontDestroyOnLoad(new GameObject("Root")), root: true);
        f.Engine.Scenes.Register("a", _ => new GameObject("inA"));
        f.Engine.Scenes.Register("b", _ => new GameObject("inB"));
        f.Engine.Scenes.LoadScene("game", LoadSceneMode.Additive);
        // The default mode replaces loaded scenes, yet "game" survives because it was registered
        // as a root.
        f.Engine.Scenes.LoadScene("a");
        return f;
    }

    [Fact]
    public void ActivationHeldStopsAtPointNineAndASingleLoadKeepsTheRoot()
    {
        var f = WithScenes();
        var inA = f.Engine.Scenes.Loaded.First(s => s.Name == "a").Roots[0];
        var op = f.Engine.Scenes.LoadSceneAsync("b");
        op.AllowSceneActivation = false;
        // Ten frames give the load time to finish; with activation held it waits at 0.9 and the
        // old scene stays up.
        f.Frames(10);
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        Assert.True(f.Engine.Scenes.IsLoaded("a"));
        op.AllowSceneActivation = true;
        f.Frames(1);
        Assert.True(op.IsDone);
        Assert.Equal("b", f.Engine.Scenes.ActiveScene?.Name);
        Assert.False(f.Engine.Scenes.IsLoaded("a"));
        Assert.True(f.Engine.Scenes.IsLoaded("game"));
        Assert.True(inA == null);
        Assert.Contains(f.Engine.Scenes.Persistent.Roots, g => g.Name == "Root");
    }

    [Fact]
    public void ReloadBuildsTheActiveSceneAnew()
    {
        var f = WithScenes();
        var before = f.Engine.Scenes.ActiveScene!.Roots[0];
        f.Engine.Scenes.ReloadActiveScene();
        f.Frames(3);
        Assert.Equal("a", f.Engine.Scenes.ActiveScene!.Name);
        Assert.True(before == null);
        Assert.Single(f.Engine.Scenes.ActiveScene.Roots);
    }
}
