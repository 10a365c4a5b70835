using Plinkador.Platform;

namespace Plinkador.Tests.Engine;

public class ObjectLifecycleTests
{
    [Fact]
    public void LifecycleRunsInOrderAndDestroyIsAppliedAtTheFlushPoint()
    {
        var f = new EngineFixture();
        var p = f.Make<Probe>();
        Assert.Equal(new[] { "Awake", "OnEnable" }, p.Calls);
        f.Frames(1);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update" }, p.Calls);

        var go = p.GameObject;
        GameObject.Destroy(go);
        Assert.True(go != null); // still there until the frame's flush point
        f.Frames(1);
        Assert.True(go == null);
        Assert.False(go);
        Assert.Equal("OnDestroy", p.Calls[^1]);
        Assert.Equal("OnDisable", p.Calls[^2]);
        Assert.DoesNotContain(p, f.Engine.AllComponents);
    }

    [Fact]
    public void InactiveObjectsWakeWhenActivatedAndChildrenFollowTheirParent()
    {
        var f = new EngineFixture();
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.Transform);
        parent.SetActive(false);
        var p = child.AddComponent<Probe>();
        Assert.Empty(p.Calls);
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
        f.Frames(2);
        Assert.Empty(p.Calls);
        parent.SetActive(true);
        f.Frames(1);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update" }, p.Calls);
        parent.SetActive(false);
        Assert.Equal("OnDisable", p.Calls[^1]);
    }

    [Fact]
    public void ABatchWakesComponentsOnlyAfterTheWholeTreeIsBuilt()
    {
        var f = new EngineFixture();
        string? seen = null;
        f.Engine.Templates.Register("test/Thing", parent =>
        {
            var go = new GameObject("Thing", parent);
            var c = go.AddComponent<Wired>();
            c.OnAwake = () => seen = c.Label;
            c.Label = "wired"; // assigned after AddComponent, as a builder does
            return go;
        });
        var made = f.Engine.Templates.Instantiate("test/Thing", new System.Numerics.Vector3(1, 2, 0));
        Assert.Equal("wired", seen);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 0), made.Transform.LocalPosition);
    }

    sealed class Wired : Component
    {
        public string Label = "";
        public Action? OnAwake;
        protected override void Awake() => OnAwake?.Invoke();
    }

    [Fact]
    public void WorldPositionFollowsParentScaleAndRotation()
    {
        var f = new EngineFixture();
        var parent = new GameObject("p");
        parent.Transform.LocalPosition = new(10, 0, 0);
        parent.Transform.LocalScale = new(2, 2, 1);
        parent.Transform.LocalEulerAngles = new(0, 0, 90);
        var child = new GameObject("c", parent.Transform);
        child.Transform.LocalPosition = new(1, 0, 0);
        var w = child.Transform.Position;
        Assert.Equal(10f, w.X, 3);
        Assert.Equal(2f, w.Y, 3);
        child.Transform.Position = new(0, 0, 0);
        Assert.Equal(5f, child.Transform.LocalPosition.Y, 3);
    }
}
