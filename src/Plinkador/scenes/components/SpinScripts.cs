using System.Numerics;
using Plinkador.Platform;

namespace Plinkador.Scenes;

/// <summary>Turns its object a fixed angle about z every frame (so the speed follows the frame rate, 60 a second).</summary>
public abstract class SpinEveryFrame : Component
{
    protected abstract float DegreesPerFrame { get; }

    protected override void Update() =>
        Transform.LocalEulerAngles += new Vector3(0, 0, DegreesPerFrame);
}

/// <summary>The alert's rays: one degree a frame, anticlockwise.</summary>
public sealed class AlertScript : SpinEveryFrame
{
    protected override float DegreesPerFrame => 1f;
}

/// <summary>A slow clockwise turn (glows and halos behind rewards).</summary>
public sealed class RotateScript : SpinEveryFrame
{
    protected override float DegreesPerFrame => -0.6f;
}
