using System.Numerics;
using Plinkador.Art;
using Plinkador.Platform;
using Plinkador.Platform.UI;
using static Plinkador.Art.UiKit;

namespace Plinkador.Battle;

// The boss phase on screen: the boss's life bar, the support offer and its result; the skip buttons.
public static partial class EpisodeSceneBuilder
{
    static void BuildBoss(EpisodeScript ep, Transform c)
    {
        ep.skip1.GetComponent<Button>()!.AddListener(ep.skipHandler);
        ep.skip2.GetComponent<Button>()!.AddListener(ep.skipHandler);
        BuildBossBar(ep, c);
        var director = ep.camera.GameObject.GetComponent<FieldCamera>()!;
        ep.cinema_boss = View(director, "cinema_boss", Vector3.Zero, 15, new Vector2(0, 0.3f), 5.6f, shake: true).Hidden();
        var support = new SupportOffer(ep, ep);
        ep.support = support;
        BuildSupportDialog(support, c);
        BuildSupportDoneDialog(support, c);
    }

    static void BuildBossBar(EpisodeScript ep, Transform c)
    {
        var bar = Node("bossBar", c, new Vector3(540, 1690, 0));
        var b = bar.Transform;
        Picture("bossBarFrame", b, Vector3.Zero, new Vector2(980, 70), Color.Hex("#170F26").WithAlpha(0.9f), keepTint: true);
        Picture("bossBarEdge", b, Vector3.Zero, new Vector2(968, 58), Color.Hex("#FF2D55"), keepTint: true);
        Picture("bossBarBack", b, new Vector3(60, 0, 0), new Vector2(820, 38), Color.Hex("#3A1020"), keepTint: true);
        // both fills grow from their left end
        var lag = Picture("bossBarLag", b, new Vector3(-350, 0, 0), new Vector2(820, 38), Color.Hex("#FFE3EA"), keepTint: true);
        lag.Transform.Pivot = new Vector2(0, 0.5f);
        var fill = Picture("bossBarFill", b, new Vector3(-350, 0, 0), new Vector2(820, 38), Color.Hex("#FF3B5C"), keepTint: true);
        fill.Transform.Pivot = new Vector2(0, 0.5f);
        Picture("bossBarShine", fill.Transform, new Vector3(0, 9, 0), new Vector2(820, 8), Color.White.WithAlpha(0.4f), keepTint: true).Transform.Pivot = new Vector2(0, 0.5f);
        Label("bossBarCaption", b, new Vector3(-415, 0, 0), new Vector2(130, 60), 38, Gold, "BOSS", outline: 4, outlineColor: Ink);
        var value = Label("bossBarValue", b, new Vector3(60, 0, 0), new Vector2(800, 50), 32, Color.White, "", outline: 4, outlineColor: Ink);
        var lifeBar = bar.AddComponent<BossLifeBar>();
        lifeBar.fill = fill.Transform;
        lifeBar.lag = lag.Transform;
        lifeBar.value = value;
        ep.bossBar = lifeBar;
        bar.SetActive(false);
    }

    static void BuildSupportDialog(SupportOffer sup, Transform c)
    {
        var shell = sup.supportDialog = new DialogShell(c, new DialogLook
        {
            Name = "support",
            PanelSize = new Vector2(880, 1060),
            At = new Vector3(540, 990, 0),
            TitleName = "supportTTL",
        });
        var f = shell.Frame.Transform;
        // the helper who would come: the hero's friend in gold, over rays
        var helper = Node("supportDialogCard", f, new Vector3(0, 210, 0));
        sup.supportDialogCard = helper;
        Picture("supportHelperRays", helper.Transform, Vector3.Zero, new Vector2(360, 360), Gold.WithAlpha(0.5f), BattleResultArt.LightRays, keepTint: true)
            .GameObject.AddComponent<SpinningLight>().degreesPerSecond = 18f;
        Picture("supportHelper", helper.Transform, Vector3.Zero, new Vector2(230, 230), Color.Hex("#FFD84A"), BattleSprites.Hero);
        helper.SetActive(false);
        sup.supportText = Label("supportText", f, new Vector3(0, -20, 0), new Vector2(800, 220), 44, Ink);

        var stock = Picture("supportStock", f, new Vector3(0, -180, 0), new Vector2(400, 90), PanelWhite, BattleSprites.Panel);
        Picture("supportStockIcon", stock.Transform, new Vector3(-130, 0, 0), new Vector2(76, 76), Color.White, "card");
        Label("supportStockCaption", stock.Transform, new Vector3(0, 0, 0), new Vector2(170, 60), 36, Ink, "CARD");
        sup.supportCardNum = Label("supportCardNum", stock.Transform, new Vector3(130, 0, 0), new Vector2(120, 70), 48, Pink, "", outline: 3, outlineColor: PanelWhite);

        var offer = OfferButtons(f, new OfferNames("supportNext", "CALL", "supportDialogIconPlay", "supportDialogIconCard", "card", "supportCloseBtn"),
            -320, () => sup.callSupport(), sup.closeSupportDialog);
        (sup.supportNext, sup.supportDialogIconPlay, sup.supportDialogIconCard, sup.supportCloseBtn) = (offer.Pay, offer.AdIcon, offer.OwnIcon, offer.Decline);
    }

    static void BuildSupportDoneDialog(SupportOffer sup, Transform c)
    {
        var shell = sup.supportDoneDialog = new DialogShell(c, new DialogLook
        {
            Name = "supportDone",
            PanelSize = new Vector2(820, 700),
            TitleName = "supportDoneTTL",
            TextName = "supportDoneText",
            TextAt = new Vector3(0, -60, 0),
            TextSize = new Vector2(740, 160),
            TextFontSize = 44,
            Light1Name = "supportDoneLight1",
            Light2Name = "supportDoneLight2",
            EffectName = "supportDoneEffect",
        });
        var f = shell.Frame.Transform;
        Picture("supportDoneHelper", f, new Vector3(0, 90, 0), new Vector2(170, 170), Color.Hex("#FFD84A"), BattleSprites.Hero);
        var close = DialogButton(f, "supportDoneCloseBtn", "GO!", "button_pink", Pink, new Vector3(0, -230, 0), new Vector2(380, 130), 60);
        close.AddListener(sup.closeSupportDoneDialog);
        close.GameObject.AddComponent<BackButton>(); // only a notice; the offer's "no thanks" is never the back key's
        sup.supportDoneCloseBtn = close.GameObject;
    }
}
