using Plinkador.Core;
using System.Numerics;
using Plinkador.Platform;
using Plinkador.Platform.Physics;
using Plinkador.Platform.UI;
using static Plinkador.Art.UiKit;

namespace Plinkador.Battle;

/// <summary>
/// The battle's templates by resource path: monsters of every colour and strength, wall pieces,
/// shots, drops and effects. Each factory builds one object tree, the way a template file would.
/// </summary>
public static class BattleTemplates
{
    public const string Mark = "battle/lead";
    public const string Attack = "battle/attack";
    public const string Explosion = "battle/explosion";
    public const string Smoke = "battle/smoke";
    public const string Impact = "battle/impact";
    public const string ImpactFire = "battle/impactFire";
    public const string ImpactSuper = "battle/impactSuper";
    public const string SuperExplosion1 = "battle/superExplosion1";
    public const string SuperExplosion2 = "battle/superExplosion2";
    public const string SuperExplosion3 = "battle/superExplosion3";
    public const string ChickenBomb = "battle/bomb";
    public static string Shot(int kind) => "battle/dragon" + kind;

    /// <summary>Shot kinds 0 to 8 by their colour names.</summary>
    public static readonly string[] ShotNames = { "dragon", "orange", "green", "red", "brown", "black", "white", "blue", "missile" };

    /// <summary>A monster is drawn this size; the boss is the same template shown at 0.4.</summary>
    public const float MonsterScale = 0.15f;

    public static void RegisterAll(Engine engine)
    {
        var t = engine.Templates;
        for (int c = 1; c <= 7; c++)
        {
            int colour = c;
            t.Register(StageLook.EnemyTemplate(c), p => Monster(p, colour, "normal"));
            t.Register(StageLook.StrongTemplate(c, emergency: false), p => Monster(p, colour, "strong"));
            t.Register(StageLook.StrongTemplate(c, emergency: true), p => Monster(p, colour, "emergency"));
            t.Register(StageLook.CoinTemplate(c), p => Drop<CoinScript>(p, "coin", BattleSprites.Coin(colour), BattleSprites.BodyOf(colour), 0.55f));
            t.Register(StageLook.BossBombTemplate(c), p => Bit(p, "bossBomb", BattleSprites.Bomb, BattleSprites.BodyOf(colour), 0.45f));
        }
        t.Register(StageLook.MissileCoinTemplate, p => Drop<CoinScript>(p, "missileCoin", BattleSprites.MissileCoin, Color.Hex("#C9CED8"), 0.55f));
        var boxTints = new[] { Color.Hex("#3FB7FF"), Color.Hex("#FF8A2A"), Color.Hex("#E7F6FF"), Color.Hex("#FF7FB6") };
        for (int n = 1; n <= 4; n++)
        {
            int k = n;
            t.Register("box/Box" + n, p => Drop<BoxScript>(p, "specialBox", BattleSprites.SpecialBox(k), boxTints[k - 1], 0.6f));
        }
        t.Register("Box1", p => WallPiece(p, "itemBox", BattleSprites.ItemBox, Color.Hex("#F6C453"), cat: false, flowers: false));
        t.Register("Cat2", p => WallPiece(p, "cat", BattleSprites.Cat, Color.Hex("#FFE3B8"), cat: true, flowers: false));
        t.Register("add/add4", p => WallPiece(p, "flower", null, Color.Clear, cat: false, flowers: true));
        t.Register("add/add1", p => ShotObject(p, "special", Color.Hex("#3FB7FF"), 0.28f, "beachBall"));
        t.Register("add/add3", p => ShotObject(p, "special", Color.Hex("#E7F6FF"), 0.28f, "penguin"));
        t.Register("add/add2", p => Bit(p, "pumpkin", BattleSprites.SpecialBox(2), Color.Hex("#FF8A2A"), 0.5f));
        t.Register("help/help", p => ShotObject(p, "dragon", Color.Hex("#FFD84A"), 0.3f, "helpHero"));
        for (int k = 0; k <= 8; k++)
        {
            int kind = k;
            t.Register(Shot(k), p => WithBadge(ShotObject(p, ShotNames[kind], ShotTint(kind), 0.2f, "dragon" + kind), kind));
        }
        t.Register(Mark, p => Bit(p, "mark", BattleSprites.Mark, Color.White.WithAlpha(0.85f), 0.14f));
        t.Register(Attack, p => Flash(p));
        t.Register(Explosion, p => Burst(p, "explosion", BattleSprites.Explosion, Color.Hex("#FFB23F"), 1.6f, 0.5f));
        t.Register(Smoke, p => Burst(p, "smoke", BattleSprites.Smoke, Color.Hex("#F1EEF6").WithAlpha(0.9f), 0.8f, 0.5f));
        t.Register(Impact, p => Burst(p, "impact", BattleSprites.Impact, Color.Hex("#FFF3B0"), 1.2f, 0.2f));
        t.Register(ImpactFire, p => Burst(p, "impactFire", BattleSprites.Impact, Color.Hex("#FF7A3F"), 1.4f, 0.25f));
        t.Register(ImpactSuper, p => Burst(p, "impactSuper", BattleSprites.Impact, Color.Hex("#FFE45C"), 2.2f, 0.3f));
        t.Register(SuperExplosion1, p => Burst(p, "superExplosion", "battle/blast_burst", Color.Hex("#FF5FA2"), 5f, 0.6f));
        t.Register(SuperExplosion2, p => Burst(p, "superExplosion2", "battle/blast_ring", Color.Hex("#B47CFF"), 5f, 0.6f));
        t.Register(SuperExplosion3, p => Burst(p, "superExplosion3", "battle/blast_ring_blue", Color.Hex("#5FD3FF"), 5f, 0.6f));
        t.Register(ChickenBomb, ItemTemplates.ChickenBomb);
    }

