using System.Numerics;
using Plinkador.Platform;

namespace Plinkador.Scenes;

/// <summary>
/// A tumbling bird (the chicken bomb and its kin): spins about all three axes at speeds drawn when it
/// appears. A bird of type 1 is, one time in ten, the strong one: its second look and three times the power.
/// </summary>
public sealed class BirdScript : Component
{
    public int type = 1;
    public int power = 1;
    public float speed1 = 2, speed2 = 2, speed3 = 2;
    public GameObject? bird1;
    public GameObject? bird2;

    public int getPower() => power;

    protected override void Start()
    {
        var r = Engine.Random;
        speed1 = r.Range(-3f, 3f);
        speed2 = r.Range(-3f, 3f);
        speed3 = r.Range(-3f, 3f);
        if (type != 1) return;
        if (r.Range(0f, 100f) < 10f)
        {
            power = 3;
            bird1?.SetActive(false);
        }
        else bird2?.SetActive(false);
    }

    protected override void Update() =>
        Transform.LocalEulerAngles += new Vector3(speed3, speed2, speed1);
}
