using System.Collections;
using System.Numerics;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;

namespace Plinkador.Hub;

/// <summary>
/// A roulette of one or more wheels turned together (the gift wheel, the three item wheels), or a
/// reel that rolls its own way (the prize slot). It is locked until its dialog has popped in; a spin
/// locks it and rolls: wheels draw one segment each, turn along the shared profile and blink the
/// chosen wedges, a reel draws as it rolls. Then the dialog closes into the payout.
/// </summary>
public sealed class WheelSpinner
{
    readonly Component _owner;
    readonly DialogParts _dialog;
    readonly Transform[] _wheels = [];
    readonly IReadOnlyList<GameObject>[] _covers = [];
    readonly int _results;
    readonly Func<int[], IEnumerator> _roll;
    readonly Action<int[]> _pay;

    /// <summary>Wheels turned together, one segment drawn for each.</summary>
    public WheelSpinner(Component owner, DialogParts dialog, Transform[] wheels, IReadOnlyList<GameObject>[] covers, Action<int[]> pay)
        : this(owner, dialog, wheels.Length, null, pay)
    {
        _wheels = wheels;
        _covers = covers;
    }

    /// <summary>A reel: <paramref name="roll"/> plays it and writes the one result it stops on.</summary>
    public WheelSpinner(Component owner, DialogParts dialog, Func<int[], IEnumerator> roll, Action<int[]> pay)
        : this(owner, dialog, 1, roll, pay) { }

    WheelSpinner(Component owner, DialogParts dialog, int results, Func<int[], IEnumerator>? roll, Action<int[]> pay)
    {
        _owner = owner;
        _dialog = dialog;
        _results = results;
        _roll = roll ?? TurnWheels;
        _pay = pay;
    }

    /// <summary>Busy, or not open yet: no spin. Starts locked.</summary>
    public bool Locked { get; set; } = true;

    /// <summary>The segments the last spin of the wheels stopped on, one a wheel; null before any.</summary>
    public int[]? Last { get; private set; }

    static GameManager? Gm => GameManager.Instance;

    /// <summary>Before the dialog opens: every wheel at rest, every wedge dark.</summary>
    public void Reset()
    {
        foreach (var w in _wheels) w.LocalEulerAngles = Vector3.Zero;
        foreach (var list in _covers)
            foreach (var c in list) c.SetActive(false);
    }

    /// <summary>The spin button; does nothing while locked.</summary>
    public void Spin()
    {
        if (Locked) return;
        Locked = true;
        Gm?.PlaySoundSpin();
        _owner.StartCoroutine(Run());
    }

    IEnumerator Run()
    {
        var result = new int[_results];
        yield return _roll(result);
        DialogPopIn.Close(_dialog, () => _pay(result), DialogSound.None);
    }

    IEnumerator TurnWheels(int[] segments)
    {
        for (int i = 0; i < segments.Length; i++) segments[i] = _owner.Engine.Random.Range(0, RouletteRules.Segments);
        Last = segments;
        yield return Turn(segments.Select(RouletteRules.EndAngle).ToArray());
        yield return Blink(segments.Select((s, i) => _covers[i][s]).ToArray());
    }

    /// <summary>
    /// Turns the wheels together for the spin's three seconds, ticking as each wedge passes the
    /// pointer, and leaves each exactly on its end angle.
    /// </summary>
    IEnumerator Turn(float[] ends)
    {
        int ticks = 0;
        float t = 0;
        while (t < RouletteRules.SpinSeconds)
        {
            for (int i = 0; i < _wheels.Length; i++)
                _wheels[i].LocalEulerAngles = new Vector3(0, 0, RouletteRules.AngleAt(t, ends[i]));
            int passed = RouletteRules.BordersPassed(RouletteRules.AngleAt(t, ends[0]));
            if (passed != ticks) { ticks = passed; Gm?.PlaySoundPi(); }
            yield return null;
            t += _owner.Engine.Time.DeltaTime;
        }
        for (int i = 0; i < _wheels.Length; i++) _wheels[i].LocalEulerAngles = new Vector3(0, 0, ends[i]);
        // the result pops: the wheel swells a little and settles
        foreach (var w in _wheels)
        {
            var stand = w.Parent!;
            stand.LocalScale = Vector3.One;
            stand.Scale(new Vector3(1.08f, 1.08f, 1), 0.12f).SetEase(Ease.OutSine).OnComplete(() => stand.Scale(Vector3.One, 0.25f).SetEase(Ease.OutBack));
        }
    }

    /// <summary>The chosen wedges flash on, off, on, off, on and go off, a tenth of a second each.</summary>
    static IEnumerator Blink(GameObject[] chosen)
    {
        for (int step = 0; step < 6; step++)
        {
            foreach (var c in chosen) c.SetActive(step % 2 == 0);
            yield return new WaitForSeconds(0.1f);
        }
    }
}
