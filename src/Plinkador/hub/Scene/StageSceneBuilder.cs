using System.Numerics;
using Plinkador.Art;
using Plinkador.Battle;
using Plinkador.Platform;
using Plinkador.Platform.UI;
using static Plinkador.Art.UiKit;

namespace Plinkador.Hub;

/// <summary>
/// The hub scene "stage": the scrolling map of 336 nodes over three themed areas, the header and the
/// menu bars, the cover and the welcome dialog, and every hub dialog. Each part of the controller is
/// assigned here once; the controller only expects, animates and switches them.
/// </summary>
public static partial class StageSceneBuilder
{
    public const string Name = "stage";

    public static void Build(Scene scene)
    {
        Parallel.ForEach(MapArt.Names(), n => ArtKit.Find(n)); // the map shows dozens of them at once
        var canvasGo = new GameObject("Canvas");
        canvasGo.AddComponent<Canvas>();
        var dialogs = canvasGo.AddComponent<DialogStack>();
        var s = canvasGo.AddComponent<StageScript>();
        s.timers = new HubTimers(s);
        var c = canvasGo.Transform;
        s.parks = new ParkGates(s); // the map places its gates
        s.guides = new Guides(s, s.StartCoroutine);
        s.entry = new HubEntry(s, s.guides);

        BuildMap(s, c);
        BuildMenus(s, c);
        BuildNodeDialogs(s, c);
        BuildShop(s, c);
        BuildParkDialog(s, c);
        BuildGeneralDialogs(s, c);
        BuildSoundAndSettings(s, c);
        BuildMissions(s, c);
        BuildTimers(s, c);
        BuildRoulettes(s, c);
        BuildWinSheet(s, c);
        BuildPrizeSlot(s, c);
        BuildCoverAndWelcome(s, c);
        // whatever the order above, a dialog opened later draws over the open ones; the day banner over all
        dialogs.Pin(s.dayBanner.dayDialog);
        // the back key with no dialog over the map: the quit question, as at the start
        Plinkador.Scenes.QuitQuestionBuilder.Build(Plinkador.Scenes.StartSceneBuilder.QuitSortOrder, s.scrollView.GameObject);
    }

    static void BuildMap(StageScript s, Transform c)
    {
        var view = Picture("mapView", c, new Vector3(540, 960, 0), new Vector2(Screen.Width, Screen.Height), MapArt.GroundColour(1), raycast: true, keepTint: true);
        var scroll = view.GameObject.AddComponent<ScrollView>();
        var content = Rect("content", view.Transform, new Vector3(-540, -960, 0), new Vector2(Screen.Width, MapLayout.ContentHeight(1)));
        content.Transform.Pivot = Vector2.Zero;
        scroll.Content = content.Transform;
        s.scrollView = scroll;
        s.scrl = content.Transform;
        s.content = content.Transform;

        var sections = Node("sections", content.Transform, Vector3.Zero);
        for (int i = 0; i < MapLayout.SectionCount; i++) s.stageList.Add(Section(sections.Transform, i));

        for (int area = 1; area <= MapLayout.Areas; area++)
        {
            var gate = Gate(content.Transform, area);
            if (area == 1) s.parks.park1 = gate; else if (area == 2) s.parks.park2 = gate; else s.parks.park3 = gate;
        }

        var levels = Node("levels", content.Transform, new Vector3(0, MapLayout.LevelLayerY, 0));
        var look = new NodeLook();
        for (int i = 0; i < MapLayout.NodeCount; i++) s.levelList.Add(LevelNode(levels.Transform, i, look));
    }

