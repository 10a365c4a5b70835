using System.Numerics;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;
using Plinkador.Platform.UI;

namespace Plinkador.Battle;

/// <summary>
/// How a monster moves: a gentle idle bob, a wince and a white flash when hurt, a lunge when it
/// attacks and a spin-out when a boss dies. It plays what the animator's names ask for.
/// </summary>
public sealed class MonsterLook : Component
{
    public Animator animator = null!;
    public GameObject body = null!;
    public Image picture = null!;
    public int colour = 1;
    public string kind = "normal";
    Color _tint;

    protected override void Start()
    {
        var enemy = GameObject.GetComponent<EnemyScript>();
        if (enemy != null && enemy.is_Boss)
        {
            kind = "boss";
            picture.Sprite = BattleSprites.Get(BattleSprites.BossMonster(colour)) ?? picture.Sprite;
        }
        _tint = picture.Color;
        animator.Triggered += OnTriggered;
        foreach (var name in EarlyTriggers)
            if (animator.ConsumeTrigger(name)) OnTriggered(name, true);
    }

    // the triggers set before the look started (a monster hurt on the frame it came), in this order
    static readonly string[] EarlyTriggers = ["Emotion", "HurtFront", "Attack1", "Attack2", "Die"];

    protected override void OnDestroy() { if (animator) animator.Triggered -= OnTriggered; }

    // the wince of a hit, played by the update: a volley hits a monster every few frames
    const float FlushSeconds = 0.25f, WinceSeconds = 0.35f, WinceDegrees = 12f;
    static readonly Color RedFlush = Color.Hex("#FF8C8C");
    Color _flush;
    double _hurtAt = -1;

    protected override void Update()
    {
        if (_hurtAt < 0) return;
        double age = Engine.Time.Time - _hurtAt;
        Wince(age);
        if (age >= WinceSeconds - GameClock.Epsilon) _hurtAt = -1;
    }

    void Wince(double age)
    {
        picture.Color = Color.Lerp(_flush, _tint, Easing.Evaluate(Ease.OutQuad, (float)(age / FlushSeconds)));
        if (body) body.Transform.LocalEulerAngles = new Vector3(0, 0, WinceDegrees * (1f - Easing.Evaluate(Ease.OutElastic, (float)(age / WinceSeconds))));
    }

    void OnTriggered(string name, bool value)
    {
        if (!value || !body) return;
        var t = body.Transform;
        switch (name)
        {
            case "Emotion":
                animator.ConsumeTrigger(name);
                t.LocalScale = Vector3.One;
                t.Scale(new Vector3(1.05f, 0.95f, 1f), 0.6f + Engine.Random.Range(0f, 0.3f))
                    .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
                break;
            case "HurtFront":
                animator.ConsumeTrigger(name);
                // a drawn picture cannot go brighter than itself: it flushes red instead
                _flush = ReducedMotion.Soften(_tint, picture.Sprite != null ? RedFlush : Color.White, ReducedMotion.FlashScale);
                _hurtAt = Engine.Time.Time;
                Wince(0);
                break;
            case "Attack1":
            case "Attack2":
                animator.ConsumeTrigger(name);
                var p = t.LocalPosition;
                t.LocalMove(p + new Vector3(0, name == "Attack1" ? -0.6f : -1.2f, 0), 0.2f).SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo);
                break;
            case "Die":
                animator.ConsumeTrigger(name);
                _hurtAt = -1;
                // the shrink takes the idle bob's slot
                t.LocalRotate(new Vector3(0, 0, 720f), 1.2f, RotateMode.FastBeyond360).SetEase(Ease.InQuad);
                t.Scale(Vector3.Zero, 1.2f).SetEase(Ease.InBack);
                break;
        }
    }
}

/// <summary>The hero's look: blinks red while "Damage" is set and leans forward while "Attack" is set.</summary>
public sealed class HeroLook : Component
{
    public Animator animator = null!;
    public Image picture = null!;

