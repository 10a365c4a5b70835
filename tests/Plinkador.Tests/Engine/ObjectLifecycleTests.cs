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

    public static TheoryData<string> Releases => new() { "the parent switched on", "the parent switched on while a batch is open", "the component enabled", "moved out from under the closed parent" };

    [Theory]
    [MemberData(nameof(Releases))]
    public void AComponentLongWaitingForItsStartStartsTheFrameAfterItIsReleased(string release)
    {
        // woken, then closed before its first frame, as a scene's dialogs are built and put away
        var f = new EngineFixture();
        var dialog = new GameObject("dialog");
        var child = new GameObject("child", dialog.Transform);
        var p = child.AddComponent<Probe>();
        var other = f.Make<Probe>("other");
        if (release == "the component enabled") p.Enabled = false;
        else dialog.SetActive(false);
        f.Frames(5);
        Assert.DoesNotContain("Start", p.Calls);
        Assert.Contains("Start", other.Calls);
        if (release == "the component enabled") p.Enabled = true;
        else if (release == "the parent switched on") dialog.SetActive(true);
        else if (release == "the parent switched on while a batch is open")
        {
            // a template being built switches the dialog on: the batch wakes only what it made
            f.Engine.BeginBatch();
            dialog.SetActive(true);
            f.Engine.EndBatch();
        }
        else child.Transform.SetParent(null);
        f.Frames(1);
        Assert.Contains("Start", p.Calls);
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

    abstract class Ticking : Component
    {
        public readonly List<string> Calls = new();
        protected override void FixedUpdate() => Calls.Add("FixedUpdate");
    }

    sealed class TickingAndLate : Ticking
    {
        protected override void LateUpdate() => Calls.Add("LateUpdate");
    }

    [Fact]
    public void EachPhaseReachesTheMethodsAClassOrItsBasesHaveAndNeverADestroyedComponent()
    {
        var f = new EngineFixture();
        var all = Enumerable.Range(0, 12).Select(_ => f.Make<TickingAndLate>()).ToList();
        var probe = f.Make<Probe>();
        f.Engine.Step(0.02); // one fixed step
        Assert.All(all, c => Assert.Equal(new[] { "FixedUpdate", "LateUpdate" }, c.Calls));
        Assert.Equal("Update", probe.Calls[^1]);

        // one of thirteen is gone: fewer than a quarter, so the lists keep it until a later sweep
        var gone = all[5];
        GameObject.Destroy(gone.GameObject);
        f.Frames(1);
        gone.Calls.Clear();
        f.Engine.Step(0.02);
        Assert.Empty(gone.Calls);
        Assert.Equal(new[] { "FixedUpdate", "LateUpdate" }, all[6].Calls.TakeLast(2));
        Assert.DoesNotContain(gone, f.Engine.AllComponents);
        Assert.Equal(12, f.Engine.AllComponents.Count(c => c is TickingAndLate or Probe));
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

    sealed class Still : Component { }

    [Fact]
    public void DestroyingATreeAllocatesNothingOnceWarm()
    {
        // a volley's shots, smoke and flashes go every few frames: the flush copies into pooled arrays
        var f = new EngineFixture();
        GameObject Tree()
        {
            var root = new GameObject("root");
            root.AddComponent<Still>();
            for (int i = 0; i < 3; i++) new GameObject("child", root.Transform).AddComponent<Still>();
            return root;
        }
        long bytes = 0;
        for (int round = 0; round < 3; round++)
        {
            var trees = new[] { Tree(), Tree() };
            f.Frames(1);
            long before = GC.GetAllocatedBytesForCurrentThread();
            foreach (var t in trees) GameObject.Destroy(t);
            f.Engine.FlushDestroys();
            if (round > 0) bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.All(trees, t => Assert.True(t.IsDestroyed));
        }
        Assert.Equal(0, bytes);
    }
}