    /// <summary>One stretch of scenery: the area's ground with bushes, rocks, trees and ponds beside the path.</summary>
    static BgScript Section(Transform parent, int index)
    {
        float y = MapLayout.SectionCentreY(index);
        int area = MapLayout.AreaAt(y);
        var section = Rect("stage" + (index + 1), parent, new Vector3(540, y, 0), new Vector2(Screen.Width, MapLayout.SectionHeight));
        var bg = section.AddComponent<BgScript>();
        var content = Node("stageContent" + (index + 1), section.Transform, Vector3.Zero);
        bg.content = content;
        // flat ground tiles without seams; where two areas meet, one colour fades into the next
        float bottom = y - MapLayout.SectionHeight / 2, top = y + MapLayout.SectionHeight / 2;
        int upper = MapLayout.AreaAt(top - 1);
        var groundSize = new Vector2(Screen.Width, MapLayout.SectionHeight + 2);
        if (upper != MapLayout.AreaAt(bottom) && upper <= MapLayout.Areas)
            Picture("ground", content.Transform, Vector3.Zero, groundSize, Color.White, MapArt.Blend(upper - 1));
        else
            Picture("ground", content.Transform, Vector3.Zero, groundSize, MapArt.GroundColour(area), "white", keepTint: true);
        for (int k = 0; k < 2; k++)
        {
            float px = ((index * 37 + k * 53) % 10) * 90f - 400f, py = k == 0 ? -230 : 210;
            Picture("patch" + (k + 1), content.Transform, new Vector3(px, py, 0), new Vector2(420 + k * 90, 200 + k * 40), Color.White, MapArt.Patch(area));
        }
        // the scenery keeps to the map's edges, where the path does not go; it is placed by a fixed
        // hash of the section so every visit shows the same map
        uint h = (uint)(index * 2654435761u + 97);
        for (int k = 0; k < 5; k++)
        {
            h = h * 1664525u + 1013904223u;
            bool left = (h >> 8 & 1) == 0;
            float x = left ? 70 + (h >> 10) % 120 : 890 + (h >> 10) % 130;
            float dy = -400 + (h >> 17) % 800;
            int kind = (int)((h >> 24) % 4);
            var (sprite, size) = kind switch
            {
                0 => (MapArt.BigTree(area), new Vector2(200, 280)),
                1 => (MapArt.Bush(area), new Vector2(160, 110)),
                2 => (MapArt.Rock(area), new Vector2(140, 100)),
                _ => (MapArt.Pond(area), new Vector2(230, 124)),
            };
            Picture("deco" + (k + 1), content.Transform, new Vector3(x - 540, dy, 0), size, Color.White, sprite);
        }
        if (index % 3 == 1)
            Picture("cloud", content.Transform, new Vector3(index % 2 == 0 ? -260 : 280, 380, 0), new Vector2(240, 120), Color.White.WithAlpha(0.85f), MapArt.Cloud);
        return bg;
    }

    static GameObject Gate(Transform content, int area)
    {
        var at = MapLayout.GateInContent(area);
        var gate = Rect("park" + area, content, new Vector3(at, 0), new Vector2(420, 360));
        Picture("parkGate" + area, gate.Transform, Vector3.Zero, new Vector2(420, 360), Color.White, MapArt.Gate(area));
        var sign = Picture("parkSign" + area, gate.Transform, new Vector3(0, 196, 0), new Vector2(330, 104), Color.White, area == 2 ? "ribbon_blue" : "ribbon", fill: ImageFill.Sliced);
        Label("parkName" + area, sign.Transform, new Vector3(0, 8, 0), new Vector2(260, 70), 48, Color.White, "PARK " + area, outline: 4, fit: true);
        return gate;
    }

    /// <summary>The pictures every node shares, looked up once.</summary>
    sealed class NodeLook
    {
        public readonly Sprite?[] Stones = [ArtKit.Find(MapArt.Stone(-1)), ArtKit.Find(MapArt.Stone(0)), ArtKit.Find(MapArt.Stone(1)), ArtKit.Find(MapArt.Stone(2)), ArtKit.Find(MapArt.Stone(3))];
        public readonly Sprite?[,] Trees = new Sprite?[8, 3];
        public NodeLook()
        {
            for (int g = 1; g <= 7; g++)
                for (int st = 0; st < 3; st++) Trees[g, st] = ArtKit.Find(MapArt.Tree(g, st));
        }
    }

