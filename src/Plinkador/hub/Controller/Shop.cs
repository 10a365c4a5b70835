using System.Globalization;
using Plinkador.Art;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Hub;

/// <summary>What the shop and the shot dialog ask of the hub.</summary>
public interface IShopHost
{
    void ShowHeader();
    void ShowGeneral2(string ttl, string text, int mode, bool light);
    /// <summary>The guide a lack of gold leads to.</summary>
    void OpenGuideDialog(string ttl, string text, int mode);
    /// <summary>The rewarded ad of one more heart.</summary>
    void StartHeartAd(Action reward);
    /// <summary>Stars were bought with ten or more held: the level-up badge shows the draws.</summary>
    void StarsBought();
    /// <summary>A shot can be bought now: the hub's entry nudges toward the shot dialog.</summary>
    void ShotAffordable();
}

/// <summary>
/// The shop (a star, a card or a medicine for gold) and the stamina dialog (one heart for gold). A
/// purchase closes its dialog first and shows the result, or the gold guide, once the frame is flat.
/// </summary>
public sealed class Shop(IShopHost host)
{
    public DialogShell levelDialog = null!;
    public Text levelVal = null!, levelText = null!, levelCardText = null!, levelMedicineText = null!;

    public DialogShell lifeDialog = null!;
    /// <summary>The stamina dialog's rewarded-ad offer.</summary>
    public GameObject lifeAdBtn = null!;

    /// <summary>Set by the first purchase tap until a shop dialog opens again, so a second quick tap buys nothing.</summary>
    bool _busy;

    static GameManager Gm => GameManager.Instance!;
    static CharaData Chara => Gm.gamedata.charaData;

    public void openLevelDialog()
    {
        var c = Chara;
        levelVal.Value = ShopPrices.StarPrice(c.buyCounter).ToString(CultureInfo.InvariantCulture) + "G";
        levelText.Value = "★ " + c.star.ToString(CultureInfo.InvariantCulture);
        levelCardText.Value = c.card.ToString(CultureInfo.InvariantCulture);
        levelMedicineText.Value = c.medicine.ToString(CultureInfo.InvariantCulture);
        _busy = false;
        DialogPopIn.Open(levelDialog.Parts, StageScript.BG_OPACITY);
    }

    public void closeLevelDialog() { _busy = true; DialogPopIn.Close(levelDialog.Parts); }

    public void buyStar() => Buy(levelDialog, ShopItem.Star);
    public void buyCard() => Buy(levelDialog, ShopItem.Card);
    public void buyMedicine() => Buy(levelDialog, ShopItem.Medicine);

    public void openLifeDialog()
    {
        _busy = false;
        DialogPopIn.Open(lifeDialog.Parts, StageScript.BG_OPACITY);
    }

    public void closeLifeDialog() { _busy = true; DialogPopIn.Close(lifeDialog.Parts); }

    /// <summary>The stamina dialog's video button: one heart more, with no upper limit, once the ad has paid.</summary>
    public void movLife() => host.StartHeartAd(() =>
    {
        Chara.lastHeart = RecordLimits.Add(Chara.lastHeart, 1);
        var gm = Gm;
        gm.gamedata.SaveData();
        DialogPopIn.Close(lifeDialog.Parts, null, DialogSound.None);
        gm.PlaySoundLevelup();
        host.ShowGeneral2("STAMINA", gm.GetText("fullrecover"), 14, true);
    });

    public void buyLife() => Buy(lifeDialog, ShopItem.Heart);

    void Buy(DialogShell dialog, ShopItem item)
    {
        if (_busy) return;
        _busy = true;
        var c = Chara;
        bool enough = c.gold >= ShopPrices.Price(item, c);
        DialogPopIn.Close(dialog.Parts, () =>
        {
            // the gold is looked at again here: nothing may have been spent meanwhile, but nothing is paid twice either
            if (!enough || !ShopPrices.TryBuy(c, item))
            {
                host.OpenGuideDialog("CHECK", Gm.GetText("lackgold"), 2);
                return;
            }
            Gm.gamedata.SaveData();
            host.ShowHeader();
            if (item != ShopItem.Heart && c.star > 9) host.StarsBought();
            if (item == ShopItem.Heart) host.ShowGeneral2("STAMINA", Gm.GetText("buystamina"), 14, true);
            else host.ShowGeneral2("BUY", Gm.GetText("buy"), item switch { ShopItem.Star => 16, ShopItem.Card => 18, _ => 20 }, true);
        }, enough ? DialogSound.Levelup : DialogSound.None);
    }
}
