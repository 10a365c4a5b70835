namespace Plinkador.Platform.Tweening;

public enum LoopType { Restart, Yoyo, Incremental }

/// <summary>
/// A value animated from its start to an end over a duration. Times are absolute on the engine's
/// clock (start = creation + delay), so jumping the clock gives exact values. A tween that
/// completes runs its completion callback once; a killed tween stops where it is and never
/// completes.
/// </summary>
public abstract class Tween
{
    internal Tween(GameObject? owner, float duration)
    {
        Owner = owner;
        Duration = Math.Max(0f, duration);
    }

    public GameObject? Owner { get; }
    public float Duration { get; }
    public float DelaySeconds { get; private set; }
    public Ease EaseType { get; private set; } = Easing.Default;
    public int LoopCount { get; private set; } = 1;
    public LoopType Loop { get; private set; } = LoopType.Restart;
    public bool IsRelative { get; private set; }
    public bool Unscaled { get; private set; }
    public bool IsComplete { get; internal set; }
    public bool IsKilled { get; internal set; }
    public bool IsActive => !IsComplete && !IsKilled;
    /// <summary>Optional identity for killing a group of tweens (DOTween's "id").</summary>
    public object? Id { get; private set; }

    /// <summary>The animated thing and which of its properties (null: no slot, e.g. a plain counter or a delay).</summary>
    internal (object Target, string Property)? Slot;
    /// <summary>A newer tween took the slot: this one no longer moves the value, but a completion it promised still comes on time.</summary>
    internal bool Overridden;
    internal bool HasCompletion => _onComplete != null;
    internal double CreatedAtScaled, CreatedAtUnscaled;
    internal long Order;
    internal bool Begun;
    Action? _onComplete, _onStart;
    Action<float>? _onUpdate;

    public Tween SetEase(Ease ease) { EaseType = ease; return this; }
    public Tween SetDelay(float seconds) { DelaySeconds = Math.Max(0f, seconds); return this; }
    /// <summary>Loops: a count (1 plays once) or -1 for ever.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart) { LoopCount = count; Loop = type; return this; }
    /// <summary>The end value is taken as an offset from the start value.</summary>
    public Tween SetRelative(bool relative = true) { IsRelative = relative; return this; }
    /// <summary>Runs on unscaled time (unaffected by the time scale).</summary>
    public Tween SetUnscaled(bool unscaled = true) { Unscaled = unscaled; return this; }
    public Tween SetId(object id) { Id = id; return this; }
    public Tween OnComplete(Action action) { _onComplete += action; return this; }
    public Tween OnStart(Action action) { _onStart += action; return this; }
    public Tween OnUpdate(Action<float> action) { _onUpdate += action; return this; }

    /// <summary>Stops where it is; the completion callback does not run. With complete, jumps to the end and completes.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete)
        {
            if (!Begun) { Begun = true; Capture(); }
            Apply(FinalProgress(), LoopCount < 0 ? 0 : LoopCount - 1);
            IsComplete = true;
            _onComplete?.Invoke();
            return;
        }
        IsKilled = true;
    }

    float FinalProgress() => Loop == LoopType.Yoyo && LoopCount > 0 && LoopCount % 2 == 0 ? 0f : 1f;

    /// <summary>Seconds since the tween began (after its delay); negative while delayed.</summary>
    internal double Elapsed(GameClock clock) => Unscaled ? clock.UnscaledTime - CreatedAtUnscaled - DelaySeconds : clock.Time - CreatedAtScaled - DelaySeconds;

    /// <summary>Advances to the clock's time. Returns true when the tween completed in this call.</summary>
    /// <summary>True when the next advance to the clock's time begins the tween (its delay is over).</summary>
    internal bool BeginsBy(GameClock clock) => IsActive && !Begun && Elapsed(clock) >= 0;

    internal bool Advance(GameClock clock)
    {
        if (!IsActive) return false;
        if (Owner is not null && Owner.IsDestroyed) { IsKilled = true; return false; }
        var elapsed = Elapsed(clock);
        if (elapsed < 0) return false;
        if (Overridden)
        {
            if (LoopCount < 0 || elapsed < Duration * LoopCount - GameClock.Epsilon) return false;
            IsComplete = true;
            return true;
        }
        if (!Begun)
        {
            Begun = true;
            Capture();
            _onStart?.Invoke();
        }
        if (Duration <= 0f || (LoopCount > 0 && elapsed >= Duration * LoopCount - GameClock.Epsilon))
        {
            Apply(FinalProgress(), LoopCount < 0 ? 0 : LoopCount - 1);
            _onUpdate?.Invoke(1f);
            IsComplete = true;
            return true;
        }
        int loop = (int)Math.Floor(elapsed / Duration);
        var p = (float)((elapsed - loop * Duration) / Duration);
        if (Loop == LoopType.Yoyo && loop % 2 == 1) p = 1f - p;
        Apply(p, loop);
        _onUpdate?.Invoke(p);
        return false;
    }

    internal void RunComplete() => _onComplete?.Invoke();

    /// <summary>Reads the start value from the target.</summary>
    protected abstract void Capture();

    /// <summary>Sets the target for raw progress p (0..1) within loop number <paramref name="loop"/>.</summary>
    protected abstract void Apply(float p, int loop);

    protected float Eased(float p) => Easing.Evaluate(EaseType, p);
}

/// <summary>A tween over any value type with a lerp. The value is read and written either through
/// accessors of the thing animated (static ones, so a new tween makes no delegates) or through two
/// delegates of the caller's.</summary>
public sealed class Tween<T> : Tween where T : struct
{
    readonly object? _target;
    readonly Func<object?, T>? _getOf;
    readonly Action<object?, T>? _setOf;
    readonly Func<T>? _get;
    readonly Action<T>? _set;
    readonly Func<T, T, float, T> _lerp;
    readonly Func<T, T, T> _add;
    readonly Func<T, T, T>? _adjustEnd;
    readonly T _endValue;
    T _from, _to;

    internal Tween(GameObject? owner, Func<T> get, Action<T> set, T end, float duration,
        Func<T, T, float, T> lerp, Func<T, T, T> add, Func<T, T, T>? adjustEnd = null)
        : base(owner, duration)
    {
        _get = get; _set = set; _endValue = end; _lerp = lerp; _add = add; _adjustEnd = adjustEnd;
    }

    internal Tween(GameObject? owner, object? target, Func<object?, T> get, Action<object?, T> set, T end, float duration,
        Func<T, T, float, T> lerp, Func<T, T, T> add, Func<T, T, T>? adjustEnd = null)
        : base(owner, duration)
    {
        _target = target; _getOf = get; _setOf = set; _endValue = end; _lerp = lerp; _add = add; _adjustEnd = adjustEnd;
    }

    public T StartValue => _from;
    public T EndValue => _to;

    protected override void Capture()
    {
        _from = _getOf != null ? _getOf(_target) : _get!();
        _to = IsRelative ? _add(_from, _endValue) : _endValue;
        if (_adjustEnd != null) _to = _adjustEnd(_from, _to);
    }

    protected override void Apply(float p, int loop)
    {
        // lerp is linear in t, so an incremental loop k plays from + k*(to - from) onwards
        float t = (Loop == LoopType.Incremental ? loop : 0) + Eased(p);
        var value = _lerp(_from, _to, t);
        if (_setOf != null) _setOf(_target, value);
        else _set!(value);
    }
}
