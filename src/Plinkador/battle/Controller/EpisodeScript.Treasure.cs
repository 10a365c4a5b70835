using System.Collections;

namespace Plinkador.Battle;

// The battle's side of the emergency battle's treasure (Treasure.cs): the result panel tells the prize.
public sealed partial class EpisodeScript : ITreasureHost
{
    /// <summary>The treasure reel, made by the scene builder with its dialog.</summary>
    public Treasure treasure = null!;

    // the reel dims the card's light while it pays
    void ITreasureHost.PrizeWon() => resultCard.gamefinEffect.SetActive(false);

    IEnumerator ITreasureHost.TellPrize(int gold)
    {
        resultCard.gamefinEffect.SetActive(true);
        yield return FinTextHandler(ResultRules.TreasureText(gold, enemyType, getCoin, getMissileCoin));
    }
}
