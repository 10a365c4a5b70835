using Plinkador.Platform;
using Plinkador.Platform.Physics;

namespace Plinkador.Battle;

/// <summary>Sits on the aim guide's ball and notes, in order, what it touches during a run.</summary>
public sealed class GuideTouches : Component, ICollisionEnter2D
{
    readonly List<GameObject> _touched = new();

    public void OnCollisionEnter2D(Collision2D c)
    {
        if (GameObject.GetComponent<SampleScript>() is { started: true }) _touched.Add(c.GameObject);
    }

    /// <summary>What was touched since the last take.</summary>
    public List<GameObject> Take()
    {
        var list = new List<GameObject>(_touched);
        _touched.Clear();
        return list;
    }

    /// <summary>The guide ball's notes, put on it the first time they are asked for.</summary>
    public static GuideTouches Of(SampleScript sampler) =>
        sampler.GameObject.GetComponent<GuideTouches>() ?? sampler.GameObject.AddComponent<GuideTouches>();
}
