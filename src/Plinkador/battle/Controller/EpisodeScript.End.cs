namespace Plinkador.Battle;

// The battle's side of its end: what the one way out (BattleEnd) reads of the battle and asks of it.
public sealed partial class EpisodeScript : IBattleEndHost
{
    BattleTally IBattleEndHost.Tally => new(enemyType, getCoin, getMissileCoin, treasure.Gold);

    bool IBattleEndHost.TreasureFirst()
    {
        if (!overStage || !treasure.Unspun) return false;
        treasure.Open();
        return true;
    }
}
