using System.Numerics;
using Plinkador.Art;
using Plinkador.Platform;
using Plinkador.Platform.UI;
using static Plinkador.Battle.BattleBuild;

namespace Plinkador.Battle;

// The park run's result card: the waves survived, the record line, the bonus and close buttons.
public static partial class EpisodeSceneBuilder
{
    static void BuildParkDialog(EpisodeScript ep, Transform c)
    {
        var root = Node("parkDialog", c, Vector3.Zero);
        ep.parkDialog = root;
        ep.parkDialogBg = Backdrop("parkDialogBg", root.Transform);
        var frame = Node("parkDialogFrame", root.Transform, new Vector3(540, 1000, 0));
        ep.parkDialogFrame = frame;
        var f = frame.Transform;
        Light("parkLight", f, 1150, Gold.WithAlpha(0.35f), 8f).SetActive(true);
        Picture("parkCard", f, Vector3.Zero, new Vector2(880, 900), PanelWhite, "dialog_frame");
        var ribbon = Picture("parkRibbon", f, new Vector3(0, 430, 0), new Vector2(560, 130), Pink, "ribbon");
        ep.parkDialogTtl = Label("parkDialogTtl", ribbon.Transform, new Vector3(0, 10, 0), new Vector2(460, 90), 62, Color.White, "PARK", outline: 5, outlineColor: Ink);

        // the two texts fade in together once the card is open
        var texts = Node("parkTextContainer", f, new Vector3(0, 110, 0));
        ep.parkTextContainer = texts.AddComponent<FadeGroup>();
        ep.parkTextContainer.Alpha = 0f;
        ep.parkText = Label("parkText", texts.Transform, new Vector3(0, 40, 0), new Vector2(820, 360), 92, Ink, "", outline: 5, outlineColor: PanelWhite);
        ep.parkAttentionText = Label("parkAttentionText", texts.Transform, new Vector3(0, -190, 0), new Vector2(780, 80), 44, Color.Hex("#7A6A8A"));

        var bonus = DialogButton(f, "parkBtn", "", "button_orange", Color.Hex("#FF9900"), new Vector3(0, -300, 0), new Vector2(600, 150), 54);
        bonus.AddListener(ep.getParkBonus);
        ep.parkBtn = bonus.GameObject.Hidden();
        ep.parkBtnText = bonus.Transform.Find("parkBtnText")!.GameObject.GetComponent<Text>()!;
        ep.parkBtnText.Transform.LocalPosition = new Vector3(40, 0, 0);
        Picture("parkBtnStar", bonus.Transform, new Vector3(-230, 4, 0), new Vector2(84, 84), Gold, "star");

        var close = DialogButton(f, "parkCloseBtn", "NEXT", "button_green", Color.Hex("#4CC46A"), new Vector3(0, -300, 0), new Vector2(440, 140), 60);
        close.AddListener(ep.closeParkDialog);
        ep.parkCloseBtn = close.GameObject.Hidden();

        root.SetActive(false);
    }
}