    internal static Color ShotTint(int kind) => kind switch
    {
        0 => Color.Hex("#8E6BFF"),
        8 => Color.Hex("#C9CED8"),
        _ => BattleSprites.BodyOf(kind),
    };

    /// <summary>A monster: body with a face, a life number readable on it, a box to hit.</summary>
    static GameObject Monster(Transform? parent, int colour, string kind)
    {
        var root = new GameObject("Enemy", parent) { Tag = Tags.Enemy };
        root.Transform.LocalScale = new Vector3(MonsterScale);
        var enemy = root.AddComponent<EnemyScript>();
        var box = root.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(5.8f, 5.8f);
        var anim = root.AddComponent<Animator>();
        enemy.m_animator = anim;

        string sprite = kind switch
        {
            "strong" => BattleSprites.StrongMonster(colour),
            "emergency" => BattleSprites.EmergencyMonster(colour),
            _ => BattleSprites.Monster(colour),
        };
        var body = Node("body", root.Transform, Vector3.Zero);
        var tint = BattleSprites.BodyOf(colour);
        if (kind == "emergency") tint = Color.Lerp(tint, Color.Hex("#2A1838"), 0.25f);
        var picture = Picture("picture", body.Transform, Vector3.Zero, new Vector2(6f, 6f), tint, sprite);
        if (kind != "normal" && picture.Sprite == null)
        {
            // the strong ones wear horns and a glow, so they read as dangerous at a glance
            var glow = kind == "emergency" ? Color.Hex("#FF3B5C") : Color.Hex("#FFD23F");
            Picture("horns", body.Transform, new Vector3(0, 3.3f, 0.01f), new Vector2(4.4f, 1.2f), glow);
            Picture("aura", body.Transform, new Vector3(0, 0, 0.05f), new Vector2(7f, 7f), glow.WithAlpha(0.35f));
        }
        // a friendly face (drawn into the picture by the art kit; kept as parts meanwhile)
        if (picture.Sprite == null)
        {
            var ink = Color.Hex("#2E2236");
            Picture("eyeL", body.Transform, new Vector3(-1.2f, 0.9f, -0.01f), new Vector2(0.8f, 1.1f), ink);
            Picture("eyeR", body.Transform, new Vector3(1.2f, 0.9f, -0.01f), new Vector2(0.8f, 1.1f), ink);
            Picture("cheekL", body.Transform, new Vector3(-2f, -0.2f, -0.01f), new Vector2(0.9f, 0.5f), Color.Hex("#FF8FA3").WithAlpha(0.8f));
            Picture("cheekR", body.Transform, new Vector3(2f, -0.2f, -0.01f), new Vector2(0.9f, 0.5f), Color.Hex("#FF8FA3").WithAlpha(0.8f));
        }

        // the life number sits on the monster's feet, below its mouth, so the face stays in view
        var labels = Node("text_go", root.Transform, new Vector3(0, -2.5f, -0.1f));
        enemy.text_go = labels;
        var onDark = colour == 6 ? Color.Hex("#4B3A5A") : Color.White;
        var rim = colour == 6 ? Color.White : Color.Hex("#2E2236");
        // four offset copies behind the number make a thick rim that reads on any colour
        enemy.text_1 = Label("text_1", labels.Transform, new Vector3(-0.15f, 0, 0.01f), new Vector2(6, 2.4f), 1.7f, rim);
        enemy.text_2 = Label("text_2", labels.Transform, new Vector3(0.15f, 0, 0.01f), new Vector2(6, 2.4f), 1.7f, rim);
        enemy.text_3 = Label("text_3", labels.Transform, new Vector3(0, -0.15f, 0.01f), new Vector2(6, 2.4f), 1.7f, rim);
        enemy.text_4 = Label("text_4", labels.Transform, new Vector3(0, 0.15f, 0.01f), new Vector2(6, 2.4f), 1.7f, rim);
        enemy.text = Label("text", labels.Transform, Vector3.Zero, new Vector2(6, 2.4f), 1.7f, onDark, outline: 0.1f, outlineColor: rim);

        // the shape pin sits on the right shoulder and goes wherever the body goes, spin-out included
        ColourCue.Badge(root, body.Transform, colour, new Vector3(2.2f, 1.95f, -0.05f), 2.4f);

        var look = root.AddComponent<MonsterLook>();
        look.animator = anim;
        look.body = body;
        look.picture = picture;
        look.colour = colour;
        look.kind = kind;
        return root;
    }

