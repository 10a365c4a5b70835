using Plinkador.Platform;

namespace Plinkador.Battle;

// The battle's side of its end: what the one way out (BattleEnd) reads of the battle and asks of it.
public sealed partial class EpisodeScript : IBattleEndHost
{
    BattleTally IBattleEndHost.Tally => new(enemyType, getCoin, getMissileCoin, treasureGold);

    bool IBattleEndHost.TreasureFirst()
    {
        if (!overStage || !treasuring) return false;
        if (!treasureDialog.ActiveSelf) openTreasureDialog();
        return true;
    }

    // the treasure reel dims the card's light while it pays
    GameObject gamefinEffect => resultCard.gamefinEffect;
}
