using System.Globalization;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Hub;

// The shop (a star, a card or a medicine for gold) and the stamina dialog (one heart for gold). A
// purchase closes its dialog first and shows the result, or the gold guide, once the frame is flat.
public sealed partial class StageScript
{
    public GameObject levelDialog = null!, levelDialogFrame = null!;
    public Image levelDialogBg = null!;
    public Text levelVal = null!, levelText = null!, levelCardText = null!, levelMedicineText = null!;

    public GameObject lifeDialog = null!, lifeDialogFrame = null!;
    public Image lifeDialogBg = null!;
    /// <summary>The rewarded-ad offer of the stamina dialog; built hidden, the ads concern shows and binds it.</summary>
    public GameObject lifeAdBtn = null!;

    /// <summary>Set by the first purchase tap until a shop dialog opens again, so a second quick tap buys nothing.</summary>
    bool _shopBusy;

    DialogParts LevelParts => Parts(levelDialog, levelDialogBg, levelDialogFrame);
    DialogParts LifeParts => Parts(lifeDialog, lifeDialogBg, lifeDialogFrame);

    public void openLevelDialog()
    {
        var c = Chara;
        levelVal.Value = ShopPrices.StarPrice(c.buyCounter).ToString(CultureInfo.InvariantCulture) + "G";
        levelText.Value = "★ " + c.star.ToString(CultureInfo.InvariantCulture);
        levelCardText.Value = c.card.ToString(CultureInfo.InvariantCulture);
        levelMedicineText.Value = c.medicine.ToString(CultureInfo.InvariantCulture);
        _shopBusy = false;
        DialogPopIn.Open(LevelParts, BG_OPACITY);
    }

    public void closeLevelDialog() { _shopBusy = true; DialogPopIn.Close(LevelParts); }

    public void buyStar() => Buy(LevelParts, ShopItem.Star);
    public void buyCard() => Buy(LevelParts, ShopItem.Card);
    public void buyMedicine() => Buy(LevelParts, ShopItem.Medicine);

    public void openLifeDialog()
    {
        _shopBusy = false;
        DialogPopIn.Open(LifeParts, BG_OPACITY);
    }

    public void closeLifeDialog() { _shopBusy = true; DialogPopIn.Close(LifeParts); }

    /// <summary>The stamina dialog's video button: one heart more, with no upper limit, once the ad has paid.</summary>
    public void movLife() => startReward(AdHeart, () =>
    {
        Chara.lastHeart = RecordLimits.Add(Chara.lastHeart, 1);
        var gm = Gm!;
        gm.gamedata.SaveData();
        DialogPopIn.Close(LifeParts, null, DialogSound.None);
        gm.playSoundLevelup();
        showGeneral2("STAMINA", gm.getText("fullrecover"), 14, true);
    });

    public void buyLife() => Buy(LifeParts, ShopItem.Heart);

    void Buy(DialogParts dialog, ShopItem item)
    {
        if (_shopBusy) return;
        _shopBusy = true;
        var c = Chara;
        bool enough = c.gold >= ShopPrices.Price(item, c);
        DialogPopIn.Close(dialog, () =>
        {
            // the gold is looked at again here: nothing may have been spent meanwhile, but nothing is paid twice either
            if (!enough || !ShopPrices.TryBuy(c, item))
            {
                openGuideDialog("CHECK", Gm!.getText("lackgold"), 2);
                return;
            }
            Gm!.gamedata.SaveData();
            showHeader();
            if (item != ShopItem.Heart && c.star > 9)
            {
                prizable = false;
                ShowKingBadge(true);
            }
            if (item == ShopItem.Heart) showGeneral2("STAMINA", Gm.getText("buystamina"), 14, true);
            else showGeneral2("BUY", Gm.getText("buy"), item switch { ShopItem.Star => 16, ShopItem.Card => 18, _ => 20 }, true);
        }, enough ? DialogSound.Levelup : DialogSound.None);
    }
}
