using System.Collections;
using System.Numerics;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;

namespace Plinkador.Hub;

/// <summary>
/// A roulette of one or more wheels turned together (the gift wheel, the three item wheels). It is
/// locked until its dialog has popped in; a spin locks it, draws one segment per wheel, turns the
/// wheels along the shared profile, blinks the chosen wedges and closes the dialog into the payout.
/// </summary>
public sealed class WheelSpinner(Component owner, DialogParts dialog, Transform[] wheels,
    IReadOnlyList<GameObject>[] covers, Action<int[]> pay)
{
    /// <summary>Busy, or not open yet: no spin. Starts locked.</summary>
    public bool Locked { get; set; } = true;

    /// <summary>The segments the last spin stopped on, one a wheel; null before any.</summary>
    public int[]? Last { get; private set; }

    static GameManager? Gm => GameManager.Instance;

    /// <summary>Before the dialog opens: every wheel at rest, every wedge dark.</summary>
    public void Reset()
    {
        foreach (var w in wheels) w.LocalEulerAngles = Vector3.Zero;
        foreach (var list in covers)
            foreach (var c in list) c.SetActive(false);
    }

    /// <summary>The spin button; does nothing while locked.</summary>
    public void Spin()
    {
        if (Locked) return;
        Locked = true;
        Gm?.playSoundSpin();
        owner.StartCoroutine(Run());
    }

    IEnumerator Run()
    {
        var segments = new int[wheels.Length];
        for (int i = 0; i < segments.Length; i++) segments[i] = owner.Engine.Random.Range(0, RouletteRules.Segments);
        Last = segments;
        yield return Turn(segments.Select(RouletteRules.EndAngle).ToArray());
        yield return Blink(segments.Select((s, i) => covers[i][s]).ToArray());
        DialogPopIn.Close(dialog, () => pay(segments), DialogSound.None);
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
            for (int i = 0; i < wheels.Length; i++)
                wheels[i].LocalEulerAngles = new Vector3(0, 0, RouletteRules.AngleAt(t, ends[i]));
            int passed = RouletteRules.BordersPassed(RouletteRules.AngleAt(t, ends[0]));
            if (passed != ticks) { ticks = passed; Gm?.playSoundPi(); }
            yield return null;
            t += owner.Engine.Time.DeltaTime;
        }
        for (int i = 0; i < wheels.Length; i++) wheels[i].LocalEulerAngles = new Vector3(0, 0, ends[i]);
        // the result pops: the wheel swells a little and settles
        foreach (var w in wheels)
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