    /// <summary>A wall piece: item box, cat or flower.</summary>
    static GameObject WallPiece(Transform? parent, string name, string? sprite, Color tint, bool cat, bool flowers)
    {
        var root = new GameObject(name, parent) { Tag = Tags.Wall };
        var wall = root.AddComponent<WallScript>();
        wall.is_cat = cat;
        var box = root.AddComponent<BoxCollider2D>();
        box.Size = cat || flowers ? new Vector2(0.9f, 0.6f) : new Vector2(0.86f, 0.86f);
        if (sprite != null) Picture("picture", root.Transform, Vector3.Zero, cat ? new Vector2(0.95f, 0.75f) : new Vector2(0.9f, 0.9f), tint, sprite);
        if (flowers)
        {
            var petals = new[] { "#FF8FB8", "#FFD23F", "#FFFFFF", "#B07CFF", "#FF6B5E", "#7FD3FF", "#FFA64D" };
            Picture("leaves", root.Transform, new Vector3(0, -0.18f, 0.02f), new Vector2(0.9f, 0.3f), Color.Hex("#5CB85C"));
            for (int i = 1; i <= 7; i++)
            {
                var f = Picture("flower" + i, root.Transform, new Vector3(0, 0.05f, 0), new Vector2(0.62f, 0.62f), Color.Hex(petals[i - 1]), BattleSprites.Flower(i));
                f.GameObject.SetActive(false);
                switch (i)
                {
                    case 1: wall.flower1 = f.GameObject; break;
                    case 2: wall.flower2 = f.GameObject; break;
                    case 3: wall.flower3 = f.GameObject; break;
                    case 4: wall.flower4 = f.GameObject; break;
                    case 5: wall.flower5 = f.GameObject; break;
                    case 6: wall.flower6 = f.GameObject; break;
                    default: wall.flower7 = f.GameObject; break;
                }
            }
        }
        var labels = Node("text_go", root.Transform, new Vector3(0, 0.55f, -0.1f));
        wall.text_go = labels;
        wall.text = Label("text", labels.Transform, Vector3.Zero, new Vector2(1, 0.4f), 0.36f, Color.White, outline: 0.05f);
        return root;
    }

