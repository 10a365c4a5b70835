using Plinkador.Core;

namespace Plinkador.Hub;

// The shop, the shot dialog and the level-up sheet are concerns of their own (Shop, ShotShop,
// LevelUp); the hub lends them its header, its messages, the gold guide, the heart's ad and the prize slot.
public sealed partial class StageScript : IShopHost, ILevelUpHost
{
    public Shop shop = null!;
    public ShotShop shots = null!;
    public LevelUp levelUp = null!;

    void IShopHost.OpenGuideDialog(string ttl, string text, int mode) => guides.OpenGuide(ttl, text, mode);
    void IShopHost.StartHeartAd(Action reward) => StartReward(AdHeart, reward);
    void IShopHost.StarsBought()
    {
        prizable = false;
        levelUp.ShowBadge(true);
    }
    void IShopHost.ShotAffordable() => shotable = true;

    void ILevelUpHost.HidePrizeFaces()
    {
        foreach (var face in prize.kingSelect) face.SetActive(false);
    }
    void ILevelUpHost.SpinFrom(DialogParts levelupDialog) => prize.SpinStart(levelupDialog);
}
