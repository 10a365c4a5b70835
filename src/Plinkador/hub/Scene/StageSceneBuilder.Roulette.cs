using System.Numerics;
using Plinkador.Art;
using Plinkador.Platform;
using Plinkador.Platform.UI;
using static Plinkador.Art.UiKit;

namespace Plinkador.Hub;

// The gift wheel with its one-more-time offer, the item dialog and the item roulette's three wheels.
public static partial class StageSceneBuilder
{
    static readonly string[] ItemIcons = ["item_catwall", "item_rapidfire", "item_chickenbomb"];

    static void BuildRoulettes(StageScript s, Transform c)
    {
        var g = s.gift = new GiftWheel(s, s, s.timers, on => s.chanceSpin = on);
        var it = s.items = new ItemRoulette(s, s, s.timers);
        s.menu3.Transform.Find("openGiftDialog")!.GameObject.GetComponent<Button>()!.AddListener(g.openGiftDialog);
        s.menu3.Transform.Find("openItemDialog")!.GameObject.GetComponent<Button>()!.AddListener(it.openItemDialog);
        var gift = Shell(c, "spin", new Vector2(940, 1180), title: "giftTitle", titleText: "GIFT", close: "closeGiftDialog");
        gift.CloseButton.AddListener(g.closeGiftDialog);
        var gf = gift.Frame.Transform;
        Light("spinLight", gf, 1100, Palette.Gold.WithAlpha(0.35f), 10f, new Vector3(0, 90, 0)).SetActive(true);
        var icons = new string[RouletteRules.Segments];
        var captions = new string[RouletteRules.Segments];
        for (int k = 0; k < RouletteRules.Segments; k++)
        {
            var seg = RouletteRules.Gift[k];
            icons[k] = General2Pictures[seg.Picture - 1];
            captions[k] = "×" + seg.Text[^1];
        }
        g.SpinCircle = Wheel("SpinCircle", gf, new Vector3(0, 90, 0), 760, "wheel_gift", icons, captions, g.SpinCover);
        Button("giftRoulette", gf, new Vector3(0, -440, 0), new Vector2(460, 150), "button_orange", "SPIN", 72).AddListener(g.giftRoulette);
        g.spinDialog = gift;

        var chance = Shell(c, "chance", new Vector2(860, 760), "chanceText", "chanceCloseBtn", "chanceTitle", titleText: "GIFT",
            textAt: new Vector3(0, 60, 0), textSize: new Vector2(720, 300));
        chance.CloseButton.AddListener(g.closeChanceDialog);
        var next = Button("chanceNextBtn", chance.Frame.Transform, new Vector3(0, -230, 0), new Vector2(480, 150), "button_green", "WATCH AD", 60);
        next.AddListener(g.playChanceDialog);
        (g.chanceDialog, g.chanceNextBtn) = (chance, next.GameObject);

        var item = Shell(c, "item", new Vector2(920, 1040), title: "itemTitle", titleText: "ITEM", close: "closeItemDialog");
        item.CloseButton.AddListener(it.closeItemDialog);
        var itf = item.Frame.Transform;
        var nums = new Text[3];
        var texts = new Text[3];
        for (int k = 0; k < 3; k++)
        {
            float y = 290 - k * 210;
            var row = Picture("itemRow" + (k + 1), itf, new Vector3(0, y, 0), new Vector2(800, 190), Color.White, "panel", fill: ImageFill.Sliced);
            Picture("itemIcon" + (k + 1), row.Transform, new Vector3(-310, 0, 0), new Vector2(140, 140), Color.White, ItemIcons[k]);
            nums[k] = Label("itemNum" + (k + 1), row.Transform, new Vector3(-170, 0, 0), new Vector2(130, 80), 52, Palette.Ink, fit: true);
            // one size for the three rows, small enough that each English line fits unwrapped
            texts[k] = Label("itemText" + (k + 1), row.Transform, new Vector3(140, 0, 0), new Vector2(480, 160), 30, Palette.Ink, align: TextAnchor.MiddleLeft);
        }
        (it.itemNum1, it.itemNum2, it.itemNum3) = (nums[0], nums[1], nums[2]);
        (it.itemText1, it.itemText2, it.itemText3) = (texts[0], texts[1], texts[2]);
        Button("getItemSet", itf, new Vector3(0, -380, 0), new Vector2(520, 150), "button_green", "GET ITEMS", 60).AddListener(it.getItemSet);
        it.itemDialog = item;

        var spinItem = Shell(c, "spinItem", new Vector2(1020, 900), title: "spinItemTitle", titleText: "ITEM ROULETTE");
        var sf = spinItem.Frame.Transform;
        var values = RouletteRules.ItemValues.Select(v => "×" + v).ToArray();
        var covers = new[] { it.SpinItem1Cover, it.SpinItem2Cover, it.SpinItem3Cover };
        var wheels = new GameObject[3];
        for (int k = 0; k < 3; k++)
        {
            float x = -320 + k * 320;
            Picture("spinItemIcon" + (k + 1), sf, new Vector3(x, 270, 0), new Vector2(120, 120), Color.White, ItemIcons[k]);
            wheels[k] = Wheel("SpinItemCircle" + (k + 1), sf, new Vector3(x, 20, 0), 300, "wheel_item", null, values, covers[k]);
        }
        (it.SpinItemCircle1, it.SpinItemCircle2, it.SpinItemCircle3) = (wheels[0], wheels[1], wheels[2]);
        Button("itemRoulette", sf, new Vector3(0, -300, 0), new Vector2(460, 150), "button_orange", "SPIN", 72).AddListener(it.itemRoulette);
        it.spinItemDialog = spinItem;
    }

