using System.Collections;
using System.Numerics;
using Plinkador.Battle;
using Plinkador.Platform;
using Plinkador.Platform.Tweening;

namespace Plinkador.Tutorial;

// The talk: the title card, the dragon's entrance and the four lessons between the volleys.
public sealed partial class TutorialScript
{
    bool _talkStarted;
    Tween? _hand;

    /// <summary>Where the dragon settles above the field.</summary>
    public static readonly Vector3 DragonHome = new(0, 1f, 0.6f);

    public IEnumerator StartTitle()
    {
        var ep = battle;
        gamefinSubTtl.Value = "TUTORIAL";
        yield return StartCoroutine(ep.FinTTLHandler("INTRO"));
        yield return new WaitForSeconds(0.4f);
        yield return StartCoroutine(ep.FinTextHandler(Root.GetText("howto")));
        yield return new WaitForSeconds(1f);
        Plinkador.Core.Typewriter.PopButton(gamefinNext);
    }

    /// <summary>The result panel's next button: the talk before the first aim, the way out after the dragon.</summary>
    public void nextStep()
    {
        var ep = battle;
        Root.PlaySoundTap();
        if (ep.Finished)
        {
            if (ep.Leaving) return;
            ep.Leave();
            ep.FreezeField();
            gamefinFrame.Transform.Scale(new Vector3(1, 0, 0), 0.3f).SetEase(Ease.OutQuint)
                .OnComplete(() => StartCoroutine(Leave()));
            return;
        }
        if (_talkStarted) return;
        _talkStarted = true;
        StartCoroutine(OpeningTalk());
    }

    IEnumerator OpeningTalk()
    {
        var ep = battle;
        gamefinFrame.Transform.Scale(new Vector3(1, 0, 0), 0.3f).SetEase(Ease.OutQuint);
        yield return new WaitForSeconds(0.3f);
        ep.ThawField();
        gamefinFrame.SetActive(false);
        yield return new WaitForSeconds(0.2f);
        gamefinBackground.Fade(0f, 0.6f);
        yield return new WaitForSeconds(0.6f);
        gamefin.SetActive(false);
        ep.MoveTxtBox(0f);
        head.Transform.LocalMove(Vector3.Zero, 0.6f).SetEase(Ease.InOutQuint);
        yield return new WaitForSeconds(0.6f);
        tutorialDragon.Transform.LocalMove(DragonHome, 5f);
        yield return Type("dragon1");
        yield return new WaitForSeconds(0.6f);
        yield return Touch();
        ep.ClearLog();
        yield return Type("dragon2");
        yield return new WaitForSeconds(0.6f);
        yield return Touch();
        yield return HandToAim();
    }

    /// <summary>Each lesson: the box comes up, the talk and its demonstration, then the aim again.</summary>
    IEnumerator RunLesson(int lesson)
    {
        var ep = battle;
        yield return new WaitForSeconds(0.6f);
        ep.ClearLog();
        txt.Value = "";
        ep.MoveTxtBox(0f);
        yield return new WaitForSeconds(0.6f);
        switch (lesson)
        {
            case 1: yield return Lesson1(); break;
            case 2: yield return Lesson2(); break;
            case 3: yield return Lesson3(); break;
            default: yield return Lesson4(); break;
        }
        ep.GiveShots(TutorialRules.CopiesAfter(lesson), TutorialRules.LeadMarks);
        if (TutorialRules.DragonMortalAfter(lesson) && dragon) dragon.SetDeading();
        yield return HandToAim();
    }

    IEnumerator Lesson1()
    {
        yield return Talk("dragon3");
        yield return Talk("again");
    }

    IEnumerator Lesson2()
    {
        var ep = battle;
        var root = Root;
        yield return Talk("item1");
        magic1.SetActive(true);
        yield return Type("item2");
        cinema_cat.SetActive(true);
        root.PlaySoundPowerUp();
        magicCircle.Transform.LocalPosition = new Vector3(ep.HeroX, -4.7f, 0.2f);
        magicCircle.SetActive(true);
        ep.ClearCats();
        // the battle's own cat wall, with cats that break sooner
        yield return StartCoroutine(ep.CatWall(TutorialRules.CatLife));
        yield return Touch();
        magicCircle.SetActive(false);
        cinema_cat.SetActive(false);
        FieldViews(true);
        yield return Talk("again");
        magic1.SetActive(false);
    }

