using Plinkador.Core;
using System.Numerics;
using Plinkador.Platform;
using Plinkador.Platform.Physics;
using Plinkador.Platform.UI;
using static Plinkador.Art.UiKit;

namespace Plinkador.Battle;

/// <summary>
/// The battle scene "episode001": the field in world units (six columns, monster rows from
/// y 4.5 down, the hero at y -4, the floor below it), drawn by the field camera into the picture
/// on <c>monitor_</c>, and the screen around it in canvas pixels. Every object a script looks for
/// is named after its field.
/// </summary>
public static partial class EpisodeSceneBuilder
{
    public const string SceneName = "episode001";

    // Field geometry in world units.
    public const float WallX = 3f, CeilingY = 5f, FloorY = -5.5f;
    public const float CameraY = -0.2f, CameraSize = 6.4f, SceneryY = -0.2f;
    /// <summary>The season's backdrop behind the whole field; the camera never looks past it.</summary>
    public static readonly Vector2 ScenerySize = new(8.4f, 14f);

    public static void Build(Scene scene) => BuildBattle();

    /// <summary>The battle's whole tree; the tutorial builds the same and varies it.</summary>
    public static EpisodeScript BuildBattle()
    {
        var engine = Engine.Current!;
        BattleSprites.Warm(BattleSprites.SceneNames());
        BattleTemplates.RegisterAll(engine);

        var controllerGo = new GameObject("EpisodeScript");
        var ep = controllerGo.AddComponent<EpisodeScript>();
        ep.leadObject = BattleTemplates.Mark;
        ep.dragonObject0 = BattleTemplates.Shot(0);
        ep.dragonObject1 = BattleTemplates.Shot(1);
        ep.dragonObject2 = BattleTemplates.Shot(2);
        ep.dragonObject3 = BattleTemplates.Shot(3);
        ep.dragonObject4 = BattleTemplates.Shot(4);
        ep.dragonObject5 = BattleTemplates.Shot(5);
        ep.dragonObject6 = BattleTemplates.Shot(6);
        ep.dragonObject7 = BattleTemplates.Shot(7);
        ep.dragonObject8 = BattleTemplates.Shot(8);
        ep.ImpactObject = BattleTemplates.Impact;
        ep.ImpactFireObject = BattleTemplates.ImpactFire;
        ep.ImpactSuperObject = BattleTemplates.ImpactSuper;
        ep.SuperExplosion = BattleTemplates.SuperExplosion1;
        ep.SuperExplosion2 = BattleTemplates.SuperExplosion2;
        ep.SuperExplosion3 = BattleTemplates.SuperExplosion3;
        ep.attackObject = BattleTemplates.Attack;
        ep.explosionObject = BattleTemplates.Explosion;
        ep.smokeObject = BattleTemplates.Smoke;
        ep.bombObject = BattleTemplates.ChickenBomb;
        // the dark field's special template, kept when the season does not pick one
        ep.addObject = "add/add2";

        BuildField(ep);
        BuildScreen(ep);
        WireTurns(ep);
        WireItems(ep);
        BuildShots(ep);
        return ep;
    }

