using System.Collections;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Analytics;
using Plinkador.Platform.Http;
using Plinkador.Platform.Tweening;
using Plinkador.Platform.UI;

namespace Plinkador.Scenes;

/// <summary>
/// The start scene: title music, the slide show behind the tap-to-start prompt, the version check,
/// the privacy dialog for a new player, then the fade to black and the way on (tutorial, hub or ending).
/// </summary>
public sealed partial class StartScript : Component
{
    public const float BlackFadeSeconds = 1f;
    public const float LeaveWait = 0.4f;

    /// <summary>The slides by picture name: painted ahead on a worker, fetched as each one comes.</summary>
    public List<string> imgList = new();
    public int imgCount = 1;
    public GameObject logo = null!;
    public GameObject sub = null!;
    public GameObject next = null!;
    public GameObject link_ = null!;
    public Image black = null!;
    public bool movable = true;
    public int state;
    public bool update;
    public GameObject welcomeDialog = null!;
    public Image welcomeDialogBg = null!;
    public Transform welcomeDialogFrame = null!;
    public Text weicomeText = null!;
    public GameObject updateDialog = null!;
    public Image updateDialogBg = null!;
    public Transform updateDialogFrame = null!;
    public Text updateText = null!;
    /// <summary>Shown once the version request has failed: the hub will need the server too.</summary>
    public GameObject networkNotice = null!;

    bool _welcomeClosing;

    static GameManager? Gm => GameManager.Instance;

    protected override void Start()
    {
        var gm = Gm;
        gm?.SetBGM("audio/anime/promotion_003", 1f);
        if (gm != null)
        {
            gm.gamedata.charaData.currentGameLevel = -1; // the hub then focuses the last open node
            weicomeText.Value = gm.GetText("privacy");
        }
        Engine.Services.Find<IAnalytics>()?.LogEvent(FileAnalytics.LoginEvent);
        CheckVersion();
        StartCoroutine(SlideShow());
    }

    /// <summary>The tap-to-start control: the whole screen.</summary>
    public void Next()
    {
        // too old to play: a tap offers the new version again rather than doing nothing
        if (update && state == 0 && !updateDialog.ActiveSelf) { OpenUpdateDialog(); return; }
        if (!movable || state != 0 || update) return;
        Gm?.PlaySoundTap();
        link_.SetActive(false);
        state = 1;
        if (Gm?.gamedata.charaData.consent == true) FadeOut();
        else OpenWelcomeDialog();
        next.SetActive(false);
    }

    void FadeOut()
    {
        movable = false;
        Gm?.ShowLoading();
        black.Fade(1f, BlackFadeSeconds).OnComplete(() =>
        {
            movable = true;
            StartCoroutine(Leave());
        });
    }

    IEnumerator Leave()
    {
        var gm = Gm;
        if (gm is null) yield break;
        gm.gamedata.charaData.nextOpen = false;
        gm.FadeOutBGM();
        yield return new WaitForSeconds(LeaveWait);
        if (StartRoute.For(gm.gamedata.charaData.level0) == StartDestination.Tutorial) gm.ToTutorial();
        else gm.NextStage();
    }

    public void CheckVersion() =>
        StartCoroutine(VersionCheck.CheckVer(GameServerClient.For(Engine), VersionCheckCaller.StartScene, () =>
        {
            update = true;
            OpenUpdateDialog();
        }, failed: () => networkNotice.SetActive(true)));

    public static bool NeedUpdate(string currentVersion, string minimumVersion) => VersionRule.NeedUpdate(currentVersion, minimumVersion);
}
