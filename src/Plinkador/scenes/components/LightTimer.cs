using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Scenes;

/// <summary>
/// A flash that fades out linearly over <see cref="lifetime"/> seconds. The light is its object's
/// glow picture; its alpha is the intensity.
/// </summary>
public sealed class LightTimer : Component
{
    public float lifetime;
    public float startIntensity;
    Image? _light;

    protected override void Start()
    {
        _light = GameObject.GetComponent<Image>();
        startIntensity = _light?.Color.A ?? 0f;
    }

    protected override void Update()
    {
        if (_light == null || _light.Color.A <= 0) return;
        if (lifetime <= 0) lifetime = 0.1f;
        var next = _light.Color.A - startIntensity * Engine.Time.DeltaTime / lifetime;
        _light.Color = _light.Color with { A = MathF.Max(0f, next) };
    }
}
