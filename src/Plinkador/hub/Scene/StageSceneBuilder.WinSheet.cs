using System.Numerics;
using Plinkador.Art;
using Plinkador.Platform;
using Plinkador.Platform.UI;
using static Plinkador.Art.UiKit;

namespace Plinkador.Hub;

// The win dialog: the sheet of ten reward panels, the collect button and the badge on the WIN button.
public static partial class StageSceneBuilder
{
    static void BuildWinSheet(StageScript s, Transform c)
    {
        var w = s.winSheet = new WinSheet(s);
        var winButton = s.menu2.Transform.Find("openWinDialog")!;
        winButton.GameObject.GetComponent<Button>()!.AddListener(w.openWinDialog);
        w.winBadge = Badge("winBadge", winButton, out w.winBadgeNum);
        w.winInfo = Label("winInfo", winButton, new Vector3(0, 22, 0), new Vector2(110, 60), 44, Color.White, "", outline: 5, fit: true);

        var win = Shell(c, "win", new Vector2(960, 1400), title: "winTitle", titleText: "WIN BONUS", close: "closeWinDialog");
        win.CloseButton.AddListener(w.closeWinDialog);
        var f = win.Frame.Transform;
        w.winNum = Label("winNum", f, new Vector3(0, 540, 0), new Vector2(700, 80), 56, Palette.Pink, "", outline: 4, outlineColor: Color.White, fit: true);
        for (int k = 1; k <= 10; k++)
        {
            int panel = k;
            var at = new Vector3(k % 2 == 1 ? -215 : 215, 400 - (k - 1) / 2 * 200, 0);
            var root = Picture("winPanel" + k, f, at, new Vector2(410, 180), Color.White, "panel", raycast: true, fill: ImageFill.Sliced);
            var group = root.GameObject.AddComponent<FadeGroup>();
            root.GameObject.AddComponent<Button>().AddListener(() => w.winReward(panel));
            var on = Picture("winPanelon" + k, root.Transform, Vector3.Zero, new Vector2(430, 200), Palette.Gold, "panel_orange", fill: ImageFill.Sliced);
            Light("winPanelLight" + k, on.Transform, 220, Palette.Gold.WithAlpha(0.5f), 30f, new Vector3(-120, 0, 0)).SetActive(true);
            on.GameObject.SetActive(false);
            if (k % 2 == 1)
            {
                Picture("winPanelStar" + k + "a", root.Transform, new Vector3(-140, 10, 0), new Vector2(90, 90), Color.White, "star");
                Picture("winPanelStar" + k + "b", root.Transform, new Vector3(-100, -14, 0), new Vector2(80, 80), Color.White, "star");
            }
            else if (k < 10)
                MiniWheel("winPanelWheel" + k, root.Transform);
            else
            {
                w.winIconMon = Picture("winIconMon", root.Transform, new Vector3(-125, 0, 0), new Vector2(120, 120), Color.White, Plinkador.Battle.BattleSprites.Monster(3)).GameObject;
                w.winIconItem = MiniWheel("winIconItem", root.Transform).Hidden();
            }
            var text = Label("winPaneltext" + k, root.Transform, new Vector3(60, 0, 0), new Vector2(250, 90), 46, Palette.Ink, "", fit: true);
            w.winPanels.Add(group);
            w.winPanelOns.Add(on.GameObject);
            w.winPanelTexts.Add(text);
        }
        w.winAllButton = Picture("winAllButton", f, new Vector3(0, -590, 0), new Vector2(480, 150), Color.White, "button_green", raycast: true);
        Label("winAllButtonText", w.winAllButton.Transform, Vector3.Zero, new Vector2(440, 120), 64, Color.White, "GET", outline: 5, outlineColor: Palette.Ink);
        w.winAllButton.GameObject.AddComponent<Button>().AddListener(w.winRewards);
        w.winDialog = win;
    }

    static GameObject MiniWheel(string name, Transform parent)
    {
        var w = Picture(name, parent, new Vector3(-125, 0, 0), new Vector2(130, 130), Color.White, "wheel_item");
        Picture(name + "Pointer", w.Transform, new Vector3(0, 62, 0), new Vector2(40, 50), Color.White, "wheel_pointer");
        return w.GameObject;
    }

    /// <summary>A red count bubble on a button's top right corner, hidden until there is something to count.</summary>
    static GameObject Badge(string name, Transform button, out Text count)
    {
        var b = Picture(name, button, new Vector3(button.Size.X / 2 - 16, button.Size.Y / 2 - 12, 0), new Vector2(76, 76), Palette.Red, "button_red", fill: ImageFill.Sliced);
        count = Label(name + "Num", b.Transform, new Vector3(0, 4, 0), new Vector2(60, 56), 42, Color.White, "", outline: 3, fit: true);
        return b.GameObject.Hidden();
    }
}
