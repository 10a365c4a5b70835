using System.Collections;
using System.Numerics;
using Plinkador.Battle;
using Plinkador.Core;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;
using Plinkador.Platform.UI;

namespace Plinkador.Tutorial;

/// <summary>
/// The tutorial's controller. The field is the battle's own (aiming, shots in flight, the recall, the
/// cat wall, the settings menu); this script launches the volleys, teaches a lesson after each of the
/// first four and ends with the dragon's fall. It never touches the progress record.
/// </summary>
public sealed partial class TutorialScript : Component, IScriptedBattle
{
    /// <summary>The battle under the lessons, driven only through its seam.</summary>
    public IBattleSeam battle = null!;
    public GameObject tutorialDragon = null!;
    public DragonScript dragon = null!;
    /// <summary>The item pictures the lessons show.</summary>
    public GameObject magic1 = null!, magic2 = null!, magic3 = null!;
    public string dragonObject = "";
    public string coinObject = "";
    public string explosionObject = "", bombObject = "";

    // the battle's screen objects the tutorial shows itself: its title and result panel, the talk's
    // box and tap mark, the hand, the magic circle and the field's close-up views
    public GameObject gamefin = null!, gamefinFrame = null!, gamefinEffect = null!, gamefinNext = null!;
    public Image gamefinBackground = null!;
    public Text gamefinTtl = null!, gamefinSubTtl = null!, gamefinText = null!;
    public GameObject head = null!, next = null!, yubi = null!, magicCircle = null!;
    public GameObject cinema = null!, cinema_3 = null!, cinema_cat = null!;
    public Text txt = null!, ToastText = null!;

    public int friendsNum = TutorialRules.Friends;
    public int tutorialStep = 1;

    public const string Music = "audio/anime/bgm3";

    static GameManager Root => GameManager.Required;

    public int VolleySize => TutorialRules.VolleySize(friendsNum, battle.Copies);

    protected override void Start()
    {
        var root = Root;
        var ep = battle;
        root.HideLoading();
        ep.SetUpScriptedField(new RenderTexture(Screen.Width / 2, Screen.Height / 2, 8, 2), TutorialRules.LeadMarks);
        root.SetBGM(Music, 1f);
        dragon.SetCallBack(Victory, () => StartCoroutine(DeadPause()), ep.AddText, Explosion, ep.SetAttack);

        gamefin.SetActive(true);
        gamefinFrame.SetActive(true);
        gamefinFrame.Transform.LocalScale = new Vector3(1, 0, 0);
        gamefinFrame.Transform.Scale(Vector3.One, 0.4f).SetEase(Ease.OutSine).SetDelay(0.6f)
            .OnComplete(() => StartCoroutine(StartTitle()));
    }

    /// <summary>Three shots (each launched as many times as the volley copies) from the middle of the field.</summary>
    public IEnumerator Volley(float r)
    {
        var ep = battle;
        var root = Root;
        ep.OpenVolley(r);
        int copies = ep.Copies;
        for (int i = 0; i < friendsNum; i++)
        {
            for (int c = 0; c < copies; c++)
            {
                ep.LaunchShot(dragonObject, r);
                root.PlaySoundThrow();
                yield return new WaitForSeconds(0.03f);
            }
            yield return new WaitForSeconds(0.07f);
        }
        ep.CloseVolley();
    }

    /// <summary>The volley is back: the next lesson, or the aim again in free play.</summary>
    public void VolleyDone()
    {
        var ep = battle;
        ep.HoldTurn(TutorialRules.LeadMarks);
        ep.MoveTxtBox(-600f);
        int lesson = TutorialRules.LessonFor(tutorialStep);
        tutorialStep += 1;
        if (lesson == 0) ep.OpenAim();
        else StartCoroutine(RunLesson(lesson));
    }
}
