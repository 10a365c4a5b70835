namespace Plinkador.Hub;

// Arriving at the hub (HubEntry) and the guides it and the shops lead through (Guides) are concerns
// of their own; the hub lends them its announcements, what can be bought now, the review owed and
// the dialogs a guide opens.
public sealed partial class StageScript : IEntryHost, IGuideHost
{
    public HubEntry entry = null!;
    public Guides guides = null!;

    bool IEntryHost.Shotable => shotable;
    bool IEntryHost.Prizable => prizable;
    void IEntryHost.OweReview() => prepareReview = true;
    bool IEntryHost.OpenOwedReview()
    {
        if (!prepareReview) return false;
        prepareReview = false;
        OpenLoveDialog();
        return true;
    }

    void IGuideHost.OpenGuided(int mode)
    {
        switch (mode)
        {
            case 1: shop.openLifeDialog(); break;
            case 3: levelUp.openLevelupDialog(); break;
            case 4: missions.openMissionDialog(); break;
            case 5: if (timers.Giftable) gift.openGiftDialog(); break;
            case 6: winSheet.openWinDialog(); break;
        }
    }

    void IGuideHost.OpenShotDialog() => shots.openShotDialog();
}
