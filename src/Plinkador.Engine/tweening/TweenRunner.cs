namespace Plinkador.Platform.Tweening;

/// <summary>
/// Advances every tween once per frame in start order. Completion callbacks run after all tweens
/// of the frame have moved, in start order, in the frame the tween ends.
/// </summary>
public sealed class TweenRunner
{
    readonly Engine _engine;
    readonly List<Tween> _tweens = new();
    readonly List<Tween> _snapshot = new();
    readonly List<Tween> _completed = new();
    long _order;

    internal TweenRunner(Engine engine) { _engine = engine; }

    public int Count => _tweens.Count;

    public T Add<T>(T tween) where T : Tween
    {
        tween.CreatedAtScaled = _engine.Time.Time;
        tween.CreatedAtUnscaled = _engine.Time.UnscaledTime;
        tween.Order = _order++;
        _tweens.Add(tween);
        return tween;
    }

    /// <summary>Kills every tween of an object (it stops where it is).</summary>
    public int Kill(GameObject owner, bool complete = false) => KillWhere(t => ReferenceEquals(t.Owner, owner), complete);

    public int KillById(object id, bool complete = false) => KillWhere(t => Equals(t.Id, id), complete);

    int KillWhere(Func<Tween, bool> match, bool complete)
    {
        int n = 0;
        foreach (var t in _tweens.ToArray())
            if (t.IsActive && match(t)) { t.Kill(complete); n++; }
        _tweens.RemoveAll(t => !t.IsActive);
        return n;
    }

    internal void KillOwnedBy(GameObject go)
    {
        foreach (var t in _tweens) if (ReferenceEquals(t.Owner, go) && t.IsActive) t.IsKilled = true;
    }

    internal void Tick()
    {
        if (_tweens.Count == 0) return;
        _snapshot.Clear();
        _snapshot.AddRange(_tweens);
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
        _tweens.RemoveAll(t => !t.IsActive);
        _snapshot.Clear();
        if (_completed.Count == 0) return;
        var done = _completed.ToArray();
        _completed.Clear();
        foreach (var t in done)
        {
            try { t.RunComplete(); } catch (Exception e) { _engine.Report(e, "tween completion"); }
        }
    }
}