    /// <summary>
    /// A wheel on its stand: the turning disc with an icon and a caption on each wedge, a light per
    /// wedge that turns with it, the fixed hub and the pointer over the top.
    /// </summary>
    static GameObject Wheel(string name, Transform parent, Vector3 at, float diameter, string sprite, string[]? icons, string[] captions, List<GameObject> covers)
    {
        var stand = Node(name + "Stand", parent, at);
        Picture(name + "Back", stand.Transform, Vector3.Zero, new Vector2(diameter * 1.04f, diameter * 1.04f), Palette.Dim.WithAlpha(0.25f), "wheel_hub", keepTint: true);
        var disc = Picture(name, stand.Transform, Vector3.Zero, new Vector2(diameter, diameter), Color.White, sprite);
        float r = diameter / 2;
        for (int k = 0; k < RouletteRules.Segments; k++)
        {
            float a = k * RouletteRules.SegmentDegrees * MathF.PI / 180f;
            var dir = new Vector3(MathF.Sin(a), MathF.Cos(a), 0);
            var turn = new Vector3(0, 0, -k * RouletteRules.SegmentDegrees);
            float px = diameter / 512f; // wheel-sprite pixels to scene units
            var cover = Picture(name + "Cover" + (k + 1), disc.Transform, dir * (WheelSprites.GlowHeight / 2f * px),
                new Vector2(WheelSprites.GlowWidth * px, WheelSprites.GlowHeight * px), Color.White.WithAlpha(0.65f), "wheel_glow");
            cover.Transform.LocalEulerAngles = turn;
            covers.Add(cover.GameObject.Hidden());
            if (icons != null)
            {
                var icon = Picture(name + "Icon" + (k + 1), disc.Transform, dir * r * 0.6f, new Vector2(r * 0.36f, r * 0.36f), Color.White, icons[k]);
                icon.Transform.LocalEulerAngles = turn;
            }
            var label = Label(name + "Caption" + (k + 1), disc.Transform, dir * r * (icons != null ? 0.34f : 0.62f), icons != null ? new Vector2(r * 0.4f, r * 0.2f) : new Vector2(r * 0.56f, r * 0.32f),
                r * (icons != null ? 0.12f : 0.28f), Color.White, captions[k], outline: 4, fit: true);
            label.Transform.LocalEulerAngles = turn;
        }
        Picture(name + "Hub", stand.Transform, Vector3.Zero, new Vector2(r * 0.36f, r * 0.36f), Color.White, "wheel_hub");
        Picture(name + "Pointer", stand.Transform, new Vector3(0, r * 0.98f, 0), new Vector2(r * 0.3f, r * 0.375f), Color.White, "wheel_pointer");
        return disc.GameObject;
    }
}
