using System.Collections;

namespace Plinkador.Platform;

/// <summary>Waits scaled game time (affected by the time scale).</summary>
public sealed class WaitForSeconds(float seconds) { public float Seconds { get; } = seconds; }

/// <summary>Waits unscaled time (runs at time scale 0 too).</summary>
public sealed class WaitForSecondsRealtime(float seconds) { public float Seconds { get; } = seconds; }

/// <summary>Waits until the condition holds; checked once per frame.</summary>
public sealed class WaitUntil(Func<bool> condition) { public Func<bool> Condition { get; } = condition; }

/// <summary>Waits while the condition holds; checked once per frame.</summary>
public sealed class WaitWhile(Func<bool> condition) { public Func<bool> Condition { get; } = condition; }

/// <summary>Waits for the next fixed physics step.</summary>
public sealed class WaitForFixedUpdate { }

/// <summary>How far a timed sequence got: still going, ran to its end, or cut short.</summary>
public enum CoroutineState
{
    Running,
    /// <summary>The iterator ran to its end.</summary>
    Completed,
    /// <summary>Stopped by a call, by its object going inactive or away, by an error, or by a stopped sequence it waited on.</summary>
    Stopped,
}

/// <summary>
/// A running timed sequence; yield it from another sequence to wait for its end. A sequence that
/// waits on one that is stopped is stopped too: it must not go on as if the other had finished.
/// </summary>
public sealed class Coroutine
{
    internal Coroutine(Component owner, IEnumerator routine) { Owner = owner; Stack.Push(routine); }

    public Component Owner { get; }
    public CoroutineState State { get; internal set; }
    /// <summary>Completed or stopped.</summary>
    public bool IsDone => State != CoroutineState.Running;

    internal readonly Stack<IEnumerator> Stack = new();
    internal double WakeScaled = double.NegativeInfinity, WakeUnscaled = double.NegativeInfinity;
    internal Func<bool>? Until;
    internal Coroutine? Awaiting;
    internal bool WaitFixed;
    internal long ResumeFrame;
}

/// <summary>
/// Runs timed sequences written as C# iterators. A sequence resumes at most once per frame, in the
/// order sequences were started; a nested iterator runs inside its parent's slot.
/// </summary>
public sealed class CoroutineScheduler
{
    readonly Engine _engine;
    readonly List<Coroutine> _running = new();
    readonly List<Coroutine> _snapshot = new();

    internal CoroutineScheduler(Engine engine) { _engine = engine; }

    public int Count => _running.Count;

    internal Coroutine Start(Component owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        if (!owner.IsActiveAndEnabled && !(owner.GameObject.ActiveInHierarchy && !owner.IsDestroyed))
        {
            Log.Write($"Coroutine couldn't be started because the game object '{owner.Name}' is inactive!");
            co.State = CoroutineState.Stopped;
            return co;
        }
        _running.Add(co);
        Advance(co, fixedStep: false);
        return co;
    }

    internal void Stop(Coroutine co) => End(co, CoroutineState.Stopped);

    internal void StopAll(Component owner) => StopWhere(co => ReferenceEquals(co.Owner, owner));

    /// <summary>Stops the sequences of an object switched off (no closure: culling calls this often).</summary>
    internal void StopAllOn(GameObject go)
    {
        if (_running.Count == 0) return;
        bool any = false;
        foreach (var co in _running)
            if (ReferenceEquals(co.Owner.GameObject, go)) { co.State = CoroutineState.Stopped; any = true; }
        if (any) _running.RemoveAll(static co => co.IsDone);
    }

    /// <summary>Stops the sequences of every destroyed component (once per destruction batch).</summary>
    internal void StopAllOfDestroyed() => StopWhere(co => co.Owner.IsDestroyed);

    void StopWhere(Func<Coroutine, bool> match)
    {
        if (_running.Count == 0) return;
        bool any = false;
        foreach (var co in _running)
            if (match(co)) { co.State = CoroutineState.Stopped; any = true; }
        if (any) _running.RemoveAll(co => co.IsDone);
    }

    /// <summary>Resumes every sequence whose wait is over (the frame's sequence phase).</summary>
    internal void Tick() => Run(fixedStep: false);