    static void BuildField(EpisodeScript ep)
    {
        // walls the shots bounce off, and the floor that ends them
        Wall("wallLeft", Tags.Wall, new Vector3(-WallX - 0.5f, 0, 0), new Vector2(1f, 14f));
        Wall("wallRight", Tags.Wall, new Vector3(WallX + 0.5f, 0, 0), new Vector2(1f, 14f));
        Wall("ceiling", Tags.Wall, new Vector3(0, CeilingY + 0.5f, 0), new Vector2(2 * WallX + 2f, 1f));
        Wall("Bottom", Tags.Bottom, new Vector3(0, FloorY - 0.5f, 0), new Vector2(2 * WallX + 2f, 1f));

        // scenery, far behind everything
        ep.sceneSpring = Scenery("sceneSpring", "spring", "#BFE9FF", "#9BE08A", "#FFC2DA").Hidden();
        ep.sceneSummer = Scenery("sceneSummer", "summer", "#7FD3FF", "#F7DFA0", "#39B8E8").Hidden();
        ep.sceneAutumn = Scenery("sceneAutumn", "autumn", "#FFD9A8", "#D9A15A", "#E8572F").Hidden();
        ep.sceneWinter = Scenery("sceneWinter", "winter", "#CFE3FF", "#F4F8FF", "#9EC3F0").Hidden();
        ep.sceneDark = Scenery("sceneDark", "dark", "#2A2144", "#3B2F55", "#6B4FA0").Hidden();
        ep.mainLight = Picture("mainLight", null, new Vector3(0, 3.5f, 4f), new Vector2(11f, 9f), Color.Hex("#FFF6D8").WithAlpha(0.5f), BattleSprites.SoftLight, keepTint: true).GameObject;
        ep.green = WeatherObject("green", 26).Hidden();
        ep.red = WeatherObject("red", 30).Hidden();
        ep.snow = WeatherObject("snow", 60).Hidden();
        ep.rain = WeatherObject("rain", 70).Hidden();
        ep.headDark = Picture("headDark", null, new Vector3(-1f, 8f, 1f), new Vector2(4f, 3f), Color.Hex("#3B2F55"), "battle/headDark").GameObject.Hidden();
        ep.headDark2 = Picture("headDark2", null, new Vector3(-1f, 8f, 1f), new Vector2(4f, 3f), Color.Hex("#231A33"), "battle/headDark2").GameObject.Hidden();

        // the field camera and its views; the active view with the highest priority frames the shot
        var camGo = Node("camera", null, new Vector3(0, CameraY, -10f));
        var cam = camGo.AddComponent<Camera>();
        cam.OrthographicSize = CameraSize;
        cam.Background = Color.Hex("#1E1433");
        ep.camera = cam;
        var director = camGo.AddComponent<FieldCamera>();
        director.camera = cam;
        // less a little: the perspective draws the scenery, just behind the field, about 2% smaller
        director.sceneryCentre = new Vector2(0, SceneryY);
        director.sceneryHalfSize = ScenerySize / 2 * 0.97f;
        ep.cinema = View(director, "cinema", Vector3.Zero, 10, new Vector2(0, CameraY), CameraSize, shake: false).Hidden();
        ep.cinema_3 = View(director, "cinema_3", Vector3.Zero, 11, new Vector2(0, CameraY), CameraSize, shake: true).Hidden();
        ep.cinema_add = View(director, "cinema_add", Vector3.Zero, 12, new Vector2(0, 0.4f), 5.9f, shake: false).Hidden();
        ep.cinema_cat = View(director, "cinema_cat", Vector3.Zero, 13, new Vector2(0, -3f), 4.6f, shake: false).Hidden();
        ep.cinema_magic = View(director, "cinema_magic", new Vector3(0, -9f, -2.4f), 14, new Vector2(0, -3f), 4.4f, shake: true).Hidden();
        // before the opening the field is shown whole behind the panel
        View(director, "cinema_base", Vector3.Zero, 0, new Vector2(0, CameraY), CameraSize, shake: false);

        // the hero and its holder
        var holder = Node("chara_container", null, new Vector3(0, -4f, 0.3f));
        ep.chara_container = holder;
        var heroImg = Picture("chara", holder.Transform, new Vector3(0, 0.1f, 0), new Vector2(1.1f, 1.1f), Color.White, BattleSprites.Hero);
        if (heroImg.Sprite == null) heroImg.Color = Color.Hex("#8E6BFF");
        ep.chara = heroImg.GameObject;
        var heroAnim = ep.chara.AddComponent<Animator>();
        ep.charaAnim = heroAnim;
        var heroLook = ep.chara.AddComponent<HeroLook>();
        heroLook.animator = heroAnim;
        heroLook.picture = heroImg;
        ep.magicCircle = Picture("magicCircle", null, new Vector3(0, -4.7f, 0.2f), new Vector2(1.8f, 0.8f), Color.Hex("#FFE45C").WithAlpha(0.7f), BattleSprites.MagicCircle).GameObject.Hidden();

        // seven minions cheering on the side rails, shown by how many have joined
        for (int i = 0; i < 7; i++)
        {
            float side = i % 2 == 0 ? -3.3f : 3.3f;
            var m = Node("minion" + (i + 1), null, new Vector3(side, -4.6f + (i / 2) * 0.75f, 0.4f));
            m.Transform.LocalScale = new Vector3(0.5f);
            var enemy = m.AddComponent<EnemyScript>();
            enemy.EnemyName = "なかま";
            var anim = m.AddComponent<Animator>();
            enemy.m_animator = anim;
            var body = Node("body", m.Transform, Vector3.Zero);
            var pic = Picture("picture", body.Transform, Vector3.Zero, new Vector2(0.8f, 0.8f), BattleSprites.BodyOf(i + 1), BattleSprites.Monster(i + 1));
            var look = m.AddComponent<MonsterLook>();
            look.animator = anim; look.body = body; look.picture = pic; look.colour = i + 1;
            m.SetActive(false);
            ep.monsterList.Add(m);
        }

        // the aim guide's ball: a shot body that never ends anything, parked out of sight
        var sampler = Node("sampler", null, new Vector3(100, 100, 100));
        sampler.Tag = Tags.Ball;
        var srb = sampler.AddComponent<Rigidbody2D>();
        var sc = sampler.AddComponent<CircleCollider2D>();
        sc.Radius = 0.2f;
        sc.Category = PhysicsCategories.Ball;
        sc.CollidesWith = PhysicsCategories.All & ~PhysicsCategories.Ball;
        sc.IsTrigger = false;
        srb.IsBullet = true;
        ep.sampler = sampler.AddComponent<SampleScript>();

        // the boss slot: filled when the boss enters
        ep.boss = Node("boss", null, new Vector3(0, 2f, 0)).Hidden();
    }

