using System.Numerics;
using Plinkador.Art;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;
using Plinkador.Platform.UI;
using static Plinkador.Art.UiKit;

namespace Plinkador.Battle;

// The dialogs of the battle's end: the revival offer, the general message and the treasure reel,
// above the result panel; and the result panel's battle-again button.
public static partial class EpisodeSceneBuilder
{
    static readonly Color Dim = Color.Hex("#1E1433");

    static void BuildAttacks(EpisodeScript ep, Transform c)
    {
        ep.gamefinHome.GetComponent<Button>()!.AddListener(ep.finishGame0);
        BuildRecoverDialog(ep, c);
        BuildTreasureDialog(ep, c);
        // last: it opens over the revival offer ("AD error") and over its closing ("RECOVERY")
        BuildGeneralDialog(ep, c);
    }

    static Image Backdrop(string name, Transform parent) =>
        Picture(name, parent, new Vector3(540, 960, 0), new Vector2(Screen.Width, Screen.Height), Dim.WithAlpha(0f), raycast: true, keepTint: true);

    static Button DialogButton(Transform parent, string name, string caption, string sprite, Color face, Vector3 at, Vector2 size, float fontSize) =>
        Button(name, parent, at, size, sprite, caption, fontSize, face);

    static void BuildRecoverDialog(EpisodeScript ep, Transform c)
    {
        var root = Node("recoverDialog", c, Vector3.Zero);
        ep.recoverDialog = root;
        ep.recoverDialogBg = Backdrop("recoverDialogBg", root.Transform);
        var frame = Node("recoverDialogFrame", root.Transform, new Vector3(540, 990, 0));
        ep.recoverDialogFrame = frame;
        var f = frame.Transform;
        Picture("recoverCard", f, Vector3.Zero, new Vector2(880, 1060), PanelWhite, "dialog_frame");
        ep.recoveryTTL = Label("recoveryTTL", f, new Vector3(0, 420, 0), new Vector2(800, 110), 90, Pink, "", outline: 6, outlineColor: PanelWhite);
        ep.recoverIcon = Picture("recoverIcon", f, new Vector3(-330, 420, 0), new Vector2(130, 130), Color.White, BattleResultArt.Revive).GameObject;

        // the countdown: a clock that turns red as the ten seconds run out
        ep.recoveryMark = Picture("recoveryMark", f, new Vector3(0, 240, 0), new Vector2(220, 220), Color.White, BattleResultArt.CountdownClock);
        ep.recoveryMarkColor = ep.recoveryMark.Color;
        ep.recoveryCountDown = Label("recoveryCountDown", ep.recoveryMark.Transform, new Vector3(0, -14, 0), new Vector2(160, 120), 92, Ink, "10", outline: 4, outlineColor: PanelWhite);

        ep.recoverText = Label("recoverText", f, new Vector3(0, 20, 0), new Vector2(800, 200), 44, Ink);

        // the stock of medicine
        var stock = Picture("recoverMedicine", f, new Vector3(0, -160, 0), new Vector2(460, 96), PanelWhite, BattleSprites.Panel);
        ep.recoverMedicine = stock.GameObject;
        Picture("recoverMedicineIcon", stock.Transform, new Vector3(-160, 0, 0), new Vector2(78, 78), Color.White, "medicine");
        Label("recoverMedicineCaption", stock.Transform, new Vector3(-10, 0, 0), new Vector2(220, 60), 36, Ink, "MEDICINE");
        ep.recoverMedicineText = Label("recoverMedicineText", stock.Transform, new Vector3(160, 0, 0), new Vector2(110, 70), 52, Pink, "", outline: 3, outlineColor: PanelWhite);

        // revive: its icon says what it costs
        var next = DialogButton(f, "recoveryNext", "REVIVE", "button_green", Color.Hex("#4CC46A"), new Vector3(0, -310, 0), new Vector2(520, 150), 62);
        next.AddListener(() => ep.startReward(1));
        ep.recoveryNext = next.GameObject;
        next.Transform.Find("recoveryNextText")!.LocalPosition = new Vector3(50, 0, 0);
        ep.recoverIconPlay = Picture("recoverIconPlay", next.Transform, new Vector3(-165, 4, 0), new Vector2(96, 96), Color.White, BattleResultArt.AdPlay).GameObject;
        ep.recoverIconMedicine = Picture("recoverIconMedicine", next.Transform, new Vector3(-165, 4, 0), new Vector2(96, 96), Color.White, "medicine").GameObject;

        var close = DialogButton(f, "recoveryCloseBtn", "NO THANKS", "button_grey", Color.Hex("#B4B0C2"), new Vector3(0, -450, 0), new Vector2(360, 110), 40);
        close.AddListener(ep.closeRecoverDialog);
        ep.recoveryCloseBtn = close.GameObject;

        root.SetActive(false);
    }

