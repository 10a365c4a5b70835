namespace Plinkador.Platform;

// Object lifecycle: component registry, Awake/OnEnable/Start dispatch, deferred destruction.
public sealed partial class Engine
{
    enum Phase { FixedUpdate, Update, LateUpdate }

    readonly List<Component> _all = new();
    // per phase, the components whose class has that method, in creation order
    readonly List<Component> _fixedUpdaters = new(), _updaters = new(), _lateUpdaters = new();
    readonly List<Component> _snapshot = new();
    readonly List<Component> _startQueue = new();
    readonly List<Component> _startSnapshot = new();
    readonly List<Component> _batch = new();
    readonly List<object> _destroyQueue = new();
    // what a destruction batch leaves to sweep once at its end (so destroying n objects is linear)
    readonly HashSet<Transform> _parentsToSweep = new();
    readonly HashSet<Scene> _scenesToSweep = new();
    int _batchDepth, _destroyDepth;
    // destroyed components still in the lists: swept once they are a quarter of them (or when the list is read)
    int _destroyedInAll, _destroyedInPhases;

    /// <summary>All live components, in creation order.</summary>
    public IReadOnlyList<Component> AllComponents
    {
        get
        {
            if (_destroyedInAll > 0) SweepAll();
            return _all;
        }
    }

    /// <summary>
    /// While a batch is open (a scene or template being built), Awake waits until the whole tree
    /// exists, so builders can wire fields before the components see them.
    /// </summary>
    public void BeginBatch() => _batchDepth++;

    public void EndBatch()
    {
        if (--_batchDepth > 0) return;
        var list = _batch.ToArray();
        _batch.Clear();
        foreach (var c in list)
            if (!c.IsDestroyed && c.GameObject.ActiveInHierarchy) Wake(c);
    }

    internal void ComponentAdded(Component c)
    {
        _all.Add(c);
        var phases = ComponentPhases.Of(c.GetType());
        if ((phases & ComponentPhases.Fixed) != 0) _fixedUpdaters.Add(c);
        if ((phases & ComponentPhases.Update) != 0) _updaters.Add(c);
        if ((phases & ComponentPhases.Late) != 0) _lateUpdaters.Add(c);
        if (_batchDepth > 0) { _batch.Add(c); return; }
        if (c.GameObject.ActiveInHierarchy) Wake(c);
    }

    void Wake(Component c)
    {
        if (!c.Awoken)
        {
            c.Awoken = true;
            try { c.CallAwake(); } catch (Exception e) { Report(e, $"{c}.Awake"); }
        }
        if (c.Enabled && !c.EnabledCalled && !c.IsDestroyed && c.GameObject.ActiveInHierarchy)
        {
            c.EnabledCalled = true;
            try { c.CallOnEnable(); } catch (Exception e) { Report(e, $"{c}.OnEnable"); }
        }
        if (!c.Started) _startQueue.Add(c);
    }

    internal void ActivationChanged(GameObject go, bool nowActive)
    {
        if (_batchDepth > 0 && nowActive) { UnwokenEpoch++; return; } // woken when the batch closes
        Visit(go, nowActive);
    }

    void Visit(GameObject go, bool nowActive)
    {
        // copies, as OnEnable and OnDisable may add or remove components and children; pooled,
        // because a scrolling map switches its culled nodes on and off every few frames
        var components = Copy(go.Components, out int nc);
        try
        {
            for (int i = 0; i < nc; i++)
            {
                var c = components[i];
                if (c.IsDestroyed) continue;
                if (nowActive) Wake(c);
                else Disable(c);
            }
        }
        finally { System.Buffers.ArrayPool<Component>.Shared.Return(components, clearArray: true); }
        if (!nowActive) Coroutines.StopAllOn(go);
        var children = Copy(go.Transform.Children, out int nt);
        try
        {
            for (int i = 0; i < nt; i++)
                if (children[i].GameObject.ActiveSelf) Visit(children[i].GameObject, nowActive);
        }
        finally { System.Buffers.ArrayPool<Transform>.Shared.Return(children, clearArray: true); }
    }

    static T[] Copy<T>(IReadOnlyList<T> list, out int count)
    {
        count = list.Count;
        var copy = System.Buffers.ArrayPool<T>.Shared.Rent(Math.Max(count, 1));
        for (int i = 0; i < count; i++) copy[i] = list[i];
        return copy;
    }

    void Disable(Component c)
    {
        if (!c.EnabledCalled) return;
        c.EnabledCalled = false;
        try { c.CallOnDisable(); } catch (Exception e) { Report(e, $"{c}.OnDisable"); }
    }

    internal void EnabledChanged(Component c)
    {
        if (!c.GameObject.ActiveInHierarchy || c.IsDestroyed) return;
        if (c.Enabled) Wake(c); else Disable(c);
    }

    /// <summary>
    /// Bumped by the changes that can let a waiting component start without waking it (which queues
    /// it again): a new parent, an object switched on while a batch is open.
    /// </summary>
    internal int UnwokenEpoch;
    // what the last pass over the start queue left: how many wait for their enable, and when
    int _startsWaiting = -1, _startsWaitingEpoch;