    /// <summary>Resumes sequences waiting for a fixed step.</summary>
    internal void TickFixed() => Run(fixedStep: true);

    void Run(bool fixedStep)
    {
        if (_running.Count == 0) return;
        _snapshot.Clear();
        _snapshot.AddRange(_running);
        foreach (var co in _snapshot)
        {
            if (co.IsDone) continue;
            if (co.WaitFixed != fixedStep) continue;
            if (!Ready(co)) continue;
            Advance(co, fixedStep);
        }
        _snapshot.Clear();
    }

    bool Ready(Coroutine co)
    {
        var t = _engine.Time;
        if (co.ResumeFrame > t.FrameCount) return false;
        if (co.Awaiting != null)
        {
            switch (co.Awaiting.State)
            {
                case CoroutineState.Running: return false;
                case CoroutineState.Stopped: Stop(co); return false;
            }
            co.Awaiting = null;
        }
        if (t.Time < co.WakeScaled - GameClock.Epsilon) return false;
        if (t.UnscaledTime < co.WakeUnscaled - GameClock.Epsilon) return false;
        if (co.Until != null)
        {
            bool met;
            try { met = co.Until(); }
            catch (Exception e) { Fail(co, e); return false; }
            if (!met) return false;
            co.Until = null;
        }
        return true;
    }

    void Advance(Coroutine co, bool fixedStep)
    {
        var t = _engine.Time;
        co.WakeScaled = co.WakeUnscaled = double.NegativeInfinity;
        co.WaitFixed = false;
        while (true)
        {
            if (co.IsDone) return;
            var top = co.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e) { Fail(co, e); return; }
            if (co.IsDone) return; // stopped from inside
            if (!moved)
            {
                co.Stack.Pop();
                if (co.Stack.Count == 0) { End(co, CoroutineState.Completed); return; }
                continue; // the parent goes on at once
            }
            switch (top.Current)
            {
                case null:
                    co.ResumeFrame = t.FrameCount + 1; return;
                case WaitForSeconds w:
                    co.WakeScaled = t.Time + w.Seconds; co.ResumeFrame = t.FrameCount + 1; return;
                case WaitForSecondsRealtime w:
                    co.WakeUnscaled = t.UnscaledTime + w.Seconds; co.ResumeFrame = t.FrameCount + 1; return;
                case WaitUntil w:
                    if (Holds(co, w.Condition, out var failed)) continue;
                    if (failed) return;
                    co.Until = w.Condition; co.ResumeFrame = t.FrameCount + 1; return;
                case WaitWhile w:
                    var over = Not(w.Condition);
                    if (Holds(co, over, out failed)) continue;
                    if (failed) return;
                    co.Until = over; co.ResumeFrame = t.FrameCount + 1; return;
                case WaitForFixedUpdate:
                    co.WaitFixed = true; co.ResumeFrame = 0; return;
                case IEnumerator nested:
                    co.Stack.Push(nested); continue;
                case Coroutine other:
                    if (other.State == CoroutineState.Completed) continue;
                    if (other.State == CoroutineState.Stopped) { Stop(co); return; }
                    co.Awaiting = other; co.ResumeFrame = 0; return;
                default:
                    co.ResumeFrame = t.FrameCount + 1; return;
            }
        }
    }

    // its own method: a lambda in the switch above would capture the case's variable, and the
    // closure would be made at every step of every sequence, not only for a WaitWhile
    static Func<bool> Not(Func<bool> condition) => () => !condition();

    /// <summary>Asks a wait's condition; an error in it stops the sequence (failed is then true).</summary>
    bool Holds(Coroutine co, Func<bool> condition, out bool failed)
    {
        failed = false;
        try { return condition(); }
        catch (Exception e) { Fail(co, e); failed = true; return false; }
    }

    void Fail(Coroutine co, Exception e)
    {
        End(co, CoroutineState.Stopped);
        _engine.Report(e, $"timed sequence of {co.Owner}");
    }

    void End(Coroutine co, CoroutineState how)
    {
        if (co.IsDone) return;
        co.State = how;
        _running.Remove(co);
    }
}
