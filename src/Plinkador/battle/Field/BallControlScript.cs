using Plinkador.Platform;
using Plinkador.Platform.Physics;

namespace Plinkador.Battle;

/// <summary>
/// A shot in flight. Its kind name decides what a hit does (<see cref="HitRules"/>); the motion
/// rules drive it from the battle's physics step.
/// </summary>
public sealed partial class BallControlScript : Component
{
    public Action<float, float>? callBackSmoke;
    public Action? callBackNext;
    public float speed = 10f;
    public GameObject? chara;
    public Rigidbody2D? rigidBody;
    public float prevVX;
    public float lastVelocity_x, lastVelocity_y;
    public float initRad;
    public bool finishFlag;
    public string colorname = "red";
    public float localPos_x, localPos_y, localPos_z;
    public Transform? myTransform;

    /// <summary>Ends the shot: it is removed at its next motion step.</summary>
    public void Finish() => finishFlag = true;
}

/// <summary>A further shot component that only carries a speed.</summary>
public sealed class BallScript : Component
{
    public float speed = 16f;
}
