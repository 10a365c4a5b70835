using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.UI;

namespace Plinkador.Hub;

// After the first win of level 28: the love dialog (five stars for saying yes), then the review dialog
// that opens the store page.
public sealed partial class StageScript
{
    public GameObject loveDialog = null!, loveDialogFrame = null!;
    public Image loveDialogBg = null!;
    public Text loveText = null!;
    public GameObject reviewDialog = null!, reviewDialogFrame = null!, reviewLight1 = null!, reviewLight2 = null!, reviewCloseBtn = null!, reviewNext = null!;
    public Image reviewDialogBg = null!;
    public Text reviewText = null!;

    public const int LoveStars = 5;

    DialogParts LoveParts => Parts(loveDialog, loveDialogBg, loveDialogFrame);
    DialogParts ReviewParts => Parts(reviewDialog, reviewDialogBg, reviewDialogFrame);
    bool _loveTaken;

    public void openLoveDialog()
    {
        _loveTaken = false;
        DialogPopIn.Open(LoveParts, BG_OPACITY);
    }

    public void closeLoveDialog() => DialogPopIn.Close(LoveParts);

    public void nextLoveDialog()
    {
        // one press, one reward: the button stays in reach while the frame flattens
        if (_loveTaken) return;
        _loveTaken = true;
        Chara.star += LoveStars;
        Gm!.gamedata.SaveData();
        showHeader();
        DialogPopIn.Close(LoveParts, openReviewDialog, DialogSound.Levelup);
    }

    public void openReviewDialog()
    {
        StartCoroutine(Typewriter.Type(reviewText, Gm!.getText("review"), reviewCloseBtn, reviewNext));
        DialogPopIn.Open(ReviewParts, BG_OPACITY, DialogSound.None, onGrowStart: () =>
        {
            reviewLight1.SetActive(true);
            reviewLight2.SetActive(true);
        });
    }

    public void closeReviewDialog() => DialogPopIn.Close(ReviewParts, ReviewLightsOff);

    public void setReview() => DialogPopIn.Close(ReviewParts, () =>
    {
        ReviewLightsOff();
        OpenLink(ReviewPage);
    });

    void ReviewLightsOff()
    {
        reviewLight1.SetActive(false);
        reviewLight2.SetActive(false);
    }

    public void openNewRelease() => OpenLink(GamePage);
}
