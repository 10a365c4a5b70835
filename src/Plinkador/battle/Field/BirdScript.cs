using System.Numerics;
using Plinkador.Platform;

namespace Plinkador.Battle;

/// <summary>
/// A spinning bird: the chicken bomb. A bird of type 1 is, one time in ten, the strong one: power 3
/// and its second look. It tumbles at its own three speeds, drawn when it starts.
/// </summary>
public sealed class BirdScript : Component
{
    public int type = 1;
    public int power = 1;
    public float speed1 = 2, speed2 = 2, speed3 = 2;
    public GameObject? bird1, bird2;

    // the tumble about the picture's own axes, in degrees; a flat picture turned that way would
    // thin to a sliver, so the looks show it as a squash instead
    float _tumbleX, _tumbleY;

    protected override void Start()
    {
        var r = Engine.Random;
        speed1 = r.Range(-3f, 3f);
        speed2 = r.Range(-3f, 3f);
        speed3 = r.Range(-3f, 3f);
        if (type != 1) return;
        power = ItemRules.BirdPower(r.Range(0f, 100f));
        if (power == 3) bird1?.SetActive(false);
        else bird2?.SetActive(false);
    }

    protected override void Update()
    {
        _tumbleX += speed3;
        _tumbleY += speed2;
        Transform.LocalEulerAngles += new Vector3(0, 0, speed1);
        var squash = new Vector3(Squash(_tumbleY), Squash(_tumbleX), 1f);
        if (bird1 != null) bird1.Transform.LocalScale = squash;
        if (bird2 != null) bird2.Transform.LocalScale = squash;
    }

    static float Squash(float degrees) => 0.7f + 0.3f * MathF.Abs(MathF.Cos(degrees * MathF.PI / 180f));

    public int GetPower() => power;
}
