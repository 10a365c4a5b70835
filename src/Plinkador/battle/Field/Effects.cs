using System.Numerics;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;
using Plinkador.Platform.UI;

namespace Plinkador.Battle;

/// <summary>
/// The hit flash: grows to 1.7 and fades out in 0.2 s, then goes. Every hit of a volley makes one,
/// so it animates itself instead of starting tweens, and a flash with a <see cref="recycle"/> is
/// handed back (switched off) to be shown again instead of being destroyed.
/// </summary>
public sealed class AttackScript : Component
{
    const float Life = 0.2f, Grown = 1.7f;

    public Action<AttackScript>? recycle;
    Image? _img;
    Vector3 _placedScale;
    float _placedAlpha;
    double _start;

    protected override void Awake()
    {
        _img = GameObject.GetComponent<Image>();
        _placedScale = Transform.LocalScale;
        _placedAlpha = _img?.Color.A ?? 1f;
    }

    /// <summary>A faded flash shown again at a new place, as it was first placed.</summary>
    public void ShowAgain(Vector3 at)
    {
        Transform.Position = at;
        Transform.LocalScale = _placedScale;
        if (_img != null) _img.Color = _img.Color with { A = _placedAlpha };
        GameObject.SetActive(true);
        _start = Engine.Time.Time;
    }

    protected override void Start() => _start = Engine.Time.Time;

    protected override void Update()
    {
        double age = Engine.Time.Time - _start;
        float p = Easing.Evaluate(Easing.Default, (float)(age / Life));
        float soft = ReducedMotion.Soften(1f, ReducedMotion.FlashScale);
        Transform.LocalScale = Vector3.Lerp(_placedScale, new Vector3(Grown), p * soft);
        if (_img != null) _img.Color = _img.Color with { A = _placedAlpha * (1f - p) * soft };
        if (age < Life - GameClock.Epsilon) return;
        if (recycle != null) { GameObject.SetActive(false); recycle(this); }
        else GameObject.Destroy(GameObject);
    }
}

/// <summary>
/// A short-lived burst (explosion, smoke puff, launch flash): its pictures grow from a part of
/// their size and fade out, then the object goes. The scale it was placed with is kept as the size.
/// With reduced motion they start dimmer and fade on the same clock.
/// </summary>
public sealed class BurstEffect : Component
{
    public float lifetime = 0.5f;
    /// <summary>Scale at the start, as a part of the placed scale.</summary>
    public float startScale = 0.4f;
    public Ease ease = Ease.OutCubic;

    [ThreadStatic] static List<Image>? t_images;
    static List<Image> Images => t_images ??= new();

    protected override void Start()
    {
        var full = Transform.LocalScale;
        Transform.LocalScale = full * startScale;
        Transform.Scale(full, lifetime).SetEase(ease);
        // one list for every burst of a thread (a volley starts them every few frames), not one each
        var images = Images;
        images.Clear();
        GameObject.GetComponentsInChildren(images);
        float soft = ReducedMotion.Soften(1f, ReducedMotion.FlashScale);
        foreach (var img in images)
        {
            img.Color = img.Color.WithAlpha(img.Color.A * soft);
            img.Fade(0f, lifetime).SetEase(Ease.InQuad);
        }
        images.Clear();
        Tweens.DelayedCall(GameObject, lifetime, () => GameObject.Destroy(GameObject));
    }
}

/// <summary>A kill burst's spark: flies out from the puff and turns as the burst fades.</summary>
public sealed class SparkFlight : Component
{
    public Vector3 to;
    public float seconds = 0.45f;

    protected override void Start()
    {
        Transform.LocalMove(to with { Z = Transform.LocalPosition.Z }, seconds).SetEase(Ease.OutCubic);
        Transform.LocalRotate(new Vector3(0, 0, 90f), seconds).SetEase(Ease.OutQuad);
    }
}

/// <summary>
/// The look of a drop (coin or special box): the picture spins and jumps towards the camera and
/// back while the drop flies to the hero; the drop goes 0.8 s after it appeared.
/// </summary>
public class DropScript : Component
{
    public GameObject? coin;
    protected virtual float SpinTo => -360f;

    protected override void Start()
    {
        if (coin != null)
        {
            var t = coin.Transform;
            t.LocalRotate(new Vector3(0, 0, SpinTo), 0.5f, RotateMode.FastBeyond360).SetEase(Ease.Linear).SetLoops(4, LoopType.Restart);
            t.LocalMove(new Vector3(0, 0, -2), 0.4f).SetEase(Ease.OutBack)
                .OnComplete(() => t.LocalMove(new Vector3(0, 0, 1), 0.4f).SetEase(Ease.InQuint));
        }
        Tweens.DelayedCall(GameObject, 0.8f, () => GameObject.Destroy(GameObject));
    }
}

/// <summary>A coin drop: a full turn per spin.</summary>
public sealed class CoinScript : DropScript { }

/// <summary>A special box drop: two thirds of a turn per spin.</summary>
public sealed class BoxScript : DropScript
{
    protected override float SpinTo => -240f;
}

/// <summary>A shake on a camera view: a random offset that dies away by a tenth each frame.</summary>
public sealed class CameraShake : Component
{
    public float m_Range;
    public bool moving;

    /// <summary>The offset of this frame (zero when still).</summary>
    public Vector3 Offset { get; private set; }

    public void SetShake(float v)
    {
        moving = true;
        m_Range = v;
    }

    protected override void LateUpdate()
    {
        if (!moving) { Offset = Vector3.Zero; return; }
        var r = Engine.Random;
        // the draws are made whatever the setting, so the play stays the same
        Offset = new Vector3(r.Range(-m_Range, m_Range), r.Range(-m_Range, m_Range), r.Range(-m_Range, m_Range))
            * ReducedMotion.Soften(1f, ReducedMotion.ShakeScale);
        m_Range *= 0.9f;
        if (MathF.Abs(m_Range) < 0.01f) moving = false;
    }

    protected override void OnDisable() => Offset = Vector3.Zero;
}
