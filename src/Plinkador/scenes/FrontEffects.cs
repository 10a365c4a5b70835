using System.Numerics;
using Plinkador.Art;
using Plinkador.Platform;
using Plinkador.Platform.Effects;
using Plinkador.Platform.UI;

namespace Plinkador.Scenes;

/// <summary>The front scenes' particle effects: a firework with its flash, and a steady fall of confetti.</summary>
public static class FrontEffects
{
    public const float FireworkSeconds = 1.6f;

    /// <summary>A one-shot burst of star sparks with a fading flash; it removes itself when played.</summary>
    public static GameObject Firework(Transform parent, Vector3 at, Color colour)
    {
        var go = new GameObject("firework", parent);
        go.Transform.LocalPosition = at;
        var flash = new GameObject("fireworkFlash", go.Transform);
        flash.Transform.Size = new Vector2(420, 420);
        var glow = flash.AddComponent<Image>();
        glow.Sprite = FrontArt.Get(FrontArt.Glow);
        glow.Color = colour.Lighten(0.4f).WithAlpha(0.8f);
        glow.RaycastTarget = false;
        flash.AddComponent<LightTimer>().lifetime = 0.5f;
        var ps = go.AddComponent<ParticleSystem>();
        ps.duration = FireworkSeconds;
        ps.burst = 36;
        ps.lifeMin = 0.9f;
        ps.lifeMax = 1.5f;
        ps.speedMin = 220f;
        ps.speedMax = 520f;
        ps.spread = 180f;
        ps.gravity = new Vector2(0, -260f);
        ps.drag = 0.25f;
        ps.size = new Vector2(44, 44);
        ps.startScale = 1f;
        ps.endScale = 0.3f;
        ps.colors = new[] { colour, colour.Lighten(0.5f), Color.White };
        ps.sprites = new[] { FrontArt.Get(FrontArt.Spark) };
        go.AddComponent<AutoDestroyParticle>();
        return go;
    }

    /// <summary>Confetti drifting down from above the top edge for as long as it lives.</summary>
    public static ParticleSystem ConfettiRain(Transform parent, Vector3 at, float width)
    {
        var go = new GameObject("confetti", parent);
        go.Transform.LocalPosition = at;
        var ps = go.AddComponent<ParticleSystem>();
        ps.loop = true;
        ps.burst = 0;
        ps.rate = 14f;
        ps.area = new Vector2(width / 2, 0);
        ps.angle = -90f;
        ps.spread = 25f;
        ps.speedMin = 90f;
        ps.speedMax = 180f;
        ps.lifeMin = 7f;
        ps.lifeMax = 10f;
        ps.gravity = new Vector2(0, -12f);
        ps.size = new Vector2(34, 22);
        ps.startScale = 1f;
        ps.endScale = 1f;
        ps.spinMin = -240f;
        ps.spinMax = 240f;
        ps.fadeFrom = 0.8f;
        ps.sprites = FrontArt.Confetti.Select(FrontArt.Get).ToArray();
        return ps;
    }
}
