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

    protected override void Update() => Transform.LocalEulerAngles += new Vector3(speed3, speed2, speed1);

    public int getPower() => power;
}
