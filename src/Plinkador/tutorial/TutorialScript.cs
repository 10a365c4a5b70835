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
    public EpisodeScript battle = null!;
    public GameObject tutorialDragon = null!;
    public DragonScript dragon = null!;
    /// <summary>The item pictures the lessons show.</summary>
    public GameObject magic1 = null!, magic2 = null!, magic3 = null!;
    public string dragonObject = "";
    public string coinObject = "";

    public int friendsNum = TutorialRules.Friends;
    public int tutorialStep = 1;

    public const string Music = "audio/anime/bgm3";

    static GameManager Root => GameManager.Instance ?? throw new InvalidOperationException("the tutorial needs the game root");

    public int VolleySize => TutorialRules.VolleySize(friendsNum, battle.timesDragon);

    protected override void Start()
    {
        var root = Root;
        var ep = battle;
        root.hideLoading();
        ep.AttachPicture(new RenderTexture(Screen.Width / 2, Screen.Height / 2, 8, 2));
        ep.sampler.callBack = ep.SetLead;
        ep.marklist = new List<GameObject>();
        for (int i = 0; i < TutorialRules.LeadMarks; i++)
        {
            var mark = Engine.Templates.Instantiate(ep.leadObject, Vector3.Zero);
            mark.SetActive(false);
            ep.marklist.Add(mark);
        }
        ep.leadNum = TutorialRules.LeadMarks;
        ep.showVolumes();
        root.setBGM(Music, 1f);
        dragon.setCallBack(victory, () => StartCoroutine(deadPause()), ep.addText, explosion, ep.setAttack);
        ep.catObject = "Cat2";

        ep.gamefin.SetActive(true);
        ep.gamefinFrame.SetActive(true);
        ep.gamefinFrame.Transform.LocalScale = new Vector3(1, 0, 0);
        ep.gamefinFrame.Transform.Scale(Vector3.One, 0.4f).SetEase(Ease.OutSine).SetDelay(0.6f)
            .OnComplete(() => StartCoroutine(startTitle()));
    }

    /// <summary>Three shots (each launched <c>timesDragon</c> times) from the middle of the field.</summary>
    public IEnumerator Volley(float r)
    {
        var ep = battle;
        var root = Root;
        ep.BeginLaunch();
        // the release counts one hit at once: the volley starts at none
        ep.hitCount = -1;
        ep.magicCircle.SetActive(false);
        ep.ClearHitTexts();
        ep.moveText = "";
        ep.txt.Value = "";
        ep.minus = r < 0;
        ep.charaAnim.SetBool("Attack", true);
        int copies = ep.timesDragon;
        for (int i = 0; i < friendsNum; i++)
        {
            for (int c = 0; c < copies; c++)
            {
                ep.flash(ep.ImpactObject, r, 90f);
                ep.launch(dragonObject, r);
                root.playSoundThrow();
                yield return new WaitForSeconds(0.03f);
            }
            yield return new WaitForSeconds(0.07f);
        }
        ep.charaAnim.SetBool("Attack", false);
        ep.ShotsOut();
        ep.charaReset();
        ep.EndLaunch();
    }

    /// <summary>The volley is back: the next lesson, or the aim again in free play.</summary>
    public void VolleyDone()
    {
        var ep = battle;
        ep.leadNum = TutorialRules.LeadMarks;
        ep.ClearHitTexts();
        ep.returnNum = 0;
        ep.charaReset();
        ep.moveTxtBox(-600f);
        int lesson = TutorialRules.LessonFor(tutorialStep);
        tutorialStep += 1;
        if (lesson == 0) ep.Phase.To(BattlePhase.Aiming);
        else StartCoroutine(runLesson(lesson));
    }
}
