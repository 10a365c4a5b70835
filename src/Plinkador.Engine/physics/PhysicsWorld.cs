using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Plinkador.Platform.Physics;

/// <summary>
/// The engine's one 2-D physics world: zero gravity, continuous collision on. It steps itself in
/// every fixed step of the engine while <see cref="AutoSimulation"/> is on; a caller that needs a
/// private run (the aim guide) switches that off and calls <see cref="Step"/> itself. Contacts are
/// collected during a step and delivered to the objects after it, when the world is unlocked, so
/// handlers may create and destroy objects freely.
/// </summary>
public sealed class PhysicsWorld
{
    static readonly ConditionalWeakTable<Engine, PhysicsWorld> Worlds = new();

    readonly List<Action> _deferred = new();
    List<(Collider2D Self, Collider2D Other, Vector2 Point, Vector2 Normal, bool Trigger)> _events = new();
    // spare lists, so a step allocates nothing; a nested delivery takes fresh ones
    List<(Collider2D Self, Collider2D Other, Vector2 Point, Vector2 Normal, bool Trigger)>? _spareEvents;
    readonly Stack<List<Component>> _receiverLists = new();
    readonly List<BodyHandle> _handleScratch = new();
    bool _stepping;

    PhysicsWorld(Engine engine)
    {
        Engine = engine;
        Aether = new World(new SplitBroadPhase()) { Gravity = AVec.Zero };
        // one world-wide handler: a handler on each fixture makes Aether copy its invocation list at every contact
        Aether.ContactManager.BeginContact = OnBeginContact;
        engine.FixedStep += dt => { if (AutoSimulation) Step(dt); };
    }

    /// <summary>The world of an engine, made on first use.</summary>
    public static PhysicsWorld Of(Engine engine) => Worlds.GetValue(engine, e => new PhysicsWorld(e));

    public Engine Engine { get; }
    internal World Aether { get; }
    /// <summary>The bodies in creation order; disposed ones are swept once they are a quarter of the list.</summary>
    internal List<BodyHandle> Handles { get; } = new();
    int _disposedHandles;

    internal void HandleDisposed()
    {
        // a volley's shots leave one by one: removing each from the list at once would be quadratic
        if (++_disposedHandles * 4 <= Handles.Count) return;
        Handles.RemoveAll(h => h.IsDisposed);
        _disposedHandles = 0;
    }

    /// <summary>Step with the engine's fixed step (on by default).</summary>
    public bool AutoSimulation { get; set; } = true;

    /// <summary>Bodies now in the world (for checks).</summary>
    public int BodyCount => Aether.BodyList.Count;

    /// <summary>Runs a change of the world now, or after the step when the world is locked.</summary>
    internal void Run(Action change)
    {
        if (Aether.IsLocked) _deferred.Add(change);
        else change();
    }

    /// <summary>One step: bodies follow moved transforms, the world steps, transforms follow bodies, contacts are delivered.</summary>
    public void Step(float dt)
    {
        if (_stepping) return; // a handler asked for a step inside a step
        _stepping = true;
        try
        {
            // a copy: a sync may add or drop a handle (a step never nests, so one scratch list does)
            _handleScratch.AddRange(Handles);
            foreach (var h in _handleScratch) h.SyncIn();
            _handleScratch.Clear();
            Aether.Step(dt);
            RunDeferred();
            _handleScratch.AddRange(Handles);
            foreach (var h in _handleScratch) h.SyncOut();
        }
        finally { _handleScratch.Clear(); _stepping = false; }
        Deliver();
        RunDeferred();
    }

    /// <summary>
    /// A step of a private run (the aim guide) that follows a full <see cref="Step"/>: the world steps
    /// and contacts are delivered as in a full step, but no body syncs with its object. Nothing moves
    /// an object between the run's steps, the run is made while its body is the only dynamic one, and
    /// the run puts its body's object where it wants it when it ends.
    /// </summary>
    public void StepBodies(float dt)
    {
        if (_stepping) return;
        _stepping = true;
        try
        {
            Aether.Step(dt);
            RunDeferred();
        }
        finally { _stepping = false; }
        Deliver();
        RunDeferred();
    }

    void RunDeferred()
    {
        while (_deferred.Count > 0)
        {
            var list = _deferred.ToArray();
            _deferred.Clear();
            foreach (var a in list) a();
        }
    }

    bool OnBeginContact(Contact contact)
    {
        Fixture fa = contact.FixtureA, fb = contact.FixtureB;
        if (fa.Tag is not Collider2D a || fb.Tag is not Collider2D b) return true;
        contact.GetWorldManifold(out var normal, out var points);
        var p = contact.Manifold.PointCount > 0 ? new Vector2(points[0].X, points[0].Y) : Mid(fa, fb);
        // the manifold's normal points from fixture A to fixture B; each side hears it pointing away from itself
        var n = new Vector2(normal.X, normal.Y);
        bool trigger = fa.IsSensor || fb.IsSensor;
        _events.Add((a, b, p, n, trigger));
        _events.Add((b, a, p, -n, trigger));
        return true;
    }

    static Vector2 Mid(Fixture a, Fixture b) =>
        new((a.Body.Position.X + b.Body.Position.X) / 2f, (a.Body.Position.Y + b.Body.Position.Y) / 2f);

    void Deliver()
    {
        if (_events.Count == 0) return;
        var list = _events;
        _events = _spareEvents ?? new();
        _spareEvents = null;
        var targets = _receiverLists.Count > 0 ? _receiverLists.Pop() : new List<Component>();
        try
        {
            foreach (var (self, other, point, normal, trigger) in list)
            {
                if (!self || !other || self.GameObject.IsDestroyed) continue;
                Receivers(self, targets);
                var c = new Collision2D(self, other, point, normal);
                foreach (var r in targets)
                {
                    if (!r.IsActiveAndEnabled) continue;
                    try
                    {
                        if (trigger) { if (r is ITriggerEnter2D t) t.OnTriggerEnter2D(other); }
                        else if (r is ICollisionEnter2D h) h.OnCollisionEnter2D(c);
                    }
                    catch (Exception e) { Engine.Report(e, $"contact handler of {r}"); }
                }
                targets.Clear();
            }
        }
        finally
        {
            targets.Clear();
            _receiverLists.Push(targets);
            list.Clear();
            _spareEvents = list;
        }
    }

    /// <summary>The collider's object and, when the body sits higher up, the body's object (copied: a handler may add components).</summary>
    static void Receivers(Collider2D self, List<Component> into)
    {
        Add(self.GameObject.Components, into);
        var owner = self.Handle?.Owner;
        if (owner != null && owner != self.GameObject) Add(owner.Components, into);
    }

    // by index: a foreach over the read-only list would box its enumerator for every contact
    static void Add(IReadOnlyList<Component> from, List<Component> into)
    {
        for (int i = 0; i < from.Count; i++) into.Add(from[i]);
    }
}
