namespace Plinkador.Battle;

// The battle's side of the support hero's offer (SupportOffer.cs), and the skip button.
public sealed partial class EpisodeScript : ISupportHost
{
    /// <summary>The support hero's offer, made by the scene builder with its dialogs.</summary>
    public SupportOffer support = null!;

    void ISupportHost.OfferOpening() => FreezeField();

    bool ISupportHost.AdRunning => Ads.Running;

    void ISupportHost.RunAd(Action pay) => RunRewardedAd(pay, paidBringsOwnTune: true);

    void ISupportHost.HeroJoins() => hero = 1;

    void ISupportHost.FieldBack()
    {
        ThawField();
        cinema_magic.SetActive(false);
        cinema_boss.SetActive(false);
    }

    void ISupportHost.Fight() => Phase.To(BattlePhase.Aiming);

    /// <summary>The skip button: while the player may aim, the monsters act without a volley.</summary>
    public void skipHandler()
    {
        if (!prepare) return;
        Phase.To(BattlePhase.TurnStep);
        Root.PlaySoundTap();
        NextTurn2();
    }
}