    /// <summary>A shot: a ball body that passes through other shots, and its picture.</summary>
    static GameObject ShotObject(Transform? parent, string colorName, Color tint, float radius, string name)
    {
        var root = new GameObject(name, parent) { Tag = Tags.Ball };
        var rb = root.AddComponent<Rigidbody2D>();
        rb.IsBullet = true;
        var c = root.AddComponent<CircleCollider2D>();
        c.Radius = radius;
        c.Category = PhysicsCategories.Ball;
        c.CollidesWith = PhysicsCategories.All & ~PhysicsCategories.Ball;
        var shot = root.AddComponent<BallControlScript>();
        shot.colorname = colorName;
        shot.rigidBody = rb;
        var pic = Picture("chara", root.Transform, Vector3.Zero, new Vector2(radius * 2.6f, radius * 2.6f), tint, BattleSprites.Shot(colorName));
        shot.chara = pic.GameObject;
        return root;
    }

    /// <summary>The shot's shape pin flies beside it, upright while the shot turns.</summary>
    static GameObject WithBadge(GameObject shot, int kind)
    {
        ColourCue.Badge(shot, shot.Transform, kind, new Vector3(0.21f, 0.19f, -0.01f), 0.32f);
        return shot;
    }

    static GameObject Drop<T>(Transform? parent, string name, string sprite, Color tint, float size) where T : DropScript, new()
    {
        var root = new GameObject(name, parent);
        var drop = root.AddComponent<T>();
        drop.coin = Picture("coin", root.Transform, Vector3.Zero, new Vector2(size, size), tint, sprite).GameObject;
        return root;
    }

    static GameObject Bit(Transform? parent, string name, string sprite, Color tint, float size)
    {
        var root = new GameObject(name, parent);
        Picture("picture", root.Transform, Vector3.Zero, new Vector2(size, size), tint, sprite);
        return root;
    }

    static GameObject Flash(Transform? parent)
    {
        var root = new GameObject("attack", parent);
        root.Transform.Size = new Vector2(0.5f, 0.5f);
        var img = root.AddComponent<Image>();
        img.RaycastTarget = false;
        img.Color = Color.Hex("#FFF7C2");
        img.Sprite = BattleSprites.Get(BattleSprites.HitFlash);
        root.AddComponent<AttackScript>();
        return root;
    }

    static GameObject Burst(Transform? parent, string name, string sprite, Color tint, float size, float life)
    {
        var root = new GameObject(name, parent);
        Picture("picture", root.Transform, Vector3.Zero, new Vector2(size, size), tint, sprite);
        if (name == "explosion")
        {
            // a round white puff and star sparks flying out make the burst read at a glance
            Picture("core", root.Transform, new Vector3(0, 0, -0.01f), new Vector2(size * 0.55f, size * 0.55f), Color.White, BattleSprites.Puff);
            for (int i = 0; i < 6; i++)
            {
                float a = i * MathF.PI / 3f + 0.3f;
                var spark = Picture("spark" + i, root.Transform, new Vector3(MathF.Cos(a) * size * 0.3f, MathF.Sin(a) * size * 0.3f, -0.02f),
                    new Vector2(size * 0.22f, size * 0.22f), Color.White, BattleSprites.Spark);
                spark.GameObject.AddComponent<SparkFlight>().to = new Vector3(MathF.Cos(a), MathF.Sin(a), 0) * size * 0.7f;
            }
        }
        var fx = root.AddComponent<BurstEffect>();
        fx.lifetime = life;
        return root;
    }
}