    static void Wall(string name, string tag, Vector3 at, Vector2 size)
    {
        var go = Node(name, null, at);
        go.Tag = tag;
        go.AddComponent<BoxCollider2D>().Size = size;
    }

    static GameObject View(FieldCamera director, string name, Vector3 at, int priority, Vector2 focus, float size, bool shake)
    {
        var go = Node(name, null, at);
        var v = go.AddComponent<CameraView>();
        v.priority = priority;
        v.focus = focus - new Vector2(at.X, at.Y);
        v.orthoSize = size;
        if (shake) go.AddComponent<CameraShake>();
        director.views.Add(v);
        return go;
    }

    static GameObject WeatherObject(string kind, int count)
    {
        var go = Node(kind, null, new Vector3(0, 0, -1.5f));
        var w = go.AddComponent<Weather>();
        w.kind = kind;
        w.count = count;
        return go;
    }

    /// <summary>A season's backdrop: sky, far hills, the ground under the hero and a few accents.</summary>
    static GameObject Scenery(string name, string season, string sky, string ground, string accent)
    {
        // on the depth plane of the field, so the perspective neither grows nor shrinks it
        var root = Node(name, null, new Vector3(0, 0, 0.5f));
        var back = Picture("sky", root.Transform, new Vector3(0, SceneryY, 0), ScenerySize, Color.Hex(sky), BattleSprites.Scenery(season));
        if (back.Sprite != null) return root; // the art kit paints the whole scene
        Picture("hills", root.Transform, new Vector3(0, -3.2f, -0.1f), new Vector2(8f, 2.4f), Color.Lerp(Color.Hex(ground), Color.Hex(sky), 0.35f));
        Picture("ground", root.Transform, new Vector3(0, -5.6f, -0.2f), new Vector2(8f, 2.8f), Color.Hex(ground));
        for (int i = 0; i < 5; i++)
            Picture("accent" + i, root.Transform, new Vector3(-3f + i * 1.5f, -4.6f + (i % 2) * 0.3f, -0.3f), new Vector2(0.5f, 0.5f), Color.Hex(accent));
        // column lanes, faint, so the six columns read
        for (int c = 0; c < 6; c++)
            Picture("lane" + c, root.Transform, new Vector3(2.5f - c, 0.5f, -0.05f), new Vector2(0.96f, 9f), Color.White.WithAlpha(c % 2 == 0 ? 0.10f : 0.04f));
        return root;
    }
}
