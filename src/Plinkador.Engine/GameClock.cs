namespace Plinkador.Platform;

/// <summary>
/// The engine's clock. The frame loop advances it by each frame's real (window) or virtual
/// (headless) duration; game code reads time only from here.
/// </summary>
public sealed class GameClock
{
    public const float FixedDeltaTime = 0.02f;
    /// <summary>No frame counts more than this much game time (a hitch does not explode physics).</summary>
    public const float MaximumDeltaTime = 1f / 3f;
    /// <summary>Waits and tweens end when within this much of their time (sums of frame times drift).</summary>
    public const double Epsilon = 1e-6;

    /// <summary>Scaled seconds since launch.</summary>
    public double Time { get; private set; }
    /// <summary>Unscaled seconds since launch.</summary>
    public double UnscaledTime { get; private set; }
    /// <summary>Monotonic seconds since launch, independent of the scale and of frame caps.</summary>
    public double RealtimeSinceStartup { get; private set; }
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public long FrameCount { get; private set; }
    public float TimeScale { get; set; } = 1f;
    public int TargetFrameRate { get; set; } = 60;
    /// <summary>
    /// Engine steps per drawn frame (fast-forward): more steps of the same length, never a longer
    /// one, so a run plays exactly as it would at one step a frame.
    /// </summary>
    public int StepsPerFrame { get; set; } = 1;
    /// <summary>Scaled time of the fixed-step clock while fixed steps run.</summary>
    public double FixedTime { get; internal set; }
    public bool InFixedStep { get; internal set; }

    internal void BeginFrame(double realSeconds)
    {
        RealtimeSinceStartup += realSeconds;
        var dt = (float)Math.Min(realSeconds, MaximumDeltaTime);
        UnscaledDeltaTime = dt;
        DeltaTime = dt * TimeScale;
        UnscaledTime += dt;
        Time += DeltaTime;
        FrameCount++;
    }
}
