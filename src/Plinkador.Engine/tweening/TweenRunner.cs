namespace Plinkador.Platform.Tweening;

/// <summary>
/// Advances every tween once per frame in start order. Completion callbacks run after all tweens
/// of the frame have moved, in start order, in the frame the tween ends. Tweens have slots: when a
/// tween begins (after its delay), an older one (started earlier) still running on the same
/// property of the same thing is killed, so the newest always wins, even when the older would
/// have lasted longer. An older tween with a completion callback stops moving the value but still
/// completes on time: game logic waits on those callbacks, and a lost one would stall it.
/// </summary>
public sealed class TweenRunner
{
    readonly Engine _engine;
    readonly List<Tween> _tweens = new();
    readonly List<Tween> _snapshot = new();
    readonly List<Tween> _completed = new(), _completing = new();
    // made once: a lambda that reads the slots would be a new delegate every frame
    readonly Predicate<Tween> _ended;
    readonly Dictionary<(object Target, string Property), Tween> _slots = new();
    long _order;

    internal TweenRunner(Engine engine)
    {
        _engine = engine;
        _ended = Ended;
    }

    public int Count => _tweens.Count;

    public T Add<T>(T tween) where T : Tween
    {
        tween.CreatedAtScaled = _engine.Time.Time;
        tween.CreatedAtUnscaled = _engine.Time.UnscaledTime;
        tween.Order = _order++;
        _tweens.Add(tween);
        return tween;
    }

    /// <summary>Kills the tween running on that property of that thing, if any (it stops where it is).</summary>
    public bool KillSlot(object target, string property)
    {
        if (!_slots.TryGetValue((target, property), out var t) || !t.IsActive) return false;
        t.Kill();
        return true;
    }

    /// <summary>Kills every tween of an object (it stops where it is).</summary>
    public int Kill(GameObject owner, bool complete = false) => KillWhere(t => ReferenceEquals(t.Owner, owner), complete);

    /// <summary>A tween of the object runs, waits for its delay or is yet to complete; an endless loop (a blink) does not count.</summary>
    public bool IsMoving(GameObject owner)
    {
        foreach (var t in _tweens)
            if (t.IsActive && t.LoopCount >= 0 && ReferenceEquals(t.Owner, owner)) return true;
        return false;
    }

    public int KillById(object id, bool complete = false) => KillWhere(t => Equals(t.Id, id), complete);

    int KillWhere(Func<Tween, bool> match, bool complete)
    {
        int n = 0;
        foreach (var t in _tweens.ToArray())
            if (t.IsActive && match(t)) { t.Kill(complete); n++; }
        RemoveEnded();
        return n;
    }

    void TakeSlot((object, string) slot, Tween t)
    {
        if (_slots.TryGetValue(slot, out var holder) && holder != t && holder.IsActive)
        {
            // a tween started before the holder but delayed past its start is the stale one
            if (holder.Order > t.Order) { GiveWay(t); return; }
            GiveWay(holder);
        }
        _slots[slot] = t;
    }

    static void GiveWay(Tween older)
    {
        if (older.HasCompletion) older.Overridden = true;
        else older.IsKilled = true;
    }

    void RemoveEnded() => _tweens.RemoveAll(_ended);

    bool Ended(Tween t)
    {
        if (t.IsActive) return false;
        if (t.Slot is { } slot && _slots.TryGetValue(slot, out var holder) && holder == t) _slots.Remove(slot);
        return true;
    }

    /// <summary>Kills the tweens of every destroyed object (once per destruction batch).</summary>
    internal void KillOwnedByDestroyed()
    {
        foreach (var t in _tweens) if (t.Owner is { IsDestroyed: true } && t.IsActive) t.IsKilled = true;
    }

    internal void Tick()
    {
        if (_tweens.Count == 0) return;
        _snapshot.Clear();
        _snapshot.AddRange(_tweens);
        // slots first: a tween that begins now takes its slot before the older one moves again,
        // so it starts from the value the game set, not from the older tween's next step
        foreach (var t in _snapshot)
            if (t.Slot is { } slot && t.BeginsBy(_engine.Time)) TakeSlot(slot, t);
        foreach (var t in _snapshot)
        {
            try { if (t.Advance(_engine.Time)) _completed.Add(t); }
            catch (Exception e)
            {
                // a throwing start or update callback would throw again every frame: the tween ends here
                t.IsKilled = true;
                _engine.Report(e, $"tween update of {t.Owner?.Name ?? "(no object)"}");
            }
        }
        RemoveEnded();
        _snapshot.Clear();
        if (_completed.Count == 0) return;
        // a second list, not a copy: only this loop fills the first, and callbacks may start tweens
        _completing.AddRange(_completed);
        _completed.Clear();
        try
        {
            foreach (var t in _completing)
            {
                try { t.RunComplete(); } catch (Exception e) { _engine.Report(e, "tween completion"); }
            }
        }
        finally { _completing.Clear(); }
    }
}
