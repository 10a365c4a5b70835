using System.Numerics;
using Plinkador.Art;
using Plinkador.Platform;
using Plinkador.Platform.UI;
using static Plinkador.Art.UiKit;

namespace Plinkador.Battle;

// The park run's result card: the waves survived, the record line, the bonus and close buttons.
public static partial class EpisodeSceneBuilder
{
    static void BuildParkDialog(EpisodeScript ep, Transform c)
    {
        var shell = new DialogShell(c, new DialogLook
        {
            Name = "park",
            PanelSize = new Vector2(880, 900),
            At = new Vector3(540, 1000, 0),
            TitleName = "parkDialogTtl",
            Title = "PARK",
            Light1Name = "parkLight",
        });
        var park = new ParkResult(ep, ep.end) { parkDialog = shell };
        shell.Light1!.SetActive(true);
        var f = shell.Frame.Transform;

        // the two texts fade in together once the card is open
        var texts = Node("parkTextContainer", f, new Vector3(0, 110, 0));
        park.parkTextContainer = texts.AddComponent<FadeGroup>();
        park.parkTextContainer.Alpha = 0f;
        park.parkText = Label("parkText", texts.Transform, new Vector3(0, 40, 0), new Vector2(820, 360), 92, Ink, "", outline: 5, outlineColor: PanelWhite);
        park.parkAttentionText = Label("parkAttentionText", texts.Transform, new Vector3(0, -190, 0), new Vector2(780, 80), 44, Color.Hex("#7A6A8A"));

        var bonus = DialogButton(f, "parkBtn", "", "button_orange", Color.Hex("#FF9900"), new Vector3(0, -300, 0), new Vector2(600, 150), 54);
        bonus.AddListener(park.getParkBonus);
        park.parkBtn = bonus.GameObject.Hidden();
        park.parkBtnText = bonus.Transform.Find("parkBtnText")!.GameObject.GetComponent<Text>()!;
        park.parkBtnText.Transform.LocalPosition = new Vector3(40, 0, 0);
        Picture("parkBtnStar", bonus.Transform, new Vector3(-230, 4, 0), new Vector2(84, 84), Gold, "star");

        var close = DialogButton(f, "parkCloseBtn", "NEXT", "button_green", Color.Hex("#4CC46A"), new Vector3(0, -300, 0), new Vector2(440, 140), 60);
        close.AddListener(park.closeParkDialog);
        park.parkCloseBtn = close.GameObject.Hidden();
        ep.park = park;
    }
}
