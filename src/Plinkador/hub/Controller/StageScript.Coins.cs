using System.Numerics;
using Plinkador.Platform.Tweening;

namespace Plinkador.Hub;

// Coins on fully won nodes: one picked up by a tap, or all of them with the collect button.
public sealed partial class StageScript
{
    public const int CoinGold = 10;

    public void CoinGetHandler(int no, int coin)
    {
        sumCollect += coin;
        var states = Chara.states;
        if (no >= 1 && no <= states.Count) states[no - 1] = 0;
        Chara.gold += coin;
        Gm!.gamedata.SaveData();
        Gm.PlaySoundCoin();
        coinIcon.Transform.LocalPosition = new Vector3(0, -100, 0);
        coinIcon.Transform.LocalMove(new Vector3(1, 1, 1), 0.3f);
        coinIconGroup.Alpha = 1f;
        coinIconGroup.Fade(0f, 0.6f);
        ShowHeader();
    }

    public void getAllCoin()
    {
        sumCollect = 0;
        foreach (var node in _levels) node.CoinGet();
        ShowGeneral2("GOLD", "Collected " + sumCollect + "G", 19, false);
        collectBtn.SetActive(false);
    }
}
