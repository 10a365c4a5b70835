using System.Numerics;
using Plinkador.Battle;
using Plinkador.Platform;
using Plinkador.Platform.Physics;
using Plinkador.Platform.UI;

namespace Plinkador.Rig;

// Aiming as a finger does it: a press on the field, moves that the battle turns into angles (each
// one runs the aim guide), a hold so the release takes the last angle, and the release.
public sealed partial class GameRig
{
    /// <summary>How far from the pivot the finger aims, in canvas pixels, where the screen allows it.</summary>
    public const float AimReach = 450f;

    /// <summary>Frames to hold still before letting go: the release takes the angle of a tenth of a second ago.</summary>
    public const int AimHoldFrames = 9;

    /// <summary>
    /// Where the finger must be for the battle to read <paramref name="rad"/> while the hero stands in
    /// <paramref name="column"/>: on the line from the pivot in the launch direction, kept on the screen.
    /// </summary>
    public static Vector2 AimPoint(float rad, int column)
    {
        var pivot = new Vector2(AimRules.MovePivotX(Screen.Width, column), AimRules.PivotY(Screen.Width, Screen.Height));
        var (dx, dy) = AimRules.Direction(rad);
        float reach = AimReach;
        // the edge of the screen shortens the reach, never the angle
        if (dx < 0) reach = MathF.Min(reach, (pivot.X - 2) / -dx);
        if (dx > 0) reach = MathF.Min(reach, (Screen.Width - 2 - pivot.X) / dx);
        return pivot + new Vector2(dx, dy) * reach;
    }

    /// <summary>
    /// Presses on the field and drags through the angles in one frame, so the battle runs its guide
    /// once per angle; returns each run. The finger stays down: follow with <see cref="AimRelease"/>.
    /// </summary>
    public List<GuideRun> AimSweep(IReadOnlyList<float> angles)
    {
        var ep = Ep;
        var probe = GuideTouches.Of(ep.sampler);
        probe.Take(); // whatever it touched since the last sweep
        var runs = new List<GuideRun>(angles.Count);
        var show = ep.sampler.callBack;
        ep.sampler.callBack = points =>
        {
            runs.Add(new GuideRun(ep.sampler.rad, points.ToArray(), probe.Take()));
            show?.Invoke(points);
        };
        try
        {
            int column = ep.positionNum;
            // straight up, short of every aim point: the first move is far enough to begin the drag, whatever its angle
            var press = new Vector2(AimRules.MovePivotX(Screen.Width, column), AimRules.PivotY(Screen.Width, Screen.Height) + AimReach * 0.6f);
            Engine.Input.QueuePointer(new PointerInput(PointerAction.Down, press));
            foreach (var rad in angles) Engine.Input.QueuePointer(new PointerInput(PointerAction.Move, AimPoint(rad, column)));
            Frames(1);
        }
        finally { ep.sampler.callBack = show; }
        return runs;
    }

    /// <summary>Moves the held finger to <paramref name="rad"/>, holds it there and lets go: the volley flies at that angle.</summary>
    public void AimRelease(float rad)
    {
        var at = AimPoint(rad, Ep.positionNum);
        Engine.Input.QueuePointer(new PointerInput(PointerAction.Move, at));
        Frames(AimHoldFrames);
        Engine.Input.QueuePointer(new PointerInput(PointerAction.Up, at));
        Frames(1);
    }

    /// <summary>A whole aim at one angle: press, drag, hold, release.</summary>
    public void Aim(float rad)
    {
        AimSweep([rad]);
        AimRelease(rad);
    }
}
