using Plinkador.Art;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Hub;

// After the first win of level 28: the love dialog (five stars for saying yes), then the review dialog
// that opens the store page.
public sealed partial class StageScript
{
    public DialogShell loveDialog = null!, reviewDialog = null!;
    public GameObject reviewNext = null!;

    public const int LoveStars = 5;

    bool _loveTaken;

    public void OpenLoveDialog()
    {
        _loveTaken = false;
        DialogPopIn.Open(loveDialog.Parts, BG_OPACITY);
    }

    public void closeLoveDialog() => DialogPopIn.Close(loveDialog.Parts);

    public void nextLoveDialog()
    {
        // one press, one reward: the button stays in reach while the frame flattens
        if (_loveTaken) return;
        _loveTaken = true;
        Chara.star += LoveStars;
        Gm!.gamedata.SaveData();
        ShowHeader();
        DialogPopIn.Close(loveDialog.Parts, OpenReviewDialog, DialogSound.Levelup);
    }

    public void OpenReviewDialog()
    {
        StartCoroutine(Typewriter.Type(reviewDialog.Text!, Gm!.GetText("review"), reviewDialog.Close!, reviewNext));
        DialogPopIn.Open(reviewDialog.Parts, BG_OPACITY, DialogSound.None, onGrowStart: () =>
        {
            reviewDialog.Light1!.SetActive(true);
            reviewDialog.Light2!.SetActive(true);
        });
    }

    public void closeReviewDialog() => DialogPopIn.Close(reviewDialog.Parts, ReviewLightsOff);

    public void setReview() => DialogPopIn.Close(reviewDialog.Parts, () =>
    {
        ReviewLightsOff();
        OpenLink(ReviewPage);
    });

    void ReviewLightsOff()
    {
        reviewDialog.Light1!.SetActive(false);
        reviewDialog.Light2!.SetActive(false);
    }

    public void openNewRelease() => OpenLink(GamePage);
}