    static GameObject LevelNode(Transform levels, int index, NodeLook look)
    {
        int no = index + 1;
        int area = index / MapLayout.AreaNodes + 1;
        var at = MapLayout.NodeLocal(index);
        var node = Rect("node" + no, levels, new Vector3(at, 0), new Vector2(220, 300));
        var l = node.AddComponent<LevelScript>();
        var n = node.Transform;

        // the stepping stones to the next node of the same area lie under everything
        if (index % MapLayout.AreaNodes != MapLayout.AreaNodes - 1)
        {
            var d = MapLayout.NodeLocal(index + 1) - at;
            for (int k = 1; k <= 3; k++)
                Picture("path" + no + "_" + k, n, new Vector3(d * (k / 4f), 0), new Vector2(62, 40), Color.White, MapArt.Path(area));
        }

        l.light_white = Picture("light_white" + no, n, new Vector3(0, -22, 0), new Vector2(230, 115), Color.White.WithAlpha(0.8f), MapArt.RingWhite).GameObject;
        l.light_purple = Picture("light_purple" + no, n, new Vector3(0, -22, 0), new Vector2(250, 125), Color.White, MapArt.RingPurple).GameObject.Hidden();
        l.shine = Picture("shine" + no, n, new Vector3(0, 50, 0), new Vector2(300, 300), Color.White, MapArt.Shine).GameObject.Hidden();
        l.shine.AddComponent<SpinningLight>().degreesPerSecond = 18f;

        var pictures = Node("look" + no, n, Vector3.Zero);
        l.tree = Picture("tree" + no, pictures.Transform, new Vector3(0, 96, 0), new Vector2(150, 183), Color.White, look.Trees[MapLayout.Group(no), 0]);
        l.baseStage = Picture("baseStage" + no, pictures.Transform, new Vector3(0, 0, 0), new Vector2(190, 133), Color.White, look.Stones[0]);
        l.num = Label("num" + no, pictures.Transform, new Vector3(0, 4, 0), new Vector2(150, 64), 50, Palette.Ink, no.ToString(System.Globalization.CultureInfo.InvariantCulture),
            outline: 4, outlineColor: Color.White, fit: true);

        l.locked = look.Stones[0];
        (l.val0, l.val1, l.val2, l.val3) = (look.Stones[1], look.Stones[2], look.Stones[3], look.Stones[4]);
        (l.star1, l.star2, l.star3, l.star4, l.star5, l.star6, l.star7) = (look.Trees[1, 0], look.Trees[2, 0], look.Trees[3, 0], look.Trees[4, 0], look.Trees[5, 0], look.Trees[6, 0], look.Trees[7, 0]);
        (l.star1_1, l.star2_1, l.star3_1, l.star4_1, l.star5_1, l.star6_1, l.star7_1) = (look.Trees[1, 1], look.Trees[2, 1], look.Trees[3, 1], look.Trees[4, 1], look.Trees[5, 1], look.Trees[6, 1], look.Trees[7, 1]);
        (l.star1_2, l.star2_2, l.star3_2, l.star4_2, l.star5_2, l.star6_2, l.star7_2) = (look.Trees[1, 2], look.Trees[2, 2], look.Trees[3, 2], look.Trees[4, 2], look.Trees[5, 2], look.Trees[6, 2], look.Trees[7, 2]);

        l.btn = TapTarget("level" + no, n, new Vector3(0, 60, 0), new Vector2(200, 260), l, 1, Color.Clear, null, pictures.Transform);

        l.monster = TapTarget("monster" + no, n, new Vector3(64, 108, 0), new Vector2(150, 150), l, 3, Color.White, ArtKit.Find(BattleSprites.Monster((no - 1) % 7 + 1)), null);
        l.monster.SetActive(false);
        l.coin = TapTarget("coin" + no, n, new Vector3(-78, 150, 0), new Vector2(96, 96), l, 2, Color.White, ArtKit.Find("coin_gold"), null);
        l.coinGroup = l.coin.AddComponent<FadeGroup>();
        l.coin.SetActive(false);
        return node;
    }

    static GameObject TapTarget(string name, Transform parent, Vector3 at, Vector2 size, LevelScript level, int type, Color tint, Sprite? sprite, Transform? pressTarget)
    {
        var img = Picture(name, parent, at, size, tint, sprite, raycast: true, keepTint: sprite == null);
        var b = img.GameObject.AddComponent<BtnSelf>();
        b.level = level;
        b.type = type;
        b.pressTarget = pressTarget;
        return img.GameObject;
    }
}
