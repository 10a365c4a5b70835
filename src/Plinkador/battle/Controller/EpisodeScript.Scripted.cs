using System.Collections;
using System.Numerics;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;

namespace Plinkador.Battle;

/// <summary>
/// A battle whose volleys and turn ends follow a script (the tutorial). The battle keeps the aiming,
/// the shots in flight, the recall and the items; the script launches and decides what comes next.
/// </summary>
public interface IScriptedBattle
{
    /// <summary>Returns the current volley owes.</summary>
    int VolleySize { get; }

    /// <summary>The launch sequence started by a valid release.</summary>
    IEnumerator Volley(float rad);

    /// <summary>Every return of the volley is in.</summary>
    void VolleyDone();
}

/// <summary>
/// The battle as its script sees it: what the script may ask of it and read from it. The battle's
/// state is written only inside the battle; the script asks for a move by name.
/// </summary>
public interface IBattleSeam
{
    /// <summary>Launches of each shot in the coming volley.</summary>
    int Copies { get; }
    float HeroX { get; }
    /// <summary>The battle is won (its result is up, or the way out has begun).</summary>
    bool Finished { get; }
    /// <summary>The way out has begun.</summary>
    bool Leaving { get; }
    /// <summary>A touch of the field this frame.</summary>
    bool Touch();

    /// <summary>The field a script starts on: its picture, a guide of <paramref name="guideMarks"/> marks, the volumes and the cats.</summary>
    void SetUpScriptedField(RenderTexture picture, int guideMarks);
    /// <summary>The aim opens.</summary>
    void OpenAim();
    /// <summary>A release starts the script's volley: the aim closes and the hero throws.</summary>
    void OpenVolley(float rad);
    /// <summary>One shot leaves with its flash.</summary>
    void LaunchShot(string template, float rad);
    /// <summary>Every shot of the script's volley is out; the hero stands again.</summary>
    void CloseVolley();
    /// <summary>The script holds the turn after its volley: the returns count from none, the guide is full.</summary>
    void HoldTurn(int guideMarks);
    /// <summary>The shots of the next volley: each launched <paramref name="copies"/> times, with this guide.</summary>
    void GiveShots(int copies, int guideMarks);
    /// <summary>The hits shown count from none.</summary>
    void CountHitsFromNone();
    /// <summary>The log forgets its lines (the box keeps what it shows).</summary>
    void ClearLog();
    void ClearHitTexts();
    void HeroThrows(bool on);
    /// <summary>The cats on the field go, before a new wall.</summary>
    void ClearCats();
    IEnumerator CatWall(int life);
    /// <summary>The battle is won; the script shows its result.</summary>
    void Win();
    /// <summary>The result's next button: the way out begins.</summary>
    void Leave();
    void FreezeField();
    void ThawField();

    Tween MoveTxtBox(float y);
    IEnumerator AppearText(string str);
    IEnumerator FinTTLHandler(string str);
    IEnumerator FinTextHandler(string str);
    Tween OpenToast();
    IEnumerator TypeToastText(string str);
    GameObject? Place(string template, Vector3 at);
    void FlyToHero(GameObject? drop);
    void ShakeField(float strength);
    void AddText(string message);
    void SetAttack(float x, float y, float z);
}

public sealed partial class EpisodeScript : IBattleSeam
{
    /// <summary>Set by the scene builder for a scripted battle; null in a normal one.</summary>
    public IScriptedBattle? scripted { get; private set; }

    /// <summary>The battle follows <paramref name="script"/>; the script drives it through the seam returned.</summary>
    public IBattleSeam ScriptWith(IScriptedBattle script)
    {
        scripted = script;
        return this;
    }

    public int Copies => timesDragon;
    public bool Finished => gamefinishflag;
    public bool Leaving => nextFinal;

    public void SetUpScriptedField(RenderTexture picture, int guideMarks)
    {
        AttachPicture(picture);
        sampler.callBack = SetLead;
        marklist = new List<GameObject>();
        for (int i = 0; i < guideMarks; i++)
        {
            var mark = Engine.Templates.Instantiate(leadObject, Vector3.Zero);
            mark.SetActive(false);
            marklist.Add(mark);
        }
        leadNum = guideMarks;
        settings.ShowVolumes();
        catObject = "Cat2";
    }

    public void OpenAim() => Phase.To(BattlePhase.Aiming);

    public void OpenVolley(float rad)
    {
        BeginLaunch();
        // the release counts one hit at once: the volley starts at none
        hitCount = -1;
        magicCircle.SetActive(false);
        ClearHitTexts();
        moveText = "";
        txt.Value = "";
        minus = rad < 0;
        charaAnim.SetBool("Attack", true);
    }

    public void LaunchShot(string template, float rad)
    {
        Flash(ImpactObject, rad, 90f);
        Launch(template, rad);
    }

    public void CloseVolley()
    {
        charaAnim.SetBool("Attack", false);
        ShotsOut();
        CharaReset();
        EndLaunch();
    }

    public void HoldTurn(int guideMarks)
    {
        leadNum = guideMarks;
        ClearHitTexts();
        returnNum = 0;
        CharaReset();
    }

    public void GiveShots(int copies, int guideMarks)
    {
        timesDragon = copies;
        leadNum = guideMarks;
    }

    public void CountHitsFromNone() => hitCount = 0;
    public void ClearLog() => moveText = "";
    public void HeroThrows(bool on) => charaAnim.SetBool("Attack", on);

    public void ClearCats()
    {
        foreach (var cat in catList) if (cat) GameObject.Destroy(cat);
        catList.Clear();
    }

    public void Win() => Phase.To(BattlePhase.Won);
    public void Leave() => Phase.To(BattlePhase.Leaving);

    Tween IBattleSeam.MoveTxtBox(float y) => MoveTxtBox(y);
    Tween IBattleSeam.OpenToast() => OpenToast();
    GameObject? IBattleSeam.Place(string template, Vector3 at) => Place(template, at);
    void IBattleSeam.FlyToHero(GameObject? drop) => FlyToHero(drop);
    void IBattleSeam.ShakeField(float strength) => ShakeField(strength);
}
