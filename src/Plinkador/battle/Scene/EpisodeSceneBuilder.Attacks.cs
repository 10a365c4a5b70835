using System.Numerics;
using Plinkador.Art;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;
using Plinkador.Platform.UI;
using static Plinkador.Art.UiKit;

namespace Plinkador.Battle;

// The dialogs of the battle's end: the revival offer, the general message and the treasure reel,
// above the result panel.
public static partial class EpisodeSceneBuilder
{
    static void BuildAttacks(EpisodeScript ep, Transform c)
    {
        BuildRecoverDialog(ep, c);
        BuildTreasureDialog(ep, c);
        // last: it opens over the revival offer ("AD error") and over its closing ("RECOVERY")
        BuildGeneralDialog(ep, c);
    }

    static Button DialogButton(Transform parent, string name, string caption, string sprite, Color face, Vector3 at, Vector2 size, float fontSize) =>
        Button(name, parent, at, size, sprite, caption, fontSize, face);

    static void BuildRecoverDialog(EpisodeScript ep, Transform c)
    {
        var rev = new RevivalOffer(ep, ep);
        ep.revival = rev;
        rev.recoverDialog = new DialogShell(c, new DialogLook
        {
            Name = "recover",
            PanelSize = new Vector2(880, 1060),
            At = new Vector3(540, 990, 0),
            TitleName = "recoveryTTL",
        });
        var f = rev.recoverDialog.Frame.Transform;
        rev.recoverIcon = Picture("recoverIcon", f, new Vector3(-330, 380, 0), new Vector2(130, 130), Color.White, BattleResultArt.Revive).GameObject;

        // the countdown: a clock that turns red as the ten seconds run out
        rev.recoveryMark = Picture("recoveryMark", f, new Vector3(0, 240, 0), new Vector2(220, 220), Color.White, BattleResultArt.CountdownClock);
        rev.recoveryMarkColor = rev.recoveryMark.Color;
        rev.recoveryCountDown = Label("recoveryCountDown", rev.recoveryMark.Transform, new Vector3(0, -14, 0), new Vector2(160, 120), 92, Ink, "10", outline: 4, outlineColor: PanelWhite);

        rev.recoverText = Label("recoverText", f, new Vector3(0, 20, 0), new Vector2(800, 200), 44, Ink);

        // the stock of medicine
        var stock = Picture("recoverMedicine", f, new Vector3(0, -160, 0), new Vector2(460, 96), PanelWhite, BattleSprites.Panel);
        rev.recoverMedicine = stock.GameObject;
        Picture("recoverMedicineIcon", stock.Transform, new Vector3(-160, 0, 0), new Vector2(78, 78), Color.White, "medicine");
        Label("recoverMedicineCaption", stock.Transform, new Vector3(-10, 0, 0), new Vector2(220, 60), 36, Ink, "MEDICINE");
        rev.recoverMedicineText = Label("recoverMedicineText", stock.Transform, new Vector3(160, 0, 0), new Vector2(110, 70), 52, Pink, "", outline: 3, outlineColor: PanelWhite);

        // revive: its icon says what it costs
        var offer = OfferButtons(f, new OfferNames("recoveryNext", "REVIVE", "recoverIconPlay", "recoverIconMedicine", "medicine", "recoveryCloseBtn"),
            -310, () => rev.revive(), rev.closeRecoverDialog);
        (rev.recoveryNext, rev.recoverIconPlay, rev.recoverIconMedicine, rev.recoveryCloseBtn) = (offer.Pay, offer.AdIcon, offer.OwnIcon, offer.Decline);
    }

    /// <summary>The names of an offer's buttons: the pay button, its two cost icons (an ad, or the player's own item) and the decline.</summary>
    record OfferNames(string Pay, string PayCaption, string AdIcon, string OwnIcon, string OwnSprite, string Decline);