    IEnumerator Lesson3()
    {
        yield return ItemShown(magic2, "item3");
        yield return new WaitForSeconds(0.6f);
        yield return Touch();
        FieldViews(true);
        yield return Talk("again");
        magic2.SetActive(false);
    }

    IEnumerator Lesson4()
    {
        var ep = battle;
        yield return ItemShown(magic3, "item4");
        yield return new WaitForSeconds(2f);
        FieldViews(true);
        yield return new WaitForSeconds(1f);
        ep.CountHitsFromNone();
        for (int i = 0; i < TutorialRules.Bombs; i++) yield return Bomb();
        ep.HeroThrows(false);
        magicCircle.SetActive(false);
        magic3.SetActive(false);
        yield return new WaitForSeconds(3f);
        ep.ClearHitTexts();
        ep.ClearLog();
        yield return Talk("howto2");
        yield return Talk("howto3");
    }

    /// <summary>One chicken bomb thrown at the dragon: it flinches but cannot fall from it.</summary>
    IEnumerator Bomb()
    {
        var ep = battle;
        var root = Root;
        var b = ep.Place(bombObject, new Vector3(0, -4f, -0.5f));
        root.PlaySoundThrow();
        ep.HeroThrows(true);
        b?.Transform.Move(new Vector3(0, -3f, -3.5f), 0.4f).SetEase(Ease.OutSine);
        yield return new WaitForSeconds(0.4f);
        if (b) b!.Transform.Move(new Vector3(0, -2f, -2f), 0.4f).SetEase(Ease.InSine);
        yield return new WaitForSeconds(0.4f);
        if (dragon) dragon.SetDamage();
        root.PlaySoundDead();
        if (b) GameObject.Destroy(b);
        ep.Place(explosionObject, new Vector3(0, -2f, -2f));
        ep.AddText("");
        yield return new WaitForSeconds(0.2f);
    }

    /// <summary>An item's picture and line, with the magic circle under the hero and the close-up views off.</summary>
    IEnumerator ItemShown(GameObject picture, string key)
    {
        var ep = battle;
        picture.SetActive(true);
        yield return Type(key);
        FieldViews(false);
        Root.PlaySoundPowerUp();
        magicCircle.Transform.LocalPosition = new Vector3(ep.HeroX, -4.7f, 0f);
        magicCircle.SetActive(true);
    }

    void FieldViews(bool on)
    {
        cinema.SetActive(on);
        cinema_3.SetActive(on);
    }

    /// <summary>The hand shows the drag, the box goes down, and the player aims.</summary>
    IEnumerator HandToAim()
    {
        var ep = battle;
        yubi.SetActive(true);
        _hand?.Kill();
        yubi.Transform.LocalPosition = Vector3.Zero;
        _hand = yubi.Transform.LocalMove(new Vector3(300, 0, 0), 1.2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        ep.MoveTxtBox(-600f);
        yield return new WaitForSeconds(0.6f);
        FieldViews(true);
        ep.OpenAim();
    }

    /// <summary>Types a localized line into the message box and waits until it is shown.</summary>
    IEnumerator Type(string key)
    {
        txt.Value = "";
        yield return StartCoroutine(battle.AppearText(Root.GetText(key)));
    }

    /// <summary>A line, a breath, and a touch to go on.</summary>
    IEnumerator Talk(string key)
    {
        yield return Type(key);
        yield return new WaitForSeconds(0.6f);
        yield return Touch();
    }

    /// <summary>Shows the tap mark and waits for a touch that comes after it appeared.</summary>
    IEnumerator Touch()
    {
        var ep = battle;
        next.SetActive(true);
        yield return null;
        yield return new WaitUntil(ep.Touch);
        next.SetActive(false);
    }
}
