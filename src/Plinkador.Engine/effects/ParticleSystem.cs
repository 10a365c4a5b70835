using System.Numerics;
using Plinkador.Platform.UI;

namespace Plinkador.Platform.Effects;

/// <summary>
/// A small particle emitter: a burst when it plays and an optional steady rate for
/// <see cref="duration"/> seconds (for ever with <see cref="loop"/>). Each particle is a pooled child
/// picture that flies, falls, turns, grows or shrinks and fades over its life, in the emitter's local
/// space (canvas pixels in the UI, world units on the field). Draws come from the engine's seeded source.
/// </summary>
public sealed class ParticleSystem : Component
{
    public float duration = 1f;
    public bool loop;
    public bool playOnStart = true;
    /// <summary>Particles at the moment it plays.</summary>
    public int burst = 12;
    /// <summary>Particles per second while it plays.</summary>
    public float rate;
    public float lifeMin = 0.6f, lifeMax = 1f;
    public float speedMin = 100f, speedMax = 300f;
    /// <summary>Direction of flight in degrees (0 = right, 90 = up) and the spread either side.</summary>
    public float angle = 90f, spread = 180f;
    /// <summary>Emitted within this distance of the centre (a box of this half size).</summary>
    public Vector2 area;
    public Vector2 gravity;
    /// <summary>Speed kept per second (1 keeps it all, 0.2 slows quickly).</summary>
    public float drag = 1f;
    public Vector2 size = new(40, 40);
    public float sizeMin = 0.7f, sizeMax = 1.2f;
    public float startScale = 1f, endScale = 0.2f;
    public float spinMin = -180f, spinMax = 180f;
    public Color[] colors = { Color.White };
    /// <summary>Alpha over life: fades out over the last part of it (0 fades from the start).</summary>
    public float fadeFrom = 0.5f;
    public Sprite[] sprites = Array.Empty<Sprite>();

    readonly List<Particle> _live = new();
    readonly Stack<GameObject> _pool = new();
    double _playedAt = double.NaN;
    float _emitCarry;

    sealed class Particle
    {
        public GameObject Go = null!;
        public Image Img = null!;
        public Vector2 Pos, Vel;
        public float Age, Life, Size, Spin;
        public Color Tint;
    }

    public bool IsPlaying => !double.IsNaN(_playedAt) && (loop || Engine.Time.Time - _playedAt < duration);
    /// <summary>Playing, or particles still in flight.</summary>
    public bool IsAlive => IsPlaying || _live.Count > 0;
    public int ParticleCount => _live.Count;

    protected override void Start() { if (playOnStart) Play(); }

    public void Play()
    {
        _playedAt = Engine.Time.Time;
        _emitCarry = 0;
        for (int i = 0; i < burst; i++) Emit();
    }

    public void Stop() => _playedAt = double.NaN;

    protected override void Update()
    {
        float dt = Engine.Time.DeltaTime;
        if (IsPlaying && rate > 0)
        {
            _emitCarry += rate * dt;
            while (_emitCarry >= 1f) { _emitCarry -= 1f; Emit(); }
        }
        float keep = drag >= 1f ? 1f : MathF.Pow(MathF.Max(drag, 0f), dt);
        for (int i = _live.Count - 1; i >= 0; i--)
        {
            var p = _live[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                p.Go.SetActive(false);
                _pool.Push(p.Go);
                _live.RemoveAt(i);
                continue;
            }
            p.Vel = (p.Vel + gravity * dt) * keep;
            p.Pos += p.Vel * dt;
            Show(p);
        }
    }

    void Emit()
    {
        var r = Engine.Random;
        var go = _pool.Count > 0 ? _pool.Pop() : NewParticle();
        var img = go.GetComponent<Image>()!;
        if (sprites.Length > 0) img.Sprite = sprites[r.Range(0, sprites.Length)];
        float a = (angle + r.Range(-spread, spread)) * MathF.PI / 180f;
        float speed = r.Range(speedMin, speedMax);
        var p = new Particle
        {
            Go = go,
            Img = img,
            Pos = new Vector2(r.Range(-area.X, area.X), r.Range(-area.Y, area.Y)),
            Vel = new Vector2(MathF.Cos(a), MathF.Sin(a)) * speed,
            Life = MathF.Max(0.01f, r.Range(lifeMin, lifeMax)),
            Size = r.Range(sizeMin, sizeMax),
            Spin = r.Range(spinMin, spinMax),
            Tint = colors.Length > 0 ? colors[r.Range(0, colors.Length)] : Color.White,
        };
        go.Transform.LocalEulerAngles = new Vector3(0, 0, r.Range(0f, 360f));
        go.SetActive(true);
        _live.Add(p);
        Show(p);
    }

    GameObject NewParticle()
    {
        var go = new GameObject("particle", Transform);
        go.Transform.Size = size;
        go.AddComponent<Image>().RaycastTarget = false;
        return go;
    }

    void Show(Particle p)
    {
        float t = p.Age / p.Life;
        var t3 = p.Go.Transform;
        t3.LocalPosition = new Vector3(p.Pos, 0);
        t3.LocalScale = new Vector3(p.Size * (startScale + (endScale - startScale) * t));
        t3.LocalEulerAngles += new Vector3(0, 0, p.Spin * Engine.Time.DeltaTime);
        float alpha = t <= fadeFrom ? 1f : 1f - (t - fadeFrom) / MathF.Max(1e-3f, 1f - fadeFrom);
        p.Img.Color = p.Tint with { A = p.Tint.A * Math.Clamp(alpha, 0f, 1f) };
    }
}