    /// <summary>
    /// An offer's two buttons: the green pay button with the icon of what it costs (the script shows one
    /// of the two), and NO THANKS under it.
    /// </summary>
    static (GameObject Pay, GameObject AdIcon, GameObject OwnIcon, GameObject Decline) OfferButtons(Transform f, OfferNames n, float payY, Action onPay, Action onDecline)
    {
        var pay = DialogButton(f, n.Pay, n.PayCaption, "button_green", Color.Hex("#4CC46A"), new Vector3(0, payY, 0), new Vector2(520, 150), 62);
        pay.AddListener(onPay);
        pay.Transform.Find(n.Pay + "Text")!.LocalPosition = new Vector3(50, 0, 0);
        var ad = Picture(n.AdIcon, pay.Transform, new Vector3(-165, 4, 0), new Vector2(96, 96), Color.White, BattleResultArt.AdPlay).GameObject;
        var own = Picture(n.OwnIcon, pay.Transform, new Vector3(-165, 4, 0), new Vector2(96, 96), Color.White, n.OwnSprite).GameObject;
        var decline = DialogButton(f, n.Decline, "NO THANKS", "button_grey", Color.Hex("#B4B0C2"), new Vector3(0, payY - 140, 0), new Vector2(360, 110), 40);
        decline.AddListener(onDecline);
        return (pay.GameObject, ad, own, decline.GameObject);
    }

    static void BuildGeneralDialog(EpisodeScript ep, Transform c)
    {
        var shell = new DialogShell(c, new DialogLook
        {
            Name = "general",
            PanelSize = new Vector2(820, 640),
            TitleName = "generalTTL",
            TextName = "generalText",
            TextAt = new Vector3(0, 20, 0),
            TextSize = new Vector2(740, 220),
            Light1Name = "generalLight1",
            Light2Name = "generalLight2",
            EffectName = "generalEffect",
        });
        ep.generalDialog = shell;
        var f = shell.Frame.Transform;
        var close = DialogButton(f, "generalCloseBtn", "OK", "button_pink", Pink, new Vector3(0, -200, 0), new Vector2(380, 130), 60);
        close.AddListener(ep.closeGeneral);
        close.GameObject.AddComponent<BackButton>(); // a notice: Escape may acknowledge it
        ep.generalCloseBtn = close.GameObject;
    }

    static void BuildTreasureDialog(EpisodeScript ep, Transform c)
    {
        var treasure = new Treasure(ep, ep);
        ep.treasure = treasure;
        var shell = treasure.treasureDialog = new DialogShell(c, new DialogLook
        {
            Name = "treasure",
            PanelSize = new Vector2(860, 1120),
            TitleName = "treasureTTL",
            Title = "TREASURE",
            Light1Name = "treasureLight",
        });
        shell.Light1!.SetActive(true);
        var f = shell.Frame.Transform;

        // the reel: prizes slide through the housing's window; the housing hides them elsewhere
        var reel = Node("treasureReel", f, new Vector3(0, 20, 0));
        Picture("treasureReelBack", reel.Transform, Vector3.Zero, new Vector2(380, 260), Color.White, BattleResultArt.ReelBack);
        for (int k = 0; k < 5; k++)
        {
            var pic = Picture("treasureSelect" + (k + 1), reel.Transform, Vector3.Zero, new Vector2(220, 220), Color.White, BattleResultArt.Treasure(k));
            Label("treasureSelectText" + (k + 1), pic.Transform, new Vector3(0, -86, 0), new Vector2(220, 60), 50, Gold,
                ResultRules.TreasureGold(k) + "G", outline: 5, outlineColor: Ink);
            treasure.treasureSelect.Add(pic.GameObject.Hidden());
        }
        Picture("treasureHousing", reel.Transform, Vector3.Zero, new Vector2(480, 720), Color.White, BattleResultArt.ReelHousing);

        var spin = DialogButton(f, "treasureSpinBtn", "SPIN", "button_orange", Color.Hex("#FF9900"), new Vector3(0, -440, 0), new Vector2(440, 140), 64);
        spin.AddListener(treasure.treasureSpin);
        treasure.treasureSpinBtn = spin.GameObject;
    }
}