    protected override void Start() => animator.Triggered += OnChanged;

    protected override void OnDestroy() { if (animator) animator.Triggered -= OnChanged; }

    void OnChanged(string name, bool value)
    {
        if (name == "Damage")
        {
            if (!value) Engine.Tweens.KillSlot(picture, TweenSlots.Color);
            picture.Color = Color.White;
            // with reduced motion the blink is a faint one
            var red = ReducedMotion.Soften(Color.White, Color.Hex("#FF6A6A"), ReducedMotion.FlashScale);
            if (value) picture.TweenColor(red, 0.1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        }
        else if (name == "Attack")
        {
            picture.Transform.Scale(value ? new Vector3(1.08f, 0.92f, 1f) : Vector3.One, 0.15f);
        }
    }
}

/// <summary>
/// Falling weather over the field: leaves drifting, red leaves tumbling, snow floating or rain
/// streaking. A fixed set of pieces wraps from the bottom back to the top. With reduced motion the
/// pieces stand still where they began; their fall is still worked out, as its wraps draw from the
/// seeded source.
/// </summary>
public sealed class Weather : Component
{
    public string kind = "snow";
    public int count = 40;
    readonly List<(Transform T, float Speed, float Sway, float Phase, float Spin, Vector3 At)> _bits = new();
    const float Top = 6.6f, Bottom = -6.8f, Half = 3.8f;

    protected override void Awake()
    {
        var r = Engine.Random;
        for (int i = 0; i < count; i++)
        {
            var go = new GameObject(kind + "Bit", Transform);
            var img = go.AddComponent<Image>();
            img.RaycastTarget = false;
            img.Sprite = BattleSprites.Get(BattleSprites.WeatherBit(kind));
            float size;
            Color tint;
            (size, tint) = kind switch
            {
                "rain" => (0.5f, Color.Hex("#9FC8FF").WithAlpha(0.55f)),
                "green" => (0.22f, Color.Hex("#7BD66E").WithAlpha(0.9f)),
                "red" => (0.24f, Color.Hex("#E8572F").WithAlpha(0.9f)),
                _ => (0.12f, Color.White.WithAlpha(0.9f)),
            };
            img.Color = img.Sprite != null ? Color.White.WithAlpha(tint.A) : tint;
            go.Transform.Size = kind == "rain" ? new Vector2(0.04f, size) : new Vector2(size, size * 0.8f);
            go.Transform.LocalPosition = new Vector3(r.Range(-Half, Half), r.Range(Bottom, Top), r.Range(-1f, 2f));
            float speed = kind switch { "rain" => r.Range(9f, 13f), "snow" => r.Range(0.5f, 1.1f), _ => r.Range(0.7f, 1.4f) };
            _bits.Add((go.Transform, speed, kind == "rain" ? 0f : r.Range(0.2f, 0.6f), r.Range(0f, 6.28f),
                kind is "green" or "red" ? r.Range(-120f, 120f) : 0f, go.Transform.LocalPosition));
        }
    }

    protected override void Update()
    {
        float dt = Engine.Time.DeltaTime;
        double time = Engine.Time.Time;
        bool still = ReducedMotion.On;
        for (int i = 0; i < _bits.Count; i++)
        {
            var (t, speed, sway, phase, spin, p) = _bits[i];
            p.Y -= speed * dt;
            p.X += MathF.Sin((float)time * 1.3f + phase) * sway * dt + (kind == "rain" ? -0.8f * dt : 0f);
            if (p.Y < Bottom) { p.Y = Top; p.X = Engine.Random.Range(-Half, Half); }
            if (p.X < -Half) p.X += 2 * Half;
            _bits[i] = (t, speed, sway, phase, spin, p);
            if (still) continue;
            t.LocalPosition = p;
            if (spin != 0) t.LocalEulerAngles = t.LocalEulerAngles with { Z = t.LocalEulerAngles.Z + spin * dt };
        }
    }
}
