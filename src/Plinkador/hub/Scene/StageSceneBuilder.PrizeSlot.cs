using System.Numerics;
using Plinkador.Art;
using Plinkador.Platform;
using Plinkador.Platform.UI;
using static Plinkador.Art.UiKit;

namespace Plinkador.Hub;

// The prize slot: a reel window where the sixteen skill faces roll past and stop on the drawn skill.
public static partial class StageSceneBuilder
{
    /// <summary>The face of skill id on the reel: the prize dialog's picture id + 1 (the super shot shows picture 21).</summary>
    public static int PrizePicture(int id) => id == 15 ? 21 : id + 1;

    static void BuildPrizeSlot(StageScript s, Transform c)
    {
        var p = s.prize = new PrizeSlot(s, s, () => s.levelUp.Refresh());
        var slot = Shell(c, "slot", new Vector2(900, 900), title: "slotTitle", titleText: "PRIZE");
        var f = slot.Frame.Transform;
        Light("slotLight", f, 1000, Palette.Gold.WithAlpha(0.3f), 10f, new Vector3(0, 60, 0)).SetActive(true);
        Picture("slotBody", f, new Vector3(0, 60, 0), new Vector2(420, 400), Color.White, "panel_orange", fill: ImageFill.Sliced);
        var container = Picture("slotContainer", f, new Vector3(0, 60, 0), new Vector2(300, 280), Palette.Cream, "white", keepTint: true);
        container.GameObject.AddComponent<RectMask>(); // the faces roll in and out of this window only
        p.slotContainer = container.GameObject;
        p.slotShine = Picture("slotShine", container.Transform, Vector3.Zero, new Vector2(420, 420), Palette.Gold.WithAlpha(0.8f), BattleResultArt.LightRays, keepTint: true).GameObject.Hidden();
        p.slotShine.AddComponent<SpinningLight>().degreesPerSecond = 40f;
        // what the reel holds before it rolls: a question, not an empty window
        p.slotIdle = Label("slotIdle", container.Transform, Vector3.Zero, new Vector2(240, 240), 200, Palette.Gold, "?", outline: 10, outlineColor: Palette.GoldDeep).GameObject;
        for (int id = 0; id < 16; id++)
            p.kingSelect.Add(Picture("kingSelect" + (id + 1), container.Transform, Vector3.Zero, new Vector2(200, 200), Color.White, General2Pictures[PrizePicture(id) - 1]).GameObject.Hidden());
        Picture("slotWindow", container.Transform, Vector3.Zero, new Vector2(300, 280), Color.White, "reel_window", fill: ImageFill.Sliced);
        Button("testSpin", f, new Vector3(0, -330, 0), new Vector2(460, 150), "button_orange", "START", 72).AddListener(p.testSpin);
        p.slotDialog = slot;
    }
}