    void RunPendingStarts()
    {
        if (_startQueue.Count == 0) return;
        // a scene keeps hundreds of components in closed dialogs: one that an object switched on or
        // an enable lets start is woken, which queues it again, so while nothing new is queued (and
        // nothing got a new parent) none of them can start; a scrolling map's culled nodes, switched
        // on and off every few frames, were started long ago and queue nothing
        if (_startQueue.Count == _startsWaiting && UnwokenEpoch == _startsWaitingEpoch) return;
        int epoch = UnwokenEpoch, waiting = 0;
        _startSnapshot.Clear();
        _startSnapshot.AddRange(_startQueue);
        _startQueue.Clear();
        foreach (var c in _startSnapshot)
        {
            if (c.IsDestroyed || c.Started) continue;
            if (!c.IsActiveAndEnabled) { _startQueue.Add(c); waiting++; continue; } // starts when it is enabled
            c.Started = true;
            try { c.CallStart(); } catch (Exception e) { Report(e, $"{c}.Start"); }
        }
        _startSnapshot.Clear();
        // a Start that switched something on, or made components, leaves the next pass to look again
        (_startsWaiting, _startsWaitingEpoch) = UnwokenEpoch == epoch && _startQueue.Count == waiting ? (waiting, epoch) : (-1, 0);
    }

    void CallAll(Phase phase)
    {
        _snapshot.Clear();
        _snapshot.AddRange(phase switch { Phase.FixedUpdate => _fixedUpdaters, Phase.Update => _updaters, _ => _lateUpdaters });
        foreach (var c in _snapshot)
        {
            if (!c.Started || !c.IsActiveAndEnabled) continue;
            try
            {
                switch (phase)
                {
                    case Phase.FixedUpdate: c.CallFixedUpdate(); break;
                    case Phase.Update: c.CallUpdate(); break;
                    default: c.CallLateUpdate(); break;
                }
            }
            catch (Exception e) { Report(e, $"{c}.{phase}"); }
        }
        _snapshot.Clear();
    }

    internal void QueueDestroy(object target) => _destroyQueue.Add(target);

    /// <summary>Applies requested destructions (after each fixed step and at the end of the frame).</summary>
    public void FlushDestroys()
    {
        while (_destroyQueue.Count > 0)
        {
            // pooled copies here and below: a volley's shots, smoke and flashes go every few frames
            var items = Copy(_destroyQueue, out int n);
            _destroyQueue.Clear();
            _destroyDepth++;
            try
            {
                for (int i = 0; i < n; i++)
                {
                    if (items[i] is GameObject go) DestroyTree(go, top: true);
                    else if (items[i] is Component c) DestroyComponentNow(c);
                }
            }
            finally
            {
                System.Buffers.ArrayPool<object>.Shared.Return(items, clearArray: true);
                EndDestroys();
            }
        }
    }

    internal void DestroyNow(GameObject go)
    {
        _destroyDepth++;
        try { DestroyTree(go, top: true); }
        finally { EndDestroys(); }
    }

    void DestroyTree(GameObject go, bool top)
    {
        if (go.IsDestroyed) return;
        var t = go.Transform;
        var children = Copy(t.Children, out int nt);
        try
        {
            for (int i = 0; i < nt; i++) DestroyTree(children[i].GameObject, top: false);
        }
        finally { System.Buffers.ArrayPool<Transform>.Shared.Return(children, clearArray: true); }
        t.ReleaseChildren();
        var components = Copy(go.Components, out int nc);
        try
        {
            for (int i = 0; i < nc; i++) DestroyComponentNow(components[i]);
        }
        finally { System.Buffers.ArrayPool<Component>.Shared.Return(components, clearArray: true); }
        go.MarkDestroyed();
        if (!top) return;
        if (t.LeaveParentLater() is { } parent) _parentsToSweep.Add(parent);
        else _scenesToSweep.Add(go.Scene);
    }

    void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        Disable(c);
        if (c.Awoken)
            try { c.CallOnDestroy(); } catch (Exception e) { Report(e, $"{c}.OnDestroy"); }
        c.IsDestroyed = true;
        c.GameObject.RemoveComponent(c);
        _destroyedInAll++;
        if (ComponentPhases.Of(c.GetType()) != 0) _destroyedInPhases++;
    }

    void SweepAll()
    {
        _all.RemoveAll(c => c.IsDestroyed);
        _destroyedInAll = 0;
    }

    void SweepPhases()
    {
        _fixedUpdaters.RemoveAll(c => c.IsDestroyed);
        _updaters.RemoveAll(c => c.IsDestroyed);
        _lateUpdaters.RemoveAll(c => c.IsDestroyed);
        _destroyedInPhases = 0;
    }

    // The end of the outermost destruction: one pass each over sequences, tweens, components,
    // and the child and root lists that lost members.
    void EndDestroys()
    {
        if (--_destroyDepth > 0) return;
        Coroutines.StopAllOfDestroyed();
        Tweens.KillOwnedByDestroyed();
        // amortised: a sweep costs the list's length and waits until a quarter of it is gone
        if (_destroyedInAll * 4 > _all.Count) SweepAll();
        if (_destroyedInPhases * 4 > _updaters.Count + _fixedUpdaters.Count + _lateUpdaters.Count) SweepPhases();
        foreach (var p in _parentsToSweep) p.DropDestroyedChildren();
        _parentsToSweep.Clear();
        foreach (var scene in _scenesToSweep) scene.Roots.RemoveAll(g => g.IsDestroyed);
        _scenesToSweep.Clear();
    }
}