    static void BuildGeneralDialog(EpisodeScript ep, Transform c)
    {
        var root = Node("generalDialog", c, Vector3.Zero);
        ep.generalDialog = root;
        ep.generalDialogBg = Backdrop("generalDialogBg", root.Transform);
        var frame = Node("generalDialogFrame", root.Transform, new Vector3(540, 980, 0));
        ep.generalDialogFrame = frame;
        var f = frame.Transform;
        ep.generalLight1 = Light("generalLight1", f, 1150, Gold.WithAlpha(0.55f), 14f);
        ep.generalLight2 = Light("generalLight2", f, 900, Color.White.WithAlpha(0.5f), -20f);
        ep.generalEffect = Picture("generalEffect", f, new Vector3(0, 330, 0), new Vector2(900, 500), Color.White, BattleResultArt.Celebration).GameObject.Hidden();
        Picture("generalCard", f, Vector3.Zero, new Vector2(820, 640), PanelWhite, "dialog_frame");
        ep.generalTTL = Label("generalTTL", f, new Vector3(0, 210, 0), new Vector2(760, 110), 84, Pink, "", outline: 6, outlineColor: PanelWhite);
        ep.generalText = Label("generalText", f, new Vector3(0, 20, 0), new Vector2(740, 220), 46, Ink);
        var close = DialogButton(f, "generalCloseBtn", "OK", "button_pink", Pink, new Vector3(0, -200, 0), new Vector2(380, 130), 60);
        close.AddListener(ep.closeGeneral);
        close.GameObject.AddComponent<BackButton>(); // a notice: Escape may acknowledge it
        ep.generalCloseBtn = close.GameObject;
        root.SetActive(false);
    }

    static void BuildTreasureDialog(EpisodeScript ep, Transform c)
    {
        var root = Node("treasureDialog", c, Vector3.Zero);
        ep.treasureDialog = root;
        ep.treasureDialogBg = Backdrop("treasureDialogBg", root.Transform);
        var frame = Node("treasureDialogFrame", root.Transform, new Vector3(540, 980, 0));
        ep.treasureDialogFrame = frame;
        var f = frame.Transform;
        Light("treasureLight", f, 1100, Gold.WithAlpha(0.45f), 10f).SetActive(true);
        Picture("treasureCard", f, Vector3.Zero, new Vector2(860, 1120), PanelWhite, "dialog_frame");
        Label("treasureTTL", f, new Vector3(0, 450, 0), new Vector2(780, 110), 84, Pink, "TREASURE", outline: 6, outlineColor: PanelWhite);

        // the reel: prizes slide through the housing's window; the housing hides them elsewhere
        var reel = Node("treasureReel", f, new Vector3(0, 20, 0));
        Picture("treasureReelBack", reel.Transform, Vector3.Zero, new Vector2(380, 260), Color.White, BattleResultArt.ReelBack);
        for (int k = 0; k < 5; k++)
        {
            var pic = Picture("treasureSelect" + (k + 1), reel.Transform, Vector3.Zero, new Vector2(220, 220), Color.White, BattleResultArt.Treasure(k));
            Label("treasureSelectText" + (k + 1), pic.Transform, new Vector3(0, -86, 0), new Vector2(220, 60), 50, Gold,
                ResultRules.TreasureGold(k) + "G", outline: 5, outlineColor: Ink);
            ep.treasureSelect.Add(pic.GameObject.Hidden());
        }
        Picture("treasureHousing", reel.Transform, Vector3.Zero, new Vector2(480, 720), Color.White, BattleResultArt.ReelHousing);

        var spin = DialogButton(f, "treasureSpinBtn", "SPIN", "button_orange", Color.Hex("#FF9900"), new Vector3(0, -440, 0), new Vector2(440, 140), 64);
        spin.AddListener(ep.treasureSpin);
        ep.treasureSpinBtn = spin.GameObject;
        root.SetActive(false);
    }
}
