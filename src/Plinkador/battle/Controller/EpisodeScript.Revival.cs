using System.Numerics;
using Plinkador.Platform.Tweening;

namespace Plinkador.Battle;

// The battle's side of the revival offer (RevivalOffer.cs): the phase moves and the hero's return.
public sealed partial class EpisodeScript : IRevivalHost
{
    /// <summary>The revival offer, made by the scene builder with its dialog.</summary>
    public RevivalOffer revival = null!;

    void IRevivalHost.OfferOpening()
    {
        Root.FadeOutBGM();
        FreezeField();
    }

    bool IRevivalHost.AdRunning => Ads.Running;

    void IRevivalHost.RunAd(Action pay) => RunRewardedAd(pay, paidBringsOwnTune: false);

    void IRevivalHost.Declined() => DeadBehave0();

    void IRevivalHost.Lose() => Phase.To(BattlePhase.Lost);

    void IRevivalHost.Reviving()
    {
        Root.FadeInBGM();
        chara.SetActive(true);
    }

    /// <summary>Full hearts again; the "RECOVERY" message's closing ends the revival.</summary>
    void IRevivalHost.Revived()
    {
        currentHP = maxHP;
        // the picture and the bar come back with the hearts, whichever way the hero revived
        camera.Aberration = 0f;
        HP_Gauge.Transform.LocalMove(Vector3.Zero, 0.6f).SetEase(Ease.InOutQuint);
        for (int i = 0; i < heartList.Count; i++) heartList[i].SetActive(i < currentHP);
        resumeCamera = true;
        ShowGeneral("RECOVERY", Root.GetText("liferecoverdone"), light: true);
    }
}
