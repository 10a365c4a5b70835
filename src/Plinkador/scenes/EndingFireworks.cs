using System.Collections;
using System.Numerics;
using Plinkador.Art;
using Plinkador.Platform;

namespace Plinkador.Scenes;

/// <summary>Fireworks over the ending's sky, one every second or so, at drawn places and colours.</summary>
public sealed class EndingFireworks : Component
{
    public float gapMin = 0.7f, gapMax = 1.6f;
    static readonly Color[] Colours = { Palette.Pink, Palette.Gold, Palette.Blue, Palette.Green, Palette.Purple, Palette.Coral };

    protected override void Start() => StartCoroutine(Launch());

    IEnumerator Launch()
    {
        var r = Engine.Random;
        while (true)
        {
            var at = new Vector3(r.Range(160f, 920f), r.Range(1250f, 1800f), 0);
            FrontEffects.Firework(Transform, at, Colours[r.Range(0, Colours.Length)]);
            yield return new WaitForSeconds(r.Range(gapMin, gapMax));
        }
    }
}
