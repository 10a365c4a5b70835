using System.Numerics;
using Plinkador.Art;
using Plinkador.Platform;
using Plinkador.Platform.UI;
using static Plinkador.Art.UiKit;

namespace Plinkador.Hub;

// The park dialog and the taps of the three gates on the map.
public static partial class StageSceneBuilder
{
    static void BuildParkDialog(StageScript hub, Transform c)
    {
        var s = hub.parks;
        var pk = Shell(c, "park", new Vector2(900, 1060), "parkText", "closeParkDialog", "parkTtl", titleText: "PARK.1",
            textAt: new Vector3(0, 250, 0), textSize: new Vector2(760, 260));
        var f = pk.Frame.Transform;
        pk.Text!.FontSize = 64;

        s.parkDesc1 = HintPanel("parkDesc1", f, "panel_green", "Reach <color=#E9587A>WAVE 30</color> to unlock LOAD:\nlater runs can start near your best.");
        s.parkDesc2 = HintPanel("parkDesc2", f, "panel_orange", "Reach <color=#E9587A>WAVE 50</color> to open\na secret area on the map!");

        Button("parkStart", f, new Vector3(0, -230, 0), new Vector2(500, 150), "button_orange", "START", 70).AddListener(s.parkBattle);
        // the caption's wave is small by design, so the caption itself is large
        var load = Button("parkLoadBtn", f, new Vector3(0, -400, 0), new Vector2(540, 150), "button_green", "LOAD", 100);
        load.AddListener(s.parkReward);
        var badge = Picture("parkLoadAd", load.Transform, new Vector3(230, 62, 0), new Vector2(120, 64), Color.White, "button_pink", fill: ImageFill.Sliced);
        Label("parkLoadAdText", badge.Transform, new Vector3(0, 2, 0), new Vector2(100, 50), 36, Color.White, "AD", outline: 3, fit: true);
        s.parkLoadBtn = load.GameObject;
        s.parkLoadBtnText = load.Transform.Find("parkLoadBtnText")!.GameObject.GetComponent<Text>()!;
        s.parkLoadBtn.SetActive(false);

        pk.CloseButton.AddListener(s.closeParkDialog);
        s.parkDialog = pk;

        BindGate(s, s.park1, 1);
        BindGate(s, s.park2, 2);
        BindGate(s, s.park3, 3);
    }

    static GameObject HintPanel(string name, Transform f, string sprite, string text)
    {
        var panel = Picture(name, f, new Vector3(0, -20, 0), new Vector2(780, 180), Color.White, sprite, fill: ImageFill.Sliced);
        Label(name + "Text", panel.Transform, Vector3.Zero, new Vector2(720, 150), 38, Palette.Ink, text);
        return panel.GameObject.Hidden();
    }

    /// <summary>The gate's picture catches the tap and dips like a node.</summary>
    static void BindGate(ParkGates s, GameObject gate, int park)
    {
        var picture = gate.Transform.Find("parkGate" + park)!.GameObject;
        picture.GetComponent<Image>()!.RaycastTarget = true;
        picture.AddComponent<Button>().AddListener(() => s.openParkDialog(park));
    }
}
