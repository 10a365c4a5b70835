/*
 * Pins down the order in which one engine step runs its phases. A probe component, a coroutine and
 * a tween's update hook append words to one shared log, so the log after a single step is the
 * order itself. A first step gets start-up out of the way, and its entries are cleared before the
 * measured one.
 */
using System.Collections;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;
using Plinkador.Platform.UI;

namespace Plinkador.Tests.Engine;

public class FrameOrderTests
{
    sealed class Phases : Component, IPointerDownHandler
    {
        public readonly List<string> Log = new();
        protected override void FixedUpdate() => Log.Add("fixed");
        protected override void Update() => Log.Add("update");
        protected override void LateUpdate() => Log.Add("late");
        public void OnPointerDown(PointerEventData e) => Log.Add("input");
    }

    [Fact]
    public void OneFrameRunsInputFixedStepsSequencesTweensUpdateThenLateUpdate()
    {
        var f = new EngineFixture();
        var go = new GameObject("target");
        go.AddComponent<Canvas>();
        go.Transform.LocalPosition = new System.Numerics.Vector3(100, 100, 0);
        go.Transform.Size = new System.Numerics.Vector2(50, 50);
        go.AddComponent<Image>();
        var p = go.AddComponent<Phases>();
        IEnumerator Seq() { while (true) { yield return null; p.Log.Add("sequence"); } }
        p.StartCoroutine(Seq());
        go.Transform.LocalMoveX(200, 10f).OnUpdate(_ => p.Log.Add("tween"));
        f.Engine.Step(0.02); // Start runs here; one fixed step fits
        p.Log.Clear();

        // Queued input waits for the next step. The press is at the target's own position, on its
        // image, so it reaches the handler.
        f.Engine.Input.QueuePointer(new PointerInput(PointerAction.Down, new System.Numerics.Vector2(100, 100)));
        f.Engine.Step(0.04); // two fixed steps
        Assert.Equal(new[] { "input", "fixed", "fixed", "sequence", "tween", "update", "late" }, p.Log);
    }
}
