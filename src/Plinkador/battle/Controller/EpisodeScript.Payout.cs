using System.Collections;
using System.Numerics;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;

namespace Plinkador.Battle;

// After a win: the next button opens the treasure or pays the clear reward, then the battle is left.
public sealed partial class EpisodeScript
{
    /// <summary>The next button's cases once the battle is won.</summary>
    public void nextStepWon()
    {
        if (overStage && treasure.Unspun)
        {
            treasure.Open();
            return;
        }
        if (nextFinal) return;
        Phase.To(BattlePhase.Leaving);
        FreezeField();
        // the loading screen fades in while the card closes, so no empty frame shows between them
        Root.showLoading();
        gamefinFrame.Transform.Scale(new Vector3(1, 0, 0), 0.3f).SetEase(Ease.OutQuint).OnComplete(clearPayout);
    }

    /// <summary>Writes the win into the progress record, saves it and leaves the battle.</summary>
    public void clearPayout()
    {
        var gd = Root.gamedata;
        var c = gd.charaData;
        ResultRules.AddColourCoins(c, enemyType, getCoin);
        c.Coins[8] = RecordLimits.Add(c.Coins[8], getMissileCoin);
        int reward;
        if (c.currentGameLevel == ResultRules.Emergency)
        {
            reward = treasure.Gold;
            int marker = c.currentGameID - 1;
            if (marker >= 0 && marker < c.states.Count) c.states[marker] = 0;
        }
        else
        {
            c.star = RecordLimits.Add(c.star, 1);
            reward = ResultRules.ClearGold(c.currentGameLevel);
        }
        c.gold = RecordLimits.Add(c.gold, reward);
        // the node's state, the next node and the ending and park flags
        gd.ApplyWin(c.currentGameID, c.currentGameLevel);
        c.winNum = RecordLimits.Add(c.winNum, 1);
        c.lastHeart = RecordLimits.Add(c.lastHeart, 1);
        c.MissionWin = RecordLimits.Add(c.MissionWin, 1);
        gd.SaveData();
        StartCoroutine(finTalk());
    }

    /// <summary>Leaves the battle for the hub, or for the ending after the first clear of the last node of the first area.</summary>
    public IEnumerator finTalk()
    {
        var root = Root;
        root.fadeOutBGM();
        root.showLoading();
        yield return new WaitForSeconds(0.8f);
        root.nextStage();
    }
}
