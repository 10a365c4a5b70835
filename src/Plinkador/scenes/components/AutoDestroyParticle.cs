using Plinkador.Platform;
using Plinkador.Platform.Effects;

namespace Plinkador.Scenes;

/// <summary>Removes a one-shot particle effect once most of it has played (at 0.8 of its duration).</summary>
public sealed class AutoDestroyParticle : Component
{
    public const float LifeShare = 0.8f;

    protected override void Start()
    {
        var ps = GameObject.GetComponent<ParticleSystem>();
        float duration = ps?.duration ?? 0f;
        Invoke(() => GameObject.Destroy(GameObject), LifeShare * duration);
    }
}
